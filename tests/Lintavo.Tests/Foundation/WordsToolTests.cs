/*
 * Checks WordsTool, a letter tree that holds a word list and looks words up in any case. The tree
 * is filled either at once by AddWords or in steps by the AddWordsStepwise enumerator. The first
 * tests run that enumerator to its end through Built and then query the tree; the last ones watch
 * how many words are in after each frame or step.
 */
using System.Collections;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;

namespace Lintavo.Tests.Foundation;

public class WordsToolTests
{
    private static WordsTool Built(string text)
    {
        var tool = new WordsTool();
        // An enumerator's body runs only through MoveNext, so it must be stepped to the end before
        // any lookup.
        var steps = tool.AddWordsStepwise(text);
        while (steps.MoveNext())
        {
        }
        return tool;
    }

    /// <summary>
    /// The blank line adds no word, so "" is not found. Spaces count as part of a word on both
    /// sides: "trail " is held, but "trail" and " word" are not.
    /// </summary>
    [Theory]
    [InlineData("word", true)]
    [InlineData("wor", false)]
    [InlineData("words", false)]
    [InlineData("WORD", true)]
    [InlineData("WoRd", true)]
    [InlineData("", false)]
    [InlineData(null, false)]
    [InlineData(" word", false)]
    [InlineData("two words", true)]
    [InlineData("trail ", true)]
    [InlineData("trail", false)]
    public void FindWord_holds_exactly_the_listed_words_in_any_case(string? word, bool held) =>
        Assert.Equal(held, Built("word\nTwo Words\n\ntrail \n").FindWord(word));

    [Fact]
    public void Windows_and_unix_line_ends_give_the_same_tree()
    {
        var unix = Built("cat\ndog\nbird\n");
        // Reading CRLF as two line ends must not add empty words, so the count stays 3.
        var windows = Built("cat\r\ndog\r\n\r\nbird\r\n");
        var oldMac = Built("cat\rdog\rbird");
        Assert.Equal(3, unix.Count);
        Assert.Equal(3, windows.Count);
        Assert.Equal(3, oldMac.Count);
        foreach (var w in new[] { "cat", "dog", "bird" })
            Assert.True(windows.FindWord(w) && oldMac.FindWord(w));
    }

    [Fact]
    public void A_word_that_begins_another_shares_its_nodes()
    {
        // "cart" adds one node to the three of "car", and "CAR" follows the same path, so there
        // are four nodes and two distinct words.
        var tool = Built("car\ncart\nCAR\n");
        Assert.Equal(2, tool.Count);
        Assert.Equal(4, tool.NodeCount);
        Assert.Equal(new WordsTool.WordsClass('r', 2, "car", 1), tool.GetNode("CAR"));
        // No word ends at "ca", so its text is empty; that is what separates a prefix from a word.
        Assert.Equal(new WordsTool.WordsClass('a', 1, "", 1), tool.GetNode("ca"));
        Assert.Equal("cart", tool.GetNode("cart")!.Value.str);
        Assert.Null(tool.GetNode("cars"));
    }

    [Fact]
    public void The_tree_grows_past_its_first_size()
    {
        var tool = new WordsTool(capacity: 2);
        // These words need 17 nodes, far more than the starting capacity of 2. "alphab" exists as
        // a path but not as a word.
        tool.AddWords(["alpha", "beta", "gamma", "Alphabet"]);
        Assert.True(tool.FindWord("alphabet") && tool.FindWord("GAMMA"));
        Assert.False(tool.FindWord("alphab"));
    }

    private sealed class Builder : Component
    {
        public WordsTool tool = new();
        public string text = "";
        public bool done;

        public IEnumerator Run()
        {
            // Yielding the enumerator makes the routine wait for it, so done is set only after the
            // last step.
            yield return tool.AddWordsStepwise(text);
            done = true;
        }
    }

    [Fact]
    public void A_list_of_3001_words_builds_over_three_frames_one_then_3000_then_the_end()
    {
        var host = new HeadlessHost();
        var scene = host.NewScene();
        var builder = scene.CreateObject("words").AddComponent<Builder>();
        builder.text = string.Join("\n", Enumerable.Range(0, 3001).Select(i => "w" + i));
        host.RunFrames(1);

        builder.StartRoutine(builder.Run());
        // The first step already runs inside StartRoutine, so one word is in before another frame
        // passes. The next frame adds 3000, and the one after finds nothing left and sets done.
        var counts = new List<int> { builder.tool.Count };
        // The cap of ten entries ends the loop if the build never finishes.
        while (!builder.done && counts.Count < 10)
        {
            host.RunFrames(1);
            counts.Add(builder.tool.Count);
        }
        Assert.Equal([1, 3001, 3001], counts);
    }

    // A clock that moves 1 ms each time it is read, once per step: a budget of 1.5 ms lets two steps share a frame.
    [Theory]
    [InlineData(0.0, new[] { 1, 3001, 6001, 9001, 12001, 12001 })]
    [InlineData(0.0015, new[] { 1, 6001, 12001, 12001 })]
    [InlineData(1.0, new[] { 1, 12001 })]
    public void Later_steps_run_on_in_one_frame_until_its_budget_is_spent(double budget, int[] countsAfterEachFrame)
    {
        var tool = new WordsTool();
        var now = 0.0;
        // The 12001 words take a first step of one word and four of 3000. The first step yields
        // whatever the budget: zero then yields after each step, 1.5 ms after every two, and 1 s
        // lets all four run on to the end.
        var steps = tool.AddWordsStepwise(string.Join("\n", Enumerable.Range(0, 12001).Select(i => "w" + i)), budget,
            () => now += 0.001);
        var counts = new List<int>();
        while (steps.MoveNext())
            counts.Add(tool.Count);
        // The last MoveNext may add words before returning false, so the count is read once more
        // after the loop.
        counts.Add(tool.Count);
        Assert.Equal(countsAfterEachFrame, counts);
    }
}
