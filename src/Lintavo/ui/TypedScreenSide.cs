namespace Lintavo.UI;

/// <summary>The pad and notch adapters: a side type of their own, a scale factor and a taken-once mark.</summary>
public abstract class TypedScreenSide<TSide> : ScreenSide where TSide : struct, Enum
{
    public TSide sideType;
    public float scaleDistance = 1;
    public bool blnFirst;

    protected override int Kind => Convert.ToInt32(sideType, System.Globalization.CultureInfo.InvariantCulture);
    protected override float ScaleFactor => scaleDistance;
    protected override bool BaseTaken { get => blnFirst; set => blnFirst = value; }

    /// <summary>Applies the adjustment again (same result as once).</summary>
    public void UpdateUI() => Adapt();
}
