using System.IO.Compression;
using System.Text.Json;
using Lintavo.Engine.Assets;

namespace Lintavo.Content.Tests.Art;

/// <summary>A bundle read back from its zip bytes, with the same name rules the game uses to find assets.</summary>
internal sealed class BundleFile
{
    private readonly Dictionary<string, byte[]> _entries = new(StringComparer.Ordinal);
    private readonly HashSet<string> _assetNames = new(StringComparer.Ordinal);

    public BundleFile(byte[] zip)
    {
        using var archive = new ZipArchive(new MemoryStream(zip), ZipArchiveMode.Read);
        foreach (var entry in archive.Entries)
        {
            using var s = entry.Open();
            using var ms = new MemoryStream();
            s.CopyTo(ms);
            _entries[entry.FullName] = ms.ToArray();
        }
        Manifest = JsonSerializer.Deserialize<BundleManifest>(_entries[BundleFormat.ManifestEntry])!;
        foreach (var path in _entries.Keys)
        {
            _assetNames.Add(path);
            _assetNames.Add(BundleFormat.AssetName(path));
            if (path.EndsWith(BundleFormat.AtlasSidecar, StringComparison.Ordinal))
            {
                using var doc = JsonDocument.Parse(_entries[path]);
                var rects = new List<AtlasRect>();
                foreach (var sprite in doc.RootElement.GetProperty("sprites").EnumerateArray())
                {
                    var rect = new AtlasRect(sprite.GetProperty("name").GetString()!, sprite.GetProperty("x").GetInt32(),
                        sprite.GetProperty("y").GetInt32(), sprite.GetProperty("w").GetInt32(), sprite.GetProperty("h").GetInt32(),
                        sprite.GetProperty("border").EnumerateArray().Select(e => e.GetInt32()).ToArray());
                    rects.Add(rect);
                    AtlasSprites.Add(rect.Name);
                }
                AtlasRects[path] = rects;
            }
        }
        _assetNames.UnionWith(AtlasSprites);
    }

    public BundleManifest Manifest { get; }
    public IReadOnlyDictionary<string, byte[]> Entries => _entries;
    public List<string> AtlasSprites { get; } = [];
    public Dictionary<string, List<AtlasRect>> AtlasRects { get; } = new(StringComparer.Ordinal);

    /// <summary>True when the name finds an asset: a full entry path, a path without extension or an atlas sprite.</summary>
    public bool Resolves(string name) => _assetNames.Contains(name);

    public static BundleFile Committed(string bundle) =>
        new(File.ReadAllBytes(Path.Combine(ContentPaths.DefaultOutput(), bundle)));
}

/// <summary>One sprite of an atlas sidecar: pixel rectangle from the top-left and borders (left, bottom, right, top).</summary>
internal sealed record AtlasRect(string Name, int X, int Y, int W, int H, int[] Border);
