namespace Lintavo.UI;

// Stand-in for the full-screen input blocker until the UI toolkit's Cuting lands.
public static partial class Cuting
{
    public static bool isRaycast;

    public static void SetRaycast(bool on) => isRaycast = on;
}
