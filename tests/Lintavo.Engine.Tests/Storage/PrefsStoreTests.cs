/*
 * Exercises a preferences store kept in an SQLite file: values keep their kind, changes wait in
 * memory until a commit, failed commits lose nothing, and an unusable file is moved aside. Several
 * tests write through one store, dispose it and open a second on the same folder, so what they
 * read comes from the file and not from memory. ReadColumn uses its own connection to see what has
 * been committed while a store may still be open.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Storage;
using Lintavo.Engine.Tests.Platform;
using Microsoft.Data.Sqlite;

namespace Lintavo.Engine.Tests.Storage;

public sealed class PrefsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no two tests share a file.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The edges of each kind: integer limits, floats that a text form could round or fail to
    /// parse, an empty string that must not turn into the default, and text that would break a
    /// statement built by joining strings. The first column picks the getter; the setter follows
    /// from the value's own type.
    /// </summary>
    public static TheoryData<string, object> Values => new()
    {
        { "int", 0 },
        { "int", int.MinValue },
        { "int", int.MaxValue },
        { "float", 0.1f },
        { "float", -1.5e-30f },
        { "float", float.MaxValue },
        { "float", float.NaN },
        { "float", float.NegativeInfinity },
        { "string", "" },
        { "string", "a,b\nc\r\n\"quoted\" 'single' ; DROP TABLE prefs; --" },
        { "string", "中文 ünïcode 🎉" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void ValueSurvivesCommitAndReopen(string kind, object value)
    {
        using (var store = PrefsStore.Open(_folder.Path))
        {
            Set(store, "key", value);
            // Reads the pending value before any commit. The values are boxed and compared with
            // Equals, under which NaN equals NaN, so that row can pass.
            Assert.Equal(value, Get(store, kind, "key"));
            Assert.True(store.CommitFrame());
        }

        using var reopened = PrefsStore.Open(_folder.Path);
        Assert.Equal(value, Get(reopened, kind, "key"));
    }

    [Fact]
    public void FloatsAreStoredAsInvariantText()
    {
        using (var store = PrefsStore.Open(_folder.Path))
        {
            store.SetFloat("f", 1234.5f);
            store.CommitFrame();
        }

        // A culture with a decimal comma would give "1234,5", which could not be read back under
        // another culture.
        Assert.Equal("1234.5", ReadColumn(_folder.File(PrefsStore.FileName), "f"));
    }

    [Fact]
    public void KindsAreKeptApart()
    {
        using (var store = PrefsStore.Open(_folder.Path))
        {
            store.SetInt("both", 5);
            // Same key, other kind: the later string replaces the integer, so GetInt falls back to
            // its default below.
            store.SetString("both", "five");
            store.SetString("digits", "12");
            store.SetFloat("real", 2.5f);
            store.CommitFrame();
        }

        using var reopened = PrefsStore.Open(_folder.Path);
        Assert.Equal(-1, reopened.GetInt("both", -1));
        Assert.Equal("five", reopened.GetString("both"));
        // A string of digits is not parsed into a number on request.
        Assert.Equal(-1, reopened.GetInt("digits", -1));
        Assert.Equal(-1f, reopened.GetFloat("digits", -1f));
        // 2.5 is not cut to 2, and the next line shows that its stored text is not handed out as a
        // string either.
        Assert.Equal(-1, reopened.GetInt("real", -1));
        Assert.Equal("none", reopened.GetString("real", "none"));
        Assert.True(reopened.HasKey("digits"));
        Assert.False(reopened.HasKey("missing"));
        Assert.Equal(7, reopened.GetInt("missing", 7));
    }

    [Fact]
    public void DeletesCommitWithTheFrame()
    {
        using (var store = PrefsStore.Open(_folder.Path))
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetInt("c", 3);
            store.CommitFrame();

            store.DeleteKey("a");
            store.DeleteKey("b");
            // Set after a delete in the same frame, so the commit must keep the order: b ends as
            // 20, not absent.
            store.SetInt("b", 20);
            store.CommitFrame();
        }

        using (var store = PrefsStore.Open(_folder.Path))
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal(20, store.GetInt("b"));
            Assert.Equal(3, store.GetInt("c"));

            store.DeleteAll();
            // Only this key, set after the wipe, may remain, hence the count of 1 below.
            store.SetString("after", "kept");
            store.CommitFrame();
        }

        using var reopened = PrefsStore.Open(_folder.Path);
        Assert.Equal(1, reopened.Count);
        Assert.Equal("kept", reopened.GetString("after"));
    }

    [Fact]
    public void SetsReachTheFileOnlyAtCommit()
    {
        var path = _folder.File(PrefsStore.FileName);
        using var store = PrefsStore.OpenFile(path);
        store.SetInt("gold", 120);
        Assert.Equal(1, store.PendingChanges);
        // Null means that no row matched. A missing table would throw instead, so opening the
        // store must already have created it.
        Assert.Null(ReadColumn(path, "gold"));

        store.CommitFrame();
        Assert.Equal(0, store.PendingChanges);
        // The provider returns SQLite integers as long, so the expected value has to be a long
        // too.
        Assert.Equal(120L, ReadColumn(path, "gold"));
    }

    [Fact]
    public void FailedCommitKeepsItsChangesAndRetries()
    {
        var path = _folder.File(PrefsStore.FileName);
        using var store = PrefsStore.OpenFile(path);
        using var log = new LogCapture();
        using (var other = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            // Another process holding the write lock.
            other.Open();
            // A transaction that is not deferred takes the write lock at once; a deferred one
            // would take it at its first write and leave the store free to commit.
            using var hold = other.BeginTransaction(deferred: false);
            store.SetInt("gold", 5);
            Assert.False(store.CommitFrame());
            // Replaces the set that is still pending from the failed commit, so the retry must
            // leave no row for gold.
            store.DeleteKey("gold");
            store.SetString("name", "x");
            Assert.False(store.CommitFrame());
            // Two commits failed in a row, but only the first is reported.
            Assert.Single(log.Errors);
        }

        // Leaving the block has ended the other transaction and closed its connection, so the lock
        // is free.
        Assert.True(store.CommitFrame());
        Assert.Equal(0, store.PendingChanges);
        Assert.Null(ReadColumn(path, "gold"));
        Assert.Equal("x", ReadColumn(path, "name"));
    }

    // Files with nothing to salvage; a file with readable rows is in PrefsDamageTests.
    public static TheoryData<string> BrokenFiles => ["garbage", "text", "header cut", "foreign table"];

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void UnreadableFileIsMovedAsideAndPlayGoesOnFromDefaults(string damage)
    {
        var path = _folder.File(PrefsStore.FileName);
        var broken = MakeBrokenFile(path, damage);

        // The capture starts before the open, because that is where the error is logged.
        using (var log = new LogCapture())
        using (var store = PrefsStore.OpenFile(path))
        {
            // The store still works on the same path with a fresh file, not in memory only.
            Assert.Equal(path, store.FilePath);
            Assert.Equal(0, store.Count);
            Assert.Equal(-1, store.GetInt("k100", -1));
            Assert.Single(log.Errors);
            store.SetInt("fresh", 1);
            store.CommitFrame();
        }

        var aside = Assert.Single(Directory.GetFiles(_folder.Path, PrefsStore.FileName + ".bad-*"));
        // Equal bytes show that the broken file was moved as it was, not altered first.
        Assert.Equal(broken, File.ReadAllBytes(aside));
        using var reopened = PrefsStore.OpenFile(path);
        Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void InMemoryStoreWorksWithoutAFile()
    {
        using var store = PrefsStore.InMemory();
        store.SetString("s", "x");
        Assert.True(store.CommitFrame());
        Assert.Null(store.FilePath);
        Assert.Equal("x", store.GetString("s"));
    }

    [Fact]
    public void NullKeyIsLoggedAndIgnored()
    {
        using var store = PrefsStore.InMemory();
        using var log = new LogCapture();
        store.SetInt(null!, 3);
        // With a null key the getter hands back the caller's default.
        Assert.Equal(9, store.GetInt(null!, 9));
        Assert.False(store.HasKey(null!));
        Assert.Equal(0, store.Count);
        // One error for each of the three calls with a null key.
        Assert.Equal(3, log.Errors.Count);
    }

    /// <summary>
    /// Puts a file of the given kind of damage at the path and returns its exact bytes, which the
    /// caller compares with the file moved aside.
    /// </summary>
    private static byte[] MakeBrokenFile(string path, string damage)
    {
        byte[] bytes;
        switch (damage)
        {
            case "garbage":
                bytes = new byte[8192];
                // The fixed seed gives the same garbage on each run.
                new Random(7).NextBytes(bytes);
                break;
            case "text":
                bytes = "{\"not\": \"a database\"}"u8.ToArray();
                break;
            case "foreign table":
                // A valid database whose prefs table lacks the key and value columns, so the fault
                // lies in the schema and not in the bytes. It is already on disk, hence the early
                // return.
                using (var connection = new SqliteConnection($"Data Source={path};Pooling=False"))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE prefs (id INTEGER PRIMARY KEY, blob BLOB); INSERT INTO prefs VALUES (1, x'00');";
                    command.ExecuteNonQuery();
                }

                return File.ReadAllBytes(path);
            default:
                using (var store = PrefsStore.OpenFile(path))
                {
                    for (var i = 0; i < 3000; i++)
                        store.SetString($"k{i}", new string('x', 100));
                }

                var whole = File.ReadAllBytes(path);
                // An SQLite header takes 100 bytes, so 60 stop inside it and no row is left to
                // save.
                bytes = whole[..60];
                break;
        }

        File.WriteAllBytes(path, bytes);
        return bytes;
    }

    private static object? ReadColumn(string path, string key)
    {
        // Read-only mode never creates the file, and a separate connection cannot see changes that
        // the store has yet to commit. Without pooling the file is closed on dispose.
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT value FROM prefs WHERE key = $key";
        command.Parameters.AddWithValue("$key", key);
        return command.ExecuteScalar();
    }

    private static void Set(PrefsStore store, string key, object value)
    {
        switch (value)
        {
            case int i:
                store.SetInt(key, i);
                break;
            case float f:
                store.SetFloat(key, f);
                break;
            default:
                store.SetString(key, (string)value);
                break;
        }
    }

    /// <summary>
    /// The defaults differ from every entry in Values, so a lost key cannot pass for a stored one.
    /// </summary>
    private static object Get(PrefsStore store, string kind, string key) => kind switch
    {
        "int" => store.GetInt(key, 42),
        "float" => store.GetFloat(key, 42f),
        _ => store.GetString(key, "default"),
    };
}
