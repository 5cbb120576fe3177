using Lintavo.Engine.Scene;

namespace Lintavo.Shop;

// Stand-in until the settings dialog lands: the share badge the dialog box flies its coins from.
public partial class UISettings
{
    public RectTransform? shareGold;
}
