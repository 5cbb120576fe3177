using Lintavo.Services.Cloud;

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
        var store = new LocalDocumentStore(ServiceSettings.Empty(dir.Path), scheduler);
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
}
