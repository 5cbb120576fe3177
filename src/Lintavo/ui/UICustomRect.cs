namespace Lintavo.UI;

/// <summary>A rectangle or frame shape whose frame can be told to catch touches on its whole rectangle.</summary>
public sealed class UICustomRect : UIRectShape
{
    public bool ignoreUnFillRaycast;

    protected override bool CatchesWholeRect => ignoreUnFillRaycast;
}
