using Lintavo.Engine.UI.Fonts;

namespace VZClass;

/// <summary>A font's glyph advances for the text helpers; one face per font, so the style does not change them.</summary>
public sealed class FontAdvances(FontMetrics metrics, int defaultSize) : IFontMetrics
{
    public int DefaultSize => defaultSize;

    public float GetAdvance(char c, int fontSize, int fontStyle) => metrics.Advance(c) * fontSize;
}
