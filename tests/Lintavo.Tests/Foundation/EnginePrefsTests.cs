/*
 * Checks the save facade over the real SQLite store in a temporary directory. Each test opens the
 * store, puts it behind the facade for a scope and reads or writes through the facade. The scope
 * is disposed before the store, so the facade never points at a closed one.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Storage;
using Lintavo.Foundation;

namespace Lintavo.Tests.Foundation;

public sealed class EnginePrefsTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("lintavo-prefs-").FullName;

    public void Dispose()
    {
        // Pooled connections can keep the database file open after the store is closed, which
        // would block the delete on Windows.
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void Values_written_through_the_facade_survive_a_reopen_of_the_store()
    {
        using (var store = PrefsStore.Open(_dir))
        using (SaveManager.Use(new EnginePrefs(store)))
        {
            SaveManager.SetLong("LastTime", 638000000000000000L);
            SaveManager.SetBool("blnSound", false);
            StringArrayPrefs.SetStringArray("CGame_ExtraWord", ["ab", "cd"]);
            // Writes are committed before the store closes, so the second open reads them from
            // disk.
            store.CommitFrame();
        }
        using (var store = PrefsStore.Open(_dir))
        using (SaveManager.Use(new EnginePrefs(store)))
        {
            Assert.Equal(638000000000000000L, SaveManager.GetLong("LastTime"));
            Assert.False(SaveManager.GetBool("blnSound", true));
            Assert.Equal(["ab", "cd"], StringArrayPrefs.GetStringArray("CGame_ExtraWord"));
        }
    }

    [Fact]
    public void A_garbage_prefs_file_is_set_aside_and_play_goes_on_with_defaults()
    {
        // The noise must be in place under the store's own file name before Open, which logs one
        // line and starts afresh.
        File.WriteAllBytes(Path.Combine(_dir, PrefsStore.FileName), "definitely not a database, just noise"u8.ToArray());
        using var log = new LogCapture();
        using var store = PrefsStore.Open(_dir);
        using var scope = SaveManager.Use(new EnginePrefs(store));
        Assert.Single(log.Lines);
        Assert.Equal(1, SaveManager.GetInt("blnMusic", 1));
        SaveManager.SetInt("GamePlayerGold", 150);
        Assert.Equal(150, SaveManager.GetInt("GamePlayerGold"));
        // The replacement store must accept a commit, not merely hold values in memory.
        Assert.True(store.CommitFrame());
    }
}
