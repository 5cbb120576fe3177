using System.Collections;
using System.Globalization;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.Foundation;

/// <summary>
/// Loads the art bundle "assetbundles" and the level bundle "levels", hands out pictures, textures and help videos
/// through a reference-counted cache, and reads the puzzle's text files straight from the level bundle. A component
/// of the game scene; <see cref="ins"/> is published at creation and every static operation works on it.
/// </summary>
public sealed partial class ABResManager : Component
{
    public const string ArtBundle = "assetbundles";
    public const int ArtBundleVersion = 19;
    public const string LevelBundle = "levels";
    public const int LevelBundleVersion = 5;
    public const string LevelDataPath = "Assets/Datas/LevelData/";
    public const string NewLevelFolder = "NewLevel/";
    public const string HappinessAsset = "Assets/Datas/LevelData/Happiness/reward_intervel_time.txt";
    public const string DictionaryAsset = "Assets/Datas/LevelData/ExtarWordDIc/" + "dictionary.txt";

    public delegate void OnLoadOver();

    public static ABResManager? ins;

    /// <summary>Which level set the level files come from: 1 the newer one, anything else the older (a remote value).</summary>
    public static int levelDataKind = 1;

    public string basePath = "Assets/AssetBundles/";
    public readonly Dictionary<string, ABRes> dicRes = new(StringComparer.Ordinal);

    /// <summary>Called once, in the order added, when both bundles have been tried.</summary>
    public OnLoadOver? onLoadOver;

    public AssetBundle? assetBundle;
    public AssetBundle? assetNGameLevel;
    public WordsTool wordsTool = new();

    /// <summary>Seconds of dictionary building a frame may take (0: one step a frame).</summary>
    public double dictionaryFrameBudget = WordsTool.FrameBudgetSeconds;

    /// <summary>The folder the current level set's files are in.</summary>
    public static string LevelFolder => levelDataKind == 1 ? LevelDataPath + NewLevelFolder : LevelDataPath;

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    /// <summary>Loads the art bundle, then the level bundle, one request at a time; then calls <see cref="onLoadOver"/>.</summary>
    public IEnumerator InitData()
    {
        // The scene builder may have handed over the art bundle it opened; it is not read twice.
        if (assetBundle == null)
        {
            var art = BundleLoad.Request(this, ArtBundle, ArtBundleVersion);
            yield return art;
            // A failed request has logged its error; the bundle stays absent and its loaders give none.
            assetBundle = art.Bundle;
        }

        var levels = BundleLoad.Request(this, LevelBundle, LevelBundleVersion);
        yield return levels;
        assetNGameLevel = levels.Bundle;

        var listeners = onLoadOver;
        if (listeners == null)
            yield break;
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((OnLoadOver)listener)();
            }
            catch (Exception e)
            {
                // The others still hear it; the fault reaches the runtime's error report, which tests check.
                Runtime.ReportError(new InvalidOperationException("a bundle-ready listener failed", e));
            }
        }
    }

    /// <summary>The level file of the 1-based global level number, from the current level set; none when missing.</summary>
    public static TextAsset? LoadCurrentNLevel(int levelIndex) =>
        LoadLevelText(string.Format(CultureInfo.InvariantCulture, "{0}Level{1}.txt", LevelFolder, levelIndex));

    /// <summary>The level index "Info.txt" of the current level set.</summary>
    public static TextAsset? LoadNGameLevelInfo() => LoadLevelText(LevelFolder + "Info.txt");

    public static TextAsset? LoadHappyValueTxt() => LoadLevelText(HappinessAsset);

    /// <summary>Fingerprints of the current set's levels as the level bundle before this one held them.</summary>
    public static TextAsset? LoadPreviousLevelPrints() => LoadLevelText(LevelFolder + "Previous.txt");

    private static TextAsset? LoadLevelText(string name)
    {
        var bundle = ins?.assetNGameLevel;
        if (bundle == null)
        {
            Log.Warning($"the level bundle is not loaded; no '{name}'");
            return null;
        }
        return bundle.LoadText(name);
    }

    /// <summary>
    /// Builds <see cref="wordsTool"/> from the dictionary file step by step: one word in the first frame, then steps of
    /// 3,000 for up to <see cref="dictionaryFrameBudget"/> seconds a frame. Without the level bundle or the file the
    /// dictionary stays empty (logged).
    /// </summary>
    public IEnumerator LoadExtraWord()
    {
        wordsTool = new WordsTool();
        var text = assetNGameLevel == null ? null : LoadLevelText(DictionaryAsset)?.Text;
        if (text == null)
        {
            Log.Error("no bonus-word dictionary: every word that is not an answer counts as unknown");
            yield break;
        }
        if (text.Length > 0 && text[^1] is not ('\n' or '\r'))
            Log.Warning("the bonus-word dictionary ends in the middle of a line; it may be cut short");
        yield return wordsTool.AddWordsStepwise(text, dictionaryFrameBudget);
        if (wordsTool.Count == 0)
            Log.Error("the bonus-word dictionary holds no words");
    }

    /// <summary>One cache entry: the loaded asset, its type and how many loads it has not been released for.</summary>
    public sealed class ABRes(Type type, Asset value)
    {
        public readonly Type type = type;
        public readonly Asset value = value;
        public int refCount = 1;
    }
}
