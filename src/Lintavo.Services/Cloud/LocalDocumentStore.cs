using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Lintavo.Services.Cloud;

/// <summary>
/// The realtime document store on this machine: leaves kept in SQLite ("cloud.db" in the data folder), one row per
/// leaf path. Listeners get the node on attach and after each change under it, on a worker thread. While the client
/// is offline (<see cref="GoOffline"/>, or the setting "services.offline") requests wait for it to come back, as a
/// real client waits for its connection; with "services.database.noAnswer" nothing ever answers (the caller's
/// time-out is then all that ends a request).
/// <para>
/// A damaged file (failing its integrity check at the first open, a read that finds a row not as written or outside
/// the key range it asked for, SQLite failing over it) is salvaged as the prefs are: every readable row of the table
/// is kept, the file is moved to "cloud.db.bad-TIMESTAMP", a fresh file gets the rows, the report says how many were
/// lost, and the request goes on over the fresh file. A full disk, a read-only folder or a lock is not damage: the
/// request fails and the file stays. Whatever happens, a request is answered.
/// </para>
/// </summary>
public sealed class LocalDocumentStore : IDocumentStore
{
    private readonly object _gate = new();
    private readonly IServiceScheduler _scheduler;
    private readonly ServiceBehaviour _behaviour;
    private readonly bool _noAnswer;
    private readonly string _connection;
    private readonly List<(string Path, Action<DocumentChange> Changed)> _listeners = [];
    private readonly List<Action> _held = [];
    private readonly Action<string> _report;
    private bool _online = true;
    private bool _created;

    /// <param name="report">Told of damage found and salvaged (the game logs it).</param>
    public LocalDocumentStore(ServiceSettings settings, IServiceScheduler scheduler, Action<string>? report = null)
    {
        _scheduler = scheduler;
        _report = report ?? (_ => { });
        _behaviour = settings.Behaviour("services.database");
        _noAnswer = settings.GetBool("services.database.noAnswer");
        DatabasePath = settings.PathInData("services.database.file", "cloud.db");
        _connection = new SqliteConnectionStringBuilder { DataSource = DatabasePath, Pooling = false }.ToString();
    }

    public string DatabasePath { get; }

    public void GoOnline()
    {
        List<Action> held;
        lock (_gate)
        {
            _online = true;
            held = [.. _held];
            _held.Clear();
        }
        foreach (var work in held)
            Run(work);
    }

    public void GoOffline()
    {
        lock (_gate)
            _online = false;
    }

    public IDisposable Listen(string path, Action<DocumentChange> changed)
    {
        var key = Normal(path);
        var entry = (key, changed);
        lock (_gate)
            _listeners.Add(entry);
        Run(() =>
        {
            bool still;
            lock (_gate)
                still = _listeners.Contains(entry);
            if (still)
                changed(Read(key));
        });
        return new Detach(() =>
        {
            lock (_gate)
                _listeners.Remove(entry);
        });
    }

    public void SetValue(string path, string value, Action<CallResult> done)
    {
        var key = Normal(path);
        Run(() =>
        {
            var result = Write(key, c =>
            {
                Delete(c, key);
                Insert(c, key, value);
            });
            done(result);
            if (result.IsCompleted)
                Notify(key);
        });
    }

    public void RunTransaction(string path, Func<DocumentSnapshot, IReadOnlyDictionary<string, string>?> update, Action<CallResult> done)
    {
        var key = Normal(path);
        Run(() =>
        {
            var before = Read(key);
            if (before.Snapshot == null)
            {
                done(CallResult.Faulted(before.Error ?? "read failed"));
                return;
            }
            IReadOnlyDictionary<string, string>? children;
            try
            {
                children = update(before.Snapshot);
            }
            catch (Exception e)
            {
                done(CallResult.Faulted("transaction update failed: " + e.Message));
                return;
            }
            if (children == null)
            {
                done(CallResult.Faulted("transaction aborted"));
                return;
            }
            // Refused before the write: a failure inside it is taken for damage of the file.
            var bad = children.Keys.FirstOrDefault(child => child.Length == 0 || child.Contains('/'));
            if (bad != null)
            {
                done(CallResult.Faulted($"bad child key \"{bad}\""));
                return;
            }
            var result = Write(key, c =>
            {
                Delete(c, key);
                foreach (var (child, value) in children)
                    Insert(c, key + "/" + child, value);
            });
            done(result);
            if (result.IsCompleted)
                Notify(key);
        });
    }

    private void Run(Action work)
    {
        if (_noAnswer)
            return;
        lock (_gate)
        {
            if (!_online || _behaviour.Offline)
            {
                if (!_behaviour.Offline)
                    _held.Add(work);
                return;
            }
        }
        _scheduler.Run(_behaviour.Delay, work);
    }

    private void Notify(string changedPath)
    {
        List<(string Path, Action<DocumentChange> Changed)> hit;
        lock (_gate)
            hit = _listeners.Where(l => changedPath == l.Path || changedPath.StartsWith(l.Path + "/", StringComparison.Ordinal)
                || l.Path.StartsWith(changedPath + "/", StringComparison.Ordinal)).ToList();
        foreach (var (path, changed) in hit)
            changed(Read(path));
    }

    private DocumentChange Read(string key)
    {
        lock (_gate)
        {
            try
            {
                return ReadNode(key);
            }
            catch (Exception e) when (IsDamage(e))
            {
                Salvage(e.Message);
                try
                {
                    return ReadNode(key);
                }
                catch (Exception again)
                {
                    // Salvaged once per request; the listener hears the failure rather than nothing.
                    return new DocumentChange(null, "database error: " + again.Message);
                }
            }
            catch (Exception e)
            {
                return new DocumentChange(null, "database error: " + e.Message);
            }
        }
    }

    private DocumentChange ReadNode(string key)
    {
        using var c = Open();
        string? value = null;
        var children = new Dictionary<string, string>(StringComparer.Ordinal);
        using var cmd = c.CreateCommand();
        cmd.CommandText = "SELECT path, value FROM nodes WHERE path = $p OR (path >= $lo AND path < $hi)";
        cmd.Parameters.AddWithValue("$p", key);
        cmd.Parameters.AddWithValue("$lo", key + "/");
        cmd.Parameters.AddWithValue("$hi", key + "0"); // '0' follows '/'
        using var r = cmd.ExecuteReader();
        string? previous = null;
        while (r.Read())
        {
            if (!TryReadRow(r, 0, out var path, out var text))
                throw new InvalidDataException($"a node under \"{key}\" is not a text");
            // The range is walked along the path index: a row outside it, or out of its order, is a damaged index.
            if ((path != key && !path.StartsWith(key + "/", StringComparison.Ordinal))
                || (previous != null && string.CompareOrdinal(previous, path) >= 0))
                throw new InvalidDataException($"the path index gives \"{path}\" under \"{key}\"");
            previous = path;
            if (path == key)
                value = text;
            else
            {
                var rest = path[(key.Length + 1)..];
                if (!rest.Contains('/'))
                    children[rest] = text;
            }
        }
        return new DocumentChange(new DocumentSnapshot(LastSegment(key), value, children), null);
    }

    private CallResult Write(string key, Action<SqliteConnection> change)
    {
        lock (_gate)
        {
            try
            {
                WriteOnce(change);
                return CallResult.Completed;
            }
            catch (Exception e) when (IsDamage(e))
            {
                Salvage(e.Message);
                try
                {
                    WriteOnce(change);
                    return CallResult.Completed;
                }
                catch (Exception again)
                {
                    return CallResult.Faulted("database error: " + again.Message);
                }
            }
            catch (Exception e)
            {
                return CallResult.Faulted("database error: " + e.Message);
            }
        }
    }

    private void WriteOnce(Action<SqliteConnection> change)
    {
        using var c = Open();
        using var tx = c.BeginTransaction();
        change(c);
        tx.Commit();
    }

    // A row as this store writes it, from the given column on: a text path, a text value.
    private static bool TryReadRow(SqliteDataReader r, int first, out string path, out string value)
    {
        var (p, v) = (r.GetValue(first), r.GetValue(first + 1));
        (path, value) = (p as string ?? "", v as string ?? "");
        return p is string && v is string;
    }

    // Failures of the surroundings, not of the file (permission, busy, locked, read-only, I/O, full, cannot open):
    // they stay errors of the request, as for the prefs. Anything else over this store's own statements is damage.
    private static readonly HashSet<int> EnvironmentErrors = [3, 5, 6, 8, 10, 13, 14];

    private static bool IsDamage(Exception e) => e switch
    {
        SqliteException s => !EnvironmentErrors.Contains(s.SqliteErrorCode & 0xFF),
        IOException or UnauthorizedAccessException => false,
        _ => true,
    };

    /// <summary>
    /// Keeps every readable row (forwards along the table until the damage, then backwards from its end until it
    /// again), moves the file aside and writes the rows to a fresh one. Under the gate, with no connection open.
    /// The table is walked, not the path index: the index is what is most often damaged, and its paths can lie.
    /// </summary>
    private void Salvage(string reason)
    {
        var rows = new Dictionary<string, (long Id, string Value)>(StringComparer.Ordinal);
        var skipped = 0;
        long? stop = null;
        if (!ScanRows("SELECT rowid, path, value FROM nodes NOT INDEXED ORDER BY rowid", null, rows, ref skipped, ref stop))
        {
            long? ignored = null;
            ScanRows("SELECT rowid, path, value FROM nodes NOT INDEXED WHERE $after IS NULL OR rowid > $after ORDER BY rowid DESC", stop, rows, ref skipped, ref ignored);
        }

        var stamp = DatabasePath + ".bad-" + DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = stamp;
        for (var n = 2; File.Exists(aside); n++)
            aside = stamp + "-" + n;
        try
        {
            File.Move(DatabasePath, aside);
            foreach (var suffix in new[] { "-wal", "-shm" })
            {
                if (File.Exists(DatabasePath + suffix))
                    File.Move(DatabasePath + suffix, aside + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _report($"cloud database {DatabasePath} is damaged ({reason}) and cannot be moved aside: {e.Message}");
            return;
        }

        _created = false;
        try
        {
            WriteOnce(c =>
            {
                foreach (var (path, row) in rows)
                    Insert(c, path, row.Value);
            });
            _report($"cloud database {DatabasePath} is damaged ({reason}); moved to {aside}, {rows.Count} rows salvaged, {skipped} unreadable");
        }
        catch (Exception e)
        {
            _report($"cloud database {DatabasePath} is damaged ({reason}); moved to {aside}, a fresh file cannot be made: {e.Message}");
        }
    }

    // Reads rows until the end (true) or the first error (false; last holds the last row id read). Of two rows with
    // one path, only damage makes, the later written is kept.
    private bool ScanRows(string sql, long? after, Dictionary<string, (long Id, string Value)> rows, ref int skipped, ref long? last)
    {
        try
        {
            using var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DatabasePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
            c.Open();
            using var cmd = c.CreateCommand();
            cmd.CommandText = sql;
            if (sql.Contains("$after", StringComparison.Ordinal))
                cmd.Parameters.AddWithValue("$after", (object?)after ?? DBNull.Value);
            using var r = cmd.ExecuteReader();
            while (r.Read())
            {
                var id = r.GetInt64(0);
                last = id;
                if (!TryReadRow(r, 1, out var path, out var value))
                    skipped++;
                else if (!rows.TryGetValue(path, out var kept) || kept.Id < id)
                    rows[path] = (id, value);
            }
            return true;
        }
        catch (Exception)
        {
            // The walk ends at the damage; what it read is kept.
            return false;
        }
    }

    private SqliteConnection Open()
    {
        var c = new SqliteConnection(_connection);
        try
        {
            c.Open();
            if (!_created)
            {
                // Once per file: damage found here is salvaged before anything reads or writes over it. The full
                // check, as the quick one misses a path index that disagrees with its table; the file is small and
                // this runs on the worker.
                using (var check = c.CreateCommand())
                {
                    check.CommandText = "PRAGMA integrity_check(1)";
                    var result = Convert.ToString(check.ExecuteScalar(), CultureInfo.InvariantCulture);
                    if (result != "ok")
                        throw new InvalidDataException("integrity check: " + result);
                }
                using var cmd = c.CreateCommand();
                cmd.CommandText = "PRAGMA journal_mode=WAL; CREATE TABLE IF NOT EXISTS nodes (path TEXT PRIMARY KEY, value TEXT NOT NULL)";
                cmd.ExecuteNonQuery();
                _created = true;
            }
            return c;
        }
        catch
        {
            c.Dispose();
            throw;
        }
    }

    private static void Delete(SqliteConnection c, string key)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "DELETE FROM nodes WHERE path = $p OR (path >= $lo AND path < $hi)";
        cmd.Parameters.AddWithValue("$p", key);
        cmd.Parameters.AddWithValue("$lo", key + "/");
        cmd.Parameters.AddWithValue("$hi", key + "0");
        cmd.ExecuteNonQuery();
    }

    private static void Insert(SqliteConnection c, string path, string value)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = "INSERT INTO nodes (path, value) VALUES ($p, $v)";
        cmd.Parameters.AddWithValue("$p", path);
        cmd.Parameters.AddWithValue("$v", value);
        cmd.ExecuteNonQuery();
    }

    private static string Normal(string path) =>
        string.Join('/', (path ?? "").Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    private static string LastSegment(string key) => key.Length == 0 ? "" : key[(key.LastIndexOf('/') + 1)..];

    private sealed class Detach(Action detach) : IDisposable
    {
        private Action? _detach = detach;

        public void Dispose() => Interlocked.Exchange(ref _detach, null)?.Invoke();
    }
}
