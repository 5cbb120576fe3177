/*
 * Keeps the shop panel's rows, layout, opening and closing in step with what the player has
 * bought. Init loads tables, store and saved state first; InitData then builds rows from listShow
 * over several frames, applies past purchases and leaves the panel hidden. Rows report clicks to
 * OnShopItemClick. OpenShop and OnCloseShop scale the panel and hold Cuting's raycast cover up
 * until the animation ends. The add and hide methods switch objects on or off and then call
 * Relayout, which stacks whatever is still active.
 */
using Lintavo.Engine.Assets;
using System.Collections;
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>
/// The shop: a full-screen panel with a scrolling list of sections (the limited offer, the daily offer, bundles,
/// level packs, coins and remove-ads, then restore), the store's listener, and the game-side ad policy.
/// </summary>
public partial class UIShop : Component
{
    public static UIShop? ins;

    public bool isInSelfBuy;

    public ScrollRect? scrollList;
    public RectTransform? animRect, itemParent;
    public RectTransform? itemLimitedParent, itemDailyParent, itemSpecialParent, itemNormalParent;
    /// <summary>
    /// Entry 0 is the title that AnimBuyDaily slides away together with the daily row.
    /// </summary>
    public RectTransform?[] titleRects = new RectTransform?[4];
    public Button? btnRestore;
    public Sprite?[] bigImages = [], smallImages = [];
    /// <summary>
    /// InitData adds its rows here in table order. The limited row is kept in limitedOfferItem
    /// instead, so GetShopItemByPropID does not find it through AddLimitedItem.
    /// </summary>
    public readonly List<ShopItemBase> listShowItem = [];
    public UiArt art = UiArt.None;

    /// <summary>The lettering of "Remove Ads" on the older rows; the art's regular face when unset.</summary>
    public FontAsset? removeAdsFont;
    public ShopItemBase? removeAdsBtn, dailyOfferItem, limitedOfferItem, specialItem;

    /// <summary>Makes the row object of a kind under a section; the view sets it.</summary>
    public Func<ShopItemType, RectTransform, ShopItemBase?>? rowMaker;

    /// <summary>Frames <see cref="InitData"/> waited; start-up reads it.</summary>
    public int initWaits;

    public bool Active
    {
        get => GameObject.ActiveSelf;
        set => GameObject.SetActive(value);
    }

    public RectTransform? rectTrans => RectTransform;

    protected override void OnCreate()
    {
        ins = this;
        EventManager.purchaseFigures = this;
    }

    protected override void OnDestroy()
    {
        // Both registrations are cleared only if they still point here, so a shop created later
        // keeps its own when this one is destroyed.
        if (ins == this)
            ins = null;
        if (EventManager.purchaseFigures == this)
            EventManager.purchaseFigures = null;
    }

    /// <summary>Start-up: the tables, the store, the saved state, the personal offer.</summary>
    public void Init()
    {
        ReadShopData();
        InitializePurchasing();
        Read();
        isInSelfBuy = false;
        InitLocalOffer();
    }

    /// <summary>Builds the rows, five a frame; the start-up waits for it.</summary>
    public IEnumerator InitData()
    {
        Active = true;
        initWaits = 0;
        for (var i = 0; i < listShow.Count; i++)
        {
            var row = listShow[i];
            // A row of another type gets no parent and is skipped; the limited offer comes in
            // through AddLimitedItem.
            var parent = row.type switch
            {
                (int)ShopItemType.Normal => itemNormalParent,
                (int)ShopItemType.Special => itemSpecialParent,
                (int)ShopItemType.Daily => itemDailyParent,
                _ => null,
            };
            if (parent != null && rowMaker?.Invoke((ShopItemType)row.type, parent) is { } item)
            {
                item.Transform.LocalScale = Vector3.One;
                listShowItem.Add(item);
                item.InitItem(row, OnShopItemClick);
            }
            // The pause follows table positions 4, 9, 14 and so on, counting skipped rows too.
            // Twelve rows pause twice here and once after the loop, so initWaits ends at 3; an
            // empty table still waits one frame.
            if (i % 5 == 4)
            {
                initWaits++;
                yield return null;
            }
        }
        initWaits++;
        yield return null;
        // Purchases are applied only now because the hide methods act on rows that must already
        // exist.
        if (IsBuyAds())
            HideRemoveAdsBtn();
        // The flag is read back from the save, so HideDaily is enough; DailyGone would only write
        // the same value again.
        ledger.hasBuyDaily = SaveManager.GetBool("hasBuyDaily", false);
        if (ledger.hasBuyDaily)
            HideDaily();
        // The hide methods lay the list out themselves, but neither may have run, so the fresh
        // rows are placed here in either case.
        Relayout();
        Active = false;
    }

    /// <summary>An older all-purpose row under the list (nothing in the current shop asks for one).</summary>
    public UIShopItem? GetShopItem()
    {
        if (itemParent == null)
            return null;
        var row = ShopItemView.Build(itemParent, art);
        row.Transform.LocalPosition = Vector3.Zero;
        return row;
    }

    /// <summary>
    /// Returns the first match in build order, or null when no row sells that id.
    /// </summary>
    public ShopItemBase? GetShopItemByPropID(string propId) => listShowItem.FirstOrDefault(r => r.shopData?.propId == propId);

    /// <summary>
    /// A time of 0 passes without a day check; any other time passes unless IsContinueDay returns
    /// 0.
    /// </summary>
    public bool CanBuyDailyOffer() => ledger.dailyOfferTime == 0 || VZClass.Utils.IsContinueDay(ledger.dailyOfferTime) != 0;

    public void OpenShop(string openPos)
    {
        var game = TolvicGame.ins;
        if (game is { isChangeTime: true })
            game.ChangeTimeState(false);
        // Puts the list back at its top and keeps its horizontal place.
        if (itemParent != null)
            itemParent.AnchoredPosition = new Vector2(itemParent.AnchoredPosition.X, 0);
        // Starts each opening as one without a purchase; CloseOver reads the flag to decide what
        // follows closing.
        blnHaveBuy = false;
        tempPos = openPos;
        EventManager.SetStoreOpen(openPos);
        // The shop's counter shows the balance as it opens; it counts up only for what lands while it shows.
        game?.UpdatePlayGold();
        Active = true;
        ScreenStack.BringToTop(Transform);
        if (scrollList != null)
            scrollList.Vertical = true;
        HideAdsBanner();
        Cuting.SetRaycast(true);
        Relayout();
        // With no animated rectangle there is no completion callback, so the cover has to come
        // down here or input would stay held.
        if (animRect == null)
        {
            Cuting.SetRaycast(false);
            return;
        }
        // A close animation may still be running; left alive, its CloseOver would hide the panel
        // that was just reopened.
        animRect.KillTweens();
        animRect.LocalScale = Vector3.Zero;
        animRect.ScaleTo(1f, 0.35f).Ease(Ease.OutBack).OnComplete(() => Cuting.SetRaycast(false));
    }

    public void OnCloseShop()
    {
        var game = TolvicGame.ins;
        // Depends on the game status at closing time, not on whether OpenShop made its own call.
        if (game is { gameStatus: TolvicConst.GAME })
            game.ChangeTimeState(true);
        SoundManager.Play(SoundName.EFFECT_BTN);
        game?.ShowAdsBanner();
        Cuting.SetRaycast(true);
        if (animRect == null)
        {
            CloseOver();
            return;
        }
        // Stops an unfinished opening, whose callback would otherwise lower the cover while the
        // panel is still shrinking.
        animRect.KillTweens();
        animRect.ScaleTo(0f, 0.2f).OnComplete(CloseOver);
    }

    private void CloseOver()
    {
        Active = false;
        Cuting.SetRaycast(false);
        // After a purchase, neither the video question nor the count of closings without buying
        // applies.
        if (blnHaveBuy)
            return;
        AskWatchVideoAds();
        // Counts only while there is no local special and the level index is above 7: 7 does not
        // count, 8 does. Without a game the index is taken as 0, so nothing is counted.
        if (!IsLocalSpecial() && (TolvicGame.ins?.GetNowPlayLevelIndex() ?? 0) > 7)
            localCloseShopCount++;
    }

    public void AddLimitedItem(ShopData row)
    {
        if (itemLimitedParent == null)
            return;
        if (limitedOfferItem != null)
        {
            // The old row is made inactive before it is destroyed, so the Relayout below skips it
            // even if it is still among the section's children.
            limitedOfferItem.GameObject.SetActive(false);
            GameObject.Destroy(limitedOfferItem.GameObject);
        }
        limitedOfferItem = rowMaker?.Invoke(ShopItemType.Limited, itemLimitedParent);
        if (limitedOfferItem != null)
        {
            limitedOfferItem.Transform.LocalScale = Vector3.One;
            limitedOfferItem.InitItem(row, OnShopItemClick);
        }
        itemLimitedParent.GameObject.SetActive(true);
        Relayout();
    }

    /// <summary>
    /// Hides the whole section, title included. Clearing the field makes a second call return at
    /// once.
    /// </summary>
    public void HideLimitedItem()
    {
        if (limitedOfferItem == null)
            return;
        itemLimitedParent?.GameObject.SetActive(false);
        limitedOfferItem.GameObject.SetActive(false);
        GameObject.Destroy(limitedOfferItem.GameObject);
        limitedOfferItem = null;
        Relayout();
    }

    public void HideRemoveAdsBtn()
    {
        if (removeAdsBtn == null)
            return;
        removeAdsBtn.Transform.SetSiblingIndex(100);
        removeAdsBtn.Active = false;
        Relayout();
    }

    /// <summary>
    /// Slides the row away only when the player can see it; otherwise the row is hidden directly.
    /// </summary>
    private void OnRemoveAdsBought()
    {
        if (Active && removeAdsBtn is { Active: true })
            AnimBuyRemoveAds();
        else
            HideRemoveAdsBtn();
    }

    public void AnimBuyRemoveAds()
    {
        if (!Active || removeAdsBtn is not { Active: true } row)
            return;
        Cuting.SetRaycast(true);
        // The row moves left by one full root width, so from X 0 it ends at -1080 when there is no
        // game to ask. The banner, the hiding and the cover wait for the slide to end.
        var width = TolvicGame.ins?.RootSize(null).X ?? 1080;
        row.Transform.LocalMoveXTo(row.Transform.LocalPosition.X - width, 0.25f).Delay(0.1f).OnComplete(() =>
        {
            HideAdsBanner();
            HideRemoveAdsBtn();
            Cuting.SetRaycast(false);
        });
    }

    private void OnDailyBought()
    {
        if (Active)
        {
            AnimBuyDaily();
            return;
        }
        DailyGone();
    }

    public void AnimBuyDaily()
    {
        if (!Active)
            return;
        Cuting.SetRaycast(true);
        var width = TolvicGame.ins?.RootSize(null).X ?? 1080;
        // The title gets the same delay and duration as the row but no callback; the row's
        // completion finishes for both.
        if (titleRects[0] is { } title)
            title.LocalMoveXTo(title.LocalPosition.X - width, 0.25f).Delay(0.1f);
        // Without a row there is no slide to wait for, so the purchase is recorded and the cover
        // lowered at once.
        if (dailyOfferItem == null)
        {
            DailyGone();
            Cuting.SetRaycast(false);
            return;
        }
        // DailyGone hides the section, so it must wait for the slide or the movement would not be
        // seen. The purchase flag is saved at that same moment.
        dailyOfferItem.Transform.LocalMoveXTo(dailyOfferItem.Transform.LocalPosition.X - width, 0.25f).Delay(0.1f)
            .OnComplete(() =>
            {
                DailyGone();
                Cuting.SetRaycast(false);
            });
    }

    /// <summary>
    /// Sets the ledger for this session and the save for the next start; the key must match the one
    /// InitData reads.
    /// </summary>
    private void DailyGone()
    {
        HideDaily();
        ledger.hasBuyDaily = true;
        SaveManager.SetBool("hasBuyDaily", true);
    }

    public void HideDaily()
    {
        if (dailyOfferItem != null)
            dailyOfferItem.Active = false;
        itemDailyParent?.GameObject.SetActive(false);
        Relayout();
    }

    /// <summary>Stacks the shown sections and their rows top-down and sizes the list to them.</summary>
    public void Relayout()
    {
        if (itemParent == null)
            return;
        const float gap = 30;
        // Y runs negative going down. A section with an 80-high title and a 200-high row gets
        // inner = 110 + 230 = 340, so the next one starts at -30 - 340 - 30 = -400.
        var y = -gap;
        foreach (var section in new[] { itemLimitedParent, itemDailyParent, itemSpecialParent, itemNormalParent })
        {
            // A hidden section takes no space, and the array's order is the order on screen.
            if (section == null || !section.GameObject.ActiveSelf)
                continue;
            // Children are placed relative to their section, so inner restarts at 0 while y
            // carries on. OrderBy is stable, which keeps rows in sibling order behind the title.
            var top = y;
            var inner = 0f;
            // The section's title first, then its rows in sibling order (their order values).
            foreach (var child in section.Children.OrderBy(c => c.GameObject.Name == "Title" ? 0 : 1))
            {
                if (!child.GameObject.ActiveSelf || child is not RectTransform rt)
                    continue;
                rt.AnchoredPosition = new Vector2(0, -inner);
                inner += rt.SizeDelta.Y + gap;
            }
            section.SizeDelta = new Vector2(section.SizeDelta.X, inner);
            section.AnchoredPosition = new Vector2(0, top);
            y -= inner + gap;
        }
        if (btnRestore?.RectTransform is { } restore)
        {
            restore.AnchoredPosition = new Vector2(0, y);
            y -= restore.SizeDelta.Y + gap;
        }
        // Turns the negative end position into a height with 160 to spare: y = -530 gives 690.
        itemParent.SizeDelta = new Vector2(itemParent.SizeDelta.X, -y + 160);
    }
}
