namespace Lintavo.Services.Social;

/// <summary>How a social-network dialog or request ended.</summary>
public enum SocialOutcome
{
    Ok,
    Cancelled,
    Error,
}

/// <summary>The social network's access token. <see cref="TokenString"/> is a secret: never log it.</summary>
public sealed record SocialToken(string UserId, string TokenString, IReadOnlyList<string> Permissions, DateTime ExpiresUtc)
{
    public override string ToString() => $"SocialToken(user {UserId}, {Permissions.Count} permissions, ****)";
}

/// <summary>The end of a login dialog; <see cref="RawResult"/> is the answer's text (never holds the token).</summary>
public sealed record SocialLoginResult(SocialOutcome Outcome, string RawResult, string Error = "");

/// <summary>
/// The answer to a request of the social network's data interface: an error text, a cancel, or the raw text with
/// its text values and, for a picture, its encoded bytes. Values may be personal data: never log them.
/// </summary>
public sealed record GraphResult(string? Error, bool Cancelled, string RawResult, IReadOnlyDictionary<string, string> Values, byte[]? Picture = null)
{
    public static GraphResult Failed(string error) => new(error, false, "", new Dictionary<string, string>());
}

/// <summary>An app event as the social network receives it.</summary>
public sealed record SocialAppEvent(string Name, double? ValueToSum, IReadOnlyDictionary<string, object>? Parameters);

/// <summary>
/// The social network's client on this device: initialisation, login with read or publish permissions, the access
/// token, logout, requests of its data interface, app events, app links and invitations. Every completion may
/// arrive on a worker thread.
/// </summary>
public interface ISocialNetwork
{
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    /// <summary>The current token, or null when logged out.</summary>
    SocialToken? CurrentToken { get; }

    void Init(Action done);
    void ActivateApp();
    void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> done);
    void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> done);
    void LogOut();

    /// <summary>A request of the data interface: GET or POST of <paramref name="path"/>, with an optional binary form.</summary>
    void Request(string path, bool post, IReadOnlyDictionary<string, byte[]>? form, Action<GraphResult> done);

    void LogAppEvent(string name, double? valueToSum, IReadOnlyDictionary<string, object>? parameters);

    /// <summary>The link the app was opened through, or an empty text.</summary>
    void GetAppLink(Action<string> done);

    /// <summary>Sends an invitation to friends; the result's raw text names the request.</summary>
    void AppRequest(string message, string title, Action<GraphResult> done);
}
