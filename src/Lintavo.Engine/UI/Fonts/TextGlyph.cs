using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.UI.Fonts;

/// <summary>
/// One laid-out character: its pen position on the baseline in the text's rect space (reference units, relative to
/// the pivot, y up), its advance and font size in reference units, its line, and its colour from a colour tag.
/// </summary>
public readonly record struct TextGlyph(int Codepoint, Vector2 Pen, float Advance, float Size, int Line, Color? TagColor);
