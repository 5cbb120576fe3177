/*
 * Builds the word content in one pass: main levels, Challenge levels, mini-game lists, then the
 * shop, quest and achievement tables. The word lists are loaded once and feed the generators of
 * the first three stages, while the tables come from code and need no lists. Each stage writes its
 * output before the next begins, so an exception leaves the files of the earlier stages on disk.
 */
using System.Diagnostics;

using Lintavo.Content.Words;

namespace Lintavo.Content;

/// <summary>Entry point of one generator; writes its files under the StreamingAssets folder given.</summary>
public static class WordContent
{
    public static void Generate(string streamingAssets) => Generate(streamingAssets, ContentPaths.DataDir(), Console.Out);

    public static void Generate(string streamingAssets, string dataDir, TextWriter log)
    {
        Directory.CreateDirectory(streamingAssets);
        // One stopwatch runs through all the stages, so each logged time is the total since the
        // start and not the cost of that stage.
        var clock = Stopwatch.StartNew();
        var lists = WordLists.Load(dataDir);
        log.WriteLine($"words: {lists.Answers.Length} answer words, {lists.Dictionary.Length} dictionary words ({clock.ElapsedMilliseconds} ms)");

        var seeds = new LetterAllocator(lists).Allocate();
        var newSet = MainLevelGenerator.Generate(seeds, "new");
        var oldSet = MainLevelGenerator.Generate(seeds, "old");
        // The callback reads earlier levels from dataDir, the input folder, and not from the
        // output folder being written.
        LevelsBundle.Build(newSet, oldSet, lists.Dictionary, f => PreviousLevels.Read(dataDir, f)).Save(Path.Combine(streamingAssets, LevelsBundle.Name));
        log.WriteLine($"words: levels bundle written ({clock.ElapsedMilliseconds} ms)");

        var challenge = new ChallengeGenerator(lists).Generate();
        ChallengeBundle.Build(challenge).Save(Path.Combine(streamingAssets, ChallengeBundle.Name));
        log.WriteLine($"words: Challenge bundle written ({clock.ElapsedMilliseconds} ms)");

        var mini = new MiniGameGenerator(lists);
        WriteText(streamingAssets, MiniGameGenerator.SpellingFile, MiniGameGenerator.FormatSpelling(mini.Spelling()));
        WriteText(streamingAssets, MiniGameGenerator.LetterSetFile, MiniGameGenerator.FormatLetterSets(mini.LetterSetsList()));
        log.WriteLine($"words: mini-game lists written ({clock.ElapsedMilliseconds} ms)");

        // Kept in a variable because its row count is the first offer index: 13 catalogue rows
        // give the offers indexes 13 to 17, the single sequence TableValidator.Shop checks.
        var catalogue = ShopTables.Catalogue();
        WriteText(streamingAssets, TableFile(ShopTables.CatalogueAsset), ShopTables.Format(catalogue, false));
        WriteText(streamingAssets, TableFile(ShopTables.OfferAsset), ShopTables.Format(ShopTables.Offers(catalogue.Count), true));
        WriteText(streamingAssets, TableFile(QuestTables.QuestAsset), QuestTables.FormatQuests(QuestTables.Quests()));
        WriteText(streamingAssets, TableFile(QuestTables.AchieveAsset), QuestTables.FormatAchievements(QuestTables.Achievements()));
        log.WriteLine($"words: text tables written ({clock.ElapsedMilliseconds} ms)");
    }

    /// <summary>The plain file of a text table: its asset name with ".txt" under StreamingAssets.</summary>
    public static string TableFile(string assetName) => assetName + ".txt";

    /// <summary>A plain text file under StreamingAssets, UTF-8 without a byte-order mark.</summary>
    public static void WriteText(string streamingAssets, string relativePath, string text)
    {
        var file = Path.Combine(streamingAssets, relativePath);
        // Relative paths may hold a subfolder, as "Other/ShopData.txt" does, and WriteAllText does
        // not create missing folders.
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text, new System.Text.UTF8Encoding(false));
    }
}
