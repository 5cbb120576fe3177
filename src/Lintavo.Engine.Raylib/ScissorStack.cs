using Lintavo.Engine.Core;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Nested clip rectangles in window pixels: each push intersects with the one around it, each pop restores it.
/// Rectangles are snapped outward to whole pixels, the unit scissoring works in.
/// </summary>
public sealed class ScissorStack
{
    private readonly List<RectF> _stack = [];

    public int Depth => _stack.Count;

    /// <summary>The rectangle in force, or null when nothing clips.</summary>
    public RectF? Current => _stack.Count == 0 ? null : _stack[^1];

    /// <summary>Pushes a clip and returns the rectangle now in force (empty when it misses the enclosing one).</summary>
    public RectF Push(RectF clip)
    {
        var snapped = Snap(clip);
        var current = _stack.Count == 0 ? snapped : _stack[^1].Intersect(snapped);
        _stack.Add(current);
        return current;
    }

    /// <summary>Pops a clip and returns the rectangle back in force, or null when nothing clips any more.</summary>
    public RectF? Pop()
    {
        // An unmatched pop in a malformed list is ignored rather than failing the frame.
        if (_stack.Count > 0)
            _stack.RemoveAt(_stack.Count - 1);
        return Current;
    }

    public void Clear() => _stack.Clear();

    private static RectF Snap(RectF r)
    {
        var x0 = MathF.Floor(r.X);
        var y0 = MathF.Floor(r.Y);
        var x1 = MathF.Ceiling(r.XMax);
        var y1 = MathF.Ceiling(r.YMax);
        return new RectF(x0, y0, Math.Max(0f, x1 - x0), Math.Max(0f, y1 - y0));
    }
}
