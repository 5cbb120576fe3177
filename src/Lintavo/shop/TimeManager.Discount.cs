/*
 * Keeps two independent countdowns, one per discount type, each held as a saved start moment and
 * length plus an in-memory seconds-left field and running flag. SetDisCount writes the saved pair
 * and raises the flag; the clock's tick then calls FixDiscountTime, which halves the price on the
 * game screen, recomputes the seconds left through ReadDiscount and updates the text. The tick
 * skips a type whose flag is off, so after a restart a saved discount must first be read through
 * ReadHintDiscountTime or ReadPickDiscountTime.
 */
using Lintavo.Puzzle.Hints;
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Shop;

// The half-price hint and pick discounts. A clock moved back never adds time: a discount keeps the seconds it had
// left at the last tick and counts them from now; one found so at start (nothing counted yet) ends, logged.
public partial class TimeManager
{
    public const DiscountType discountHint = DiscountType.discountHint;
    public const DiscountType discountPick = DiscountType.discountPick;

    public int lastDiscountHintSeconds, lastDiscountPickSeconds;
    public bool hintDis, pickDis;

    /// <summary>
    /// Indexed by the enum's numeric value, which must therefore be 0 or 1. True once this session
    /// has a valid count to fall back on.
    /// </summary>
    private readonly bool[] _discountCounted = new bool[2];

    private static string StartKey(DiscountType t) => t == discountHint ? "lastHint_discountTime" : "lastPick_discountTime";

    private static string LengthKey(DiscountType t) => t == discountHint ? "LastdiscountHintAllTime" : "LastdiscountPickAllTime";

    /// <summary>
    /// Returns the field itself by reference, so assigning to the result changes the stored
    /// seconds.
    /// </summary>
    private ref int SecondsLeft(DiscountType t) => ref t == discountHint ? ref lastDiscountHintSeconds : ref lastDiscountPickSeconds;

    private ref bool Running(DiscountType t) => ref t == discountHint ? ref hintDis : ref pickDis;

    public void ReadHintDiscountTime() => ReadDiscount(discountHint);

    public void ReadPickDiscountTime() => ReadDiscount(discountPick);

    private void ReadDiscount(DiscountType t)
    {
        var start = ReadMoment(StartKey(t), defaultTime);
        var length = SaveManager.GetInt(LengthKey(t), 0);
        var now = Now;
        ref var left = ref SecondsLeft(t);
        if (Moment.Elapsed(start, now) < 0)
        {
            if (_discountCounted[(int)t] && left > 0)
            {
                Log.Warning($"clock: the {t} started in the future (clock moved back); its {left} s left count from now");
                // Start and length are saved together; with the old length, the seconds already
                // used would be granted again.
                SaveMoment(StartKey(t), now);
                SaveManager.SetInt(LengthKey(t), left);
            }
            else
            {
                if (length > 0)
                    Log.Warning($"clock: the {t} started in the future (clock moved back) and nothing was counted yet; it ends");
                left = 0;
            }
            return;
        }
        var remaining = Moment.Left(start, length, now);
        _discountCounted[(int)t] = true;
        // A run that is over leaves the flag alone; FixDiscount sees the zero on a later tick and
        // ends it there, which restores the price.
        if (remaining < 0)
        {
            left = 0;
            return;
        }
        left = remaining;
        if (remaining > 0)
            Running(t) = true;
    }

    /// <summary>
    /// Starts or lengthens (<paramref name="flag"/> true: the time left plus <paramref name="addTimes"/>, counted from
    /// now) or ends a discount. Half price itself comes with the next tick.
    /// </summary>
    public void SetDisCount(bool flag, DiscountType discountType, int addTimes)
    {
        ref var left = ref SecondsLeft(discountType);
        if (flag)
        {
            // Summing as long keeps a large addition from wrapping negative, and a negative one
            // adds nothing: 600 s left plus 1800 gives 2400, counted from now.
            left = (int)Math.Clamp((long)Math.Max(0, left) + Math.Max(0, addTimes), 0, int.MaxValue);
            var now = Now;
            if (discountType == discountHint)
                Log.Info("hint discount from " + Moment.Write(now));
            SaveMoment(StartKey(discountType), now);
            SaveManager.SetInt(LengthKey(discountType), left);
            _discountCounted[(int)discountType] = true;
            Running(discountType) = true;
        }
        else
        {
            Running(discountType) = false;
            if (Screen() is { } g)
            {
                if (discountType == discountHint)
                    g.hintPriceQz = 1;
                else
                    g.pickPriceQz = 1;
            }
        }
        Screen()?.SetDisCount(flag, (int)discountType);
    }

    /// <summary>
    /// Moves the start without touching the length or the seconds in memory; the next ReadDiscount
    /// picks it up.
    /// </summary>
    public void SaveHintDiscountTime(string time)
    {
        Log.Info("hint discount from " + time);
        SaveManager.SetString(StartKey(discountHint), time);
    }

    public void SavePickDiscountTime(string time) => SaveManager.SetString(StartKey(discountPick), time);

    public void SaveHintLastDiscountAllTime(int time) => SaveManager.SetInt(LengthKey(discountHint), time);

    public void SavePickLastDiscountAllTime(int time) => SaveManager.SetInt(LengthKey(discountPick), time);

    public void FixDiscountTime()
    {
        FixDiscount(discountHint);
        FixDiscount(discountPick);
    }

    private void FixDiscount(DiscountType t)
    {
        if (!Running(t))
            return;
        if (SecondsLeft(t) <= 0)
        {
            SetDisCount(false, t, 0);
            return;
        }
        var g = Screen();
        if (g != null)
        {
            if (t == discountHint)
                g.hintPriceQz = 0.5f;
            else
                g.pickPriceQz = 0.5f;
        }
        // Recomputing from the saved pair first means the decrement below does not pile up from
        // tick to tick.
        ReadDiscount(t);
        ref var left = ref SecondsLeft(t);
        left -= 1;
        // With 0 s remaining the decrement gives -1, so the text is clamped to zero.
        g?.UpdateDisCountText(VZClass.Utils.GetTime(Math.Max(0, left)), (int)t);
    }

    public void TestDiscount()
    {
        SetDisCount(true, discountHint, 1800);
        SetDisCount(true, discountPick, 1200);
    }

    private static UIGame? Screen() => TolvicGame.ins?.ui.game;
}
