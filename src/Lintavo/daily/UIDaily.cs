using Lintavo.Engine.Scene;

namespace Lintavo.Daily;

/// <summary>The daily gift box, as far as the puzzle calls it; it comes with the daily features.</summary>
public class UIDaily : Component
{
    public void Init()
    {
    }
}
