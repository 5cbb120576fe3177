using System.Collections;
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Shop;

namespace Lintavo.Challenge;

/// <summary>
/// Loads a Challenge level onto the board: its record, its title, the board's size, then its rows and tiles over
/// several frames, from pools that are reused between levels and never destroyed.
/// </summary>
public sealed class ChallengeLoader(CGameManager cg)
{
    /// <summary>How tall a row stands on the board: its tiles and the rim of its frame.</summary>
    public const float RowBand = 200;

    // Margin kept between the rows and the title above or the help buttons below.
    private const float BandMargin = 12;

    /// <summary>Every tile and row ever built, and those of the level on the board, in board order.</summary>
    public readonly List<CGameItem> listItemPool = [];
    public readonly List<CGameItem> listItemUse = [];
    public readonly List<CGameWord> listWordPool = [];
    public readonly List<CGameWord> listWordUse = [];

    /// <summary>The board's background while it shows.</summary>
    public Texture2D? tempBackTexture;

    /// <summary>The last load found no level to lay out; the board was left as it was.</summary>
    public bool LoadFailed { get; private set; }

    /// <summary>
    /// Loads level <see cref="CGameManager.selectLevel"/> and lays it out over several frames. A level that cannot be
    /// read sets <see cref="LoadFailed"/> and leaves the board as it was.
    /// </summary>
    public IEnumerator LoadGame()
    {
        LoadFailed = false;
        var data = cg.gameData;
        var source = cg.Levels;
        MPubManager.ins?.InitWaitTime(cg.nowPlayLevel);
        if (tempBackTexture == null)
        {
            tempBackTexture = ABResManager.LoadAssetTexture("CGame/bg.png");
            if (tempBackTexture != null && cg.backImage != null)
                cg.backImage.Texture = tempBackTexture;
        }
        if (cg.Record.ShiftPastAllOver(cg.selectLevel))
            cg.selectLevel++;
        yield return source.LoadLevelAssets();
        var entries = source.levelAssets == null ? [] : VZClass.Utils.Split(source.LevelText(cg.selectLevel));
        if (!CGameManager.CGameData.TryParse(entries, out _, out var why))
        {
            Log.Error($"Challenge level {cg.selectLevel} cannot be opened: {(source.levelAssets == null ? "no level bundle" : why)}");
            LoadFailed = true;
            yield break;
        }
        if (cg.cgameTitle != null)
            cg.cgameTitle.Text = $"Level {cg.selectLevel + 1}";
        cg.ResetPickHint(false);
        PrepareLevel(data, entries, cg.selectLevel, cg.nowPlayLevel, cg.courseIndex, cg.isAllOver);
        if (cg.Coach.IsCoachedLevel)
            TolvicGame.ins?.ui.course?.InitLine(cg.childParent!, TolvicGame.ins.ui.gameLine?.GameObject);
        LayOutTitle();
        cg.CancelInvoke(nameof(CGameManager.PlayTimeTick));
        cg.InvokeRepeating(nameof(CGameManager.PlayTimeTick), 1f, 1f);
        ResetUseObject();
        var board = cg.board = new ChallengeBoard(data.listRightWords, data.charStr);
        var rows = data.listRightWords.Count;
        var rootSize = cg.rootSize;
        var itemSize = cg.itemSize;
        var (height, scale) = Layout(rows, data.maxLen, data.IsNewLevel, rootSize.X, itemSize.X, BoardBand(data.IsNewLevel));
        if (cg.childParent != null)
        {
            cg.childParent.SizeDelta = new Vector2(rootSize.X, height);
            cg.childParent.LocalScale = new Vector3(scale, scale, scale);
        }
        var containerScale = new Vector3(scale, scale, scale);
        var dy = height / rows;
        for (var r = 0; r < rows; r++)
        {
            var word = GetWord();
            var target = data.listRightWords[r];
            word.InitData(target);
            word.charStartInHint = data.listRightStart[r];
            word.originalPoint = new Vector3(0, height / 2 - dy / 2 - r * dy, 0);
            var w = target.Length * itemSize.X + 60;
            word.SetWordSize(new Vector2(w, 270));
            word.childStartPoint = new Vector3(itemSize.X / 2 + 30 - w / 2, 0, 0);
            word.InitAnimIn(rootSize, containerScale);
            word.Transform.SiblingIndex = r;
            word.inListIndex = r;
            listWordUse.Add(word);
            yield return null;
        }
        var k = 0;
        for (var r = 0; r < rows; r++)
        {
            var word = listWordUse[r];
            for (var i = 0; i < word.rightWord.Length; i++, k++)
            {
                var item = GetItem();
                item.boardIndex = k;
                item.InitData(board.LetterAt(k).ToString(), word, i);
                item.SetOriginalPosition(itemSize);
                listItemUse.Add(item);
                word.listItem.Add(item);
                item.onMouseDown = cg.OnPointDownItem;
                item.InitAnimIn(rootSize, containerScale);
                item.Transform.SiblingIndex = rows + k;
                item.SetTestTips(cg.blnTestTips);
                word.InitTipsCharPos(item);
            }
            yield return null;
        }
        for (k = 0; k < board.Count; k++)
        {
            if (!data.IsHintChar(k))
                continue;
            var p = board.FindRightCharByPosition(k);
            if (p < 0)
            {
                Log.Warning($"Challenge level {cg.selectLevel}: no free tile for revealed place {k}; left as it is");
                continue;
            }
            if (p != k)
                cg.SwitchItemInfo(listItemUse[k], listItemUse[p], false);
            board.Reveal(k);
            listItemUse[k].SetHintValue(true, false);
        }
        cg.CheckLevelUp(false);
    }

    /// <summary>
    /// Prepares the level record for a level just read: its data, then the frontier's saved progress or, for a
    /// replay, none; a coached level starts afresh; a saved board that is not this level's letters is dropped.
    /// </summary>
    public static void PrepareLevel(CGameManager.CGameData data, string[] entries, int level, int frontier, int course, bool allOver)
    {
        data.isRepeat = level < frontier;
        data.levelIndex = level;
        if (!data.InitData(entries))
            return;
        if (!data.isRepeat)
            data.Read();
        else
            data.ClearProgress();
        if (ChallengeCoach.IsCoached(course, level) || (course == ConstManager.CGame_Course_3 && level == ChallengeCoach.course3Level))
            data.ResetSave(false);
        else if (data.nowCharStr.Length > 0 && !VZClass.Utils.CheckSime(data.nowCharStr, data.charStr, true))
            data.ResetSave(allOver);
        if (data.nowCharStr.Length > 0 && VZClass.Utils.CheckSime(data.nowCharStr, data.charStr, true))
            data.charStr = data.nowCharStr.ToUpperInvariant();
        if (data.isHintChar.Length == 0)
            data.isHintChar = data.firstHint;
    }

    /// <summary>
    /// The board container's height and scale for a level's rows and longest word. The rows also fit the height
    /// <paramref name="band"/> between the title and the help buttons: four rows of the full height would run under
    /// both.
    /// </summary>
    public static (float Height, float Scale) Layout(int rows, int maxLen, bool titled, float rootWidth, float tileWidth,
        float band = float.PositiveInfinity)
    {
        var height = rows switch { 2 => 910f, 3 => 1110f, _ => 1510f };
        float f = maxLen;
        if (rows == 4)
        {
            if (titled && maxLen < 6)
                f = 5.5f;
            else if (!titled && maxLen < 5)
                f = 5.0f;
        }
        var widest = f * tileWidth + 60;
        var available = rootWidth - 100;
        var scale = widest > available ? 1 - (widest - available) / widest : 1f;
        var tall = height - height / rows + RowBand;
        return (height, MathF.Min(scale, band / tall));
    }

    /// <summary>
    /// The height the board may take about its centre, in its parent's units: up to the level's title lines above
    /// and down to the help buttons below, whichever is nearer.
    /// </summary>
    private float BoardBand(bool titled)
    {
        if (cg.childParent?.Transform.Parent is not RectTransform parent || !Matrix4x4.Invert(parent.WorldMatrix, out var toLocal))
            return float.PositiveInfinity;
        float Edge(RectTransform? r, int corner, float fallback)
        {
            if (r == null)
                return fallback;
            Span<Vector3> c = stackalloc Vector3[4];
            r.GetWorldCorners(c);
            return Vector3.Transform(c[corner], toLocal).Y;
        }
        var centre = cg.childParentOldPos.Y - (titled ? 50 : 0);
        var above = titled ? cg.gameCNTipsText?.Rect : cg.cgameTitle?.Rect;
        var top = Edge(above, 0, float.PositiveInfinity) - BandMargin;
        var bottom = Edge(cg.hintCharBtn?.RectTransform, 1, float.NegativeInfinity) + BandMargin;
        return 2 * MathF.Max(0, MathF.Min(top - centre, centre - bottom));
    }

    private void LayOutTitle()
    {
        var data = cg.gameData;
        var titled = data.IsNewLevel;
        cg.gameTipsRect?.GameObject.SetActive(titled);
        cg.gameCNTipsText?.GameObject.SetActive(titled);
        if (cg.childParent != null)
            cg.childParent.LocalPosition = cg.childParentOldPos - new Vector3(0, titled ? 50 : 0, 0);
        if (cg.gameTipsText != null)
            cg.gameTipsText.Text = data.levelTips;
        if (cg.gameCNTipsText != null)
            cg.gameCNTipsText.Text = data.levelTipsCN;
        if (titled)
            cg.Levels.RememberTitle(cg.selectLevel, data.levelTips);
        if (cg.gameTipsRect != null && cg.gameTipsText != null)
        {
            var w = Math.Min(cg.gameTipsText.PreferredWidth, cg.gameTipsText.Rect.SizeDelta.X) + 70;
            cg.gameTipsRect.SizeDelta = new Vector2(w, 120);
            cg.gameTipsRect.LocalScale = new Vector3(0, 1, 1);
        }
        if (cg.gameTipsGroup != null)
            cg.gameTipsGroup.Alpha = 1;
    }

    /// <summary>The background off the board and out of the asset cache.</summary>
    public void ReleaseBackground()
    {
        if (cg.backImage != null)
            cg.backImage.Texture = null;
        if (tempBackTexture != null)
        {
            ABResManager.UnloadResources(tempBackTexture);
            tempBackTexture = null;
        }
    }

    public CGameItem GetItem()
    {
        foreach (var it in listItemPool)
            if (!it.Active)
            {
                it.Active = true;
                return it;
            }
        var item = cg.tilePrefab!(cg.childParent!);
        item.Init();
        listItemPool.Add(item);
        return item;
    }

    public CGameWord GetWord()
    {
        foreach (var w in listWordPool)
            if (!w.Active)
            {
                w.Active = true;
                return w;
            }
        var word = cg.rowPrefab!(cg.childParent!);
        word.Init();
        listWordPool.Add(word);
        return word;
    }

    /// <summary>The level's tiles and rows back to the pools; no level is on the board after it.</summary>
    public void ResetUseObject()
    {
        foreach (var it in listItemUse)
        {
            it.Transform.KillTweens();
            it.Active = false;
        }
        foreach (var w in listWordUse)
        {
            w.Transform.KillTweens();
            w.ResetWord();
            w.Active = false;
        }
        listItemUse.Clear();
        listWordUse.Clear();
        cg.Coach.listCourseItem.Clear();
        cg.board = null;
    }
}
