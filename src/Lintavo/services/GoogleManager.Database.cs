using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Services;
using Lintavo.Services.Cloud;

namespace Lintavo.Online;

// The player's cloud record "users/<id>": a listener that follows the highest copy seen, and an upload that never
// lets lower levels overwrite higher ones. Each request reports once to its own callback; one that a newer request
// replaces is answered "Failed" at once, and one without an answer ends after the time-out.
public partial class GoogleManager
{
    public const float DbTimeoutSeconds = 45;
    public const string NormalLevelKey = "NormalLevel";
    public const string ChallengeLevelKey = "ChallengeLevel";
    private const string DbTimeout = nameof(WaitTimeout);

    /// <summary>The highest cloud copy received since listening started.</summary>
    public readonly Dictionary<string, SaveValue> dicSaveTemp = new(StringComparer.Ordinal);
    public string? userRef;
    public bool blnListener;
    public Status dbStatus = Status.None;
    public OnGoogleCBEvent? onDbEvent;

    private IDisposable? _listener;
    private int _dbSerial;

    private IDocumentStore? Db => _cloud?.Database;

    partial void InitDataBase()
    {
        var id = GetUserID();
        if (id.Length > 0)
            StartListener(id, null);
    }

    public void StartListener(string _userID, OnGoogleCBEvent? _onBack)
    {
        if (_listener == null && Db is { } db)
        {
            db.GoOnline();
            userRef = "users/" + _userID;
            BeginDb(Status.StartDB, _onBack);
            _listener = db.Listen(userRef, change => Post(() => UpdateUserSave(change)));
        }
        SetTimeoutWait(true);
    }

    public void StopListener()
    {
        blnListener = false;
        dicSaveTemp.Clear();
        _listener?.Dispose();
        _listener = null;
        userRef = null;
        Db?.GoOffline();
    }

    public void GetUserSave(string _userID, OnGoogleCBEvent? _onBack)
    {
        BeginDb(Status.GetUserSave, _onBack);
        if (!IsLogin() || Db == null)
        {
            SetTimeoutWait(false);
            SetDBBack(Status.GetUserSave, Failed, "Not Login!");
            return;
        }
        Post(() =>
        {
            if (_listener != null)
                SetUserTransaction(null);
            else
                StartListenerFor(_userID);
        });
    }

    public void SetUserSave(OnGoogleCBEvent? _onBack)
    {
        BeginDb(Status.SetUserSave, _onBack);
        if (IsLogin() && _listener != null && blnListener)
        {
            SetUserTransaction(_onBack);
            return;
        }
        SetTimeoutWait(false);
        SetDBBack(Status.SetUserSave, Failed, IsLogin() ? "Not Listener" : "Not Login");
    }

    /// <summary>True when the local levels are not behind the cloud copy's (an empty copy is never ahead).</summary>
    public bool CheckUserUpdate()
    {
        if (dicSaveTemp.Count == 0)
            return true;
        var local = LoginManager.dicSave;
        return CheckUserUpdate(Level(local, NormalLevelKey), Level(local, ChallengeLevelKey),
            Level(dicSaveTemp, NormalLevelKey), Level(dicSaveTemp, ChallengeLevelKey));
    }

    public static bool CheckUserUpdate(int nlevel, int clevel, int dbnlevel, int dbclevel) => nlevel >= dbnlevel && clevel >= dbclevel;

    public Dictionary<string, SaveValue> GetDataBaseSave() => dicSaveTemp;

    public void SetTimeoutWait(bool _blnRun)
    {
        CancelInvoke(DbTimeout);
        if (_blnRun)
            Invoke(DbTimeout, DbTimeoutSeconds);
    }

    /// <summary>Called by name when a database request has waited too long.</summary>
    public void WaitTimeout()
    {
        if (dbStatus == Status.None)
            return;
        Log.Warning($"cloud: {dbStatus} had no database answer in {DbTimeoutSeconds} s");
        _dbSerial++;
        var kind = dbStatus;
        dbStatus = Status.None;
        SetDBBack(kind, Failed, "Time out for waitings");
    }

    public void SetDBBack(Status _s, string _code, string _msg)
    {
        Log.Info("SetDBBack ====> code: " + _code + ", msg: " + _msg);
        var callback = onDbEvent;
        onDbEvent = null;
        try
        {
            callback?.Invoke(_s, _code, _msg);
        }
        catch (Exception e)
        {
            Log.Error($"cloud: the callback of {_s} failed", e);
        }
    }

    public void SetOnline() => Db?.GoOnline();

    public void SetOffline() => Db?.GoOffline();

    /// <summary>The upload of the local record, prepared here on the main thread; it reports to the pending request.</summary>
    public void SetUserTransaction(OnGoogleCBEvent? _onBack)
    {
        var kind = dbStatus;
        if (!IsLogin() || Db == null || userRef == null)
        {
            EndDb(kind, Failed, "Not Login!");
            return;
        }
        if (!CheckUserUpdate())
        {
            EndDb(kind, Success, "DB save is newest!");
            return;
        }
        var content = LoginManager.dicSave.ToDictionary(e => e.Key, e => e.Value.ToJson(), StringComparer.Ordinal);
        int nl = Level(LoginManager.dicSave, NormalLevelKey), cl = Level(LoginManager.dicSave, ChallengeLevelKey);
        var serial = _dbSerial;
        var refused = 0;
        SetTimeoutWait(true);
        Db.RunTransaction(userRef, node =>
        {
            // The rule holds against the node as it is now, not only against the last copy seen here.
            var cloud = ReadRecord(node.Children);
            if (!CheckUserUpdate(nl, cl, Level(cloud, NormalLevelKey), Level(cloud, ChallengeLevelKey)))
            {
                Interlocked.Exchange(ref refused, 1);
                return null;
            }
            return content;
        }, r => Post(() =>
        {
            if (serial != _dbSerial)
                return;
            if (Volatile.Read(ref refused) == 1)
                EndDb(kind, Success, "DB save is newest!");
            else if (r.IsCompleted)
            {
                Log.Info("Transaction complete.");
                EndDb(kind, Success, "Update DB Save Success!");
            }
            else
            {
                Log.Warning("Update DB failed: " + r.Error);
                EndDb(kind, Failed, r.Error.Length > 0 ? r.Error : r.Outcome.ToString());
            }
        }));
    }

    /// <summary>Every value of the record, and once when listening starts.</summary>
    private void UpdateUserSave(DocumentChange change)
    {
        if (_listener == null)
            return;
        SetTimeoutWait(false);
        if (change.Error != null || change.Snapshot == null)
        {
            blnListener = false;
            Log.Error("cloud: the record's listener failed: " + change.Error);
            EndDb(dbStatus, Failed, change.Error ?? "No snapshot");
            return;
        }
        blnListener = true;
        var children = change.Snapshot.Children;
        if (children.Count > 0)
        {
            var copy = ReadRecord(children);
            var first = dicSaveTemp.Count == 0 && copy.Count > 0;
            if (first || Level(copy, NormalLevelKey) > Level(dicSaveTemp, NormalLevelKey)
                || Level(copy, ChallengeLevelKey) > Level(dicSaveTemp, ChallengeLevelKey))
            {
                foreach (var (key, value) in copy)
                    dicSaveTemp[key] = value;
            }
            EndDb(dbStatus, Success, "Received values for user save.");
            return;
        }
        if (dbStatus == Status.StartDB)
        {
            // A signed-in player without a record yet: give the cloud this device's progress.
            SetUserSave(null);
            return;
        }
        EndDb(dbStatus, Success, "Received values for user save.");
    }

    private void StartListenerFor(string userId)
    {
        var db = Db!;
        db.GoOnline();
        userRef = "users/" + userId;
        _listener = db.Listen(userRef, change => Post(() => UpdateUserSave(change)));
        SetTimeoutWait(true);
    }

    private int BeginDb(Status kind, OnGoogleCBEvent? callback)
    {
        if (onDbEvent != null && dbStatus != Status.None)
            SetDBBack(dbStatus, Failed, "Replaced by a newer request");
        onDbEvent = callback;
        dbStatus = kind;
        return ++_dbSerial;
    }

    private void EndDb(Status kind, string code, string msg)
    {
        SetTimeoutWait(false);
        dbStatus = Status.None;
        SetDBBack(kind, code, msg);
    }

    /// <summary>The record's children that parse; a damaged child is left out (logged), as if missing.</summary>
    public static Dictionary<string, SaveValue> ReadRecord(IReadOnlyDictionary<string, string> children)
    {
        var record = new Dictionary<string, SaveValue>(StringComparer.Ordinal);
        foreach (var (key, json) in children.Take(64))
        {
            if (SaveValue.FromJson(json) is { } value)
                record[key] = value;
            else
                Log.Warning($"cloud: the record's \"{key}\" is damaged; it counts as missing");
        }
        return record;
    }

    /// <summary>A whole-number value of a record; missing, damaged or negative counts as 0.</summary>
    public static int Level(IReadOnlyDictionary<string, SaveValue> record, string key) =>
        record.TryGetValue(key, out var v) && v.GetValue() is int n && n > 0 ? n : 0;
}
