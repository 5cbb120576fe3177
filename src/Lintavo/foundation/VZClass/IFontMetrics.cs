namespace VZClass;

/// <summary>The glyph advances of a font, in pixels, as the text helpers need them.</summary>
public interface IFontMetrics
{
    int DefaultSize { get; }

    float GetAdvance(char c, int fontSize, int fontStyle);
}
