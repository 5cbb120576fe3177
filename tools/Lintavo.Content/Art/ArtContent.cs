using Lintavo.Content.Art;

namespace Lintavo.Content;

/// <summary>
/// Draws every picture of the game and writes the art bundles: "assetbundles" (UI atlases, scene skins, help pages,
/// backgrounds, help videos, motion clips, the font), "charaz" (letters), "others" (cup icons) and "turntable" (lucky wheel).
/// Set LINTAVO_ART_SHEETS to a folder to also get each atlas sheet there as a PNG for a look.
/// </summary>
public static class ArtContent
{
    public const string MainBundle = "assetbundles";
    public const int MainVersion = 19;

    public static void Generate(string streamingAssets)
    {
        Directory.CreateDirectory(streamingAssets);
        var bundles = BuildAll();
        var sheets = Environment.GetEnvironmentVariable("LINTAVO_ART_SHEETS");
        if (!string.IsNullOrEmpty(sheets))
        {
            Directory.CreateDirectory(sheets);
            for (var skin = 0; skin < ThemeArt.SkinCount; skin++)
                File.WriteAllBytes(Path.Combine(sheets, $"screen-{skin}.png"), ScreenPreview.Render(skin));
        }
        foreach (var bundle in bundles)
        {
            bundle.Writer.Save(Path.Combine(streamingAssets, bundle.Writer.Name));
            if (string.IsNullOrEmpty(sheets)) continue;
            Directory.CreateDirectory(sheets);
            foreach (var (path, png) in bundle.Sheets)
                File.WriteAllBytes(Path.Combine(sheets, Path.GetFileName(path)), ContactSheet.Render(png));
            var singles = bundle.Singles.ToList();
            for (var page = 0; page * 40 < singles.Count; page++)
                File.WriteAllBytes(Path.Combine(sheets, $"{bundle.Writer.Name}-{page}.png"), ContactSheet.Grid(singles.Skip(page * 40).Take(40).ToList()));
        }
    }

    /// <summary>Builds the four art bundles in memory, each on its own thread.</summary>
    internal static IReadOnlyList<ArtBundle> BuildAll()
    {
        var builders = new Func<ArtBundle>[] { BuildMain, LetterArt.Build, OthersArt.Build, TurntableArt.Build };
        var result = new ArtBundle[builders.Length];
        Parallel.For(0, builders.Length, i => result[i] = builders[i]());
        return result;
    }

    internal static ArtBundle BuildMain()
    {
        var bundle = new ArtBundle(MainBundle, MainVersion);
        foreach (var font in FontFiles)
            bundle.Writer.Add(ArtPaths.Base + "Fonts/" + font, File.ReadAllBytes(Path.Combine(ContentPaths.DataDir(), "fonts", font)));
        var atlases = new Func<AtlasBuilder>[]
        {
            CommonArt.Build, PuzzleArt.Build, ArrayArt.Build, ShopArt.Build, MiniGameArt.Build, LevelCompleteArt.Build,
            MapArt.Build, MenuArt.Build, DailyArt.Build, ChallengeArt.Build,
        };
        var built = new AtlasBuilder[atlases.Length];
        Parallel.For(0, atlases.Length, i => built[i] = atlases[i]());
        foreach (var atlas in built) atlas.WriteTo(bundle);
        ThemeArt.AddTo(bundle);
        HelpArt.AddTo(bundle);
        MiniGameArt.AddBackgrounds(bundle);
        VideoArt.AddTo(bundle);
        MotionContent.AddTo(bundle);
        return bundle;
    }

    public static readonly string[] FontFiles = ["Quicksand-Bold.ttf", "Quicksand-Medium.ttf"];
}
