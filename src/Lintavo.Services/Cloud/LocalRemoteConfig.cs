using System.Globalization;
using System.Text.Json;

namespace Lintavo.Services.Cloud;

/// <summary>One scripted fetch: how the call ends and what the service records as its last fetch.</summary>
public readonly record struct FetchScript(CallOutcome Outcome, LastFetchStatus Status, FetchFailureReason Reason = FetchFailureReason.None);

/// <summary>
/// Remote configuration on this machine: the server's values are the JSON object in "remote-config.json" in the data
/// folder (setting "services.remoteConfig.file"), read at each fetch, so editing the file and fetching again (or
/// restarting) changes the game. A fetch answers after "services.remoteConfig.delay" seconds; offline or with
/// "services.remoteConfig.failureRate" it faults; a fetch sooner than "services.remoteConfig.minInterval" seconds
/// after the last success is throttled. A file that is not a JSON object, or is larger than a real service's payload
/// could be, fails the fetch.
/// </summary>
public sealed class LocalRemoteConfig : IRemoteConfig
{
    /// <summary>The largest server file a fetch reads; a real service refuses a bigger payload.</summary>
    public const long MaxFileBytes = 1024 * 1024;

    /// <summary>The most keys a server file may hold; ours holds a few dozen.</summary>
    public const int MaxKeys = 10_000;

    private readonly object _gate = new();
    private readonly IServiceScheduler _scheduler;
    private readonly ServiceBehaviour _behaviour;
    private readonly Chance _chance;
    private readonly string _path;
    private readonly double _minInterval;
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private Dictionary<string, string>? _fetched;
    private FetchInfo _info = new(LastFetchStatus.Pending, FetchFailureReason.None, DateTime.MinValue, DateTime.MinValue);
    private DateTime _lastSuccess = DateTime.MinValue;

    public LocalRemoteConfig(ServiceSettings settings, IServiceScheduler scheduler)
    {
        _scheduler = scheduler;
        _behaviour = settings.Behaviour("services.remoteConfig");
        _chance = new Chance(settings.GetInt("services.seed"));
        _path = settings.PathInData("services.remoteConfig.file", "remote-config.json");
        _minInterval = settings.GetDouble("services.remoteConfig.minInterval", 0, 0, 86_400);
    }

    /// <summary>Fetch answers lined up by a test, taken before the file and the failure rate.</summary>
    public Script<FetchScript> Fetches { get; } = new();

    public string FilePath => _path;

    public FetchInfo Info
    {
        get
        {
            lock (_gate)
                return _info;
        }
    }

    public IReadOnlyCollection<string> Keys
    {
        get
        {
            lock (_gate)
                return _defaults.Keys.Union(_active.Keys).ToArray();
        }
    }

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, value) in defaults)
            map[key] = Text(value);
        lock (_gate)
            _defaults = map;
    }

    public void Fetch(TimeSpan cacheExpiration, Action<CallResult> done)
    {
        lock (_gate)
            _info = _info with { Status = LastFetchStatus.Pending };
        _scheduler.Run(_behaviour.Delay, () => done(RunFetch()));
    }

    public bool Activate()
    {
        lock (_gate)
        {
            if (_fetched == null)
                return false;
            _active = _fetched;
            _fetched = null;
            return true;
        }
    }

    public string GetString(string key)
    {
        lock (_gate)
            return _active.TryGetValue(key, out var v) || _defaults.TryGetValue(key, out v) ? v : "";
    }

    /// <summary>A whole number: decimals are cut, texts that are no number read 0, values past the range are clamped.</summary>
    public long GetLong(string key)
    {
        var text = GetString(key).Trim();
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var l))
            return l;
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d))
            return d >= long.MaxValue ? long.MaxValue : d <= long.MinValue ? long.MinValue : (long)d;
        return 0;
    }

    public double GetDouble(string key) =>
        double.TryParse(GetString(key).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var d) && double.IsFinite(d) ? d : 0;

    public bool GetBool(string key) =>
        GetString(key).Trim().ToLowerInvariant() is "true" or "1" or "yes" or "on";

    private CallResult RunFetch()
    {
        var now = DateTime.UtcNow;
        if (Fetches.TryTake(out var scripted))
            return Finish(scripted, now, scripted.Status == LastFetchStatus.Success ? ReadServer(out _) : null);
        if (_behaviour.Offline || _chance.Hit(_behaviour.FailureRate))
            return Finish(new FetchScript(CallOutcome.Faulted, LastFetchStatus.Failure, FetchFailureReason.Error), now, null);
        lock (_gate)
        {
            if (_minInterval > 0 && (now - _lastSuccess).TotalSeconds < _minInterval)
            {
                _info = new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.Throttled, _info.FetchTime,
                    _lastSuccess.AddSeconds(_minInterval));
                return CallResult.Faulted("throttled");
            }
        }
        var server = ReadServer(out var problem);
        if (server == null)
            return Finish(new FetchScript(CallOutcome.Faulted, LastFetchStatus.Failure, FetchFailureReason.Invalid), now, null, problem);
        return Finish(new FetchScript(CallOutcome.Completed, LastFetchStatus.Success), now, server);
    }

    private CallResult Finish(FetchScript script, DateTime now, Dictionary<string, string>? server, string error = "fetch failed")
    {
        lock (_gate)
        {
            if (script.Status == LastFetchStatus.Success)
            {
                // Keys the server does not hold come back as their defaults, as a real service answers.
                var values = new Dictionary<string, string>(_defaults, StringComparer.Ordinal);
                foreach (var (k, v) in server ?? [])
                    values[k] = v;
                _fetched = values;
                _lastSuccess = now;
                _info = new FetchInfo(LastFetchStatus.Success, FetchFailureReason.None, now, DateTime.MinValue);
            }
            else
                _info = new FetchInfo(script.Status, script.Reason, _info.FetchTime,
                    script.Reason == FetchFailureReason.Throttled ? now.AddMinutes(1) : DateTime.MinValue);
        }
        return script.Outcome switch
        {
            CallOutcome.Completed => CallResult.Completed,
            CallOutcome.Cancelled => CallResult.Cancelled,
            _ => CallResult.Faulted(error),
        };
    }

    /// <summary>The server's values; an absent file is an empty server, a broken one is null.</summary>
    private Dictionary<string, string>? ReadServer(out string problem)
    {
        problem = "";
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        try
        {
            if (!File.Exists(_path))
                return values;
            using var stream = new FileStream(_path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > MaxFileBytes)
            {
                problem = $"remote configuration file is {stream.Length} bytes, over the {MaxFileBytes} a fetch takes; refused";
                return null;
            }
            // Decoded as text first, so bytes that are no UTF-8 read as replacement characters.
            using var text = new StreamReader(stream, System.Text.Encoding.UTF8);
            using var doc = JsonDocument.Parse(text.ReadToEnd(), new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = "remote configuration file is not a JSON object";
                return null;
            }
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                if (values.Count == MaxKeys && !values.ContainsKey(p.Name))
                {
                    problem = $"remote configuration file holds more than {MaxKeys} keys; refused";
                    return null;
                }
                values[p.Name] = p.Value.ValueKind switch
                {
                    JsonValueKind.String => p.Value.GetString() ?? "",
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    JsonValueKind.Null => "",
                    _ => p.Value.GetRawText(),
                };
            }
            return values;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            problem = "remote configuration file cannot be read: " + e.Message;
            return null;
        }
    }

    private static string Text(object value) => value switch
    {
        bool b => b ? "true" : "false",
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value?.ToString() ?? "",
    };
}
