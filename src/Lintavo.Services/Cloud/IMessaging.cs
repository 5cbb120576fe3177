namespace Lintavo.Services.Cloud;

/// <summary>Push messaging: the device's registration token (a secret) and received messages, on worker threads.</summary>
public interface IMessaging
{
    event Action<string>? TokenReceived;
    event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

    /// <summary>Starts registration; the token arrives through <see cref="TokenReceived"/>.</summary>
    void Register();

    void GetInstanceToken(Action<CallResult<string>> done);
}
