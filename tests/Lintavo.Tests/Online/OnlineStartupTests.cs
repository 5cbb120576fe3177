/*
 * Checks how the online managers come up: whether the cloud's dependencies allow it, whether
 * messaging may start, and how answers from the services' worker thread reach the game. Each test
 * builds an OnlineScene, whose constructor already starts the managers, so whatever should
 * influence the start has to be in place before it. Settle then moves the services' clock and runs
 * frames until nothing is pending.
 */
using Lintavo.Online;
using Lintavo.Services.Cloud;
using Lintavo.Shop;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Online;

[Collection(SingletonCollection.Name)]
public sealed class OnlineStartupTests
{
    [Theory]
    [InlineData("Available", true)]
    [InlineData("UnavailableMissing", false)]
    [InlineData("nonsense", false)]
    public void The_services_come_up_only_when_their_dependencies_are_there(string dependencies, bool up)
    {
        // The cache holds 33 and the server 44, so the value in force tells which source won. An
        // unknown dependency status counts as unavailable.
        using var s = new OnlineScene("{\"services.cloud.dependencies\": \"" + dependencies + "\"}",
            cache: p => p.SetInt("StartAds_Level", 33));
        s.Online.WriteRemote("""{"StartAds_Level": 44}""");
        s.Online.Settle();

        Assert.Equal(up, GoogleManager.blnInitFB);
        // Down: the cached value stays in force and no fetch ever starts.
        Assert.Equal(up ? 44 : 33, GoogleManager.StartAds_Level);
        Assert.Equal(up ? ConstManager.RCStatus.onOverFetch : ConstManager.RCStatus.onStartFetch, s.Online.Google.remoteConfig_status);

        EventManager.SetLevelStart(7);
        string? code = null;
        // Even with the services down the callback must come, with Failed, so that a caller is not
        // left waiting.
        s.Online.Google.LoginWithAnon((_, c, _) => code = c);
        s.Online.Settle();
        Assert.Equal(up, s.Online.Events().Any(e => e.Name == "LevelStart"));
        Assert.Equal(up ? GoogleManager.Success : GoogleManager.Failed, code);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void Messaging_starts_only_for_a_player_who_agreed_to_notifications_before_this_start(int firstNotification, bool started)
    {
        // This setting is static. It is set before the scene starts the managers and put back only
        // after the scene has been disposed.
        var before = Lintavo.Foundation.SaveManager.IsFirstNotif;
        Lintavo.Foundation.SaveManager.IsFirstNotif = firstNotification;
        try
        {
            using var s = new OnlineScene();
            s.Online.Settle();
            Assert.Equal(started, s.Online.Google.blnInitMessage);
        }
        finally
        {
            Lintavo.Foundation.SaveManager.IsFirstNotif = before;
        }
    }

    [Fact]
    public void Worker_answers_reach_the_main_thread_once_each_in_the_order_they_came()
    {
        using var s = new OnlineScene();
        s.Online.Settle();
        var main = Environment.CurrentManagedThreadId;
        var seen = new List<(int Order, int Thread)>();
        var cloud = s.Online.Google.Cloud!;
        for (var i = 0; i < 5; i++)
        {
            // Each callback needs its own copy; capturing i would record 5 for all of them.
            var n = i;
            cloud.Storage.Upload("t/" + n, [1], _ => s.Online.Google.Post(() => seen.Add((n, Environment.CurrentManagedThreadId))));
        }
        // The worker has finished when this returns, yet nothing has been seen: Post only queues,
        // and the next frames run the queue.
        s.Online.Scheduler.RunAll();
        Assert.NotEqual(main, s.Online.Scheduler.LastWorkerThreadId);
        Assert.Empty(seen);
        s.Host.RunFrames(3);
        Assert.Equal([0, 1, 2, 3, 4], seen.Select(x => x.Order));
        Assert.All(seen, x => Assert.Equal(main, x.Thread));
    }
}
