using System.Text;
using Lintavo.Services;
using Lintavo.Services.Cloud;
using Lintavo.Services.Purchases;
using Lintavo.Services.Social;

namespace Lintavo.Fuzz;

/// <summary>
/// The files the local services read from the data folder: each input is that file in a fresh folder, read by the
/// service as at start-up, then used the way the game uses the service.
/// </summary>
public static class ServiceReaders
{
    // On a memory file system when there is one: the disk's sync latency is not the reader's cost.
    public static readonly string Folder = Path.Combine(Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(),
        "lintavo-fuzz-services-" + Environment.ProcessId);

    private const string Settings = """{"services": {"leaderboards": {"enabled": true}}}""";

    /// <summary>A fresh data folder holding only <paramref name="name"/> (null: nothing).</summary>
    private static ServiceSettings DataFolder(string? name, byte[] input)
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
        Directory.CreateDirectory(Folder);
        if (name != null)
            File.WriteAllBytes(Path.Combine(Folder, name), input);
        return ServiceSettings.Parse(Settings, Folder);
    }

    public static void Cleanup()
    {
        if (Directory.Exists(Folder))
            Directory.Delete(Folder, recursive: true);
    }

    public static void Leaderboards(byte[] input) =>
        _ = new LocalLeaderboards(DataFolder("leaderboards.json", input), new ScriptedScheduler()).Player;

    public static void SocialAccount(byte[] input) =>
        _ = new LocalSocialNetwork(DataFolder("social-account.json", input), new ScriptedScheduler()).IsLoggedIn;

    /// <summary>The signed-in user kept from the last run, then its token asked for and a sign-out.</summary>
    public static void CloudAccount(byte[] input)
    {
        var scheduler = new ScriptedScheduler();
        var auth = new LocalAuth(DataFolder("cloud-account.json", input), scheduler, "lintavo");
        if (auth.CurrentUser is { } user)
            _ = user.UserId.Length + (user.DisplayName?.Length ?? 0) + (user.ProviderId?.Length ?? 0);
        auth.GetIdToken(false, _ => { });
        scheduler.RunAll();
        auth.SignOut();
        scheduler.RunAll();
    }

    /// <summary>The store's record of payments: what the next start offers again, confirmed, and a new payment.</summary>
    public static void Receipts(byte[] input)
    {
        var settings = DataFolder(null, input);
        var folder = Path.Combine(settings.DataDir, StoreOptions.ReceiptFolder);
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, ReceiptBook.FileName), input);
        var book = new ReceiptBook(folder);
        foreach (var receipt in book.Unconfirmed)
            book.Confirm(receipt.TransactionId);
        book.Add(new Receipt("fuzz-new", "lintavo.coins250", DateTime.UtcNow, false));
        if (new ReceiptBook(folder).Unconfirmed.Any(r => r.TransactionId != "fuzz-new"))
            throw new InvalidOperationException("a confirmed receipt is offered again");
    }

    /// <summary>The server's values through a fetch, activated and read as the game reads them.</summary>
    public static void RemoteConfig(byte[] input)
    {
        var scheduler = new ScriptedScheduler();
        var config = new LocalRemoteConfig(DataFolder("remote-config.json", input), scheduler);
        config.SetDefaults(new Dictionary<string, object> { ["StartAds_Level"] = 21, ["Ads_Keywords"] = "words" });
        config.Fetch(TimeSpan.Zero, _ => { });
        scheduler.RunAll();
        config.Activate();
        foreach (var key in config.Keys.Take(64))
        {
            config.GetString(key);
            config.GetLong(key);
            config.GetDouble(key);
            config.GetBool(key);
        }
    }

    /// <summary>The document store's file: the user's node listened to, a value set and a transaction run on it.</summary>
    public static void CloudDb(byte[] input)
    {
        var scheduler = new ScriptedScheduler();
        var store = new LocalDocumentStore(DataFolder("cloud.db", input), scheduler);
        string? error = null;
        using (store.Listen("Users/u1", change => error = change.Error))
            scheduler.RunAll();
        store.SetValue("Users/u1/NormalLevel", "60", _ => { });
        store.RunTransaction("Users/u1", snapshot => new Dictionary<string, string>(snapshot.Children) { ["Coins"] = "10" }, _ => { });
        scheduler.RunAll();
        _ = error;
    }

    /// <summary>
    /// An upload to a storage path built as the game builds them, mutated: it is stored inside the bucket or
    /// refused, never written anywhere else.
    /// </summary>
    public static void StoragePath(byte[] input)
    {
        var scheduler = new ScriptedScheduler();
        var storage = new LocalFileStorage(DataFolder(null, input), scheduler);
        var path = Encoding.UTF8.GetString(input);
        CallResult<string>? result = null;
        storage.Upload(path, [1, 2, 3], r => result = r);
        scheduler.RunAll();
        if (result is not { IsCompleted: true })
            return;
        var bucket = Path.GetFullPath(Path.Combine(Folder, "cloud-storage")) + Path.DirectorySeparatorChar;
        var written = storage.FullPath(path);
        if (!written.StartsWith(bucket, StringComparison.Ordinal) || !File.Exists(written))
            throw new InvalidOperationException($"upload of '{path}' landed at {written}, outside the bucket");
    }

    public static List<byte[]> StoragePathSeeds() =>
    [
        Seeds.Text("Users/0f3a9c2d4b1e8f7a6c5d4e3f2a1b/UserSaveData.txt"),
        Seeds.Text("UsersIDFV/7C2F6E0A-1B3D-4E5F-8A9B-0C1D2E3F4A5B/UserSaveData.txt"),
        Seeds.Text("EditorTest/Tester/UserSaveData.txt"),
    ];
}
