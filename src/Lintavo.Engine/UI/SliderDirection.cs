namespace Lintavo.Engine.UI;

/// <summary>The way a <see cref="Slider"/> grows as its value goes from 0 to 1.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}
