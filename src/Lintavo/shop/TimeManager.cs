using Lintavo.Engine.Scene;

namespace Lintavo.Shop;

/// <summary>The one-second clock. Its discounts and offer countdowns come with the shop; until then none runs.</summary>
public partial class TimeManager : Component
{
    public static TimeManager? ins;

    /// <summary>Seconds of half-price hint and pick left.</summary>
    public int lastDiscountHintSeconds;
    public int lastDiscountPickSeconds;

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    public void ReadHintDiscountTime() => lastDiscountHintSeconds = 0;

    public void ReadPickDiscountTime() => lastDiscountPickSeconds = 0;
}
