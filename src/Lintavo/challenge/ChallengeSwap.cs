using System.Numerics;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Shop;

namespace Lintavo.Challenge;

/// <summary>
/// Dragging a tile onto another on the Challenge board and the exchange of their letters. Each swap runs idle →
/// dragging → animating → idle and ends with one word check.
/// </summary>
public sealed class ChallengeSwap(CGameManager cg)
{
    /// <summary>The tile being dragged and the tile under it (the drop target).</summary>
    public CGameItem? nowPickItem, nowEnterItem;

    /// <summary>The dragged tile's place minus the pointer's at the press, in container units.</summary>
    public Vector3 pickSkewVec;

    /// <summary>Scratch list for the draw order.</summary>
    public readonly List<CGameItem> listOrderUse = [];

    private static bool RowBusy(CGameItem item) => item.parentWord?.isAnim ?? false;

    public void OnPointDownItem(CGameItem item)
    {
        if (cg.operateStatus == ConstManager.CGame_Opera_PickHint)
        {
            cg.Helps.PickTile(item);
            return;
        }
        if (cg.board is not { } board || cg.operateStatus != ConstManager.CGame_Opera_Normal || nowPickItem != null
            || !board.CanMove(item.boardIndex) || RowBusy(item) || !cg.Coach.CanTouchOnCourse(item))
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        var point = PointerInContainer();
        pickSkewVec = item.Transform.LocalPosition - point;
        nowPickItem = item;
        item.SetPicked(2);
        cg.operateStatus = ConstManager.CGame_Opera_Select;
        ReorderItem();
    }

    private Vector3 PointerInContainer()
    {
        if (cg.childParent == null)
            return Vector3.Zero;
        RectUtility.ScreenPointToLocalPointInRectangle(cg.childParent, cg.Runtime.Input.PointerPosition, out var local);
        return new Vector3(local, 0);
    }

    /// <summary>Every frame while a tile is dragged: it follows the pointer; on release it is dropped or flies back.</summary>
    public void UpdateDrag()
    {
        if (nowPickItem == null)
        {
            cg.operateStatus = ConstManager.CGame_Opera_Normal;
            return;
        }
        var point = PointerInContainer();
        if (cg.Runtime.Input.PointerHeld)
        {
            nowPickItem.Transform.LocalPosition = point + pickSkewVec;
            var target = GetNowEnterItem(point);
            if (target != null && cg.Coach.CanTouchOnCourse(target))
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
        cg.operateStatus = ConstManager.CGame_Opera_Animation;
        if (nowEnterItem == null)
        {
            nowPickItem.SetMoveOriginal(MoveOriginalOver);
            return;
        }
        SoundManager.Play(SoundName.EFFECT_SHUFFLE_BTN);
        nowEnterItem.SetMoveTarget(nowPickItem, null);
        nowPickItem.SetMoveTarget(nowEnterItem, MoveChangedOver);
        cg.Coach.AdvanceCourseOnDrop();
    }

    public CGameItem? GetNowEnterItem(Vector3 localPoint)
    {
        if (cg.board is not { } board)
            return null;
        foreach (var item in cg.listItemUse)
            if (item != nowPickItem && board.CanMove(item.boardIndex) && !RowBusy(item) && item.CheckInside(localPoint))
                return item;
        return null;
    }

    public void ReorderItem()
    {
        var tiles = cg.listItemUse;
        listOrderUse.Clear();
        listOrderUse.AddRange(tiles);
        listOrderUse.Sort((a, b) => a.pickOrder.CompareTo(b.pickOrder));
        // The tiles keep their block among the container's children (rows below, the coach's hand above): the block
        // is laid out again in the sorted order, the dragged tile last.
        var first = tiles.Count == 0 ? 0 : tiles.Min(i => i.Transform.SiblingIndex);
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
        cg.board?.Swap(item1.boardIndex, item2.boardIndex);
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

    /// <summary>The board's letters, top row first, into the level record, saved.</summary>
    public void SetNowCharStr()
    {
        cg.gameData.nowCharStr = string.Concat(cg.listWordUse.Select(w => w.GetNowSpellWord()));
        cg.gameData.Save();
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

    private void EndMove()
    {
        nowPickItem?.SetUnpick();
        nowEnterItem?.SetUnpick();
        nowPickItem = null;
        nowEnterItem = null;
        cg.operateStatus = ConstManager.CGame_Opera_Normal;
        cg.CheckLevelUp(true);
    }
}
