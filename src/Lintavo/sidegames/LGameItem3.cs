/*
 * Runs a letter button that shows one letter, swaps its sprite and lowers the letter by 10 units
 * while pressed, and reports a click through onSelectEvent. The click is hooked when the component
 * is created, but the press and release handlers only on the first InitData, after which blnFirst
 * stays set.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.SideGames;

/// <summary>A letter button of game 3 (spell the word): dips its letter while pressed; never disappears when tapped.</summary>
public sealed class LGameItem3 : Component
{
    public static readonly Vector3 TextOldPoint = new(0, 10, 0);

    public Button? btnClick;
    public Label? wordText;
    public Image? targetImage;
    public Sprite?[] targetSprites = [null, null];
    public bool blnFirst;
    public Action<LGameItem3>? onSelectEvent;
    public Vector3 middlePoint, firstPoint;

    // Copies of a template get no listeners: each button hooks its own click.
    protected override void OnCreate() => btnClick?.OnClick.AddListener(OnClick);

    public string text
    {
        get => wordText?.Text ?? string.Empty;
        set
        {
            if (wordText != null)
                wordText.Text = value;
        }
    }

    public bool Active { get => GameObject.ActiveSelf; set => GameObject.SetActive(value); }

    public RectTransform? rectTrans => RectTransform;

    public void InitData(string letter)
    {
        text = letter;
        if (wordText != null)
            wordText.Transform.LocalPosition = TextOldPoint;
        SetSprite(0);
        // InitData runs again whenever the button is reused; without the flag each call would add
        // another pair of handlers. With no button the flag stays clear, so a later call can still
        // hook them.
        if (!blnFirst && btnClick != null)
        {
            blnFirst = true;
            var listener = btnClick.GameObject.GetComponent<UIEventListener>() ?? btnClick.GameObject.AddComponent<UIEventListener>();
            listener.OnMouseDown += _ => OnPointDown();
            listener.OnMouseUp += _ => OnPointUp();
        }
    }

    public void OnClick() => onSelectEvent?.Invoke(this);

    public void OnPointDown()
    {
        SetSprite(1);
        if (wordText != null)
            wordText.Transform.LocalPosition = Vector3.Zero;
    }

    public void OnPointUp()
    {
        SetSprite(0);
        if (wordText != null)
            wordText.Transform.LocalPosition = TextOldPoint;
    }

    /// <summary>
    /// Replaces any move under way, so a letter sent elsewhere in mid-flight travels on from where
    /// it is.
    /// </summary>
    public void SetMoveNext(Vector3 target, Action<LGameItem3>? callback)
    {
        Transform.KillTweens();
        Transform.LocalMoveTo(target, 0.5f).Ease(Ease.OutQuad).OnComplete(() => callback?.Invoke(this));
    }

    private void SetSprite(int idx)
    {
        // An empty slot keeps the current sprite, so a button with no pressed picture still dips
        // its letter.
        if (targetImage != null && idx < targetSprites.Length && targetSprites[idx] != null)
            targetImage.Sprite = targetSprites[idx];
    }
}
