using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.UI;

namespace Lintavo.Boot;

/// <summary>
/// The loading picture: the sky, the logo, the turning wait icon and the progress bar. The loading scene and the
/// game scene's "Load" screen, which follows it while the start-up runs, draw the same one, so the change of scene
/// shows no second, different screen.
/// </summary>
public static class LoadingLook
{
    public const string Background = "Assets/AssetBundles/Themes/NGameBack/bg00.png";
    public static readonly Color Sky = Color.FromHex("#7ec8f2");

    /// <summary>Builds the picture under <paramref name="parent"/>; the progress bar starts at <paramref name="progress"/>.</summary>
    public static (RectTransform Wait, Image Bar) Build(Transform parent, Func<string, Sprite?> sprite, Texture2D? background, float progress)
    {
        var scene = parent.GameObject.Scene!;
        var back = scene.CreateUIObject("Background", parent).AddComponent<RawImage>();
        back.RectTransform!.StretchToParent();
        back.Texture = background;
        if (background == null)
            back.Color = Sky;

        var logo = UiBuild.Node(parent, "Logo", new Vector2(900, 300), new Vector2(0, 420)).AddComponent<Image>();
        logo.Sprite = sprite("logo");
        logo.PreserveAspect = true;

        var wait = UiBuild.Node(parent, "Wait", new Vector2(160, 160), new Vector2(0, -220)).AddComponent<Image>();
        wait.Sprite = sprite("spinner");

        var barBack = UiBuild.Node(parent, "ProgressBack", new Vector2(640, 48), new Vector2(0, -460)).AddComponent<Image>();
        barBack.Sprite = sprite("bar_back");
        barBack.Type = ImageType.Sliced;
        var bar = scene.CreateUIObject("Progress", barBack.Transform).AddComponent<Image>();
        bar.RectTransform!.StretchToParent();
        bar.Sprite = sprite("bar_fill");
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = progress;
        return (wait.RectTransform!, bar);
    }
}

/// <summary>Turns the wait icon once a second, each turn starting over from the same angle.</summary>
public sealed class WaitTurn : Component
{
    private float _turn;

    protected override void OnUpdate()
    {
        _turn = (_turn + Time.DeltaTime) % 1f;
        Transform.LocalEulerAngles = new Vector3(0, 0, _turn * 360f);
    }
}
