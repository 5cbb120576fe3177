using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.foundation;
using Lintavo.Puzzle;
using Lintavo.Services;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Progression;

public sealed partial class UIThemeList
{
    /// <summary>The price star's shift left of its rest place, so it stays beside prices of fewer digits.</summary>
    public static float StarShift(int price) => price < 100 ? 40 : price < 1000 ? 20 : 0;

    /// <summary>The question of the preview: use an owned skin, or spend its fixed price.</summary>
    public static string Question(bool owned, int price, int stars) => owned
        ? "Want to use this theme?"
        : $"Want to spend <color={(stars < price ? "#FF0000" : "#00FF00")}>{price}</color>     \nto unlock this theme?";

    /// <summary>Shows the preview of <paramref name="item"/>; kind 0 animates it in, kind 1 only swaps it.</summary>
    public void ShowPreviewTheme(ThemeItem item, int kind)
    {
        var themes = ThemeManager.ins;
        if (themes == null || previewParent == null)
            return;
        previewParent.GameObject.SetActive(true);
        if (previewItem != item || nGameBackTex == null)
            FillPreview(item);
        previewItem = item;
        UIShop.HideAdsBanner();
        btnLastTheme?.SetActive(item.itemIdx > 0);
        btnNextTheme?.SetActive(item.itemIdx < listItems.Count - 1);
        Cuting.SetRaycast(true);
        if (kind != 0)
        {
            Cuting.SetRaycast(false);
            return;
        }
        foreach (var g in new Engine.UI.Graphic?[] { gameBackImage, gameTableImage })
        {
            if (g == null)
                continue;
            g.Alpha = 0f;
            g.FadeTo(1f, 0.35f).Ease(Ease.Linear);
        }
        Tween.Delayed(this, 0.45f, () => Cuting.SetRaycast(false));
    }

    private void FillPreview(ThemeItem item)
    {
        var themes = ThemeManager.ins!;
        var owned = themes.IsUnlocked(item.itemIdx);
        var price = themes.GetThemePrice(item.itemIdx);
        previewTextStar?.GameObject.SetActive(!owned);
        if (previewTextStar != null && !owned)
            previewTextStar.AnchoredPosition = _starRest - new Vector2(StarShift(price), 0);
        if (previewText != null)
            previewText.Text = Question(owned, price, TolvicGame.ins?.gamePoints ?? 0);
        isOpenCover?.SetActive(!owned);
        ABResManager.UnloadResources(nGameBackTex);
        ABResManager.UnloadResources(nGameTableTex);
        nGameBackTex = ABResManager.LoadAssetTexture(themes.GetBackName(item.itemIdx));
        nGameTableTex = ABResManager.LoadAssetTexture(themes.GetTableName(item.itemIdx));
        if (gameBackImage != null)
            gameBackImage.Texture = nGameBackTex;
        if (gameTableImage != null)
            gameTableImage.Texture = nGameTableTex;
    }

    private void OnTouched(string code, Vector3 position)
    {
        if (code == UITouchedEvent.TouchedName.PointerDown)
        {
            touchPointer = position;
            return;
        }
        if (code != UITouchedEvent.TouchedName.PointerUp)
            return;
        var dx = position.X - touchPointer.X;
        var q = Runtime.Screen.Width / 20;
        if (dx >= q)
            OnMoveLastItem();
        else if (dx <= -q)
            OnMoveNextItem();
    }

    public void OnMoveNextItem() => Slide(1);

    public void OnMoveLastItem() => Slide(-1);

    private void Slide(int step)
    {
        if (previewItem == null)
            return;
        var idx = previewItem.itemIdx + step;
        if (idx < 0 || idx >= listItems.Count)
            return;
        Cuting.SetRaycast(true);
        var width = TolvicGame.ins?.RootSize().X ?? 1080f;
        var next = listItems[idx];
        if (previewBaseRect == null)
        {
            ShowPreviewTheme(next, 1);
            return;
        }
        previewBaseRect.AnchorMoveXTo(-step * width, 0.45f).Ease(Ease.Linear).OnComplete(() =>
        {
            previewBaseRect.AnchoredPosition = Vector2.Zero;
            ShowPreviewTheme(next, 1);
        });
    }

    public void OnSureBuy()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        var themes = ThemeManager.ins;
        var game = TolvicGame.ins;
        var item = previewItem;
        if (themes == null || game == null || item == null)
            return;
        var skin = item.itemIdx;
        var level = game.GetNowPlayLevelIndex();
        if (themes.IsUnlocked(skin))
        {
            if (item != selectItem)
                EventManager.SetChangeTheme(skin, false, level, 0);
            themes.UpdateNewTheme(skin);
        }
        else
        {
            var price = themes.GetThemePrice(skin);
            if (game.gamePoints < price)
            {
                Dialogs.SetDialogs(Dialogs.Type.SmallTips, "", "Sorry, you don't have enough stars.", -1);
                return;
            }
            // Stars taken and skin granted in one frame, so the store commits them together.
            game.gamePoints -= price;
            themes.SetUnlocked(skin);
            game.SaveGame();
            game.UpdateGameStar(false);
            starText?.SetNumber(game.gamePoints);
            themes.UpdateNewTheme(skin);
            themes.SetStopShowTips(1);
            item.UpdateUI();
            EventManager.SetChangeTheme(skin, true, level, 0);
        }
        selectItem?.SetSelect(false);
        selectItem = item;
        item.SetSelect(true);
        UseAnimation();
    }

    private void UseAnimation()
    {
        Cuting.SetRaycast(true);
        Active = false;
        ClosePreview();
        Cuting.SetRaycast(false);
    }

    public void OnCancelBuy()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        Cuting.SetRaycast(true);
        Tween.Delayed(this, 0.45f, () =>
        {
            ClosePreview();
            Cuting.SetRaycast(false);
        });
    }

    private void ClosePreview()
    {
        UIShop.ShowAdsBanner();
        ABResManager.UnloadResources(nGameBackTex);
        ABResManager.UnloadResources(nGameTableTex);
        nGameBackTex = nGameTableTex = null;
        previewItem = null;
        previewParent?.GameObject.SetActive(false);
    }
}
