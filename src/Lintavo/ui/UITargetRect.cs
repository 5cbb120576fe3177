namespace Lintavo.UI;

/// <summary>The tutorial's dim mask: a frame whose clear hole lies over the highlighted control and lets touches through.</summary>
public sealed class UITargetRect : UIRectShape
{
}
