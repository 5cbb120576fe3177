/*
 * Checks the flights that the rig's FlyNumberManager hands out: number markers, item markers and
 * icon flights with trails and bursts. A test asks rig.Fly for a flight, runs frames up to a
 * chosen moment of its timeline and compares position, scale or activity. Finished markers and
 * icons are switched off and kept for the next request, so several tests also check what state a
 * flight leaves behind. The marker tests read the manager's own count, tally and list, which start
 * fresh with each test's UiRig.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class FlyNumberTests
{
    /// <summary>
    /// Flights take world points, while the tests think in the layer's local units. Converting here
    /// lets a landing be compared with AnchoredPosition directly.
    /// </summary>
    private static Vector3 World(UiRig rig, Vector2 local) => new(RectUtility.LocalPointToScreenPoint(rig.Fly.rect!, local), 0);

    [Fact]
    public void CountedMarkersReportTheirSumOnceWhenTheLastLands()
    {
        using var rig = new UiRig();
        var tallies = new List<int>();
        rig.Fly.allFlyNumberOver = n => tallies.Add(n);
        var counts = new List<int>();
        foreach (var n in new[] { 5, 10, 20 })
        {
            // The delays are 0.1, 0.2 and 0.4 s, so the markers land one after another and an
            // early landing would show up as an extra tally.
            rig.Fly.AddFlyNumber(World(rig, new Vector2(0, -300)), World(rig, new Vector2(300, 800)), n, 0.1f * n / 5, 0);
            counts.Add(rig.Fly.GetCount());
        }
        Assert.Equal([1, 2, 3], counts);
        Assert.True(rig.Host.RunUntil(() => rig.Fly.GetCount() == 0, 400));
        // One report of 5 + 10 + 20 = 35, made when the count falls to 0; addNum is back at 0 so
        // that the next batch does not start from the old sum.
        Assert.Equal([35], tallies);
        Assert.Equal(0, rig.Fly.addNum);
        Assert.All(rig.Fly.listNumber, m => Assert.False(m.GameObject.ActiveSelf));
        Assert.All(rig.Fly.listNumber, m => Assert.Equal(new Vector2(300, 800), m.RectTransform!.AnchoredPosition));
    }

    [Fact]
    public void ACoinMarkerDipsThenLeavesAfterItsPreambleAndFliesItsDistanceOverTheScreenHeight()
    {
        using var rig = new UiRig();
        var from = new Vector2(-100, 200);
        // A step of (300, 400) makes the distance exactly 500.
        var to = from + new Vector2(300, 400);
        rig.Fly.AddFlyNumber(World(rig, from), World(rig, to), 1, 0.2f, 0);
        var marker = rig.Fly.listNumber[0];
        rig.Host.RunFrames(rig.Frames(0.5));
        Assert.Equal(from.Y - FlyNumber.Dip, marker.RectTransform!.AnchoredPosition.Y, 0.5f);
        // The preamble lasts 1 s and the 0.2 s delay follows it, so at 1.2 s the marker has not
        // yet moved sideways. A count of 1 brings no copies.
        rig.Host.RunFrames(rig.Frames(0.5 + 0.2));
        Assert.Equal(from.X, marker.RectTransform.AnchoredPosition.X, 0.5f);
        Assert.Empty(marker.listLitFly);
        // 500 units on a window 960 pixels high: 500 × 1.2 / 960 = 0.625 s.
        rig.Host.RunFrames(rig.Frames(0.6));
        // Landing is due at 1.2 + 0.625 = 1.825 s, about frame 110 at 60 a second. The marker is
        // checked on either side of it, at frames 108 and 111.
        Assert.True(marker.GameObject.ActiveSelf);
        rig.Host.RunFrames(3);
        Assert.False(marker.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACoinMarkerOfSevenTrailsFourCopiesAndBurstsFourMore()
    {
        using var rig = new UiRig();
        rig.Fly.AddFlyNumber(World(rig, new Vector2(0, -400)), World(rig, new Vector2(0, 600)), 7, 0, 0);
        rig.Host.RunFrames(rig.Frames(1.0) + 1);
        var marker = rig.Fly.listNumber[0];
        // Four trailing copies and four burst copies, all made by the end of the 1 s preamble.
        Assert.Equal(8, marker.listLitFly.Count);
        Assert.All(marker.listLitFly, c => Assert.True(c.Transform.SiblingIndex < marker.Transform.SiblingIndex, "copies draw behind the marker"));
        var y = marker.RectTransform!.AnchoredPosition.Y;
        // The marker holds still for 0.4 s while the copies burst, and only then flies.
        rig.Host.RunFrames(rig.Frames(0.4) - 1);
        Assert.Equal(y, marker.RectTransform.AnchoredPosition.Y, 0.5f);
        Assert.True(rig.Host.RunUntil(() => !marker.GameObject.ActiveSelf, 200));
        // Copies may outlast their marker, so a further 60 frames pass before they must be hidden.
        // They stay in the list, switched off.
        rig.Host.RunFrames(60);
        Assert.All(marker.listLitFly, c => Assert.False(c.GameObject.ActiveSelf));
    }

    [Fact]
    public void AnItemMarkerRisesAndFadesToItsTargetInTwoSecondsWhateverItsDelay()
    {
        using var rig = new UiRig();
        var landed = new List<long>();
        var start = rig.Host.Runtime.Clock.FrameCount;
        // The delay of 1 s must not lengthen the flight: landing is expected after 120 frames,
        // which is 2 s. Item markers are left out of GetCount, so it stays 0 before and after.
        rig.Fly.AddFlyProp(World(rig, new Vector2(0, -200)), World(rig, new Vector2(400, 700)), 1, 1f, 2,
            fn => landed.Add(rig.Host.Runtime.Clock.FrameCount));
        Assert.Equal(0, rig.Fly.GetCount());
        var marker = rig.Fly.listNumber[0];
        rig.Host.RunFrames(rig.Frames(0.5));
        Assert.Equal(new Vector3(1.4f, 1.4f, 1.4f).X, marker.RectTransform!.LocalScale.X, 0.01f);
        // An item marker goes up by Dip, where a coin marker goes down by it.
        Assert.Equal(-200 + FlyNumber.Dip, marker.RectTransform.AnchoredPosition.Y, 0.5f);
        Assert.True(rig.Host.RunUntil(() => landed.Count > 0, 200));
        Assert.InRange(landed[0] - start, 120, 121);
        Assert.Equal(0, rig.Fly.GetCount());
    }

    [Fact]
    public void ACountedMarkerToAGoneCounterStillLandsAndIsTallied()
    {
        using var rig = new UiRig();
        var tallies = new List<int>();
        rig.Fly.allFlyNumberOver = n => tallies.Add(n);
        var from = rig.Scene.CreateUIObject("Cell", rig.Screen).RectTransform!;
        from.AnchoredPosition = new Vector2(-100, -100);
        var gone = rig.Scene.CreateUIObject("Counter", rig.Screen);
        GameObject.Destroy(gone);
        // A frame runs so that the counter is really gone before its transform is passed in. With
        // no target to read, the marker ends at its own start, yet its 15 is tallied and the count
        // returns to 0.
        rig.Host.RunFrames(1);
        rig.Fly.AddFlyNumber(from, gone.Transform, 15, 0, 0);
        Assert.True(rig.Host.RunUntil(() => rig.Fly.GetCount() == 0, 300));
        Assert.Equal([15], tallies);
        Assert.Equal(new Vector2(-100, -100), rig.Fly.listNumber[0].RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void MarkersAreReusedFromThePoolOnceFree()
    {
        using var rig = new UiRig();
        rig.Fly.AddFlyNumber(World(rig, Vector2.Zero), World(rig, new Vector2(0, 500)), 1, 0, 9);
        // The first marker must have landed before the second request; otherwise the list would
        // need a second entry.
        rig.Host.RunUntil(() => rig.Fly.GetCount() == 0, 300);
        rig.Fly.AddFlyNumber(World(rig, Vector2.Zero), World(rig, new Vector2(0, 500)), 1, 0, 9);
        Assert.Single(rig.Fly.listNumber);
    }

    [Fact]
    public void AStraightFlightWithABurstSetAfterItBurstsAndFreesTheIconASecondLater()
    {
        using var rig = new UiRig();
        var a = rig.Scene.CreateUIObject("From", rig.Screen).RectTransform!;
        var b = rig.Scene.CreateUIObject("To", rig.Screen).RectTransform!;
        b.AnchoredPosition = new Vector2(200, 300);
        var over = 0;
        // The flight is already set going when the burst is asked for. Of the three trail calls,
        // the ones with -1 and 2 must leave trail 0 playing and trail 1 silent.
        var fo = rig.Fly.AddMagicFlyStar(a, b, 0.5f, 0.1f)!.SetExplode(true).SetComplate(_ => over++).SetTrailShow(0).SetTrailShow(-1).SetTrailShow(2);
        Assert.True(fo.Active);
        Assert.True(fo.parTrail[0].IsPlaying);
        Assert.False(fo.parTrail[1].IsPlaying);
        // The 0.1 s delay and the 0.5 s flight are over. Completion is reported at landing, but
        // the object stays active for another second, with its icon hidden, so that the burst can
        // be seen.
        rig.Host.RunFrames(rig.Frames(0.6) + 1);
        Assert.Equal(1, over);
        Assert.True(fo.Active);
        Assert.False(fo.imgContent!.Enabled);
        Assert.True(fo.parExplode!.IsPlaying);
        Assert.False(fo.parTrail[0].IsPlaying);
        Assert.Equal(new Vector2(200, 300), fo.RectTransform!.AnchoredPosition);
        rig.Host.RunFrames(rig.Frames(1.0) + 1);
        Assert.False(fo.Active);
        // The icon must be visible again before the object is reused, or the next flight would
        // have none.
        Assert.True(fo.imgContent.Enabled);

        var again = rig.Fly.AddMagicFlyStar(a, b, 0.5f, 0)!;
        Assert.Same(fo, again);
        // SetMove drops a burst that was asked for before it: the object is free right after the
        // 0.2 s flight. SetExplode therefore has to come after the call that starts the move.
        again.SetExplode(true).SetMove(Vector2.Zero, new Vector2(10, 10), 0.2f, 0);
        rig.Host.RunFrames(rig.Frames(0.2) + 1);
        Assert.False(again.Active);
    }

    [Fact]
    public void ARisingFlightGrowsInRisesThenCurvesAfterItsDelay()
    {
        using var rig = new UiRig();
        var landed = 0;
        // The arguments give a 0.5 s flight, a 0.2 s delay, a rise of 250 and 0.4 s for that rise.
        // The delay counts from the end of the rise, so the icon waits at -500 + 250 = -250 until
        // 0.6 s and lands at 1.1 s.
        var fo = rig.Fly.AddExtraFlyPelbin(World(rig, new Vector2(0, -500)), World(rig, new Vector2(300, 600)), 0.5f, 0.2f, 250, 0.4f)!
            .SetComplate(_ => landed++);
        Assert.Equal(Vector3.Zero, fo.RectTransform!.LocalScale);
        rig.Host.RunFrames(rig.Frames(0.4) + 1);
        Assert.Equal(-250, fo.RectTransform.AnchoredPosition.Y, 0.5f);
        Assert.Equal(1, fo.RectTransform.LocalScale.X, 0.01f);
        rig.Host.RunFrames(rig.Frames(0.2) - 2);
        Assert.Equal(-250, fo.RectTransform.AnchoredPosition.Y, 0.5f);
        rig.Host.RunFrames(rig.Frames(0.5) + 3);
        Assert.Equal(1, landed);
        Assert.Equal(new Vector2(300, 600), fo.RectTransform.AnchoredPosition);
    }

    /// <summary>
    /// Size 0 keeps the sprite's 200 x 100. Size 50 scales by 50 / 200, so the sides become 50 and
    /// 25.
    /// </summary>
    [Theory]
    [InlineData(0f, 200f, 100f)]
    [InlineData(50f, 50f, 25f)]
    public void AnIconSpriteShowsAtItsNativeSizeOrWithItsLongerSideLimited(float size, float width, float height)
    {
        using var rig = new UiRig();
        var fo = rig.Fly.GetFlyObj(FlyNumberManager.FlyObjectName)!;
        var texture = Lintavo.Engine.Assets.Texture2D.FromRgba("t", 200, 100, new byte[200 * 100 * 4]);
        var sprite = new Lintavo.Engine.Assets.Sprite("s", texture, new Lintavo.Engine.Assets.RectI(0, 0, 200, 100), Vector4.Zero, new Vector2(0.5f, 0.5f));
        Assert.Same(fo, fo.SetImageSprite(sprite, size));
        Assert.Equal(new Vector2(width, height), fo.imgContent!.RectTransform!.SizeDelta);
    }

    [Fact]
    public void ATurnOfMinusOneTurnsTheIconOnceBackwardsAfterItsDelay()
    {
        using var rig = new UiRig();
        var fo = rig.Fly.GetFlyObj(FlyNumberManager.FlyObjectName)!;
        fo.Active = true;
        fo.SetImageRotate(0, 1, 0);
        // One backward turn in 4 s is -90 degrees a second, starting after 0.1 s. At 1 s it reads
        // -90, at 3 s -270, which Norm gives as 90, and at 4 s -360, which is 0. The zero turn
        // before it must not disturb this.
        fo.SetImageRotate(-1, 4, 0.1f);
        rig.Host.RunFrames(rig.Frames(0.1) + rig.Frames(1));
        Assert.Equal(-90, Norm(fo.imgContent!.Transform.LocalEulerAngles.Z), 2f);
        rig.Host.RunFrames(rig.Frames(2));
        Assert.Equal(90, Norm(fo.imgContent.Transform.LocalEulerAngles.Z), 2f);
        rig.Host.RunFrames(rig.Frames(1) + 2);
        Assert.Equal(0, Norm(fo.imgContent.Transform.LocalEulerAngles.Z), 0.5f);
    }

    /// <summary>An angle in (-180, 180].</summary>
    private static float Norm(float degrees)
    {
        // The remainder keeps the sign of its input, so it lies between -360 and 360 and one
        // correction is enough: 270 becomes -90, and -180 becomes 180.
        var a = degrees % 360;
        return a > 180 ? a - 360 : a <= -180 ? a + 360 : a;
    }
}
