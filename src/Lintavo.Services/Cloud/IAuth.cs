namespace Lintavo.Services.Cloud;

/// <summary>A signed-in cloud user. <see cref="DisplayName"/> is personal data: never log it in full.</summary>
public sealed record CloudUser(string UserId, string DisplayName, bool IsAnonymous, string ProviderId);

/// <summary>A credential made from the social network's access token; the token is a secret and never logged.</summary>
public sealed class SocialCredential
{
    public SocialCredential(string accessToken) => AccessToken = accessToken ?? "";

    public string AccessToken { get; }

    public override string ToString() => "SocialCredential(****)";
}

/// <summary>
/// Cloud authentication. The state and token events and every completion may arrive on worker threads; the
/// sender passed to the events is this object.
/// </summary>
public interface IAuth
{
    string AppName { get; }

    /// <summary>The user signed in now, or null.</summary>
    CloudUser? CurrentUser { get; }

    event Action<object>? StateChanged;
    event Action<object>? IdTokenChanged;

    void SignInWithCredential(SocialCredential credential, Action<CallResult<CloudUser>> done);
    void SignInAnonymously(Action<CallResult<CloudUser>> done);
    void LinkWithCredential(SocialCredential credential, Action<CallResult<CloudUser>> done);
    void SignOut();

    /// <summary>The current user's id token (a secret: the caller must not log or keep it).</summary>
    void GetIdToken(bool forceRefresh, Action<CallResult<string>> done);
}
