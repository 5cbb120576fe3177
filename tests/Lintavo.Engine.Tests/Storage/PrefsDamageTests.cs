using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Storage;
using Lintavo.Engine.Tests.Platform;
using Microsoft.Data.Sqlite;

namespace Lintavo.Engine.Tests.Storage;

/// <summary>Damaged and unwritable prefs files: the readable part of the save is kept and saving goes on.</summary>
public sealed class PrefsDamageTests : IDisposable
{
    private const int Rows = 3000;
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public PrefsDamageTests() => _path = _folder.File(PrefsStore.FileName);

    public void Dispose() => _folder.Dispose();

    // What a single flipped bit in a row's kind does: a NULL in a column the table declares NOT NULL.
    [Fact]
    public void RowWithNullKindIsDroppedAndEveryOtherRowSalvaged()
    {
        WriteRows(_path, Rows);
        using (var connection = Open(_path))
        {
            Exec(connection, "PRAGMA writable_schema = ON; "
                + "UPDATE sqlite_schema SET sql = replace(sql, 'kind INTEGER NOT NULL', 'kind INTEGER') WHERE name = 'prefs'");
        }

        using (var connection = Open(_path))
            Exec(connection, "UPDATE prefs SET kind = NULL WHERE key = 'k0100'");
        using (var connection = Open(_path))
        {
            Exec(connection, "PRAGMA writable_schema = ON; "
                + "UPDATE sqlite_schema SET sql = replace(sql, 'kind INTEGER,', 'kind INTEGER NOT NULL,') WHERE name = 'prefs'");
        }

        using (var log = new LogCapture())
        using (var store = PrefsStore.OpenFile(_path))
        {
            Assert.Equal(Rows - 1, store.Count);
            Assert.False(store.HasKey("k0100"));
            Assert.Equal("v0101", store.GetString("k0101"));
            Assert.Contains($"{Rows - 1} rows salvaged, 1 lost", Assert.Single(log.Errors));
            Assert.False(store.CannotSave);
        }

        Assert.Single(Directory.GetFiles(_folder.Path, PrefsStore.FileName + ".bad-*"));
        using var reopened = PrefsStore.OpenFile(_path);
        Assert.Equal(Rows - 1, reopened.Count);
    }

    // A file cut short: rows on the pages still there are read; the count the file recorded tells what was lost.
    [Fact]
    public void TruncatedFileKeepsItsReadableRowsAndCountsTheLost()
    {
        WriteRows(_path, Rows);
        var whole = File.ReadAllBytes(_path);
        File.WriteAllBytes(_path, whole[..(whole.Length / 2)]);

        using (var log = new LogCapture())
        using (var store = PrefsStore.OpenFile(_path))
        {
            Assert.InRange(store.Count, Rows / 4, Rows - 1);
            Assert.Equal("v0000", store.GetString("k0000"));
            if (!Assert.Single(log.Errors).Contains($"{store.Count} rows salvaged, {Rows - store.Count} lost"))
                Assert.Fail(log.Errors[0]);
            store.SetInt("after", 1);
            Assert.True(store.CommitFrame());
        }

        using var reopened = PrefsStore.OpenFile(_path);
        Assert.Equal(1, reopened.GetInt("after"));
        Assert.Equal("v0000", reopened.GetString("k0000"));
    }

    // Damage the open-time read did not touch: the first commit that reaches it fails as corrupt. The file is set
    // aside, the whole in-memory state goes to a fresh file, and later frames save as usual.
    [Fact]
    public void CommitHittingDamageMovesTheFileAsideAndKeepsSaving()
    {
        WriteRows(_path, Rows);
        using var log = new LogCapture();
        using (var store = PrefsStore.OpenFile(_path))
        {
            // Another writer's commit makes the store drop its cached pages; then the main file's leaves are hit.
            using (var other = Open(_path))
                Exec(other, "UPDATE prefs SET value = 'other' WHERE key = 'k0000'");
            using (var file = new FileStream(_path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
            {
                file.Position = 3 * 4096;
                var junk = new byte[file.Length - file.Position];
                new Random(3).NextBytes(junk);
                file.Write(junk);
            }

            store.SetString("k1500", "changed");
            Assert.True(store.CommitFrame());
            store.SetInt("later", 7);
            Assert.True(store.CommitFrame());
            Assert.False(store.CannotSave);
        }

        Assert.Contains("damaged at a commit", Assert.Single(log.Errors));
        // The whole state went to the fresh file: the damaged one is never offered back over it.
        Assert.EndsWith(".offered", Assert.Single(Directory.GetFiles(_folder.Path, PrefsStore.FileName + ".bad-*")));
        using var reopened = PrefsStore.OpenFile(_path);
        Assert.Equal(Rows + 1, reopened.Count);
        Assert.Equal("changed", reopened.GetString("k1500"));
        Assert.Equal(7, reopened.GetInt("later"));
        Assert.Equal("v2999", reopened.GetString("k2999"));
    }

    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void ReadOnlyFolderPlaysOnTheSavedValuesWithoutSaving()
    {
        WriteRows(_path, 10);
        using var readOnly = ReadOnlyFolder.TryMake(_folder.Path);
        if (readOnly is null)
            return; // neither permissions nor the immutable flag hold on this machine

        using var log = new LogCapture();
        using (var store = PrefsStore.OpenFile(_path))
        {
            Assert.True(store.CannotSave);
            Assert.Equal("v0003", store.GetString("k0003"));
            store.SetString("k0003", "new");
            // Kept pending, for when the folder can be written again.
            Assert.False(store.CommitFrame());
            Assert.Equal("new", store.GetString("k0003"));
            Assert.Contains("progress is not saved", Assert.Single(log.Errors));
        }

        readOnly.Dispose();
        using var reopened = PrefsStore.OpenFile(_path);
        Assert.Equal("v0003", reopened.GetString("k0003"));
    }

    // A save set aside as damaged, and the file beside it: a fresh one left empty by a failure, a new game of a few
    // values begun over the lost save (both fewer values: the set-aside save is taken back, its values over the
    // fresh file's), or a file that holds more (kept as it is). Either way the set-aside file is offered once.
    [Theory]
    [InlineData(-1, true)]
    [InlineData(0, true)]
    [InlineData(40, true)]
    [InlineData(Rows + 5, false)]
    public void SetAsideSaveIsTakenBackWhenTheFileBesideItHoldsLess(int currentRows, bool takenBack)
    {
        var aside = _path + ".bad-20260101-120000";
        if (currentRows < 0)
            File.WriteAllBytes(_path, []);
        else
        {
            using var current = PrefsStore.OpenFile(_path);
            for (var i = 0; i < currentRows; i++)
                current.SetString($"k{i:D4}", "new game");
            current.SetInt("fresh only", 1);
            current.CommitFrame();
        }

        WriteRows(aside, Rows);

        using (var log = new LogCapture())
        using (var store = PrefsStore.OpenFile(_path))
        {
            Assert.Equal(takenBack ? "v0010" : "new game", store.GetString("k0010", "absent"));
            Assert.Equal(takenBack ? "v0299" : "new game", store.GetString("k0299"));
            Assert.Equal(currentRows >= 0 ? 1 : 0, store.GetInt("fresh only"));
            Assert.Equal(takenBack, log.Warnings.Any(w => w.Contains("taken back", StringComparison.Ordinal)));
        }

        Assert.False(File.Exists(aside));
        Assert.True(File.Exists(aside + ".offered"));
        using (var log = new LogCapture())
        using (var reopened = PrefsStore.OpenFile(_path))
        {
            Assert.Equal(takenBack ? "v0150" : "new game", reopened.GetString("k0150", "absent"));
            Assert.Empty(log.Warnings);
        }
    }

    // Damage the quick check at open can't see: rows out of key order (a bit flipped in the collation of the key).
    // The full check finds it off the frame; the next commit sets the file aside and writes what was read to a fresh
    // one, which then passes the full check.
    [Fact]
    public async Task FullCheckInTheBackgroundFindsWhatTheQuickCheckMissesAndSalvages()
    {
        using (var connection = Open(_path))
        {
            Exec(connection, "CREATE TABLE prefs (key TEXT NOT NULL PRIMARY KEY COLLATE NOCASE, kind INTEGER NOT NULL, value) WITHOUT ROWID");
            for (var i = 0; i < 200; i++)
                Exec(connection, $"INSERT INTO prefs VALUES ('{(i % 2 == 0 ? "k" : "K")}{i:D4}', 2, 'v{i:D4}')");
            Exec(connection, "PRAGMA writable_schema = ON; "
                + "UPDATE sqlite_schema SET sql = replace(sql, ' COLLATE NOCASE', '') WHERE name = 'prefs'");
        }

        using var log = new LogCapture();
        using (var store = PrefsStore.OpenFile(_path))
        {
            Assert.Equal(200, store.Count);
            Assert.Empty(log.Errors);
            await store.CheckInBackground();
            Assert.Empty(Directory.GetFiles(_folder.Path, PrefsStore.FileName + ".bad-*"));
            Assert.True(store.CommitFrame());
            Assert.Contains("damaged by its full check", Assert.Single(log.Errors));
            store.SetInt("later", 3);
            Assert.True(store.CommitFrame());
            await store.CheckInBackground();
            Assert.True(store.CommitFrame());
        }

        Assert.Single(log.Errors);
        Assert.Single(Directory.GetFiles(_folder.Path, PrefsStore.FileName + ".bad-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        using var reopened = PrefsStore.OpenFile(_path);
        Assert.Equal(201, reopened.Count);
        Assert.Equal("v0151", reopened.GetString("K0151"));
        Assert.Equal(3, reopened.GetInt("later"));
    }

    private static void WriteRows(string path, int rows)
    {
        using var store = PrefsStore.OpenFile(path);
        for (var i = 0; i < rows; i++)
            store.SetString($"k{i:D4}", $"v{i:D4}");
        store.CommitFrame();
    }

    private static SqliteConnection Open(string path)
    {
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Makes a folder unwritable: by its permissions, or (for root, whom permissions don't stop) by the immutable
    /// flag. Null when neither works here.
    /// </summary>
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private sealed class ReadOnlyFolder : IDisposable
    {
        private readonly string _path;
        private readonly bool _immutable;

        private ReadOnlyFolder(string path, bool immutable)
        {
            _path = path;
            _immutable = immutable;
        }

        public static ReadOnlyFolder? TryMake(string path)
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            if (!Writable(path))
                return new ReadOnlyFolder(path, false);
            if (Lintavo.Tests.Shared.FullDisk.Run("chattr", "+i", path) && !Writable(path))
                return new ReadOnlyFolder(path, true);
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            return null;
        }

        public void Dispose()
        {
            if (_immutable)
                Lintavo.Tests.Shared.FullDisk.Run("chattr", "-i", _path);
            File.SetUnixFileMode(_path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        private static bool Writable(string folder)
        {
            var probe = Path.Combine(folder, "probe");
            try
            {
                File.WriteAllText(probe, "x");
                File.Delete(probe);
                return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return false;
            }
        }
    }
}
