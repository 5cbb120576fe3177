using System.Numerics;
using Lintavo.Engine.Hosting;
using Lintavo.Engine.Scene;

namespace Lintavo.Tests.Progression;

/// <summary>Presses a screen object the way a player would: a click at its centre, in window pixels.</summary>
internal static class ScreenInput
{
    public static void Tap(HeadlessHost host, RectTransform target)
    {
        Click(host, target);
        host.RunFrames(2);
    }

    /// <summary>Press, one frame, release, one frame: the quickest a player taps again.</summary>
    public static void Click(HeadlessHost host, RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        var centre = (corners[0] + corners[2]) / 2;
        // World space is screen pixels with y up; the host takes window pixels with y down.
        host.Click(centre.X, host.Runtime.Screen.Height - centre.Y);
    }
}
