using System.Text.Json;

namespace Lintavo.Services.Cloud;

/// <summary>
/// Analytics on this machine: each event, user id, user property and screen is one JSON line appended to
/// "analytics.jsonl" in the data folder (setting "services.analytics.file"), in the order of the calls.
/// Nothing is written while collection is disabled.
/// </summary>
public sealed class LocalAnalytics : IAnalytics
{
    private readonly LineFile _file;
    private volatile bool _enabled;

    public LocalAnalytics(ServiceSettings settings, IServiceScheduler scheduler) =>
        _file = new LineFile(settings.PathInData("services.analytics.file", "analytics.jsonl"), scheduler);

    public string FilePath => _file.Path;

    public void SetCollectionEnabled(bool enabled) => _enabled = enabled;

    public void SetUserId(string id) => Write(new Dictionary<string, object> { ["user_id"] = id });

    public void SetUserProperty(string name, string value) =>
        Write(new Dictionary<string, object> { ["user_property"] = name, ["value"] = value });

    public void SetCurrentScreen(string screenName, string screenClass) =>
        Write(new Dictionary<string, object> { ["screen"] = screenName, ["screen_class"] = screenClass });

    public void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters)
    {
        var values = new Dictionary<string, object>();
        foreach (var p in parameters)
            values[p.Name] = p.Value;
        Write(new Dictionary<string, object> { ["event"] = name, ["params"] = values });
    }

    private void Write(Dictionary<string, object> line)
    {
        if (!_enabled)
            return;
        line["time"] = DateTime.UtcNow.ToString("O");
        _file.Add(JsonSerializer.Serialize(line));
    }
}
