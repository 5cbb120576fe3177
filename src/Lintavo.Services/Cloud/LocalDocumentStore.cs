using Microsoft.Data.Sqlite;

namespace Lintavo.Services.Cloud;

/// <summary>
/// The realtime document store on this machine: leaves kept in SQLite ("cloud.db" in the data folder), one row per
/// leaf path. Listeners get the node on attach and after each change under it, on a worker thread. While the client
/// is offline (<see cref="GoOffline"/>, or the setting "services.offline") requests wait for it to come back, as a
/// real client waits for its connection; with "services.database.noAnswer" nothing ever answers (the caller's
/// time-out is then all that ends a request).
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
    private bool _online = true;
    private bool _created;

    public LocalDocumentStore(ServiceSettings settings, IServiceScheduler scheduler)
    {
        _scheduler = scheduler;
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
            var result = Write(key, c =>
            {
                Delete(c, key);
                foreach (var (child, value) in children)
                {
                    if (child.Length == 0 || child.Contains('/'))
                        throw new ArgumentException($"bad child key \"{child}\"");
                    Insert(c, key + "/" + child, value);
                }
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
        try
        {
            lock (_gate)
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
                while (r.Read())
                {
                    var path = r.GetString(0);
                    if (path == key)
                        value = r.GetString(1);
                    else
                    {
                        var rest = path[(key.Length + 1)..];
                        if (!rest.Contains('/'))
                            children[rest] = r.GetString(1);
                    }
                }
                return new DocumentChange(new DocumentSnapshot(LastSegment(key), value, children), null);
            }
        }
        catch (SqliteException e)
        {
            return new DocumentChange(null, "database error: " + e.Message);
        }
    }

    private CallResult Write(string key, Action<SqliteConnection> change)
    {
        try
        {
            lock (_gate)
            {
                using var c = Open();
                using var tx = c.BeginTransaction();
                change(c);
                tx.Commit();
                return CallResult.Completed;
            }
        }
        catch (Exception e) when (e is SqliteException or ArgumentException)
        {
            return CallResult.Faulted("database error: " + e.Message);
        }
    }

    private SqliteConnection Open()
    {
        var c = new SqliteConnection(_connection);
        c.Open();
        if (!_created)
        {
            using var cmd = c.CreateCommand();
            cmd.CommandText = "PRAGMA journal_mode=WAL; CREATE TABLE IF NOT EXISTS nodes (path TEXT PRIMARY KEY, value TEXT NOT NULL)";
            cmd.ExecuteNonQuery();
            _created = true;
        }
        return c;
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
