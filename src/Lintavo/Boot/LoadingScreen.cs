using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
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

    public string Name => SceneName;

    public IEnumerable<float> Build(Scene scene)
    {
        var art = AssetBundle.LoadFromFile(scene.Runtime.StreamingAssetPath("assetbundles"));
        // The game scene takes this bundle over rather than reading and decoding the art again.
        OpenedArt.Offer(scene.Runtime, art);
        yield return 0.5f;

        var canvas = BootCanvas.Create(scene);

        var (wait, bar) = LoadingLook.Build(canvas, name => art?.LoadSprite(Sprites + name), art?.LoadTexture(LoadingLook.Background), 0f);

        Online.OnlineServices.Build(scene, art?.LoadFont(UiArt.BoldFont));
        var first = FoundationSetup.AddFirstScreen(scene);
        first.waitRect = wait;
        first.progressBar = bar;
        yield return 1f;
    }

}
