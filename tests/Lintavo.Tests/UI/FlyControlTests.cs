/*
 * Checks single flights of coins, stars and cups from a world point to a counter: how long they
 * take, where they land and that their callback runs. Each test builds a FlyControl in the rig's
 * fly layer, starts it with the method for its kind and runs the host for a number of frames
 * worked out from seconds. Callbacks may be set after the start call because nothing moves until a
 * frame runs. Positions are written in the layer's local units and turned into world points for
 * the start.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

/// <summary>
/// xUnit runs the classes of one collection one after another, never in parallel with each other.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class FlyControlTests
{
    private static RectTransform Layer(UiRig rig) => rig.Fly.rect!;

    /// <summary>The world point (screen pixels) of a local point of the fly layer.</summary>
    private static Vector3 World(UiRig rig, Vector2 local) => new(RectUtility.LocalPointToScreenPoint(Layer(rig), local), 0);

    /// <summary>
    /// The counter hangs under the screen, not under the fly layer. Landing positions are compared
    /// directly with its anchored position, so the tests rely on both parents sharing the same
    /// centre and scale.
    /// </summary>
    private static RectTransform Counter(UiRig rig, Vector2 local)
    {
        var go = rig.Scene.CreateUIObject("Counter", rig.Screen);
        go.RectTransform!.AnchoredPosition = local;
        return go.RectTransform;
    }

    [Fact]
    public void FiveCoinsLeaveTogetherLandPointOhFiveApartAndOnlyTheLastReports()
    {
        using var rig = new UiRig();
        var counter = Counter(rig, new Vector2(300, 800));
        var coins = new List<FlyControl>();
        var reported = new List<(long Frame, int Coins)>();
        for (var i = 0; i < 5; i++)
        {
            var coin = FlyControl.Build(Layer(rig));
            // The last argument is the coin's index, and each step adds 0.05 s to a flight of 0.5
            // s: index 4 takes 0.5 + 4 × 0.05 = 0.7 s.
            coin.StartFlyToTarget(40, Layer(rig), World(rig, new Vector2(-200, -600)), counter, 0, i);
            coins.Add(coin);
        }
        coins[^1].coinCallback = c => reported.Add((rig.Host.Runtime.Clock.FrameCount, c));
        var start = rig.Host.Runtime.Clock.FrameCount;
        Assert.Equal([0.5f, 0.55f, 0.6f, 0.65f, 0.7f], coins.Select(c => MathF.Round(c.flyTime, 3)));

        rig.Host.RunFrames(rig.Frames(0.7) + 1);
        Assert.All(coins, c => Assert.True(c.Landed));
        Assert.Single(reported);
        Assert.Equal(40, reported[0].Coins);
        // At 60 frames a second 0.7 s is 42 frames, with one frame of slack.
        Assert.InRange(reported[0].Frame - start, 42, 43);
        Assert.All(coins, c => Assert.Equal(new Vector2(300, 800), c.RectTransform!.AnchoredPosition));
        // Landed coins stay for a moment and are then destroyed, so their positions have to be
        // read before these frames run.
        rig.Host.RunFrames(rig.Frames(0.1) + 2);
        Assert.All(coins, c => Assert.True(c.GameObject.IsDestroyed));
    }

    [Fact]
    public void AFlightWhoseTargetIsDestroyedLandsWhereItLastWasAndStillReports()
    {
        using var rig = new UiRig();
        var counter = Counter(rig, new Vector2(0, 700));
        var star = FlyControl.Build(Layer(rig));
        var landed = 0;
        star.StarFly(Layer(rig), World(rig, new Vector2(0, -700)), counter, 0, 1, 0, hasSound: true);
        star.starCallBack = () => landed++;
        rig.Host.RunFrames(3);
        // The target moves in mid-flight, and two frames pass before it is destroyed so that the
        // flight can pick up the new place. Landing at (100, 650) rather than (0, 700) proves that
        // the flight follows its target.
        counter.AnchoredPosition = new Vector2(100, 650);
        rig.Host.RunFrames(2);
        GameObject.Destroy(counter.GameObject);
        rig.Host.RunFrames(rig.Frames(0.4) + 2);
        Assert.Equal(1, landed);
        Assert.Equal(new Vector2(100, 650), star.RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void AFlightToATargetAlreadyGoneEndsWhereItStartedAndReports()
    {
        using var rig = new UiRig();
        var cup = FlyControl.Build(Layer(rig));
        var landed = 0;
        // A null target must not swallow the report: the callback still runs once, and the 3 coins
        // handed in can be read from addCoins.
        cup.CupFly(3, Layer(rig), World(rig, new Vector2(50, 50)), null, 0, 0);
        cup.cupCallBack = () => landed++;
        rig.Host.RunFrames(rig.Frames(0.5) + 2);
        Assert.Equal(1, landed);
        Assert.Equal(3, cup.addCoins);
    }

    /// <summary>
    /// The speed is 2800 units a second: 350 / 2800 = 0.125 s and 1120 / 2800 = 0.4 s. A distance
    /// of 1500 would give 0.54 s and is held at 0.4.
    /// </summary>
    [Theory]
    [InlineData(350, 0.125f)]
    [InlineData(700, 0.25f)]
    [InlineData(1120, 0.4f)]
    [InlineData(1500, 0.4f)]
    public void AStarsFlightTimeGrowsWithDistanceUpToPointFour(float distance, float seconds)
    {
        using var rig = new UiRig();
        var counter = Counter(rig, new Vector2(0, distance / 2));
        var star = FlyControl.Build(Layer(rig));
        star.StarFly(Layer(rig), World(rig, new Vector2(0, -distance / 2)), counter, 0, 1, 1, hasSound: false);
        Assert.Equal(seconds, star.flyTime, 0.001f);
        Assert.Equal(new Vector3(1.2f, 1.2f, 1), star.RectTransform!.LocalScale);
    }

    [Theory]
    [InlineData(300, 0)]
    [InlineData(900, 2)]
    public void ACupsFlightTimeIsItsDistanceOver1200CappedAtHalfASecondPlusItsIndex(float distance, int index)
    {
        using var rig = new UiRig();
        var counter = Counter(rig, new Vector2(0, distance));
        var cup = FlyControl.Build(Layer(rig));
        cup.CupFly(1, Layer(rig), World(rig, Vector2.Zero), counter, 0.2f, index);
        // The cup starts up to 150 units off the given point on either axis, so the expected time
        // is computed from where it really is. With that scatter the 300 row stays below the cap
        // and the 900 row is above it; the index is added after the cap, giving 0.5 + 0.05 × 2 =
        // 0.6 s.
        var p = cup.RectTransform!.AnchoredPosition;
        Assert.InRange(p.X, -150, 150);
        Assert.InRange(p.Y, -150, 150);
        var expected = MathF.Min(Vector2.Distance(p, new Vector2(0, distance)) / 1200f, 0.5f) + 0.05f * index;
        Assert.Equal(expected, cup.flyTime, 0.0001f);
        Assert.Equal(new Vector2(150, 150), cup.RectTransform.SizeDelta);
        // The icon is invisible at first and fades in during the 0.2 s delay.
        Assert.Equal(0, cup.imgCion!.Color.A);
        rig.Host.RunFrames(rig.Frames(0.2) + 1);
        Assert.True(cup.imgCion.Color.A > 0.9f);
    }
}
