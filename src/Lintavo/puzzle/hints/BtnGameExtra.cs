using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.foundation;
using Lintavo.Puzzle.Motion;
using Mover = Lintavo.Puzzle.Motion.Motion;

namespace Lintavo.Puzzle.Hints;

/// <summary>The bonus-word jar on the button "BtnGameExtra": its count, circular fill and the full-jar payout.</summary>
public sealed class BtnGameExtra : Component
{
    public int maxValue = 5;
    public int extraNums;
    public Image fillCircle = null!;
    public string extraNumtext = "0";
    public string extraText = string.Empty;
    public Transform bgParent = null!;

    /// <summary>Coins the controller already paid for the word in flight (a full jar); the jar shows the payout on arrival.</summary>
    public int paidOnArrival;

    public static BtnGameExtra Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject("BtnGameExtra", parent);
        go.RectTransform!.SizeDelta = new Vector2(150, 150);
        var jar = go.AddComponent<BtnGameExtra>();
        jar.bgParent = go.CreateChild("Bg").Transform;
        var back = jar.bgParent.GameObject.AddComponent<Image>();
        back.Rect.SizeDelta = new Vector2(150, 150);
        jar.fillCircle = jar.bgParent.GameObject.CreateChild("Fill").AddComponent<Image>();
        jar.fillCircle.Rect.SizeDelta = new Vector2(150, 150);
        jar.fillCircle.Type = ImageType.Filled;
        jar.fillCircle.FillMethod = FillMethod.Radial360;
        jar.fillCircle.RaycastTarget = false;
        go.CreateChild("Center");
        return jar;
    }

    public void InitFill(int count, bool show)
    {
        extraNums = count;
        if (!show)
            return;
        extraNumtext = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        fillCircle.FillAmount = maxValue <= 0 ? 0 : (float)count / maxValue;
    }

    /// <summary>A word arrived: the jar bounces and fills; a full jar empties and its coins fly to the counter.</summary>
    public void SetCoverClose()
    {
        var m = Mover.Of(bgParent.GameObject);
        m.KillAll(true);
        m.Punch(MotionProperty.Scale, new Vector3(0.2f), 0.5f, 10, 1);
        m.To(MotionProperty.Scale, 0.9f, 0.1f, 0.5f);
        fillCircle.FillAmount = maxValue <= 0 ? 0 : Math.Min(1, (float)extraNums / maxValue);
        extraNumtext = extraNums.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SoundManager.Play(SoundName.EFFECT_EXTRA_WORD);
        if (extraNums < maxValue)
            return;
        extraNums = 0;
        SoundManager.Play(SoundName.EFFECT_EXTRARESULT);
        extraNumtext = "0";
        Mover.Of(fillCircle.GameObject).KillAll(false);
        fillCircle.FillAmount = 0;
        var paid = paidOnArrival;
        paidOnArrival = 0;
        var game = TolvicGame.ins;
        if (game == null || paid <= 0)
            return;
        game.AddFlyGold(Transform.Find("Center") as RectTransform ?? RectTransform, paid, -1, 0);
        maxValue = game.ExtraMax;
    }

    public void SetProgressText(string text) => extraText = text;

    /// <summary>A bonus word found again: the jar bounces.</summary>
    public void RepeadAnim()
    {
        var m = Mover.Of(bgParent.GameObject);
        m.KillAll(true);
        bgParent.LocalScale = new Vector3(0.9f);
        m.Punch(MotionProperty.Scale, new Vector3(0.2f), 0.5f, 10, 1);
    }
}
