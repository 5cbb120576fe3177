using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Hints;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Daily;

/// <summary>What the daily screens pay: coins through the controller, boosters through their owned counts.</summary>
public static class DailyRewards
{
    /// <summary>Credits coins with an analytics source; false when there is no controller (nothing paid, logged).</summary>
    public static bool Coins(int count, string source)
    {
        if (TolvicGame.ins is not { } game)
        {
            Engine.Diagnostics.Log.Error($"{count} coins from {source} not paid: no game controller");
            return false;
        }
        return count <= 0 || game.AddPlayerGold(count, source);
    }

    /// <summary>Adds boosters to their owned count; the count lives in the store, so a screen not built yet sees it too.</summary>
    public static void Booster(UIHintButton.ButtonType type, int count)
    {
        if (count <= 0)
            return;
        var button = type switch
        {
            UIHintButton.ButtonType.Normal_Hint => TolvicGame.ins?.ui.game?.hintCharBtn,
            UIHintButton.ButtonType.Normal_Pick => TolvicGame.ins?.ui.game?.pickCharBtn,
            _ => null,
        };
        if (button != null)
            button.HintCount += count;
        else
            SaveManager.SetInt(UIHintButton.SaveKey(type), Math.Max(0, SaveManager.GetInt(UIHintButton.SaveKey(type), 0)) + count);
    }

    /// <summary>Ads removed for good, as a purchase of ad removal does ("IsBuyAds").</summary>
    public static void RemoveAds()
    {
        SaveManager.SetBool("IsBuyAds", true);
        UIShop.HideAdsBanner();
    }

    /// <summary>A booster's value in coins, reported as coins gained (no coins are credited).</summary>
    public static void ReportValue(int coins, string source) =>
        EventManager.SetAddCoins(coins, source, TolvicGame.ins?.playerGold ?? 0);

    /// <summary>Layout units in one world unit of a phone screen ten units high.</summary>
    public const float CanvasPerUnit = 192f;

    /// <summary>A "+n" marker with a fly icon rising 3.8 units from <paramref name="side"/> units beside <paramref name="from"/>.</summary>
    public static void FlyMarker(Transform? from, int number, int icon, float side, float delay)
    {
        if (from == null || FlyNumberManager.ins is not { } fly)
            return;
        var unit = CanvasPerUnit * from.LossyScale.X / Math.Max(1e-6f, from.LocalScale.X);
        var start = from.Position + new Vector3(side * unit, 0, 0);
        fly.AddFlyProp(start, start + new Vector3(0, 3.8f * unit, 0), number, delay, icon, null);
    }
}
