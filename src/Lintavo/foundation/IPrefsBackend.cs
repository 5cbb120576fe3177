namespace Lintavo.Foundation;

/// <summary>The key-value store behind <see cref="SaveManager"/>: integers, floats and texts kept apart by kind.</summary>
public interface IPrefsBackend
{
    int GetInt(string key, int defaultValue);
    void SetInt(string key, int value);
    float GetFloat(string key, float defaultValue);
    void SetFloat(string key, float value);
    string GetString(string key, string defaultValue);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
}
