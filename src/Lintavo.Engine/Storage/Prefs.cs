namespace Lintavo.Engine.Storage;

/// <summary>
/// Static access to the game's prefs, in the shape the game's storage facade calls:
/// <c>Prefs.SetInt("GamePlayerGold", 120); Prefs.GetInt("GamePlayerGold", 0)</c>.
/// The host sets <see cref="Current"/> to the store it opened from the data folder before the first scene and
/// commits it every frame; until then (and in tests that don't care) it is an in-memory store.
/// </summary>
public static class Prefs
{
    public static PrefsStore Current { get; set; } = PrefsStore.InMemory();

    public static int GetInt(string key, int defaultValue = 0) => Current.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => Current.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => Current.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => Current.SetInt(key, value);
    public static void SetFloat(string key, float value) => Current.SetFloat(key, value);
    public static void SetString(string key, string? value) => Current.SetString(key, value);
    public static bool HasKey(string key) => Current.HasKey(key);
    public static void DeleteKey(string key) => Current.DeleteKey(key);
    public static void DeleteAll() => Current.DeleteAll();

    /// <summary>Writes pending changes now (they would otherwise go at the end of the frame).</summary>
    public static void Save() => Current.Save();
}
