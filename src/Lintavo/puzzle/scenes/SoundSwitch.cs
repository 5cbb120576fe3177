using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.Puzzle.Scenes;

/// <summary>
/// A sound or music switch of the settings menu: one press flips it and tells the sound manager, which saves the
/// choice; its picture shows the state (1 on, 0 off).
/// </summary>
public sealed class SoundSwitch : Component, ISoundSwitch
{
    public Image? image;
    public Sprite? onSprite, offSprite;
    public int value = 1;
    private Action<int>? _changeValue;

    public void Hook(Action<int> changeValue) => _changeValue = changeValue;

    public void SetChangeValue(int v)
    {
        value = v == 0 ? 0 : 1;
        if (image != null && (value == 1 ? onSprite : offSprite) is { } sprite)
            image.Sprite = sprite;
    }

    /// <summary>The switch's click.</summary>
    public void Flip()
    {
        SetChangeValue(1 - value);
        _changeValue?.Invoke(value);
        SoundManager.Play(SoundName.EFFECT_BTN);
    }
}
