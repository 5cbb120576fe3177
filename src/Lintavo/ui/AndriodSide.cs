namespace Lintavo.UI;

/// <summary>Adjusts one element on tall Android screens (height / width at least 1.95).</summary>
public sealed class AndriodSide : ScreenSide
{
    public enum SideType
    {
        Buttom_Height = 0,
        Top_Height = 1,
        Top_Position = 2,
        Buttom_Position = 3,
        Top_Position_Height = 4,
        Scale_XY = 5,
        Top_Position_Double = 6,
    }

    public SideType sideType;
    public float scaleSize = 1;
    public bool isFirst;

    protected override int Kind => (int)sideType;
    protected override float ScaleFactor => scaleSize;
    protected override bool BaseTaken { get => isFirst; set => isFirst = value; }
    protected override bool Applies() => ScreenShape.AndroidApplies();

    // On Android a bottom-placed element moves down, away from the taller screen's edge.
    protected override float BottomSign => -1f;

    public void AdaptiveUI() => Adapt();
}
