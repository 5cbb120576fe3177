/*
 * Shows the points cup and pays its rewards. Points arrive through CurEXE, which updates the cup
 * and lets InitScrollBar move the bar; when the bar ends on a reached target, EndBar makes the cup
 * collectable. A collect click shrinks the cup, calls Collect at its smallest size and grows it
 * again. The cup object holds the points and the target, while this class holds only the view and
 * the state. Init has to run first, since it reads the cup and draws the target.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Engine.UI.Layout;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Hints;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Daily;

/// <summary>The points cup of the quest dialog: its bar, target icon, reward icons and collect.</summary>
public class QuestFinalItem : QuestItemBase
{
    public readonly PointsCup cup = new();
    public Slider? exeBar;
    public Label? curExeText, targetExeText;
    public Image? targetIcon;
    public Sprite?[] targetIcons = new Sprite?[4];
    public GameObject? goldObj, prop1Obj, prop2Obj, goldTextObj, goldTextWithPropObj, liuGuang;
    public Label? goldText, goldTextWithProp, prop1NumText, prop2NumText;
    public HorizontalLayoutGroup? horizontal;
    public Image? mainImage;
    public Sprite? IsDoingSprite, collectSprite;
    public RectTransform? cupRect;
    public RectTransform? cupFace;
    public ParticleEmitter? boom;
    public TweenSequence? scroolSequence, cupAnim, collectAnim;

    public int targetEXE => cup.Target.Points;

    /// <summary>
    /// The setter hands the cup only the difference and starts the bar at the old value: setting 25
    /// when the cup holds 20 adds 5 and counts from 20 to 25.
    /// </summary>
    public int CurEXE
    {
        get => cup.CurEXE;
        set
        {
            var previous = cup.CurEXE;
            cup.Add(value - previous);
            InitScrollBar(previous, 0.3f);
        }
    }

    public void Init()
    {
        ChangeState(QuestState.IsDoing);
        cup.Read();
        InitTarget();
        // With -1 the bar jumps straight to the points, so a cup already full when it is read
        // turns collectable here.
        InitScrollBar(-1, 0.3f);
    }

    public void InitTarget()
    {
        var t = cup.Target;
        if (targetIcon != null && targetIcons[cup.TargetIndex] is { } s)
            targetIcon.Sprite = s;
        if (targetExeText != null)
            targetExeText.Text = VZClass.Utils.ToText(t.Points);
        // Layout 0 shows coins alone, 1 coins with both boosters, and 2 the boosters without
        // coins. The spacing changes with the number of icons that share the row.
        switch (t.Layout)
        {
            case 0:
                if (horizontal != null) horizontal.ChildAlignment = TextAnchor.MiddleLeft;
                Show(goldObj, true); Show(prop1Obj, false); Show(prop2Obj, false);
                Show(goldTextObj, true); Show(goldTextWithPropObj, false);
                if (goldText != null) goldText.Text = VZClass.Utils.ToText(t.Coins);
                break;
            case 1:
                if (horizontal != null) { horizontal.ChildAlignment = TextAnchor.MiddleCenter; horizontal.Spacing = -60; }
                Show(goldObj, true); Show(prop1Obj, true); Show(prop2Obj, true);
                Show(goldTextObj, false); Show(goldTextWithPropObj, true);
                if (goldTextWithProp != null) goldTextWithProp.Text = VZClass.Utils.ToText(t.Coins);
                SetItems(t);
                break;
            case 2:
                if (horizontal != null) { horizontal.ChildAlignment = TextAnchor.MiddleCenter; horizontal.Spacing = -320; }
                Show(goldObj, false); Show(prop1Obj, true); Show(prop2Obj, true);
                SetItems(t);
                break;
        }
    }

    private void SetItems(CupTarget t)
    {
        if (prop1NumText != null) prop1NumText.Text = VZClass.Utils.ToText(t.Hints);
        if (prop2NumText != null) prop2NumText.Text = VZClass.Utils.ToText(t.Picks);
    }

    /// <summary>Shows the points; from <paramref name="preValue"/> (not -1) it counts up while the dialog shows.</summary>
    public void InitScrollBar(float preValue, float time)
    {
        // Running tweens are stopped first, or two of them would write the bar or the cup's scale
        // at the same time.
        scroolSequence?.Kill();
        cupAnim?.Kill();
        // At least 1, because the target is the divisor for both the bar and the button's ring.
        var target = Math.Max(1, targetEXE);
        var showing = QuestManager.ins?.uiQuest is { } ui && ui.GameObject.ActiveInHierarchy;
        if (preValue >= 0 && showing)
        {
            Cuting.SetRaycast(true);
            // The tween reads and writes this captured local, so the cup already holds the final
            // points while the label still counts.
            var shown = preValue;
            scroolSequence = Tween.Sequence(this)
                .Append(Tween.To(this, () => shown, v => { shown = v; ShowPoints(v, target); }, cup.CurEXE, time))
                .AppendCallback(() =>
                {
                    Cuting.SetRaycast(false);
                    // The state changes only once the bar has arrived, so the cup does not turn
                    // collectable in the middle of the count.
                    EndBar();
                });
            // The pulse takes four steps of 0.1 s and ends at scale 1.
            if (cupFace != null)
            {
                boom?.Play();
                cupAnim = Tween.Sequence(this)
                    .Append(cupFace.ScaleTo(1.3f, 0.1f)).Append(cupFace.ScaleTo(0.9f, 0.1f))
                    .Append(cupFace.ScaleTo(1.2f, 0.1f)).Append(cupFace.ScaleTo(1f, 0.1f));
            }
        }
        else
        {
            ShowPoints(cup.CurEXE, target);
            EndBar();
        }
        // The ring does not wait for the tween. It is clamped because points can pass the target:
        // 120 of 100 gives 1.
        Button?.InitFill(Math.Clamp((float)cup.CurEXE / target, 0, 1));
    }

    private void ShowPoints(float value, int target)
    {
        // The cast drops the fraction of the tweened value, so the label counts in whole points.
        if (curExeText != null)
            curExeText.Text = VZClass.Utils.ToText((long)value);
        exeBar?.SetValueWithoutNotify(value / target);
    }

    private void EndBar()
    {
        if (cup.Reached && questState != QuestState.CanCollect)
            ChangeState(QuestState.CanCollect);
    }

    public override void UpdateUI()
    {
        // States other than IsDoing and CanCollect keep the last picture. Entering CanCollect adds
        // one to the button's badge, which Collect takes off.
        base.UpdateUI();
        if (questState == QuestState.IsDoing)
        {
            Show(liuGuang, false);
            if (mainImage != null && IsDoingSprite != null) mainImage.Sprite = IsDoingSprite;
        }
        else if (questState == QuestState.CanCollect)
        {
            Show(liuGuang, true);
            Button?.ChangeCollectTips(true);
            if (mainImage != null && collectSprite != null) mainImage.Sprite = collectSprite;
        }
    }

    public override void OnCollectClick()
    {
        if (questState != QuestState.CanCollect)
            return;
        base.OnCollectClick();
        Cuting.SetRaycast(true);
        collectAnim?.Kill();
        var face = cupFace;
        // Without a face to animate, the reward is paid at once.
        if (face == null)
        {
            Collect();
            Cuting.SetRaycast(false);
            return;
        }
        // Collect runs between the two halves, so the new target icon and rewards are swapped in
        // while the cup has scale 0.
        collectAnim = Tween.Sequence(this)
            .Append(face.ScaleTo(0f, 0.5f).Ease(Ease.InBack))
            .AppendCallback(Collect)
            .Append(face.ScaleTo(1f, 0.5f).Ease(Ease.OutBack))
            .AppendCallback(() => Cuting.SetRaycast(false));
    }

    /// <summary>Pays the reached target and loads the next; the bar runs down from full to the carried points.</summary>
    public void Collect()
    {
        // A null result means nothing was paid, and the state, the badge and the rewards stay as
        // they are.
        if (cup.Collect() is not { } paid)
            return;
        // Going back to IsDoing first matters: ChangeState ignores an equal state, so a next
        // target that is already reached could not enter CanCollect again and add its own badge
        // count.
        ChangeState(QuestState.IsDoing);
        Button?.ChangeCollectTips(false);
        // Paid before InitTarget, while the icons the rewards fly from still show the paid target.
        GetReward(paid);
        InitTarget();
        if (cup.Reached)
            ChangeState(QuestState.CanCollect);
        // The target is the next one by now. With a target of 100 and 20 points carried over, the
        // bar runs from 100 down to 20.
        InitScrollBar(targetEXE, 0.8f);
    }

    public void GetReward(CupTarget t)
    {
        // One report covers the whole reward in coins: 50 coins, 1 hint and 2 picks give 50 plus
        // one hint price plus two pick prices.
        DailyRewards.ReportValue(t.Coins + t.Hints * ConstManager.NGame_Hint_Coins + t.Picks * ConstManager.NGame_Pick_Coins, "ScoreTask");
        if (t.Coins > 0)
        {
            DailyRewards.Coins(t.Coins, "");
            TolvicGame.ins?.AddFlyGold(targetIcon?.RectTransform, t.Coins);
        }
        if (t.Hints > 0)
        {
            DailyRewards.Booster(UIHintButton.ButtonType.Normal_Hint, t.Hints);
            DailyRewards.FlyMarker(prop1Obj?.Transform, t.Hints, 2, -0.8f, 1f);
        }
        if (t.Picks > 0)
        {
            DailyRewards.Booster(UIHintButton.ButtonType.Normal_Pick, t.Picks);
            DailyRewards.FlyMarker(prop2Obj?.Transform, t.Picks, 3, 0.8f, 1f);
        }
    }
}
