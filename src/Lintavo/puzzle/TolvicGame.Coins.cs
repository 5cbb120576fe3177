using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle.Controller;
using Lintavo.Shop;

namespace Lintavo.Puzzle;

// Coins and stars (Wallet). Crediting (AddPlayerGold) and showing (AddFlyGold) are separate calls; callers credit first.
public partial class TolvicGame
{
    public const string NormalHintCountKey = "NormalHintCount";
    public const string NormalPickCountKey = "NormalPickCount";
    public const string StarsKey = "GamePoints";

    private readonly Wallet _wallet = new();

    public int playerGold { get => _wallet.coins; set => _wallet.coins = value; }

    /// <summary>The player's stars: every change goes through here, and <see cref="OnStarsChanged"/> saves and redraws it.</summary>
    public StarBalance Stars => _wallet.Stars;

    public TolvicGame() => _wallet.Stars.Changed += OnStarsChanged;

    public int gamePoints { get => _wallet.stars; set => Stars.Set(value); }

    /// <summary>
    /// Credits (count &gt; 0) or spends (count &lt; 0) coins, storing the balance at once. A spend larger than the
    /// balance is refused (false, logged): the balance never goes below 0.
    /// </summary>
    public bool AddPlayerGold(int count, string strPos)
    {
        var before = playerGold;
        if (!_wallet.TryAdd(count))
        {
            Log.Warning($"spend of {-count} coins refused: only {before} held ({strPos})");
            return false;
        }
        if (count > 0 && !string.IsNullOrEmpty(strPos))
            EventManager.SetAddCoins(count, strPos, before);
        SaveManager.SetInt(SaveManager.GamePlayerGold, playerGold);
        LoginManager.ins?.SetUploadData(false);
        return true;
    }

    /// <summary>Whether the player can pay <paramref name="cost"/> coins now.</summary>
    public bool CanPay(int cost) => _wallet.CanPay(cost);

    /// <summary>The player's worth in coins: coins plus held hints and picks at their coin values.</summary>
    public int GetAllGold() => (int)Math.Min(int.MaxValue, _wallet.Worth(SaveManager.GetInt(NormalHintCountKey, 0), ConstManager.NGame_Hint_Coins,
        SaveManager.GetInt(NormalPickCountKey, 0), ConstManager.NGame_Pick_Coins));

    /// <summary>Adds the stars a finished level earned to the total, once: the level's own count goes to 0.</summary>
    public int AddLevelPoints(LevelInfo info)
    {
        return _wallet.TakeLevelStars(info);
    }

    // The stars' saved key is written with each change, in the frame of the change, so a purchase paid in stars
    // commits with what it bought. While a level's completion runs, the game screen's counter shows the stars
    // flying in and the completion itself brings both counters to the total once they have landed.
    private void OnStarsChanged(int stars)
    {
        SaveManager.SetInt(StarsKey, stars);
        if (!inGameOver)
            UpdateGameStar(false);
    }
}
