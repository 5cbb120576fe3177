/*
 * Shows one skin on a carousel card and plays its unlock. Setting ThemeIndex to a new value
 * redraws the card through UpdateUI, which asks ThemeManager about ownership, price and the chosen
 * skin. A click makes the card the list's CurrentTheme and calls ToCenterPoint. UnLockAnim ends in
 * UpdateUI as well, so the skin must be granted before the effect finishes, or the lock comes
 * back.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Progression;

/// <summary>One card of the skin carousel: the skin's thumbnail, its lock with the price, the "applied" mark.</summary>
public sealed class ThemeObj : Component
{
    public GameObject? lockObj;
    public bool islock;
    public Label? priceText;
    public int price;
    public Color erroColor = Color.FromHex("#E04848"), rightColor = Color.White;
    public RectTransform? mainRect;
    public int Index;
    public Image? mainbgImage, themeImg, ding;
    public CanvasGroup? lockCanvas;
    public RectTransform? lightGraphic, starGraphic;

    public const string LightAsset = "SkinUnlockLight";
    public const string LightAnim = "scene_unlock_light_anim";
    public const string StarAsset = "SkinUnlockStar";
    public const string StarAnim = "scene_unlock_star_anim";

    /// <summary>The unlock's light and star clip players; null when the art is missing and the light scales by tween.</summary>
    public Engine.Animation.SkeletonPlayer? lightAnim, starAnim;
    private bool _starHooked;
    public Sprite?[] bgSprites = new Sprite?[2];
    /// <summary>
    /// With -1 as the start value, the first assignment of skin 0 counts as a change and draws the
    /// card.
    /// </summary>
    private int _themeIndex = -1;

    public RectTransform RectT => RectTransform!;

    public int ThemeIndex
    {
        get => _themeIndex;
        set
        {
            // The same index does not redraw, so after a purchase or a change of stars UpdateUI
            // has to be called directly.
            if (_themeIndex == value)
                return;
            _themeIndex = value;
            UpdateUI();
        }
    }

    public void InitThemeObj(int index) => ThemeIndex = index;

    public void UpdateUI()
    {
        var themes = ThemeManager.ins;
        // This resets what UnLockAnim changed. It comes before the early return, so a card without
        // a skin is reset too.
        if (lockCanvas != null)
            lockCanvas.Alpha = 1f;
        lightGraphic?.GameObject.SetActive(false);
        starGraphic?.GameObject.SetActive(false);
        if (mainbgImage != null)
            mainbgImage.Sprite = bgSprites[0];
        ding?.GameObject.SetActive(false);
        if (themes == null || _themeIndex < 0)
            return;
        if (themeImg != null)
            themeImg.Sprite = ABResManager.LoadAssetSprite(themes.GetThumbnailName(_themeIndex));
        islock = !themes.IsUnlocked(_themeIndex);
        lockObj?.SetActive(islock);
        if (islock)
        {
            // The price belongs to the current price step, not to the skin, so locked cards drawn
            // at the same step agree. At priceIdx 1 it is 150, and 57 stars leave it red.
            price = themes.GetCurrentPrice();
            if (priceText != null)
            {
                priceText.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
                priceText.Color = (TolvicGame.ins?.gamePoints ?? 0) < price ? erroColor : rightColor;
            }
        }
        // GetNowThemeIdx returns gameThemeIdx, so the mark follows the saved choice.
        if (_themeIndex == themes.GetNowThemeIdx())
        {
            if (mainbgImage != null)
                mainbgImage.Sprite = bgSprites[1] ?? bgSprites[0];
            ding?.GameObject.SetActive(true);
        }
    }

    public void OnClick()
    {
        var list = ThemeListUI.ins;
        // Clicks are dropped while the list is moving, so CurrentTheme does not change in
        // mid-move.
        if (list == null || list.isMove)
            return;
        list.CurrentTheme = this;
        list.ToCenterPoint();
    }

    // The card shows its unlocked look once the stars have flown.
    private void OnUnlockStarDone(Engine.Animation.TrackEntry entry)
    {
        if (entry.Name == StarAnim)
            UpdateUI();
    }

    public void UnLockAnim()
    {
        lockCanvas?.FadeTo(0f, 0.3f);
        lightGraphic?.GameObject.SetActive(true);
        starGraphic?.GameObject.SetActive(true);
        if (lightAnim != null && starAnim != null)
        {
            // The handler stays attached between plays; adding it again would run UpdateUI more
            // than once for each burst.
            if (!_starHooked)
            {
                _starHooked = true;
                starAnim.State.Complete += OnUnlockStarDone;
            }
            lightAnim.State.SetAnimation(0, LightAnim, false);
            starAnim.State.SetAnimation(0, StarAnim, false);
        }
        else if (starGraphic != null)
        {
            // The scale is set back first, so a repeated unlock grows from 0.3 again and not from
            // the 1.2 where the last one ended.
            starGraphic.LocalScale = new Vector3(0.3f);
            starGraphic.ScaleTo(1.2f, 0.6f).OnComplete(UpdateUI);
        }
        else
        {
            UpdateUI();
        }
    }
}
