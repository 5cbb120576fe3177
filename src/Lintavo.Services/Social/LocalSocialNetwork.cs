/*
 * Simulates a social network with settings, local files and a scheduler instead of a remote
 * server. Logins, data requests, links and invitations answer through callbacks that the scheduler
 * runs after the configured delay, while logout, app events and activation take effect on the
 * calling thread. A login derives a repeatable user id and token from the settings, holds the
 * token in memory and saves it, and the constructor restores it on the next start. That token
 * decides whether requests and invitations succeed, and its permissions decide whether a photo may
 * be posted. One lock guards the token, the events, the initialized flag and the activation count.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Lintavo.Services.Social;

/// <summary>
/// The social network on this machine. The player's profile (name, e-mail, picture file) comes from the settings
/// "services.social.name", ".email" and ".picture"; a login dialog answers "services.social.login" ("ok", "cancel"
/// or "error") unless a test has lined up answers. The login survives a restart in "social-account.json"; app
/// events go to "social-events.jsonl" and posted photos to the folder "social-photos", all in the data folder.
/// Answers come on a worker thread after "services.social.delay".
/// </summary>
public sealed class LocalSocialNetwork : ISocialNetwork
{
    public const string Publish = "publish_actions";
    private const string AccountFile = "social-account.json";
    private readonly object _gate = new();
    private readonly ServiceSettings _settings;
    private readonly IServiceScheduler _scheduler;
    /// <summary>
    /// Delay, failure rate and offline state are fixed at construction; the profile values are
    /// looked up in the settings at each use.
    /// </summary>
    private readonly ServiceBehaviour _behaviour;
    private readonly Chance _chance;
    private readonly List<SocialAppEvent> _events = [];
    private SocialToken? _token;
    private bool _initialized;
    private int _activations;

    public LocalSocialNetwork(ServiceSettings settings, IServiceScheduler scheduler)
    {
        _settings = settings;
        _scheduler = scheduler;
        _behaviour = settings.Behaviour("services.social");
        _chance = new Chance(settings.GetInt("services.seed"));
        // A saved account makes IsLoggedIn true from the start, even before Init has been called.
        _token = ReadAccount();
    }

    /// <summary>Answers of the next login dialogs, taken before the setting.</summary>
    public Script<SocialOutcome> LoginAnswers { get; } = new();

    /// <summary>How long a new token lasts.</summary>
    public TimeSpan TokenLife { get; set; } = TimeSpan.FromDays(60);

    public string AppLink { get; set; } = "";

    public bool IsInitialized
    {
        get
        {
            lock (_gate)
                return _initialized;
        }
    }

    public bool IsLoggedIn => CurrentToken != null;

    public SocialToken? CurrentToken
    {
        get
        {
            lock (_gate)
                return _token;
        }
    }

    public int Activations
    {
        get
        {
            lock (_gate)
                return _activations;
        }
    }

    /// <summary>
    /// Returns a copy, so a caller can walk it while other threads log more events.
    /// </summary>
    public IReadOnlyList<SocialAppEvent> Events
    {
        get
        {
            lock (_gate)
                return [.. _events];
        }
    }

    /// <summary>
    /// The callback runs offline too, with IsInitialized left false, so callers have to check that
    /// property rather than take the callback as success.
    /// </summary>
    public void Init(Action done) => _scheduler.Run(_behaviour.Delay, () =>
    {
        lock (_gate)
            _initialized = !_behaviour.Offline;
        done();
    });

    public void ActivateApp()
    {
        lock (_gate)
            _activations++;
    }

    public void LogInWithReadPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> done) =>
        LogIn(permissions, done);

    public void LogInWithPublishPermissions(IReadOnlyList<string> permissions, Action<SocialLoginResult> done) =>
        LogIn(permissions, done);

    /// <summary>
    /// Both steps are needed: with the file left in place, the next start would restore the login.
    /// </summary>
    public void LogOut()
    {
        lock (_gate)
            _token = null;
        TryDelete(Path.Combine(_settings.DataDir, AccountFile));
    }

    /// <summary>
    /// Outer slashes are dropped, so "/me/picture/" is answered as "me/picture". The token is
    /// checked when the delayed work runs, so a logout during the delay gives "not logged in".
    /// </summary>
    public void Request(string path, bool post, IReadOnlyDictionary<string, byte[]>? form, Action<GraphResult> done) =>
        _scheduler.Run(_behaviour.Delay, () => done(Answer(path.Trim('/'), post, form)));

    public void LogAppEvent(string name, double? valueToSum, IReadOnlyDictionary<string, object>? parameters)
    {
        // Copied so that later changes to the caller's dictionary do not alter the recorded event;
        // the values themselves are shared.
        var copy = parameters == null ? null : new Dictionary<string, object>(parameters, StringComparer.Ordinal);
        var e = new SocialAppEvent(name, valueToSum, copy);
        lock (_gate)
            _events.Add(e);
        var line = JsonSerializer.Serialize(new { @event = name, value = valueToSum, @params = copy });
        try
        {
            // One JSON object per line, so the file grows by appending and each line can be parsed
            // by itself.
            File.AppendAllText(Path.Combine(_settings.DataDir, "social-events.jsonl"), line + "\n");
        }
        catch (IOException)
        {
            // The event is still counted in memory; the file is only the developer's view.
        }
    }

    /// <summary>
    /// AppLink is read when the answer is delivered, so a value set during the delay is the one
    /// returned.
    /// </summary>
    public void GetAppLink(Action<string> done) => _scheduler.Run(_behaviour.Delay, () => done(AppLink));

    public void AppRequest(string message, string title, Action<GraphResult> done) =>
        _scheduler.Run(_behaviour.Delay, () => done(CurrentToken == null
            ? GraphResult.Failed("not logged in")
            : new GraphResult(null, false, "{\"request\":\"" + Guid.NewGuid().ToString("N")[..12] + "\"}", new Dictionary<string, string>())));

    /// <summary>
    /// The outcome is settled on the calling thread, before the delay, so lined-up answers are used
    /// in the order of the login calls. The token is created only when the delayed work runs.
    /// </summary>
    private void LogIn(IReadOnlyList<string> permissions, Action<SocialLoginResult> done)
    {
        // A lined-up answer wins over the setting, and a setting other than "cancel" or "error"
        // counts as ok.
        if (!LoginAnswers.TryTake(out var answer))
            answer = _settings.GetString("services.social.login", "ok") switch
            {
                "cancel" => SocialOutcome.Cancelled,
                "error" => SocialOutcome.Error,
                _ => SocialOutcome.Ok,
            };
        // Only a success can turn into a network error; a cancelled dialog stays cancelled even
        // offline. When offline, the chance is not drawn at all.
        if (answer == SocialOutcome.Ok && (_behaviour.Offline || _chance.Hit(_behaviour.FailureRate)))
            answer = SocialOutcome.Error;
        _scheduler.Run(_behaviour.Delay, () =>
        {
            switch (answer)
            {
                case SocialOutcome.Cancelled:
                    done(new SocialLoginResult(answer, "{\"cancelled\":true}"));
                    return;
                case SocialOutcome.Error:
                    done(new SocialLoginResult(answer, "", _behaviour.Offline ? "network unreachable" : "login failed"));
                    return;
            }
            var email = Email;
            // The first 16 hex digits of a SHA-256 hash, so the same e-mail gives the same id on
            // every login. The name is used only if the e-mail setting is an empty text; while an
            // e-mail is set, changing the name keeps the id.
            var userId = Hex(SHA256.HashData(Encoding.UTF8.GetBytes(email.Length > 0 ? email : Name)))[..16];
            // Permissions add up across logins: holding "email" and then asking for
            // "publish_actions" gives a token with both. The set removes duplicates and keeps a
            // fixed order; after a logout it starts empty.
            var granted = new SortedSet<string>(CurrentToken?.Permissions ?? [], StringComparer.Ordinal);
            granted.UnionWith(permissions);
            // The same player gets the same token text on any device, so the cloud finds the same account again.
            var secret = _settings.GetString("services.social.secret", "local");
            var tokenText = Hex(HMACSHA256.HashData(Encoding.UTF8.GetBytes(secret), Encoding.UTF8.GetBytes(userId)))[..48];
            var token = new SocialToken(userId, tokenText, [.. granted], DateTime.UtcNow + TokenLife);
            lock (_gate)
                _token = token;
            // Saved before the callback, so code that reacts to the login finds the file already
            // written if the disk allowed it.
            WriteAccount(token);
            done(new SocialLoginResult(SocialOutcome.Ok, "{\"user_id\":\"" + userId + "\"}"));
        });
    }

    private string Name => _settings.GetString("services.social.name", "Lintavo Player");

    private string Email => _settings.GetString("services.social.email", "player@example.com");

    /// <summary>
    /// Checks run in a fixed order: login, then simulated network failure, then the path. The token
    /// is read once, so a logout halfway through does not change the id or permissions used for
    /// this answer.
    /// </summary>
    private GraphResult Answer(string path, bool post, IReadOnlyDictionary<string, byte[]>? form)
    {
        var token = CurrentToken;
        if (token == null)
            return GraphResult.Failed("not logged in");
        if (_behaviour.Offline || _chance.Hit(_behaviour.FailureRate))
            return GraphResult.Failed("request failed");
        // The method is part of the key: a POST of "me/photos" matches "POST me/photos", while a
        // GET of the same path ends in the default case as unknown.
        switch (post ? "POST " + path : path)
        {
            case "me":
                return Values(new Dictionary<string, string> { ["id"] = token.UserId, ["name"] = Name, ["Email"] = Email });
            case "email":
                return Values(new Dictionary<string, string> { ["Email"] = Email });
            case "me/picture":
                // An empty setting means the player has no picture, which is a successful answer
                // with null bytes; a configured file that does not exist is a failure instead.
                var file = _settings.GetString("services.social.picture");
                byte[]? bytes = null;
                if (file.Length > 0)
                {
                    try
                    {
                        // PathInData keeps the path inside the data folder, falling back to
                        // "picture.png" there if the setting points outside it.
                        bytes = File.ReadAllBytes(_settings.PathInData("services.social.picture", "picture.png"));
                    }
                    catch (IOException)
                    {
                        return GraphResult.Failed("picture unavailable");
                    }
                }
                return new GraphResult(null, false, "{\"picture\":" + (bytes == null ? "null" : "true") + "}", new Dictionary<string, string>(), bytes);
            case "POST me/photos":
                if (!token.Permissions.Contains(Publish))
                    return GraphResult.Failed("publish permission missing");
                if (form == null || !form.TryGetValue("image", out var image) || image.Length == 0)
                    return GraphResult.Failed("no image");
                var folder = Path.Combine(_settings.DataDir, "social-photos");
                Directory.CreateDirectory(folder);
                // The UTC tick count serves as both the returned id and the file name.
                var id = DateTime.UtcNow.Ticks.ToString(System.Globalization.CultureInfo.InvariantCulture);
                File.WriteAllBytes(Path.Combine(folder, id + ".png"), image);
                return Values(new Dictionary<string, string> { ["id"] = id });
            default:
                return GraphResult.Failed("unknown path " + path);
        }
    }

    /// <summary>
    /// Raw text and values come from the same dictionary, so they cannot disagree.
    /// </summary>
    private static GraphResult Values(Dictionary<string, string> values) =>
        new(null, false, JsonSerializer.Serialize(values), values);

    /// <summary>
    /// The property names must match those in WriteAccount; a missing one throws
    /// KeyNotFoundException, which ends as logged out. At most 32 permissions are taken.
    /// </summary>
    private SocialToken? ReadAccount()
    {
        try
        {
            var path = Path.Combine(_settings.DataDir, AccountFile);
            if (!File.Exists(path))
                return null;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            var root = doc.RootElement;
            var perms = root.GetProperty("permissions").EnumerateArray().Select(p => p.GetString() ?? "").Take(32).ToList();
            // The clamp matters because the DateTime constructor throws
            // ArgumentOutOfRangeException for ticks out of range, which the catch below does not
            // list. A stored -5 becomes 0, a date long past.
            return new SocialToken(root.GetProperty("user").GetString() ?? "", root.GetProperty("token").GetString() ?? "",
                perms, new DateTime(Math.Clamp(root.GetProperty("expires").GetInt64(), 0, DateTime.MaxValue.Ticks), DateTimeKind.Utc));
        }
        catch (Exception e) when (e is IOException or JsonException or KeyNotFoundException or InvalidOperationException or FormatException)
        {
            // A damaged account file means logged out: the player logs in again.
            return null;
        }
    }

    private void WriteAccount(SocialToken t)
    {
        try
        {
            File.WriteAllText(Path.Combine(_settings.DataDir, AccountFile), JsonSerializer.Serialize(new
            {
                user = t.UserId, token = t.TokenString, permissions = t.Permissions, expires = t.ExpiresUtc.Ticks,
            }));
        }
        catch (IOException)
        {
            // The login holds for this run.
        }
    }

    /// <summary>
    /// File.Delete accepts a file that is not there, so logging out twice is harmless. On an
    /// IOException the token is still gone from memory.
    /// </summary>
    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Two lowercase digits per byte, so a 32-byte hash gives 64 characters, enough for the 16 and
    /// 48 cut from it in LogIn.
    /// </summary>
    private static string Hex(byte[] bytes) => Convert.ToHexString(bytes).ToLowerInvariant();
}
