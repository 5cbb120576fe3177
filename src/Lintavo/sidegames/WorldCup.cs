/*
 * Holds one letter of the wheel and animates it on three levels: the cup itself travels,
 * renderRoot pulses, and the letter image drops and fades in. WorldTable sets the angle and
 * resting points, calls SetLimitSize and then InitPanChar, and starts moves through SetPathMove or
 * RefreshPlay, whose callbacks tell it when a cup has arrived. The pointer methods pass touches to
 * WorldBossMain.ins, whose blnTouched flag says whether a swipe is under way.
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.SideGames;

/// <summary>One letter cup of the world-boss wheel: its letter, its place on the ellipse, and its moves and looks by name.</summary>
public sealed class WorldCup : Component
{
    public delegate void AnimOver();

    public RectTransform? renderRoot;
    public Image? imageFruit, imageChar;
    public char baseChar;
    public int charSize = 150;
    /// <summary>
    /// The letter's resting place inside the cup; "In" and PutDown both measure from it, so
    /// repeated plays don't make the letter drift.
    /// </summary>
    public Vector3 charOldPos;
    public float angle;
    /// <summary>
    /// middlePoint is the resting place on the ellipse; firstPoint is the waiting place off to the
    /// left, where the cup also returns after leaving.
    /// </summary>
    public Vector3 middlePoint, firstPoint;
    public List<Vector3> listPath = new();
    public bool isMultiChar, isHide, isNeed, tempBool;
    public int wordContainCount, extraContainCount;

    public RectTransform? rect => RectTransform;

    protected override void OnCreate()
    {
        if (imageChar != null)
            charOldPos = imageChar.Transform.LocalPosition;
    }

    public void InitPanChar(char c, string letters)
    {
        baseChar = c;
        // Exact match, case included: in "HELLO" both L cups get true and the other three false.
        isMultiChar = letters.Count(x => x == c) > 1;
        // Cups are reused from a pool, so marks left by the previous word must be cleared here.
        isHide = isNeed = false;
        if (imageFruit != null && SpriteManager.GetPanCharBackSprites(0) is { } back)
            imageFruit.Sprite = back;
        if (imageChar == null)
            return;
        imageChar.Enabled = true;
        var sprite = SpriteManager.GetCupCharSprite(char.ToUpperInvariant(c).ToString());
        if (sprite != null)
        {
            imageChar.Sprite = sprite;
            // Reads charSize, so SetLimitSize has to be called before InitPanChar.
            imageChar.Rect.SizeDelta = VZClass.Utils.LimitSize(new Vector2(sprite.Width, sprite.Height), charSize, 0);
        }
        else if (imageChar.GetComponentInChildren<Label>(true) is { } label)
        {
            label.Text = char.ToUpperInvariant(c).ToString();
        }
    }

    public void SetLimitSize(int n) => charSize = n;

    /// <summary>
    /// Names without a case, such as the "Out" that MoveOut passes, leave the look unchanged.
    /// </summary>
    public void SetPlay(string name)
    {
        var pic = renderRoot;
        var letter = imageChar?.Transform;
        switch (name)
        {
            case "In":
                if (letter != null)
                {
                    letter.KillTweens();
                    // With charSize 115 this is 95 / 115, about 0.83. The letter also turns fully
                    // transparent and stays so while the cup rolls in, until "PutDown" reveals it.
                    letter.LocalScale = Vector3.One * ((charSize - 20f) / charSize);
                    letter.LocalPosition = charOldPos;
                    imageChar!.Color = new Color(1, 1, 1, 0);
                }
                break;
            case "PutDown":
                PutDown();
                break;
            case "Select":
                if (pic != null)
                {
                    pic.KillTweens();
                    pic.LocalScale = Vector3.One;
                    pic.LocalPosition = Vector3.Zero;
                    pic.ScaleTo(1.1f, 0.25f);
                }
                break;
            // These three share one look: they ease the cup back from the 1.1 scale of "Select"
            // without a jump.
            case "Normal":
            case "Good":
            case "Error":
                if (pic != null)
                {
                    pic.KillTweens();
                    pic.LocalPosition = Vector3.Zero;
                    pic.ScaleTo(1f, 0.25f);
                }
                break;
            case "Hide":
                isHide = true;
                if (imageChar != null)
                    imageChar.Enabled = false;
                break;
            case "Show":
                isHide = false;
                if (imageChar != null)
                    imageChar.Enabled = true;
                PutDown();
                break;
            case "Need":
                isNeed = true;
                if (imageFruit != null && SpriteManager.GetPanCharBackSprites(1) is { } need)
                    imageFruit.Sprite = need;
                break;
            case "Tips":
                if (pic != null)
                {
                    pic.KillTweens();
                    pic.LocalScale = Vector3.One;
                    // Two pulses, the second smaller, taking 4 x 0.2 = 0.8 seconds in all.
                    var seq = Tween.Sequence(this);
                    seq.Append(pic.ScaleTo(1.35f, 0.2f)).Append(pic.ScaleTo(1f, 0.2f))
                        .Append(pic.ScaleTo(1.25f, 0.2f)).Append(pic.ScaleTo(1f, 0.2f));
                }
                break;
        }
    }

    /// <summary>
    /// The letter starts 20 units low, small and transparent, then rises, grows and fades in
    /// together over 0.6 seconds; OutBack carries it slightly past its place before it settles.
    /// </summary>
    private void PutDown()
    {
        if (imageChar == null)
            return;
        var letter = imageChar.Transform;
        letter.KillTweens();
        letter.LocalScale = Vector3.One * ((charSize - 20f) / charSize);
        letter.LocalPosition = charOldPos - new Vector3(0, 20, 0);
        imageChar.Color = new Color(1, 1, 1, 0);
        letter.ScaleTo(1f, 0.6f);
        letter.LocalMoveTo(charOldPos, 0.6f).Ease(Ease.OutBack);
        imageChar.ColorTo(Color.White, 0.6f);
    }

    /// <summary>
    /// Keeps the caller's list itself, not a copy. The old move is stopped first so that two tweens
    /// never pull the cup at once, and animOver runs when the path is done, delay included.
    /// </summary>
    public void SetPathMove(string trigger, List<Vector3> path, float durition, float delay, AnimOver? animOver)
    {
        SetPlay(trigger);
        listPath = path;
        Transform.KillTweens();
        Transform.LocalMovePath(path, durition).Delay(delay).OnComplete(() => animOver?.Invoke());
    }

    /// <summary>
    /// Straight half-second move for the shuffle, where cups trade places without following the
    /// ellipse.
    /// </summary>
    public void RefreshPlay(Vector3 target, AnimOver? animOver)
    {
        Transform.KillTweens();
        Transform.LocalMoveTo(target, 0.5f).Ease(Ease.InOutCubic).OnComplete(() => animOver?.Invoke());
    }

    /// <summary>A finger went down on the cup (the screen's swipe calls it).</summary>
    public void OnPointerDown()
    {
        // Does nothing without a running screen or while more than one finger is down.
        var main = WorldBossMain.ins;
        if (main == null || Runtime.Input.TouchCount > 1)
            return;
        Engine.Diagnostics.Log.Info("OnPointerDown1");
        if (!main.blnTouched)
        {
            Engine.Diagnostics.Log.Info("OnPointerDown2");
            // Set before the cup is added; OnPointerEnter ignores cups until this flag is up, so a
            // swipe can only start with a press.
            main.blnTouched = true;
            main.ResetResultChar();
            main.AddPanChar(this);
        }
    }

    /// <summary>The held finger entered the cup.</summary>
    public void OnPointerEnter()
    {
        var main = WorldBossMain.ins;
        if (main == null || Runtime.Input.TouchCount > 1)
            return;
        Engine.Diagnostics.Log.Info("OnPointerEnter1");
        if (!main.blnTouched)
            return;
        Engine.Diagnostics.Log.Info("OnPointerEnter2");
        // A cup that AddPanChar refuses is handed to SubPanChar instead, so one entry event serves
        // both ways.
        if (!main.AddPanChar(this))
            main.SubPanChar(this);
    }
}
