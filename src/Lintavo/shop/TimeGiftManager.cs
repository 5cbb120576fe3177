/*
 * Picks, runs and ends the limited offer, keeping its place in the offer table in local storage.
 * SetGiftData has to come first, then InitGifts, which resumes a saved offer or moves past an
 * expired one; CheckNextGift relies on the index InitGifts leaves valid. A found offer starts the
 * clock in TimeManager and shows in the shop, on the coin counters and in a dialog, whose confirm
 * button leads to SureBuy. TimeOver undoes this and moves to the next row. The static methods
 * forward to the live instance.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Shop;

/// <summary>
/// The limited-time offer: at a level start it takes the next row of the offer table whose conditions on the
/// player's coin worth and money spent hold, runs it for the row's hours on the one-second clock, adds it to the top
/// of the shop, badges every coin counter and shows its dialog. One offer per app run at most.
/// </summary>
public class TimeGiftManager : Component
{
    public static TimeGiftManager? ins;

    public List<ShopData> timeGiftData = [];
    /// <summary>
    /// Row now running, or the one to try first next time. It is -1 only until InitGifts has run.
    /// </summary>
    public int lastIndex = -1;
    public int showCount;
    public bool hasGift;
    /// <summary>
    /// Stays set after TimeOver, so hasGift, not this field, tells whether an offer is running.
    /// </summary>
    public ShopData? nowGiftdata;
    public bool canShowDialog = true;
    /// <summary>
    /// Turns false once an offer is resumed or started and is not set back here, not even by
    /// TimeOver; this is what limits a run to one offer.
    /// </summary>
    public bool canloadNext = true;

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        // A newer manager may have taken the field already; destroying the old one must not clear
        // it.
        if (ins == this)
            ins = null;
    }

    /// <summary>The offer's dialog may show again (set on every resume).</summary>
    public static bool canShow
    {
        get => ins?.canShowDialog ?? false;
        set
        {
            if (ins != null)
                ins.canShowDialog = value;
        }
    }

    public bool IsHaveGift => hasGift;
    public int ShowCount => showCount;

    public static void InitData() => Live()?.InitGifts();

    public static bool CheckGiftIndex() => Live()?.CheckNextGift() ?? false;

    public static bool ShowDialog() => Live()?.ShowGiftDialogAgain() ?? false;

    /// <summary>
    /// Without a manager the static calls log a warning and do nothing, the bool ones answering
    /// false.
    /// </summary>
    private static TimeGiftManager? Live()
    {
        if (ins == null)
            Log.Warning("TimeGiftManager: none in the scene");
        return ins;
    }

    public void SetGiftData(List<ShopData> rows) => timeGiftData = rows;

    /// <summary>
    /// Wraps around: with 3 rows, 0 gives 1 and 2 gives 0. An empty table gives 0.
    /// </summary>
    private int Next(int i) => timeGiftData.Count == 0 || i + 1 >= timeGiftData.Count ? 0 : i + 1;

    /// <summary>
    /// Hours to seconds, multiplied as long so a large value cannot overflow: 2 gives 7200, 600000
    /// is capped at int.MaxValue, and a negative one gives 0.
    /// </summary>
    private static int Seconds(ShopData row) => (int)Math.Clamp((long)row.giftShowTime * 3600, 0, int.MaxValue);

    public void InitGifts()
    {
        showCount = SaveManager.GetInt("LimitedShowCount", 0);
        lastIndex = SaveManager.GetInt("TimeGiftLastIndex", -1);
        hasGift = SaveManager.GetBool("LimitedHasGift", false);
        // The table may have become shorter since the index was saved. Resetting to -1 leads into
        // the branch below, which also drops the saved offer.
        if (lastIndex >= timeGiftData.Count)
        {
            Log.Warning($"limited offer: saved index {lastIndex} is outside the table of {timeGiftData.Count}; starting over");
            lastIndex = -1;
        }
        if (lastIndex < 0)
        {
            hasGift = false;
            lastIndex = 0;
        }
        else if (hasGift)
        {
            var row = timeGiftData[lastIndex];
            if (TimeManager.ins?.CheckGiftTime(Seconds(row)) ?? false)
            {
                Log.Info("Limited_OpenHave");
                nowGiftdata = row;
                UIShop.ins?.AddLimitedItem(row);
                TolvicGame.ins?.ShowLimitedSale(true);
                canloadNext = false;
            }
            else
            {
                // The offer ran out while the app was closed. canloadNext stays true, so another
                // can still start in this run.
                hasGift = false;
                lastIndex = Next(lastIndex);
            }
        }
        SaveManager.SetBool("LimitedHasGift", hasGift);
        Log.Info("Limited_Index_Init::" + lastIndex);
    }

    public bool CheckNextGift()
    {
        // Offers start at level index 31. The empty-table test also guards the indexing below, as
        // lastIndex is 0 even then.
        if (hasGift || SaveManager.GameNowLevelIndex <= 30 || !canloadNext || timeGiftData.Count == 0)
            return false;
        var worth = TolvicGame.ins?.GetAllGold() ?? 0;
        ShopData? taken = null;
        // Tries each row once, from lastIndex on. With 3 rows and lastIndex 2 the order is 2, 0,
        // 1; if none fits, lastIndex is back at 2. A match breaks before the step, so the saved
        // index names the running row.
        for (var n = 0; n < timeGiftData.Count; n++)
        {
            var row = timeGiftData[lastIndex];
            // A row flagged CheckBuyOnce qualifies only when IsBuyDaily is true. The coin
            // condition is an upper limit, met when equal.
            var eligible = !(row.CheckBuyOnce && !UIShop.IsBuyDaily()) && worth <= row.goldConditions && CheckPurchase(row);
            if (eligible)
            {
                taken = row;
                break;
            }
            lastIndex = Next(lastIndex);
        }
        if (taken != null)
        {
            Log.Info("Limited_CheckHave");
            nowGiftdata = taken;
            TimeManager.ins?.SetNewGift(Seconds(taken));
            canloadNext = false;
            hasGift = true;
            UIShop.ins?.AddLimitedItem(taken);
            TolvicGame.ins?.ShowLimitedSale(true);
            ShowTimeGiftDialog(taken);
            showCount++;
            SaveManager.SetInt("LimitedShowCount", showCount);
            EventManager.SetLimitedShow(taken.propId, showCount);
        }
        SaveManager.SetBool("LimitedHasGift", hasGift);
        SaveManager.SetInt("TimeGiftLastIndex", lastIndex);
        Log.Info("Limited_Index_Check::" + lastIndex);
        return taken != null;
    }

    /// <summary>Whether the player's money spent meets the row's condition (0 equal, 1 at least, else at most).</summary>
    public bool CheckPurchase(ShopData row)
    {
        // Without a shop, spending counts as 0. The comparison is exact: 4.99 spent meets "at
        // least 4" but not "at least 5".
        var revenue = UIShop.ins?.TotalRevenue() ?? 0m;
        return row.symbol switch
        {
            0 => revenue == row.purchaseConditions,
            1 => revenue >= row.purchaseConditions,
            _ => revenue <= row.purchaseConditions,
        };
    }

    public void ShowTimeGiftDialog(ShopData row)
    {
        // Blocks repeats until canShow is set again or the offer ends.
        canShowDialog = false;
        Dialogs.SetLimitedDialog(row);
        Dialogs.SetEvent(Dialogs.EventKind.CONFIRM, SureBuy);
    }

    public void SureBuy()
    {
        // The offer may have ended since the dialog opened, so it is checked again. The purchase
        // gets a copy, not the row held in the table.
        if (hasGift && nowGiftdata != null)
            UIShop.ins?.BuyLimitedOffer(nowGiftdata.Copy());
    }

    public bool ShowGiftDialogAgain()
    {
        if (nowGiftdata == null || !canShowDialog || !hasGift)
            return false;
        // The result is ignored; the remaining time is read from lastGiftTime just after. At 10 or
        // less, or without a TimeManager, no dialog opens.
        TimeManager.ins?.CheckGiftTime(Seconds(nowGiftdata));
        if ((TimeManager.ins?.lastGiftTime ?? 0) <= 10)
            return false;
        ShowTimeGiftDialog(nowGiftdata);
        return true;
    }

    public void TimeOver()
    {
        hasGift = false;
        SaveManager.SetBool("LimitedHasGift", false);
        canShowDialog = true;
        UIShop.ins?.HideLimitedItem();
        TolvicGame.ins?.ShowLimitedSale(false);
        // Saved at once, so the next run begins its search after the row that just ended.
        lastIndex = Next(lastIndex);
        SaveManager.SetInt("TimeGiftLastIndex", lastIndex);
        Log.Info("Limited_Index_TimeOver::" + lastIndex);
        Dialogs.CloseLimiteDialog();
    }
}
