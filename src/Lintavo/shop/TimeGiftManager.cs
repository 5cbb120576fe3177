namespace Lintavo.Shop;

/// <summary>The time-limited offers. None runs until the shop lands.</summary>
public static class TimeGiftManager
{
    public static bool canShow;

    public static void InitData()
    {
    }

    public static bool CheckGiftIndex() => false;

    public static bool ShowDialog() => false;
}
