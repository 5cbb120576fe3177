/*
 * Checks the coin balance, the stars and the saved state of the level in progress, mostly without
 * a flight layer. Changes go through TolvicGame and are then read back from the preferences, so
 * the tests cover the stored keys as well as the fields in memory. Progress is saved as a pair, a
 * level id and a word state, and ReadLevel applies it to currentLevelInfo, which must therefore be
 * set first. Each test case runs on a freshly started scene.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class CoinsAndLevelTests : IDisposable
{
    private readonly PuzzleScene _s = new PuzzleScene().Start();

    public void Dispose() => _s.Dispose();

    private TolvicGame G => _s.Game;

    /// <summary>
    /// A debit larger than the balance is refused and changes nothing, while one that reaches
    /// exactly 0 is accepted. A credit is capped: 2147483000 + 1000 would pass int.MaxValue, so the
    /// balance stops there.
    /// </summary>
    [Theory]
    [InlineData(200, -50, true, 150)]
    [InlineData(200, -200, true, 0)]
    [InlineData(200, -201, false, 200)]
    [InlineData(0, -1, false, 0)]
    [InlineData(200, 25, true, 225)]
    [InlineData(2147483000, 1000, true, int.MaxValue)]
    public void Coins_are_stored_at_once_and_never_go_below_zero(int start, int count, bool ok, int after)
    {
        G.playerGold = start;
        Assert.Equal(ok, G.AddPlayerGold(count, "NPick"));
        Assert.Equal(after, G.playerGold);
        // A refused change writes no key, so the default -1 comes back; setting playerGold
        // directly doesn't store it either.
        Assert.Equal(ok ? after : -1, _s.Prefs.GetInt("GamePlayerGold", -1));
    }

    [Theory]
    [InlineData(50, "ExtraWord", true)]
    [InlineData(50, "", false)]
    [InlineData(-50, "x", false)]
    public void Only_credits_with_a_source_reach_the_coin_analytics(int count, string source, bool recorded)
    {
        using var online = new Online.OnlineFixture(_s.Host);
        // Lets pending work finish before the coins change, and again afterwards so that the event
        // has time to arrive.
        online.Settle();
        G.AddPlayerGold(count, source);
        online.Settle();
        Assert.Equal(recorded, online.Events().Any(e => e.Name == "AddGolds"));
    }

    [Fact]
    public void Worth_counts_held_hints_and_picks_at_their_coin_values()
    {
        G.playerGold = 100;
        _s.Prefs.SetInt("NormalHintCount", 2);
        _s.Prefs.SetInt("NormalPickCount", 1);
        // 100 coins, plus 300 for the two hints and one pick together.
        Assert.Equal(400, G.GetAllGold());
    }

    [Fact]
    public void A_payment_shown_without_a_fly_layer_lands_at_once_and_its_counter_counts_to_the_new_total()
    {
        var counter = G.GameObject.Scene!.CreateUIObject("Text").AddComponent<Lintavo.UI.NumberText>();
        G.SetGoldCounter(TolvicGame.GoldMenu, counter, null);
        G.playerGold = 200;
        G.AddPlayerGold(500, "Test_Add_Coins");
        G.AddFlyGold(null, 500, 0, 0f);
        // With nothing to fly, the count starts within the call, before any frame runs.
        Assert.True(counter.InChange());
        _s.Host.RunFrames(TolvicGame.CoinCountFrames + 1);
        Assert.Equal((700, 700), (counter.GetNumber(), counter.tempNumber));
    }

    [Fact]
    public void Level_stars_are_added_once()
    {
        var info = _s.Levels.LoadCurrentLevelData(1)!;
        info.nowAddPoints = 3;
        Assert.Equal(3, G.AddLevelPoints(info));
        // A second call for the same level info returns 0 and leaves the total at 3, so a repeated
        // completion can't pay twice.
        Assert.Equal(0, G.AddLevelPoints(info));
        Assert.Equal(3, G.gamePoints);
    }

    [Fact]
    public void The_level_in_progress_pair_is_saved_read_back_and_cleared()
    {
        var info = _s.Levels.LoadCurrentLevelData(0, 0, 1)!;
        info.SetIsWrited(1);
        G.SaveLevel(info);
        // Marking word 1 is saved as 4, which is 1 << 2.
        Assert.Equal((10101, 4), (_s.Prefs.GetInt("Level_ID", 0), _s.Prefs.GetInt("Level_Word_Writed_State", 0)));
        var reloaded = _s.Levels.LoadCurrentLevelData(0, 0, 1)!;
        // Loading a level doesn't restore its progress; that happens in ReadLevel below, once the
        // level is current.
        Assert.Equal(0, reloaded.wordIsWrited);
        G.currentLevelInfo = reloaded;
        Assert.Equal(10101, G.ReadLevel().id);
        Assert.True(reloaded.GetIsWrited(1));
        Assert.NotEmpty(reloaded.nowWritedXY);
        G.ClearLevel();
        // Clearing writes -1 and 0 instead of removing the keys; with these defaults, missing keys
        // would read as 0 and 1.
        Assert.Equal((-1, 0), (_s.Prefs.GetInt("Level_ID", 0), _s.Prefs.GetInt("Level_Word_Writed_State", 1)));
        Assert.Equal(-1, G.ReadLevel().id);
    }

    [Fact]
    public void Another_level_in_progress_leaves_the_loaded_level_alone()
    {
        _s.Prefs.SetInt("Level_ID", 10105);
        _s.Prefs.SetInt("Level_Word_Writed_State", 6);
        var info = _s.Levels.LoadCurrentLevelData(1)!;
        G.currentLevelInfo = info;
        // The saved pair is still returned, but its word state 6 belongs to id 10105 and must not
        // reach the loaded level, whose id is 10100.
        Assert.Equal(10105, G.ReadLevel().id);
        Assert.Equal(0, info.wordIsWrited);
    }

    [Fact]
    public void A_level_start_is_reported_once_unless_already_reported_or_finished()
    {
        var info = _s.Levels.LoadCurrentLevelData(1)!;
        G.CheckSendLevelStart(info);
        Assert.True(G.shouldSendLevelStart);
        G.SendLevelStartIfDue();
        Assert.Equal(1, _s.Prefs.GetInt("LevelStartNum", -1));
        // Level 1 is now the index on record, so its start isn't due again.
        Lintavo.Foundation.SaveManager.GameNowLevelIndex = 1;
        G.CheckSendLevelStart(info);
        Assert.False(G.shouldSendLevelStart);
        // Moves the index off level 1, so that the last check turns on the finished flag.
        Lintavo.Foundation.SaveManager.GameNowLevelIndex = 2;
        info.leveldata.IsOver = true;
        G.CheckSendLevelStart(info);
        Assert.False(G.shouldSendLevelStart);
    }

    [Fact]
    public void Level_queries_read_the_level_in_play_or_the_selection()
    {
        // With no level in play the answers come from the selection, the first level: letters
        // "SWA" and id 10100.
        Assert.Equal(3, G.GetNowLevelBaseCharCount());
        Assert.Equal(10100, G.GetNowPlayLevel());
        var info = _s.Levels.LoadCurrentLevelData(13)!;
        // Both fields are set to put a level in play; number 13 is the first level of theme 1,
        // hence id 20100.
        G.nowLevelData = info.leveldata;
        G.currentLevelInfo = info;
        Assert.Equal(13, G.GetNowPlayLevelIndex());
        Assert.Equal(20100, G.GetNowPlayLevel());
        Assert.Equal(info.baseChar.Length, G.GetNowLevelBaseCharCount());
        Assert.Equal(info.arrGoldx.Count, G.GetNowLevelGoldCount(info));
    }
}
