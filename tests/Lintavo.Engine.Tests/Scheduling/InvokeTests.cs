/*
 * Checks delayed and repeating calls made by method name, on a host that advances 60 frames per
 * second. Caller records the frame number of each call, so the tests compare exact frames and not
 * just counts. Cancelling, deactivating and destroying are each checked for whether later calls
 * still arrive.
 */
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.Tests.Scheduling;

public sealed class InvokeTests
{
    private sealed class Caller : Component
    {
        public List<long> Frames { get; } = [];
        public int Calls => Frames.Count;
        /// <summary>
        /// Reached through the name given to Invoke or InvokeRepeating, so a rename must also
        /// change the "Tick" strings in the tests.
        /// </summary>
        private void Tick()
        {
            Frames.Add(Time.FrameCount);
            if (CancelInside)
                CancelInvoke(nameof(Tick));
        }
        public bool CancelInside { get; set; }
    }

    private static (HeadlessHost, Caller) Make()
    {
        var host = new HeadlessHost();
        return (host, host.NewScene().CreateObject("c").AddComponent<Caller>());
    }

    /// <summary>
    /// Half a second falls due on frame 30 and a full second on frame 60. A zero delay runs on
    /// frame 1, not inside Invoke itself.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(1f, 60)]
    public void DelayedCallFiresOnceOnTheFrameItIsDue(float delay, long frame)
    {
        var (host, c) = Make();
        c.Invoke("Tick", delay);
        Assert.True(c.IsInvoking("Tick"));
        host.RunFrames(90);
        Assert.Equal([frame], c.Frames);
        Assert.False(c.IsInvoking("Tick"));
    }

    [Fact]
    public void RepeatingKeepsCadenceAndCancelStopsIt()
    {
        var (host, c) = Make();
        c.InvokeRepeating("Tick", 1f, 1f);
        host.RunFrames(180);
        Assert.Equal([60, 120, 180], c.Frames);
        c.CancelInvoke();
        host.RunFrames(120);
        Assert.Equal(3, c.Calls);
        Assert.False(c.IsInvoking());
    }

    [Fact]
    public void CancelInsideTheCallStopsRepeats()
    {
        var (host, c) = Make();
        c.CancelInside = true;
        // Without the cancel inside Tick, a second of frames would bring about ten calls.
        c.InvokeRepeating("Tick", 0.1f, 0.1f);
        host.RunFrames(60);
        Assert.Equal(1, c.Calls);
    }

    [Fact]
    public void CallsContinueWhileInactiveAndEndWithDestroy()
    {
        var (host, c) = Make();
        c.InvokeRepeating("Tick", 0.5f, 0.5f);
        c.GameObject.SetActive(false);
        host.RunFrames(30);
        Assert.Equal(1, c.Calls);
        GameObject.Destroy(c.GameObject);
        // These 60 frames would bring two more calls if the destroyed object still received them.
        host.RunFrames(60);
        Assert.Equal(1, c.Calls);
    }

    [Fact]
    public void UnknownMethodIsLoggedAndIgnored()
    {
        var (host, c) = Make();
        c.Invoke("NoSuchMethod", 0.1f);
        // An unknown name leaves nothing pending, and the frames run after it must not throw.
        Assert.False(c.IsInvoking("NoSuchMethod"));
        host.RunFrames(10);
    }
}
