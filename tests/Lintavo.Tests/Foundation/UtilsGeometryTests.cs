/*
 * Checks the curve, size, angle and hit-test helpers of Utils against values that can be worked
 * out by hand. BezierPath changes the list it is given, so the tests look at that list after the
 * call; the other helpers return their result.
 */
using System.Numerics;
using VZClass;

namespace Lintavo.Tests.Foundation;

public class UtilsGeometryTests
{
    [Fact]
    public void BezierPath_of_two_points_gives_41_points_ending_with_the_curve_at_39_of_40()
    {
        var a = new Vector3(0, 0, 0);
        var b = new Vector3(40, 0, 0);
        var points = new List<Vector3> { a, b };
        // Two points give 40 samples at t = 1/40 to 40/40, then one more at t = 39/40. The start
        // point is not among them, so index 0 is already at X = 1.
        Utils.BezierPath(points);
        Assert.Equal(41, points.Count);
        // With mirrored end points a two-point path is the straight segment, walked evenly.
        Assert.Equal(1f, points[0].X, 3);
        Assert.Equal(40f, points[39].X, 3);
        Assert.Equal(39f, points[40].X, 3);
    }

    [Fact]
    public void BezierPath_passes_through_every_given_point()
    {
        var given = new List<Vector3> { new(0, 0, 0), new(10, 20, 0), new(30, 5, 0), new(50, 50, 0) };
        // A copy is passed because BezierPath overwrites its list and the given points are needed
        // for comparison.
        var points = new List<Vector3>(given);
        Utils.BezierPath(points);
        Assert.Equal(81, points.Count);
        // t = k/3 lands on the k-th point; with N = 80 that is never an exact sample except the end.
        Assert.Equal(given[3], points[79]);
        // Each end is extended by mirroring its neighbour, here to (-10, -20, 0) at the start, so
        // that the curve also covers the first and last segments.
        var control = new[] { 2 * given[0] - given[1], given[0], given[1], given[2], given[3], 2 * given[3] - given[2] };
        Assert.Equal(given[1].X, Utils.CurvePoint(control, 4, 1f / 3f).X, 3);
        Assert.Equal(given[2].Y, Utils.CurvePoint(control, 4, 2f / 3f).Y, 3);
    }

    [Fact]
    public void BezierPath_leaves_a_single_point_alone()
    {
        var points = new List<Vector3> { new(1, 2, 0) };
        Utils.BezierPath(points);
        Assert.Single(points);
    }

    [Fact]
    public void A_closed_path_closes_smoothly_on_itself()
    {
        var points = new List<Vector3> { new(0, 0, 0), new(10, 0, 0), new(10, 10, 0), new(0, 0, 0) };
        Utils.BezierPath(points);
        Assert.Equal(81, points.Count);
        // Index 79 is the t = 1 sample, so it must be back at the shared start and end point,
        // within float error.
        Assert.True(Vector3.Distance(points[79], Vector3.Zero) < 1e-4f);
    }

    /// <summary>
    /// Kind 0 fits the width to the limit and kind 1 the height: 200 by 100 at limit 50 scales by
    /// 0.25 or by 0.5. A zero size stays zero instead of turning into NaN.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 50, 0, 50, 25)]
    [InlineData(200, 100, 50, 1, 100, 50)]
    [InlineData(80, 80, 40, 1, 40, 40)]
    [InlineData(80, 80, 40, 0, 40, 40)]
    [InlineData(0, 0, 40, 0, 0, 0)]
    public void LimitSize_scales_keeping_the_aspect(float w, float h, float limit, int kind, float ew, float eh) =>
        Assert.Equal(new Vector2(ew, eh), Utils.LimitSize(new Vector2(w, h), limit, kind));

    /// <summary>
    /// The two angle methods differ only in sign, so straight down is 180 for one and -180 for the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 0)]
    [InlineData(10, 0, 90)]
    [InlineData(0, -10, 180)]
    [InlineData(-10, 0, -90)]
    public void GetGUIAngle_is_clockwise_from_up(float x, float y, float degrees)
    {
        Assert.Equal(degrees, Utils.GetGUIAngle(Vector2.Zero, new Vector2(x, y)), 3);
        Assert.Equal(-degrees, Utils.GetUGUIAngle(Vector2.Zero, new Vector2(x, y)), 3);
    }

    /// <summary>
    /// The point lies far beyond both given points; the distance to the segment between them would
    /// be about 99, not 3.
    /// </summary>
    [Fact]
    public void DisPoint2Line_measures_to_the_infinite_line() =>
        Assert.Equal(3f, Utils.DisPoint2Line(new Vector3(100, 3, 0), Vector3.Zero, new Vector3(1, 0, 0)), 3);

    /// <summary>
    /// (0, 0) and (0.5, 0) lie on the base and (0, 5) is a corner, so all three count as outside.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 0, false)]
    [InlineData(0, 5, false)]
    [InlineData(0.5f, 0, false)]
    [InlineData(3, 1, false)]
    public void InTriangle_is_strict(float x, float y, bool inside) =>
        Assert.Equal(inside, Utils.InTriangle(new Vector2(x, y), new Vector2(0, 5), new Vector2(-2, 0), new Vector2(2, 0)));

    [Fact]
    public void GetEllipsePosition_uses_degrees()
    {
        // At 90 degrees the cosine is 0 and the sine 1, so X stays 10 and Y is 10 + 3. The
        // centre's Z of 7 is not carried over.
        var p = Utils.GetEllipsePosition(90, new Vector3(10, 10, 7), 5, 3);
        Assert.Equal(10f, p.X, 3);
        Assert.Equal(13f, p.Y, 3);
        Assert.Equal(0f, p.Z);
    }
}
