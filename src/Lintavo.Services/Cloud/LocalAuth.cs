/*
 * Keeps one signed-in user in memory, mirrors it to a JSON file, and answers sign-in, link,
 * sign-out and token requests about it. The constructor loads the user. The two sign-in methods
 * and LinkWithCredential each give SignIn a factory for the new user; SignIn schedules the work,
 * draws an outcome, stores the user, raises the events and then answers the caller. Writes to the
 * field and the file after construction happen together under _gate, while events and callbacks
 * run outside it.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Lintavo.Services.Cloud;

/// <summary>
/// Sign-in on this machine. The signed-in user is kept in "cloud-account.json" in the data folder, so a user stays
/// signed in across runs as with a real service; a social credential always maps to the same user id. Calls fail
/// when offline or with "services.auth.failureRate"; every answer comes on a worker thread.
/// </summary>
public sealed class LocalAuth : IAuth
{
    private readonly object _gate = new();
    private readonly IServiceScheduler _scheduler;
    private readonly string _accountPath;
    private readonly ServiceBehaviour _behaviour;
    private readonly Chance _chance;
    private CloudUser? _user;
    private long _tokenSerial;

    public LocalAuth(ServiceSettings settings, IServiceScheduler scheduler, string appName)
    {
        _scheduler = scheduler;
        AppName = appName;
        _accountPath = Path.Combine(settings.DataDir, "cloud-account.json");
        _behaviour = settings.Behaviour("services.auth");
        _chance = new Chance(settings.GetInt("services.seed"));
        // Must come after _accountPath is set, since ReadAccount opens that path.
        _user = ReadAccount();
    }

    public string AppName { get; }

    /// <summary>Outcomes lined up by a test for the next calls, taken before the failure rate.</summary>
    public Script<CallOutcome> Outcomes { get; } = new();

    public CloudUser? CurrentUser
    {
        get
        {
            lock (_gate)
                return _user;
        }
    }

    public event Action<object>? StateChanged;
    public event Action<object>? IdTokenChanged;

    public void SignInWithCredential(SocialCredential credential, Action<CallResult<CloudUser>> done)
    {
        // An empty token is refused before SignIn, so it uses up no scripted outcome and leaves
        // the current user as it was.
        if (credential.AccessToken.Length == 0)
        {
            _scheduler.Run(0, () => done(CallResult<CloudUser>.Faulted("InvalidCredential")));
            return;
        }
        var id = UserIdFor(credential.AccessToken);
        // The id is 28 lower-case hex digits, so one starting with 9f2c gives the name "Player
        // 9f2c".
        SignIn(() => new CloudUser(id, "Player " + id[..4], false, "social"), done);
    }

    public void SignInAnonymously(Action<CallResult<CloudUser>> done) =>
        SignIn(() => new CloudUser(Guid.NewGuid().ToString("N")[..28], "", true, "anonymous"), done);

    public void LinkWithCredential(SocialCredential credential, Action<CallResult<CloudUser>> done)
    {
        var current = CurrentUser;
        if (current == null)
        {
            _scheduler.Run(0, () => done(CallResult<CloudUser>.Faulted("NoSignedInUser")));
            return;
        }
        // Only the flag and the provider change; the user id carries over, so an anonymous player
        // keeps the same account after linking.
        SignIn(() => current with { IsAnonymous = false, ProviderId = "social" }, done);
    }

    public void SignOut()
    {
        bool changed;
        lock (_gate)
        {
            // Noted before the field is cleared: a second SignOut finds no user and raises no
            // events.
            changed = _user != null;
            _user = null;
            WriteAccount(null);
        }
        if (changed)
            _scheduler.Run(0, RaiseChanged);
    }

    public void GetIdToken(bool forceRefresh, Action<CallResult<string>> done)
    {
        var user = CurrentUser;
        _scheduler.Run(_behaviour.Delay, () =>
        {
            // Drawn before the user is checked, so a scripted outcome is used up even when nobody
            // is signed in.
            var outcome = Outcome();
            if (user == null)
                done(CallResult<string>.Faulted("NoSignedInUser"));
            else if (outcome != CallOutcome.Completed)
                done(outcome == CallOutcome.Cancelled ? CallResult<string>.Cancelled : CallResult<string>.Faulted("NetworkRequestFailed"));
            else
                done(CallResult<string>.Ok("local-token-" + Interlocked.Increment(ref _tokenSerial)));
        });
    }

    /// <summary>
    /// The factory runs only once the outcome is Completed, so a cancelled or faulted attempt
    /// changes neither the user nor the file.
    /// </summary>
    private void SignIn(Func<CloudUser> user, Action<CallResult<CloudUser>> done)
    {
        _scheduler.Run(_behaviour.Delay, () =>
        {
            var outcome = Outcome();
            if (outcome == CallOutcome.Cancelled)
            {
                done(CallResult<CloudUser>.Cancelled);
                return;
            }
            if (outcome == CallOutcome.Faulted)
            {
                done(CallResult<CloudUser>.Faulted("NetworkRequestFailed"));
                return;
            }
            var signedIn = user();
            lock (_gate)
            {
                _user = signedIn;
                WriteAccount(signedIn);
            }
            // Raised after the lock is released and before done, so handlers already read the new
            // user from CurrentUser.
            RaiseChanged();
            done(CallResult<CloudUser>.Ok(signedIn));
        });
    }

    private CallOutcome Outcome()
    {
        // A scripted outcome wins over everything below: a scripted Completed succeeds even while
        // offline.
        if (Outcomes.TryTake(out var scripted))
            return scripted;
        return _behaviour.Offline || _chance.Hit(_behaviour.FailureRate) ? CallOutcome.Faulted : CallOutcome.Completed;
    }

    private void RaiseChanged()
    {
        StateChanged?.Invoke(this);
        IdTokenChanged?.Invoke(this);
    }

    // The same social account always gets the same cloud user, as with a real service; the token is not kept.
    private static string UserIdFor(string token) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(token)))[..28].ToLowerInvariant();

    private CloudUser? ReadAccount()
    {
        try
        {
            if (!File.Exists(_accountPath))
                return null;
            var user = JsonSerializer.Deserialize<CloudUser>(File.ReadAllText(_accountPath));
            // A null user, or an id that is null, empty or over 128 characters, counts as signed
            // out.
            return user is { UserId.Length: > 0 and <= 128 } ? user : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return null;
        }
    }

    /// <summary>
    /// Callers hold _gate, which keeps the file in step with _user.
    /// </summary>
    private void WriteAccount(CloudUser? user)
    {
        try
        {
            if (user == null)
                File.Delete(_accountPath);
            else
                File.WriteAllText(_accountPath, JsonSerializer.Serialize(user));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The sign-in holds for this run; the next run starts signed out.
        }
    }
}
