using Lintavo.Engine.Core;

namespace Lintavo.Puzzle.Swipe;

/// <summary>A line's colours from its start to its end, with a fade factor applied to every alpha key.</summary>
public struct LineGradient(Color start, Color end)
{
    public Color start = start;
    public Color end = end;

    public readonly Color Evaluate(float t) => Color.Lerp(start, end, Math.Clamp(t, 0, 1));

    public readonly LineGradient WithAlphaFactor(float f) =>
        new(start with { A = start.A * f }, end with { A = end.A * f });
}
