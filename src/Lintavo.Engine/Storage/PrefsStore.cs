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
/// progress. A commit that fails is logged once and retried next frame with nothing dropped; one that fails because
/// the file is damaged moves the file aside and writes the whole in-memory state to a fresh one.
/// </para>
/// Safe to call from any thread (one lock); the game calls it from the main thread.
/// </summary>
public sealed class PrefsStore : IDisposable
{
    public const string FileName = "prefs.db";

    private readonly object _gate = new();
    private readonly Dictionary<string, PrefValue> _values;
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    private PrefsDatabase? _database;
    private bool _deleteAll;
    private bool _failing;
    private bool _fileBacked;

    private PrefsStore(Dictionary<string, PrefValue> values, PrefsDatabase? database)
    {
        _values = values;
        _database = database;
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
        var database = PrefsDatabase.OpenOrRecover(path, values);
        return new PrefsStore(values, database) { _fileBacked = true };
    }

    /// <summary>A store that keeps nothing on disk (tests, tools).</summary>
    public static PrefsStore InMemory() => new(new Dictionary<string, PrefValue>(StringComparer.Ordinal), null);

    /// <summary>The file behind the store, or null when it runs in memory.</summary>
    public string? FilePath => _database?.Path;

    /// <summary>
    /// True when the store was opened on a file but keeps its changes in memory only: the file could be read but
    /// not written (a read-only data folder) or no file could be used at all. The game tells the player once.
    /// </summary>
    public bool CannotSave
    {
        get
        {
            lock (_gate)
                return _fileBacked && _database is null;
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
    /// returns at once when nothing changed. False when the write failed (logged once per failure streak; the
    /// changes stay pending).
    /// </summary>
    public bool CommitFrame()
    {
        lock (_gate)
        {
            if (_changed.Count == 0 && !_deleteAll)
                return true;
            if (_database is null)
            {
                _changed.Clear();
                _deleteAll = false;
                return true;
            }

            try
            {
                _database.Commit(_deleteAll, _changed, _values);
            }
            catch (SqliteException e) when (PrefsDatabase.IsCorrupt(e))
            {
                _database = PrefsDatabase.Replace(_database, _values, e.Message);
                _changed.Clear();
                _deleteAll = false;
                _failing = false;
                return _database is not null;
            }
            catch (SqliteException e)
            {
                if (!_failing)
                    Log.Error($"prefs changes could not be written to {_database.Path}; retrying every frame", e);
                _failing = true;
                return false;
            }

            if (_failing)
                Log.Info($"prefs changes written to {_database.Path} again");
            _failing = false;
            _changed.Clear();
            _deleteAll = false;
            return true;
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

    /// <summary>Flushes and closes the file. Later sets stay in memory only.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            Flush();
            _database?.Dispose();
            _database = null;
            _fileBacked = false;
        }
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
