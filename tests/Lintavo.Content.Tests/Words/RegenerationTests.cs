/*
 * Runs the word content generator into a temporary folder and compares its outputs with the
 * committed ones byte for byte, so generation must be repeatable.
 */
namespace Lintavo.Content.Tests.Words;

public sealed class RegenerationTests
{
    /// <summary>
    /// An output is compared only if it is named here.
    /// </summary>
    public static TheoryData<string> Outputs() =>
    [
        "levels", "cgamelevels", "LittleGameInfo.txt", "LGameData3.txt",
        "Other/ShopData.txt", "Other/LimitedPurchase.txt", "Other/QuestData.txt", "Other/AchieveExpData.txt",
    ];

    /// <summary>
    /// Shared by the cases, so generation runs once; the GUID keeps parallel runs apart.
    /// </summary>
    private static readonly Lazy<string> Regenerated = new(() =>
    {
        var dir = Path.Combine(Path.GetTempPath(), "lintavo-words-" + Guid.NewGuid().ToString("N"));
        WordContent.Generate(dir, ContentPaths.DataDir(), TextWriter.Null);
        return dir;
    });

    [Theory]
    [MemberData(nameof(Outputs))]
    public void Regenerating_gives_the_committed_bytes(string file)
    {
        var committed = File.ReadAllBytes(Path.Combine(ContentPaths.DefaultOutput(), file));
        var fresh = File.ReadAllBytes(Path.Combine(Regenerated.Value, file));
        Assert.True(committed.AsSpan().SequenceEqual(fresh), $"{file} differs from a fresh generation: run the content tool and commit");
    }
}
