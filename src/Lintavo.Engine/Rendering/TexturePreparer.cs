using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Engine.Rendering;

/// <summary>
/// Gets textures onto the GPU ahead of their first draw: decoded off the main thread and uploaded between frames,
/// one a frame, once the first screen is up (so start-up is not slowed); those wanted <c>soon</c> (the first
/// screen's) decode at once, side by side, and upload as each is done. The window's host registers one in
/// <see cref="Runtime.Services"/>; without it (tests, no window) textures upload on first draw as before.
/// </summary>
public interface ITexturePreparer
{
    void Prepare(Texture2D texture, bool soon = false);
}

public static class TexturePreparation
{
    /// <summary>Prepares every texture drawn by the graphics under <paramref name="root"/>, inactive ones included.</summary>
    public static void PrepareTextures(this Runtime runtime, GameObject root, bool soon = false)
    {
        if (runtime.Services.Get<ITexturePreparer>() is not { } preparer)
            return;
        foreach (var graphic in root.GetComponentsInChildren<Graphic>(true))
        {
            if (graphic.MainTexture is { } texture)
                preparer.Prepare(texture, soon);
        }
    }
}
