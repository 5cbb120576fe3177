/*
 * Steps the rank-up popup through its animation frame by frame and checks what each clip event
 * switches on or off. The scene is started with the art bundle, the event times are read from the
 * clips held by the popup's own animator, and the headless host is then run to just before and
 * just after each event.
 */
using Lintavo.Engine.Animation;
using Lintavo.Progression;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.UI;

namespace Lintavo.Tests.Progression;

/// <summary>The rank-up popup plays the art bundle's "Show" and "Close" states, and their events drive it.</summary>
[Collection(SingletonCollection.Name)]
public sealed class RankUpClipTests(ShippedArt art) : IClassFixture<ShippedArt>, IDisposable
{
    private readonly ProgressionScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Single throws when the clip has no event of that name, or two. The time is in seconds;
    /// callers multiply by 60 to get frames.
    /// </summary>
    private static float EventTime(AnimationClip clip, string name) => clip.Events.Single(e => e.Name == name).Time;

    [Fact]
    public void ShowsBoomOpensTheBurstItsOpenOverFreesTheButtonsAndCloseOverHidesIt()
    {
        _s.Start(art: art.Bundle);
        var host = _s.Puzzle.Host;
        var rank = _s.Rank;
        var animator = rank.animator!;
        var show = animator.Controller!.FindState("Show")!.Clip;
        var close = animator.Controller.FindState("Close")!.Clip;
        Assert.NotNull(rank.Transform.Find("Panel/Back"));
        Assert.NotNull(rank.Transform.Find("Burst"));

        rank.SetShow(3, 0);
        host.RunFrames(1);
        Assert.Equal("Show", animator.GetCurrentStateInfo().Name);
        // With the event at frame 30, one frame has run and 27 more stop at 28; the next five
        // reach 33.
        host.RunFrames((int)(EventTime(show, "OnParBoomOpen") * 60) - 3);
        Assert.False(rank.parBoom!.GameObject.ActiveSelf);
        host.RunFrames(5);
        Assert.True(rank.parBoom.GameObject.ActiveSelf);
        Assert.True(rank.blnOver);
        rank.OnClose();
        Assert.Equal("Show", animator.GetCurrentStateInfo().Name);
        // Counted from the burst event, because the host already stands about three frames past
        // it.
        host.RunFrames((int)((EventTime(show, "OpenOver") - EventTime(show, "OnParBoomOpen")) * 60) + 3);
        Assert.False(rank.blnOver);

        rank.OnClose();
        host.RunFrames(1);
        Assert.Equal("Close", animator.GetCurrentStateInfo().Name);
        // Stops about three frames before CloseOver, and the next eight frames pass it.
        host.RunFrames((int)(EventTime(close, "CloseOver") * 60) - 4);
        Assert.True(rank.Active);
        host.RunFrames(8);
        Assert.False(rank.Active);
        Assert.False(rank.parBoom.GameObject.ActiveSelf);

        // It opens again from the start.
        rank.SetShow(4, 0);
        host.RunFrames(1);
        Assert.Equal("Show", animator.GetCurrentStateInfo().Name);
        Assert.True(host.RunUntil(() => !rank.blnOver, 120));
    }
}
