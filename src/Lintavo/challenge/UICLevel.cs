/*
 * Shows the challenge levels as a recycling list of chapter rows and opens the chosen level on the
 * board. Init sizes the data source and hands the list its row factory, OnSelelctLevel, which
 * binds a recycled row to a chapter whenever the list asks for one. OnOpenCLevel switches over
 * from the board or the menu, refreshes the rows and scrolls to the current chapter, while
 * AnimBackToMenu slides the panel out and returns to the menu. The last expanded row and its
 * record are kept side by side, because a row can be recycled for another chapter while its record
 * stays the same.
 */
using System.Collections;
using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Challenge;

/// <summary>
/// The Challenge level list: 200 chapters of ten levels in a recycling list, one chapter expanded at a time. A
/// cleared or current level opens on the board; locked ones only play a sound.
/// </summary>
public sealed class UICLevel : Component
{
    public const string RowTemplate = "ItemPrefab1";

    public GameObject? content;
    public RawImage? backImage;
    public RecyclingListView? mLoopListView;
    public int curChapterID;
    public ListItem8? lastExpandItem;
    public ItemData? lastExpandItemData;
    private Engine.Assets.Texture2D? _back;

    private GameObject? Content => content ??= Transform.Find("Content")?.GameObject;

    public bool Active
    {
        get
        {
            if (Content == null)
            {
                Log.Warning("UICLevel content is not find.");
                return false;
            }
            return Content.ActiveSelf;
        }
        set
        {
            if (Content == null)
            {
                Log.Warning("UICLevel content is not find.");
                return;
            }
            // _back is set only when OnOpenCLevel loaded the background itself, so a texture put
            // there by other means is left alone.
            if (!value && _back != null)
            {
                ABResManager.UnloadResources(_back);
                _back = null;
                if (backImage != null)
                    backImage.Texture = null;
            }
            Content.SetActive(value);
        }
    }

    public RectTransform? rectTrans => Content?.RectTransform;

    private static DataSourceMgr? Data => DataSourceMgr.Get;

    public void Init()
    {
        if (Data is not { } data)
        {
            Log.Warning("UICLevel: no level data source in the scene");
            return;
        }
        // Whole chapters of ten, matching ChapterLevelCount below: 2000 levels make 200 rows, and
        // a remainder under ten would get none. The two values must change together.
        data.TotlaDataCount = ConstManager.Challenge_Level_Count / 10;
        data.ChapterLevelCount = 10;
        data.SetCurLevel(CGameManager.ins?.nowPlayLevel ?? 0);
        mLoopListView?.InitListView(data.TotlaDataCount, OnSelelctLevel);
    }

    public void OnOpenCLevel(int nowLevel, int openFrom)
    {
        var game = TolvicGame.ins;
        Data?.SetCurLevel(nowLevel);
        // Both are forgotten on each opening, so the first expansion does not try to collapse a
        // row from the last visit.
        lastExpandItem = null;
        lastExpandItemData = null;
        mLoopListView?.RefreshAllShownItemWithData();
        // Coming from the board, the board is hidden and the menu music started; otherwise the
        // menu is the screen to hide.
        if (openFrom == ConstManager.OpenCLevel_CGame)
        {
            if (CGameManager.ins != null)
                CGameManager.ins.Active = false;
            SoundManager.Play(SoundName.BGM_MENU, true, true);
        }
        else if (game?.ui.menu != null)
            game.ui.menu.Active = false;
        game?.SetStatus(TolvicConst.CLEVEL);
        EventManager.SetStayScreen("CLevel", true);
        if (backImage != null && backImage.Texture == null)
        {
            _back = ABResManager.LoadAssetTexture("CGame/bg.png");
            backImage.Texture = _back;
        }
        // The level names come from the level bundle: read it now when the board has not yet.
        if (CGameManager.ins is { levelAssets: null } cg)
            cg.StartRoutine(NamesAfterLoad(cg));
        // Levels count from 0, so level 37 with ten to a chapter lies in chapter 3. The floor of 1
        // keeps a zero chapter size from dividing by zero.
        curChapterID = nowLevel / Math.Max(1, Data?.ChapterLevelCount ?? 10);
        Active = true;
        // The first move makes the chapter's row and learns its expanded height; the second can then bring the
        // last chapters, whose rows the list only guessed, to the top as well.
        mLoopListView?.MovePanelToItemIndex(curChapterID);
        mLoopListView?.MovePanelToItemIndex(curChapterID);
    }

    private IEnumerator NamesAfterLoad(CGameManager cg)
    {
        yield return cg.LoadLevelAssets();
        // The load spans frames, so the list may have been closed meanwhile or the load may have
        // failed; the names are redrawn only when neither happened.
        if (cg.levelAssets != null && Active)
            mLoopListView?.RefreshAllShownItemWithData();
    }

    public void OnGotoCurrent()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        mLoopListView?.MovePanelToItemIndex(curChapterID);
    }

    public void OnBackMenu()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        StartRoutine(AnimBackToMenu());
    }

    private IEnumerator AnimBackToMenu()
    {
        // Input stays blocked until the slide is over, so a tap on a moving row or a second back
        // press cannot start another change of screen.
        Cuting.SetRaycast(true);
        var game = TolvicGame.ins;
        game?.GetUI("Menu")?.GameObject.SetActive(true);
        var c = Content?.Transform;
        // Without a content object there is no tween to finish, so the wait counts as done at once
        // instead of looping forever.
        var done = c == null;
        c?.LocalMoveXTo(1440, 0.3f).Ease(Ease.InBack).OnComplete(() => done = true);
        game?.ui.menu?.ResetUI();
        while (!done)
            yield return null;
        SoundManager.Play(SoundName.BGM_MENU, true, true);
        game?.SetStatus(TolvicConst.MENU);
        // The slide left the panel at x 1440. It is put back in the same step that hides it, so
        // the next opening finds it in place.
        if (c != null)
            c.LocalPosition = Vector3.Zero;
        Active = false;
        Cuting.SetRaycast(false);
        game?.ui.menu?.Play();
    }

    protected override void OnUpdate()
    {
        // The back key on the list goes back to the menu, unless a dialog or the blocker is up.
        var game = TolvicGame.ins;
        if (game == null || game.gameStatus != TolvicConst.CLEVEL || !Runtime.Input.BackPressed || Cuting.GetRaycast()
            || Waiting.GetWaiting() || game.GetDailogUIShow() != null || !Active)
            return;
        OnBackMenu();
    }

    /// <summary>The row factory: the chapter row of <paramref name="index"/>, bound to its record.</summary>
    public RecycledRow? OnSelelctLevel(RecyclingListView list, int index)
    {
        var data = Data;
        // Null tells the list that there is no row here: no data source, an index out of range or
        // no record.
        if (data == null || index < 0 || index >= data.TotalItemCount || data.GetItemDataByIndex(index) is not { } record)
            return null;
        var row = list.NewListViewItem(RowTemplate);
        if (row?.GameObject.GetComponent<ListItem8>() is not { } item)
            return null;
        // A recycled row comes through here many times but is wired only once; later passes just
        // bind new data.
        if (!row.IsInitHandlerCalled)
        {
            row.IsInitHandlerCalled = true;
            item.mLoopListView = list;
            item.Init(OnSelectItem);
            item.onExpandEvent = OnExpandCallback;
        }
        var n = data.ChapterLevelCount;
        var cg = CGameManager.ins;
        foreach (var cell in item.Childs)
        {
            // Cell 3 of chapter 2 is level 3 + 2 * 10 = 23, shown to the player as 24.
            var level = cell.childIndex + index * n;
            cell.nameText = $"{level + 1}: {cg?.GetLevelTips(level) ?? string.Empty}";
        }
        item.SetItemData(record, index, false);
        return row;
    }

    public void OnSelectItem(ChildItemMgr cell) => CGameManager.ins?.OnOpenGame(ConstManager.OpenChallenge_CLevel, cell.childLevelId);

    public void OnExpandCallback(ListItem8 row, bool isOn)
    {
        // Collapsing a row leaves the remembered one as it is; only an expansion moves it.
        if (!isOn)
            return;
        if (lastExpandItemData != null && lastExpandItemData != row.nowItemData)
        {
            // The record's flag is cleared even when its row has scrolled away, so the chapter
            // comes back collapsed when it is bound again.
            lastExpandItemData.mIsExpand = false;
            // The old row is touched only if it still shows that record; after recycling it may
            // belong to another chapter, which must not be collapsed.
            if (lastExpandItem != null && lastExpandItem != row && lastExpandItem.nowItemData == lastExpandItemData)
            {
                lastExpandItem.SetExpand(false);
                // Collapsing changes the row's height, so the list is told to lay out again from
                // that index.
                mLoopListView?.OnItemSizeChanged(lastExpandItem.mItemDataIndex);
            }
        }
        lastExpandItem = row;
        lastExpandItemData = row.nowItemData;
    }
}
