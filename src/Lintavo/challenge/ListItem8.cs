/*
 * Draws one chapter as a row of a recycling list and opens or closes it over its level cells. Init
 * must come first, as it gathers the cells, the offsets and the RectTransform; SetItemData then
 * binds the row to a chapter and snaps it to the stored state. A tap on the header goes through
 * OnExpandBtnClicked, which saves the new state in the ItemData, animates the cells and tells the
 * list that the size changed.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;

namespace Lintavo.Challenge;

/// <summary>A chapter row of the Challenge level list: its header and, while expanded, its ten level cells.</summary>
public sealed class ListItem8 : Component
{
    public Label? mNameText, mProgress;
    public Image? imgProgres;
    public Button? mExpandBtn;
    public RecyclingListView? mLoopListView;
    public Sprite?[] imgLockStates = [];
    public float downSpeed = 0.2f;
    public float selfHeight = 180;
    public float childHeight = 130;
    public float intervalHeight = 24;
    public float innerHeight, firstOffset;
    public readonly List<ChildItemMgr> mChild = [];
    public int mItemDataIndex = -1;
    public ItemData? nowItemData;
    public bool mIsExpand;
    public RectTransform? rt;
    public bool isOn;
    public Action<ListItem8, bool>? onExpandEvent;

    public IReadOnlyList<ChildItemMgr> Childs => mChild;

    private int Count => DataSourceMgr.Get?.ChapterLevelCount ?? 10;

    public void Init(Action<ChildItemMgr>? callback)
    {
        // With the default sizes innerHeight is 154 and firstOffset 204, so OpenY gives -204, -358
        // and so on down the row.
        innerHeight = intervalHeight + childHeight;
        firstOffset = selfHeight + intervalHeight;
        mChild.Clear();
        var n = Count;
        foreach (var child in Transform.Children)
        {
            // Cells beyond the chapter's level count are left out of mChild, so this row neither
            // fills nor moves them.
            if (mChild.Count >= n)
                break;
            if (child.GameObject.GetComponent<ChildItemMgr>() is { } cell)
            {
                cell.InitChildItem(mChild.Count, callback);
                mChild.Add(cell);
            }
        }
        rt = RectTransform;
        mExpandBtn?.OnClick.AddListener(OnExpandBtnClicked);
    }

    public void SetItemData(ItemData data, int itemIndex, bool isInit)
    {
        nowItemData = data;
        mItemDataIndex = itemIndex;
        if (mNameText != null)
            mNameText.Text = data.itemName;
        if (mProgress != null)
            mProgress.Text = data.itemStatus == 1 ? data.itemProgress : string.Empty;
        if (imgProgres != null && data.itemStatus >= 0 && data.itemStatus < imgLockStates.Length)
            imgProgres.Sprite = imgLockStates[data.itemStatus];
        foreach (var c in mChild)
            c.SetChildMsg(data.itemIndex);
        mIsExpand = data.mIsExpand;
        if (mIsExpand)
            OpenItem();
        else
            CloseItem();
        onExpandEvent?.Invoke(this, mIsExpand);
    }

    /// <summary>
    /// Ten cells with the default sizes give 180 + 1300 + 264 = 1744; there is one interval more
    /// than there are cells, for the gap at the end.
    /// </summary>
    public float OpenHeight => selfHeight + childHeight * mChild.Count + intervalHeight * (mChild.Count + 1);

    private float OpenY(int i) => -firstOffset - innerHeight * i;

    public void OpenItem()
    {
        SetHeight(OpenHeight);
        for (var i = 0; i < mChild.Count; i++)
        {
            var t = mChild[i].Transform;
            // A slide left over from an earlier tap would otherwise go on and move the cell off
            // this position.
            t.KillTweens();
            t.GameObject.SetActive(true);
            t.LocalPosition = t.LocalPosition with { Y = OpenY(i), Z = 0 };
        }
    }

    public void CloseItem()
    {
        SetHeight(selfHeight);
        for (var i = mChild.Count - 1; i >= 0; i--)
        {
            var t = mChild[i].Transform;
            t.KillTweens();
            t.GameObject.SetActive(false);
            t.LocalPosition = t.LocalPosition with { Y = 0, Z = 0 };
        }
    }

    public void OpenTween()
    {
        // The height grows before the cells slide, so the row has room for them while they move.
        SetHeight(OpenHeight);
        for (var i = 0; i < mChild.Count; i++)
        {
            var t = mChild[i].Transform;
            t.KillTweens();
            t.GameObject.SetActive(true);
            t.LocalMoveYTo(OpenY(i), downSpeed);
        }
    }

    public void CloseTween(float time)
    {
        for (var i = mChild.Count - 1; i >= 0; i--)
        {
            var t = mChild[i].Transform;
            t.KillTweens();
            var tween = t.LocalMoveYTo(0, time);
            // The loop runs backwards, so cell 0 starts last. Its end hides the cells and shrinks
            // the row, which keeps its open height until then.
            if (i == 0)
                tween.OnComplete(HideChild);
        }
        // Without cells there is no tween to finish, so the close is completed here.
        if (mChild.Count == 0)
            HideChild();
    }

    private void HideChild()
    {
        foreach (var c in mChild)
            c.GameObject.SetActive(false);
        SetHeight(selfHeight);
        // After a slide the row has only now become short, later than the size change reported by
        // the tap, so the list is refreshed again.
        mLoopListView?.RefreshAllShownItem();
    }

    private void SetHeight(float h)
    {
        if (rt != null)
            rt.SizeDelta = new Vector2(rt.SizeDelta.X, h);
    }

    public void OnExpandBtnClicked()
    {
        var data = DataSourceMgr.Get?.GetItemDataByIndex(mItemDataIndex);
        if (data == null)
            return;
        if (data.itemStatus == 0)
        {
            SoundManager.Play(SoundName.EFFECT_UNLOCK);
            return;
        }
        mIsExpand = !mIsExpand;
        SoundManager.Play(SoundName.EFFECT_BTN);
        // Kept in the record because the row may be bound to another chapter later; SetItemData
        // reads it back.
        data.mIsExpand = mIsExpand;
        onExpandEvent?.Invoke(this, mIsExpand);
        if (mIsExpand)
            OpenTween();
        else
            CloseTween(downSpeed);
        mLoopListView?.OnItemSizeChanged(mItemDataIndex);
    }

    /// <summary>
    /// Snaps without animation, raises no event and doesn't tell the list about the new height.
    /// </summary>
    public void SetExpand(bool expand)
    {
        mIsExpand = expand;
        if (nowItemData != null)
            nowItemData.mIsExpand = expand;
        if (expand)
            OpenItem();
        else
            CloseItem();
    }
}
