using System.Numerics;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Puzzle;

// The on-screen side of coins and stars: icons fly from where they were earned into the counter of the screen in
// front, which counts up when the last one lands. Crediting is AddPlayerGold's; nothing here changes a balance.
public partial class TolvicGame
{
    // Counter slots of gameGold / goldIconAnim.
    public const int GoldGame = 0, GoldPacks = 1, GoldLevel = 2, GoldMenu = 3, GoldMiniGame = 4, GoldChallenge = 5,
        GoldOver = 6, GoldShop = 7, GoldCLevel = 8, GoldSlots = 9;

    public const int CoinCountFrames = 15;
    public const int MaxFlyIcons = 5;

    /// <summary>Slot of the cup picture in a flying icon's <see cref="FlyControl.flyIcon"/>.</summary>
    public const int CupPicture = 3;

    /// <summary>Coin-icon animators beside the counters, indexed like <see cref="gameGold"/>.</summary>
    public Animator?[] goldIconAnim = [];

    /// <summary>The one template every flying coin, star, cup and item icon is copied from (set in the scene).</summary>
    public GameObject? flyIconPrefab;

    /// <summary>The last icon of the current fly effect: the one that reports the end.</summary>
    public FlyControl? lastCoin;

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

    /// <summary>Shows a coin payment flying from <paramref name="org"/> to the current counter (at most five icons).</summary>
    public void AddFlyGold(RectTransform? org, int count, int nextStatus = 0, float delay = 0f) =>
        AddCoins(Math.Min(count, MaxFlyIcons), count, org);

    /// <summary>The same from the screen's centre: the position and the delay have no effect.</summary>
    public void AddFlyGold(Vector3 position, int count, float delay) => AddCoins(Math.Min(count, MaxFlyIcons), count, null);

    /// <summary><paramref name="count"/> coins fly to the current counter; the last one reports <paramref name="addCoins"/>.</summary>
    public void AddCoins(int count, int addCoins, RectTransform? startRect)
    {
        lastCoin = null;
        var layer = FlyNumberManager.ins?.rect;
        if (FlyNumberManager.ins != null)
            FlyNumberManager.ins.isAnim = true;
        var start = StartPoint(startRect);
        var target = GetGoldTextRect(-1);
        SoundManager.Play(SoundName.EFFECT_COINS);
        for (var i = 0; i < count && layer != null; i++)
        {
            var icon = MakeFlyIcon(layer);
            if (icon == null)
                break;
            icon.StartFlyToTarget(addCoins, layer, start, target, 0, i);
            if (i == count - 1)
                lastCoin = icon;
        }
        if (lastCoin != null)
        {
            lastCoin.coinCallback = AllFlyNumberOver;
            return;
        }
        // No icon could fly: the payment lands at once, so the counters catch up and the blocker still comes down.
        if (count > 0)
            Log.Warning("coin flight: no icon could be made; the counters catch up at once");
        AllFlyNumberOver(addCoins);
    }

    /// <summary>The end of a coin flight (and the fly layer's tally): icon bounce, counters, sound, blocker down, "+n" label.</summary>
    public void AllFlyNumberOver(int addNumber)
    {
        var icon = GetGoldIconAnim();
        if (IsReady(icon))
        {
            icon!.SetTrigger("Play");
            CancelInvoke(nameof(DelaySetGoldTextNumber));
            Invoke(nameof(DelaySetGoldTextNumber), 0.1f);
            if (IsShopOpen())
                IconAt(GoldShop)?.SetTrigger("Play");
            if (IsLevelCompleteOpen())
                IconAt(GoldOver)?.SetTrigger("Play");
        }
        else
        {
            SetGoldTextNumber(playerGold, 0);
        }
        SoundManager.Play(SoundName.EFFECT_COINS_OVER);
        Cuting.SetRaycast(false);
        if (FlyNumberManager.ins != null)
            FlyNumberManager.ins.isAnim = false;
        AddNumAnim(StatusGoldSlot(gameStatus), addNumber);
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
        var current = StatusGoldSlot(gameStatus);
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

    public void UpdatePlayGold() => SetGoldTextNumber(playerGold, 1);

    public void DelaySetGoldTextNumber() => SetGoldTextNumber(playerGold, 0);

    /// <summary>
    /// The landing point of flying coins: the "GoldIcon" beside the level-complete screen's counter while it is open,
    /// else beside the counter of <paramref name="nextStatus"/> (-1: the current state). Null with no counter.
    /// </summary>
    public RectTransform? GetGoldTextRect(int nextStatus)
    {
        var status = nextStatus == -1 ? gameStatus : nextStatus;
        var counter = IsLevelCompleteOpen() ? CounterAt(GoldOver) : null;
        counter ??= CounterAt(StatusGoldSlot(status)) ?? CounterAt(GoldMenu);
        if (counter == null)
            return null;
        return counter.Transform.Parent?.Find("GoldIcon") as RectTransform ?? counter.RectTransform;
    }

    /// <summary>The coin icon of the current state's counter (open screens are not looked at).</summary>
    public Animator? GetGoldIconAnim() => IconAt(StatusGoldSlot(gameStatus));

    /// <summary>The game screen's star counter counts up to the stars (or jumps); the level map's always jumps.</summary>
    public void UpdateGameStar(bool blnAnim)
    {
        if (gameStar is { IsDestroyed: false })
        {
            if (blnAnim)
            {
                gameStar.SetSpeed(gamePoints, CoinCountFrames);
                gameStar.SetNumber(gamePoints);
            }
            else
            {
                gameStar.SetStaticNumber(gamePoints);
            }
        }
        if (themeStar is { IsDestroyed: false })
            themeStar.SetStaticNumber(gamePoints);
    }

    /// <summary>Shows or hides the "Limited" badge beside every coin counter.</summary>
    public void ShowLimitedSale(bool flag)
    {
        foreach (var counter in gameGold)
        {
            if (counter is { IsDestroyed: false } && counter.Transform.Parent?.Find("Limited") is { } badge)
                badge.GameObject.SetActive(flag);
        }
    }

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

    private bool IsShopOpen() => (ui.newShop ?? UIShop.ins) is { IsDestroyed: false } shop && shop.GameObject.ActiveInHierarchy;

    private bool IsLevelCompleteOpen() => ui.gameOver is { IsDestroyed: false } over && over.GameObject.ActiveInHierarchy;
}
