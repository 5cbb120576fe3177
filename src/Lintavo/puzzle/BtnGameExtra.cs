using System.Globalization;
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.Puzzle;

/// <summary>
/// The bonus-word jar button: its count, circular fill and progress text, and the bounce when a word arrives. The
/// counting and paying are the controller's (<see cref="TolvicGame.AddExtraWord"/>, <see cref="TolvicGame.CheckExtraFull"/>);
/// this only shows them.
/// </summary>
public class BtnGameExtra : Component
{
    public int maxValue = 5;
    public int extraNums;
    public Image? fillCircle;
    public Label? extraNumtext;
    public Label? extraText;
    public Transform? bgParent;
    public Transform? boxParent;
    public Transform? boxAnimTransform;
    public Transform? coverAnimTrans;

    /// <summary>The full-jar animation object, hidden when idle.</summary>
    public GameObject? graphic;

    private PropertyTween? _fill;
    private TweenHandle? _repeat;
    private TweenSequence? _close;

    /// <summary>Builds the button "BtnGameExtra" with its "Center" landing point under <paramref name="parent"/>.</summary>
    public static BtnGameExtra Build(Transform parent)
    {
        var go = parent.GameObject.Scene!.CreateUIObject("BtnGameExtra", parent);
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(150, 150);
        var jar = go.AddComponent<BtnGameExtra>();
        var bg = go.Scene!.CreateUIObject("Bg", rect);
        ((RectTransform)bg.Transform).StretchToParent();
        jar.bgParent = bg.Transform;
        jar.boxParent = bg.Transform;
        jar.boxAnimTransform = bg.Transform;
        jar.fillCircle = bg.AddComponent<Image>();
        jar.fillCircle.Type = ImageType.Filled;
        jar.fillCircle.FillMethod = FillMethod.Radial360;
        jar.fillCircle.FillAmount = 0;
        jar.coverAnimTrans = go.Scene.CreateUIObject("Cover", rect).Transform;
        go.Scene.CreateUIObject("Center", rect);
        jar.extraNumtext = go.Scene.CreateUIObject("Num", rect).AddComponent<Label>();
        jar.extraText = go.Scene.CreateUIObject("Progress", rect).AddComponent<Label>();
        jar.graphic = go.Scene.CreateUIObject("Graphic", rect);
        jar.graphic.SetActive(false);
        return jar;
    }

    public void InitFill(int count, bool show)
    {
        extraNums = count;
        if (!show)
            return;
        ShowCount(count);
        if (fillCircle != null)
            fillCircle.FillAmount = Ratio(count);
    }

    public void SetProgressText(string text)
    {
        if (extraText != null)
            extraText.Text = text;
    }

    /// <summary>A new word arrived: bounce, fill to the count; a full jar empties again after the bounce.</summary>
    public void SetCoverClose()
    {
        // The word's star flies from the jar to the game screen's star counter, whose landing shows the level's stars.
        if (TolvicGame.ins is { gameStatus: TolvicConst.GAME } game && game.ui.game != null)
            game.AddStar(1, game.ui.game.starEnd, Transform.Find("Center") as RectTransform);
        _close?.Complete();
        var full = extraNums >= maxValue;
        _close = Tween.Sequence(this);
        if (bgParent != null)
            _close.Append(bgParent.PunchScale(new Vector3(0.2f), 0.5f));
        _close.Join(FillAnim(Ratio(extraNums), 0.25f));
        if (bgParent != null)
            _close.Append(bgParent.ScaleTo(0.9f, 0.1f));
        ShowCount(extraNums);
        if (full)
        {
            extraNums = 0;
            graphic?.SetActive(true);
            _close.AppendCallback(() =>
            {
                ShowCount(0);
                FillAnim(0, 0.5f);
                graphic?.SetActive(false);
            });
        }
    }

    /// <summary>Moves the fill to <paramref name="target"/>; a running fill jumps to its end first.</summary>
    public PropertyTween FillAnim(float target, float seconds)
    {
        _fill?.Complete();
        _fill = fillCircle != null ? fillCircle.FillTo(target, seconds) : Tween.To(this, () => 0f, _ => { }, target, seconds);
        return _fill;
    }

    /// <summary>An extra word found again: the jar bounces about its resting scale of 0.9.</summary>
    public TweenHandle? RepeadAnim()
    {
        _repeat?.Complete();
        if (bgParent == null)
            return null;
        bgParent.LocalScale = new Vector3(0.9f);
        _repeat = bgParent.PunchScale(new Vector3(0.2f), 0.5f);
        return _repeat;
    }

    /// <summary>The full-jar glow on or off.</summary>
    public void SetBackLightShow(bool show) => graphic?.SetActive(show);

    /// <summary>A word reached the jar: a short bounce, unless the full-jar glow shows.</summary>
    public void SetExtraWordAnim()
    {
        if ((graphic?.ActiveSelf ?? false) || bgParent == null)
            return;
        bgParent.KillTweens();
        bgParent.LocalScale = Vector3.One;
        var s = Tween.Sequence(this);
        s.Append(bgParent.ScaleTo(0.85f, 0.1f));
        s.Append(bgParent.ScaleTo(1f, 0.1f));
    }

    public void SetCoverOpen()
    {
        if (coverAnimTrans == null)
            return;
        coverAnimTrans.LocalEulerAngles = Vector3.Zero;
        if (boxAnimTransform != null)
            boxAnimTransform.LocalScale = Vector3.One;
        coverAnimTrans.RotateTo(70f, 0.3f);
    }

    private float Ratio(int count) => maxValue <= 0 ? 0 : Math.Clamp((float)count / maxValue, 0f, 1f);

    private void ShowCount(int count)
    {
        if (extraNumtext != null)
            extraNumtext.Text = count.ToString(CultureInfo.InvariantCulture);
    }
}
