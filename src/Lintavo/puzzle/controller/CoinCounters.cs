using Lintavo.Engine.Animation;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle.Controller;

/// <summary>
/// The coin and star counters of the screens: nine coin slots, each with its coin icon, and the two star counters.
/// The current screen's counter counts up when a payment lands; the others jump. Nothing here changes a balance.
/// </summary>
public sealed class CoinCounters(TolvicGame game)
{
    // Counter slots of gameGold / goldIconAnim.
    public const int GoldGame = 0, GoldPacks = 1, GoldLevel = 2, GoldMenu = 3, GoldMiniGame = 4, GoldChallenge = 5,
        GoldOver = 6, GoldShop = 7, GoldCLevel = 8, GoldSlots = 9;

    public const int CoinCountFrames = 15;

    public NumberText?[] gameGold = [];

    /// <summary>Coin-icon animators beside the counters, indexed like <see cref="gameGold"/>.</summary>
    public Animator?[] goldIconAnim = [];

    /// <summary>The star counters of the game screen and of the level map.</summary>
    public NumberText? gameStar, themeStar;

    /// <summary>The index of the counter of a state.</summary>
    public static int StatusGoldSlot(int status) => status switch
    {
        TolvicConst.GAME => GoldGame,
        TolvicConst.PACKS => GoldPacks,
        TolvicConst.LEVEL => GoldLevel,
        TolvicConst.MINIGAME => GoldMiniGame,
        TolvicConst.CHALLENGE => GoldChallenge,
        TolvicConst.CLEVEL => GoldCLevel,
        _ => GoldMenu,
    };

    /// <summary>Puts a counter (and its coin icon) into its slot; the arrays grow to the nine slots.</summary>
    public void SetGoldCounter(int slot, NumberText counter, Animator? icon)
    {
        if (slot < 0 || slot >= GoldSlots)
            return;
        if (gameGold.Length < GoldSlots)
            Array.Resize(ref gameGold, GoldSlots);
        if (goldIconAnim.Length < GoldSlots)
            Array.Resize(ref goldIconAnim, GoldSlots);
        gameGold[slot] = counter;
        goldIconAnim[slot] = icon;
    }

    /// <summary>The end of a coin flight (and the fly layer's tally): icon bounce, counters, sound, blocker down, "+n" label.</summary>
    public void AllFlyNumberOver(int addNumber)
    {
        var icon = GetGoldIconAnim();
        if (IsReady(icon))
        {
            icon!.SetTrigger("Play");
            game.CancelInvoke(nameof(TolvicGame.DelaySetGoldTextNumber));
            game.Invoke(nameof(TolvicGame.DelaySetGoldTextNumber), 0.1f);
            if (IsShopOpen())
                IconAt(GoldShop)?.SetTrigger("Play");
            if (IsLevelCompleteOpen())
                IconAt(GoldOver)?.SetTrigger("Play");
        }
        else
        {
            SetGoldTextNumber(game.playerGold, 0);
        }
        SoundManager.Play(SoundName.EFFECT_COINS_OVER);
        Cuting.SetRaycast(false);
        if (FlyNumberManager.ins != null)
            FlyNumberManager.ins.isAnim = false;
        AddNumAnim(StatusGoldSlot(game.gameStatus), addNumber);
        if (IsShopOpen())
            AddNumAnim(GoldShop, addNumber);
        if (IsLevelCompleteOpen())
            AddNumAnim(GoldOver, addNumber);
    }

    /// <summary>
    /// Every counter shows <paramref name="gold"/>: the current screen's counts up to it unless
    /// <paramref name="kStatic"/> is 1, and the open shop's and level-complete screen's always do; the rest jump.
    /// </summary>
    public void SetGoldTextNumber(int gold, int kStatic)
    {
        var current = StatusGoldSlot(game.gameStatus);
        var shop = IsShopOpen();
        var over = IsLevelCompleteOpen();
        for (var i = 0; i < gameGold.Length; i++)
        {
            var counter = gameGold[i];
            if (counter == null || counter.IsDestroyed)
                continue;
            if ((kStatic != 1 && i == current) || (i == GoldShop && shop) || (i == GoldOver && over))
            {
                counter.SetSpeed(gold, CoinCountFrames);
                counter.SetNumber(gold);
            }
            else
            {
                counter.SetStaticNumber(gold);
            }
        }
    }

    /// <summary>
    /// The landing point of flying coins: the "GoldIcon" beside the open shop's counter (the shop covers the screen
    /// and its counter), else beside the level-complete screen's counter while it is open, else beside the counter of
    /// <paramref name="nextStatus"/> (-1: the current state). Null with no counter.
    /// </summary>
    public RectTransform? GetGoldTextRect(int nextStatus)
    {
        var status = nextStatus == -1 ? game.gameStatus : nextStatus;
        var counter = IsShopOpen() ? CounterAt(GoldShop) : null;
        counter ??= IsLevelCompleteOpen() ? CounterAt(GoldOver) : null;
        counter ??= CounterAt(StatusGoldSlot(status)) ?? CounterAt(GoldMenu);
        if (counter == null)
            return null;
        return counter.Transform.Parent?.Find("GoldIcon") as RectTransform ?? counter.RectTransform;
    }

    /// <summary>The coin icon of the current state's counter (open screens are not looked at).</summary>
    public Animator? GetGoldIconAnim() => IconAt(StatusGoldSlot(game.gameStatus));

    /// <summary>The game screen's star counter counts up to the stars (or jumps); the level map's always jumps.</summary>
    public void UpdateGameStar(bool blnAnim)
    {
        var stars = game.gamePoints;
        if (gameStar is { IsDestroyed: false })
        {
            var shown = GameStarShows();
            if (blnAnim)
            {
                gameStar.SetSpeed(shown, CoinCountFrames);
                gameStar.SetNumber(shown);
            }
            else
            {
                gameStar.SetStaticNumber(shown);
            }
        }
        if (themeStar is { IsDestroyed: false })
            themeStar.SetStaticNumber(stars);
    }

    /// <summary>
    /// What the game screen's star counter shows: while a level is played, the stars found on it (a refresh from a
    /// skin bought meanwhile must not turn it into the total); otherwise the player's total.
    /// </summary>
    public int GameStarShows() =>
        game.gameStatus == TolvicConst.GAME && game.currentLevelInfo is { } info && !game.Completion.inGameOver
        && !game.GameScreenEmpty && !IsLevelCompleteOpen()
            ? info.nowAddPoints
            : game.gamePoints;

    /// <summary>Shows or hides the "Limited" badge beside every coin counter.</summary>
    public void ShowLimitedSale(bool flag)
    {
        foreach (var counter in gameGold)
        {
            if (counter is { IsDestroyed: false } && counter.Transform.Parent?.Find("Limited") is { } badge)
                badge.GameObject.SetActive(flag);
        }
    }

    // A counting text does not write while hidden; the counters of the screen just shown catch up here.
    public void RefreshShown()
    {
        foreach (var counter in gameGold)
        {
            if (counter != null && counter.GameObject.ActiveInHierarchy && !counter.InChange())
                counter.SetStaticNumber(counter.GetNumber());
        }
        if (gameStar != null && gameStar.GameObject.ActiveInHierarchy && !gameStar.InChange())
            gameStar.SetStaticNumber(gameStar.GetNumber());
    }

    private void AddNumAnim(int slot, int addNumber)
    {
        var counter = CounterAt(slot);
        if (counter?.Transform.Parent?.Find("AddnumAnim")?.GameObject.GetComponent<AddnumAnim>() is { } label)
            label.InitAddNum(addNumber);
    }

    private NumberText? CounterAt(int slot) =>
        slot >= 0 && slot < gameGold.Length && gameGold[slot] is { IsDestroyed: false } c ? c : null;

    private Animator? IconAt(int slot) =>
        slot >= 0 && slot < goldIconAnim.Length && goldIconAnim[slot] is { IsDestroyed: false } a ? a : null;

    // An animator plays only while it is alive on screen and has its state machine.
    private static bool IsReady(Animator? anim) => anim is { IsActiveAndEnabled: true, Controller.States.Count: > 0 };

    public bool IsShopOpen() => (game.ui.newShop ?? UIShop.ins) is { IsDestroyed: false } shop && shop.GameObject.ActiveInHierarchy;

    public bool IsLevelCompleteOpen() => game.ui.gameOver is { IsDestroyed: false } over && over.GameObject.ActiveInHierarchy;
}
