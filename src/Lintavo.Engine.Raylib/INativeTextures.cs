using Lintavo.Engine.Assets;

namespace Lintavo.Engine.Raylib;

/// <summary>The GPU side of <see cref="TextureCache{THandle}"/>: uploads, updates in place, frees.</summary>
public interface INativeTextures<THandle>
{
    bool TryUpload(Texture2D source, out THandle handle);

    /// <summary>Replaces the pixels of an existing upload (same size); false when it must be uploaded anew.</summary>
    bool TryUpdate(Texture2D source, THandle handle);

    void Free(THandle handle);

    /// <summary>Starts decoding <paramref name="source"/> off the main thread for a later <see cref="TryUpload"/>.</summary>
    void DecodeAhead(Texture2D source) { }

    /// <summary>Whether the decode started by <see cref="DecodeAhead"/> is done (true when there is none).</summary>
    bool IsDecoded(Texture2D source) => true;

    /// <summary>Drops a decode that will not be uploaded (its texture was unloaded or changed).</summary>
    void DropDecoded(Texture2D source) { }

    /// <summary>Whether every pixel of an upload is opaque (as far as the upload checked; false when unknown).</summary>
    bool IsOpaque(THandle handle) => false;
}
