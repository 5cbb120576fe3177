using Lintavo.Content.Words;

namespace Lintavo.Content.Tests.Words;

/// <summary>The committed word lists, loaded once for the validator tests.</summary>
public sealed class WordListsFixture
{
    public WordLists Lists { get; } = WordLists.Load(ContentPaths.DataDir());
}
