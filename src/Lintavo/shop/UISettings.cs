using Lintavo.Engine.Scene;

namespace Lintavo.Shop;

/// <summary>The settings popup, as far as the puzzle calls it; its screen comes with the menu.</summary>
public partial class UISettings : Component
{
    public void Init()
    {
    }

    public void SetNextDay()
    {
    }

    public void ShareSuccess()
    {
    }
}
