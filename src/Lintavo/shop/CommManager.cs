namespace Lintavo.Shop;

/// <summary>The special-offer button. No offer runs until the shop lands, so the button stays hidden.</summary>
public static class CommManager
{
    public static bool pauseToShow;

    public static void Init()
    {
    }

    public static void SetAllHide()
    {
    }

    public static void SetSingleMove(int kind, float delay)
    {
    }

    public static void SetSpecialShow(bool blnAnim, bool blnDelay)
    {
    }
}
