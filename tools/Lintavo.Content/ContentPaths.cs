namespace Lintavo.Content;

/// <summary>Where the tool finds its inputs and writes its output.</summary>
public static class ContentPaths
{
    /// <summary>The repository root: the nearest folder above the working directory or the tool that holds Lintavo.sln.</summary>
    public static string RepoRoot()
    {
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Lintavo.sln")))
                    return dir.FullName;
            }
        }
        throw new InvalidOperationException("Lintavo.sln not found above the working directory");
    }

    public static string DefaultOutput() => Path.Combine(RepoRoot(), "src", "Lintavo", "StreamingAssets");

    /// <summary>The tool's committed inputs: word lists with their licences, the blocklist, the font.</summary>
    public static string DataDir() => Path.Combine(RepoRoot(), "tools", "Lintavo.Content", "data");
}
