using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Foundation;

// The reference-counted cache: one entry per name, whatever kind was asked for first.
public sealed partial class ABResManager
{
    public static Sprite? LoadAssetSprite(string name) => ins?.loadAssetSprite(name) ?? NoManager<Sprite>(name);

    public static Texture2D? LoadAssetTexture(string name) => ins?.loadAssetTexture(name) ?? NoManager<Texture2D>(name);

    public static VideoClip? LoadAssetVideo(string name) => ins?.loadAssetVideo(name) ?? NoManager<VideoClip>(name);

    /// <summary>One release of the cached object; at a count of 0 it is unloaded and its entry removed.</summary>
    public static void UnloadResources(Asset? res)
    {
        if (res == null || ins == null)
            return;
        foreach (var (name, entry) in ins.dicRes)
        {
            if (ReferenceEquals(entry.value, res))
            {
                ins.Release(name, entry);
                return;
            }
        }
    }

    /// <summary>One release of the entry <paramref name="name"/>; a name the cache does not hold changes nothing.</summary>
    public static void UnloadResources(string name)
    {
        if (ins != null && ins.dicRes.TryGetValue(name, out var entry))
            ins.Release(name, entry);
    }

    /// <summary>Empties the cache and unloads both bundles with everything loaded from them (a scene reload).</summary>
    public static void UnloadAllResources()
    {
        if (ins == null)
            return;
        ins.dicRes.Clear();
        ins.assetBundle?.Unload(true);
        ins.assetNGameLevel?.Unload(true);
    }

    /// <summary>The count of the entry <paramref name="name"/>; 0 when not cached.</summary>
    public int RefCount(string name) => dicRes.TryGetValue(name, out var entry) ? entry.refCount : 0;

    private Sprite? loadAssetSprite(string name) => Load(name, static (b, path) => b.LoadSprite(path));

    private Texture2D? loadAssetTexture(string name) => Load(name, static (b, path) => b.LoadTexture(path));

    private VideoClip? loadAssetVideo(string name) => Load(name, static (b, path) => b.LoadVideo(path));

    private T? Load<T>(string name, Func<AssetBundle, string, T?> load) where T : Asset
    {
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning($"no {typeof(T).Name} name given");
            return null;
        }
        if (dicRes.TryGetValue(name, out var cached))
        {
            if (cached.type != typeof(T))
            {
                // Counting a load the caller cannot use would keep the entry alive forever.
                Log.Warning($"'{name}' is cached as a {cached.type.Name}, not a {typeof(T).Name}");
                return null;
            }
            cached.refCount++;
            return (T)cached.value;
        }
        if (assetBundle == null)
            return null;
        var asset = load(assetBundle, basePath + name);
        if (asset == null)
            return null;
        dicRes[name] = new ABRes(asset.GetType(), asset);
        return asset;
    }

    private void Release(string name, ABRes entry)
    {
        entry.refCount--;
        if (entry.refCount > 0)
            return;
        entry.value.Unload();
        dicRes.Remove(name);
    }

    private static T? NoManager<T>(string name) where T : class
    {
        if (ins == null)
            Log.Warning($"no asset manager in the scene; '{name}' not loaded");
        return null;
    }
}
