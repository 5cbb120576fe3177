using System.Globalization;
using Lintavo.Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Lintavo.Engine.Storage;

/// <summary>
/// Reading a prefs file that the store can't open the usual way: a copy of one in a folder that can't be written,
/// and every readable row of a damaged one (by its tree where that holds, by its pages where it doesn't).
/// </summary>
internal static class PrefsSalvage
{
    // SQLite can't open a WAL file where it may not make the WAL's index, so the file (and its WAL) is read from a
    // copy in the temp folder.
    public static bool TryReadCopy(string path, Dictionary<string, PrefValue> values)
    {
        var folder = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "lintavo-prefs-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            var copy = System.IO.Path.Combine(folder, System.IO.Path.GetFileName(path));
            File.Copy(path, copy);
            if (File.Exists(path + "-wal"))
                File.Copy(path + "-wal", copy + "-wal");
            using var connection = OpenSide(copy, SqliteOpenMode.ReadWrite);
            PrefsDatabase.QuickCheck(connection);
            PrefsDatabase.Load(connection, path, values);
            return true;
        }
        catch (Exception e)
        {
            values.Clear();
            Log.Warning($"prefs file {path} cannot be read either", e);
            return false;
        }
        finally
        {
            try
            {
                Directory.Delete(folder, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"temporary copy {folder} of the prefs could not be removed", e);
            }
        }
    }

    /// <summary>
    /// Reads every row it can from a damaged file: forwards in key order until the damage, then backwards from the
    /// end until the damage again. Returns the row count the file last recorded (-1 when unreadable) and the rows
    /// skipped as unreadable. Never throws.
    /// </summary>
    public static (long Expected, int Skipped) Salvage(string path, Dictionary<string, PrefValue> values)
    {
        // A read-only connection still makes the WAL's index files; those it made go again afterwards.
        var made = new[] { "-wal", "-shm" }.Where(suffix => !File.Exists(path + suffix)).ToArray();
        long expected = -1;
        var skipped = 0;
        var complete = false;
        try
        {
            using var connection = OpenSide(path, SqliteOpenMode.ReadOnly);
            try
            {
                using var version = connection.CreateCommand();
                version.CommandText = "PRAGMA user_version";
                expected = Convert.ToInt64(version.ExecuteScalar(), CultureInfo.InvariantCulture);
                if (expected == 0)
                    expected = -1;
            }
            catch (Exception)
            {
                expected = -1;
            }

            string? stop = null;
            complete = ScanRows(connection, "SELECT key, kind, value FROM prefs ORDER BY key", null, values, ref skipped, ref stop);
            if (!complete)
            {
                string? ignored = null;
                ScanRows(connection, "SELECT key, kind, value FROM prefs WHERE $after IS NULL OR key > $after ORDER BY key DESC", stop, values, ref skipped, ref ignored);
            }
        }
        catch (Exception)
        {
            // The tree can't be walked from its root; the pages themselves may still hold rows.
        }

        foreach (var suffix in made)
        {
            try
            {
                File.Delete(path + suffix);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Only clutter beside a file that was set aside.
            }
        }

        if (!complete)
        {
            try
            {
                var bytes = File.ReadAllBytes(path);
                skipped = PrefsPageScan.Read(bytes, values);
                if (expected < 0)
                    expected = PrefsPageScan.RecordedRows(bytes);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or OutOfMemoryException)
            {
                Log.Warning($"damaged prefs file {path} could not be scanned", e);
            }
        }

        return (expected, skipped);
    }

    // Reads rows until the end (true) or the first error (false; lastKey holds the last key read).
    private static bool ScanRows(SqliteConnection connection, string sql, string? after, Dictionary<string, PrefValue> values, ref int skipped, ref string? lastKey)
    {
        try
        {
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            if (sql.Contains("$after", StringComparison.Ordinal))
                command.Parameters.AddWithValue("$after", (object?)after ?? DBNull.Value);
            using var reader = command.ExecuteReader();
            while (reader.Read())
            {
                if (PrefsDatabase.TryReadRow(reader, out var key, out var value))
                {
                    values.TryAdd(key, value);
                    lastKey = key;
                }
                else
                {
                    skipped++;
                }
            }

            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    // A connection of its own beside the store's, for reading a copy or a damaged file.
    private static SqliteConnection OpenSide(string path, SqliteOpenMode mode)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = mode,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            return connection;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }
}
