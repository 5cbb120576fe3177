using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// The GPU copies of the engine's textures, one per <see cref="Texture2D"/> object: uploaded on first draw, uploaded
/// again when its <see cref="Texture2D.Version"/> changes, freed once it is unloaded (<see cref="Sweep"/>). A texture
/// that fails to upload is logged once and reported missing until its pixels change. A texture asked for ahead
/// (<see cref="Prepare"/>) is decoded off the main thread and uploaded between frames by <see cref="PrepareStep"/>,
/// one at a time, so a panel's first frame doesn't carry its atlas's decode and upload.
/// </summary>
public sealed class TextureCache<THandle>(INativeTextures<THandle> native)
{
    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _gone = [];
    private readonly Queue<Texture2D> _ahead = new();
    private Texture2D? _decoding;
    private int _decodingVersion;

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

    /// <summary>Textures asked for ahead and not yet uploaded.</summary>
    public int PreparePending => _ahead.Count + (_decoding == null ? 0 : 1);

    /// <summary>Asks for <paramref name="texture"/>'s upload ahead of its first draw; a texture already uploaded is left alone.</summary>
    public void Prepare(Texture2D texture)
    {
        if (!texture.IsUnloaded && !_entries.ContainsKey(texture) && texture != _decoding && !_ahead.Contains(texture))
            _ahead.Enqueue(texture);
    }

    /// <summary>
    /// One step of the uploads asked for ahead, between frames: uploads the texture whose decode is done, else starts
    /// the next decode. True when it uploaded.
    /// </summary>
    public bool PrepareStep()
    {
        if (_decoding is { } texture)
        {
            if (texture.IsUnloaded || texture.Version != _decodingVersion || _entries.ContainsKey(texture))
            {
                // Drawn meanwhile, unloaded or changed: nothing left to upload ahead.
                native.DropDecoded(texture);
                _decoding = null;
                return false;
            }
            if (!native.IsDecoded(texture))
                return false;
            _decoding = null;
            TryGet(texture, out _);
            return true;
        }
        while (_ahead.TryDequeue(out var next))
        {
            if (next.IsUnloaded || _entries.ContainsKey(next))
                continue;
            (_decoding, _decodingVersion) = (next, next.Version);
            native.DecodeAhead(next);
            break;
        }
        return false;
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
        if (_decoding != null)
            native.DropDecoded(_decoding);
        _decoding = null;
        _ahead.Clear();
    }

    private readonly record struct Entry(THandle Handle, int Version, bool Ok);
}
