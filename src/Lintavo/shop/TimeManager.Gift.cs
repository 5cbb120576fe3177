using Lintavo.Engine.Diagnostics;

namespace Lintavo.Shop;

// The limited offer's countdown. A clock moved back never adds time: the offer keeps the seconds it had left and
// its start is moved so they count from now; found so at start (nothing counted yet), the offer ends, logged.
public partial class TimeManager
{
    public const string GiftStartKey = "TimeGiftStartTime";

    /// <summary>Seconds left of the running limited offer.</summary>
    public int lastGiftTime;

    private bool _giftCounted;

    public void SetNewGift(int time)
    {
        lastGiftTime = time;
        _giftCounted = true;
        SaveGiftStartTime(Moment.Write(Now));
    }

    public void SaveGiftStartTime(string time) => Foundation.SaveManager.SetString(GiftStartKey, time);

    /// <summary>Recomputes the offer's seconds left for a run of <paramref name="allTime"/> seconds; true while some are left.</summary>
    public bool CheckGiftTime(int allTime)
    {
        var start = ReadMoment(GiftStartKey, defaultTime);
        var now = Now;
        if (Moment.Elapsed(start, now) < 0)
        {
            if (_giftCounted && lastGiftTime > 0)
            {
                Log.Warning($"clock: the limited offer started in the future (clock moved back); its {lastGiftTime} s left count from now");
                SaveMoment(GiftStartKey, now.AddSeconds(-(long)Math.Max(0, allTime - lastGiftTime)));
                return true;
            }
            Log.Warning("clock: the limited offer started in the future (clock moved back) and nothing was counted yet; it ends");
            lastGiftTime = 0;
            return false;
        }
        _giftCounted = true;
        lastGiftTime = Moment.Left(start, allTime, now);
        if (lastGiftTime < 0)
        {
            lastGiftTime = 0;
            return false;
        }
        return lastGiftTime != 0;
    }

    public void FixLimitedTime()
    {
        var gifts = TimeGiftManager.ins;
        if (gifts is not { hasGift: true })
            return;
        var row = UIShop.ins?.limitedOfferItem?.shopData ?? gifts.nowGiftdata;
        if (row == null)
            return;
        CheckGiftTime((int)Math.Clamp((long)row.giftShowTime * 3600, 0, int.MaxValue));
        if (lastGiftTime <= 0)
            gifts.TimeOver();
        else
            lastGiftTime -= 1;
    }
}
