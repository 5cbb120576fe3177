namespace Lintavo.Puzzle.Hints;

/// <summary>The horizontal easing of hint lights: short hops are linear, long flights alternate in-quad and out-quad.</summary>
public sealed class HintEaseAlternation
{
    public enum Kind { Linear, InQuad, OutQuad }

    /// <summary>0 → the next long flight eases in, 1 → out.</summary>
    public int indexEase;

    /// <param name="dx">horizontal distance in screen pixels</param>
    /// <param name="screenWidth">screen width in pixels</param>
    public Kind Next(float dx, float screenWidth)
    {
        if (MathF.Abs(dx) < screenWidth / 4f)
            return Kind.Linear;
        if (indexEase == 0)
        {
            indexEase = 1;
            return Kind.InQuad;
        }
        indexEase = 0;
        return Kind.OutQuad;
    }
}
