/*
 * Turns pointer input into exchanged letters, and those into solved words, extra words and level
 * clears. OnPointDownItem picks a tile up, UpdateDrag follows the pointer, and after a drop
 * MoveChangedOver exchanges the letters and EndMove calls CheckLevelUp(true). That starts the row
 * animations; when the last solved row ends, SpellRightAnimOver calls CheckLevelUp(false), and a
 * finished board leads to SetLevelUp. Tiles keep their board positions throughout and only letters
 * change places, so the board, the tiles and gameData.nowCharStr have to change together.
 * nowPickItem and nowEnterItem hold the pair from touch to landing.
 */
using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Challenge;

// Dragging a tile onto another, the exchange, the word check after it and the level clear.
public partial class CGameManager
{
    public const string RepeatExtraText = "Already found this extra word!";

    private bool RowBusy(CGameItem item) => item.parentWord?.isAnim ?? false;

    /// <summary>
    /// While the pick help waits, a touch chooses the place to reveal and no drag starts. Otherwise
    /// a drag needs the normal state, no tile in hand, a movable tile in a row that is not
    /// animating, and the course's consent.
    /// </summary>
    public void OnPointDownItem(CGameItem item)
    {
        if (operateStatus == ConstManager.CGame_Opera_PickHint)
        {
            PickTile(item);
            return;
        }
        if (board == null || operateStatus != ConstManager.CGame_Opera_Normal || nowPickItem != null
            || !board.CanMove(item.boardIndex) || RowBusy(item) || !CanTouchOnCourse(item))
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        var point = PointerInContainer();
        // The distance from pointer to tile centre is kept, so the tile does not jump under the
        // finger when the drag begins.
        pickSkewVec = item.Transform.LocalPosition - point;
        nowPickItem = item;
        item.SetPicked(2);
        operateStatus = ConstManager.CGame_Opera_Select;
        ReorderItem();
    }

    /// <summary>
    /// Converts the pointer to the container's own units, the same space as the tiles'
    /// LocalPosition, so the two can be added and compared whatever the board's scale.
    /// </summary>
    private Vector3 PointerInContainer()
    {
        if (childParent == null)
            return Vector3.Zero;
        RectUtility.ScreenPointToLocalPointInRectangle(childParent, Runtime.Input.PointerPosition, out var local);
        return new Vector3(local, 0);
    }

    private void UpdateDrag()
    {
        // A drag that has lost its tile returns to the normal state, or no new touch would be
        // accepted.
        if (nowPickItem == null)
        {
            operateStatus = ConstManager.CGame_Opera_Normal;
            return;
        }
        var point = PointerInContainer();
        if (Runtime.Input.PointerHeld)
        {
            nowPickItem.Transform.LocalPosition = point + pickSkewVec;
            // The pointer, not the dragged tile's centre, decides which tile is underneath.
            var target = GetNowEnterItem(point);
            // A tile the course forbids matches neither branch, so the earlier target stays marked
            // until the pointer reaches an allowed tile or empty space.
            if (target != null && CanTouchOnCourse(target))
            {
                if (nowEnterItem != target)
                {
                    SoundManager.Play(SoundName.EFFECT_CUP_COLLIDE);
                    nowEnterItem?.SetUnpick();
                    nowEnterItem = target;
                    target.SetPicked(1);
                    ReorderItem();
                }
            }
            else if (target == null && nowEnterItem != null)
            {
                nowEnterItem.SetUnpick();
                nowEnterItem = null;
            }
            return;
        }
        // The pointer is up: the state changes before the tiles move, so nothing else can be
        // picked meanwhile.
        operateStatus = ConstManager.CGame_Opera_Animation;
        if (nowEnterItem == null)
        {
            nowPickItem.SetMoveOriginal(MoveOriginalOver);
            return;
        }
        SoundManager.Play(SoundName.EFFECT_SHUFFLE_BTN);
        // The two tiles cross over, but only the dragged one has a callback, so the letters are
        // exchanged once.
        nowEnterItem.SetMoveTarget(nowPickItem, null);
        nowPickItem.SetMoveTarget(nowEnterItem, MoveChangedOver);
        AdvanceCourseOnDrop();
    }

    /// <summary>
    /// Takes the first tile in board order under the point, passing over the dragged tile, fixed
    /// tiles and rows still animating.
    /// </summary>
    public CGameItem? GetNowEnterItem(Vector3 localPoint)
    {
        if (board == null)
            return null;
        foreach (var item in listItemUse)
            if (item != nowPickItem && board.CanMove(item.boardIndex) && !RowBusy(item) && item.CheckInside(localPoint))
                return item;
        return null;
    }

    public void ReorderItem()
    {
        // Sorting is done on a copy, because listItemUse must keep board order: its indexes are
        // board positions.
        listOrderUse.Clear();
        listOrderUse.AddRange(listItemUse);
        listOrderUse.Sort((a, b) => a.pickOrder.CompareTo(b.pickOrder));
        // The tiles keep their block among the container's children (rows below, the coach's hand above): the block
        // is laid out again in the sorted order, the dragged tile last.
        var first = listItemUse.Count == 0 ? 0 : listItemUse.Min(i => i.Transform.SiblingIndex);
        for (var i = 0; i < listOrderUse.Count; i++)
            listOrderUse[i].Transform.SiblingIndex = first + i;
    }

    /// <summary>Exchanges two tiles' letters; with <paramref name="blnSetPoint"/> both go back to their own rest points.</summary>
    public void SwitchItemInfo(CGameItem item1, CGameItem item2, bool blnSetPoint)
    {
        if (item1.parentWord != null)
            item1.parentWord.isDirty = true;
        if (item2.parentWord != null)
            item2.parentWord.isDirty = true;
        // The board and the visible letters change in the same step; if one were left out, word
        // checks and hints would disagree with the screen. Each tile keeps its boardIndex.
        board?.Swap(item1.boardIndex, item2.boardIndex);
        (item1.text, item2.text) = (item2.text, item1.text);
        var order1 = item1.charOrderText?.Text ?? string.Empty;
        item1.SetCharOrderText(item2.charOrderText?.Text ?? string.Empty);
        item2.SetCharOrderText(order1);
        if (blnSetPoint)
        {
            item1.Transform.LocalPosition = item1.originalPoint;
            item2.Transform.LocalPosition = item2.originalPoint;
        }
        SetNowCharStr();
    }

    /// <summary>
    /// Joins the rows from first to last, which is board order. PrepareLevel compares this string
    /// with the level's letters and puts it back on the next opening.
    /// </summary>
    public void SetNowCharStr()
    {
        gameData.nowCharStr = string.Concat(listWordUse.Select(w => w.GetNowSpellWord()));
        gameData.Save();
    }

    public void MoveChangedOver(CGameItem _)
    {
        if (nowPickItem != null && nowEnterItem != null)
            SwitchItemInfo(nowPickItem, nowEnterItem, true);
        EndMove();
    }

    public void MoveOriginalOver(CGameItem _)
    {
        SoundManager.Play(SoundName.EFFECT_CUP_RETURN);
        EndMove();
    }

    /// <summary>
    /// Common end of a drag, exchanged or not. The pair and the state are reset before the check,
    /// since a new touch is refused while either is still set.
    /// </summary>
    private void EndMove()
    {
        nowPickItem?.SetUnpick();
        nowEnterItem?.SetUnpick();
        nowPickItem = null;
        nowEnterItem = null;
        operateStatus = ConstManager.CGame_Opera_Normal;
        CheckLevelUp(true);
    }

    /// <summary>
    /// Tests the places a word would cover for a revealed one: start 5 and four letters test 5 to
    /// 8. Places past the end of the hint string are ignored.
    /// </summary>
    public bool CheckWordInHint(int startPoint, string word)
    {
        for (var i = startPoint; i < startPoint + word.Length && i < gameData.isHintChar.Length; i++)
            if (gameData.IsHintChar(i))
                return true;
        return false;
    }

    public CGameWord? FindRightWord(string tempStr) => listWordUse.FirstOrDefault(w => w.rightWord == tempStr);

    /// <summary>The word check; true only without animation when every row is solved.</summary>
    public bool CheckLevelUp(bool blnAnim)
    {
        if (board == null)
            return false;
        // Without a dictionary the lookup answers false for every word.
        var dict = ABResManager.ins?.wordsTool;
        var result = board.Check(blnAnim, gameData.listBaseWords, w => dict?.FindWord(w) ?? false, gameData.extraWordList,
            gameData.isRepeat, r => listWordUse[r].isAnim);
        foreach (var (row, other) in result.RefusedExchanges)
            Log.Info($"Challenge: row {row} spells the target of row {other}, which has a revealed letter; not exchanged");
        foreach (var (row, other) in result.Solved)
        {
            // A row may spell another row's target. Then other is that row's number, and the two
            // targets are exchanged before this row is marked as solved; a negative number means
            // the row spelled its own.
            var word = listWordUse[row];
            if (other >= 0)
                SwitchWordInfo(word, listWordUse[other], blnAnim);
            if (!blnAnim)
            {
                word.SetSpellRight();
                continue;
            }
            // Set at once, while the board's lock waits for SpellRightAnimOver, so that
            // GetUnspellWord passes over the row during its animation.
            word.isSpellRight = true;
            SoundManager.Play(SoundName.EFFECT_RIGHT_WORD);
            if (!isAllOver)
                gameData.AddNowPoints(1);
            // Every row solved by this swap locks itself at the end of its animation; the level is checked when the
            // last of them ends.
            word.SetSpellRightAnim(SpellRightAnimOver);
        }
        // The silent check answers whether the level is done. With animation the answer is false
        // even on a full board, because the clear is decided when the animations end.
        if (!blnAnim)
        {
            if (result.Solved.Count > 0 || result.NewExtras.Count == 0)
                gameData.Save();
            return result.LevelDone;
        }
        // An extra word changes two records: the points in gameData, saved after the loop, and the
        // count of extra words, saved by Save.
        foreach (var (row, _) in result.NewExtras)
        {
            SoundManager.Play(SoundName.EFFECT_CGAME_EXTRA);
            gameData.AddNowPoints(1);
            extraWordCount++;
            FlyExtraCoin(listWordUse[row]);
            Save();
        }
        if (result.NewExtras.Count > 0)
            gameData.Save();
        foreach (var (row, repeat) in result.Flashes)
        {
            var word = listWordUse[row];
            if (repeat)
            {
                SoundManager.Play(SoundName.EFFECT_REPAET_WORD);
                PromptBox.SetBoxShow(RepeatExtraText, 1.34f);
            }
            word.isDirty = false;
            word.SetSpellExtraAnim(repeat, SpellExtraAnimOver);
        }
        return false;
    }

    /// <summary>
    /// If row 0 spells TREE, the target of row 2, while its own is LEAF, row 0 takes TREE and row 2
    /// is left to spell LEAF. The letters on the tiles stay; only what each tile should show
    /// changes.
    /// </summary>
    public void SwitchWordInfo(CGameWord word1, CGameWord word2, bool blnAnim)
    {
        // The board's targets were exchanged by the check; the rows and tiles follow.
        (word1.rightWord, word2.rightWord) = (word2.rightWord, word1.rightWord);
        for (var i = 0; i < word1.listItem.Count && i < word2.listItem.Count; i++)
        {
            var a = word1.listItem[i];
            var b = word2.listItem[i];
            (a.RightText, b.RightText) = (b.RightText, a.RightText);
        }
        if (!blnAnim)
            return;
        // The solved row no longer needs its tips, so they are hidden and its mark is cleared.
        word1.ResetTipsCharAnim(false, true);
        SetWordHint(word1, false);
        if (gameData.IsHintWord(word2.inListIndex))
        {
            // The other row's tips show its old target. The callbacks are counted, and only the
            // one for the last letter brings the tips back with the new word: four letters, four
            // calls, one new showing.
            var shown = 0;
            word2.ResetTipsCharAnim(false, true, w =>
            {
                if (++shown == w.listItem.Count)
                    w.ResetTipsCharAnim(true, true);
            });
        }
    }

    /// <summary>
    /// Locks the row on the board before the final check. When one swap solves two rows, the first
    /// to end finds the other still animating and stops; the second one runs the check.
    /// </summary>
    public void SpellRightAnimOver(CGameWord word)
    {
        if (board != null && word.inListIndex < board.RowCount)
            board.Lock(word.inListIndex);
        word.SetSpellRight();
        if (listWordUse.Any(w => w.isAnim))
            return;
        if (CheckLevelUp(false))
            SetLevelUp();
    }

    public void SpellExtraAnimOver(CGameWord word) => word.ResetAnim();

    private void FlyExtraCoin(CGameWord word)
    {
        if (FlyNumberManager.ins is not { } fly || childParent == null || rectBtnExtra == null || word.listItem.Count == 0)
            return;
        // The coin starts 150 units above the middle of the word, then both ends are taken in
        // world space, as the button lies outside the container's own units.
        var mean = Vector3.Zero;
        foreach (var it in word.listItem)
            mean += it.Transform.LocalPosition;
        mean /= word.listItem.Count;
        var from = childParent.TransformPoint(mean + new Vector3(0, 150, 0));
        var to = rectBtnExtra.Position;
        // Distance in layout units, whatever the window's size: a flight across the board takes about 0.8 s.
        var canvasScale = Math.Max(1e-3f, TolvicGame.ins?.rootRect?.LossyScale.X ?? 1f);
        // A flight of 908 layout units takes 0.75 s; the limits keep short ones at 0.2 s and long
        // ones at 2 s.
        var duration = Vector3.Distance(from, to) / canvasScale * 0.75f / 908f;
        fly.AddExtraFlyPelbin(from, to, Math.Clamp(duration, 0.2f, 2f), 0.2f, 250 * canvasScale, 0.4f)?
            .SetImageSprite(SpriteManager.GetFlyIconSprites(7), 220)
            .SetTrailShow(0)
            .SetComplate(_ => ExtraEffectMoveOver());
    }

    /// <summary>
    /// The count already rose in CheckLevelUp; only the button's effect and light wait for the coin
    /// to land.
    /// </summary>
    public void ExtraEffectMoveOver()
    {
        extraBtn?.SetExtraWordAnim();
        if (extraWordCount >= nowExtraWordMax)
            extraBtn?.SetBackLightShow(true);
    }

    public void SetLevelUp()
    {
        var game = TolvicGame.ins;
        // An open level-over screen means this clear has been handled, so a second call must not
        // advance or pay again.
        if (game?.ui.cgameOver?.Active ?? false)
            return;
        // Both numbers are kept because they change below, while replay, the event and the
        // level-over screen need the values of the level just cleared.
        var l = selectLevel;
        var f = nowPlayLevel;
        var oldAllOver = isAllOver;
        var upload = true;
        if (l + 1 >= ConstManager.Challenge_Level_Count)
        {
            isAllOver = true;
            upload = false;
        }
        else
        {
            // Clearing index 12 with the frontier at 12 moves both to 13. Replaying 7 selects 8
            // and leaves the frontier at 12.
            selectLevel = l + 1;
            if (f < l + 1)
                nowPlayLevel = f + 1;
        }
        var replay = l < f;
        // Once every level is done the last level stays the frontier, so a clear of it is a replay for the screen.
        var firstClear = !replay && !oldAllOver;
        var paid = 0;
        if (firstClear && game != null)
        {
            // Points gathered during play are paid out once, at the first clear, and set to zero
            // so that they cannot be paid again.
            if (gameData.nowAddPoints > 0)
            {
                paid = gameData.nowAddPoints;
                game.gamePoints += paid;
                game.gameStar?.SetStaticNumber(game.gamePoints);
                game.SaveGame();
            }
            gameData.nowAddPoints = 0;
        }
        if (!oldAllOver)
        {
            // selectLevel has moved on, so it equals the cleared level's number counted from 1.
            // The gift falls on 20, 50, 80 and so on to 320, then 340, 360 and further, but not on
            // 2000.
            if (IsLocalGiftByLevel(selectLevel) && !(ShopScreen?.IsLocalSpecial() ?? false) && ShopScreen != null)
                ShopScreen.localChallengeLevelUp = 1;
            EventManager.SetChallengeLevelUp(l + 1, gameData.GetFindExtraCount(), (int)gameData.playTime, replay ? 0 : 1);
        }
        // The cleared level's progress must not meet the next frontier level. A replay skips this,
        // since it did not move the frontier.
        if (!replay)
            gameData.ResetSave(isAllOver);
        Save();
        LoginManager.ins?.SetUploadData(upload);
        // The level-over screen takes over from here when there is one; without it the next level
        // follows at once.
        if (game?.ui.cgameOver is { } over)
            over.OnOpen(l, ConstManager.Challenge_Level_Count, paid, !firstClear);
        else
            SetToPlayNext();
    }

    /// <summary>The levels after whose clear the shop may offer its level-up gift.</summary>
    public static bool IsLocalGiftByLevel(int g) =>
        g == 20 || (g > 20 && g <= 320 && (g - 20) % 30 == 0) || (g > 320 && g != 2000 && (g - 320) % 20 == 0);

    /// <summary>
    /// Compares with the count itself, so it expects a level number counted from 1, not an index
    /// like selectLevel.
    /// </summary>
    public static bool IsLastLevel(int level) => level == ConstManager.Challenge_Level_Count;

    public void OnOpenExtra()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        TolvicGame.ins?.ui.cextraWord?.SetOpen(extraWordCount, extraLevel, CollectExtraReward);
    }

    /// <summary>
    /// Receives the count and reward level from the extra-word screen. The new maximum must be
    /// worked out before the light is set, as it depends on the level; negative values become 0.
    /// </summary>
    public void CollectExtraReward(int count, int level)
    {
        extraWordCount = Math.Max(0, count);
        extraLevel = Math.Max(0, level);
        nowExtraWordMax = ConstManager.GetExtraMaxCount(extraLevel);
        extraBtn?.SetBackLightShow(extraWordCount >= nowExtraWordMax);
        Save();
    }
}
