/*
 * Sells three ways to uncover letters and plays the reveal. OnHintChar and PickTile make sure a
 * free tile can serve the place, take the payment, set the flag and call SetHintCharByIndex, which
 * flies two tiles if needed; HintOriginalOver and HintAnimOver then finish and run the word check.
 * OnHintWord shows a row's letters first and pays afterwards. cg.operateStatus is the gate between
 * them: helps start from Normal, OnPickChar holds PickHint until a tile is revealed or the pick is
 * cancelled, and a reveal holds Animation until HintAnimOver restores Normal.
 */
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Hints;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Challenge;

/// <summary>
/// The Challenge board's paid helps: the letter hint, the pick and the magic word, and the reveal they share. A
/// revealed place's flag is saved before its animation starts, so a level left midway restores the reveal.
/// </summary>
public sealed class ChallengeHelps(CGameManager cg)
{
    public const string AllHintedText = "All words was hint!";

    public void OnHintChar()
    {
        if (cg.operateStatus != ConstManager.CGame_Opera_Normal || cg.board is not { } board)
            return;
        var game = TolvicGame.ins;
        if (cg.AnyRowAnimating)
        {
            SoundManager.Play(SoundName.EFFECT_BTN);
            return;
        }
        var index = board.NextHintPosition();
        // Asked before any payment: a negative index means the board offers no place, and a place
        // whose letter no free tile holds could not be revealed once paid for.
        if (index < 0 || board.FindRightCharByPosition(index) < 0)
        {
            if (index >= 0)
                Log.Warning($"Challenge hint: no free tile holds the letter for place {index}; nothing revealed");
            SoundManager.Play(SoundName.EFFECT_BTN);
            return;
        }
        if (game == null)
            return;
        var items = cg.hintCharBtn?.HintCount ?? 0;
        var price = ConstManager.CGame_Hint_Coins;
        // Either an item or the full price is enough: with 1 item and 0 coins the hint goes ahead,
        // and PayHelp takes the item.
        if (game.playerGold < price && items <= 0)
        {
            SoundManager.Play(SoundName.EFFECT_BTN);
            CGameManager.ShopScreen?.OpenShop("CGameHint");
            return;
        }
        var before = game.playerGold;
        PayHelp(game, cg.hintCharBtn, items, price, "CHint", before);
        cg.gameData.SetHintChar(index);
        SetHintCharByIndex(index);
        SoundManager.Play(SoundName.EFFECT_HINT_BTN);
    }

    /// <summary>
    /// Pays a help with one item when the player holds one, else with coins. Only a coin payment counts as coins
    /// spent: an item was bought or earned already.
    /// </summary>
    private static void PayHelp(TolvicGame game, UIHintButton? button, int items, int price, string eventName, int before)
    {
        if (items > 0 && button != null)
        {
            button.HintCount = items - 1;
            return;
        }
        // The callers have already compared playerGold with the price, so the result is not tested
        // here, unlike in PickTile.
        game.AddPlayerGold(-price, string.Empty);
        game.SetGoldTextNumber(game.playerGold, 1);
        game.useCoinsAll += price;
        game.SaveGame();
        EventManager.SpendGold(eventName, price, before);
    }

    public void OnPickChar()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (cg.operateStatus != ConstManager.CGame_Opera_Normal || cg.AnyRowAnimating || TolvicGame.ins is not { } game)
            return;
        // Entering pick mode costs nothing. The gold is compared here to offer the shop early;
        // PickTile charges once a tile is chosen.
        if (game.playerGold < ConstManager.CGame_Pick_Coins)
        {
            CGameManager.ShopScreen?.OpenShop("CGameHint");
            return;
        }
        if (cg.pickHintGroup is { } group)
        {
            group.Alpha = 0;
            group.GameObject.SetActive(true);
            group.FadeTo(1, 0.5f);
        }
        cg.operateStatus = ConstManager.CGame_Opera_PickHint;
    }

    /// <summary>In pick mode: the tile tapped is paid for and revealed; a locked or revealed one is ignored.</summary>
    public void PickTile(CGameItem item)
    {
        if (cg.board is not { } board || !board.CanMove(item.boardIndex) || TolvicGame.ins is not { } game)
            return;
        var index = item.boardIndex;
        if (board.FindRightCharByPosition(index) < 0)
        {
            Log.Warning($"Challenge pick: no free tile holds the letter for place {index}; nothing revealed");
            return;
        }
        var before = game.playerGold;
        // The balance was compared on entering pick mode, but this call decides: on false nothing
        // is revealed and pick mode stays on.
        if (!game.AddPlayerGold(-ConstManager.CGame_Pick_Coins, string.Empty))
            return;
        SoundManager.Play(SoundName.EFFECT_HINT_BTN);
        game.SetGoldTextNumber(game.playerGold, 1);
        game.useCoinsAll += ConstManager.CGame_Pick_Coins;
        game.SaveGame();
        cg.gameData.SetHintChar(index);
        SetHintCharByIndex(index);
        // Fades the pick panel and leaves the status alone. SetHintCharByIndex has already moved
        // it to Animation; setting Normal here would let another help start during the reveal.
        ResetPickHint(true);
        EventManager.SpendGold("CPick", ConstManager.CGame_Pick_Coins, before);
    }

    public void OnCancelPickChar()
    {
        if (cg.operateStatus != ConstManager.CGame_Opera_PickHint)
            return;
        ResetPickHint(true);
        cg.operateStatus = ConstManager.CGame_Opera_Normal;
    }

    public void ResetPickHint(bool blnAnim)
    {
        if (cg.pickHintGroup is not { } g)
            return;
        // A fade-in still running from OnPickChar has to stop first, or it would work against the
        // fade-out.
        g.Transform.KillTweens();
        if (!blnAnim)
        {
            g.GameObject.SetActive(false);
            return;
        }
        g.FadeTo(0, 0.5f).OnComplete(() => g.GameObject.SetActive(false));
    }

    public CGameItem? FindRightCharByPosition(int idx)
    {
        // Here -1 stands for no board as well as no tile. The upper bound covers a tile list
        // shorter than the board, as while LoadGame adds tiles over several frames.
        var k = cg.board?.FindRightCharByPosition(idx) ?? -1;
        return k >= 0 && k < cg.listItemUse.Count ? cg.listItemUse[k] : null;
    }

    /// <summary>Brings the right letter to place <paramref name="index"/> and reveals it; a place with no free tile holding its letter is left alone.</summary>
    public void SetHintCharByIndex(int index)
    {
        if (cg.board is not { } board || index < 0 || index >= cg.listItemUse.Count)
            return;
        var p = FindRightCharByPosition(index);
        if (p == null)
        {
            Log.Warning($"Challenge reveal: no free tile holds the letter for place {index}");
            return;
        }
        cg.operateStatus = ConstManager.CGame_Opera_Animation;
        var at = cg.listItemUse[index];
        board.Reveal(index);
        if (p != at)
        {
            SoundManager.Play(SoundName.EFFECT_SHUFFLE_BTN);
            // The two tiles fly as a swap does; the swap's pair holds them until they land.
            cg.nowPickItem = at;
            cg.nowEnterItem = p;
            // Both tiles move but one carries the callback, so HintOriginalOver runs once for the
            // pair.
            p.SetMoveTarget(at, null);
            at.SetMoveTarget(p, HintOriginalOver);
            return;
        }
        at.SetHintValue(true, true, HintAnimOver);
    }

    public void HintOriginalOver(CGameItem _)
    {
        var at = cg.nowPickItem;
        var other = cg.nowEnterItem;
        if (at != null && other != null)
            cg.SwitchItemInfo(at, other, true);
        at?.SetUnpick();
        other?.SetUnpick();
        cg.nowPickItem = null;
        cg.nowEnterItem = null;
        // Even without a tile the chain must reach HintAnimOver, since that is what ends the
        // Animation status; stopping here would leave the helps blocked.
        if (at != null)
            at.SetHintValue(true, true, HintAnimOver);
        else
            HintAnimOver(null);
    }

    public void HintAnimOver(CGameItem? _)
    {
        cg.operateStatus = ConstManager.CGame_Opera_Normal;
        // Comes before the check, so that a save made during the check holds the letters as they
        // stand after the move.
        cg.SetNowCharStr();
        cg.CheckLevelUp(true);
    }

    public void OnHintWord()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (cg.operateStatus != ConstManager.CGame_Opera_Normal || cg.AnyRowAnimating || TolvicGame.ins is not { } game)
            return;
        var free = cg.Coach.IsFreeMagicStep;
        var items = cg.magicWordBtn?.HintCount ?? 0;
        if (game.playerGold < ConstManager.CGame_Magic_Coins && !free && items <= 0)
        {
            CGameManager.ShopScreen?.OpenShop("CGameHint");
            return;
        }
        // The fallback runs when there is no pick panel. False from either means no row was left
        // to show, and the return below then comes before any payment.
        var shown = game.ui.nGamePick?.InitCGamePick(cg, CGameManager.magicHintKind) ?? InitCGamePickHere();
        if (!shown)
        {
            Dialogs.SetDialogs(Dialogs.Type.SmallTips, string.Empty, AllHintedText, Dialogs.DK_NONE);
            return;
        }
        if (free)
        {
            cg.Coach.EndFreeMagic();
            return;
        }
        PayHelp(game, cg.magicWordBtn, items, ConstManager.CGame_Magic_Coins, "CMagic", game.playerGold);
    }

    /// <summary>The magic letters without the pick panel: the first row not solved and not shown yet.</summary>
    private bool InitCGamePickHere()
    {
        var row = GetUnspellWord();
        if (row == null)
            return false;
        // The flag also makes GetUnspellWord pass over this row next time: with row 0 solved and
        // row 1 flagged, it gives row 2.
        SetWordHint(row, true);
        row.ResetTipsCharAnim(true, true);
        return true;
    }

    public CGameWord? GetUnspellWord() =>
        cg.listWordUse.FirstOrDefault(w => !w.isSpellRight && !cg.gameData.IsHintWord(w.inListIndex));

    public void SetWordHint(CGameWord tempWord, bool blnHint) => cg.gameData.SetHintWord(tempWord.inListIndex, blnHint);

    /// <summary>
    /// Refills the caller's list. The board's tile numbers index listItemUse directly, so the
    /// level's tiles must be laid out before this is called.
    /// </summary>
    public void InitTwinkleChar(List<CGameItem> listTwinkle)
    {
        listTwinkle.Clear();
        if (cg.board is not { } board)
            return;
        foreach (var k in board.TwinkleTiles())
        {
            var item = cg.listItemUse[k];
            item.isTwinkle = true;
            listTwinkle.Add(item);
        }
    }
}
