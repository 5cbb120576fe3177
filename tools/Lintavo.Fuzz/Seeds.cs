/*
 * Supplies the unmutated inputs, either read from the repository's StreamingAssets folder or
 * generated by running the real stores in a temporary folder. Shipped data goes through one lookup
 * of the repository root, so the tool has to run from a build output somewhere below it. The
 * bundle seeds are assembled from entries of several shipped bundles, and the two database seeds
 * are read back as bytes once their store has written them.
 */
using System.IO.Compression;
using System.Text;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Storage;

namespace Lintavo.Fuzz;

/// <summary>The real inputs mutations start from: shipped bundles and their entries, shipped tables, a real prefs file.</summary>
public static class Seeds
{
    /// <summary>
    /// Searched for on first use and then kept. A failed search is kept as well: Lazy rethrows the
    /// same exception on each later access.
    /// </summary>
    private static readonly Lazy<string> Root = new(FindRoot);

    public static string StreamingAssets => Path.Combine(Root.Value, "src", "Lintavo", "StreamingAssets");

    /// <summary>Entries of a shipped bundle whose path matches, smallest first, at most <paramref name="take"/>.</summary>
    public static List<(string Path, byte[] Data)> Entries(string bundle, Func<string, bool> match, int take)
    {
        using var zip = ZipFile.OpenRead(Path.Combine(StreamingAssets, bundle));
        // Equal lengths are ordered by ordinal name, so the choice does not depend on the order
        // inside the archive. ToList must run here, because the entries can't be opened once the
        // zip is disposed.
        return zip.Entries.Where(e => match(e.FullName)).OrderBy(e => e.Length).ThenBy(e => e.FullName, StringComparer.Ordinal)
            .Take(take).Select(e =>
            {
                using var stream = e.Open();
                using var copy = new MemoryStream();
                stream.CopyTo(copy);
                return (e.FullName, copy.ToArray());
            }).ToList();
    }

    public static List<byte[]> Data(string bundle, Func<string, bool> match, int take) =>
        Entries(bundle, match, take).ConvertAll(e => e.Data);

    /// <summary>
    /// This method hides the File class inside Seeds, hence the full System.IO.File names here.
    /// </summary>
    public static byte[] File(string relative) => System.IO.File.ReadAllBytes(Path.Combine(StreamingAssets, relative));

    public static byte[] Text(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>A small bundle of real entries of every kind, and a whole shipped bundle.</summary>
    public static List<byte[]> Bundles()
    {
        var writer = new BundleWriter("fuzz", 3);
        foreach (var (path, data) in Entries("assetbundles", p => p.EndsWith(".atlas.json", StringComparison.Ordinal), 1))
        {
            writer.Add(path, data);
            // "x/a.atlas.json" gives "x/a.png"; when the bundle has no such entry, the atlas goes
            // in alone.
            var png = path[..^".atlas.json".Length] + ".png";
            foreach (var (p, d) in Entries("assetbundles", e => e == png, 1))
                writer.Add(p, d);
        }

        foreach (var (path, data) in Entries("assetbundles", p => p.EndsWith(".json", StringComparison.Ordinal) && p.Contains("/Anims/"), 4)
                     .Concat(Entries("charaz", p => p.EndsWith(".png", StringComparison.Ordinal), 3))
                     .Concat(Entries("sounds", p => p.EndsWith(".wav", StringComparison.Ordinal), 2))
                     .Concat(Entries("levels", p => p.EndsWith(".txt", StringComparison.Ordinal), 6)))
            writer.Add(path, data);
        return [writer.ToBytes(), File("charaz"), File("turntable")];
    }

    /// <summary>A prefs file written by the store: ints, floats and strings the way the game stores them.</summary>
    public static List<byte[]> PrefsFiles()
    {
        // The process id keeps runs going on at the same time out of each other's folder.
        var folder = Path.Combine(Path.GetTempPath(), "lintavo-fuzz-seed-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            var path = Path.Combine(folder, PrefsStore.FileName);
            // Disposed before the file is read below, so the bytes are those of a closed store.
            using (var store = PrefsStore.OpenFile(path))
            {
                for (var i = 0; i < 300; i++)
                {
                    // For i = 8 this stores LevelSaveString10108 = "0,1,2,0,0,1,88,0_2_,0".
                    store.SetString($"LevelSaveString{10100 + i}", $"0,1,{i % 3},0,0,{i % 7},{i * 11},0_2_,{i % 4}");
                    // Runs from -500 to 10563, so both signs are present.
                    store.SetInt($"Counter{i}", i * 37 - 500);
                    if (i % 10 == 0)
                        store.SetFloat($"Time{i}", i * 0.5f);
                }

                store.SetString("VersionID", "2.1.0");
            }

            return [System.IO.File.ReadAllBytes(path)];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>A document store file written by the store itself: a user's node with the values a cloud save holds.</summary>
    public static List<byte[]> CloudDbFiles()
    {
        var folder = Path.Combine(Path.GetTempPath(), "lintavo-fuzz-clouddb-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            var scheduler = new Lintavo.Services.ScriptedScheduler();
            var store = new Lintavo.Services.Cloud.LocalDocumentStore(Lintavo.Services.ServiceSettings.Empty(folder), scheduler);
            store.RunTransaction("Users/u1", _ => new Dictionary<string, string>
            {
                ["NormalLevel"] = "60", ["ChallengeLevel"] = "12", ["Coins"] = "1500", ["SaveTime"] = "2026-03-10 12:00:00",
            }, _ => { });
            store.SetValue("Users/u2/NormalLevel", "3", _ => { });
            // Runs the work the two calls above gave the scheduler; it has to come before the file
            // is read.
            scheduler.RunAll();
            // Pooled SQLite connections keep the file open after they are closed, which on Windows
            // would make deleting the folder fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            return [System.IO.File.ReadAllBytes(store.DatabasePath)];
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string FindRoot()
    {
        // Climbs from the build output to the drive's root; the nearest folder holding the
        // solution wins.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (System.IO.File.Exists(Path.Combine(dir.FullName, "Lintavo.sln")))
                return dir.FullName;
        }

        throw new DirectoryNotFoundException("the repository (Lintavo.sln) is not above " + AppContext.BaseDirectory);
    }
}
