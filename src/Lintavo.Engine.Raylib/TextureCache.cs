using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// The GPU copies of the engine's textures, one per <see cref="Texture2D"/> object: uploaded on first draw, uploaded
/// again when its <see cref="Texture2D.Version"/> changes, freed once it is unloaded (<see cref="Sweep"/>). A texture
/// that fails to upload is logged once and reported missing until its pixels change.
/// </summary>
public sealed class TextureCache<THandle>(INativeTextures<THandle> native)
{
    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _gone = [];

    public int Count => _entries.Count;

    /// <summary>The current GPU copy of <paramref name="texture"/>; false when it can't be drawn.</summary>
    public bool TryGet(Texture2D texture, out THandle handle)
    {
        if (texture.IsUnloaded)
        {
            handle = default!;
            return false;
        }
        if (_entries.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                handle = entry.Handle;
                return entry.Ok;
            }
            if (entry.Ok && native.TryUpdate(texture, entry.Handle))
            {
                _entries[texture] = entry with { Version = texture.Version };
                handle = entry.Handle;
                return true;
            }
            if (entry.Ok)
                native.Free(entry.Handle);
        }
        var ok = native.TryUpload(texture, out handle);
        if (!ok)
            Log.Error($"texture '{texture.Name}' could not be uploaded ({texture.Width}x{texture.Height}); drawn blank");
        _entries[texture] = new Entry(handle, texture.Version, ok);
        return ok;
    }

    /// <summary>Frees the copies of unloaded textures; the host calls it once per frame.</summary>
    public void Sweep()
    {
        foreach (var (texture, entry) in _entries)
        {
            if (!texture.IsUnloaded)
                continue;
            if (entry.Ok)
                native.Free(entry.Handle);
            _gone.Add(texture);
        }
        foreach (var texture in _gone)
            _entries.Remove(texture);
        _gone.Clear();
    }

    /// <summary>Frees every copy (window closing).</summary>
    public void Clear()
    {
        foreach (var entry in _entries.Values)
        {
            if (entry.Ok)
                native.Free(entry.Handle);
        }
        _entries.Clear();
    }

    private readonly record struct Entry(THandle Handle, int Version, bool Ok);
}
