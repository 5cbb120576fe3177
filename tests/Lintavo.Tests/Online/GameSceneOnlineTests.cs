/*
 * Starts the full game with the local online services underneath and checks that fetched remote
 * values are in force before the ads are set up. The fixture builds no managers of its own, so the
 * ones checked here come from the game's own start.
 */
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Puzzle;

namespace Lintavo.Tests.Online;

[Collection(SingletonCollection.Name)]
public sealed class GameSceneOnlineTests
{
    [Fact]
    public void The_game_starts_as_soon_as_the_fetch_answers_and_its_values_steer_the_ads()
    {
        using var game = new GameSceneFixture().Returning();
        using var online = new OnlineFixture(game.Host, build: false);
        // Written before the start so that the first fetch finds it; 0 differs from the registered
        // default of 21, which proves the file was applied.
        online.WriteRemote("""{"Ads_RewardStart_Level": 0, "StartAds_Level": 0}""");
        // The services answer at the end of every frame, as fast as a real network could.
        game.Host.Runtime.FrameEnded += online.Scheduler.RunAll;
        game.Start();

        Assert.True(RemoteConfigGate.hasFetched);
        Assert.InRange(game.RemoteWaitFrames, 0, 30);
        Assert.Equal(0, GoogleManager.Ads_RewardStart_Level);
        game.RunUntil(() => MPubManager.ins!.IsLoadedRewarded() && MPubManager.ins.IsLoadednterstitiaAD());
        Assert.NotNull(game.Game.kCManager);
        Assert.True(game.Game.kCManager!.blnIsInit);
        Assert.IsType<GameServicesLink.AdManagerVideo>(game.Host.Scene!.FindFirst<UIShop>(includeInactive: true)!.rewardedVideo);
        // Detached first, because disposing the fixture runs another frame.
        game.Host.Runtime.FrameEnded -= online.Scheduler.RunAll;
    }
}
