namespace Lintavo.Shop;

// Lookups by reward kind and jar level, and the level-gift levels.
public static partial class ConstManager
{
    /// <summary>Extra words that fill the Challenge jar at jar level 0..21.</summary>
    public static readonly int[] CGame_Extra_Word_Count =
        [20, 40, 40, 60, 60, 60, 80, 80, 80, 80, 100, 100, 100, 100, 100, 120, 120, 120, 120, 120, 120, 150];

    /// <summary>Coins a full Challenge jar pays at jar level 0..21.</summary>
    public static readonly int[] CGame_Extra_Word_Coins =
        [10, 15, 15, 20, 20, 20, 25, 25, 25, 25, 30, 30, 30, 30, 30, 40, 40, 40, 40, 40, 40, 50];

    /// <summary>Global level numbers at which the personal offer may be triggered.</summary>
    public static readonly int[] localLevelGift = [42, 53];

    private static readonly string[] RewardPos =
    [
        "Game", "MiniContinue", "MiniOver", "LevelOver", "PackOver", "ShopClose", "Challenge", "Challenge_Level",
        "Challenge_Pack", "Special3_Over", "Turntbale_Again", "Free_Hint", "Daily_Double",
    ];

    private static readonly string[] RewardCoinsPos =
    [
        "RVNGameDesk", "Reward_MiniContinue", "Reward_MiniOver_2X", "RVNGameLevel", "RVNGamePack", "RVShopClose",
        "RVCGameDesk", "RVCGameLevel", "RVCGamePack", "RVUnknow", "RVTurnTable", "RVFreeHint", "RVUnknow",
    ];

    /// <summary>The analytics place name of a reward kind; "Unknow" outside 0..12.</summary>
    public static string GetRewardPos(int kind) => kind >= 0 && kind < RewardPos.Length ? RewardPos[kind] : "Unknow";

    /// <summary>The coin source of a reward kind; "RVUnknow" for kinds without one and outside 0..12.</summary>
    public static string GetRewardCoinsPos(int kind) =>
        kind >= 0 && kind < RewardCoinsPos.Length ? RewardCoinsPos[kind] : "RVUnknow";

    public static int GetExtraMaxCount(int level) => CGame_Extra_Word_Count[Math.Clamp(level, 0, CGame_Extra_Word_Count.Length - 1)];

    public static int GetExtraNowCoins(int level) => CGame_Extra_Word_Coins[Math.Clamp(level, 0, CGame_Extra_Word_Coins.Length - 1)];

    public static bool IsLocalGiftByLevel(int level) => Array.IndexOf(localLevelGift, level) >= 0;
}
