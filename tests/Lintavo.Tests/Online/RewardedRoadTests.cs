/*
 * Plays rewarded videos through the game scene and checks what the player gets for a full watch
 * and for an early close. The constructor brings a saved game into play with a video loaded. A
 * test then reads gold, hints or other figures, taps an offer, calls Watch to sit through the
 * overlay and close it, and compares. The online fixture runs on the game's host and its scheduler
 * is pumped as frames end, so running the host also moves the ad service along.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Online;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Progression;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Online;

/// <summary>
/// Rewarded videos on the game's own road: the game scene at level 48 (the last of its pack, past the ad
/// thresholds), the local ads service, and the window's ad overlay closed by its X after a given watch.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class RewardedRoadTests : IDisposable
{
    private readonly GameSceneFixture _game = new();
    private readonly OnlineFixture _online;

    public RewardedRoadTests()
    {
        foreach (var (key, value) in new[] { ("Theme", 1), ("Pack", 2), ("Level", 15) })
        {
            // Both sets of keys get the same place: GameCurLevel and GameNowLevel, for example,
            // are both 15. They are written before Start so that the scene comes up on that level.
            _game.Prefs.SetInt("GameCur" + key, value);
            _game.Prefs.SetInt("GameNow" + key, value);
        }
        _game.Prefs.SetInt("GameNowLevelIndex", 48);
        _game.Prefs.SetInt("NewPlayLevel", 48);
        _game.Prefs.SetInt("GamePlayerGold", 5000);
        _online = new OnlineFixture(_game.Host, build: false);
        // Work queued on the online scheduler runs when a frame ends, so RunUntil and RunFor are
        // enough to deliver its answers. Dispose must detach this same handler before the fixtures
        // go.
        _game.Host.Runtime.FrameEnded += _online.Scheduler.RunAll;
        _game.Returning().Start();
        _game.Game.OnMenuPlay();
        GameSceneEndToEndTests.WaitForPlay(_game);
        _game.RunUntil(() => MPubManager.ins!.IsLoadedRewarded(), 900);
        // The level start brings up a limited-time offer over the wheel: the player backs out of it.
        _game.Host.RunFor(1);
        _game.Back();
        _game.Host.RunFor(1);
    }

    public void Dispose()
    {
        _game.Host.Runtime.FrameEnded -= _online.Scheduler.RunAll;
        GoogleManager.SendPlayerInfo = true;
        _online.Dispose();
        _game.Dispose();
    }

    private AdOverlay Overlay => _game.Host.Scene!.FindFirst<AdOverlay>(includeInactive: true)!;

    // The video the tap asked for comes up, is watched for the given seconds and closed by its X.
    private void Watch(double seconds)
    {
        // The watch is timed from the moment the video shows, not from the tap, so a slow start
        // does not lengthen it.
        _game.RunUntil(() => Overlay.Shown != null, 120);
        Assert.NotNull(Overlay.Shown);
        _game.Host.RunFor(seconds);
        ScreenInput.Tap(_game.Host, (RectTransform)Overlay.root!.Transform.Find("Close")!);
        // A closed overlay is not enough: answers may still be queued for the main thread or on
        // the scheduler, and reading gold before both are empty could miss the reward.
        _game.RunUntil(() => Overlay.Shown == null && _game.Host.Runtime.MainThread.Pending == 0 && _online.Scheduler.Pending == 0, 120);
        _game.Host.RunFor(2);
    }

    /// <summary>
    /// A watch of 5.3 seconds counts as complete and one of 3.0 does not, so the limit lies between
    /// them. A longer local video would need a longer first value.
    /// </summary>
    [Theory]
    [InlineData(5.3, true)]
    [InlineData(3.0, false)]
    public void The_game_screens_free_coins_video_pays_its_drawn_coins_once_when_watched_to_the_end(double watch, bool earned)
    {
        using var log = new LogCapture();
        var gold = _game.Game.playerGold;
        var button = _game.Game.btnReward!;
        Assert.True(button.ActiveInHierarchy);
        ScreenInput.Tap(_game.Host, button.RectTransform!);
        Watch(watch);
        // The game draws the amount itself, so it is read back after the video instead of being
        // written into the test.
        var drawn = Lintavo.Shop.UIShop.ins!.adPolicy.tempRewardCoins;
        Assert.Equal(earned ? gold + drawn : gold, _game.Game.playerGold);
        Assert.Equal(earned ? 1 : 0, Lintavo.Shop.UIShop.ins.adPolicy.watchRewardCount);
        // The log line must appear exactly when nothing was earned: present after 3.0 seconds,
        // absent after 5.3.
        Assert.Equal(earned, !log.Lines.Any(l => l.Text.Contains("not play over!")));
    }

    [Theory]
    [InlineData(5.3, true)]
    [InlineData(3.0, false)]
    public void The_free_hint_button_plays_a_video_and_reveals_one_letter_free_only_when_watched_to_the_end(double watch, bool earned)
    {
        var game = _game.Game;
        var info = game.currentLevelInfo!;
        // An arrCharTips entry is a bit mask with one bit per revealed letter, so a mask of binary
        // 101 adds 2 to the sum over the words.
        static int Revealed(Lintavo.Puzzle.LevelInfo l) => l.arrCharTips.Sum(t => System.Numerics.BitOperations.PopCount((uint)t));
        var (gold, revealed, videos) = (game.playerGold, Revealed(info), info.watchVideoCount);
        // The stuck player's offer: the free-hint button takes the free-coins button's place.
        game.freeHintShow = true;
        var button = game.btnFreeHint!;
        _game.RunUntil(() => button.ActiveInHierarchy && !Cuting.GetRaycast(), 300);
        _game.Host.RunFor(1);
        ScreenInput.Tap(_game.Host, button.RectTransform!);
        // These three checks come before the video is watched: the tap alone uses up the offer and
        // raises the count, even if the player then closes early.
        Assert.False(button.ActiveSelf);
        Assert.False(game.freeHintShow);
        Assert.Equal(videos + 1, info.watchVideoCount);
        Watch(watch);
        // One letter; a letter where two words cross counts in both.
        Assert.Equal(earned, Revealed(info) > revealed);
        Assert.Equal(gold, game.playerGold);
    }

    [Fact]
    public void The_free_coins_offer_after_the_shop_names_its_coins_and_the_video_pays_exactly_those()
    {
        var game = _game.Game;
        var shop = game.ui.newShop!;
        shop.OpenShop("NGameGold");
        _game.RunUntil(() => !Cuting.GetRaycast(), 120);
        shop.OnCloseShop();
        _game.RunUntil(() => Dialogs.HasShowDialog() && !Cuting.GetRaycast(), 300);
        var box = game.ui.dialogs!;
        Assert.Equal(Dialogs.Type.ImageTipsAsked, box.type);
        var named = box.askDialog!.itemObject[1].Transform.Find("Coins")!.GameObject;
        Assert.True(named.ActiveInHierarchy, "the offer names no amount");
        // The label carries an x before the number, so "x25" is read as 25. This is the promise
        // the payment is held to.
        var coins = int.Parse(named.GetComponent<Label>()!.Text.TrimStart('x'), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(coins, 1, 1000);
        var gold = game.playerGold;
        box.ConfirmDialog();
        Watch(5.3);
        Assert.Equal(gold + coins, game.playerGold);
    }

    [Theory]
    [InlineData(5.3, 2400)]
    [InlineData(3.0, 1200)]
    public void The_level_complete_video_doubles_the_pack_gift_only_when_watched_to_the_end(double watch, int pickSeconds)
    {
        var info = _game.Game.currentLevelInfo!;
        // The words are copied to a list first, so the swipes cannot disturb the loop by changing
        // the level's data.
        foreach (var word in info.arrOrgWord.Select(w => w.ToUpperInvariant()).ToList())
            GameSceneEndToEndTests.Swipe(_game, word);
        var over = _game.Game.ui.gameOver!;
        var video = over.GetChildShow("BtnWatchVideo3X")!;
        _game.RunUntil(() => video.GameObject.ActiveInHierarchy && !Cuting.GetRaycast(), 1200);
        ScreenInput.Tap(_game.Host, video.RectTransform!);
        Watch(watch);
        // The screen moves on by itself once the video has answered, watched or not.
        _game.RunUntil(() => !_game.Game.inGameOver, 1200);
        // The plain gift leaves 1200 in this key and the doubled one 2400. The default of 0 makes
        // a gift that was never saved fail in both cases.
        Assert.Equal(pickSeconds, _game.Prefs.GetInt("LastdiscountPickAllTime", 0));
    }
}
