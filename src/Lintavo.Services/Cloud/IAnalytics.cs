namespace Lintavo.Services.Cloud;

/// <summary>One event parameter: a whole number, a decimal number or a text.</summary>
public readonly record struct AnalyticsParameter(string Name, object Value)
{
    public static AnalyticsParameter Of(string name, long value) => new(name, value);

    public static AnalyticsParameter Of(string name, double value) => new(name, value);

    public static AnalyticsParameter Of(string name, string value) => new(name, value ?? "");
}

/// <summary>The analytics service. Calls return at once; sending happens in the background.</summary>
public interface IAnalytics
{
    void SetCollectionEnabled(bool enabled);
    void SetUserId(string id);
    void SetUserProperty(string name, string value);
    void SetCurrentScreen(string screenName, string screenClass);
    void LogEvent(string name, IReadOnlyList<AnalyticsParameter> parameters);
}

/// <summary>The service's standard event and parameter names (its wire names).</summary>
public static class AnalyticsNames
{
    public const string EventLogin = "login";
    public const string EventShare = "share";
    public const string EventAppOpen = "app_open";
    public const string ParameterLevel = "level";
    public const string ParameterContent = "content";
    public const string ParameterValue = "value";
    public const string ParameterItemLocationId = "item_location_id";
    public const string ParameterAchievementId = "achievement_id";
    public const string ParameterContentType = "content_type";
    public const string ParameterItemId = "item_id";
}
