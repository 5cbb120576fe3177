using Lintavo.Engine.Diagnostics;

namespace Lintavo.Foundation;

/// <summary>A string array kept under one key as one text, the items joined by a line feed.</summary>
public static class StringArrayPrefs
{
    /// <summary>
    /// Stores the items joined by "\n" (no line feed at the end). An empty array clears the key, so a list can be
    /// emptied; a missing array changes nothing and answers false.
    /// </summary>
    public static bool SetStringArray(string key, string[]? items)
    {
        if (items is null)
        {
            Log.Info($"no array given for '{key}'; nothing written");
            return false;
        }
        try
        {
            if (items.Length == 0)
                SaveManager.DeleteKey(key);
            else
                SaveManager.SetString(key, string.Join('\n', items));
            return true;
        }
        catch (Exception e)
        {
            Log.Info($"array '{key}' not written: {e.Message}");
            return false;
        }
    }

    /// <summary>The stored text split at every line feed, empty items kept; a missing key gives no items.</summary>
    public static string[] GetStringArray(string key)
    {
        return SaveManager.TryGetText(key, out var text) ? text.Split('\n') : [];
    }
}
