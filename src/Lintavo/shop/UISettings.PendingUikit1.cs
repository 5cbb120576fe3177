using Lintavo.Engine.Scene;

namespace Lintavo.Shop;

// Stand-in until the settings dialog lands: the share badge the dialog box flies coins from.
public partial class UISettings : Component
{
    public RectTransform? shareGold;
}
