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

    /// <summary>How far the dim fades in around a hole, in rect units: a soft edge instead of a hard one.</summary>
    public float Feather = 28;

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
        var (cover, rings) = Layout(rect, _holes, Feather);
        foreach (var r in cover)
            mesh.AddRect(r.Min, r.Max, Vector2.Zero, Vector2.One, Color32.White);
        foreach (var (inner, outer) in rings)
            AddRing(mesh, inner, outer);
    }

    /// <summary>
    /// The dim's pieces: rectangles drawn whole and rings that fade from clear at a hole's edge to whole at
    /// <paramref name="feather"/> outside it. A hole whose ring would reach another hole or its ring keeps a hard
    /// edge, so that no place is dimmed twice and no hole is dimmed at all.
    /// </summary>
    public static (List<RectF> Cover, List<(RectF Inner, RectF Outer)> Rings) Layout(RectF area, IReadOnlyList<RectF> holes, float feather)
    {
        var outers = new List<RectF>(holes.Count);
        foreach (var h in holes)
            outers.Add(Clip(new RectF(h.X - feather, h.Y - feather, h.Width + 2 * feather, h.Height + 2 * feather), area));
        var cut = new List<RectF>(holes.Count);
        var rings = new List<(RectF, RectF)>();
        for (var i = 0; i < holes.Count; i++)
        {
            var alone = feather > 0;
            for (var j = 0; alone && j < holes.Count; j++)
                alone = j == i || !outers[i].Overlaps(outers[j]);
            var inner = Clip(holes[i], area);
            if (alone && inner.Width > 0 && inner.Height > 0 && outers[i] != inner)
            {
                cut.Add(outers[i]);
                rings.Add((inner, outers[i]));
            }
            else
            {
                cut.Add(holes[i]);
            }
        }
        return (Cover(area, cut), rings);
    }

    private static RectF Clip(RectF r, RectF area) =>
        RectF.FromMinMax(Vector2.Max(r.Min, area.Min), Vector2.Max(Vector2.Max(r.Min, area.Min), Vector2.Min(r.Max, area.Max)));

    // Four trapezoids between the inner and outer rectangle: clear on the inner edge, whole on the outer.
    private static void AddRing(UiMesh mesh, RectF inner, RectF outer)
    {
        var clear = new Color32(255, 255, 255, 0);
        Span<int> o = stackalloc int[4];
        Span<int> n = stackalloc int[4];
        Vector2[] outerCorners = [outer.Min, new(outer.XMax, outer.Y), outer.Max, new(outer.X, outer.YMax)];
        Vector2[] innerCorners = [inner.Min, new(inner.XMax, inner.Y), inner.Max, new(inner.X, inner.YMax)];
        for (var k = 0; k < 4; k++)
        {
            o[k] = mesh.AddVertex(outerCorners[k], Vector2.One / 2, Color32.White);
            n[k] = mesh.AddVertex(innerCorners[k], Vector2.One / 2, clear);
        }
        for (var k = 0; k < 4; k++)
        {
            var next = (k + 1) % 4;
            mesh.AddTriangle(o[k], o[next], n[next]);
            mesh.AddTriangle(o[k], n[next], n[k]);
        }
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
