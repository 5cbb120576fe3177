namespace Lintavo.Services;

// Stand-in until the analytics facade lands.
public static partial class EventManager
{
    public static void SetStoreOpen(string strPos)
    {
    }
}
