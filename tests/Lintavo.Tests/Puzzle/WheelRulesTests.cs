/*
 * Checks the letter wheel's rules with fixed numbers: where letters sit and how large they are,
 * the paths they roll in and out on, shuffling, and which letters a pointer or stroke touches.
 * Angles are in degrees with y upwards, so 90 is the top and 270 the bottom. The path, shuffle and
 * stroke calls write into a list the caller passes, and the tests read it back.
 */
using System.Numerics;
using Lintavo.Puzzle.Wheel;

namespace Lintavo.Tests.Puzzle;

public class WheelRulesTests
{
    [Theory]
    [InlineData(4, false, new[] { 90f, 0f, 270f, 180f })]
    [InlineData(3, false, new[] { 90f, 330f, 210f })]
    [InlineData(6, true, new[] { 180f, 120f, 60f, 0f, 300f, 240f })]
    [InlineData(6, false, new[] { 90f, 30f, 330f, 270f, 210f, 150f })]
    public void Letters_run_clockwise_from_the_start_angle(int n, bool pad, float[] angles)
    {
        // Each letter lies 360 / n degrees below the one before, wrapped into 0 to 360: three
        // letters from 90 give 90, then -30 as 330, then 210.
        var start = WheelGeometry.StartAngle(n, pad);
        for (var i = 0; i < n; i++)
            Assert.Equal(angles[i], WheelGeometry.Angle(i, n, start), 3);
    }

    [Theory]
    [InlineData(5, false, 280f, 210f)]
    [InlineData(6, false, 280f, 230f)]
    [InlineData(6, true, 308f, 253f)]
    [InlineData(4, true, 308f, 231f)]
    public void Half_axes(int n, bool pad, float w, float h)
    {
        // The pad rows are 1.1 times the others: 280 becomes 308, 210 becomes 231 and 230 becomes
        // 253.
        var (rw, rh) = WheelGeometry.Radii(n, pad);
        Assert.Equal(w, rw, 3);
        Assert.Equal(h, rh, 3);
    }

    [Theory]
    [InlineData(2, 1.2f)]
    [InlineData(3, 1.2f)]
    [InlineData(4, 1.0f)]
    [InlineData(5, 1.0f)]
    [InlineData(6, 0.9f)]
    [InlineData(7, 0.8f)]
    public void Letter_scale_by_count(int n, float scale) => Assert.Equal(scale, WheelGeometry.LetterScale(n));

    [Fact]
    public void Roll_in_joins_the_ellipse_at_its_bottom_and_runs_to_the_letter()
    {
        var path = new List<Vector3>();
        WheelGeometry.RollInPath(WheelGeometry.RollInAngle(90), 280, 210, path);   // 450: 18 steps from 270
        Assert.Equal(new Vector3(-1080, 0, 0), path[0]);
        Assert.Equal(new Vector3(-540, 0, 0), path[1]);
        // Two lead-in points, then 19 arc points, because 18 steps of 10 degrees have both ends
        // included.
        Assert.Equal(2 + 19, path.Count);
        Assert.Equal(0, path[2].X, 3);
        Assert.Equal(-210, path[2].Y, 3);
        Assert.Equal(210, path[^1].Y, 3);
        // Lower-left letters go straight to their place.
        WheelGeometry.RollInPath(225, 280, 210, path);
        // The same list held 21 points before this call, so a count of 3 also shows that the path
        // is cleared first.
        Assert.Equal(3, path.Count);
    }

    [Fact]
    public void Roll_out_leaves_to_the_right_in_a_row()
    {
        var path = new List<Vector3>();
        var mid = WheelGeometry.Point(300, 280, 210);
        WheelGeometry.RollOutPath(300, mid, 1, 4, 4, 280, 210, path);
        Assert.Equal(mid, path[0]);
        Assert.Equal(1 + 2 + 2, path.Count);   // (315 − 300) / 10 = 1 step → 2 arc points
        // 280 * 2π / 4 is about 439.8; twice that past 1080 puts the end of the path near x =
        // 1959.6.
        Assert.Equal(1080 + 280 * 2 * MathF.PI / 4 * 2, path[^1].X, 2);
    }

    /// <summary>
    /// Hands out the listed draws in order and ignores the bounds, so the shuffle's own modulo is
    /// exercised; asking for more draws than listed throws IndexOutOfRangeException.
    /// </summary>
    private sealed class Scripted(params int[] draws) : Random
    {
        private int _at;
        public override int Next(int minValue, int maxValue) => draws[_at++];
    }

    [Theory]
    // draws of [0, 100·remaining): taken modulo the remaining count
    [InlineData("ABC", new[] { 2, 0, 0 }, "CAB")]
    [InlineData("ABC", new[] { 101, 51, 0 }, "CBA")]      // 101 % 3 = 2, 51 % 2 = 1
    [InlineData("ABC", new[] { 0, 0, 0, 0 }, "BCA")]      // the same order again: letter 0 moves to the end
    [InlineData("ABB", new[] { 0, 0, 0, 1 }, "ABB")]      // moving a B behind the other B changes nothing
    public void Shuffle(string current, int[] draws, string result)
    {
        var order = new List<int>();
        // In the first row, draw 2 takes C from ABC, then 0 takes A from AB, leaving B. The last
        // two rows list a fourth draw, which picks the letter to move to the end when the order
        // comes out unchanged.
        Assert.Equal(result, WheelShuffle.Shuffle(current, new Scripted(draws), order));
        // order[i] is the old index of the letter now at i, so it must rebuild the result even
        // when letters repeat.
        for (var i = 0; i < current.Length; i++)
            Assert.Equal(result[i], current[order[i]]);
    }

    /// <summary>
    /// Indexes 0 to 3 are the top, right, bottom and left letters, each 100 from the centre.
    /// </summary>
    private static readonly Vector2[] Square = [new(0, 100), new(100, 0), new(0, -100), new(-100, 0)];

    [Fact]
    public void A_stroke_that_jumps_over_letters_enters_them_in_stroke_order()
    {
        var entered = new List<int>();
        // From the left letter straight through the centre to the right letter, past nothing else.
        WheelHitRule.Crossed(new Vector2(-100, 0), new Vector2(150, 0), Square, 40, entered);
        // The stroke starts inside letter 3, which is not reported as entered.
        Assert.Equal([1], entered);
        entered.Clear();
        // A sweep from outside the bottom-left, over the bottom letter and on past the right letter.
        WheelHitRule.Crossed(new Vector2(-60, -160), new Vector2(160, 60), Square, 40, entered);
        Assert.Equal([2, 1], entered);
        entered.Clear();
        WheelHitRule.Crossed(new Vector2(-30, -30), new Vector2(30, 30), Square, 40, entered);
        // The stroke stays about 76 or more from each letter's centre, beyond the radius of 40.
        Assert.Empty(entered);
    }

    /// <summary>
    /// With a radius of 40, x = -130 is 30 from the left letter and hits, while -141 is 41 away and
    /// misses.
    /// </summary>
    [Theory]
    [InlineData(0, 95, 0)]
    [InlineData(5, 5, -1)]
    [InlineData(-130, 0, 3)]
    [InlineData(-141, 0, -1)]
    public void Hit_at(float x, float y, int letter) =>
        Assert.Equal(letter, WheelHitRule.HitAt(new Vector2(x, y), Square, 40));
}
