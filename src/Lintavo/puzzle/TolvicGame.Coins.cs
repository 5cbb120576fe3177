using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;

namespace Lintavo.Puzzle;

// Coins and stars. Crediting (AddPlayerGold) and showing (AddFlyGold) are separate calls; callers credit first.
public partial class TolvicGame
{
    public const string NormalHintCountKey = "NormalHintCount";
    public const string NormalPickCountKey = "NormalPickCount";

    /// <summary>
    /// Credits (count &gt; 0) or spends (count &lt; 0) coins, storing the balance at once. A spend larger than the
    /// balance is refused (false, logged): the balance never goes below 0.
    /// </summary>
    public bool AddPlayerGold(int count, string strPos)
    {
        if (count < 0 && playerGold + (long)count < 0)
        {
            Log.Warning($"spend of {-count} coins refused: only {playerGold} held ({strPos})");
            return false;
        }
        if (count > 0 && !string.IsNullOrEmpty(strPos))
            EventManager.SetAddCoins(count, strPos, playerGold);
        playerGold = (int)Math.Min(int.MaxValue, playerGold + (long)count);
        SaveManager.SetInt(SaveManager.GamePlayerGold, playerGold);
        LoginManager.ins?.SetUploadData(false);
        return true;
    }

    /// <summary>Whether the player can pay <paramref name="cost"/> coins now.</summary>
    public bool CanPay(int cost) => cost <= playerGold;

    /// <summary>The player's worth in coins: coins plus held hints and picks at their coin values.</summary>
    public int GetAllGold() =>
        playerGold + SaveManager.GetInt(NormalHintCountKey, 0) * ConstManager.NGame_Hint_Coins +
        SaveManager.GetInt(NormalPickCountKey, 0) * ConstManager.NGame_Pick_Coins;

    /// <summary>Adds the stars a finished level earned to the total, once: the level's own count goes to 0.</summary>
    public int AddLevelPoints(LevelInfo info)
    {
        var addPoints = 0;
        if (info.nowAddPoints > 0)
        {
            addPoints = info.nowAddPoints;
            gamePoints += addPoints;
            info.nowAddPoints = 0;
            UpdateGameStar(false);
        }
        return addPoints;
    }
}
