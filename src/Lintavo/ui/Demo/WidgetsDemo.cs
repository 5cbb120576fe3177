/*
 * Builds the demo scene in steps, yielding a rising value after each one. Build first fills the
 * art and font fields, because the Sprite and Caption helpers read them, then makes the canvas and
 * passes its transform to the Add methods. Those place their pieces through Rect, which creates
 * the child object, and through Picture and Caption, which put an image or a label on it.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI.Demo;

/// <summary>
/// A look at the toolkit's shapes, buttons, toggle, pager, shine sweep and small animations on one screen. Art
/// comes from the "assetbundles" bundle when it is there; without it the pieces draw as plain shapes.
/// </summary>
public sealed partial class WidgetsDemo : ISceneBuilder
{
    public const string SceneName = "WidgetsDemo";
    private const string SpritePrefix = "Assets/AssetBundles/UISprites/";
    private const string FontName = "Assets/AssetBundles/Fonts/Quicksand-Bold.ttf";

    private AssetBundle? art;
    private FontAsset? font;

    public string Name => SceneName;

    /// <summary>
    /// As an iterator it does nothing until the caller steps it. The first step loads the art and
    /// makes the backdrop, the second adds title and buttons, the third the rest, so a caller that
    /// stops early leaves a partial screen.
    /// </summary>
    public IEnumerable<float> Build(Scene scene)
    {
        art = AssetBundle.LoadFromFile(scene.Runtime.StreamingAssetPath("assetbundles"));
        font = art?.LoadFont(FontName);
        var canvasGo = scene.CreateUIObject("Canvas");
        canvasGo.AddComponent<CanvasScaler>();
        canvasGo.AddComponent<Canvas>();
        var root = canvasGo.Transform;
        var back = Rect(root, "Back", 0, 0, 1080, 1920).AddComponent<Image>();
        back.Color = Color.FromHex("#1d2a4a");
        yield return 0.2f;
        AddTitle(root);
        AddButtons(root);
        yield return 0.5f;
        AddShapes(root);
        AddPager(root);
        AddMovers(root);
        yield return 1f;
    }

    /// <summary>
    /// Takes the bare name without folder or extension: "dot" is looked up as
    /// "Assets/AssetBundles/UISprites/dot". Null when the bundle did not load.
    /// </summary>
    private Sprite? Sprite(string name) => art?.LoadSprite(SpritePrefix + name);

    /// <summary>
    /// The parent must be one whose new children get a RectTransform, as those under the canvas do
    /// here; otherwise the first assignment throws.
    /// </summary>
    private static GameObject Rect(Transform parent, string name, float x, float y, float w, float h)
    {
        var go = parent.GameObject.CreateChild(name);
        go.RectTransform!.AnchoredPosition = new Vector2(x, y);
        go.RectTransform.SizeDelta = new Vector2(w, h);
        return go;
    }

    private Image Picture(Transform parent, string name, string sprite, float x, float y, float w, float h, Color? tint = null)
    {
        var img = Rect(parent, name, x, y, w, h).AddComponent<Image>();
        img.Sprite = Sprite(sprite);
        // A sprite without a tint keeps the image's initial colour; a tint is applied with or
        // without a sprite, and a missing sprite without a tint gives plain white.
        if (img.Sprite == null || tint != null)
            img.Color = tint ?? Color.White;
        return img;
    }

    private Label Caption(Transform parent, string text, float x, float y, float size = 44, float w = 600)
    {
        // The box height follows the font size: the default 44 gives 70.4, the pager's 60 gives
        // 96.
        var label = Rect(parent, "Text", x, y, w, size * 1.6f).AddComponent<Label>();
        label.Font = font;
        label.FontSize = size;
        label.Text = text;
        label.Alignment = TextAnchor.MiddleCenter;
        // Captions lie on top of buttons, so they must not catch the presses meant for the button
        // below.
        label.RaycastTarget = false;
        return label;
    }

    private void AddTitle(Transform root)
    {
        var logo = Picture(root, "Logo", "logo", 0, 760, 720, 300, Color.White);
        logo.PreserveAspect = true;
        var sweep = logo.AddComponent<SetFlowlightMaterial>();
        sweep.power = 0.8f;
        sweep.largeWidth = 0.01f;
        logo.AddComponent<PlayAnim>();
    }

    private void AddButtons(Transform root)
    {
        Caption(root, "Buttons", 0, 560);
        StandardButton(root, "BtnPlay", "btn_green", "PLAY", -330, 440, true);
        StandardButton(root, "BtnOff", "btn_green", "OFF", 0, 440, false);
        var squash = StandardButton(root, "BtnSquash", "btn_orange", "SQUASH", 330, 440, true);
        // StandardButton has just added this component, so the lookup finds it. It goes so that
        // the press is animated by ButtonAnimal2 alone.
        GameObject.Destroy(squash.GetComponent<ButtonAnimalEvent>()!);
        var anim2 = squash.AddComponent<ButtonAnimal2>();
        anim2.rectBtn = squash.RectTransform;

        var toggleImg = Picture(root, "SoundSwitch", "btn_sound_on", -120, 290, 130, 130);
        var toggle = toggleImg.AddComponent<ButtonChange>();
        toggle.targetImage = toggleImg;
        toggle.changeKind = ButtonChange.ChangeKind.Image;
        // Off comes first and on second, while the picture starts out with the on sprite; without
        // art both entries are null.
        toggle.changeSprite = [Sprite("btn_sound_off"), Sprite("btn_sound_on")];
        toggleImg.AddComponent<Button>().OnClick.AddListener(toggle.ChangeImage);
        toggleImg.AddComponent<ButtonAnimalEvent>();
        var gift = Picture(root, "Gift", "btn_video", 120, 290, 130, 130);
        gift.AddComponent<PlayAnim2>().waitTime = 2;
    }

    private GameObject StandardButton(Transform root, string name, string sprite, string text, float x, float y, bool on)
    {
        var img = Picture(root, name, sprite, x, y, 280, 120);
        img.Type = ImageType.Sliced;
        // At 260 wide the caption leaves 10 units on either side of the 280 button.
        var label = Caption(img.Transform, text, 0, 4, 46, 260);
        label.Outline = new TextEffect(Color.FromHex("#2b5f1a"), new Vector2(2, -2));
        var button = img.AddComponent<Button>();
        button.ColorTint = false;
        button.Interactable = on;
        img.AddComponent<ButtonUpdate>();
        img.AddComponent<ButtonAnimalEvent>();
        return img.GameObject;
    }
}
