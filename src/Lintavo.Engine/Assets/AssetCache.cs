using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Assets;

/// <summary>
/// Loaded assets shared by name with a reference count. <see cref="Acquire{T}"/> loads a name once and counts every
/// later acquire; each <see cref="Release(string)"/> or <see cref="Release(Asset)"/> takes one count back, and at
/// zero the entry goes and the asset is unloaded (unless another entry still holds the same object). The rules of
/// a particular game's cache (what counts on a miss, which bundle to load from) belong in that game's code.
/// Main thread only.
/// </summary>
public sealed class AssetCache
{
    private readonly List<Entry> _order = [];
    private readonly Dictionary<string, Entry> _byName = new(StringComparer.Ordinal);

    public int Count => _order.Count;

    /// <summary>
    /// The cached asset <paramref name="name"/> with its count raised, or, when not cached, the result of
    /// <paramref name="load"/> cached with count 1. Null when the load gives null (nothing is cached) or when the name
    /// holds an asset of another type (logged; the count is unchanged).
    /// </summary>
    public T? Acquire<T>(string name, Func<string, T?> load) where T : Asset
    {
        if (_byName.TryGetValue(name, out var entry))
        {
            if (entry.Asset.IsUnloaded)
            {
                // Unloaded behind the cache's back (its bundle went): load it afresh.
                Remove(entry);
            }
            else if (entry.Asset is T cached)
            {
                entry.Count++;
                return cached;
            }
            else
            {
                Log.Error($"asset cache: '{name}' holds a {entry.Asset.GetType().Name}, not a {typeof(T).Name}");
                return null;
            }
        }

        var asset = load(name);
        if (asset is null)
            return null;
        entry = new Entry(name, asset);
        _order.Add(entry);
        _byName[name] = entry;
        return asset;
    }

    /// <summary>The cached asset without counting, or null.</summary>
    public Asset? Peek(string name) => _byName.TryGetValue(name, out var entry) ? entry.Asset : null;

    public bool Contains(string name) => _byName.ContainsKey(name);

    /// <summary>The count of <paramref name="name"/>; 0 when not cached.</summary>
    public int RefCount(string name) => _byName.TryGetValue(name, out var entry) ? entry.Count : 0;

    /// <summary>One release of the entry <paramref name="name"/>; false when the cache does not hold it.</summary>
    public bool Release(string name)
    {
        if (!_byName.TryGetValue(name, out var entry))
            return false;
        Release(entry);
        return true;
    }

    /// <summary>One release of the first entry (in the order entries were made) holding <paramref name="asset"/>.</summary>
    public bool Release(Asset asset)
    {
        var entry = _order.Find(e => ReferenceEquals(e.Asset, asset));
        if (entry is null)
            return false;
        Release(entry);
        return true;
    }

    /// <summary>Empties the cache; with <paramref name="unloadAssets"/> every cached asset is unloaded as well.</summary>
    public void Clear(bool unloadAssets)
    {
        if (unloadAssets)
        {
            foreach (var entry in _order)
                entry.Asset.Unload();
        }

        _order.Clear();
        _byName.Clear();
    }

    private void Release(Entry entry)
    {
        if (--entry.Count > 0)
            return;
        Remove(entry);
        if (!_order.Exists(e => ReferenceEquals(e.Asset, entry.Asset)))
            entry.Asset.Unload();
    }

    private void Remove(Entry entry)
    {
        _order.Remove(entry);
        _byName.Remove(entry.Name);
    }

    private sealed class Entry(string name, Asset asset)
    {
        public string Name { get; } = name;
        public Asset Asset { get; } = asset;
        public int Count { get; set; } = 1;
    }
}
