using Lintavo.Services.Cloud;
using Microsoft.Data.Sqlite;

namespace Lintavo.Services.Tests;

public class DocumentStoreTests
{
    [Fact]
    public void A_listener_hears_the_node_on_attach_and_after_each_change_on_a_worker_thread()
    {
        using var dir = new TempDir();
        var scheduler = new ScriptedScheduler();
        var store = new LocalDocumentStore(ServiceSettings.Empty(dir.Path), scheduler);
        var seen = new List<string>();
        using var _ = store.Listen("users/u1", c => seen.Add(string.Join(",", c.Snapshot!.Children.OrderBy(k => k.Key).Select(k => k.Key + "=" + k.Value))));
        scheduler.RunAll();
        var results = new List<CallResult>();
        store.RunTransaction("users/u1", _ => new Dictionary<string, string> { ["NormalLevel"] = "{\"value\":\"5\"}", ["PlayerGold"] = "1" }, results.Add);
        scheduler.RunAll();
        store.RunTransaction("users/u1", snap => snap.Children.Count == 2 ? new Dictionary<string, string> { ["PlayerGold"] = "2" } : null, results.Add);
        scheduler.RunAll();

        Assert.Equal(["", "NormalLevel={\"value\":\"5\"},PlayerGold=1", "PlayerGold=2"], seen);
        Assert.All(results, r => Assert.True(r.IsCompleted));
        Assert.NotEqual(Environment.CurrentManagedThreadId, scheduler.LastWorkerThreadId);

        // The record outlives the client: a new one over the same folder reads it back.
        var again = new LocalDocumentStore(ServiceSettings.Empty(dir.Path), scheduler);
        DocumentSnapshot? read = null;
        again.Listen("/users//u1/", c => read = c.Snapshot);
        scheduler.RunAll();
        Assert.Equal("2", read!.Children["PlayerGold"]);
    }

    [Fact]
    public void An_aborted_or_bad_transaction_fails_and_writes_nothing()
    {
        using var dir = new TempDir();
        var scheduler = new ScriptedScheduler();
        var reports = new List<string>();
        var store = new LocalDocumentStore(ServiceSettings.Empty(dir.Path), scheduler, reports.Add);
        var results = new List<CallResult>();
        store.SetValue("users/u1/PlayerGold", "7", results.Add);
        store.RunTransaction("users/u1", _ => null, results.Add);
        store.RunTransaction("users/u1", _ => new Dictionary<string, string> { ["a/b"] = "x" }, results.Add);
        store.RunTransaction("users/u1", _ => throw new InvalidOperationException("boom"), results.Add);
        scheduler.RunAll();
        Assert.Equal([true, false, false, false], results.Select(r => r.IsCompleted));
        DocumentSnapshot? read = null;
        store.Listen("users/u1", c => read = c.Snapshot);
        scheduler.RunAll();
        Assert.Equal("7", read!.Children["PlayerGold"]);
        Assert.Empty(reports); // a bad request is no damage of the file
    }

    [Theory]
    [InlineData("""{"services.database.noAnswer": true}""", false)]
    [InlineData("""{"services.offline": true}""", false)]
    [InlineData("{}", true)]
    public void Without_a_connection_nothing_answers(string settings, bool answered)
    {
        using var dir = new TempDir();
        var scheduler = new ScriptedScheduler();
        var store = new LocalDocumentStore(ServiceSettings.Parse(settings, dir.Path), scheduler);
        var heard = false;
        store.Listen("users/u1", _ => heard = true);
        scheduler.RunAll();
        Assert.Equal(answered, heard);
    }

    [Fact]
    public void Requests_made_offline_run_when_the_client_goes_online()
    {
        using var dir = new TempDir();
        var scheduler = new ScriptedScheduler();
        var store = new LocalDocumentStore(ServiceSettings.Empty(dir.Path), scheduler);
        store.GoOffline();
        var done = false;
        store.SetValue("a/b", "1", r => done = r.IsCompleted);
        scheduler.RunAll();
        Assert.False(done);
        store.GoOnline();
        scheduler.RunAll();
        Assert.True(done);
    }

    // A NULL where the store only writes texts (the column's NOT NULL kept, as a flipped bit leaves it, or not), and
    // a file that is no database at all: the readable rows are kept, the file is set aside, the listener answers.
    [Theory]
    [InlineData("null kept NOT NULL")]
    [InlineData("null")]
    [InlineData("no database")]
    public void A_damaged_file_is_salvaged_set_aside_and_the_store_goes_on(string damage)
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "cloud.db");
        if (damage == "no database")
            File.WriteAllBytes(path, [.. Enumerable.Range(0, 3000).Select(i => (byte)(i * 7))]);
        else
        {
            using var c = new SqliteConnection($"Data Source={path};Pooling=False");
            c.Open();
            Exec(c, "CREATE TABLE nodes (path TEXT PRIMARY KEY, value TEXT)");
            Exec(c, "INSERT INTO nodes VALUES ('users/u1/PlayerGold', '5'), ('users/u1/NormalLevel', NULL), ('users/u2/PlayerGold', '9')");
            if (damage == "null kept NOT NULL")
                Exec(c, "PRAGMA writable_schema = ON; UPDATE sqlite_schema SET sql = replace(sql, 'value TEXT)', 'value TEXT NOT NULL)') WHERE name = 'nodes'");
        }

        var reports = new List<string>();
        var scheduler = new ScriptedScheduler();
        var store = new LocalDocumentStore(ServiceSettings.Empty(dir.Path), scheduler, reports.Add);
        DocumentSnapshot? heard = null;
        store.Listen("users/u1", c => heard = c.Snapshot);
        scheduler.RunAll();

        Assert.NotNull(heard);
        var kept = damage == "no database" ? "" : "PlayerGold=5";
        Assert.Equal(kept, string.Join(",", heard.Children.Select(k => k.Key + "=" + k.Value)));
        Assert.Contains("damaged", Assert.Single(reports));
        Assert.Single(Directory.GetFiles(dir.Path, "cloud.db.bad-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        var done = new List<CallResult>();
        store.RunTransaction("users/u1", _ => new Dictionary<string, string> { ["NormalLevel"] = "60" }, done.Add);
        scheduler.RunAll();
        Assert.True(Assert.Single(done).IsCompleted);

        var again = new LocalDocumentStore(ServiceSettings.Empty(dir.Path), scheduler, reports.Add);
        DocumentSnapshot? u2 = null;
        again.Listen("users/u2", c => u2 = c.Snapshot);
        scheduler.RunAll();
        Assert.Equal(damage == "no database" ? null : "9", u2?.Children.GetValueOrDefault("PlayerGold"));
        Assert.Single(reports);
    }

    // The path index disagrees with its table, as a damaged page leaves it; the quick check sees none of it. A key
    // cut short sits out of order and is walked into a range it is not in; one renamed in order, or out of it, would
    // be read as a node that was never written. Damage found at the first open, or after it between two requests.
    [Theory]
    [InlineData("cut short", true)]
    [InlineData("cut short", false)]
    [InlineData("renamed", true)]
    [InlineData("out of order", false)]
    public void A_damaged_path_index_is_salvaged_from_its_table(string damage, bool beforeOpen)
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "cloud.db");
        using (var c = new SqliteConnection($"Data Source={path};Pooling=False"))
        {
            c.Open();
            Exec(c, "CREATE TABLE nodes (path TEXT PRIMARY KEY, value TEXT NOT NULL)");
            Exec(c, "INSERT INTO nodes VALUES ('users/u1/Coins', '1500'), ('users/u1/NormalLevel', '60'), ('users/u2/PlayerGold', '9'), ('users/u1/SaveTime', '2026-03-10')");
        }
        var reports = new List<string>();
        var scheduler = new ScriptedScheduler();
        var store = new LocalDocumentStore(ServiceSettings.Empty(dir.Path), scheduler, reports.Add);
        var heard = new List<DocumentChange>();
        if (!beforeOpen)
        {
            using (store.Listen("users/u2", heard.Add))
                scheduler.RunAll();
            Assert.Equal("9", Assert.Single(heard).Snapshot!.Children["PlayerGold"]);
            heard.Clear();
        }
        DamageIndexEntry(path, "users/u1/SaveTime", rowId: 4, damage);

        store.Listen("users/u1", heard.Add);
        scheduler.RunAll();

        var snapshot = Assert.Single(heard).Snapshot;
        Assert.NotNull(snapshot);
        Assert.Equal("Coins=1500,NormalLevel=60,SaveTime=2026-03-10", string.Join(",", snapshot.Children.Select(k => k.Key + "=" + k.Value)));
        Assert.Contains("damaged", Assert.Single(reports));
        Assert.Single(Directory.GetFiles(dir.Path, "cloud.db.bad-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        var done = new List<CallResult>();
        store.SetValue("users/u1/SaveTime", "2026-03-11", done.Add);
        scheduler.RunAll();
        Assert.True(Assert.Single(done).IsCompleted);
        Assert.Equal("2026-03-11", heard[^1].Snapshot!.Children["SaveTime"]);
        Assert.Single(reports);
    }

    // The index entry of a short text key is its record header (size 3, the key's text type, a one-byte row id),
    // the key and the row id; found by those bytes, so the table's row of the same key is left alone.
    private static void DamageIndexEntry(string path, string key, byte rowId, string damage)
    {
        var bytes = File.ReadAllBytes(path);
        byte[] entry = [3, (byte)(13 + 2 * key.Length), 1, .. System.Text.Encoding.ASCII.GetBytes(key), rowId];
        var at = bytes.AsSpan().IndexOf(entry);
        Assert.True(at >= 0 && bytes.AsSpan(at + 1).IndexOf(entry) < 0, "one index entry of the key");
        if (damage == "cut short")
        {
            bytes[at + 1] = 13 + 2; // one letter long, its row id right after it
            bytes[at + 4] = rowId;
        }
        else if (damage == "renamed")
            bytes[at + 2 + key.Length]++;
        else
            bytes[at + 3 + key.LastIndexOf('/') + 1] = (byte)'A';
        File.WriteAllBytes(path, bytes);
    }

    private static void Exec(SqliteConnection c, string sql)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }
}
