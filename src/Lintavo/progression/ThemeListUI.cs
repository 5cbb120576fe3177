/*
 * Holds the state of the skin carousel and opens, fills and closes it. Init must come first,
 * because it records the strip's resting position that later moves return to. OpenThemeList then
 * builds the ring of skins, deals it onto the cards and refreshes stars, price and buttons.
 * PlaceCards is the shared dealing step, used on opening and after each swipe, and it moves
 * selection and preview along with the cards.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Progression;

/// <summary>
/// The skin carousel: five cards serve the seven skins as a ring; the middle card is selected, its skin previewed
/// behind the cards; an owned skin can be applied, the next locked one bought with stars.
/// </summary>
public sealed partial class ThemeListUI : Component
{
    public const float SwipePixels = 150f;
    /// <summary>
    /// Resting x of each card, matched by position with the slot numbers in oldIndex: entry 1 is x
    /// -500 and slot -1.
    /// </summary>
    public static readonly float[] objoldPos = [-1000, -500, 0, 500, 1000];
    public static readonly int[] oldIndex = [-2, -1, 0, 1, 2];

    public static ThemeListUI? ins;

    public RectTransform? animRect;
    /// <summary>
    /// True when preView1 was the last layer to fade in; ChangeTheme flips it with each new
    /// preview.
    /// </summary>
    public bool hasShow;
    public ThemeObj[] themes = [];
    public RectTransform? content;
    public ThemeObj? currentThemeObj;
    public RawImage? gameBackImage, gameTableImage, gameBackImage2, gameTableImage2;
    public RectTransform? preView1, preView2;
    public NumberText? starText;
    public Label? pointsNum, priceText;

    /// <summary>The bar the stars toward the next skin's price fill.</summary>
    public Image? priceFill;
    public Vector2 contenOldPos;
    /// <summary>
    /// Skin numbers in ring order. Neighbours come from positions in this list, not from the skin
    /// number plus or minus one.
    /// </summary>
    public List<int> posIndex = new();
    public bool hasNewTips;
    public TweenSequence? sequence;
    /// <summary>
    /// Skin now in the preview, with -1 before the first one, so that the first ChangeTheme is not
    /// skipped.
    /// </summary>
    public int preIndex = -1;
    public string openPos = string.Empty;
    public bool isMove;
    public GameObject? btnLock, btnSelect;
    public Vector3 startPos, endPos;
    public bool hasDown;
    public Texture2D? nGameBackTexTemp, nGameTableTexTemp;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    /// <summary>
    /// Setting this only changes the selection; ToCenterPoint has to follow for the strip and
    /// preview to catch up.
    /// </summary>
    public ThemeObj? CurrentTheme
    {
        get => currentThemeObj;
        set
        {
            if (value != currentThemeObj)
                currentThemeObj = value;
        }
    }

    protected override void OnDestroy()
    {
        // The check keeps an old carousel from clearing the reference to one initialised after it.
        if (ins == this)
            ins = null;
    }

    public void Init()
    {
        ins = this;
        contenOldPos = content?.AnchoredPosition ?? Vector2.Zero;
        var model = ThemeManager.ins;
        if (model == null)
            return;
        for (var k = 0; k < themes.Length; k++)
        {
            if (model.GetThemePrice(k) < 1)
                model.SetUnlocked(k);
            // The remainder wraps past the last skin: with seven skins and skin 5 in use, the
            // cards start with 5, 6, 0, 1, 2.
            themes[k].InitThemeObj((model.GetNowThemeIdx() + k) % model.GetThemeCount());
        }
        starText?.SetStaticNumber(TolvicGame.ins?.gamePoints ?? 0);
    }

    public void OpenThemeList(string pos)
    {
        if (content != null)
            content.AnchoredPosition = contenOldPos;
        var game = TolvicGame.ins;
        // Only -1 is replaced, and the save keeps the new value, so later openings pass over this
        // step.
        if (game is { themeCourseIdx: -1 })
        {
            game.themeCourseIdx = 3;
            game.SaveGame();
        }
        FillCards();
        // The star display follows the total each time the carousel opens.
        starText?.SetStaticNumber(game?.gamePoints ?? 0);
        openPos = pos;
        RefreshPrice();
        UIShop.HideAdsBanner();
        if (hasNewTips)
        {
            ThemeManager.ins?.SetStopShowTips(0);
            hasNewTips = false;
        }
        Active = true;
        // Switched on for the opening animation; both branches below must switch it off again.
        Cuting.SetRaycast(true);
        if (animRect != null)
        {
            animRect.LocalScale = Vector3.Zero;
            animRect.ScaleTo(1f, 0.35f).Ease(Ease.OutBack).OnComplete(() => Cuting.SetRaycast(false));
        }
        else
        {
            Cuting.SetRaycast(false);
        }
        foreach (var t in themes)
            t.UpdateUI();
        // Runs after the cards have been dealt and redrawn, because it reads the lock state of the
        // middle card.
        ShowButtons();
    }

    /// <summary>Rebuilds the ring and puts the current skin in slot -1, the skin after it in the middle.</summary>
    private void FillCards()
    {
        var model = ThemeManager.ins;
        // Slots, positions and the middle index 2 are laid out for exactly five cards; with
        // another count the cards stay as they are.
        if (model == null || themes.Length != 5)
            return;
        posIndex = CarouselOrder.Build(model.GetThemeCount(), model.GetNowThemeIdx(), model.IsUnlocked);
        PlaceCards(CarouselOrder.Slots(posIndex, model.GetNowThemeIdx()));
    }

    /// <summary>
    /// Needs one skin per card, from left to right. The third one becomes the selected skin.
    /// </summary>
    private void PlaceCards(int[] skins)
    {
        for (var k = 0; k < themes.Length; k++)
        {
            themes[k].Index = oldIndex[k];
            themes[k].RectT.AnchoredPosition = new Vector2(objoldPos[k], 0);
            themes[k].ThemeIndex = skins[k];
            themes[k].RectT.LocalScale = new Vector3(CarouselOrder.CardScale(Math.Abs(objoldPos[k])));
        }
        currentThemeObj = themes[2];
        ChangeTheme();
    }

    private void RefreshPrice()
    {
        var model = ThemeManager.ins;
        var price = model?.GetCurrentPrice() ?? 0;
        var stars = TolvicGame.ins?.gamePoints ?? 0;
        // The count stops at the price: 80 stars toward 50 show 50 and a full bar, 30 stars show
        // 30 and a bar at 0.6.
        if (pointsNum != null)
            pointsNum.Text = Math.Min(stars, price).ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (priceText != null)
            priceText.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A price of 0, also used when there is no ThemeManager, fills the bar and avoids dividing
        // by zero.
        if (priceFill != null)
            priceFill.FillAmount = price > 0 ? Math.Clamp((float)stars / price, 0f, 1f) : 1f;
    }

    private void ShowButtons()
    {
        // With no selected card the select button is shown.
        var locked = currentThemeObj?.islock ?? false;
        btnLock?.SetActive(locked);
        btnSelect?.SetActive(!locked);
    }

    public void OnCloseThemeList()
    {
        // openPos comes from OpenThemeList; only a carousel opened from "Setting" calls
        // ChangeTimeState on closing.
        if (openPos == "Setting")
            TolvicGame.ins?.ChangeTimeState(true);
        UIShop.ShowAdsBanner();
        SoundManager.Play(SoundName.EFFECT_BTN);
        Cuting.SetRaycast(true);
        if (animRect == null)
        {
            Cuting.SetRaycast(false);
            Active = false;
            return;
        }
        // The object is switched off only when the shrinking ends, so the animation stays visible.
        animRect.ScaleTo(0f, 0.2f).Ease(Ease.Linear).OnComplete(() =>
        {
            Cuting.SetRaycast(false);
            Active = false;
        });
    }

    /// <summary>
    /// Steps along posIndex, so it follows the order of the last FillCards.
    /// </summary>
    public int GetThemeIndex(bool isNext, int index) => CarouselOrder.Next(posIndex, index, isNext);
}
