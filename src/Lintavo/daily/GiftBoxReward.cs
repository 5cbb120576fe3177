namespace Lintavo.Daily;

/// <summary>The daily gift box's reward table and its draw by weight, above and at or below level index 20.</summary>
public static class GiftBoxReward
{
    public enum RewardType
    {
        Gold = 0,
        PropHint = 1,
        PropPick = 2,
        Discount = 3,
    }

    public static readonly int[] wights = [45, 32, 4, 18, 1];
    public static readonly int[] wights2 = [42, 40, 10, 18, 0];

    public static readonly (RewardType Type, int Num, string Caption)[] Table =
    [
        (RewardType.Gold, 10, "Claim Double Coins"),
        (RewardType.Gold, 20, "Claim Double Coins"),
        (RewardType.PropHint, 1, "Claim Double Items"),
        (RewardType.Discount, 1200, "Claim Double Times"),
        (RewardType.PropPick, 1, "Claim Double Items"),
    ];

    public static int[] WeightsFor(int levelIndex) => levelIndex <= 20 ? wights2 : wights;

    /// <summary>A table index drawn by the weights of the level; 0 (the smallest coins) if the draw fails.</summary>
    public static int Draw(int levelIndex, Random rng) => Math.Max(0, VZClass.Utils.RandomByWeight(WeightsFor(levelIndex), rng));

    /// <summary>The picture's amount: minutes for the discount, else the number.</summary>
    public static string NumText(RewardType type, int num) =>
        type == RewardType.Discount ? $"{num / 60} Min" : VZClass.Utils.ToText(num);
}
