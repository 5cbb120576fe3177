using System.IO.Compression;
using System.Text;

namespace Lintavo.Content.Words;

/// <summary>Reads the text entries of a written bundle back, for the checks over committed content.</summary>
public static class BundleText
{
    public static SortedDictionary<string, string> Read(string file)
    {
        var entries = new SortedDictionary<string, string>(StringComparer.Ordinal);
        using var zip = ZipFile.OpenRead(file);
        foreach (var entry in zip.Entries)
        {
            using var reader = new StreamReader(entry.Open(), new UTF8Encoding(false));
            entries[entry.FullName] = reader.ReadToEnd();
        }

        return entries;
    }
}
