using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;
using Lintavo.Foundation;

namespace Lintavo.Boot;

/// <summary>
/// The first scene: the sky background, the logo, the turning wait icon and a progress bar that follows the game
/// scene's background load (the loading component drives both). Without the art bundle it still shows plain shapes.
/// </summary>
public sealed class LoadingScreen : ISceneBuilder
{
    public const string SceneName = "Loading";
    private const string Sprites = "Assets/AssetBundles/UISprites/";

    private const string Background = LoadingLook.Background;
    private const string Logo = Sprites + "logo", Spinner = Sprites + "spinner", BarBack = Sprites + "bar_back", BarFill = Sprites + "bar_fill";
    private static readonly string[] SpriteNames = [Logo, Spinner, BarBack, BarFill];

    public string Name => SceneName;

    /// <summary>
    /// Opens the art bundle before the window does and asks for this screen's pictures soon, so they decode on other
    /// cores while the window opens instead of on the main thread at the first frame.
    /// </summary>
    public static void OpenArtEarly(Runtime runtime)
    {
        if (OpenArt(runtime) is not { } art || runtime.Services.Get<ITexturePreparer>() is not { } preparer)
            return;
        if (art.LoadTexture(Background) is { } background)
            preparer.Prepare(background, soon: true);
        foreach (var name in SpriteNames)
        {
            if (art.LoadSprite(name) is { } sprite)
                preparer.Prepare(sprite.Texture, soon: true);
        }
    }

    private static AssetBundle? OpenArt(Runtime runtime)
    {
        var art = AssetBundle.LoadFromFile(runtime.StreamingAssetPath("assetbundles"));
        // The game scene takes this bundle over rather than reading and decoding the art again.
        OpenedArt.Offer(runtime, art);
        return art;
    }

    public IEnumerable<float> Build(Scene scene)
    {
        var art = OpenedArt.Held(scene.Runtime) ?? OpenArt(scene.Runtime);
        yield return 0.5f;

        var canvas = BootCanvas.Create(scene);

        var (wait, bar) = LoadingLook.Build(canvas, name => art?.LoadSprite(Sprites + name), art?.LoadTexture(Background), 0f);

        Online.OnlineServices.Build(scene, art?.LoadFont(UiArt.BoldFont));
        var first = FoundationSetup.AddFirstScreen(scene);
        first.waitRect = wait;
        first.progressBar = bar;
        yield return 1f;
    }

}
