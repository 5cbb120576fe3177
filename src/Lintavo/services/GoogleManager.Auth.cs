/*
 * Runs cloud sign-in, linking, token and sign-out requests one at a time, sharing a single
 * callback, status and timer. A request calls Begin, which takes a new serial; the service's
 * answer comes back through Post, and End drops it unless that serial is still the newest.
 * Otherwise End stops the timer, reports and returns the status to None. InitAuth has to run
 * first, because without _auth sign-in, link and token requests report Failed straight away;
 * FreeAuth undoes it. Alongside the requests, the service's own events keep userByAuth current and
 * can fail a pending request when the user disappears.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Services;
using Lintavo.Services.Cloud;

namespace Lintavo.Online;

// Cloud sign-in: with the social network's token, anonymously, sign-out and the signed-in user. Each request
// reports once to its own callback; a request that a newer one replaces is answered "Failed" at once, and one
// without an answer ends after the time-out. The token and the user's name are never logged.
public partial class GoogleManager
{
    public const float AuthTimeoutSeconds = 45;
    /// <summary>
    /// Invoke and CancelInvoke find the method by this name, so nameof keeps the two in step if it
    /// is renamed.
    /// </summary>
    private const string AuthTimeout = nameof(AuthWaitTimeout);

    /// <summary>
    /// None and Logout both count as idle: neither is timed out, replaced or failed by a state
    /// change.
    /// </summary>
    public Status status = Status.None;
    public OnGoogleCBEvent? onLoginEvent;
    /// <summary>
    /// The last user seen per app name, null after a sign-out; AuthStateChanged compares against it
    /// to spot a real change.
    /// </summary>
    public readonly Dictionary<string, CloudUser?> userByAuth = new(StringComparer.Ordinal);
    public bool fetchingToken;

    private IAuth? _auth;
    /// <summary>
    /// Serial of the newest request. Raising it disowns the older ones: with 8 here, an answer
    /// carrying 7 is ignored.
    /// </summary>
    private int _authSerial;

    /// <summary>The part of the set-up that the cloud record builds on; empty until the cloud record is built.</summary>
    partial void InitDataBase();

    public void InitAuth()
    {
        _auth = _cloud?.Auth;
        if (_auth == null)
            return;
        _auth.StateChanged += OnAuthStateChanged;
        _auth.IdTokenChanged += OnIdTokenChanged;
        AuthStateChanged(this);
        if (onLoginEvent != null)
            Report(Status.Init, Success, "Init Auth over!");
    }

    /// <summary>
    /// Clearing _auth also makes events already posted return without effect. A second call does
    /// nothing.
    /// </summary>
    public void FreeAuth()
    {
        if (_auth == null)
            return;
        _auth.StateChanged -= OnAuthStateChanged;
        _auth.IdTokenChanged -= OnIdTokenChanged;
        _auth = null;
    }

    public void LoginWithFB(string _fbToken, OnGoogleCBEvent? _onBack)
    {
        var serial = Begin(Status.LoginFB, _onBack);
        Log.Info("cloud: signing in with the social network's credential");
        if (_auth == null)
        {
            // Going through End, even with no service, stops the timer that Begin has just started
            // and answers the callback before this method returns.
            End(serial, CallOutcome.Faulted, "Sign-in", null);
            return;
        }
        _auth.SignInWithCredential(new SocialCredential(_fbToken), r => Post(() => HandleLoginResult(serial, r)));
    }

    public void LoginWithAnon(OnGoogleCBEvent? _onBack)
    {
        var serial = Begin(Status.LoginAnon, _onBack);
        Log.Info("Attempting to sign in as anonymity...");
        if (_auth == null)
        {
            End(serial, CallOutcome.Faulted, "Sign-in", null);
            return;
        }
        _auth.SignInAnonymously(r => Post(() => HandleLoginResult(serial, r)));
    }

    /// <summary>
    /// Needs a signed-in user to attach the credential to. It runs as LoginFB, so the callback
    /// receives that status and success saves the user id just as a sign-in does.
    /// </summary>
    public void LinkWithFB(string fbToken, OnGoogleCBEvent? onBack)
    {
        var serial = Begin(Status.LoginFB, onBack);
        if (_auth?.CurrentUser == null)
        {
            End(serial, CallOutcome.Faulted, "Link", null);
            return;
        }
        _auth.LinkWithCredential(new SocialCredential(fbToken), r => Post(() => HandleLoginResult(serial, r)));
    }

    public void Logout(OnGoogleCBEvent? _onBack)
    {
        // Begin fails any pending request and raises the serial, so a sign-in answer still on its
        // way cannot report after the logout.
        Begin(Status.Logout, _onBack);
        CancelInvoke(AuthTimeout);
        LogoutSelf();
        Report(Status.Logout, Success, "google logout!");
    }

    /// <summary>
    /// Signs out and blanks the saved id without touching the status or the callback.
    /// </summary>
    public void LogoutSelf()
    {
        _auth?.SignOut();
        SaveManager.SetString("GameUserID", "");
    }

    /// <summary>
    /// Not a pure query: when a user is signed in, it also writes that user's id to the save.
    /// </summary>
    public bool IsLogin()
    {
        var user = _auth?.CurrentUser;
        if (user == null)
            return false;
        var saved = SaveManager.GetString("GameUserID", "");
        if (saved != user.UserId)
            Log.Info("cloud: the signed-in user changed; saving its id");
        SaveManager.SetString("GameUserID", user.UserId);
        return true;
    }

    /// <summary>
    /// Empty when nobody is signed in; InitDataBase relies on that to skip listening.
    /// </summary>
    public string GetUserID() => _auth?.CurrentUser?.UserId ?? "";

    public void GetUserToken(OnGoogleCBEvent? _onBack)
    {
        var serial = Begin(Status.GetToken, _onBack);
        if (_auth?.CurrentUser == null)
        {
            Log.Info("Not signed in, unable to get token.");
            CancelInvoke(AuthTimeout);
            Report(Status.GetToken, Failed, "Not signed in, unable to get token.");
            status = Status.None;
            return;
        }
        Log.Info("Fetching user token");
        // While set, IdTokenChanged starts no fetch of its own.
        fetchingToken = true;
        _auth.GetIdToken(false, r => Post(() => HandleGetUserToken(serial, r)));
    }

    /// <summary>
    /// Uses up the pending callback but leaves the status and the timer as they are.
    /// </summary>
    public void SetAuthCallback(Status _s, string _code, string _msg) => Report(_s, _code, _msg);

    /// <summary>Called by name when a request has waited too long.</summary>
    public void AuthWaitTimeout()
    {
        if (status is Status.None or Status.Logout)
            return;
        Log.Warning($"cloud: {status} had no answer in {AuthTimeoutSeconds} s");
        // Disowns the request, so an answer arriving after the time-out is dropped by End.
        _authSerial++;
        fetchingToken = false;
        Report(status, Failed, "Time out for waitings");
        status = Status.None;
    }

    // A new request: one still pending is answered "Failed" now, so that nothing waits on it for ever.
    private int Begin(Status kind, OnGoogleCBEvent? callback)
    {
        // Must come before the new callback is stored, or the new caller would get the old
        // request's failure.
        if (onLoginEvent != null && status is not Status.None and not Status.Logout)
            Report(status, Failed, "Replaced by a newer request");
        onLoginEvent = callback;
        status = kind;
        CancelInvoke(AuthTimeout);
        if (kind != Status.Logout)
            Invoke(AuthTimeout, AuthTimeoutSeconds);
        return ++_authSerial;
    }

    private void HandleLoginResult(int serial, CallResult<CloudUser> result) =>
        End(serial, result.Outcome, "Sign-in", result.Value, result.Error);

    private void HandleGetUserToken(int serial, CallResult<string> result)
    {
        // Cleared before the serial check in End, so that an outdated answer also releases the
        // flag.
        fetchingToken = false;
        // The token itself is neither logged nor kept.
        End(serial, result.Outcome, "User token fetch", null, result.Error);
    }

    /// <summary>
    /// Returns true only when the answer was current and completed.
    /// </summary>
    private bool End(int serial, CallOutcome outcome, string operation, CloudUser? user, string error = "")
    {
        if (serial != _authSerial)
            return false;
        CancelInvoke(AuthTimeout);
        if (outcome != CallOutcome.Completed)
        {
            Log.Info(outcome == CallOutcome.Cancelled ? operation + " canceled." : operation + " encounted an error." +
                (error.Length > 0 ? " AuthError." + error : ""));
            Report(status, Failed, operation);
            status = Status.None;
            return false;
        }
        Log.Info(operation + " completed: " + (user?.UserId ?? _auth?.CurrentUser?.UserId ?? ""));
        Report(status, Success, operation);
        // The pattern covers both sign-in kinds and the null test applies to either; a token fetch
        // passes no user and saves nothing here.
        if (status is Status.LoginFB or Status.LoginAnon && user != null)
            SaveManager.SetString("GameUserID", user.UserId);
        status = Status.None;
        return true;
    }

    private void Report(Status s, string code, string msg)
    {
        var callback = onLoginEvent;
        // Cleared before the call, so one callback cannot be answered twice. An exception it
        // throws is logged and does not stop the caller's clean-up.
        onLoginEvent = null;
        try
        {
            callback?.Invoke(s, code, msg);
        }
        catch (Exception e)
        {
            Log.Error($"cloud: the callback of {s} failed", e);
        }
    }

    private void OnAuthStateChanged(object sender) => Post(() => AuthStateChanged(sender));

    private void OnIdTokenChanged(object sender) => Post(() => IdTokenChanged(sender));

    private void AuthStateChanged(object sender)
    {
        if (_auth == null || !ReferenceEquals(sender, _auth))
            return;
        var current = _auth.CurrentUser;
        userByAuth.TryGetValue(_auth.AppName, out var remembered);
        // Same id, or no user both before and now: nothing changed.
        if (current?.UserId == remembered?.UserId)
            return;
        if (current == null)
        {
            if (remembered != null)
            {
                Log.Info("Signed out " + remembered.UserId);
                _auth.SignOut();
            }
            userByAuth[_auth.AppName] = null;
            // A request in progress cannot outlive its user, so it fails now. A logout is left out
            // because it reports its own success.
            if (status is not Status.None and not Status.Logout)
            {
                _authSerial++;
                CancelInvoke(AuthTimeout);
                Report(status, Failed, "Signed out!");
                status = Status.None;
            }
            return;
        }
        userByAuth[_auth.AppName] = current;
        // The display name is personal data: the log gets the id only.
        Log.Info("Signed in " + current.UserId);
        Log.Info("Set user properties.");
    }

    private void IdTokenChanged(object sender)
    {
        // The flag keeps a token event raised during a fetch from starting another one.
        if (_auth == null || !ReferenceEquals(sender, _auth) || _auth.CurrentUser == null || fetchingToken)
            return;
        fetchingToken = true;
        _auth.GetIdToken(false, r => Post(() => fetchingToken = false));
    }
}
