namespace Lintavo.Window.Tests;

/// <summary>A test that needs an X display; skipped, saying why, only on a machine that has none and no Xvfb.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (VirtualDisplay.Unavailable is { } reason)
            Skip = reason;
    }
}
