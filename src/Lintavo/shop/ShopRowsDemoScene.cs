using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>
/// The older shop row, which no screen of the game opens, laid out for one catalogue row of each look (daily offer,
/// bundle with all four boosters, level pack, Challenge pack, coins, remove-ads), to look at it in the window.
/// Opened with <c>--scene shop-rows</c>.
/// </summary>
public sealed class ShopRowsDemoScene : ISceneBuilder
{
    public const string SceneName = "shop-rows";

    /// <summary>The catalogue rows shown, by index, top-down.</summary>
    public static readonly int[] Shown = [5, 12, 8, 9, 1, 6];

    public string Name => SceneName;

    public IEnumerable<float> Build(Scene scene)
    {
        var bundle = AssetBundle.LoadFromFile(scene.Runtime.StreamingAssetPath("assetbundles"));
        yield return 0.5f;
        var art = bundle != null ? UiArt.FromBundle(bundle) : UiArt.None;
        var managers = scene.CreateObject("Managers");
        var sprites = managers.AddComponent<SpriteManager>();
        SpriteManager.ins = sprites;
        if (bundle != null)
            sprites.FillArrays(bundle);

        var root = Boot.BootCanvas.Create(scene);
        var back = UiBuild.Stretch(root, "Background").AddComponent<Image>();
        back.Color = Color.FromHex("#3b2a6b");
        var list = UiBuild.Stretch(root, "Rows");
        var shop = list.AddComponent<UIShop>();
        shop.art = art;
        shop.itemParent = list.RectTransform;
        var catalogue = ShopCatalogue.Read(ReadTable(scene, "Other/ShopData"), "0");
        var y = 950f;
        foreach (var index in Shown)
        {
            if (catalogue.GetShopDataByIndex(index) is not { } data || shop.GetShopItem() is not { } row)
                continue;
            row.InitItem(data, _ => { });
            var height = row.RectTransform!.SizeDelta.Y;
            row.RectTransform.AnchoredPosition = new Vector2(0, y - height / 2);
            y -= height + 12;
        }
        yield return 0.5f;
    }

    private static string? ReadTable(Scene scene, string name)
    {
        var path = scene.Runtime.StreamingAssetPath(name + ".txt");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
