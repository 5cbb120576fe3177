using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>
/// A two-state toggle shown by an image (1 on, 0 off): it fades the image in and out, or swaps its sprite. A
/// second toggle named as <see cref="offButton"/> mirrors it and reports its own change.
/// </summary>
public sealed class ButtonChange : Component
{
    public delegate void ChangeValue(int value);

    public enum ChangeKind
    {
        Noraml = 0,
        Image = 1,
    }

    public ChangeValue? changeValue;

    /// <summary>Exactly two entries; an empty one means "hidden" for the fade kind.</summary>
    public Sprite?[]? changeSprite;

    public Image? targetImage;
    public ChangeKind changeKind;
    public ButtonChange? offButton;
    public int changeIdx = 1;

    protected override void OnStart()
    {
        if (changeSprite != null && changeSprite.Length != 2)
            Log.Error("change sprite length 不等于2");
    }

    /// <summary>Flips the state and reports it; bound to the toggle's click.</summary>
    public void ChangeImage()
    {
        if (changeSprite is not { Length: 2 })
            return;
        changeIdx = (changeIdx + 1) % 2;
        ChangeImageIndex(changeIdx);
        offButton?.ChangeImageIndex(changeIdx);
    }

    /// <summary>Shows a state and reports it.</summary>
    public void ChangeImageIndex(int tempIdx)
    {
        changeIdx = tempIdx;
        Show(tempIdx);
        changeValue?.Invoke(changeIdx);
    }

    /// <summary>Shows a state without reporting it; a mirrored toggle does report.</summary>
    public void SetChangeValue(int value)
    {
        changeIdx = value;
        if (changeSprite != null && value >= 0 && value < changeSprite.Length)
            Show(value);
        offButton?.ChangeImageIndex(changeIdx);
    }

    private void Show(int idx)
    {
        if (targetImage == null || changeSprite == null || idx < 0 || idx >= changeSprite.Length)
            return;
        var sprite = changeSprite[idx];
        if (changeKind == ChangeKind.Image)
        {
            targetImage.Sprite = sprite;
            targetImage.SetNativeSize();
            return;
        }
        var to = new Color(1, 1, 1, sprite == null ? 0 : 1);
        var image = targetImage;
        Tween.To(this, () => image.Color, c => image.Color = c, to, 0.4f).Ease(Ease.InOutQuad);
    }
}
