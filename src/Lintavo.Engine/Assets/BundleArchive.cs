using System.Text.Json;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Assets;

/// <summary>
/// The opened zip of a bundle: its name and version, its entries by path and by asset name, and the sprites its
/// atlases define. Opening reads only the central directory and the head of the manifest (safe on a worker thread);
/// a bundle opened from its file keeps only that in memory and reads each entry from the file when it is loaded;
/// entry path strings and the atlas sidecars are made on first use, entries when loaded. Not thread-safe after
/// opening: the main thread owns it.
/// </summary>
internal sealed class BundleArchive : IDisposable
{
    private readonly ZipDirectory _zip;
    private readonly string _source;
    private readonly List<int> _matches = [];
    private Dictionary<string, AtlasSprite>? _atlasSprites;

    private BundleArchive(ZipDirectory zip, string source, string name, int version)
    {
        _zip = zip;
        _source = source;
        Name = name;
        Version = version;
    }

    public string Name { get; }
    public int Version { get; }

    public IEnumerable<string> Paths
    {
        get
        {
            for (var i = 0; i < _zip.Count; i++)
                yield return _zip.PathOf(i);
        }
    }

    public IReadOnlyDictionary<string, AtlasSprite> AtlasSprites => _atlasSprites ??= IndexAtlases();

    /// <summary>Opens a bundle from its bytes; throws InvalidDataException with a readable message when it is not one.</summary>
    public static BundleArchive Open(byte[] bytes, string source) =>
        Open(ReadZip(() => ZipDirectory.Open(bytes, BundleFormat.ManifestEntry), source), source);

    /// <summary>
    /// Opens the bundle file at <paramref name="path"/>, keeping it open to read entries from until disposed; throws
    /// InvalidDataException with a readable message when it is not a bundle, IOException when it can't be read.
    /// </summary>
    public static BundleArchive OpenFile(string path)
    {
        var file = File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        try
        {
            return Open(ReadZip(() => ZipDirectory.Open(file, BundleFormat.ManifestEntry), path), path);
        }
        catch
        {
            // Nothing else holds the file when opening fails.
            file.Dispose();
            throw;
        }
    }

    private static ZipDirectory ReadZip(Func<ZipDirectory> open, string source)
    {
        try
        {
            return open();
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{source} is not a bundle (bad zip: {e.Message})");
        }
    }

    private static BundleArchive Open(ZipDirectory zip, string source)
    {
        if (zip.SetAside is not { } manifest)
            throw new InvalidDataException($"{source} is not a bundle: it has no {BundleFormat.ManifestEntry}");
        string? name;
        int version;
        try
        {
            (name, version) = BundleManifestHead.Read(zip, manifest);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"{source}: {BundleFormat.ManifestEntry} is not valid JSON ({e.Message})");
        }
        if (string.IsNullOrEmpty(name))
            throw new InvalidDataException($"{source}: {BundleFormat.ManifestEntry} has no bundle name");
        return new BundleArchive(zip, source, name, version);
    }

    public bool Has(string path) => _zip.Find(path) >= 0;

    /// <summary>True when some entry other than a sidecar has this asset name.</summary>
    public bool HasAsset(string name)
    {
        foreach (var path in PathsNamed(name))
        {
            if (EntryKinds.Of(path) != EntryKind.Sidecar)
                return true;
        }
        return false;
    }

    public byte[] Read(string path)
    {
        var record = _zip.Find(path);
        return record >= 0 ? _zip.Read(record) : throw new KeyNotFoundException($"no entry {path}");
    }

    /// <summary>
    /// The entry path of asset <paramref name="name"/> (a full path, or a path without extension) of kind
    /// <paramref name="wanted"/>; when there is none, <c>Found</c> tells the kind the name has instead, if any.
    /// </summary>
    public (string? Path, EntryKind? Found) Resolve(string name, EntryKind wanted)
    {
        if (Has(name))
        {
            var kind = EntryKinds.Of(name);
            return kind == wanted ? (name, kind) : (null, kind);
        }

        var paths = PathsNamed(name);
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

    /// <summary>Closes the bundle's file, if it was opened from one.</summary>
    public void Dispose() => _zip.Dispose();

    // The entry paths with this asset name, in ordinal order, so the same name always resolves the same way.
    private string[] PathsNamed(string name)
    {
        _matches.Clear();
        _zip.FindByName(name, _matches);
        if (_matches.Count == 0)
            return [];
        var paths = new string[_matches.Count];
        for (var i = 0; i < paths.Length; i++)
            paths[i] = _zip.PathOf(_matches[i]);
        Array.Sort(paths, StringComparer.Ordinal);
        return paths;
    }

    private Dictionary<string, AtlasSprite> IndexAtlases()
    {
        var sprites = new Dictionary<string, AtlasSprite>(StringComparer.Ordinal);
        var sidecars = new List<string>();
        for (var i = 0; i < _zip.Count; i++)
        {
            if (_zip.PathEndsWith(i, ".atlas.json"u8))
                sidecars.Add(_zip.PathOf(i));
        }
        sidecars.Sort(StringComparer.Ordinal);
        foreach (var sidecar in sidecars)
            IndexAtlas(sidecar, sprites);
        return sprites;
    }

    private void IndexAtlas(string sidecar, Dictionary<string, AtlasSprite> sprites)
    {
        var texture = sidecar[..^BundleFormat.AtlasSidecar.Length] + ".png";
        try
        {
            if (!Has(texture))
                throw new FormatException($"its texture {texture} is missing");
            foreach (var sprite in BundleJson.ParseAtlas(Read(sidecar), texture))
            {
                if (!sprites.TryAdd(sprite.Name, sprite))
                    Log.Warning($"{_source}: atlas {sidecar} repeats sprite '{sprite.Name}'; the first one is kept");
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only this atlas's sprites go missing; the rest of the bundle stays usable.
            Log.Error($"{_source}: atlas {sidecar} is ignored", e);
        }
    }
}
