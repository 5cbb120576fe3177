namespace Lintavo.Services.Attribution;

/// <summary>The attribution service's standard event kinds.</summary>
public enum AttributionEventKind
{
    LevelComplete,
    Search,
    AdView,
    Purchase,
    TutorialComplete,
}

/// <summary>A standard event's optional fields.</summary>
public sealed record AttributionEvent(AttributionEventKind Kind, string Name = "", string Level = "", double? Price = null,
    string Currency = "");

/// <summary>
/// The attribution service: set up with the app's account id, identities, events, and the attribution result
/// (a JSON text, empty until one has arrived). Calls return at once; sending happens in the background.
/// </summary>
public interface IAttribution
{
    void Start(string accountId);
    string DeviceId { get; }
    void SetIdentityLink(IReadOnlyDictionary<string, string> identities);
    void SendEvent(AttributionEvent e);
    void SendCustomEvent(string name, IReadOnlyDictionary<string, double> values);

    /// <summary>The attribution result as JSON, or "" while none has arrived.</summary>
    string AttributionResult { get; }
}
