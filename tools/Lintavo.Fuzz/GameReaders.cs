using System.Text;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Storage;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;

namespace Lintavo.Fuzz;

/// <summary>The reads that take more than one call: each does what the game does with such an input.</summary>
public static class GameReaders
{
    public const string RemoteSample = "Ads_Intertime_Min=60\nAds_Intertime_Max=160\nReward_Coins_Div=1\nStartAds_Level=21\n"
        + "Ads_Keywords=words\nAds_RewardShow_OldLevel=1\nNLevel_Data_Kind=1\nAdConfig={\"a\":1}\n";

    // On a memory file system when there is one: the disk's sync latency is not the reader's cost.
    private static readonly string PrefsFolder = Path.Combine(
        Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath(), "lintavo-fuzz-" + Environment.ProcessId);
    private static readonly Lazy<byte[]> AtlasPng = new(() =>
        Seeds.Data("assetbundles", p => p.EndsWith(".png", StringComparison.Ordinal) && p.Contains("Atlas", StringComparison.OrdinalIgnoreCase), 1)
            .FirstOrDefault() ?? []);

    private static readonly Lazy<List<AnimationClip>> Clips = new(() =>
        Seeds.Data("assetbundles", p => p.Contains("/Anims/") && !p.Contains(".controller."), 40)
            .SelectMany(d => AnimationClipJson.Parse(Encoding.UTF8.GetString(d))).ToList());

    /// <summary>Removes the folder the prefs reader writes its inputs to.</summary>
    public static void Cleanup()
    {
        if (Directory.Exists(PrefsFolder))
            Directory.Delete(PrefsFolder, recursive: true);
        ServiceReaders.Cleanup();
    }

    /// <summary>Opens a bundle and loads every asset it names as every kind of asset.</summary>
    public static void Bundle(byte[] bytes)
    {
        var bundle = AssetBundle.LoadFromBytes(bytes, "fuzz");
        if (bundle is null)
            return;
        foreach (var name in bundle.AssetNames)
        {
            bundle.LoadText(name);
            bundle.LoadTexture(name);
            bundle.LoadSprite(name);
            bundle.LoadAudio(name);
            bundle.LoadFont(name);
            bundle.LoadVideo(name);
        }

        bundle.Unload(true);
    }

    /// <summary>An atlas sidecar inside a bundle beside its texture, then every sprite it names.</summary>
    public static void Atlas(byte[] sidecar)
    {
        var writer = new BundleWriter("atlas", 1);
        writer.Add("ui/atlas.atlas.json", sidecar);
        writer.Add("ui/atlas.png", AtlasPng.Value);
        var bundle = AssetBundle.LoadFromBytes(writer.ToBytes(), "fuzz atlas")!;
        foreach (var name in bundle.AssetNames)
            bundle.LoadSprite(name);
    }

    public static void Controller(byte[] json) => AnimatorControllerJson.Parse(Encoding.UTF8.GetString(json), Clips.Value);

    /// <summary>The input as the data folder's prefs file: open (check, salvage), read, change, commit, close.</summary>
    public static void PrefsDb(byte[] file)
    {
        if (Directory.Exists(PrefsFolder))
            Directory.Delete(PrefsFolder, recursive: true);
        Directory.CreateDirectory(PrefsFolder);
        var path = Path.Combine(PrefsFolder, PrefsStore.FileName);
        File.WriteAllBytes(path, file);
        using var store = PrefsStore.OpenFile(path);
        store.GetString("VersionID");
        store.GetInt("Counter7");
        store.SetInt("Counter7", 1);
        store.SetString("LevelSaveString10100", "0,1,0,0,0,0,0,0,0");
        store.CommitFrame();
    }

    public static void LevelText(byte[] text)
    {
        using var scope = SaveManager.Use(new MemoryPrefs());
        LevelInfo.TryCreate(Encoding.UTF8.GetString(text), new LevelData(0, 0, 0));
    }

    /// <summary>A damaged saved string of a level, in both layouts, read by a real level.</summary>
    public static void LevelSave(byte[] text)
    {
        var saved = Encoding.UTF8.GetString(text);
        foreach (var layout in new[] { 1, 0 })
        {
            var prefs = new MemoryPrefs();
            prefs.SetInt(LevelSaveString.LayoutKey, layout);
            prefs.SetString(LevelSaveString.Key(10100), saved);
            using var scope = SaveManager.Use(prefs);
            var node = new LevelData(0, 0, 0);
            node.Read();
            LevelInfo.TryCreate("0,CATS,4,4,2,CATS,0,0,0,CAST,0,0,1,1,2,3", node);
        }
    }

    public static void StringArray(byte[] text)
    {
        var prefs = new MemoryPrefs();
        prefs.SetString("LevelSaveString10100_ExtraWord", Encoding.UTF8.GetString(text));
        using var scope = SaveManager.Use(prefs);
        StringArrayPrefs.GetStringArray("LevelSaveString10100_ExtraWord");
    }

    public static void SavedValue(byte[] text) => SaveValue.FromJson(Encoding.UTF8.GetString(text))?.GetValue();

    /// <summary>Remote values as the cache holds them ("key=value" lines, numbers stored as ints), read at start.</summary>
    public static void RemoteValues(byte[] text)
    {
        var prefs = new MemoryPrefs();
        foreach (var line in Encoding.UTF8.GetString(text).Split('\n'))
        {
            var eq = line.IndexOf('=');
            if (eq <= 0)
                continue;
            var (key, value) = (line[..eq], line[(eq + 1)..]);
            if (int.TryParse(value, out var number))
                prefs.SetInt(key, number);
            else
                prefs.SetString(key, value);
        }

        using var scope = SaveManager.Use(prefs);
        new GoogleManager().ReadRemoteConfig();
    }

    /// <summary>The dictionary build the start-up runs over frames, then a few look-ups.</summary>
    public static void Dictionary(byte[] text)
    {
        var words = new WordsTool();
        var build = words.AddWordsStepwise(Encoding.UTF8.GetString(text));
        while (build.MoveNext())
        {
        }

        words.FindWord("cat");
        words.GetNode("ca");
    }

    public static void Happiness(byte[] text)
    {
        using var scope = SaveManager.Use(new MemoryPrefs());
        var meter = new HappinessValue();
        meter.InitList(Encoding.UTF8.GetString(text));
        foreach (var level in new[] { 0, 1, 500, 3007, int.MaxValue })
            meter.InitValue(level);
        meter.ChangeValue(HappinessValue.ValueType.LineTips, 0);
        meter.ChangeValue(HappinessValue.ValueType.ErrorWord, 9);
    }
}
