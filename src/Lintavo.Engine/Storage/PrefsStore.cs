using Lintavo.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Lintavo.Engine.Storage;

/// <summary>
/// The key-value prefs of the game: integers, floats and strings under string keys, one value per key. The kinds are
/// kept apart: a key set as a string reads as the default through <see cref="GetInt"/>, never parsed.
/// <para>
/// Every value is read into memory at open. Gets and sets touch memory only (a set just marks its key); the host
/// calls <see cref="CommitFrame"/> at the end of every frame, which writes that frame's sets and deletes in one
/// transaction, and <see cref="Flush"/> on pause and quit. So a kill at any instant loses at most the frame in
/// progress. A commit that fails is logged once and retried next frame with nothing dropped (a full disk, a locked
/// or read-only file: the file is kept as it is); one that fails because the file is damaged moves the file aside
/// and writes the whole in-memory state to a fresh one. A file that could not be opened for writing is tried again
/// in the background every so often, and the changes since go to it once it opens.
/// </para>
/// Safe to call from any thread (one lock); the game calls it from the main thread.
/// </summary>
public sealed class PrefsStore : IDisposable
{
    public const string FileName = "prefs.db";

    /// <summary>Frames between the first tries to open a file that could not be written; doubled after each miss.</summary>
    public const int ReopenFrames = 120;

    private const int MaxReopenFrames = 120 * 32;

    private readonly object _gate = new();
    private readonly Dictionary<string, PrefValue> _values;
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    private readonly string? _path;
    private PrefsDatabase? _database;
    private bool _deleteAll;
    private bool _failing;
    private bool _blocked;
    private bool _fileBacked;

    // While the file can't be written: whether the changes may go to it later, and the background try at it.
    private Later _later;
    private Task<PrefsDatabase?>? _reopen;
    private int _reopenInterval = ReopenFrames;
    private int _framesToReopen = ReopenFrames;

    private Task _fullCheck = Task.CompletedTask;
    private string? _damageFound;

    private PrefsStore(Dictionary<string, PrefValue> values, string? path, OpenOutcome opened)
    {
        _values = values;
        _path = path;
        _database = opened.Database;
        _later = opened.Later;
        if (opened.Pending is { } pending)
            _changed.UnionWith(pending);
        if (_later == Later.WriteAll)
            MarkAllChanged();
    }

    /// <summary>Opens (or creates) "prefs.db" in the data folder. Never throws; see <see cref="OpenFile"/>.</summary>
    public static PrefsStore Open(string dataDir) => OpenFile(Path.Combine(dataDir, FileName));

    /// <summary>
    /// Opens (or creates) the prefs file at <paramref name="path"/> and reads all of it. A file that can't be opened
    /// or read is renamed "prefs.db.bad-TIMESTAMP" beside itself, logged, and a fresh file is used; when no file can
    /// be used at all the store runs in memory (logged).
    /// </summary>
    public static PrefsStore OpenFile(string path)
    {
        var values = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        var opened = PrefsDatabase.OpenOrRecover(path, values);
        return new PrefsStore(values, path, opened) { _fileBacked = true };
    }

    /// <summary>A store that keeps nothing on disk (tests, tools).</summary>
    public static PrefsStore InMemory() => new(new Dictionary<string, PrefValue>(StringComparer.Ordinal), null, default);

    /// <summary>The file behind the store, or null when it runs in memory.</summary>
    public string? FilePath => _database?.Path;

    /// <summary>
    /// True while the store was opened on a file but keeps its changes in memory only: the file could be read but
    /// not written (a full disk, a read-only data folder), no file could be used at all, or commits fail for want
    /// of space or permission. The game tells the player once.
    /// </summary>
    public bool CannotSave
    {
        get
        {
            lock (_gate)
                return _fileBacked && (_database is null || _blocked);
        }
    }

    /// <summary>The background try at a file that could not be written, while one runs (tests wait on it).</summary>
    internal Task BackgroundReopen
    {
        get
        {
            lock (_gate)
                return _reopen ?? Task.CompletedTask;
        }
    }

    public int Count
    {
        get
        {
            lock (_gate)
                return _values.Count;
        }
    }

    /// <summary>Keys changed since the last successful commit.</summary>
    public int PendingChanges
    {
        get
        {
            lock (_gate)
                return _changed.Count + (_deleteAll ? 1 : 0);
        }
    }

    public int GetInt(string key, int defaultValue = 0)
    {
        if (IsBadKey(key))
            return defaultValue;
        lock (_gate)
        {
            return _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int && v.Int is >= int.MinValue and <= int.MaxValue
                ? (int)v.Int
                : defaultValue;
        }
    }

    public float GetFloat(string key, float defaultValue = 0f)
    {
        if (IsBadKey(key))
            return defaultValue;
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : defaultValue;
    }

    public string GetString(string key, string defaultValue = "")
    {
        if (IsBadKey(key))
            return defaultValue;
        lock (_gate)
            return _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.Text! : defaultValue;
    }

    public void SetInt(string key, int value) => Set(key, PrefValue.OfInt(value));

    public void SetFloat(string key, float value) => Set(key, PrefValue.OfFloat(value));

    /// <summary>Stores a string; null is stored as the empty string.</summary>
    public void SetString(string key, string? value) => Set(key, PrefValue.OfString(value ?? string.Empty));

    /// <summary>True when the key holds a value of any kind.</summary>
    public bool HasKey(string key)
    {
        if (IsBadKey(key))
            return false;
        lock (_gate)
            return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        if (IsBadKey(key))
            return;
        lock (_gate)
        {
            if (_values.Remove(key))
                _changed.Add(key);
        }
    }

    public void DeleteAll()
    {
        lock (_gate)
        {
            _values.Clear();
            _changed.Clear();
            _deleteAll = true;
        }
    }

    /// <summary>
    /// Writes the changes since the last commit in one transaction. Called by the host at the end of every frame;
    /// returns at once when nothing changed. False when the write failed or the file can't be written yet (logged
    /// once per failure streak; the changes stay pending).
    /// </summary>
    public bool CommitFrame()
    {
        lock (_gate)
        {
            if (_damageFound is { } damage && _database is not null)
            {
                _damageFound = null;
                return Replace("by its full check", damage);
            }

            if (_changed.Count == 0 && !_deleteAll)
                return true;
            if (_database is null)
            {
                if (_later == Later.Nothing)
                {
                    _changed.Clear();
                    _deleteAll = false;
                    return true;
                }

                if (!Reopened())
                    return false;
            }

            try
            {
                _database.Commit(_deleteAll, _changed, _values);
            }
            catch (SqliteException e) when (PrefsDatabase.IsCorrupt(e))
            {
                return Replace("at a commit", e.Message);
            }
            catch (SqliteException e)
            {
                if (!_failing)
                    Log.Error($"prefs changes could not be written to {_database.Path}; retrying every frame", e);
                _failing = true;
                // Another copy of the game holding the lock lets go soon; a full disk or a read-only file does not.
                _blocked |= (e.SqliteErrorCode & 0xFF) is not (Busy or Locked);
                return false;
            }

            if (_failing)
                Log.Info($"prefs changes written to {_database.Path} again");
            _failing = false;
            _blocked = false;
            _changed.Clear();
            _deleteAll = false;
            return true;
        }
    }

    /// <summary>
    /// Starts SQLite's full integrity check of the file on a worker thread, for damage the quick check at open
    /// can't see (rows out of key order, values missing from a row). Damage found is handled at the next commit as
    /// damage found there is: the file is set aside and the whole in-memory state written to a fresh one. The host
    /// starts it once the first screen is up; the frame never waits on it.
    /// </summary>
    public Task CheckInBackground()
    {
        lock (_gate)
        {
            if (_database is not { } database || !_fullCheck.IsCompleted)
                return _fullCheck;
            _fullCheck = Task.Run(() =>
            {
                var damage = database.FullCheck();
                if (damage is null)
                    return;
                lock (_gate)
                {
                    if (ReferenceEquals(_database, database))
                        _damageFound = damage;
                }
            });
            return _fullCheck;
        }
    }

    /// <summary>
    /// Commits at once (the host calls it on pause and quit) and starts a background checkpoint of the WAL into the
    /// main file. Returns without waiting for the disk.
    /// </summary>
    public bool Flush()
    {
        lock (_gate)
        {
            var written = CommitFrame();
            if (written)
                _database?.CheckpointSoon();
            return written;
        }
    }

    /// <summary>The prefs API's explicit save: the same as <see cref="Flush"/>.</summary>
    public bool Save() => Flush();

    /// <summary>
    /// Flushes and closes the file. A file that could not be written this run is tried once more first, waiting for
    /// it. Later sets stay in memory only.
    /// </summary>
    public void Dispose()
    {
        Task check;
        lock (_gate)
            check = _fullCheck;
        check.Wait();
        lock (_gate)
        {
            if (_database is null && _later != Later.Nothing && _path is not null && (_changed.Count > 0 || _deleteAll))
            {
                _reopen ??= Task.Run(() => PrefsDatabase.TryReopen(_path));
                _reopen.Wait();
                Reopened();
            }

            Flush();
            try
            {
                _database?.Dispose();
            }
            catch (Exception e)
            {
                Log.Warning($"prefs file {_database?.Path} did not close cleanly", e);
            }

            _database = null;
            _fileBacked = false;
        }
    }

    private const int Busy = 5;
    private const int Locked = 6;

    // Damage found in the open file: set aside, the whole state to a fresh file, or to one later.
    private bool Replace(string when, string reason)
    {
        var outcome = PrefsDatabase.Replace(_database!, _values, when, reason);
        _database = outcome.Database;
        _later = outcome.Later;
        _changed.Clear();
        _deleteAll = false;
        _failing = false;
        _blocked = false;
        if (_later == Later.WriteAll)
            MarkAllChanged();
        return _database is not null;
    }

    private void MarkAllChanged()
    {
        _deleteAll = true;
        _changed.UnionWith(_values.Keys);
    }

    // Drives the background try at a file that could not be written; true once it is open (then _database is set).
    [System.Diagnostics.CodeAnalysis.MemberNotNullWhen(true, nameof(_database))]
    private bool Reopened()
    {
        if (_reopen is null)
        {
            if (--_framesToReopen > 0 || _path is null)
                return false;
            var path = _path;
            _reopen = Task.Run(() => PrefsDatabase.TryReopen(path));
            return false;
        }

        if (!_reopen.IsCompleted)
            return false;
        var database = _reopen.Result;
        _reopen = null;
        if (database is null)
        {
            _reopenInterval = Math.Min(_reopenInterval * 2, MaxReopenFrames);
            _framesToReopen = _reopenInterval;
            return false;
        }

        Log.Info($"prefs file {database.Path} can be written again; {_changed.Count} changed values go to it");
        _database = database;
        _later = Later.Nothing;
        _reopenInterval = _framesToReopen = ReopenFrames;
        return true;
    }

    private void Set(string key, PrefValue value)
    {
        if (IsBadKey(key))
            return;
        lock (_gate)
        {
            if (_values.TryGetValue(key, out var old) && old == value)
                return;
            _values[key] = value;
            _changed.Add(key);
        }
    }

    private static bool IsBadKey(string? key)
    {
        if (key is not null)
            return false;
        Log.Error("prefs: a null key was used; ignored");
        return true;
    }
}
