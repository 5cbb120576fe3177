/*
 * Loads one skin's three textures and puts them on the game screen, the shop, the level map and
 * the pairs in skinTargets. The other entry points end in SetGameTheme(int), which releases the
 * previous textures before it loads new ones. gameThemeIdx is the chosen, saved skin, while
 * nowThemeIdx is the one last applied.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.Progression;

public sealed partial class ThemeManager
{
    public void InitGameTheme() => SetGameTheme(gameThemeIdx);

    public void SetGameTheme() => SetGameTheme(gameThemeIdx);

    /// <summary>Puts skin <paramref name="idx"/>'s pictures on the game screen, the shop and the map.</summary>
    public void SetGameTheme(int idx)
    {
        // ReadSave sets nowThemeIdx without loading pictures, so an equal index alone proves
        // nothing. The null tests make the first call load them.
        if (idx == nowThemeIdx && nGameBackTex != null && nGameTableTex != null)
            return;
        nowThemeIdx = idx;
        ABResManager.UnloadResources(nGameBackTex);
        ABResManager.UnloadResources(nGameTableTex);
        ABResManager.UnloadResources(nGameMohuSprite);
        nGameBackTex = ABResManager.LoadAssetTexture(GetBackName(idx));
        nGameTableTex = ABResManager.LoadAssetTexture(GetTableName(idx));
        nGameMohuSprite = ABResManager.LoadAssetTexture(GetMohuName(idx));
        Put(gameBackImage, nGameBackTex);
        Put(gameTableImage, nGameTableTex);
        Put(gameMhBackImage, nGameMohuSprite);
        var shop = Shop.UIShop.ins;
        if (shop != null)
        {
            Put(shop.gameBackImage, nGameBackTex);
            Put(shop.gameTableImage, nGameTableTex);
        }
        var map = NLevelList.ins;
        if (map != null)
        {
            Put(map.gameBackImage, nGameBackTex);
            Put(map.gameTableImage, nGameTableTex);
        }
        foreach (var (back, table) in skinTargets)
        {
            Put(back, nGameBackTex);
            Put(table, nGameTableTex);
        }
    }

    public void SetNextGameThemeImmediately(bool blnTest)
    {
        // The remainder wraps the last skin to the first: with seven skins, 6 becomes 0. Without
        // the flag the current choice is only saved and applied.
        if (blnTest)
            gameThemeIdx = (gameThemeIdx + 1) % GetThemeCount();
        Save();
        SetGameTheme(gameThemeIdx);
    }

    private static void Put(RawImage? image, Texture2D? tex)
    {
        if (image != null)
            image.Texture = tex;
    }
}
