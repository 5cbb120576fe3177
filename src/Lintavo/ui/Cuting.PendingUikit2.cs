using Lintavo.Engine.Scene;

namespace Lintavo.UI;

// Stand-in until the input blocker lands: the raise and lower the animation events call. Tests observe the calls.
public sealed partial class Cuting : Component
{
    internal static int pendingRaises;
    internal static int pendingLowers;

    public static void SetRaycast(bool bln)
    {
        if (bln)
            pendingRaises++;
        else
            pendingLowers++;
    }
}
