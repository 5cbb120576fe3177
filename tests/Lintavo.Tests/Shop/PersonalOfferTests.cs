/*
 * Runs the timed personal offer through the real game scene, from saved values to a paid purchase.
 * Start writes the saved offer, level and gold, registers a local store without delays, and only
 * then starts the game, because start-up is where the saved offer is read and either resumed or
 * cleared. It returns once the store is ready and input is no longer blocked. The tests then look
 * at the offer button, buy through the dialog or the shop, and read the saved ladder values back.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Services.Purchases;
using Lintavo.Shop;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Shop;

/// <summary>A personal offer saved by an earlier run, in the real scene: its button counts down and its dialog sells.</summary>
public sealed class PersonalOfferTests : IDisposable
{
    /// <summary>
    /// A fresh GUID gives every test instance its own folder, so receipts from one test can't reach
    /// another.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "lintavo-offer-" + Guid.NewGuid().ToString("N"));
    private readonly GameSceneFixture _f = new();

    public void Dispose()
    {
        _f.Dispose();
        StoreFolder.Delete(_data);
    }

    /// <summary>
    /// Runs a frame before each check, since an answer from the store takes effect in the game when
    /// frames run. The limit is 15 seconds of real time, not game time.
    /// </summary>
    private void Pump(Func<bool> done) =>
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _f.Host.RunFrames(1);
            return done();
        }, TimeSpan.FromSeconds(15)), "no answer");

    /// <summary>
    /// Saves an offer that began this many minutes before the fixture's clock. The last field is
    /// its length in seconds, so 10 leaves 50 of the 60 minutes, and 61 means it ended a minute
    /// ago.
    /// </summary>
    private void Start(int minutesAgo)
    {
        var start = _f.Now.AddMinutes(-minutesAgo);
        Start($"{start.Year}_{start.Month}_{start.Day}_{start.Hour}_{start.Minute}_{start.Second}_3600");
    }

    private void Start(string savedMoment)
    {
        _f.Prefs.SetString("localSpecialTime", savedMoment);
        _f.Prefs.SetInt("localSpecialIndex", 2);
        _f.Prefs.SetInt("localSpecialNextLevel", 2);
        _f.Prefs.SetInt("GameNowLevelIndex", 50);
        _f.Prefs.SetInt(SaveManager.GamePlayerGold, 100);
        _f.Host.Runtime.Services.Set<IPurchaseService>(new LocalStore(new StoreOptions { InitDelayMs = 0, PurchaseDelayMs = 0 },
            new ReceiptBook(_data), new PurchaseSheetDesk()));
        _f.Returning().Start();
        // The two waits differ: the store needs real time as well as frames, while the raycast
        // block clears by running the game.
        Pump(() => UIShop.ins!.IsInitialized());
        _f.RunUntil(() => !Cuting.GetRaycast(), 900);
    }

    [Fact]
    public void RunningOfferCountsDownOnItsButtonAndItsPurchasePaysTheStepsExtraAndMovesTheLadder()
    {
        Start(minutesAgo: 10);
        var offers = CommManager.ins!;
        Assert.True(offers.btnSelfSpecial!.GameObject.ActiveInHierarchy);
        _f.Host.RunFor(2);
        // 60 minutes less 10 less 2 seconds is 00:49:58. The pattern takes any second from 50 to
        // 59, which leaves room for frames spent in start-up.
        Assert.Matches(@"^00:49:5\d$", offers.soSelfText!.Text);
        offers.OnSpecialClick();
        _f.RunUntil(() => Dialogs.ins!.specialOffer!.Active && !Cuting.GetRaycast());
        var panel = Dialogs.ins!.specialOffer!;
        Assert.Equal("VALUE OFFER", panel.titleText!.Text);
        Assert.Equal("coins_700", panel.shopData!.propId);
        Dialogs.ins.ConfirmDialog();
        PurchaseSheet.In(_f.Game.rootRect!).OnBuy();
        // Step 2 doubles the row's 700 coins.
        Pump(() => _f.Game.playerGold == 100 + 1400);
        // The purchase moves the ladder on from the saved step 2 to 3 and records 2 as the lowest
        // step.
        Assert.Equal(3, SaveManager.GetInt("localSpecialNextLevel", 0));
        Assert.Equal(2, SaveManager.GetInt("localSpecialMin", -1));
    }

    [Fact]
    public void OnTheMenuTheButtonStandsByTheTopRightCornerFromTheFirstPlacement()
    {
        Start(minutesAgo: 10);
        var root = ScreenRects.World(_f.Game.rootRect!);
        var button = ScreenRects.World(CommManager.ins!.btnSelfSpecial!.RectTransform!);
        // World units per canvas unit, so the 150 and 250 below hold at whatever size the canvas
        // is drawn. Y grows upward, hence the subtraction from YMax.
        var scale = root.Width / _f.Game.rootRect!.Size.X;
        // Its centre is 150 units in from the right edge and 250 down from the top.
        Assert.Equal(root.XMax - 150 * scale, button.X + button.Width / 2, 1);
        Assert.Equal(root.YMax - 250 * scale, button.Y + button.Height / 2, 1);
    }

    [Fact]
    public void OfferThatRanOutIsClearedAtStartAndTheLadderStepsDown()
    {
        Start(minutesAgo: 61);
        Assert.False(CommManager.ins!.btnSelfSpecial!.GameObject.ActiveInHierarchy);
        Assert.Equal("", SaveManager.GetString("localSpecialTime", "x"));
        // The saved index was 2; an offer that ran out unsold takes it down by one.
        Assert.Equal(1, SaveManager.GetInt("localSpecialIndex", -1));
    }

    // A saved moment past either end of the calendar: start-up goes on, the moment is dropped with a log line.
    [Theory]
    [InlineData("9999_12_31_23_0_0_86400")]
    [InlineData("1_1_1_0_0_0_-1")]
    public void SavedMomentOffTheCalendarIsDroppedAndStartUpGoesOn(string saved)
    {
        // Capturing begins before Start because the warning is written during start-up. A day
        // added to 23:00 on the last day of year 9999, or a second taken from the first moment of
        // year 1, leaves the range of DateTime.
        using var log = new LogCapture();
        Start(saved);
        Assert.False(CommManager.ins!.btnSelfSpecial!.GameObject.ActiveInHierarchy);
        Assert.Equal("", SaveManager.GetString("localSpecialTime", "x"));
        Assert.Single(log.Warnings, w => w.Contains("localSpecialTime"));
    }

    [Fact]
    public void CoinRowBoughtFromTheShopDuringTheOfferIsNotAnOfferPurchase()
    {
        // The running offer sells this same coins_700 row, so the way it is bought is all that
        // tells the two apart: 700 coins here instead of the doubled 1400, and no step on the
        // ladder.
        Start(minutesAgo: 10);
        var shop = UIShop.ins!;
        shop.OpenShop("Menu_Button");
        _f.Host.RunFor(0.5);
        shop.GetShopItemByPropID("coins_700")!.OnItemClick();
        PurchaseSheet.In(_f.Game.rootRect!).OnBuy();
        Pump(() => _f.Game.playerGold == 100 + 700);
        Assert.Equal(2, SaveManager.GetInt("localSpecialNextLevel", 2));
    }
}
