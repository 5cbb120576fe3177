using System.Globalization;
using Lintavo.Engine.Diagnostics;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Lintavo.Engine.Storage;

/// <summary>
/// The SQLite side of <see cref="PrefsStore"/>: one table (key, kind, value) in WAL mode, read whole at open and
/// written by prepared, parameterised statements inside one transaction per commit. Commits go straight to the
/// SQLite statements underneath the ADO.NET layer: that layer retries a locked database for up to its command
/// timeout (seconds), while a frame must give up after a few milliseconds and try again next frame. Synchronous mode NORMAL: a commit
/// is in the WAL when it returns, so it survives a killed process; only a machine crash may lose the latest commits,
/// and the file stays consistent either way.
/// <para>
/// Checkpoints (copying the WAL into the main file, the only step that syncs to disk) would stall the frame that
/// triggers them by milliseconds, so automatic checkpoints are off and a second connection runs them on a worker
/// thread every <see cref="CommitsPerCheckpoint"/> commits and after a flush.
/// </para>
/// </summary>
internal sealed class PrefsDatabase : IDisposable
{
    // Failures of the surroundings, not of the file: moving the file aside would not help and could hide a
    // second running copy of the game. An I/O error is one of them: a full disk fails the WAL's index with it.
    private static readonly HashSet<int> EnvironmentErrors = [3, 5, 6, 8, 10, 13, 14];

    /// <summary>The suffix a set-aside file gets once it has been offered back (and taken or not).</summary>
    public const string OfferedSuffix = ".offered";

    public const int CommitsPerCheckpoint = 60;

    private readonly string _connectionString;
    private readonly SqliteConnection _connection;
    private readonly sqlite3_stmt _upsert;
    private readonly sqlite3_stmt _delete;
    private readonly sqlite3_stmt _deleteAll;
    private readonly object _checkpointGate = new();
    private SqliteConnection? _checkpointConnection;
    private Task _checkpoint = Task.CompletedTask;
    private int _commitsSinceCheckpoint;
    private long _storedCount;

    private PrefsDatabase(string path, Dictionary<string, PrefValue> values)
    {
        Path = path;
        _connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
            Cache = SqliteCacheMode.Private,
        }.ToString();
        _connection = new SqliteConnection(_connectionString);
        try
        {
            _connection.Open();
            // Only another process can hold the write lock; waiting long for it would stall the frame.
            Execute("PRAGMA busy_timeout = 20");
            // Some damage reads without error and only fails the first commit that touches its page; the quick
            // check finds it here, where moving the file aside and salvaging it is still possible.
            QuickCheck(_connection);

            // Read before switching the journal mode, which rewrites the header: a file found unreadable is moved
            // aside exactly as it was.
            Execute("CREATE TABLE IF NOT EXISTS prefs (key TEXT NOT NULL PRIMARY KEY, kind INTEGER NOT NULL, value) WITHOUT ROWID");
            Load(_connection, path, values);
            _storedCount = Convert.ToInt64(Scalar("PRAGMA user_version"), CultureInfo.InvariantCulture);
            var mode = Convert.ToString(Scalar("PRAGMA journal_mode = WAL"), CultureInfo.InvariantCulture);
            if (!string.Equals(mode, "wal", StringComparison.OrdinalIgnoreCase))
                Log.Warning($"prefs file {path} runs in journal mode '{mode}', not WAL");
            Execute("PRAGMA synchronous = NORMAL");
            Execute("PRAGMA wal_autocheckpoint = 0");

            _upsert = Prepare("INSERT INTO prefs (key, kind, value) VALUES (?1, ?2, ?3) "
                + "ON CONFLICT (key) DO UPDATE SET kind = excluded.kind, value = excluded.value");
            _delete = Prepare("DELETE FROM prefs WHERE key = ?1");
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
    /// Opens the file at <paramref name="path"/> and reads every value into <paramref name="values"/>. A damaged file
    /// (failing its quick check or its read) is salvaged: every readable row goes into <paramref name="values"/>, the
    /// file is renamed with a timestamp, and a fresh file is written with the salvaged rows (logged with how many
    /// were lost). A file set aside so earlier that holds more values than the one opened is offered back: its
    /// values are taken (<see cref="OfferBack"/>). Never throws.
    /// <para>
    /// The database is null (logged) when no file can be written; the store then keeps its values in memory,
    /// starting from what a file that can be read but not written (a full disk, a read-only folder) holds. The
    /// outcome tells the store whether those values may go to the file once it can be written again.
    /// </para>
    /// </summary>
    public static OpenOutcome OpenOrRecover(string path, Dictionary<string, PrefValue> values)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!);
            var database = new PrefsDatabase(path, values);
            return new OpenOutcome(database, OfferBack(database, values), Later.Nothing);
        }
        catch (Exception e) when (IsDamage(e))
        {
            return Recover(path, values, e.Message);
        }
        catch (Exception e)
        {
            values.Clear();
            if (!File.Exists(path))
            {
                Log.Error($"prefs file {path} cannot be made ({e.Message}); progress is not saved until it can be");
                return new OpenOutcome(null, [], Later.WriteChanges);
            }

            if (PrefsSalvage.TryReadCopy(path, values))
            {
                Log.Error($"prefs file {path} cannot be written ({e.Message}); read {values.Count} values, progress is not saved until it can be");
                return new OpenOutcome(null, [], Later.WriteChanges);
            }

            // Nothing known of what the file holds: writing this run's values into it later could overwrite a save.
            Log.Error($"prefs file {path} cannot be opened; prefs are kept in memory only this run", e);
            return new OpenOutcome(null, [], Later.Nothing);
        }
    }

    /// <summary>
    /// Opens the file again after it could not be written (on a worker thread; what it holds is already in memory).
    /// Null when it still can't be.
    /// </summary>
    public static PrefsDatabase? TryReopen(string path)
    {
        try
        {
            return new PrefsDatabase(path, new Dictionary<string, PrefValue>(StringComparer.Ordinal));
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>
    /// After damage was found in an open file (<paramref name="when"/>: at a commit, by its full check): closes it,
    /// moves it aside and writes every value of <paramref name="values"/> (the whole in-memory state) to a fresh
    /// file. The database is null (logged) when no fresh file can be made; when the damaged one was moved aside,
    /// the whole state may go to a fresh file later.
    /// </summary>
    public static OpenOutcome Replace(PrefsDatabase damaged, Dictionary<string, PrefValue> values, string when, string reason)
    {
        var path = damaged.Path;
        try
        {
            damaged.Dispose();
        }
        catch (Exception e)
        {
            Log.Warning($"damaged prefs file {path} did not close cleanly", e);
        }

        var aside = MoveAside(path);
        if (aside is null)
            return new OpenOutcome(null, [], Later.Nothing);
        var fresh = MakeFresh(path, values);
        // The whole state went to the fresh file: the one set aside holds nothing newer, and offered back at a later
        // start it could only put older values over newer ones.
        if (fresh.Database is not null)
            MarkOffered(aside);
        Log.Error(fresh.Database is not null
            ? $"prefs file {path} turned out damaged {when} ({reason}); moved to {aside}, {values.Count} values written to a fresh file"
            : $"prefs file {path} turned out damaged {when} ({reason}); moved to {aside}");
        return fresh;
    }

    internal static bool IsDamage(Exception e) => e switch
    {
        SqliteException s => !EnvironmentErrors.Contains(s.SqliteErrorCode & 0xFF),
        IOException or UnauthorizedAccessException => false,
        _ => true,
    };

    internal static bool IsCorrupt(SqliteException e) => (e.SqliteErrorCode & 0xFF) is Corrupt or NotADatabase;

    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    private static OpenOutcome Recover(string path, Dictionary<string, PrefValue> values, string reason)
    {
        values.Clear();
        var aside = MoveAside(path);
        var (expected, skipped) = PrefsSalvage.Salvage(aside ?? path, values);
        if (aside is null)
            return new OpenOutcome(null, [], Later.Nothing);
        var lost = expected > values.Count ? expected - values.Count : skipped;
        var lostText = expected < 0 && lost == 0 ? "an unknown number" : lost.ToString(CultureInfo.InvariantCulture);
        Log.Error($"prefs file {path} is damaged ({reason}); moved to {aside}, {values.Count} rows salvaged, {lostText} lost");
        var outcome = MakeFresh(path, values);
        // Its rows are in the fresh file: offered back, it would only be read again.
        if (outcome.Database is not null)
            MarkOffered(aside);
        return outcome;
    }

    private static OpenOutcome MakeFresh(string path, Dictionary<string, PrefValue> values)
    {
        PrefsDatabase? fresh = null;
        try
        {
            fresh = new PrefsDatabase(path, new Dictionary<string, PrefValue>(StringComparer.Ordinal));
            if (values.Count > 0)
                fresh.Commit(false, [.. values.Keys], values);
            return new OpenOutcome(fresh, [], Later.Nothing);
        }
        catch (Exception e)
        {
            fresh?.Dispose();
            Log.Error($"fresh prefs file {path} cannot be made; progress is not saved until it can be", e);
            return new OpenOutcome(null, [], Later.WriteAll);
        }
    }

    /// <summary>
    /// Offers every file set aside beside <paramref name="database"/>'s (oldest first) back to it: one holding more
    /// values than the open file does (a fresh file left after a failure, a new game begun over a lost save) has
    /// its values taken, over the open file's; the open file's own keys stay. Each set-aside file is then marked
    /// offered, so it is read once. Returns the keys taken that could not be written yet (pending for the store).
    /// </summary>
    private static HashSet<string> OfferBack(PrefsDatabase database, Dictionary<string, PrefValue> values)
    {
        var pending = new HashSet<string>(StringComparer.Ordinal);
        foreach (var aside in SetAside(database.Path))
        {
            var found = new Dictionary<string, PrefValue>(StringComparer.Ordinal);
            PrefsSalvage.Salvage(aside, found);
            // The store can't tell a level from a setting; the count of saved values grows with play (each level
            // keeps keys of its own), so it stands for how far a save got.
            if (found.Count > values.Count)
            {
                var had = values.Count;
                foreach (var (key, value) in found)
                    values[key] = value;
                try
                {
                    database.Commit(false, [.. found.Keys], values);
                }
                catch (SqliteException e)
                {
                    // Taken in memory; the store writes them with its next commit, and the file is offered again
                    // at the next start should that never happen.
                    Log.Error($"prefs values recovered from {aside} cannot be written yet", e);
                    pending.UnionWith(found.Keys);
                    continue;
                }

                Log.Warning($"prefs file {database.Path} held {had} values, fewer than the {found.Count} of {aside} set aside earlier; its values are taken back");
            }

            MarkOffered(aside);
        }

        return pending;
    }

    // The files a damage moved aside, not offered back yet, oldest first (their names hold the time).
    private static IEnumerable<string> SetAside(string path)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        var prefix = System.IO.Path.GetFileName(path) + ".bad-";
        try
        {
            return Directory.EnumerateFiles(folder, prefix + "*")
                .Where(f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal)
                    && !f.EndsWith(OfferedSuffix, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal)
                .ToList();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }
    }

    private static void MarkOffered(string aside)
    {
        try
        {
            MoveWithJournal(aside, aside + OfferedSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"set-aside prefs file {aside} could not be marked offered; it is offered again next start", e);
        }
    }

    /// <summary>
    /// Runs SQLite's full integrity check on a connection of its own (for a worker thread; reading never blocks
    /// the store's commits). Null when the file is whole or can't be checked for reasons of its surroundings;
    /// else what the check found.
    /// </summary>
    public string? FullCheck()
    {
        try
        {
            using var connection = new SqliteConnection(new SqliteConnectionStringBuilder
            {
                DataSource = Path,
                Mode = SqliteOpenMode.ReadOnly,
                Pooling = false,
            }.ToString());
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "PRAGMA integrity_check(1)";
            var result = Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture);
            return string.Equals(result, "ok", StringComparison.Ordinal) ? null : "integrity check: " + result;
        }
        catch (Exception e) when (IsDamage(e))
        {
            return e.Message;
        }
        catch (Exception e)
        {
            Log.Warning($"prefs file {Path} could not be checked whole", e);
            return null;
        }
    }

    // A row as this store wrote it: a text key, an integer kind, a value of that kind. Anything else is damage.
    internal static bool TryReadRow(SqliteDataReader reader, out string key, out PrefValue value)
    {
        key = string.Empty;
        value = default;
        if (reader.GetValue(0) is not string k || reader.GetValue(1) is not long kind)
            return false;
        key = k;
        var column = reader.GetValue(2);
        return PrefValue.TryFromColumns(kind, column is DBNull ? null : column, out value);
    }

    internal static void QuickCheck(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA quick_check(1)";
        var result = Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture);
        if (!string.Equals(result, "ok", StringComparison.Ordinal))
            throw new InvalidDataException($"quick check: {result}");
    }

    /// <summary>
    /// Writes the changed keys in one transaction: present keys upserted, absent ones deleted. Throws
    /// SqliteException (after rolling back) when the file is locked or cannot be written.
    /// </summary>
    public void Commit(bool deleteAll, HashSet<string> changed, Dictionary<string, PrefValue> values)
    {
        var db = _connection.Handle!;
        Check(raw.sqlite3_exec(db, "BEGIN IMMEDIATE"));
        try
        {
            if (deleteAll)
                Step(_deleteAll);
            foreach (var key in changed)
            {
                if (values.TryGetValue(key, out var value))
                {
                    raw.sqlite3_bind_text(_upsert, 1, key);
                    raw.sqlite3_bind_int64(_upsert, 2, (long)value.Kind);
                    if (value.Kind == PrefKind.Int)
                        raw.sqlite3_bind_int64(_upsert, 3, value.Int);
                    else
                        raw.sqlite3_bind_text(_upsert, 3, (string)value.ToColumn());
                    Step(_upsert);
                }
                else if (!deleteAll)
                {
                    raw.sqlite3_bind_text(_delete, 1, key);
                    Step(_delete);
                }
            }

            // The row count in the header tells a later salvage how many rows a damaged file held.
            if (values.Count != _storedCount)
                Check(raw.sqlite3_exec(db, "PRAGMA user_version = " + values.Count.ToString(CultureInfo.InvariantCulture)));
            Check(raw.sqlite3_exec(db, "COMMIT"));
            _storedCount = values.Count;
        }
        catch (SqliteException)
        {
            raw.sqlite3_exec(db, "ROLLBACK");
            throw;
        }

        if (++_commitsSinceCheckpoint >= CommitsPerCheckpoint)
            CheckpointSoon();
    }

    /// <summary>Starts a checkpoint on a worker thread unless one is running; returns at once.</summary>
    public void CheckpointSoon()
    {
        lock (_checkpointGate)
        {
            if (!_checkpoint.IsCompleted)
                return;
            _commitsSinceCheckpoint = 0;
            _checkpoint = Task.Run(RunCheckpoint);
        }
    }

    public void Dispose()
    {
        // Closing the last connection checkpoints the WAL itself; a background one still running goes first.
        lock (_checkpointGate)
        {
            _checkpoint.Wait();
            _checkpointConnection?.Dispose();
            _checkpointConnection = null;
        }

        _upsert.Dispose();
        _delete.Dispose();
        _deleteAll.Dispose();
        _connection.Dispose();
    }

    private void RunCheckpoint()
    {
        try
        {
            if (_checkpointConnection is null)
            {
                _checkpointConnection = new SqliteConnection(_connectionString);
                _checkpointConnection.Open();
            }

            using var command = _checkpointConnection.CreateCommand();
            command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
            command.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            // The data is safe in the WAL; the next checkpoint tries again.
            Log.Warning($"prefs checkpoint of {Path} failed", e);
        }
    }

    internal static void Load(SqliteConnection connection, string path, Dictionary<string, PrefValue> values)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM prefs";
        using var reader = command.ExecuteReader();
        var skipped = 0;
        while (reader.Read())
        {
            if (TryReadRow(reader, out var key, out var value))
                values[key] = value;
            else
                skipped++;
        }

        if (skipped > 0)
            Log.Warning($"prefs file {path}: skipped {skipped} rows of unknown kind or type");
    }

    private static string? MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{path}.bad-{stamp}";
        for (var n = 2; File.Exists(aside) || File.Exists(aside + OfferedSuffix); n++)
            aside = $"{path}.bad-{stamp}-{n}";
        try
        {
            MoveWithJournal(path, aside);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"prefs file {path} cannot be read nor moved aside; prefs are kept in memory only this run", e);
            return null;
        }
    }

    // A WAL left beside a replaced file would be replayed into the fresh one: it moves with its file.
    private static void MoveWithJournal(string from, string to)
    {
        File.Move(from, to);
        foreach (var suffix in new[] { "-wal", "-shm" })
        {
            if (File.Exists(from + suffix))
                File.Move(from + suffix, to + suffix);
        }
    }

    private sqlite3_stmt Prepare(string sql)
    {
        Check(raw.sqlite3_prepare_v2(_connection.Handle!, sql, out var statement));
        return statement;
    }

    private void Step(sqlite3_stmt statement)
    {
        var rc = raw.sqlite3_step(statement);
        raw.sqlite3_reset(statement);
        raw.sqlite3_clear_bindings(statement);
        if (rc != raw.SQLITE_DONE)
            Check(rc);
    }

    private void Check(int rc) => SqliteException.ThrowExceptionForRC(rc, _connection.Handle);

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

/// <summary>What may happen to the in-memory values of a store whose file could not be written.</summary>
internal enum Later
{
    /// <summary>Nothing: the file is open, or nothing is known of what it holds.</summary>
    Nothing,

    /// <summary>The values are the file's: once it can be written, the changes since go to it.</summary>
    WriteChanges,

    /// <summary>The file is a fresh one that could not be filled: once it can be written, every value goes to it.</summary>
    WriteAll,
}

/// <summary>The database opened (null when none could be), keys taken but not written yet, and what may come later.</summary>
internal readonly record struct OpenOutcome(PrefsDatabase? Database, HashSet<string> Pending, Later Later);
