/*
 * Turns an ad configuration text into an AdConfigValues, or into null with the reason in problem.
 * Read walks the two sections and leaves each member to Units, NotNegative or Number, which return
 * false and write the reason into the one string passed by reference, so the first failed check
 * ends the whole reading. Units of both sections go into one list. BuiltIn writes a text in the
 * layout that Read expects, so a member added to one needs adding to the other.
 */
using System.Globalization;
using System.Text.Json;

namespace Lintavo.Online;

/// <summary>The timing and per-unit back-off an ad configuration text gives.</summary>
public sealed record AdConfigValues(
    float InterMax, float InterMin, float InterRevise, float InterReload,
    float RewardMax, float RewardMin, float RewardRevise,
    IReadOnlyList<AdUnitConfig> Units);

/// <summary>One "UnitConfig" entry.</summary>
public sealed record AdUnitConfig(string UnitId, int MaxFaildTimes, float Interval, float WaitTime);

/// <summary>
/// Reads the ad configuration JSON. Every number may be a JSON number or a numeric text. A text that is not an object,
/// lacks a member, or holds a value that is not a finite number (or a negative time or count) is refused as a whole, with the
/// reason, so the configuration in force stays. Times and the failure counts ("MaxFaildTimes") cannot be negative.
/// </summary>
public static class AdConfigReader
{
    /// <summary>
    /// Limit per section, so the joint list holds at most 128 units. Entries past the 64th are
    /// dropped without being checked and do not cause a refusal.
    /// </summary>
    private const int MaxUnits = 64;

    public static AdConfigValues? Read(string json, out string problem)
    {
        // Stays empty on success, because the helpers write to it only when they fail.
        problem = "";
        try
        {
            // The parsed document is disposed on return, so the result holds only floats, ints and
            // strings taken out of it, no JsonElement.
            using var doc = JsonDocument.Parse(json);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return Fail("not a JSON object", out problem);
            // The kind is tested before any member is looked up, since TryGetProperty throws
            // InvalidOperationException on a non-object and the catch below takes only
            // JsonException.
            if (!root.TryGetProperty("InterstitialAd", out var inter) || inter.ValueKind != JsonValueKind.Object)
                return Fail("no \"InterstitialAd\" object", out problem);
            if (!root.TryGetProperty("RewardVideoAd", out var reward) || reward.ValueKind != JsonValueKind.Object)
                return Fail("no \"RewardVideoAd\" object", out problem);
            var units = new List<AdUnitConfig>();
            // Stops at the first failure, so problem names that one. The two WaitTime_Revise
            // values go through Number and may be negative; only the interstitial section needs a
            // ReloadTime.
            if (!NotNegative(inter, "WaitTime_Max", out var iMax, ref problem) || !NotNegative(inter, "WaitTime_Min", out var iMin, ref problem) ||
                !Number(inter, "WaitTime_Revise", out var iRev, ref problem) || !NotNegative(inter, "ReloadTime", out var iReload, ref problem) ||
                !Units(inter, units, ref problem) ||
                !NotNegative(reward, "WaitTime_Max", out var rMax, ref problem) || !NotNegative(reward, "WaitTime_Min", out var rMin, ref problem) ||
                !Number(reward, "WaitTime_Revise", out var rRev, ref problem) || !Units(reward, units, ref problem))
                return null;
            // Interstitial units come first, then rewarded ones, each in text order. An id may
            // occur more than once, as interUnit does in BuiltIn.
            return new AdConfigValues(iMax, iMin, iRev, iReload, rMax, rMin, rRev, units);
        }
        catch (JsonException e)
        {
            return Fail("not valid JSON (" + e.Message + ")", out problem);
        }
    }

    /// <summary>The built-in configuration, written compactly, for the given unit ids.</summary>
    public static string BuiltIn(string interUnit, string rewardHigh, string rewardLow) =>
        "{\"InterstitialAd\":{\"WaitTime_Max\":180,\"WaitTime_Min\":60,\"WaitTime_Revise\":2,\"ReloadTime\":120,\"UnitConfig\":[" +
        Unit(interUnit, 3, 180, 900) + "," + Unit(interUnit, 2, 30, 240) + "]},\"RewardVideoAd\":{\"WaitTime_Max\":60," +
        "\"WaitTime_Min\":0,\"WaitTime_Revise\":3,\"UnitConfig\":[" + Unit(rewardHigh, 2, 120, 600) + "," +
        Unit(rewardLow, 3, 10, 240) + "]}}";

    /// <summary>
    /// Serialising the id adds its quotes and escapes special characters, so the text around it
    /// stays valid JSON.
    /// </summary>
    private static string Unit(string id, int max, int interval, int wait) =>
        "{\"UnitID\":" + JsonSerializer.Serialize(id) + ",\"MaxFaildTimes\":" + max + ",\"Interval\":" + interval +
        ",\"WaitTime\":" + wait + "}";

    /// <summary>
    /// Appends to the caller's list. After a failure the list may be partly filled, and Read then
    /// discards it.
    /// </summary>
    private static bool Units(JsonElement section, List<AdUnitConfig> units, ref string problem)
    {
        if (!section.TryGetProperty("UnitConfig", out var list) || list.ValueKind != JsonValueKind.Array)
        {
            problem = "no \"UnitConfig\" array";
            return false;
        }
        foreach (var entry in list.EnumerateArray().Take(MaxUnits))
        {
            if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("UnitID", out var id) || id.ValueKind != JsonValueKind.String)
            {
                problem = "a \"UnitConfig\" entry without a \"UnitID\" text";
                return false;
            }
            if (!NotNegative(entry, "MaxFaildTimes", out var max, ref problem) || !NotNegative(entry, "Interval", out var interval, ref problem) ||
                !NotNegative(entry, "WaitTime", out var wait, ref problem))
                return false;
            // NotNegative has left max between 0 and 1e7, so the cast only drops a fraction: 2.9
            // becomes 2.
            units.Add(new AdUnitConfig(id.GetString()!, (int)Math.Clamp(max, int.MinValue, int.MaxValue), interval, wait));
        }
        return true;
    }

    private static bool NotNegative(JsonElement o, string name, out float value, ref string problem)
    {
        if (!Number(o, name, out value, ref problem))
            return false;
        if (value >= 0)
            return true;
        problem = $"\"{name}\" is negative";
        return false;
    }

    private static bool Number(JsonElement o, string name, out float value, ref string problem)
    {
        value = 0;
        if (!o.TryGetProperty(name, out var v))
        {
            problem = $"no \"{name}\"";
            return false;
        }
        // Numbers and texts go through the same parser; any other kind becomes an empty text,
        // which fails to parse.
        var text = v.ValueKind switch
        {
            JsonValueKind.Number => v.GetRawText(),
            JsonValueKind.String => v.GetString() ?? "",
            _ => "",
        };
        // Exponents and surrounding blanks are accepted, thousands separators are not: "1.5e2"
        // gives 150, "1,000" is refused. Sizes above 1e7 are refused under the same message; up to
        // there a float still holds whole numbers exactly.
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) &&
            Math.Abs(d) <= 1e7)
        {
            value = (float)d;
            return true;
        }
        problem = $"\"{name}\" is not a number";
        return false;
    }

    /// <summary>
    /// Lets a check refuse in a single return, setting the reason and yielding null together.
    /// </summary>
    private static AdConfigValues? Fail(string why, out string problem)
    {
        problem = why;
        return null;
    }
}
