namespace Lintavo.Puzzle.Controller;

/// <summary>
/// The player's coins and stars. A spend larger than the balance is refused, so the balance never goes below 0; a
/// credit past the largest balance stops there.
/// </summary>
public sealed class Wallet
{
    public int coins = TolvicConst.INIT_GOLD;

    public StarBalance Stars { get; } = new();

    public int stars { get => Stars.Value; set => Stars.Set(value); }

    /// <summary>Credits (count &gt; 0) or spends (count &lt; 0); false, with the balance kept, when a spend is more than is held.</summary>
    public bool TryAdd(int count)
    {
        if (count < 0 && coins + (long)count < 0)
            return false;
        coins = (int)Math.Min(int.MaxValue, coins + (long)count);
        return true;
    }

    public bool CanPay(int cost) => cost <= coins;

    /// <summary>The player's worth in coins: coins plus held hints and picks at their coin values.</summary>
    public long Worth(int hints, int hintCoins, int picks, int pickCoins) => coins + (long)hints * hintCoins + (long)picks * pickCoins;

    /// <summary>Adds the stars a finished level earned to the total, once: the level's own count goes to 0.</summary>
    public int TakeLevelStars(LevelInfo info)
    {
        if (info.nowAddPoints <= 0)
            return 0;
        var add = info.nowAddPoints;
        Stars.Credit(add);
        info.nowAddPoints = 0;
        return add;
    }
}
