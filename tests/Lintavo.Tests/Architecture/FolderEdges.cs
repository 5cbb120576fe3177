using System.Text.RegularExpressions;

namespace Lintavo.Tests.Architecture;

/// <summary>One reference from a file of one game folder to a namespace whose home is another.</summary>
public sealed record FolderEdge(string From, string Namespace, string To, string File, int Line, string Text)
{
    /// <summary>The allow-list's form: the folder that reaches and the namespace it reaches.</summary>
    public string Key => From + " -> " + Namespace;
}

/// <summary>
/// Reads the game's sources and finds where its folders reach each other: `using` lines (plain, static, alias) and
/// names written with their namespace in code (`Lintavo.Online.GoogleManager`, or `Online.GoogleManager` from inside
/// `Lintavo`, which needs no using line). Comment lines are skipped.
/// </summary>
public static partial class FolderEdges
{
    /// <summary>Each game folder and the namespace roots that live in it.</summary>
    public static readonly IReadOnlyDictionary<string, string[]> Homes = new Dictionary<string, string[]>
    {
        ["foundation"] = ["Lintavo.Foundation", "VZClass"],
        ["ui"] = ["Lintavo.UI"],
        ["puzzle"] = ["Lintavo.Puzzle"],
        ["progression"] = ["Lintavo.Progression"],
        ["shop"] = ["Lintavo.Shop"],
        ["services"] = ["Lintavo.Online"],
        ["daily"] = ["Lintavo.Daily"],
        ["challenge"] = ["Lintavo.Challenge"],
        ["sidegames"] = ["Lintavo.SideGames"],
        ["Boot"] = ["Lintavo.Boot"],
    };

    /// <summary>Lower layers come first: a folder may reach any folder of a lower layer, none of its own or above.</summary>
    public static int Layer(string folder) => folder switch
    {
        "foundation" => 0,
        "ui" => 1,
        "Boot" => 3,
        _ => 2,
    };

    public static string GameRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Lintavo.sln")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "src", "Lintavo");
    }

    /// <summary>The folder whose namespace root <paramref name="ns"/> starts with, or null for one outside the game.</summary>
    public static string? HomeOf(string ns)
    {
        foreach (var (folder, roots) in Homes)
        {
            foreach (var root in roots)
            {
                if (ns == root || ns.StartsWith(root + ".", StringComparison.Ordinal))
                    return folder;
            }
        }
        return null;
    }

    public sealed record SourceFile(string Folder, string Path, string[] Lines, string[] Namespaces);

    /// <summary>Every source file under the game's folders (Program.cs at the root is the entry point and stands above all).</summary>
    public static List<SourceFile> Read(string root)
    {
        var files = new List<SourceFile>();
        foreach (var dir in Directory.GetDirectories(root).Order(StringComparer.Ordinal))
        {
            var folder = System.IO.Path.GetFileName(dir);
            if (folder is "bin" or "obj" or "StreamingAssets")
                continue;
            foreach (var path in Directory.EnumerateFiles(dir, "*.cs", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
            {
                var lines = File.ReadAllLines(path);
                var namespaces = lines.Select(l => NamespaceLine().Match(l)).Where(m => m.Success)
                    .Select(m => m.Groups[1].Value).ToArray();
                files.Add(new SourceFile(folder, System.IO.Path.GetRelativePath(root, path).Replace('\\', '/'), lines, namespaces));
            }
        }
        return files;
    }

    /// <summary>The references of <paramref name="files"/> that leave their folder.</summary>
    public static List<FolderEdge> CrossFolder(IReadOnlyList<SourceFile> files)
    {
        // Longest first, so a name resolves to the deepest namespace that holds it.
        var declared = files.SelectMany(f => f.Namespaces).Distinct()
            .OrderByDescending(n => n.Length).ToArray();
        var edges = new List<FolderEdge>();
        foreach (var file in files)
        {
            for (var i = 0; i < file.Lines.Length; i++)
            {
                var line = file.Lines[i];
                var trimmed = line.TrimStart();
                if (trimmed.StartsWith("//", StringComparison.Ordinal) || trimmed.StartsWith('*') ||
                    trimmed.StartsWith("namespace ", StringComparison.Ordinal))
                    continue;
                IEnumerable<string> names = UsingLine().Match(line) is { Success: true } u
                    ? [u.Groups[1].Value]
                    : QualifiedName().Matches(StripStrings(line)).Select(m => m.Groups[1].Value);
                foreach (var name in names)
                {
                    var full = name.StartsWith("Lintavo.", StringComparison.Ordinal) || name.StartsWith("VZClass", StringComparison.Ordinal)
                        ? name
                        : "Lintavo." + name;
                    var ns = declared.FirstOrDefault(d => full == d || full.StartsWith(d + ".", StringComparison.Ordinal));
                    if (ns == null || HomeOf(ns) is not { } to || to == file.Folder)
                        continue;
                    edges.Add(new FolderEdge(file.Folder, ns, to, file.Path, i + 1, trimmed));
                }
            }
        }
        return edges;
    }

    /// <summary>Whether the edge goes to a lower layer, which needs no leave.</summary>
    public static bool Downward(FolderEdge edge) => Layer(edge.To) < Layer(edge.From);

    private static string StripStrings(string line) => StringLiteral().Replace(line, "\"\"");

    [GeneratedRegex(@"^\s*namespace\s+([A-Za-z_][\w.]*)")]
    private static partial Regex NamespaceLine();

    // `using X;`, `using static X.Type;`, `using Alias = X.Type;`, with or without `global`.
    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?:static\s+)?(?:\w+\s*=\s*)?(?:global::)?([A-Za-z_][\w.]*)\s*;")]
    private static partial Regex UsingLine();

    // A name written with its namespace: not a member of something else (no word or dot before it).
    [GeneratedRegex(@"(?<![\w.])(?:global::)?((?:Lintavo\.)?(?:Foundation|UI|Puzzle|Progression|Shop|Online|Daily|Challenge|SideGames|Boot)(?:\.[A-Za-z_]\w*)+|VZClass(?:\.[A-Za-z_]\w*)+)")]
    private static partial Regex QualifiedName();

    [GeneratedRegex(@"@?""(?:[^""\\]|\\.)*""")]
    private static partial Regex StringLiteral();
}
