/*
 * Steps the wheel at 60 frames a second from start to rest, with the drawn segment fixed by the
 * test. It checks that the wheel stops on that segment from any angle, within a bounded number of
 * steps, and that ticks match the distance turned.
 */
using Lintavo.Daily;

namespace Lintavo.Tests.Daily;

public sealed class WheelSpinTests
{
    public static TheoryData<int, double> Starts()
    {
        var data = new TheoryData<int, double>();
        foreach (var idx in Enumerable.Range(0, 8))
            foreach (var start in new[] { 0.0, 3.3, 97.5, 184.0, 359.9 })
                data.Add(idx, start);
        return data;
    }

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_wheel_rests_on_the_drawn_segment_from_any_start(int idx, double start)
    {
        var spin = new WheelSpin { angle = start };
        spin.draw = () => idx;
        spin.Start();
        var steps = 0;
        // The cap keeps a wheel that never reaches status 4 from hanging the test.
        while (spin.stopStatus != 4 && steps++ < 2000)
            spin.Step(1f / 60);
        Assert.Equal(4, spin.stopStatus);
        Assert.Equal(idx, spin.rewardIdx);
        Assert.InRange(spin.OffsetFromPrize(), -0.01, 0.01);
        // A second of full speed, the run to the start point (under two turns), then the slow-down.
        Assert.InRange(steps, 60 + 150, 60 + 72 + 150 + 2);
    }

    [Fact]
    public void The_wheel_ticks_once_per_peg_and_slows_without_turning_back()
    {
        var spin = new WheelSpin();
        spin.draw = () => 5;
        var ticks = 0;
        spin.Tick += () => ticks++;
        spin.Start();
        double turned = 0, last = spin.speed;
        while (spin.stopStatus != 4)
        {
            var before = spin.angle;
            spin.Step(1f / 60);
            // The angle wraps at 360, so a step from 355 to 5 must count as 10 and not -350.
            var moved = ((spin.angle - before) % 360 + 360) % 360;
            turned += moved;
            Assert.True(spin.stopStatus < 3 || spin.speed <= last + 1e-9);
            last = spin.speed;
        }
        // Pegs stand 45 degrees apart; one tick either way allows for where the turn begins and
        // ends.
        Assert.InRange(ticks, (int)(turned / 45) - 1, (int)(turned / 45) + 1);
    }
}
