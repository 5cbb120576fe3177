using Lintavo.Engine.Scene;

namespace Lintavo.Puzzle;

// The on-screen side of coins and stars waits for the UI toolkit's fly effects and counting texts. Until they land
// these keep the calls' shapes and their non-visual effects: a payment "lands" at once and the shown totals follow.
public partial class TolvicGame
{
    /// <summary>The coin total the counters show; the counting texts take it over when they land.</summary>
    public int shownGold = -1;

    public int shownStars = -1;

    public void AddFlyGold(RectTransform? org, int count, int nextStatus = 0, float delay = 0f) =>
        AddCoins(Math.Min(count, 5), count, org);

    public void AddFlyGold(System.Numerics.Vector3 position, int count, float delay) => AddCoins(Math.Min(count, 5), count, null);

    public void AddCoins(int count, int addCoins, RectTransform? startRect) => AllFlyNumberOver(addCoins);

    /// <summary>The end of a coin flight: the counters catch up.</summary>
    public void AllFlyNumberOver(int addNumber) => SetGoldTextNumber(playerGold, 0);

    public void SetGoldTextNumber(int gold, int kStatic) => shownGold = gold;

    public void UpdatePlayGold() => SetGoldTextNumber(playerGold, 1);

    public void DelaySetGoldTextNumber() => SetGoldTextNumber(playerGold, 0);

    public void UpdateGameStar(bool blnAnim) => shownStars = gamePoints;

    /// <summary>Star flight to the game screen's star counter; lands at once until the fly effects come.</summary>
    public void AddStar(int count, RectTransform? target, RectTransform? startRect) => UpdateGameStar(true);

    public void AddStar(int count, RectTransform? target, Action? callback, RectTransform? startRect, RectTransform? rectParent) =>
        callback?.Invoke();

    public void AddFlyCup(int count, int addCoins, RectTransform? target, Action? callback, RectTransform? startRect, float delayTime) =>
        callback?.Invoke();

    public void AddFlyProp(RectTransform? target, Action? callback, RectTransform? startRect, int imageindex) =>
        callback?.Invoke();

    public void ShowLimitedSale(bool flag)
    {
    }
}
