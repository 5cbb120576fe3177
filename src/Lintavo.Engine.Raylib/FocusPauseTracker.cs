namespace Lintavo.Engine.Raylib;

/// <summary>
/// Turns the window's focus and minimised state into the app's pause. Only a loss of focus pauses: a window that never
/// had focus (a virtual screen without a window manager) keeps running.
/// </summary>
public sealed class FocusPauseTracker
{
    private bool _hadFocus;
    private bool _lostFocus;

    /// <summary>Feeds this frame's window state; returns whether the app should be paused.</summary>
    public bool Update(bool focused, bool minimized)
    {
        if (focused)
        {
            _hadFocus = true;
            _lostFocus = false;
        }
        else if (_hadFocus)
            _lostFocus = true;
        return minimized || _lostFocus;
    }
}
