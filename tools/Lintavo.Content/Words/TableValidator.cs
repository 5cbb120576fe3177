/*
 * Each check walks one set of rows and returns the broken rules as text, so an empty list means
 * that none was broken. Problems are collected instead of thrown, so one run reports them
 * together. The checks share no state and can run in any order. Shop takes catalogue and offers
 * together because their indexes form one sequence, and Quests also measures rows against the
 * level plan through MinWheel.
 */
namespace Lintavo.Content.Words;

/// <summary>Checks the shop, offer, quest and achievement tables against what the game expects of them.</summary>
public static class TableValidator
{
    public static List<string> Shop(IReadOnlyList<ShopRow> catalogue, IReadOnlyList<ShopRow> offers)
    {
        var p = new List<string>();
        // Offers are appended so that i runs on across both tables: after 13 catalogue rows the
        // first offer must carry index 13.
        var all = catalogue.Concat(offers).ToList();
        for (var i = 0; i < all.Count; i++)
        {
            var r = all[i];
            if (r.Index != i)
                p.Add($"row {i}: index {r.Index} is not its list position");
            if (r.NegativeAmount is { } negative)
                p.Add($"row {i}: negative {negative}");
            // && binds tighter than ||, so a row that removes ads is excused only from the value
            // test; its prices are still checked.
            if (r.Price <= 0 || r.BasePrice < r.Price || r.TotalValue <= 0 && r.RemoveAds != 1)
                p.Add($"row {i}: price {r.Price}, base {r.BasePrice} or value {r.TotalValue} is not sensible");
            // Rows are stored as separated tokens and TableTokens drops empty ones, so an empty id
            // or one with a separator inside would shift the columns after it.
            if (r.PropId.Length == 0 || r.LocalId.Length == 0 || (r.PropId + r.LocalId).Any(c => c is ',' or '\t' or '\r' or '\n' or ' '))
                p.Add($"row {i}: ids must be single tokens");
            if (r.BigImageIdx is < 0 or > 3 || r.ImageIdx is < -1 or > 3)
                p.Add($"row {i}: picture indexes {r.ImageIdx}/{r.BigImageIdx} outside the scene's arrays");
            // Subtracting 1 leaves room for rounding: at a price of 499 the yardstick is about
            // 626.9, so a value of 626 passes and 625 is reported.
            if (r.TotalValue < r.Price * ShopTables.BaseRate - 1 && r.RemoveAds != 1)
                p.Add($"row {i}: gives less per cent than the smallest coin row");
        }

        if (all.Count(r => r.IsRemoveAdsItem) != 1)
            p.Add("exactly one remove-ads row is needed");
        if (catalogue.Count(r => r.Type == 3) != 1)
            p.Add("exactly one daily row is needed");
        if (catalogue.Count < 13)
            p.Add("the offer ladders name rows up to position 12");
        // Math.Min keeps the loop inside a catalogue of fewer than five rows, which is already
        // reported above.
        for (var i = 0; i < Math.Min(5, catalogue.Count); i++)
        {
            var r = catalogue[i];
            if (r.Type != 0 || r.ShowInList != 1 || r.Hints + r.Picks + r.ChallengeHints + r.MagicWords + r.RemoveAds != 0)
                p.Add($"row {i}: positions 0-4 must be shown plain coin rows");
            if (i > 0 && (r.Coins <= catalogue[i - 1].Coins || r.Price <= catalogue[i - 1].Price))
                p.Add($"row {i}: coin rows must rise in coins and price");
        }

        foreach (var i in new[] { 6, 7 })
        {
            if (i < catalogue.Count && catalogue[i].RemoveAds != 1)
                p.Add($"row {i}: the remove-ads reminder offers this row, so it must remove ads");
        }

        foreach (var r in catalogue.Where(r => r.ShowInList == 1 && r.Type is not (0 or 2 or 3)))
            p.Add($"row {r.Index}: shown rows must be of type 0, 2 or 3");
        foreach (var r in offers)
        {
            if (r.Type != 4 || r.GiftHours <= 0 || r.Symbol is < 0 or > 2 || r.GoldConditions <= 0)
                p.Add($"offer row {r.Index}: type 4 with hours, a comparison 0-2 and a coin limit needed");
        }

        if (!offers.Any(r => r.CheckBuyOnce == 0 && r.Symbol == 0 && r.PurchaseConditions == 0))
            p.Add("no offer reaches a player who never paid");
        return p;
    }

    public static List<string> Quests(IReadOnlyList<QuestRow> rows)
    {
        var p = new List<string>();
        if (rows.Count < QuestTables.DrawnQuests)
            p.Add($"{rows.Count} quests, the draw needs {QuestTables.DrawnQuests}");
        for (var i = 0; i < rows.Count; i++)
        {
            var r = rows[i];
            if (r.Id != i)
                p.Add($"quest {i}: id {r.Id} is not its position");
            if (!QuestTables.Kinds.Contains(r.Kind))
                p.Add($"quest {i}: unknown kind {r.Kind}");
            if (r.Target <= 0 || r.Coins <= 0 || r.Points <= 0)
                p.Add($"quest {i}: target, coins and points must be positive");
            // The smallest wheel on the later levels decides: if it has 5 letters, a length of 5
            // passes and 6 is reported.
            if (r.Kind == "WordLength" && MinWheel(r.AfterLevel) < r.Length)
                p.Add($"quest {i}: {r.Length}-letter words are not spellable on every level after {r.AfterLevel}");
        }

        foreach (var kind in QuestTables.Kinds)
        {
            // Only the first DrawnQuests rows count, so a kind that first appears further down is
            // still reported.
            if (!rows.Take(QuestTables.DrawnQuests).Any(r => r.Kind == kind && r.AfterLevel <= QuestTables.QuestsOpenAfter))
                p.Add($"kind {kind} has no quest offered from the level quests open");
        }

        return p;
    }

    public static List<string> Achievements(IReadOnlyList<List<(int Target, int Coins)>> kinds)
    {
        var p = new List<string>();
        if (kinds.Count != 9)
            p.Add($"{kinds.Count} achievement kinds instead of 9");
        for (var k = 0; k < kinds.Count; k++)
        {
            var tiers = kinds[k];
            if (tiers.Count == 0)
                p.Add($"achievement {k} has no tiers");
            for (var t = 0; t < tiers.Count; t++)
            {
                // The t > 0 test guards the look back at the previous tier. Equal targets are
                // reported too, while coins may fall from tier to tier.
                if (tiers[t].Target <= 0 || tiers[t].Coins <= 0 || t > 0 && tiers[t].Target <= tiers[t - 1].Target)
                    p.Add($"achievement {k} tier {t}: targets must rise and coins be positive");
            }
        }

        return p;
    }

    /// <summary>
    /// Covers levels afterLevel + 1 to LevelCount: with 100 levels and afterLevel 98, those are 99
    /// and 100. When none is left the range is empty and 7 is returned, where Min alone would
    /// throw.
    /// </summary>
    private static int MinWheel(int afterLevel) =>
        Enumerable.Range(afterLevel + 1, Math.Max(0, LevelPlan.LevelCount - afterLevel)).Select(n => LevelPlan.For(n).Letters).DefaultIfEmpty(7).Min();
}
