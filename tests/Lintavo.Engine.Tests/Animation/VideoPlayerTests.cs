/*
 * Checks the video player's frame choice, callbacks, pause and stop. Make attaches a four-frame
 * clip and logs the callbacks as text, so one list shows their order and timing. Each test then
 * runs a counted number of 1/64 s steps and reads the frame index or the texture.
 */
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Hosting;

namespace Lintavo.Engine.Tests.Animation;

public sealed class VideoPlayerTests
{
    /// <summary>
    /// Each frame's single byte equals its index, so the texture's bytes tell which frame was
    /// uploaded.
    /// </summary>
    private static readonly byte[][] Frames = [[0], [1], [2], [3]];

    // 8 frames a second on 1/64 s steps: a new frame every 8 steps, half a second per pass.
    private static (HeadlessHost, VideoPlayer, List<string>) Make(bool loop)
    {
        var host = new HeadlessHost { Step = 1.0 / 64 };
        var player = host.NewScene().CreateObject("Video").AddComponent<VideoPlayer>();
        player.Clip = new VideoClip("help", 864, 640, 8, loop, Frames);
        var log = new List<string>();
        player.PrepareCompleted += p => log.Add($"prepared@{p.Frame}");
        player.LoopPointReached += p => log.Add($"loop@{host.Runtime.Clock.FrameCount}");
        return (host, player, log);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(7, 0)]
    [InlineData(8, 1)]
    [InlineData(31, 3)]
    [InlineData(32, 0)]
    [InlineData(41, 1)]
    public void LoopingFrameIndexFollowsTime(int steps, int frame)
    {
        var (host, player, _) = Make(loop: true);
        player.Play();
        host.RunFrames(steps);
        // A pass lasts 4 * 8 = 32 steps. Step 41 is step 9 of the second pass, and 9 / 8 gives
        // frame 1.
        Assert.Equal(frame, player.Frame);
        Assert.Equal([(byte)frame], player.TargetTexture!.Png);
    }

    [Fact]
    public void LoopCallbackOncePerPassAndStopOnLastFrameWithoutLoop()
    {
        var (host, player, log) = Make(loop: true);
        player.Play();
        host.RunFrames(70);
        // The third pass would end at step 96, so 70 steps give two loop callbacks.
        Assert.Equal(["prepared@0", "loop@32", "loop@64"], log);

        var (host2, once, log2) = Make(loop: false);
        once.Play();
        host2.RunFrames(60);
        // The callback comes at the end of the pass even when the clip doesn't loop; playback then
        // stops on frame 3.
        Assert.Equal(["prepared@0", "loop@32"], log2);
        Assert.False(once.IsPlaying);
        Assert.Equal(3, once.Frame);
        // One upload per frame shown.
        Assert.Equal(4, once.TargetTexture!.Version);
    }

    [Fact]
    public void PauseHoldsAndStopRewinds()
    {
        var (host, player, _) = Make(loop: true);
        player.Play();
        host.RunFrames(10);
        player.Pause();
        host.RunFrames(20);
        Assert.Equal(1, player.Frame);
        player.Play();
        host.RunFrames(8);
        // Ten steps before the pause and 8 after make 18, which is frame 2. Had the pause counted,
        // 38 steps would have wrapped round to frame 0.
        Assert.Equal(2, player.Frame);
        player.Stop();
        // Stopped, the player shows no frame and reports -1; playing again starts from frame 0.
        Assert.Equal(-1, player.Frame);
        player.Play();
        host.RunFrames(1);
        Assert.Equal(0, player.Frame);
    }

    [Fact]
    public void AClipWithoutFramesIsRefusedWithoutThrowing()
    {
        var (host, player, log) = Make(loop: false);
        player.Clip = new VideoClip("empty", 8, 8, 8, false, []);
        player.Play();
        host.RunFrames(5);
        Assert.False(player.IsPlaying);
        // Neither the prepared nor the loop callback may come for a clip that can't start.
        Assert.Empty(log);
    }
}
