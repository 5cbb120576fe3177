/*
 * Stands in for an attribution service by logging events to a local file and answering with a
 * configured result. Start settles the device id and schedules the moment the result becomes
 * readable; until then both read as empty. The event methods do not depend on Start: each builds a
 * dictionary that Append stamps with the time and adds as one JSON line.
 */
using System.Text.Json;

namespace Lintavo.Services.Attribution;

/// <summary>
/// Attribution on this machine: a device id kept in the data folder, events appended as JSON lines to
/// "attribution-events.jsonl", and the result given by the setting "services.attribution.result" (inline JSON)
/// once "services.attribution.delay" seconds have passed since <see cref="Start"/>.
/// </summary>
public sealed class LocalAttribution : IAttribution
{
    private readonly object _gate = new();
    private readonly IServiceScheduler _scheduler;
    private readonly LineFile _events;
    private readonly string _idPath;
    private readonly string _result;
    private readonly double _delay;
    private readonly bool _offline;
    private string _deviceId = "";
    /// <summary>
    /// Set by the delayed callback in Start and not cleared again; offline it stays false, so the
    /// result remains empty.
    /// </summary>
    private bool _resultReady;

    public LocalAttribution(ServiceSettings settings, IServiceScheduler scheduler)
    {
        _scheduler = scheduler;
        _events = new LineFile(settings.PathInData("services.attribution.events", "attribution-events.jsonl"), scheduler);
        _idPath = Path.Combine(settings.DataDir, "attribution-device-id");
        _result = settings.GetJson("services.attribution.result");
        // A setting that yields no JSON is read again as plain text.
        if (_result.Length == 0)
            _result = settings.GetString("services.attribution.result", "");
        var behaviour = settings.Behaviour("services.attribution");
        _delay = behaviour.Delay;
        _offline = behaviour.Offline;
    }

    public string DeviceId
    {
        get
        {
            lock (_gate)
                return _deviceId;
        }
    }

    public string AttributionResult
    {
        get
        {
            lock (_gate)
                return _resultReady ? _result : "";
        }
    }

    public void Start(string accountId)
    {
        // The id is settled before Start returns, so a caller can read DeviceId straight
        // afterwards.
        lock (_gate)
            _deviceId = ReadOrMakeDeviceId();
        if (!_offline)
            _scheduler.Run(_delay, () =>
            {
                lock (_gate)
                    _resultReady = true;
            });
    }

    /// <summary>
    /// Logs only the names of the identities; their values are left out of the file.
    /// </summary>
    public void SetIdentityLink(IReadOnlyDictionary<string, string> identities) =>
        Append(new Dictionary<string, object> { ["event"] = "identity_link", ["identities"] = identities.Keys.ToArray() });

    /// <summary>
    /// Empty texts and a null price are left out of the line, while a price of 0 is still written
    /// because only null counts as missing.
    /// </summary>
    public void SendEvent(AttributionEvent e)
    {
        var line = new Dictionary<string, object> { ["event"] = e.Kind.ToString() };
        if (e.Name.Length > 0)
            line["name"] = e.Name;
        if (e.Level.Length > 0)
            line["level"] = e.Level;
        if (e.Price is { } price)
            line["price"] = price;
        if (e.Currency.Length > 0)
            line["currency"] = e.Currency;
        Append(line);
    }

    public void SendCustomEvent(string name, IReadOnlyDictionary<string, double> values) =>
        Append(new Dictionary<string, object> { ["event"] = name, ["values"] = values });

    private void Append(Dictionary<string, object> line)
    {
        line["time"] = DateTime.UtcNow.ToString("O");
        _events.Add(JsonSerializer.Serialize(line));
    }

    /// <summary>
    /// Reuses the stored id when its trimmed text has 1 to 64 characters; otherwise a new one
    /// overwrites it. A made id has 2 + 32 = 34 characters, so it passes this check on the next
    /// start.
    /// </summary>
    private string ReadOrMakeDeviceId()
    {
        try
        {
            if (File.Exists(_idPath))
            {
                var id = File.ReadAllText(_idPath).Trim();
                if (id.Length is > 0 and <= 64)
                    return id;
            }
            var made = "LD" + Guid.NewGuid().ToString("N");
            // Writing a file does not create its folder, so the folder has to exist first.
            Directory.CreateDirectory(Path.GetDirectoryName(_idPath)!);
            File.WriteAllText(_idPath, made);
            return made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // When the file cannot be read or written, the id lives only in memory and another
            // Start may give a different one.
            return "LD" + Guid.NewGuid().ToString("N");
        }
    }
}
