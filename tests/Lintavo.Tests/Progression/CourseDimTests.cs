using Lintavo.Engine.Core;
using Lintavo.Progression;

namespace Lintavo.Tests.Progression;

public sealed class CourseDimTests
{
    public static TheoryData<string, RectF[]> Holes => new()
    {
        { "none", [] },
        { "one inside", [new RectF(30, 40, 20, 10)] },
        { "two overlapping", [new RectF(10, 10, 50, 30), new RectF(40, 20, 40, 50)] },
        { "side by side in one band", [new RectF(5, 50, 20, 20), new RectF(60, 55, 30, 10)] },
        { "reaching past the edges", [new RectF(-20, 90, 60, 40), new RectF(80, -10, 40, 30)] },
        { "covering everything", [new RectF(-1, -1, 102, 102)] },
    };

    // The dim is drawn everywhere in its rectangle except in the holes, and never twice in one place.
    [Theory]
    [MemberData(nameof(Holes))]
    public void The_dim_covers_its_area_less_the_holes_once(string name, RectF[] holes)
    {
        var area = new RectF(0, 0, 100, 100);
        var cover = CourseDim.Cover(area, holes);
        for (var x = 0.5f; x < 100; x += 1)
        {
            for (var y = 0.5f; y < 100; y += 1)
            {
                var p = new System.Numerics.Vector2(x, y);
                var inHole = holes.Any(h => h.Contains(p));
                var drawn = cover.Count(r => Inside(r, p));
                Assert.True(drawn == (inHole ? 0 : 1), $"{name}: ({x}, {y}) is dimmed {drawn} times, in a hole: {inHole}");
            }
        }
    }

    // With a soft edge: a hole alone gets a ring fading in around it; still nothing is dimmed twice or in a hole.
    [Theory]
    [MemberData(nameof(Holes))]
    public void The_soft_edged_dim_covers_its_area_less_the_holes_once(string name, RectF[] holes)
    {
        var area = new RectF(0, 0, 100, 100);
        var (cover, rings) = CourseDim.Layout(area, holes, 5);
        for (var x = 0.5f; x < 100; x += 1)
        {
            for (var y = 0.5f; y < 100; y += 1)
            {
                var p = new System.Numerics.Vector2(x, y);
                var inHole = holes.Any(h => h.Contains(p));
                var drawn = cover.Count(r => Inside(r, p)) + rings.Count(r => Inside(r.Outer, p) && !r.Inner.Contains(p));
                Assert.True(drawn == (inHole ? 0 : 1), $"{name}: ({x}, {y}) is dimmed {drawn} times, in a hole: {inHole}");
            }
        }
        // A hole standing alone fades in; two that meet keep hard edges.
        Assert.Equal(name is "one inside" or "side by side in one band" ? holes.Length : name == "reaching past the edges" ? 2 : 0, rings.Count);
    }

    private static bool Inside(RectF r, System.Numerics.Vector2 p) => p.X > r.X && p.X < r.XMax && p.Y > r.Y && p.Y < r.YMax;
}
