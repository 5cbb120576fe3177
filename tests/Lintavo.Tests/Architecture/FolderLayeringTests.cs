/*
 * Scans the game's source tree and checks two things: that references between folders go down the
 * layers, and that each declared namespace sits in its home folder. Both checks compare the
 * findings with a hand-kept list in both directions, so an unlisted finding fails and so does an
 * entry that matches nothing. FolderEdges does the reading, matching and layer ranking; the tests
 * only filter and report its results. The two theories run the same CrossFolder scan over small
 * in-memory files, which pins down what text counts as a reference.
 */
using Xunit.Abstractions;

namespace Lintavo.Tests.Architecture;

/// <summary>
/// The game's folders depend downward: foundation, then the UI toolkit, then the subsystems, then Boot over all.
/// The edges that go the other way or sideways today are listed here; the list only shrinks. A new one fails with
/// the lines that make it, and one no longer used fails until it is struck off, so the list stays the truth.
/// </summary>
public sealed class FolderLayeringTests(ITestOutputHelper output)
{
    /// <summary>Upward and sideways edges still standing: the folder that reaches, and the namespace it reaches.</summary>
    private static readonly string[] AllowedEdges =
    [
        "challenge -> Lintavo.Online",
        "challenge -> Lintavo.Puzzle",
        "challenge -> Lintavo.Puzzle.Hints",
        "challenge -> Lintavo.Puzzle.Scenes",
        "challenge -> Lintavo.Shop",
        "daily -> Lintavo.Online",
        "daily -> Lintavo.Puzzle",
        "daily -> Lintavo.Puzzle.Hints",
        "daily -> Lintavo.Shop",
        "progression -> Lintavo.Online",
        "progression -> Lintavo.Puzzle",
        "progression -> Lintavo.Puzzle.Scenes",
        "progression -> Lintavo.Puzzle.Swipe",
        "progression -> Lintavo.Puzzle.Wheel",
        "progression -> Lintavo.Shop",
        "puzzle -> Lintavo.Boot",
        "puzzle -> Lintavo.Challenge",
        "puzzle -> Lintavo.Daily",
        "puzzle -> Lintavo.Online",
        "puzzle -> Lintavo.Progression",
        "puzzle -> Lintavo.Shop",
        "puzzle -> Lintavo.SideGames",
        "services -> Lintavo.Challenge",
        "services -> Lintavo.Daily",
        "services -> Lintavo.Puzzle",
        "services -> Lintavo.Puzzle.Scenes",
        "services -> Lintavo.Shop",
        "shop -> Lintavo.Boot",
        "shop -> Lintavo.Challenge",
        "shop -> Lintavo.Daily",
        "shop -> Lintavo.Online",
        "shop -> Lintavo.Puzzle",
        "shop -> Lintavo.Puzzle.Hints",
        "shop -> Lintavo.Puzzle.Scenes",
        "sidegames -> Lintavo.Online",
        "sidegames -> Lintavo.Puzzle",
        "sidegames -> Lintavo.Puzzle.Scenes",
        "sidegames -> Lintavo.Puzzle.Swipe",
        "sidegames -> Lintavo.Puzzle.Wheel",
        "sidegames -> Lintavo.Shop",
        "ui -> Lintavo.Daily",
        "ui -> Lintavo.Online",
        "ui -> Lintavo.Puzzle",
        "ui -> Lintavo.Shop",
    ];

    /// <summary>Files that declare another folder's namespace, so their edges need no using line.</summary>
    private static readonly string[] AllowedStrays =
    [
        "progression/TolvicGame.Progression.cs",
    ];

    /// <summary>
    /// Held in a static because xUnit makes a new instance of the class for each test, and the tree
    /// need not be read again for each. The tests share this list, so they must only read it.
    /// </summary>
    private static readonly List<FolderEdges.SourceFile> Files = FolderEdges.Read(FolderEdges.GameRoot());

    [Fact]
    public void Every_folder_edge_goes_down_or_is_listed_and_every_listed_edge_is_still_used()
    {
        var edges = FolderEdges.CrossFolder(Files);
        // Reporting comes before the asserts, so the counts and the current edge list are written
        // even when the test then fails.
        Report(edges);
        // From here on only edges that break the layering matter. Several references can share one
        // key, and the set below folds them into one.
        var against = edges.Where(e => !FolderEdges.Downward(e)).ToList();
        var used = against.Select(e => e.Key).ToHashSet();
        var allowed = AllowedEdges.ToHashSet();

        // Matching is by key but the message has one row per reference, so a new edge used on
        // three lines names all three places.
        var fresh = against.Where(e => !allowed.Contains(e.Key))
            .Select(e => $"{Kind(e)} {e.Key}: {e.File}:{e.Line} {e.Text}").ToList();
        Assert.True(fresh.Count == 0,
            "New edges against the layering (reach the other folder through what the scene publishes, or move the code):\n"
            + string.Join("\n", fresh));

        // An entry also goes stale when its edge still exists but now counts as downward, because
        // the used set is built only from edges against the layering.
        var stale = AllowedEdges.Where(k => !used.Contains(k)).ToList();
        Assert.True(stale.Count == 0,
            "Listed edges no longer used; strike them off the list:\n" + string.Join("\n", stale));
    }

    [Fact]
    public void Every_namespace_lives_in_its_own_folder_or_is_listed()
    {
        // This has to be asserted before the strays: a null home also differs from the file's
        // folder, so an unknown namespace would otherwise be reported as a misplaced file.
        var homeless = Files.SelectMany(f => f.Namespaces.Where(n => FolderEdges.HomeOf(n) == null)
            .Select(n => $"{f.Path}: {n}")).ToList();
        Assert.True(homeless.Count == 0, "Namespaces with no home folder in the table:\n" + string.Join("\n", homeless));

        // One foreign namespace is enough to make a file a stray, even if it declares its own
        // folder's namespace too.
        var strays = Files.Where(f => f.Namespaces.Any(n => FolderEdges.HomeOf(n) != f.Folder)).Select(f => f.Path).ToList();
        // Except compares whole path strings exactly, so a list entry must match the scanned path
        // in case and in its forward slashes.
        var fresh = strays.Except(AllowedStrays).ToList();
        Assert.True(fresh.Count == 0, "Files in another folder's namespace:\n" + string.Join("\n", fresh));
        var stale = AllowedStrays.Except(strays).ToList();
        Assert.True(stale.Count == 0, "Listed files now in their own folder's namespace; strike them off:\n" + string.Join("\n", stale));
    }

    /// <summary>
    /// The expected value is the declared namespace, not the full name written.
    /// Puzzle.Motion.Motion must give Lintavo.Puzzle.Motion, with the last part taken as a type,
    /// and Online.AdOverlay must resolve although the Lintavo prefix is left out.
    /// </summary>
    [Theory]
    [InlineData("ui", "using Lintavo.Shop;", "Lintavo.Shop")]
    [InlineData("foundation", "using static Lintavo.Daily.Gifts;", "Lintavo.Daily")]
    [InlineData("shop", "using Mover = Lintavo.Puzzle.Motion.Motion;", "Lintavo.Puzzle.Motion")]
    [InlineData("foundation", "        if (Lintavo.Online.GoogleManager.ins != null)", "Lintavo.Online")]
    [InlineData("ui", "        var busy = !Online.AdOverlay.Showing;", "Lintavo.Online")]
    [InlineData("daily", "        var game = global::Lintavo.Puzzle.TolvicGame.ins;", "Lintavo.Puzzle")]
    public void A_reference_in_any_written_form_is_an_edge(string folder, string line, string ns)
    {
        var edges = FolderEdges.CrossFolder(Fixture(folder, line));

        // Single also rules out a double count, such as one line giving both Lintavo.Puzzle and
        // Lintavo.Puzzle.Motion.
        var edge = Assert.Single(edges);
        Assert.Equal(ns, edge.Namespace);
        Assert.False(FolderEdges.Downward(edge));
    }

    [Theory]
    [InlineData("puzzle", "using Lintavo.Foundation;")]
    [InlineData("puzzle", "// Online.AdOverlay.Showing is read by the caller")]
    [InlineData("puzzle", "        Log.Info(\"Shop.ConstManager moved\");")]
    [InlineData("puzzle", "        var x = game.UI.Shop.Count;")]
    [InlineData("shop", "using Lintavo.Shop.Rows;")]
    [InlineData("shop", "using Lintavo.Engine.UI;")]
    public void Downward_own_folder_and_non_references_make_no_edge_against_the_layering(string folder, string line)
    {
        var edges = FolderEdges.CrossFolder(Fixture(folder, line));

        // Downward edges may be present, as for the puzzle file that uses Foundation; only upward
        // or sideways ones fail.
        Assert.DoesNotContain(edges, e => !FolderEdges.Downward(e));
    }

    // A file of the folder holding the line, beside one file per folder declaring that folder's namespaces.
    private static List<FolderEdges.SourceFile> Fixture(string folder, string line) =>
    [
        new(folder, folder + "/Probe.cs", ["namespace " + FolderEdges.Homes[folder][0] + ";", line], [FolderEdges.Homes[folder][0]]),
        .. FolderEdges.Homes.Where(h => h.Key != folder)
            .Select(h => new FolderEdges.SourceFile(h.Key, h.Key + "/Home.cs", [], [h.Value[0], h.Value[0] + ".Rows", h.Value[0] + ".Motion"])),
        new("shop", "shop/Rows.cs", [], ["Lintavo.Shop.Rows"]),
    ];

    /// <summary>
    /// Anything not higher is called sideways, which fits because the caller passes only edges that
    /// failed Downward.
    /// </summary>
    private static string Kind(FolderEdge e) => FolderEdges.Layer(e.To) > FolderEdges.Layer(e.From) ? "upward" : "sideways";

    private void Report(List<FolderEdge> edges)
    {
        var usingLines = edges.Count(e => e.Text.StartsWith("using ", StringComparison.Ordinal));
        var pairs = edges.Select(e => (e.From, e.To)).Distinct().ToList();
        // A two-way pair appears in both orders, so the ordinal test keeps one: (puzzle, shop)
        // stays and (shop, puzzle) is dropped.
        var twoWay = pairs.Where(p => string.CompareOrdinal(p.From, p.To) < 0 && pairs.Contains((p.To, p.From))).ToList();
        var against = edges.Where(e => !FolderEdges.Downward(e)).ToList();
        output.WriteLine($"cross-folder references: {edges.Count} ({usingLines} using lines, {edges.Count - usingLines} qualified names)");
        // The two numbers after each pair are the references from the first folder to the second,
        // then those coming back.
        output.WriteLine($"folder pairs: {pairs.Count}; two-way: {twoWay.Count} ({string.Join(", ", twoWay.Select(p =>
            $"{p.From}<->{p.To} {edges.Count(e => e.From == p.From && e.To == p.To)}/{edges.Count(e => e.From == p.To && e.To == p.From)}"))})");
        // Pairs are coarser than listed edges: shop reaching Lintavo.Puzzle, Puzzle.Hints and
        // Puzzle.Scenes is three edges but one folder pair.
        output.WriteLine($"against the layering: {against.Count} references, {against.Select(e => e.Key).Distinct().Count()} listed edges, "
            + $"{against.Select(e => (e.From, e.To)).Distinct().Count()} folder pairs");
        // Keys are printed sorted, quoted and with a trailing comma, the form of the AllowedEdges
        // entries, so the output can be pasted there.
        foreach (var key in against.Select(e => e.Key).Distinct().Order(StringComparer.Ordinal))
            output.WriteLine($"        \"{key}\",");
    }
}
