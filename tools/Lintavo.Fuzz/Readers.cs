/*
 * Builds the table of fuzz targets that the program filters by name and hands one by one to the
 * runner. Each entry pairs a function producing real inputs with a call that reads one input, so
 * building or listing the table loads no seed; the runner asks for the seeds when that reader's
 * turn comes. The read call returns nothing to the runner, which judges a reader by the exceptions
 * leaving the call, its CPU time and the bytes allocated. Short readers are written inline, while
 * those needing a host, saved prefs or a data folder go to the GameReaders, UseReaders and
 * ServiceReaders classes.
 */
using System.Text;
using Lintavo.Content.Words;
using Lintavo.Engine.Animation;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Platform;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;

namespace Lintavo.Fuzz;

/// <summary>
/// Every reader of a file, a saved text, a bundle, the prefs database, the remote values or a service's file. A new
/// reader joins with one line in <see cref="All"/>: a name, how its inputs mutate, its real inputs, and the call
/// reading one input (and using it as the game does).
/// </summary>
public static class Readers
{
    /// <summary>
    /// For readers that must cope with any input: the runner looks for a thrown exception's type in
    /// this list, finds nothing, and so counts every exception as escaped, which makes the run exit
    /// with 1. Bad input has to end in a return value or a default instead. For example, a
    /// FormatException leaving "quest-table" is a finding, though the same exception from "quests",
    /// which starts from the same file, is an accepted refusal.
    /// </summary>
    private static readonly Type[] None = [];
    /// <summary>
    /// For readers that may refuse bad text by throwing. The runner tests with IsInstanceOfType, so
    /// classes derived from FormatException are refusals too, counted in the "refused" column
    /// without failing the run. Everything else still escapes: int.Parse on "abc" throws a
    /// FormatException and passes as a refusal, but on "99999999999" it throws an
    /// OverflowException, which is not a FormatException and becomes a finding unless the parser
    /// converts it.
    /// </summary>
    private static readonly Type[] Format = [typeof(FormatException)];

    /// <summary>
    /// A name does more than label: it is matched by --only, which splits at commas, it names the
    /// findings folder, and its hash is mixed into the random seed. Keep names unique, free of
    /// commas and valid as folder names; renaming one changes the inputs it gets for the same seed,
    /// while reordering entries does not. The last number given to Seeds.Data caps how many
    /// matching entries are taken, smallest first. "dictionary" also cuts its seed to 20,000 bytes,
    /// and "shop-catalogue" passes one input as both tables, so each seed is also read as the other
    /// kind.
    /// </summary>
    public static List<FuzzReader> All() =>
    [
        // Engine: bundles and what they hold, the prefs database, settings.
        new("bundle", InputKind.Binary, Seeds.Bundles, GameReaders.Bundle, None),
        new("atlas", InputKind.Text, () => Seeds.Data("assetbundles", p => p.EndsWith(".atlas.json", StringComparison.Ordinal), 3), GameReaders.Atlas, None),
        new("wav", InputKind.Binary, () => Seeds.Data("sounds", p => p.EndsWith(".wav", StringComparison.Ordinal), 3), b => AudioHeader.LengthSeconds(b, "wav"), None),
        new("wav-clip", InputKind.Binary, () => Seeds.Data("sounds", p => p.EndsWith(".wav", StringComparison.Ordinal), 3), UseReaders.WavClip, None),
        new("png-header", InputKind.Binary, () => Seeds.Data("charaz", p => p.EndsWith(".png", StringComparison.Ordinal), 4), b => PngHeader.TryReadSize(b, out _, out _), None),
        new("silhouette", InputKind.Binary, () => Seeds.Data("charaz", p => p.EndsWith(".png", StringComparison.Ordinal), 4), UseReaders.Silhouette, None),
        new("clips", InputKind.Text, () => Seeds.Data("assetbundles", p => p.Contains("/Anims/") && !p.Contains(".controller."), 6), b => AnimationClipJson.Parse(Utf8(b)), None),
        new("controller", InputKind.Text, () => Seeds.Data("assetbundles", p => p.EndsWith(".controller.json", StringComparison.Ordinal), 4), GameReaders.Controller, None),
        new("prefs-db", InputKind.Binary, Seeds.PrefsFiles, GameReaders.PrefsDb, None),
        new("settings", InputKind.Text, () => [Seeds.Text("""{"ads": {"fillRate": 0.5, "delaySeconds": 2}, "app": {"storeId": "123", "storePageUrl": "https://store.example/{0}"}}""")], b => Settings.Parse(Utf8(b)), None),
        // Game: level texts and their saved progress, saved texts, the dictionary, tables, remote values.
        new("level-text", InputKind.Text, () => Seeds.Data("levels", p => p.Contains("/Level") && p.EndsWith(".txt", StringComparison.Ordinal), 12), GameReaders.LevelText, None),
        new("level-save", InputKind.Text, () => [Seeds.Text("0,1,2,6,0,14,93,0_6_0_2_,3"), Seeds.Text("1,0,0,0,0,0,0,0,0")], GameReaders.LevelSave, None),
        new("string-array", InputKind.Text, () => [Seeds.Text("WORD\nOTHER\n\nTHIRD")], GameReaders.StringArray, None),
        new("saved-value", InputKind.Text, () => [Seeds.Text("""{"type":"System.Int32","value":"42"}"""), Seeds.Text("""{"type":"System.Single","value":"0.5"}""")], GameReaders.SavedValue, None),
        new("remote-values", InputKind.Text, () => [Seeds.Text(GameReaders.RemoteSample)], GameReaders.RemoteValues, None),
        new("dictionary", InputKind.Text, () => Seeds.Data("levels", p => p.EndsWith("dictionary.txt", StringComparison.Ordinal), 1).ConvertAll(d => d[..Math.Min(d.Length, 20_000)]), GameReaders.Dictionary, None),
        new("happiness", InputKind.Text, () => Seeds.Data("levels", p => p.Contains("/Happiness/"), 2), GameReaders.Happiness, None),
        new("quest-table", InputKind.Text, () => [Seeds.File("Other/QuestData.txt")], b => Lintavo.Daily.QuestTable.Parse(Utf8(b)), None),
        new("achieve-tiers", InputKind.Text, () => [Seeds.File("Other/AchieveExpData.txt")], b => Lintavo.Daily.AchieveTiers.Parse(Utf8(b)), None),
        new("cup-target", InputKind.Text, () => Lintavo.Daily.CupTarget.Texts.Select(Seeds.Text).ToList(), b => Lintavo.Daily.CupTarget.Parse(Utf8(b)), None),
        new("shop-catalogue", InputKind.Text, () => [Seeds.File("Other/ShopData.txt"), Seeds.File("Other/LimitedPurchase.txt")], b => Lintavo.Shop.ShopCatalogue.Read(Utf8(b), Utf8(b)), None),
        new("challenge-level", InputKind.Text, () => Seeds.Data("cgamelevels", p => p.EndsWith(".txt", StringComparison.Ordinal), 6), UseReaders.ChallengeLevel, None),
        new("challenge-save", InputKind.Text, UseReaders.ChallengeProgressSeeds, UseReaders.ChallengeProgress, None),
        new("mini-words", InputKind.Text, () => [Seeds.File("LittleGameInfo.txt")], b => Lintavo.SideGames.MiniGameWordReader.ReadBaseData(Utf8(b), []).Count(), None),
        new("mini-letter-sets", InputKind.Text, () => [Seeds.File("LGameData3.txt")], b => Lintavo.SideGames.MiniGameWordReader.ReadBaseData3(Utf8(b), []).Count(), None),
        new("feedback-gift", InputKind.Text, () => [Seeds.Text("2_device-1_200_0_3_1_device-2_50_1_4_0")], b => Lintavo.Daily.FeedbackGift.Find(Utf8(b), "device-1", 0), None),
        new("ad-config", InputKind.Text, () => [Seeds.Text(Lintavo.Online.AdConfigReader.BuiltIn("inter", "rewarded-high", "rewarded"))], b => Lintavo.Online.AdConfigReader.Read(Utf8(b), out _), None),
        new("offer-ladder", InputKind.Text, () => [Seeds.Text("2026_3_10_12_0_0_86400"), Seeds.Text("2026_3_10_11_30_0_3600")], UseReaders.OfferLadder, None),
        new("last-quest-id", InputKind.Text, UseReaders.LastQuestIdSeeds, UseReaders.LastQuestId, None),
        new("moment", InputKind.Text, () => [Seeds.Text("2026-03-10 12:00:00")], b => Lintavo.Shop.Moment.TryRead(Utf8(b), out _), None),
        // The files the local services read from the data folder.
        new("leaderboards", InputKind.Text, () => [Seeds.Text("""{"boards": {"levels": {"p1": 120, "p2": 40}}, "achievements": {"first": 50.5}}""")], ServiceReaders.Leaderboards, None),
        new("social-account", InputKind.Text, () => [Seeds.Text("""{"user": "u1", "token": "t", "permissions": ["public_profile"], "expires": 639000000000000000}""")], ServiceReaders.SocialAccount, None),
        new("cloud-account", InputKind.Text, () => [Seeds.Text("""{"UserId":"0f3a9c2d4b1e8f7a6c5d4e3f2a1b","DisplayName":"Player 0f3a","IsAnonymous":false,"ProviderId":"social"}""")], ServiceReaders.CloudAccount, None),
        new("receipts", InputKind.Text, () => [Seeds.Text("""[{"TransactionId":"a1","ProductId":"lintavo.coins700","PaidUtc":"2026-03-10T12:00:00Z","Confirmed":false},{"TransactionId":"a1","ProductId":"lintavo.coins700","PaidUtc":"2026-03-10T12:00:00Z","Confirmed":true}]""")], ServiceReaders.Receipts, None),
        new("remote-config", InputKind.Text, () => [Seeds.Text("""{"StartAds_Level": 21, "Ads_Intertime_Min": "60", "Ads_RewardShow_OldLevel": true, "AdConfig": "{\"a\":1}", "x": null, "n": 1.5e3}""")], ServiceReaders.RemoteConfig, None),
        new("cloud-db", InputKind.Binary, Seeds.CloudDbFiles, ServiceReaders.CloudDb, None),
        new("storage-path", InputKind.Text, ServiceReaders.StoragePathSeeds, ServiceReaders.StoragePath, None),
        // The content tool's readers of its own tables: a FormatException is their refusal.
        new("shop", InputKind.Text, () => [Seeds.File("Other/ShopData.txt")], b => ShopTables.Parse(Utf8(b), offer: false), Format),
        new("offer", InputKind.Text, () => [Seeds.File("Other/LimitedPurchase.txt")], b => ShopTables.Parse(Utf8(b), offer: true), Format),
        new("quests", InputKind.Text, () => [Seeds.File("Other/QuestData.txt")], b => QuestTables.ParseQuests(Utf8(b)), Format),
        new("achievements", InputKind.Text, () => [Seeds.File("Other/AchieveExpData.txt")], b => QuestTables.ParseAchievements(Utf8(b)), Format),
        new("challenge", InputKind.Text, () => Seeds.Data("cgamelevels", p => p.EndsWith(".txt", StringComparison.Ordinal), 6), b => ChallengeLevel.Parse(0, Utf8(b)), Format),
        new("spelling", InputKind.Text, () => [Seeds.File("LittleGameInfo.txt")], b => MiniGameValidator.ParseSpelling(Utf8(b)), Format),
        new("letter-sets", InputKind.Text, () => [Seeds.File("LGameData3.txt")], b => MiniGameValidator.ParseLetterSets(Utf8(b)), Format),
    ];

    /// <summary>
    /// Decodes without throwing on malformed bytes: each invalid sequence becomes U+FFFD, so a
    /// mutated byte such as 0xFF reaches the parser as a replacement character and an exception
    /// seen by the runner comes from the parser, not from decoding. A leading byte order mark is
    /// not removed either; it arrives as U+FEFF at the start of the text.
    /// </summary>
    private static string Utf8(byte[] b) => Encoding.UTF8.GetString(b);
}
