namespace Lintavo.Shop;

// Stand-in until the one-second clock lands: the booster discount a pack gift starts.
public partial class TimeManager
{
    public const int discountHint = 0;
    public const int discountPick = 1;

    /// <summary>Runs (or lengthens) the hint or pick discount by <paramref name="seconds"/>.</summary>
    public void SetDisCount(bool flag, int kind, int seconds)
    {
        if (!flag)
            return;
        if (kind == discountHint)
            lastDiscountHintSeconds += seconds;
        else
            lastDiscountPickSeconds += seconds;
    }
}
