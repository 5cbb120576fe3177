/*
 * Hands out one token, made when the object is built, through TokenReceived after Register or as
 * the answer to GetInstanceToken, and passes messages given to Push on to MessageReceived, with
 * the scheduler running each delivery.
 */
namespace Lintavo.Services.Cloud;

/// <summary>Messaging on this machine: a generated registration token, no incoming messages.</summary>
public sealed class LocalMessaging : IMessaging
{
    private readonly IServiceScheduler _scheduler;
    private readonly ServiceBehaviour _behaviour;
    private readonly string _token = "local-" + Guid.NewGuid().ToString("N");

    public LocalMessaging(ServiceSettings settings, IServiceScheduler scheduler)
    {
        _scheduler = scheduler;
        _behaviour = settings.Behaviour("services.messaging");
    }

    public event Action<string>? TokenReceived;
    public event Action<IReadOnlyDictionary<string, string>>? MessageReceived;

    public void Register()
    {
        // While offline nothing is scheduled, so this call raises no event, whereas
        // GetInstanceToken answers with a fault.
        if (!_behaviour.Offline)
            _scheduler.Run(_behaviour.Delay, () => TokenReceived?.Invoke(_token));
    }

    /// <summary>
    /// Offline is checked when the work runs, after the delay, not at the time of the call.
    /// </summary>
    public void GetInstanceToken(Action<CallResult<string>> done) =>
        _scheduler.Run(_behaviour.Delay, () =>
            done(_behaviour.Offline ? CallResult<string>.Faulted("no network") : CallResult<string>.Ok(_token)));

    /// <summary>Delivers a message as if pushed (tests and tools).</summary>
    public void Push(IReadOnlyDictionary<string, string> message) => _scheduler.Run(0, () => MessageReceived?.Invoke(message));
}
