/*
 * Holds the chapter records that the level list shows and the frontier level they derive from.
 * OnCreate registers the component as the shared instance and builds the list; SetCurLevel and
 * Init rebuild it. The property setters change only their fields, so a rebuild must follow before
 * the records reflect them.
 */
using Lintavo.Engine.Scene;

namespace Lintavo.Challenge;

/// <summary>The Challenge level list's chapters, rebuilt from the frontier: cleared, in progress (expanded), locked.</summary>
public sealed class DataSourceMgr : Component
{
    private static DataSourceMgr? instance;

    public readonly List<ItemData> mItemDataList = [];
    public int mTotalDataCount = 100;
    public int chapterLevelCount = 20;
    public int curLevel = 12;
    public int curChapterIndex;

    public static DataSourceMgr? Get => instance is { IsDestroyed: false } ? instance : null;

    protected override void OnCreate()
    {
        instance = this;
        DoRefreshDataSource();
    }

    protected override void OnDestroy()
    {
        // Only the registered instance clears the field, so destroying an older one leaves its
        // successor in place.
        if (instance == this)
            instance = null;
    }

    public int TotlaDataCount
    {
        get => mTotalDataCount;
        set => mTotalDataCount = Math.Clamp(value, 0, 100_000);
    }

    public int ChapterLevelCount
    {
        get => chapterLevelCount;
        set => chapterLevelCount = Math.Max(1, value);
    }

    public int CurLevel => curLevel;

    public int CurChapterIndex
    {
        get => curChapterIndex;
        set => curChapterIndex = value;
    }

    public int TotalItemCount => mItemDataList.Count;

    public ItemData? GetItemDataByIndex(int index) => index >= 0 && index < mItemDataList.Count ? mItemDataList[index] : null;

    public void SetCurLevel(int level)
    {
        curLevel = Math.Max(0, level);
        DoRefreshDataSource();
    }

    public void Init() => DoRefreshDataSource();

    /// <summary>
    /// With curLevel 45 and 20 levels a chapter, q is 2: chapters 0 and 1 are cleared, chapter 2
    /// shows 5/20 and the rest are locked. New records replace the old ones, so expand states set
    /// by taps are lost.
    /// </summary>
    public void DoRefreshDataSource()
    {
        mItemDataList.Clear();
        // The public field can bypass the setter's minimum, and zero would make the division fail.
        var n = Math.Max(1, chapterLevelCount);
        var q = curLevel / n;
        for (var i = 0; i < mTotalDataCount; i++)
        {
            var d = new ItemData { itemIndex = i, itemName = $"CHAPTER {i + 1}" };
            if (i < q)
            {
                d.itemStatus = 2;
                d.itemProgress = $"{n}/{n}";
            }
            else if (i == q)
            {
                d.itemStatus = 1;
                curChapterIndex = i;
                d.itemProgress = $"{curLevel - i * n}/{n}";
                d.mIsExpand = true;
            }
            else
                d.itemProgress = $"0/{n}";
            mItemDataList.Add(d);
        }
    }
}
