using System.Text.Json;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Platform;

/// <summary>
/// The settings file "settings.json" of the data folder, read once: one JSON object whose keys are strings
/// ("network.online", "ads.fillRate") and whose values are any JSON. A dotted key is also found nested
/// ({"network": {"online": true}}). A missing file gives defaults quietly; a corrupt one logs one error and gives
/// defaults. A value of the wrong type reads as the default. Read-only after loading, so any thread may read it.
/// </summary>
public sealed class Settings
{
    public const string FileName = "settings.json";

    private readonly JsonElement _root;

    private Settings(JsonElement root) => _root = root;

    /// <summary>No settings: every getter returns its default.</summary>
    public static Settings Empty { get; } = new(default);

    /// <summary>Reads "settings.json" from <paramref name="dataDir"/>.</summary>
    public static Settings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        string json;
        try
        {
            if (!File.Exists(path))
                return Empty;
            json = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"settings file {path} cannot be read, using defaults", e);
            return Empty;
        }

        return Parse(json, path);
    }

    /// <summary>Settings from JSON text; <paramref name="source"/> names it in the log line when it is corrupt.</summary>
    public static Settings Parse(string json, string source = "settings")
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"{source} is not a JSON object, using defaults");
                return Empty;
            }

            return new Settings(document.RootElement.Clone());
        }
        catch (JsonException e)
        {
            Log.Error($"{source} is not valid JSON, using defaults", e);
            return Empty;
        }
    }

    /// <summary>The raw JSON value of <paramref name="key"/>, if present.</summary>
    public bool TryGet(string key, out JsonElement value)
    {
        value = default;
        if (_root.ValueKind != JsonValueKind.Object)
            return false;
        if (_root.TryGetProperty(key, out value))
            return true;

        var node = _root;
        foreach (var part in key.Split('.'))
        {
            if (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty(part, out node))
                return false;
        }

        value = node;
        return true;
    }

    public bool Has(string key) => TryGet(key, out _);

    public bool GetBool(string key, bool defaultValue = false) =>
        TryGet(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : defaultValue;

    public double GetDouble(string key, double defaultValue = 0) =>
        TryGet(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : defaultValue;

    public float GetFloat(string key, float defaultValue = 0) => (float)GetDouble(key, defaultValue);

    /// <summary>A string value; numbers and booleans are given as their JSON text.</summary>
    public string GetString(string key, string defaultValue = "")
    {
        if (!TryGet(key, out var v))
            return defaultValue;
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString() ?? defaultValue,
            JsonValueKind.Number => v.GetRawText(),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => defaultValue,
        };
    }
}
