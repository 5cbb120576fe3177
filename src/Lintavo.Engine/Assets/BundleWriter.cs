using System.IO.Compression;
using System.Text;
using System.Text.Json;

namespace Lintavo.Engine.Assets;

/// <summary>
/// Writes a bundle for the content tools. Output is byte-identical for the same inputs: entries are written in
/// ordinal path order with a fixed timestamp, so a regenerated bundle can be compared with the committed one.
/// </summary>
public sealed class BundleWriter
{
    private static readonly DateTimeOffset FixedTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private readonly SortedDictionary<string, byte[]> _entries = new(StringComparer.Ordinal);

    public BundleWriter(string name, int version)
    {
        Name = name;
        Version = version;
    }

    public string Name { get; }
    public int Version { get; }
    public int Count => _entries.Count;

    /// <summary>Adds or replaces an entry. Paths use '/' and keep their extension.</summary>
    public void Add(string path, byte[] data)
    {
        if (string.IsNullOrEmpty(path) || path.Contains('\\') || path.StartsWith('/') || path.Contains(".."))
            throw new ArgumentException($"bad bundle entry path '{path}'", nameof(path));
        if (path == BundleFormat.ManifestEntry)
            throw new ArgumentException("the manifest entry is written by the writer", nameof(path));
        _entries[path] = data;
    }

    /// <summary>Adds a text entry as UTF-8 without a byte-order mark.</summary>
    public void AddText(string path, string text) => Add(path, new UTF8Encoding(false).GetBytes(text));

    public byte[] ToBytes()
    {
        using var stream = new MemoryStream();
        WriteTo(stream);
        return stream.ToArray();
    }

    public void Save(string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        File.WriteAllBytes(file, ToBytes());
    }

    public void WriteTo(Stream stream)
    {
        using var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true);
        var manifest = new BundleManifest(Name, Version, _entries.Keys.ToArray());
        var manifestBytes = JsonSerializer.SerializeToUtf8Bytes(manifest, new JsonSerializerOptions { WriteIndented = true });
        WriteEntry(zip, BundleFormat.ManifestEntry, manifestBytes);
        foreach (var (path, data) in _entries)
            WriteEntry(zip, path, data);
    }

    private static void WriteEntry(ZipArchive zip, string path, byte[] data)
    {
        // PNG, OGG and zipped data don't shrink; storing them keeps loads cheap.
        var level = path.EndsWith(".png", StringComparison.Ordinal) || path.EndsWith(".ogg", StringComparison.Ordinal)
            ? CompressionLevel.NoCompression
            : CompressionLevel.Optimal;
        var entry = zip.CreateEntry(path, level);
        entry.LastWriteTime = FixedTime;
        using var output = entry.Open();
        output.Write(data);
    }
}
