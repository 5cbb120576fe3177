using Lintavo.Engine.Core;

namespace Lintavo.Engine.UI.Fonts;

/// <summary>Everything a text layout depends on besides the characters.</summary>
internal struct TextSettings
{
    public float FontSize;
    public TextAnchor Alignment;
    public bool Wrap;
    public bool Truncate;
    public float LineSpacing;
    public bool BestFit;
    public float MinSize;
    public float MaxSize;
    public RectF Rect;
}
