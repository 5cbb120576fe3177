/*
 * Queues quest progress into a single banner that plays itself through. ShowTips takes the first
 * running quest flagged showTips, InitTips loads its numbers, and MoveAnim slides the banner out,
 * counts up and slides it back. The last step of MoveAnim calls ShowTips again, so the chain runs
 * until no flagged quest is left. A quest at its target also passes through PlayShine, whose
 * animation event starts ChangeText.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.Daily;

/// <summary>
/// The after-level banner: one quest at a time, for every quest that counted since its last banner, it slides in,
/// counts from the value before to the value now and, at the target, gives way to the completion text.
/// </summary>
public class QuestTips : Component
{
    public const string ShineClip = "LiuguangNotLoop";
    public const string ShineEvent = "OnAnimEvent";

    public RectTransform? mainRect;
    public Vector2 startPos = new(0, 5);
    public Vector2 endPos = new(0, -247);
    public Label? tipsTitle, curNumText, xg, targetNumText, completeTxt;
    public Slider? scrollbar;
    public GameObject? handle;
    public SkeletonPlayer? animLg;
    public float preValue, nowValue;
    public int targetValue;
    public TweenSequence? tipsSequence, textSequence;

    /// <summary>The quest the banner shows now, or none while it rests.</summary>
    public Quest? showing;

    private bool _hooked;

    protected override void OnCreate()
    {
        if (VZClass.Utils.IsIPhoneX())
            endPos = new Vector2(0, -347);
    }

    /// <summary>Shows the next quest with progress to show; nothing while the banner is out or none has any.</summary>
    public void ShowTips()
    {
        if (tipsSequence is { IsPlaying: true })
            return;
        var rows = QuestManager.ins?.uiQuest?.questIsDoing;
        var quest = rows?.Select(r => r.quest).FirstOrDefault(q => q is { showTips: true });
        showing = quest;
        if (quest == null)
            return;
        InitTips(quest);
        // Cleared before the animation starts; otherwise the ShowTips call at its end would pick
        // the same quest again and loop.
        quest.showTips = false;
        MoveAnim();
    }

    public void InitTips(Quest quest)
    {
        // Undoes what ChangeText leaves behind: the three number labels hidden at scale 1.2 and
        // the completion text showing.
        completeTxt?.GameObject.SetActive(false);
        foreach (var t in new[] { targetNumText, curNumText, xg })
        {
            if (t == null)
                continue;
            t.Transform.LocalScale = Vector3.One;
            t.GameObject.SetActive(true);
        }
        nowValue = quest.curNum;
        preValue = quest.preNum;
        // Kept at 1 or more because ShowValue divides by it.
        targetValue = Math.Max(1, quest.tarNum);
        if (tipsTitle != null) tipsTitle.Text = quest.title;
        if (targetNumText != null) targetNumText.Text = VZClass.Utils.ToText(targetValue);
        ShowValue(preValue);
    }

    private void ShowValue(float v)
    {
        if (curNumText != null)
            curNumText.Text = VZClass.Utils.ToText((long)v);
        // With a target of 40, a value of 1 gives 0.025 and hides the handle, while 2 gives 0.05
        // and shows it.
        var size = v / targetValue;
        scrollbar?.SetValueWithoutNotify(size);
        handle?.SetActive(size >= 0.03f);
    }

    public void MoveAnim()
    {
        tipsSequence?.Kill();
        if (mainRect == null)
            return;
        var value = preValue;
        tipsSequence = Tween.Sequence(this)
            .Append(mainRect.AnchorMoveTo(endPos, 0.3f))
            .Append(Tween.To(this, () => value, v => { value = v; ShowValue(v); }, nowValue, 0.5f))
            .AppendCallback(() =>
            {
                if (nowValue >= targetValue)
                    PlayShine();
            })
            .AppendInterval(1.5f)
            .Append(mainRect.AnchorMoveTo(startPos, 0.3f))
            .AppendCallback(() =>
            {
                // Dropped before the call, so the IsPlaying check in ShowTips cannot hold back the
                // next banner from inside this callback.
                tipsSequence = null;
                ShowTips();
            });
    }

    private void PlayShine()
    {
        // Without the animation or its clip no event would arrive, so the text is changed
        // directly.
        if (animLg == null || animLg.FindClip(ShineClip) == null)
        {
            ChangeText();
            return;
        }
        animLg.GameObject.SetActive(true);
        // Subscribed once per component; a handler added for each banner would run ChangeText
        // several times for one event.
        if (!_hooked)
        {
            _hooked = true;
            animLg.State.Event += (_, e) =>
            {
                if (e.Name == ShineEvent)
                    ChangeText();
            };
        }
        animLg.State.SetAnimation(0, ShineClip, false);
    }

    public void ChangeText()
    {
        textSequence?.Kill();
        var texts = new[] { targetNumText, curNumText, xg }.Where(t => t != null).Select(t => t!).ToArray();
        textSequence = Tween.Sequence(this);
        // Joined so the labels grow together; the callback then swaps them for the completion
        // text, which shrinks from 1.2 to 1.
        foreach (var t in texts)
            textSequence.Join(t.Transform.ScaleTo(1.2f, 0.3f));
        textSequence.AppendCallback(() =>
        {
            foreach (var t in texts)
                t.GameObject.SetActive(false);
            if (completeTxt != null)
            {
                completeTxt.GameObject.SetActive(true);
                completeTxt.Transform.LocalScale = new Vector3(1.2f, 1.2f, 1.2f);
            }
        });
        if (completeTxt != null)
            textSequence.Append(completeTxt.Transform.ScaleTo(1f, 0.3f));
    }
}
