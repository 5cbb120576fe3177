using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;

namespace Lintavo.Boot;

/// <summary>
/// The art bundle the loading screen opened, held for the game scene it loads: the file is read once, and the
/// pictures both scenes show are the same texture objects, so they are decoded and uploaded once.
/// </summary>
public sealed class OpenedArt
{
    private AssetBundle? _bundle;

    /// <summary>Holds <paramref name="bundle"/> for the next <see cref="Take"/> of this runtime.</summary>
    public static void Offer(Runtime runtime, AssetBundle? bundle)
    {
        if (bundle == null)
            return;
        var held = runtime.Services.Get<OpenedArt>();
        if (held == null)
            runtime.Services.Set(held = new OpenedArt());
        held._bundle = bundle;
    }

    /// <summary>The bundle offered and still open, left held; null when none.</summary>
    public static AssetBundle? Held(Runtime runtime) =>
        runtime.Services.Get<OpenedArt>()?._bundle is { IsUnloaded: false } bundle ? bundle : null;

    /// <summary>The bundle offered and still open, handed over once (the holder lets go of it); null when none.</summary>
    public static AssetBundle? Take(Runtime runtime)
    {
        var held = runtime.Services.Get<OpenedArt>();
        var bundle = held?._bundle;
        if (held != null)
            held._bundle = null;
        return bundle is { IsUnloaded: false } ? bundle : null;
    }
}
