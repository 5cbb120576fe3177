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

    private const string Background = "Assets/AssetBundles/Themes/NGameBack/bg00.png";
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

        var background = scene.CreateUIObject("Background", canvas).AddComponent<RawImage>();
        background.RectTransform!.StretchToParent();
        background.Texture = art?.LoadTexture(Background);
        if (background.Texture == null)
            background.Color = Color.FromHex("#7ec8f2");

        var logo = UiBuild.Node(canvas, "Logo", new Vector2(900, 300), new Vector2(0, 420)).AddComponent<Image>();
        logo.Sprite = art?.LoadSprite(Logo);
        logo.PreserveAspect = true;

        var wait = UiBuild.Node(canvas, "Wait", new Vector2(160, 160), new Vector2(0, -220)).AddComponent<Image>();
        wait.Sprite = art?.LoadSprite(Spinner);

        var barBack = UiBuild.Node(canvas, "ProgressBack", new Vector2(640, 48), new Vector2(0, -460)).AddComponent<Image>();
        barBack.Sprite = art?.LoadSprite(BarBack);
        barBack.Type = ImageType.Sliced;
        var bar = scene.CreateUIObject("Progress", barBack.Transform).AddComponent<Image>();
        bar.RectTransform!.StretchToParent();
        bar.Sprite = art?.LoadSprite(BarFill);
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0;

        Online.OnlineServices.Build(scene, art?.LoadFont(UiArt.BoldFont));
        var first = FoundationSetup.AddFirstScreen(scene);
        first.waitRect = wait.RectTransform;
        first.progressBar = bar;
        yield return 1f;
    }

}
