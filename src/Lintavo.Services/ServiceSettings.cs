using System.Text.Json;

namespace Lintavo.Services;

/// <summary>
/// The local services' part of the data folder's "settings.json" (the file the engine reads too): one JSON object;
/// a dotted key ("services.ads.fillRate") is found as written or nested ({"services": {"ads": {"fillRate": 1}}}).
/// A missing file gives defaults quietly; a corrupt one, or a value of the wrong type, gives defaults and one line
/// in <see cref="Problems"/> for the caller to log. Read-only after loading, so any thread may read it.
/// </summary>
public sealed class ServiceSettings
{
    public const string FileName = "settings.json";

    private readonly JsonElement _root;
    private readonly List<string> _problems;

    private ServiceSettings(JsonElement root, string dataDir, List<string> problems)
    {
        _root = root;
        DataDir = dataDir;
        _problems = problems;
    }

    /// <summary>No settings: every getter gives its default; files go to the process's temporary folder.</summary>
    public static ServiceSettings Empty(string dataDir) => new(default, dataDir, []);

    /// <summary>The data folder the services keep their files in (database, analytics log, uploads).</summary>
    public string DataDir { get; }

    /// <summary>What was wrong with the file (unreadable, not JSON); empty when it was fine or missing.</summary>
    public IReadOnlyList<string> Problems => _problems;

    /// <summary>No network: every remote call fails, no ad fills. "services.offline".</summary>
    public bool Offline => GetBool("services.offline");

    public static ServiceSettings Load(string dataDir)
    {
        var path = Path.Combine(dataDir, FileName);
        try
        {
            if (!File.Exists(path))
                return Empty(dataDir);
            return Parse(File.ReadAllText(path), dataDir, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new ServiceSettings(default, dataDir, [$"{path} cannot be read ({e.Message}); services use their defaults"]);
        }
    }

    public static ServiceSettings Parse(string json, string dataDir, string source = FileName)
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                return new ServiceSettings(default, dataDir, [$"{source} is not a JSON object; services use their defaults"]);
            return new ServiceSettings(document.RootElement.Clone(), dataDir, []);
        }
        catch (JsonException e)
        {
            return new ServiceSettings(default, dataDir, [$"{source} is not valid JSON ({e.Message}); services use their defaults"]);
        }
    }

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

    public bool GetBool(string key, bool defaultValue = false) =>
        TryGet(key, out var v) && v.ValueKind is JsonValueKind.True or JsonValueKind.False ? v.GetBoolean() : defaultValue;

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : defaultValue;

    /// <summary>A number; NaN and infinities cannot come from JSON, so what is returned is finite.</summary>
    public double GetDouble(string key, double defaultValue = 0) =>
        TryGet(key, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : defaultValue;

    /// <summary>A number kept within [<paramref name="min"/>, <paramref name="max"/>] (rates, delays).</summary>
    public double GetDouble(string key, double defaultValue, double min, double max) =>
        Math.Clamp(GetDouble(key, defaultValue), min, max);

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

    /// <summary>The raw JSON text of an object or array value (an attribution result written inline), or "".</summary>
    public string GetJson(string key) =>
        TryGet(key, out var v) && v.ValueKind is JsonValueKind.Object or JsonValueKind.Array ? v.GetRawText() : "";

    /// <summary>
    /// How one service behaves: its answer delay in seconds (key.delay, else "services.delay", else none: a local
    /// service answers at once unless a slow network is being tried) and its failure rate 0..1 (key.failureRate,
    /// else "services.failureRate").
    /// </summary>
    public ServiceBehaviour Behaviour(string key) => new(
        GetDouble(key + ".delay", GetDouble("services.delay", 0), 0, 3600),
        GetDouble(key + ".failureRate", GetDouble("services.failureRate", 0), 0, 1),
        Offline || GetBool(key + ".offline"));

    /// <summary>A path under the data folder named by a setting; one that leaves the folder falls back to the default.</summary>
    public string PathInData(string key, string defaultRelative)
    {
        var relative = GetString(key, defaultRelative);
        var root = Path.GetFullPath(DataDir);
        var full = Path.GetFullPath(Path.Combine(root, relative));
        if (full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return full;
        _problems.Add($"{key} \"{relative}\" leaves the data folder; using \"{defaultRelative}\"");
        return Path.GetFullPath(Path.Combine(root, defaultRelative));
    }
}

/// <summary>One service's answer delay (seconds), failure rate (0..1) and whether it is cut off.</summary>
public readonly record struct ServiceBehaviour(double Delay, double FailureRate, bool Offline);
