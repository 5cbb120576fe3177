using Lintavo.Engine.Input;

namespace Lintavo.UI;

/// <summary>The back key as the game hears it: pressed this frame, and neither the input blocker nor the wait spinner is up.</summary>
public static class BackKey
{
    public static bool Pressed(InputState input) =>
        input.BackPressed && !Cuting.GetRaycast() && !Waiting.GetWaiting() && !Online.AdOverlay.Showing;
}
