namespace Lintavo.Challenge;

/// <summary>One chapter of the Challenge level list.</summary>
public sealed class ItemData
{
    public bool mIsExpand;
    public string itemName = string.Empty;
    public int itemIndex;
    public string itemProgress = string.Empty;

    /// <summary>0 locked, 1 in progress, 2 cleared.</summary>
    public int itemStatus;
    public int itemChildCount;
    public readonly List<Engine.Scene.Transform> listItemChild = [];
}
