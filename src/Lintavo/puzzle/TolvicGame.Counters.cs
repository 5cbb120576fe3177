/*
 * Connects the game's coin and star calls to two helper objects, one for the counters and one for
 * the flying icons. Each helper is built with this game the first time its property is read and
 * then kept, so state such as gameGold or lastCoin is held there and the properties here pass
 * reads and writes through. The AddFlyGold overloads cap the icon count before handing over; the
 * other flights pass their arguments unchanged. UpdatePlayGold and DelaySetGoldTextNumber read
 * playerGold only to show it.
 */
using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle.Controller;
using Lintavo.UI;

namespace Lintavo.Puzzle;

// The on-screen side of coins and stars: the counters (CoinCounters) and the icons flying into them (RewardFlights).
// Crediting is AddPlayerGold's; nothing here changes a balance.
public partial class TolvicGame
{
    /// <summary>
    /// Constants rather than properties, so they can stand in case labels; the compiler copies the
    /// values in, and another assembly using them has to be rebuilt after a change in CoinCounters.
    /// </summary>
    public const int GoldGame = CoinCounters.GoldGame, GoldPacks = CoinCounters.GoldPacks, GoldLevel = CoinCounters.GoldLevel,
        GoldMenu = CoinCounters.GoldMenu, GoldMiniGame = CoinCounters.GoldMiniGame, GoldChallenge = CoinCounters.GoldChallenge,
        GoldOver = CoinCounters.GoldOver, GoldShop = CoinCounters.GoldShop, GoldCLevel = CoinCounters.GoldCLevel,
        GoldSlots = CoinCounters.GoldSlots;

    public const int CoinCountFrames = CoinCounters.CoinCountFrames;
    public const int MaxFlyIcons = RewardFlights.MaxFlyIcons;
    public const int CupPicture = RewardFlights.CupPicture;

    private CoinCounters? _counters;
    private RewardFlights? _flights;

    /// <summary>
    /// Reading or writing a forwarded property also creates the helper, so its constructor runs
    /// with whatever state the game has at that first use.
    /// </summary>
    public CoinCounters Counters => _counters ??= new CoinCounters(this);

    public RewardFlights Flights => _flights ??= new RewardFlights(this);

    /// <summary>
    /// Entries can be null, so check a slot before using its counter; the same holds for
    /// goldIconAnim.
    /// </summary>
    public NumberText?[] gameGold { get => Counters.gameGold; set => Counters.gameGold = value; }

    public Animator?[] goldIconAnim { get => Counters.goldIconAnim; set => Counters.goldIconAnim = value; }

    public NumberText? gameStar { get => Counters.gameStar; set => Counters.gameStar = value; }

    public NumberText? themeStar { get => Counters.themeStar; set => Counters.themeStar = value; }

    public GameObject? flyIconPrefab { get => Flights.flyIconPrefab; set => Flights.flyIconPrefab = value; }

    public FlyControl? lastCoin { get => Flights.lastCoin; set => Flights.lastCoin = value; }

    private bool IsShopOpen() => Counters.IsShopOpen();

    private bool IsLevelCompleteOpen() => Counters.IsLevelCompleteOpen();

    public void SetGoldCounter(int slot, NumberText counter, Animator? icon) => Counters.SetGoldCounter(slot, counter, icon);

    /// <summary>Shows a coin payment flying from <paramref name="org"/> to the current counter (at most five icons).</summary>
    public void AddFlyGold(RectTransform? org, int count, int nextStatus = 0, float delay = 0f) =>
        Flights.AddCoins(Math.Min(count, MaxFlyIcons), count, org);

    /// <summary>The same from the screen's centre: the position and the delay have no effect.</summary>
    public void AddFlyGold(Vector3 position, int count, float delay) => Flights.AddCoins(Math.Min(count, MaxFlyIcons), count, null);

    /// <summary>
    /// Icon count and coin amount are separate and no cap is applied here. AddFlyGold with 12 coins
    /// and a cap of five passes 5 icons and the amount 12.
    /// </summary>
    public void AddCoins(int count, int addCoins, RectTransform? startRect) => Flights.AddCoins(count, addCoins, startRect);

    public void AllFlyNumberOver(int addNumber) => Counters.AllFlyNumberOver(addNumber);

    public void SetGoldTextNumber(int gold, int kStatic) => Counters.SetGoldTextNumber(gold, kStatic);

    /// <summary>
    /// Change playerGold before calling: the balance is read at the moment of the call. This one
    /// passes kStatic 1, DelaySetGoldTextNumber passes 0.
    /// </summary>
    public void UpdatePlayGold() => SetGoldTextNumber(playerGold, 1);

    public void DelaySetGoldTextNumber() => SetGoldTextNumber(playerGold, 0);

    public RectTransform? GetGoldTextRect(int nextStatus) => Counters.GetGoldTextRect(nextStatus);

    public Animator? GetGoldIconAnim() => Counters.GetGoldIconAnim();

    public void UpdateGameStar(bool blnAnim) => Counters.UpdateGameStar(blnAnim);

    public void ShowLimitedSale(bool flag) => Counters.ShowLimitedSale(flag);

    /// <summary>
    /// Static, so a status can be mapped to its slot without a game and without creating the
    /// counters.
    /// </summary>
    public static int StatusGoldSlot(int status) => CoinCounters.StatusGoldSlot(status);

    public void AddStar(int count, RectTransform? target, RectTransform? startRect) => Flights.AddStar(count, target, startRect);

    /// <summary>
    /// The callback comes before startRect here, so arguments cannot simply be appended to a call
    /// of the shorter overload.
    /// </summary>
    public void AddStar(int count, RectTransform? target, Action? callback, RectTransform? startRect, RectTransform? rectParent) =>
        Flights.AddStar(count, target, callback, startRect, rectParent);

    public void AddFlyCup(int count, int addCoins, RectTransform? target, Action? callback, RectTransform? startRect, float delayTime) =>
        Flights.AddFlyCup(count, addCoins, target, callback, startRect, delayTime);

    public void AddFlyProp(RectTransform? target, Action? callback, RectTransform? startRect, int imageindex) =>
        Flights.AddFlyProp(target, callback, startRect, imageindex);
}
