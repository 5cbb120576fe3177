/*
 * Holds the state of two offers: the personal one in a LocalOfferLadder and the pushed one in
 * three saved integers. InitLocalOffer fills the ladder from SaveManager and has to run before its
 * queries mean anything; SaveLocalOffer writes it back as part of the shop's Save.
 * CheckLocalSpecial notices that a personal offer has run out and moves the ladder, while buying
 * or closing the pushed offer moves localShopDataIdx within its bounds.
 */
using Lintavo.Foundation;

namespace Lintavo.Shop;

// The personal offer and the pushed offer as the shop keeps them. Nothing in the game starts a personal offer yet;
// one saved earlier still runs out and moves the ladder.
public partial class UIShop
{
    public readonly LocalOfferLadder localOffer = new();
    public int localCloseShopCount, localWatchRewardCount, localSpecialLevelUp, localChallengeLevelUp;
    public bool firstShowLocal;

    /// <summary>
    /// Seven entries at positions 0 to 6; OnPushedOfferBought caps the upper bound at the same 6.
    /// </summary>
    public static readonly int[] localPushShopData = [11, 9, 10, 8, 9, 10, 12];

    /// <summary>
    /// This and the two bounds below go straight to SaveManager on every read and write, so
    /// SaveLocalOffer does not deal with them.
    /// </summary>
    public int localShopDataIdx
    {
        get => SaveManager.GetInt("localShopDataIdx", 3);
        set => SaveManager.SetInt("localShopDataIdx", value);
    }

    public int localShopDataMin
    {
        get => SaveManager.GetInt("localShopDataMin", 0);
        set => SaveManager.SetInt("localShopDataMin", value);
    }

    public int localShopDataMax
    {
        get => SaveManager.GetInt("localShopDataMax", 3);
        set => SaveManager.SetInt("localShopDataMax", value);
    }

    private static DateTime Now => VZClass.Utils.now();

    private void InitLocalOffer()
    {
        var o = localOffer;
        var saved = SaveManager.GetString("localSpecialTime", "");
        o.Load(saved);
        // Load may change the stored time text. The changed text is written back at once so that
        // storage and ladder agree.
        if (o.localSpecialTime != saved)
            SaveManager.SetString("localSpecialTime", o.localSpecialTime);
        // The index and both bounds are clamped to 0 to Steps - 1, so a stored number outside the
        // ladder cannot pick a step that does not exist.
        o.localSpecialIndex = Math.Clamp(SaveManager.GetInt("localSpecialIndex", 3), 0, LocalOfferLadder.Steps - 1);
        o.localSpecialNextLevel = SaveManager.GetInt("localSpecialNextLevel", 3);
        o.localSpecialMin = Math.Clamp(SaveManager.GetInt("localSpecialMin", 0), 0, LocalOfferLadder.Steps - 1);
        o.localSpecialMax = Math.Clamp(SaveManager.GetInt("localSpecialMax", 3), 0, LocalOfferLadder.Steps - 1);
        o.localGiftPosition = SaveManager.GetString("localGiftPosition", "");
        // The discount is not stored; it is worked out from the index, so it has to follow the
        // clamping.
        o.localSpecialDiscount = LocalOfferLadder.GetLocalSpecialDiscount(o.localSpecialIndex);
        o.nowSpecialIdx = CheckLocalSpecialIndex();
        o.nowLocalSpecialIdx = o.localSpecialIndex;
        firstShowLocal = false;
    }

    private void SaveLocalOffer()
    {
        var o = localOffer;
        SaveManager.SetString("localSpecialTime", o.localSpecialTime);
        SaveManager.SetInt("localSpecialIndex", o.localSpecialIndex);
        SaveManager.SetInt("localSpecialNextLevel", o.localSpecialNextLevel);
        SaveManager.SetInt("localSpecialMin", o.localSpecialMin);
        SaveManager.SetInt("localSpecialMax", o.localSpecialMax);
        SaveManager.SetString("localGiftPosition", o.localGiftPosition);
    }

    /// <summary>Starting a personal offer: no trigger starts one in this game yet.</summary>
    public bool SetLocalSpecialGift(string kind) => false;

    /// <summary>
    /// Minus 1 means that no personal offer is running at the current level and time.
    /// </summary>
    public int CheckLocalSpecialIndex() => localOffer.RunningIndex(SaveManager.GameNowLevelIndex, Now);

    public bool IsLocalSpecial() => CheckLocalSpecialIndex() != -1;

    public int GetSpecialIndex() => CheckLocalSpecialIndex();

    public long CheckLocalSpecialTime() => localOffer.TimeLeftNegative(SaveManager.GameNowLevelIndex, Now);

    public long GetLeftSpecialTime() => CheckLocalSpecialTime();

    /// <summary>
    /// An empty time means there is no offer to check. Kind 0 also shows a running offer and sets
    /// the counters; another kind only ends an offer that has run out.
    /// </summary>
    public void CheckLocalSpecial(int kind)
    {
        if (string.IsNullOrEmpty(localOffer.localSpecialTime))
            return;
        // Zero is the sign that the time is up; a different value means the offer still runs.
        if (CheckLocalSpecialTime() != 0)
        {
            if (kind == 0)
            {
                CommManager.ins?.SetLocalSpecailShow(true, true);
                (localCloseShopCount, localWatchRewardCount, localSpecialLevelUp, localChallengeLevelUp) = (7, 11, 2, 2);
            }
            return;
        }
        localOffer.Ended();
        // Saved straight after the ladder moves, so the same expiry is not handled again after a
        // restart.
        Save();
        if (kind == 0)
            (localCloseShopCount, localWatchRewardCount, localSpecialLevelUp, localChallengeLevelUp) = (0, 0, 0, 0);
    }

    public int GetLocalOfferFreeCoins(ShopData row) => localOffer.FreeCoins(row);

    /// <summary>
    /// An index that is not in the catalogue gives no free coins.
    /// </summary>
    public int GetLocalOfferFreeCoins(int index) => GetShopDataByIndex(index) is { } row ? localOffer.FreeCoins(row) : 0;

    public float GetRealDiscount(int index) => localOffer.RealDiscount(GetShopDataByIndex(index));

    public int GetDiscountPercent(int index) => localOffer.ShownPercent(GetShopDataByIndex(index));

    /// <summary>
    /// Refreshes the two remembered indexes; BuySpecilOffer compares a row with nowSpecialIdx to
    /// recognise a personal-offer purchase.
    /// </summary>
    public void CheckNowSpecial()
    {
        localOffer.nowSpecialIdx = CheckLocalSpecialIndex();
        localOffer.nowLocalSpecialIdx = localOffer.localSpecialIndex;
    }

    public void SpecialTickEvent(object left)
    {
    }

    private int LocalOfferExtra(ShopData row) => GetLocalOfferFreeCoins(row);

    private void OnLocalOfferBought() => localOffer.Bought();

    /// <summary>
    /// The row bought becomes the new lower bound and the upper bound grows by it. With index 3 and
    /// bounds 0 and 3, the bounds become 3 and min(6, 3 + 3) = 6, and the index stays 3.
    /// </summary>
    private void OnPushedOfferBought()
    {
        var idx = localShopDataIdx;
        localShopDataMin = idx;
        localShopDataMax = Math.Min(6, localShopDataMax + idx);
        localShopDataIdx = Math.Min(idx, localShopDataMax);
    }

    /// <summary>A watched video counts toward the personal offer while none runs, up to 10.</summary>
    private void CountVideoMark()
    {
        // CheckLocalSpecial sets the counter to 11 for a running offer, which is above this limit,
        // so counting stays stopped until it is reset to 0.
        if (localWatchRewardCount < 10 && !IsLocalSpecial())
            localWatchRewardCount++;
    }

    public void SureBuySpecialOffer()
    {
        // localShopData stays set during the purchase, which is how BuyItemSuccess knows that the
        // pushed offer was bought.
        if (localShopData != null)
            BuySpecilOffer(localShopData.index, CommManager.GetDialogName(1));
    }

    public void CloseBuySpecialOffer()
    {
        // Forgotten first, so that a later purchase is not taken for the pushed offer.
        localShopData = null;
        // Steps down and wraps to the top. With bounds 0 and 3 an index of 3 goes 2, 1, 0 and back
        // to 3.
        var idx = localShopDataIdx - 1;
        if (idx < localShopDataMin)
            idx = localShopDataMax;
        localShopDataIdx = idx;
    }
}
