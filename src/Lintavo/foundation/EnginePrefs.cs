using Lintavo.Engine.Storage;

namespace Lintavo.Foundation;

/// <summary>
/// The engine's prefs store behind the facade: the one the host opened (<see cref="Prefs.Current"/>, followed even
/// when the host swaps it) or a given store. Its changes reach the disk at the end of each frame.
/// </summary>
public sealed class EnginePrefs(PrefsStore? store = null) : IPrefsBackend
{
    private PrefsStore Store => store ?? Prefs.Current;

    public int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);
    public void SetInt(string key, int value) => Store.SetInt(key, value);
    public float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);
    public void SetFloat(string key, float value) => Store.SetFloat(key, value);
    public string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);
    public void SetString(string key, string value) => Store.SetString(key, value);
    public bool HasKey(string key) => Store.HasKey(key);
    public void DeleteKey(string key) => Store.DeleteKey(key);
    public void DeleteAll() => Store.DeleteAll();
}
