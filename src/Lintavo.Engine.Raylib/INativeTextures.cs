using Lintavo.Engine.Assets;

namespace Lintavo.Engine.Raylib;

/// <summary>The GPU side of <see cref="TextureCache{THandle}"/>: uploads, updates in place, frees.</summary>
public interface INativeTextures<THandle>
{
    bool TryUpload(Texture2D source, out THandle handle);

    /// <summary>Replaces the pixels of an existing upload (same size); false when it must be uploaded anew.</summary>
    bool TryUpdate(Texture2D source, THandle handle);

    void Free(THandle handle);
}
