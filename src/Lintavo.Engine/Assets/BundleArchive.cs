using System.IO.Compression;
using System.Text.Json;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Assets;

/// <summary>
/// The opened zip of a bundle: its manifest, its entries by path and by asset name, and the sprites its atlases
/// define. Opening reads only the central directory, the manifest and the atlas sidecars (safe on a worker thread);
/// entries are decompressed when loaded. Not thread-safe after opening: the main thread owns it.
/// </summary>
internal sealed class BundleArchive : IDisposable
{
    private readonly ZipArchive _zip;
    private readonly Dictionary<string, ZipArchiveEntry> _entries = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, AtlasSprite> _atlasSprites = new(StringComparer.Ordinal);

    private BundleArchive(ZipArchive zip, BundleManifest manifest)
    {
        _zip = zip;
        Manifest = manifest;
    }

    public BundleManifest Manifest { get; }
    public IEnumerable<string> Paths => _entries.Keys;
    public IReadOnlyDictionary<string, AtlasSprite> AtlasSprites => _atlasSprites;

    /// <summary>Opens a bundle from its bytes; throws InvalidDataException with a readable message when it is not one.</summary>
    public static BundleArchive Open(byte[] bytes, string source)
    {
        ZipArchive zip;
        try
        {
            zip = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{source} is not a bundle (bad zip: {e.Message})");
        }

        try
        {
            var manifest = ReadManifest(zip, source);
            var archive = new BundleArchive(zip, manifest);
            archive.Index(source);
            return archive;
        }
        catch
        {
            zip.Dispose();
            throw;
        }
    }

    public bool Has(string path) => _entries.ContainsKey(path);

    /// <summary>True when some entry other than a sidecar has this asset name.</summary>
    public bool HasAsset(string name) =>
        _byName.TryGetValue(name, out var paths) && paths.Exists(p => EntryKinds.Of(p) != EntryKind.Sidecar);

    public byte[] Read(string path)
    {
        var entry = _entries[path];
        using var stream = entry.Open();
        var bytes = new byte[entry.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>
    /// The entry path of asset <paramref name="name"/> (a full path, or a path without extension) of kind
    /// <paramref name="wanted"/>; when there is none, <c>Found</c> tells the kind the name has instead, if any.
    /// </summary>
    public (string? Path, EntryKind? Found) Resolve(string name, EntryKind wanted)
    {
        if (_entries.ContainsKey(name))
        {
            var kind = EntryKinds.Of(name);
            return kind == wanted ? (name, kind) : (null, kind);
        }

        if (!_byName.TryGetValue(name, out var paths))
            return (null, null);
        foreach (var path in paths)
        {
            if (EntryKinds.Of(path) == wanted)
                return (path, wanted);
        }

        foreach (var path in paths)
        {
            if (EntryKinds.Of(path) != EntryKind.Sidecar)
                return (null, EntryKinds.Of(path));
        }

        return (null, null);
    }

    public void Dispose() => _zip.Dispose();

    private static BundleManifest ReadManifest(ZipArchive zip, string source)
    {
        var entry = zip.GetEntry(BundleFormat.ManifestEntry)
            ?? throw new InvalidDataException($"{source} is not a bundle: it has no {BundleFormat.ManifestEntry}");
        try
        {
            using var stream = entry.Open();
            var manifest = JsonSerializer.Deserialize<BundleManifest>(stream);
            if (manifest is null || string.IsNullOrEmpty(manifest.Name))
                throw new InvalidDataException($"{source}: {BundleFormat.ManifestEntry} has no bundle name");
            return manifest with { Assets = manifest.Assets ?? [] };
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{source}: {BundleFormat.ManifestEntry} is not valid JSON ({e.Message})");
        }
    }

    private void Index(string source)
    {
        foreach (var entry in _zip.Entries)
        {
            // Folders and the manifest are not assets.
            if (entry.FullName.EndsWith('/') || entry.FullName == BundleFormat.ManifestEntry)
                continue;
            _entries[entry.FullName] = entry;
            var name = BundleFormat.AssetName(entry.FullName);
            if (!_byName.TryGetValue(name, out var paths))
                _byName[name] = paths = [];
            paths.Add(entry.FullName);
        }

        foreach (var paths in _byName.Values)
            paths.Sort(StringComparer.Ordinal);

        foreach (var path in _entries.Keys.Where(p => p.EndsWith(BundleFormat.AtlasSidecar, StringComparison.Ordinal)).ToArray())
            IndexAtlas(source, path);
    }

    private void IndexAtlas(string source, string sidecar)
    {
        var texture = sidecar[..^BundleFormat.AtlasSidecar.Length] + ".png";
        try
        {
            if (!_entries.ContainsKey(texture))
                throw new FormatException($"its texture {texture} is missing");
            foreach (var sprite in BundleJson.ParseAtlas(Read(sidecar), texture))
            {
                if (!_atlasSprites.TryAdd(sprite.Name, sprite))
                    Log.Warning($"{source}: atlas {sidecar} repeats sprite '{sprite.Name}'; the first one is kept");
            }
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException
                                      or KeyNotFoundException or InvalidDataException)
        {
            Log.Error($"{source}: atlas {sidecar} is ignored", e);
        }
    }
}
