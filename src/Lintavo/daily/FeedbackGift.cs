using Lintavo.Engine.Diagnostics;

namespace Lintavo.Daily;

/// <summary>
/// The remote feedback text: items between "_", empty items dropped; item 0 the record count, then records of five
/// items (device id, coins, remove ads, version, kind). Only this device's records are looked at; a record whose
/// numbers do not read is skipped and logged without its device id; the count is bounded by the records present.
/// </summary>
public readonly record struct FeedbackGift(int Coins, bool RemoveAds, int Version, int Kind)
{
    public const int Fields = 5;

    /// <summary>The first record for <paramref name="deviceId"/> newer than <paramref name="savedVersion"/>, or none.</summary>
    public static FeedbackGift? Find(string? text, string deviceId, int savedVersion)
    {
        var items = VZClass.Utils.Split(text, '_');
        if (items.Length == 0 || string.IsNullOrEmpty(deviceId))
            return null;
        if (!VZClass.Utils.TryGetInt(items[0].Trim(), out var n) || n <= 0)
        {
            if (n != 0)
                Log.Warning("feedback text: the record count does not read; no feedback gift");
            return null;
        }
        var present = (items.Length - 1) / Fields;
        if (n > present)
        {
            Log.Warning($"feedback text: {n} records announced, {present} complete; reading those");
            n = present;
        }
        for (var r = 0; r < n; r++)
        {
            var at = 1 + r * Fields;
            if (!string.Equals(items[at], deviceId, StringComparison.Ordinal))
                continue;
            if (!VZClass.Utils.TryGetInt(items[at + 1].Trim(), out var coins) || !VZClass.Utils.TryGetInt(items[at + 2].Trim(), out var ads)
                || !VZClass.Utils.TryGetInt(items[at + 3].Trim(), out var ver) || !VZClass.Utils.TryGetInt(items[at + 4].Trim(), out var kind))
            {
                Log.Warning($"feedback text: record {r + 1} for this device does not read; skipped");
                continue;
            }
            if (ver > savedVersion)
                return new FeedbackGift(coins, ads == 1, ver, kind);
        }
        return null;
    }
}
