/*
 * Applies skins through ThemeManager.SetGameTheme and checks both the textures on screen and the
 * references held by ABResManager. The scene starts without a bundle, so each test adds the
 * resource manager itself, at the moment it needs the pictures. Setting nowThemeIdx to -1 first
 * matches no skin index.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Progression;

[Collection(SingletonCollection.Name)]
public sealed class SkinApplyTests : IDisposable
{
    private readonly ProgressionScene _s = new();

    public void Dispose() => _s.Dispose();

    private static readonly string ArtPath = Path.Combine(AppContext.BaseDirectory, "StreamingAssets", "assetbundles");

    /// <summary>
    /// Needs Start to have run, since the canvas is null until then.
    /// </summary>
    private RawImage Screen(string name) =>
        _s.Canvas.GameObject.Scene!.CreateUIObject(name, _s.Canvas).AddComponent<RawImage>();

    [Fact]
    public void Applying_puts_the_skin_on_the_game_screen_and_the_map_and_holds_it_once()
    {
        _s.Start();
        var res = _s.Canvas.GameObject.Scene!.CreateObject("ABResManager").AddComponent<ABResManager>();
        res.assetBundle = AssetBundle.LoadFromFile(ArtPath);
        var themes = _s.Themes;
        themes.gameBackImage = Screen("Back");
        themes.gameTableImage = Screen("Table");
        themes.nowThemeIdx = -1;
        themes.SetGameTheme(2);
        var back = themes.gameBackImage.Texture;
        Assert.NotNull(back);
        Assert.Same(back, _s.Map.gameBackImage!.Texture);
        Assert.Same(themes.nGameTableTex, themes.gameTableImage.Texture);
        // Applying the same skin again must leave the count at 1; with 2, a single release on the
        // change to skin 3 would keep the old picture in dicRes.
        themes.SetGameTheme(2);
        Assert.Same(back, themes.gameBackImage.Texture);
        Assert.Equal(1, res.dicRes[themes.GetBackName(2)].refCount);
        themes.SetGameTheme(3);
        Assert.False(res.dicRes.ContainsKey(themes.GetBackName(2)));
    }

    [Fact]
    public void A_skin_whose_pictures_failed_loads_again_on_the_next_apply()
    {
        _s.Start();
        var themes = _s.Themes;
        themes.gameBackImage = Screen("Back");
        themes.nowThemeIdx = -1;
        themes.SetGameTheme(1);
        Assert.Null(themes.gameBackImage.Texture);
        var res = _s.Canvas.GameObject.Scene!.CreateObject("ABResManager").AddComponent<ABResManager>();
        res.assetBundle = AssetBundle.LoadFromFile(ArtPath);
        // The index is the same as in the failed apply, so the manager must not treat skin 1 as
        // already done.
        themes.SetGameTheme(1);
        Assert.NotNull(themes.gameBackImage.Texture);
    }
}
