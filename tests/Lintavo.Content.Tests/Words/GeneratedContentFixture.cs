using Lintavo.Content.Words;

namespace Lintavo.Content.Tests.Words;

/// <summary>The committed word content and the word lists, read once for all tests of the collection.</summary>
public sealed class GeneratedContentFixture
{
    public GeneratedContentFixture()
    {
        StreamingAssets = ContentPaths.DefaultOutput();
        Lists = WordLists.Load(ContentPaths.DataDir());
        Levels = BundleText.Read(Path.Combine(StreamingAssets, LevelsBundle.Name));
        Challenge = BundleText.Read(Path.Combine(StreamingAssets, ChallengeBundle.Name));
    }

    public SortedDictionary<string, string> Challenge { get; }

    public string StreamingAssets { get; }
    public WordLists Lists { get; }
    public SortedDictionary<string, string> Levels { get; }
}
