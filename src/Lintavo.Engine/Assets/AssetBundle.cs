using System.Text.Json;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scheduling;

namespace Lintavo.Engine.Assets;

/// <summary>
/// An opened bundle (layout in <see cref="BundleFormat"/>). Assets are found by full entry path or by path without
/// extension and made on first load; loading the same name again gives the same object until it is unloaded.
/// A missing asset, one of another kind, or a broken one gives null and one error in the log; nothing throws.
/// Main thread only.
/// </summary>
public sealed class AssetBundle
{
    private readonly Dictionary<(Type, string), Asset> _loaded = [];
    private BundleArchive? _archive;

    private AssetBundle(BundleArchive archive, string source)
    {
        _archive = archive;
        Source = source;
        Name = archive.Name;
        Version = archive.Version;
    }

    /// <summary>The bundle's name from its manifest.</summary>
    public string Name { get; }

    /// <summary>The version from its manifest.</summary>
    public int Version { get; }

    /// <summary>The file it was read from, or the label given with its bytes.</summary>
    public string Source { get; }

    public bool IsUnloaded => _archive is null;

    /// <summary>The names of everything loadable: asset paths without extension and atlas sprite names, sorted.</summary>
    public IReadOnlyList<string> AssetNames =>
        _archive is null
            ? []
            : _archive.Paths.Where(p => EntryKinds.Of(p) != EntryKind.Sidecar).Select(BundleFormat.AssetName)
                .Concat(_archive.AtlasSprites.Keys).Distinct().Order(StringComparer.Ordinal).ToArray();

    /// <summary>
    /// Opens a bundle file now, on this thread; null (logged) on failure. Only its directory is read here: the file
    /// stays open and each asset's bytes are read from it when the asset is first loaded.
    /// </summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        try
        {
            var bundle = TryOpenFile(path, out var error);
            if (error is not null)
                Log.Error(error);
            return bundle;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"bundle {path} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Opens a bundle from its bytes; null (logged) when they are not a bundle.</summary>
    public static AssetBundle? LoadFromBytes(byte[] bytes, string source = "bundle bytes")
    {
        var bundle = TryOpen(bytes, source, out var error);
        if (error is not null)
            Log.Error(error);
        return bundle;
    }

    /// <summary>Starts reading a bundle file on a worker thread; see <see cref="BundleRequest"/>.</summary>
    public static BundleRequest LoadFromFileAsync(string path, int version, MainThreadQueue queue) => new(path, version, queue);

    /// <summary>Opens without logging; any thread.</summary>
    internal static AssetBundle? TryOpen(byte[] bytes, string source, out string? error) =>
        TryOpen(() => BundleArchive.Open(bytes, source), source, out error);

    /// <summary>Opens a file without logging; any thread. A file that can't be read throws its IOException.</summary>
    internal static AssetBundle? TryOpenFile(string path, out string? error) =>
        TryOpen(() => BundleArchive.OpenFile(path), path, out error);

    private static AssetBundle? TryOpen(Func<BundleArchive> open, string source, out string? error)
    {
        try
        {
            error = null;
            return new AssetBundle(open(), source);
        }
        catch (InvalidDataException e)
        {
            error = e.Message;
            return null;
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException or UnauthorizedAccessException)
        {
            // The caller says why a file can't be read.
            throw;
        }
        catch (Exception e) when (e is ArgumentException or IOException or NotSupportedException or OverflowException)
        {
            // The zip reader rejects some damaged archives with these instead.
            error = $"{source} is not a bundle ({e.GetType().Name}: {e.Message})";
            return null;
        }
    }

    /// <summary>True when <paramref name="name"/> (full path or name without extension) is an asset of any kind.</summary>
    public bool Contains(string name) =>
        _archive is not null
        && ((_archive.Has(name) && EntryKinds.Of(name) != EntryKind.Sidecar)
            || _archive.HasAsset(name) || _archive.AtlasSprites.ContainsKey(name));

    public TextAsset? LoadText(string name) => Load<TextAsset>(name);
    public Texture2D? LoadTexture(string name) => Load<Texture2D>(name);

    /// <summary>An atlas sprite by name, or the sprite of a whole PNG (with its ".sprite.json" borders and pivot).</summary>
    public Sprite? LoadSprite(string name) => Load<Sprite>(name);

    public AudioClip? LoadAudio(string name) => Load<AudioClip>(name);
    public FontAsset? LoadFont(string name) => Load<FontAsset>(name);
    public VideoClip? LoadVideo(string name) => Load<VideoClip>(name);

    /// <summary>The asset <paramref name="name"/> as a <typeparamref name="T"/>, or null (logged).</summary>
    public T? Load<T>(string name) where T : Asset => Load(name, typeof(T)) as T;

    /// <summary>Every asset of kind <typeparamref name="T"/> in the bundle, in name order; broken ones are skipped (logged).</summary>
    public IReadOnlyList<T> LoadAll<T>() where T : Asset
    {
        if (_archive is null || EntryKinds.For(typeof(T)) is not { } kind)
            return [];
        var names = _archive.Paths.Where(p => EntryKinds.Of(p) == kind);
        if (typeof(T) == typeof(Sprite))
            names = names.Concat(_archive.AtlasSprites.Keys);
        return names.Order(StringComparer.Ordinal).ToArray().Select(Load<T>).OfType<T>().ToArray();
    }

    /// <summary>
    /// Closes the bundle; later loads give null. With <paramref name="unloadAllLoadedObjects"/> every asset loaded
    /// from it is marked unloaded too, so the backend frees its copies.
    /// </summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        _archive?.Dispose();
        _archive = null;
        if (unloadAllLoadedObjects)
        {
            foreach (var asset in _loaded.Values)
                asset.Unload();
        }

        _loaded.Clear();
    }

    public override string ToString() => $"AssetBundle({Name} v{Version})";

    private Asset? Load(string name, Type type)
    {
        if (_archive is null)
        {
            Log.Error($"bundle '{Name}' is unloaded; cannot load '{name}'");
            return null;
        }

        if (type == typeof(Sprite) && _archive.AtlasSprites.TryGetValue(name, out var atlasSprite))
            return Cached(type, "atlas:" + name, () => AssetFactory.AtlasSprite(atlasSprite, LoadTexture(atlasSprite.TexturePath), Name));

        if (EntryKinds.For(type) is not { } wanted)
        {
            Log.Error($"bundle '{Name}': assets of type {type.Name} are not loaded from bundles ('{name}')");
            return null;
        }

        var (path, found) = _archive.Resolve(name, wanted);
        if (path is null)
        {
            Log.Error(found is { } other
                ? $"bundle '{Name}': '{name}' is {EntryKinds.Describe(other)}, not a {type.Name}"
                : $"bundle '{Name}': no asset '{name}'");
            return null;
        }

        return Cached(type, path, () => Create(type, path, _archive));
    }

    private Asset? Create(Type type, string path, BundleArchive archive)
    {
        if (type == typeof(Sprite))
            return AssetFactory.WholeSprite(path, LoadTexture(path), archive, Name);
        if (type == typeof(VideoClip))
            return AssetFactory.Video(path, archive, Name);
        return AssetFactory.Simple(type, path, archive.Read(path), Name);
    }

    private Asset? Cached(Type type, string key, Func<Asset?> create)
    {
        if (_loaded.TryGetValue((type, key), out var asset) && !asset.IsUnloaded)
            return asset;
        try
        {
            asset = create();
        }
        catch (Exception e) when (e is InvalidDataException or IOException or JsonException or FormatException
                                      or InvalidOperationException or KeyNotFoundException or ArgumentException
                                      or OverflowException or IndexOutOfRangeException)
        {
            Log.Error($"bundle '{Name}': '{key}' is broken", e);
            asset = null;
        }

        if (asset is null)
            _loaded.Remove((type, key));
        else
            _loaded[(type, key)] = asset;
        return asset;
    }
}
