using Lintavo.Engine.Assets;

namespace Lintavo.UI;

/// <summary>
/// Where the toolkit's builders take their pictures and fonts: UI sprites by short name ("popup_frame" for
/// "Assets/AssetBundles/UISprites/popup_frame"). Without art the builders draw plain shapes.
/// </summary>
public sealed class UiArt(Func<string, Sprite?>? sprites = null, FontAsset? bold = null, FontAsset? medium = null)
{
    public const string SpritePrefix = "Assets/AssetBundles/UISprites/";
    public const string BoldFont = "Assets/AssetBundles/Fonts/Quicksand-Bold.ttf";
    public const string MediumFont = "Assets/AssetBundles/Fonts/Quicksand-Medium.ttf";

    public static readonly UiArt None = new();

    public FontAsset? Bold { get; } = bold;

    public FontAsset? Medium { get; } = medium ?? bold;

    public Sprite? Sprite(string name) => sprites?.Invoke(SpritePrefix + name);

    /// <summary>Art read straight from the art bundle.</summary>
    public static UiArt FromBundle(AssetBundle bundle) =>
        new(bundle.LoadSprite, bundle.LoadFont(BoldFont), bundle.LoadFont(MediumFont));
}
