/*
 * Checks the mesh that a line renderer builds from a list of points: triangle counts, colours,
 * widths and corner positions. Each test makes a line, sets its options and calls AppendTo
 * directly on a draw list, so no frame has to run. The expected numbers rest on two triangles per
 * segment and, without round joints, two vertices per point.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Core;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.Tests.Animation;

public sealed class LineRendererTests
{
    private static LineRenderer Make(params Vector2[] points)
    {
        var line = new HeadlessHost().NewScene().CreateObject("Line").AddComponent<LineRenderer>();
        line.SetPositions(points);
        return line;
    }

    /// <summary>
    /// Two legs at a right angle: open, they meet in one joint; looped, a diagonal closes the
    /// triangle and gives three joints.
    /// </summary>
    private static readonly Vector2[] Corner = [new(0, 0), new(100, 0), new(100, 100)];

    [Theory]
    [InlineData(false, false, 4)]
    [InlineData(true, false, 6)]
    [InlineData(false, true, 8)]   // two segments and one four-triangle joint
    [InlineData(true, true, 18)]   // three segments and three joints
    public void TriangleCounts(bool loop, bool round, int triangles)
    {
        var line = Make(Corner);
        line.Loop = loop;
        line.RoundJoints = round;
        var list = new DrawList();
        // Each segment gives 2 triangles and each round joint 4, so the closed round case is 3 * 2
        // + 3 * 4 = 18.
        Assert.Equal(triangles, line.AppendTo(list, Matrix3x2.Identity));
        Assert.Equal(triangles * 3, list.IndexCount);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void TooFewDistinctPointsDrawNothingOrOneQuad(int extra)
    {
        // Repeated points must collapse. With extra = 1 two distinct points remain, giving one
        // segment and 2 triangles; with extra = 0 only one remains and nothing is drawn.
        var points = extra == 1 ? new[] { Vector2.Zero, Vector2.Zero, new Vector2(10, 0) } : new[] { Vector2.One, Vector2.One };
        var line = Make(points);
        Assert.Equal(extra * 2, line.AppendTo(new DrawList(), Matrix3x2.Identity));
    }

    [Fact]
    public void GradientAndWidthRunFromStartToEnd()
    {
        var line = Make(new Vector2(0, 0), new Vector2(50, 0), new Vector2(100, 0));
        line.SetColors(Color.Red, Color.Blue);
        line.StartWidth = 10;
        line.EndWidth = 20;
        var list = new DrawList();
        line.AppendTo(list, Matrix3x2.Identity);
        var v = list.Vertices;

        Assert.Equal(Color.Red.ToColor32(), v[0].Color);
        Assert.Equal(Color.Red.ToColor32(), v[1].Color);
        Assert.Equal(Color.Blue.ToColor32(), v[^1].Color);
        // Vertex 2 starts the pair of the middle point, which lies 50 of 100 units along the line,
        // so its colour is the even mix.
        Assert.Equal(Color.Lerp(Color.Red, Color.Blue, 0.5f).ToColor32(), v[2].Color);
        // Each pair sits half the width to either side of its point, the +Y one first for a line
        // running along +X: 10 / 2 = 5 here and 20 / 2 = 10 at the end.
        Assert.Equal(new Vector2(0, 5), v[0].Position);
        Assert.Equal(new Vector2(0, -5), v[1].Position);
        Assert.Equal(new Vector2(100, 10), v[^2].Position);
        Assert.Equal(new Vector2(100, -10), v[^1].Position);
    }

    [Fact]
    public void MitredCornerKeepsTheWidthOnBothLegs()
    {
        var line = Make(Corner);
        line.StartWidth = line.EndWidth = 10;
        var list = new DrawList();
        line.AppendTo(list, Matrix3x2.Identity);
        // The corner's outer and inner vertices sit on the offset lines of both legs.
        Assert.True(Vector2.Distance(new Vector2(95, 5), list.Vertices[2].Position) < 1e-3f);
        // The first leg's edges run at y = 5 and y = -5, the second's at x = 95 and x = 105, so
        // they cross at (95, 5) and (105, -5).
        Assert.True(Vector2.Distance(new Vector2(105, -5), list.Vertices[3].Position) < 1e-3f);
    }
}
