/*
 * Runs one notice bar through a single reusable tween sequence. Init must run first, since it
 * records the resting position that every slide starts from and returns to. SetShowBox then takes
 * a kind and calls ShowBox, at once or after the delay set beforehand through SetDelayTime. The
 * object is active only from a request until Park, which the sequence reaches at its end and
 * OnPressClaim calls early.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Daily;

/// <summary>
/// The completion notice: a bar that slides in from the side for three seconds when a daily mission or an
/// achievement completes; its button opens the achievement dialog. A request while it slides is dropped.
/// </summary>
public class MissionBox : Component
{
    public static MissionBox? ins;

    public RectTransform? rect;
    public Label? showText;
    public TweenSequence? sequence;
    public Vector3 orgPos;
    public int showKind;
    public float delayTime;
    public RectTransform? courseRect;

    public void Init()
    {
        ins = this;
        rect ??= RectTransform;
        if (rect != null)
            orgPos = rect.LocalPosition;
        // Parked beside the screen, it would still show on a window wider than the game column.
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Clears the shared reference only if it still points here, so destroying an older box
        // leaves a newer one registered.
        if (ins == this)
            ins = null;
    }

    public void SetDelayTime(float seconds) => delayTime = seconds;

    public bool IsShowing() => sequence is { IsPlaying: true };

    public void SetShowBox(int kind)
    {
        // A paused sequence does not count as showing, so a request made then is accepted.
        if (IsShowing())
            return;
        showKind = kind;
        GameObject.SetActive(true);
        // A second request during the delay replaces the first: its kind wins and the wait starts
        // anew.
        if (IsInvoking(nameof(ShowBox)))
            CancelInvoke(nameof(ShowBox));
        if (delayTime > 0)
            Invoke(nameof(ShowBox), delayTime);
        else
            ShowBox();
        // The delay serves one accepted request; the next shows at once unless SetDelayTime is
        // called again.
        delayTime = 0;
    }

    public void ShowBox()
    {
        if (showText != null)
            showText.Text = showKind == TolvicConst.MISSION_BOX_DAILY ? TolvicConst.MISSION_BOX_DAILY_TIPS : TolvicConst.MISSION_BOX_ACHIEVE_TIPS;
        if (rect == null)
            return;
        GameObject.SetActive(true);
        if (sequence is { IsActive: true })
        {
            sequence.Restart();
            return;
        }
        // Built once and kept by AutoKill(false) so later shows can restart it; the move targets
        // keep the orgPos of that moment.
        sequence = Tween.Sequence(this)
            .Append(rect.LocalMoveTo(orgPos with { X = 0 }, 0.5f).Ease(Ease.OutBack))
            .AppendCallback(OnShowIn)
            .AppendInterval(3f)
            .Append(rect.LocalMoveTo(orgPos, 0.5f).Ease(Ease.Linear))
            .AppendCallback(Park)
            .AutoKill(false);
    }

    private void Park()
    {
        if (rect != null)
            rect.LocalPosition = orgPos;
        GameObject.SetActive(false);
    }

    public void OnShowIn()
    {
        Cuting.SetRaycast(false);
        courseRect = null;
    }

    public void OnPressClaim()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        // Without the pause the sequence would go on moving the parked bar.
        if (IsShowing())
            sequence!.Pause();
        Park();
        TolvicAchievement.ins?.ShowAchievement();
        HideCourse();
    }

    public void Pause() => sequence?.Pause();

    public void Resume() => sequence?.Play();

    public void CourseOK()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        Resume();
        HideCourse();
    }

    private void HideCourse()
    {
        courseRect?.GameObject.SetActive(false);
        courseRect = null;
    }

    public void Read()
    {
    }

    public void Save()
    {
    }
}
