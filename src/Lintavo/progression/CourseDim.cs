using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.UI;

namespace Lintavo.Progression;

/// <summary>
/// The coach's dimming: one colour over its whole rectangle except in the holes, where what a lesson lifts is
/// seen undimmed (a board's cells are see-through, so lifting them alone would still show the dim behind them).
/// Hits anywhere in the rectangle, holes included, so nothing under the lesson takes the pointer.
/// </summary>
public sealed class CourseDim : Graphic
{
    private readonly List<RectF> _holes = new();

    /// <summary>The holes, in this graphic's rect space.</summary>
    public IReadOnlyList<RectF> Holes => _holes;

    /// <summary>Replaces the holes (rect space); the mesh is rebuilt only when they change.</summary>
    public void SetHoles(IReadOnlyList<RectF> holes)
    {
        var same = holes.Count == _holes.Count;
        for (var i = 0; same && i < holes.Count; i++)
            same = holes[i] == _holes[i];
        if (same)
            return;
        _holes.Clear();
        _holes.AddRange(holes);
        SetVerticesDirty();
    }

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
        foreach (var r in Cover(rect, _holes))
            mesh.AddRect(r.Min, r.Max, Vector2.Zero, Vector2.One, Color32.White);
    }

    /// <summary>
    /// Non-overlapping rectangles that together cover <paramref name="area"/> less the <paramref name="holes"/>: the
    /// area is cut into bands at the holes' top and bottom edges, and each band keeps the spans no hole crosses.
    /// </summary>
    public static List<RectF> Cover(RectF area, IReadOnlyList<RectF> holes)
    {
        var ys = new List<float> { area.Y, area.YMax };
        foreach (var h in holes)
        {
            ys.Add(Math.Clamp(h.Y, area.Y, area.YMax));
            ys.Add(Math.Clamp(h.YMax, area.Y, area.YMax));
        }
        ys.Sort();
        var result = new List<RectF>();
        var spans = new List<(float lo, float hi)>();
        for (var i = 0; i + 1 < ys.Count; i++)
        {
            float y0 = ys[i], y1 = ys[i + 1];
            if (y1 <= y0)
                continue;
            spans.Clear();
            foreach (var h in holes)
            {
                if (h.Y < y1 && h.YMax > y0 && h.XMax > area.X && h.X < area.XMax)
                    spans.Add((Math.Max(h.X, area.X), Math.Min(h.XMax, area.XMax)));
            }
            spans.Sort((a, b) => a.lo.CompareTo(b.lo));
            var x = area.X;
            foreach (var (lo, hi) in spans)
            {
                if (lo > x)
                    result.Add(new RectF(x, y0, lo - x, y1 - y0));
                x = Math.Max(x, hi);
            }
            if (x < area.XMax)
                result.Add(new RectF(x, y0, area.XMax - x, y1 - y0));
        }
        return result;
    }
}
