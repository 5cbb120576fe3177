using System.Globalization;
using Lintavo.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Lintavo.Engine.Storage;

/// <summary>
/// The SQLite side of <see cref="PrefsStore"/>: one table (key, kind, value) in WAL mode, read whole at open and
/// written by prepared, parameterised commands inside one transaction per commit. Synchronous mode NORMAL: a commit
/// is in the WAL when it returns, so it survives a killed process; only a machine crash may lose the latest commits,
/// and the file stays consistent either way.
/// </summary>
internal sealed class PrefsDatabase : IDisposable
{
    // Failures of the surroundings, not of the file: moving the file aside would not help and could hide a
    // second running copy of the game.
    private static readonly HashSet<int> EnvironmentErrors = [3, 5, 6, 8, 13, 14];

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;

    private PrefsDatabase(string path, Dictionary<string, PrefValue> values)
    {
        Path = path;
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            Cache = SqliteCacheMode.Private,
        }.ToString();
        _connection = new SqliteConnection(connectionString);
        try
        {
            _connection.Open();
            Execute("PRAGMA busy_timeout = 1000");
            // Read before switching the journal mode, which rewrites the header: a file found unreadable is moved
            // aside exactly as it was.
            Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID");
            Load(values);
            var mode = Convert.ToString(Scalar("PRAGMA journal_mode = WAL"), CultureInfo.InvariantCulture);
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Warning($"prefs file {path} runs in journal mode '{mode}', not WAL");
            Execute("PRAGMA synchronous = NORMAL");

            _upsert = Prepare("INSERT INTO prefs (key, kind, value) VALUES ($key, $kind, $value) "
                + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value", "$key", "$kind", "$value");
            _delete = Prepare("DELETE FROM prefs WHERE key = $key", "$key");
            _deleteAll = Prepare("DELETE FROM prefs");
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    public string Path { get; }

    /// <summary>
    /// Opens the file at <paramref name="path"/> and reads every value into <paramref name="values"/>. A file that
    /// is not a readable prefs database is renamed with a timestamp, logged, and a fresh one made. Returns null
    /// (logged) when no file can be used at all; the store then keeps its values in memory only.
    /// </summary>
    public static PrefsDatabase? OpenOrRecover(string path, Dictionary<string, PrefValue> values)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            return new PrefsDatabase(path, values);
        }
        catch (SqliteException e) when (!EnvironmentErrors.Contains(e.SqliteErrorCode))
        {
            values.Clear();
            var aside = MoveAside(path);
            if (aside is null)
                return null;
            Log.Error($"prefs file {path} cannot be read ({e.Message}); moved to {aside}, starting from defaults");
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            Log.Error($"prefs file {path} cannot be opened; prefs are kept in memory only this run", e);
            return null;
        }

        try
        {
            return new PrefsDatabase(path, values);
        }
        catch (SqliteException e)
        {
            values.Clear();
            Log.Error($"fresh prefs file {path} cannot be made; prefs are kept in memory only this run", e);
            return null;
        }
    }

    /// <summary>Writes the changed keys in one transaction: present keys upserted, absent ones deleted.</summary>
    public void Commit(bool deleteAll, HashSet<string> changed, Dictionary<string, PrefValue> values)
    {
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        _deleteAll.Transaction = transaction;
        if (deleteAll)
            _deleteAll.ExecuteNonQuery();
        foreach (var key in changed)
        {
            if (values.TryGetValue(key, out var value))
            {
                _upsert.Parameters[0].Value = key;
                _upsert.Parameters[1].Value = (long)value.Kind;
                _upsert.Parameters[2].Value = value.ToColumn();
                _upsert.ExecuteNonQuery();
            }
            else if (!deleteAll)
            {
                _delete.Parameters[0].Value = key;
                _delete.ExecuteNonQuery();
            }
        }

        transaction.Commit();
    }

    /// <summary>Moves what the WAL holds into the main file; cheap when little is pending.</summary>
    public void Checkpoint() => Execute("PRAGMA wal_checkpoint(PASSIVE)");

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private void Load(Dictionary<string, PrefValue> values)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        var skipped = 0;
        while (reader.Read())
        {
            var column = reader.IsDBNull(2) ? null : reader.GetValue(2);
            if (!reader.IsDBNull(0) && PrefValue.TryFromColumns(reader.GetInt64(1), column, out var value))
                values[reader.GetString(0)] = value;
            else
                skipped++;
        }

        if (skipped > 0)
            Log.Warning($"prefs file {Path}: skipped {skipped} rows of unknown kind or type");
    }

    private static string? MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.bad-{stamp}";
        for (var n = 2; File.Exists(aside); n++)
            aside = $"{path}.bad-{stamp}-{n}";
        try
        {
            File.Move(path, aside);
            // A WAL left beside a replaced file would be replayed into the fresh one: move it with its file.
            foreach (var suffix in new[] { "-wal", "-shm" })
            {
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, aside + suffix);
            }

            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"prefs file {path} cannot be read nor moved aside; prefs are kept in memory only this run", e);
            return null;
        }
    }

    private SqliteCommand Prepare(string sql, params string[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        command.Prepare();
        return command;
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private object? Scalar(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
