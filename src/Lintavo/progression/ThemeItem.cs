/*
 * Draws one skin's entry in a list and hands its clicks to whoever set onClickEvent. Init picks
 * the skin, UpdateUI loads the thumbnail and redraws lock and price from ThemeManager, and
 * FreeSprite gives the thumbnail back. An UpdateUI after FreeSprite loads the thumbnail again.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Progression;

/// <summary>One skin of the older skin list: thumbnail, the fixed price on its lock, the frame of the current skin.</summary>
public sealed class ThemeItem : Component
{
    public delegate void OnClickEvent(ThemeItem item);

    public OnClickEvent? onClickEvent;
    public Image? imageThumbnail;
    public GameObject? selectFrame, lockParent;
    public int itemIdx;
    public Label? themePriceText;
    public RectTransform? starRect;
    public Sprite? thumbnailSprite;

    public RectTransform rectTrans => RectTransform!;

    public void Init(int idx, bool sync)
    {
        itemIdx = idx;
        selectFrame?.SetActive(false);
        // With sync true the entry keeps its old picture and lock until the caller runs UpdateUI.
        if (!sync)
            UpdateUI();
    }

    /// <summary>The lock's text for a fixed price: red when the stars fall short, green when they reach it.</summary>
    public static string PriceText(int price, int stars) =>
        $"Unlock this theme\nfor <color={(stars < price ? "#FF0000" : "#00FF00")}>{price}</color>    ";

    public void UpdateUI()
    {
        var themes = ThemeManager.ins;
        if (themes == null)
            return;
        if (thumbnailSprite == null)
            thumbnailSprite = ABResManager.LoadAssetSprite(themes.GetThumbnailName(itemIdx));
        if (imageThumbnail != null)
            imageThumbnail.Sprite = thumbnailSprite;
        var locked = !themes.IsUnlocked(itemIdx);
        lockParent?.SetActive(locked);
        // Stars equal to the price count as enough, so 80 stars for a price of 80 give green.
        if (themePriceText != null)
            themePriceText.Text = PriceText(themes.GetThemePrice(itemIdx), TolvicGame.ins?.gamePoints ?? 0);
    }

    public void SetSelect(bool on) => selectFrame?.SetActive(on);

    public void OnClicked() => onClickEvent?.Invoke(this);

    public void FreeSprite()
    {
        // The field names the sprite to unload, so it is cleared only afterwards.
        ABResManager.UnloadResources(thumbnailSprite);
        thumbnailSprite = null;
        if (imageThumbnail != null)
            imageThumbnail.Sprite = null;
        var price = ThemeManager.ins?.GetThemePrice(itemIdx) ?? 0;
        // The shift shrinks as the price gains digits: 20 for 80, 10 for 500, none for 1000.
        if (starRect != null)
            starRect.AnchoredPosition += new System.Numerics.Vector2(price < 100 ? 20 : price < 1000 ? 10 : 0, 0);
    }
}
