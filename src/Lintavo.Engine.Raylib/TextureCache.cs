using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// The GPU copies of the engine's textures, one per <see cref="Texture2D"/> object: uploaded on first draw, uploaded
/// again when its <see cref="Texture2D.Version"/> changes, freed once it is unloaded or has not been drawn for a
/// while (<see cref="Sweep"/>). A texture
/// that fails to upload is logged once and reported missing until its pixels change. A texture asked for ahead
/// (<see cref="Prepare"/>) is decoded off the main thread and uploaded between frames by <see cref="PrepareStep"/>,
/// one at a time, so a panel's first frame doesn't carry its atlas's decode and upload.
/// </summary>
public sealed class TextureCache<THandle>(INativeTextures<THandle> native)
{
    private readonly Dictionary<Texture2D, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture2D> _gone = [];
    private readonly Queue<Texture2D> _ahead = new();
    private readonly List<Decode> _decoding = [];

    public int Count => _entries.Count;

    /// <summary>Pixels of the GPU copies held, as RGBA bytes.</summary>
    public long Bytes
    {
        get
        {
            var bytes = 0L;
            foreach (var (texture, entry) in _entries)
            {
                if (entry.Ok)
                    bytes += 4L * texture.Width * texture.Height;
            }
            return bytes;
        }
    }

    /// <summary>The current GPU copy of <paramref name="texture"/> for drawing this frame; false when it can't be drawn.</summary>
    public bool TryGet(Texture2D texture, out THandle handle) => TryGet(texture, out handle, _frame);

    // usedAt: the drawn frame, or NotDrawnYet for an upload ahead of the first draw.
    private bool TryGet(Texture2D texture, out THandle handle, long usedAt)
    {
        if (texture.IsUnloaded)
        {
            handle = default!;
            return false;
        }
        ref var entry = ref CollectionsMarshal.GetValueRefOrNullRef(_entries, texture);
        if (!Unsafe.IsNullRef(ref entry))
        {
            if (usedAt != NotDrawnYet)
                entry.LastDrawn = usedAt;
            if (entry.Version == texture.Version)
            {
                handle = entry.Handle;
                return entry.Ok;
            }
            if (entry.Ok && native.TryUpdate(texture, entry.Handle))
            {
                entry.Version = texture.Version;
                handle = entry.Handle;
                return true;
            }
            if (entry.Ok)
                native.Free(entry.Handle);
        }
        var ok = native.TryUpload(texture, out handle);
        if (!ok)
            Log.Error($"texture '{texture.Name}' could not be uploaded ({texture.Width}x{texture.Height}); drawn blank");
        _entries[texture] = new Entry { Handle = handle, Version = texture.Version, Ok = ok, LastDrawn = usedAt };
        return ok;
    }

    /// <summary>Whether <paramref name="texture"/>'s GPU copy is known to be opaque in every pixel; uploads it if needed.</summary>
    public bool IsOpaque(Texture2D texture) => TryGet(texture, out var handle) && native.IsOpaque(handle);

    /// <summary>
    /// Starts, all at once on the thread pool, the decodes of the textures <paramref name="list"/> draws that have no
    /// GPU copy yet, from command <paramref name="first"/> on (those before it are covered): a frame that brings
    /// several new pictures waits for the slowest decode, not for each in turn.
    /// </summary>
    public void DecodeNew(DrawList list, int first = 0)
    {
        foreach (ref readonly var command in list.Commands[first..])
        {
            if (command.Texture is { IsUnloaded: false } texture && !_entries.ContainsKey(texture))
                native.DecodeAhead(texture);
        }
    }

    /// <summary>Textures asked for ahead and not yet uploaded.</summary>
    public int PreparePending => _ahead.Count + _decoding.Count;

    /// <summary>
    /// Asks for <paramref name="texture"/>'s upload ahead of its first draw; a texture already uploaded is left alone.
    /// A texture wanted <paramref name="soon"/> (the first screen's, while the start-up still runs) starts decoding at
    /// once, beside any others, and is uploaded at the next step after its decode; the others wait their turn, one at
    /// a time, and only at steps that allow them.
    /// </summary>
    public void Prepare(Texture2D texture, bool soon = false)
    {
        if (texture.IsUnloaded || _entries.ContainsKey(texture) || IsDecoding(texture))
            return;
        if (soon)
        {
            _decoding.Add(new Decode(texture, texture.Version, true));
            native.DecodeAhead(texture);
        }
        else if (!_ahead.Contains(texture))
        {
            _ahead.Enqueue(texture);
        }
    }

    /// <summary>
    /// One step of the uploads asked for ahead, between frames: uploads every texture wanted soon whose decode is
    /// done and, when <paramref name="aheadToo"/>, the one other whose decode is done, else starts the next of those
    /// decodes. True when it uploaded.
    /// </summary>
    public bool PrepareStep(bool aheadToo = true)
    {
        var uploaded = false;
        var aheadBusy = false;
        for (var i = 0; i < _decoding.Count;)
        {
            var decode = _decoding[i];
            var texture = decode.Texture;
            if (texture.IsUnloaded || texture.Version != decode.Version || _entries.ContainsKey(texture))
            {
                // Drawn meanwhile, unloaded or changed: nothing left to upload ahead.
                native.DropDecoded(texture);
                _decoding.RemoveAt(i);
                continue;
            }
            if (!native.IsDecoded(texture) || (!decode.Soon && (!aheadToo || uploaded)))
            {
                aheadBusy |= !decode.Soon;
                i++;
                continue;
            }
            _decoding.RemoveAt(i);
            TryGet(texture, out _, NotDrawnYet);
            uploaded = true;
        }
        if (!aheadToo || aheadBusy || uploaded)
            return uploaded;
        while (_ahead.TryDequeue(out var next))
        {
            if (next.IsUnloaded || _entries.ContainsKey(next))
                continue;
            _decoding.Add(new Decode(next, next.Version, false));
            native.DecodeAhead(next);
            break;
        }
        return false;
    }

    private bool IsDecoding(Texture2D texture)
    {
        foreach (var decode in _decoding)
        {
            if (decode.Texture == texture)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Drawn frames after which a texture not drawn in them is let go (about ten seconds of a moving screen): the
    /// pictures of a closed screen leave memory, and come back, decoded side by side, when it opens again. A
    /// texture asked for ahead is kept until its first draw.
    /// </summary>
    public const int ReleaseAfterFrames = 600;

    private const long NotDrawnYet = long.MaxValue;
    private long _frame;

    /// <summary>
    /// Frees the copies of unloaded textures and of those not drawn in the last <see cref="ReleaseAfterFrames"/>
    /// drawn frames; the host calls it once per drawn frame, before drawing.
    /// </summary>
    public void Sweep()
    {
        _frame++;
        var releaseIdle = _frame % 60 == 0;
        foreach (var (texture, entry) in _entries)
        {
            var idle = releaseIdle && entry.LastDrawn != NotDrawnYet && _frame - entry.LastDrawn > ReleaseAfterFrames;
            if (!texture.IsUnloaded && !idle)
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
        foreach (var decode in _decoding)
            native.DropDecoded(decode.Texture);
        _decoding.Clear();
        _ahead.Clear();
    }

    private struct Entry
    {
        public THandle Handle;
        public int Version;
        public bool Ok;
        public long LastDrawn;
    }

    private readonly record struct Decode(Texture2D Texture, int Version, bool Soon);
}
