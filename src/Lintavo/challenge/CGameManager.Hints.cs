/*
 * Spends coins or held items on three helps: a letter at a place the board chooses, a letter at a
 * place the player points at, and the tip letters of a whole word. The two letter helps meet in
 * SetHintCharByIndex, which brings the right tile over if needed and ends in HintAnimOver, where
 * the board is saved and checked. A help starts only while operateStatus is normal; the pick then
 * waits in its own state for a tile, and a reveal holds the animation state until its last
 * callback. Payment comes after the test that there is something to show, so a help that cannot
 * act costs nothing.
 */
using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Tweens;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Hints;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Challenge;

// The letter hint, the pick and the magic word.
public partial class CGameManager
{
    public const string AllHintedText = "All words was hint!";

    public void OnHintChar()
    {
        if (operateStatus != ConstManager.CGame_Opera_Normal || board == null)
            return;
        var game = TolvicGame.ins;
        if (AnyRowAnimating)
        {
            SoundManager.Play(SoundName.EFFECT_BTN);
            return;
        }
        // Both the place and a free tile with its letter are tested before any payment. If place 6
        // is chosen but no free tile holds its letter, the method logs, clicks and ends with gold
        // and items untouched.
        var index = board.NextHintPosition();
        if (index < 0 || board.FindRightCharByPosition(index) < 0)
        {
            if (index >= 0)
                Log.Warning($"Challenge hint: no free tile holds the letter for place {index}; nothing revealed");
            SoundManager.Play(SoundName.EFFECT_BTN);
            return;
        }
        if (game == null)
            return;
        var items = hintCharBtn?.HintCount ?? 0;
        var price = ConstManager.CGame_Hint_Coins;
        if (game.playerGold < price && items <= 0)
        {
            SoundManager.Play(SoundName.EFFECT_BTN);
            ShopScreen?.OpenShop("CGameHint");
            return;
        }
        // Kept before paying, because PayHelp lowers playerGold and the spending event needs the
        // amount held beforehand.
        var before = game.playerGold;
        PayHelp(game, hintCharBtn, items, price, "CHint", before);
        gameData.SetHintChar(index);
        SetHintCharByIndex(index);
        SoundManager.Play(SoundName.EFFECT_HINT_BTN);
    }

    /// <summary>
    /// Pays a help with one item when the player holds one, else with coins. Only a coin payment counts as coins
    /// spent: an item was bought or earned already.
    /// </summary>
    private static void PayHelp(TolvicGame game, UIHintButton? button, int items, int price, string eventName, int before)
    {
        // With 3 items held the button goes to 2 and the method ends here, so the gold,
        // useCoinsAll and the spending event are not touched.
        if (items > 0 && button != null)
        {
            button.HintCount = items - 1;
            return;
        }
        game.AddPlayerGold(-price, string.Empty);
        game.SetGoldTextNumber(game.playerGold, 1);
        game.useCoinsAll += price;
        game.SaveGame();
        EventManager.SpendGold(eventName, price, before);
    }

    /// <summary>
    /// Only opens the pick. The gold is tested here but taken in PickTile, so cancelling costs
    /// nothing.
    /// </summary>
    public void OnPickChar()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (operateStatus != ConstManager.CGame_Opera_Normal || AnyRowAnimating || TolvicGame.ins is not { } game)
            return;
        if (game.playerGold < ConstManager.CGame_Pick_Coins)
        {
            ShopScreen?.OpenShop("CGameHint");
            return;
        }
        if (pickHintGroup != null)
        {
            pickHintGroup.Alpha = 0;
            pickHintGroup.GameObject.SetActive(true);
            pickHintGroup.FadeTo(1, 0.5f);
        }
        operateStatus = ConstManager.CGame_Opera_PickHint;
    }

    /// <summary>
    /// Handles a touch while the pick state is on. A tile that cannot move, a place without a free
    /// matching tile or a refused payment returns early and leaves that state on, so the player can
    /// point at another tile or cancel.
    /// </summary>
    private void PickTile(CGameItem item)
    {
        if (board == null || !board.CanMove(item.boardIndex) || TolvicGame.ins is not { } game)
            return;
        var index = item.boardIndex;
        if (board.FindRightCharByPosition(index) < 0)
        {
            Log.Warning($"Challenge pick: no free tile holds the letter for place {index}; nothing revealed");
            return;
        }
        var before = game.playerGold;
        if (!game.AddPlayerGold(-ConstManager.CGame_Pick_Coins, string.Empty))
            return;
        SoundManager.Play(SoundName.EFFECT_HINT_BTN);
        game.SetGoldTextNumber(game.playerGold, 1);
        game.useCoinsAll += ConstManager.CGame_Pick_Coins;
        game.SaveGame();
        gameData.SetHintChar(index);
        SetHintCharByIndex(index);
        // Only the panel is closed here: SetHintCharByIndex has already replaced the pick state
        // with the animation state, and HintAnimOver brings back the normal one.
        ResetPickHint(true);
        EventManager.SpendGold("CPick", ConstManager.CGame_Pick_Coins, before);
    }

    /// <summary>
    /// The state test keeps a late cancel from setting the normal state while a reveal is still
    /// animating.
    /// </summary>
    public void OnCancelPickChar()
    {
        if (operateStatus != ConstManager.CGame_Opera_PickHint)
            return;
        ResetPickHint(true);
        operateStatus = ConstManager.CGame_Opera_Normal;
    }

    /// <summary>
    /// Hides the panel at once for a level load, or with a half-second fade otherwise.
    /// operateStatus is not touched, so the state remains the caller's concern.
    /// </summary>
    public void ResetPickHint(bool blnAnim)
    {
        if (pickHintGroup == null)
            return;
        pickHintGroup.Transform.KillTweens();
        if (!blnAnim)
        {
            pickHintGroup.GameObject.SetActive(false);
            return;
        }
        var g = pickHintGroup;
        g.FadeTo(0, 0.5f).OnComplete(() => g.GameObject.SetActive(false));
    }

    /// <summary>
    /// A board position is also an index into listItemUse, because LoadGame adds the tiles in board
    /// order. Null means no board or no free tile with the letter.
    /// </summary>
    public CGameItem? FindRightCharByPosition(int idx)
    {
        var k = board?.FindRightCharByPosition(idx) ?? -1;
        return k >= 0 && k < listItemUse.Count ? listItemUse[k] : null;
    }

    /// <summary>Brings the right letter to place <paramref name="index"/> and reveals it; a place with no free tile holding its letter is left alone.</summary>
    public void SetHintCharByIndex(int index)
    {
        if (board == null || index < 0 || index >= listItemUse.Count)
            return;
        var p = FindRightCharByPosition(index);
        if (p == null)
        {
            Log.Warning($"Challenge reveal: no free tile holds the letter for place {index}");
            return;
        }
        // Touches and further helps are refused from here until HintAnimOver.
        operateStatus = ConstManager.CGame_Opera_Animation;
        var at = listItemUse[index];
        board.Reveal(index);
        if (p != at)
        {
            SoundManager.Play(SoundName.EFFECT_SHUFFLE_BTN);
            // The two drag fields carry the pair to HintOriginalOver. For place 4 with its letter
            // on tile 9, tiles 4 and 9 cross over, and only tile 4 has a callback, so the letters
            // are exchanged once.
            nowPickItem = at;
            nowEnterItem = p;
            p.SetMoveTarget(at, null);
            at.SetMoveTarget(p, HintOriginalOver);
            return;
        }
        at.SetHintValue(true, true, HintAnimOver);
    }

    public void HintOriginalOver(CGameItem _)
    {
        // Held in a local because the fields are cleared before the reveal animation starts on
        // this tile.
        var at = nowPickItem;
        if (at != null && nowEnterItem != null)
            SwitchItemInfo(at, nowEnterItem, true);
        nowPickItem?.SetUnpick();
        nowEnterItem?.SetUnpick();
        nowPickItem = null;
        nowEnterItem = null;
        if (at != null)
            at.SetHintValue(true, true, HintAnimOver);
        else
            HintAnimOver(null);
    }

    /// <summary>
    /// Also called directly when there is no tile to animate, so the animation state still ends.
    /// Saving here covers a letter that was already in place, for which SwitchItemInfo did not run.
    /// </summary>
    public void HintAnimOver(CGameItem? _)
    {
        operateStatus = ConstManager.CGame_Opera_Normal;
        SetNowCharStr();
        CheckLevelUp(true);
    }

    public void OnHintWord()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        if (operateStatus != ConstManager.CGame_Opera_Normal || AnyRowAnimating || TolvicGame.ins is not { } game)
            return;
        // Read before courseIndex moves on. On the free step neither gold nor items are needed,
        // and its branch below returns before PayHelp.
        var free = IsFreeMagicStep;
        var items = magicWordBtn?.HintCount ?? 0;
        if (game.playerGold < ConstManager.CGame_Magic_Coins && !free && items <= 0)
        {
            ShopScreen?.OpenShop("CGameHint");
            return;
        }
        // The pick panel answers whether it could show anything; without a panel the first open
        // row is shown directly. False leads to the message and no payment.
        var shown = game.ui.nGamePick?.InitCGamePick(this, magicHintKind) ?? InitCGamePickHere(magicHintKind);
        if (!shown)
        {
            Dialogs.SetDialogs(Dialogs.Type.SmallTips, string.Empty, AllHintedText, Dialogs.DK_NONE);
            return;
        }
        if (free)
        {
            game.ui.course?.SetUIHide();
            courseIndex = 4;
            ShowMagicPrice();
            return;
        }
        PayHelp(game, magicWordBtn, items, ConstManager.CGame_Magic_Coins, "CMagic", game.playerGold);
    }

    /// <summary>The magic letters without the pick panel: the first row not solved and not shown yet.</summary>
    private bool InitCGamePickHere(int kind)
    {
        var row = GetUnspellWord();
        if (row == null)
            return false;
        SetWordHint(row, true);
        row.ResetTipsCharAnim(true, true);
        return true;
    }

    /// <summary>
    /// Searches in row order and gives null once every row is solved or already shown.
    /// </summary>
    public CGameWord? GetUnspellWord() =>
        listWordUse.FirstOrDefault(w => !w.isSpellRight && !gameData.IsHintWord(w.inListIndex));

    public void SetWordHint(CGameWord tempWord, bool blnHint) => gameData.SetHintWord(tempWord.inListIndex, blnHint);

    public void InitTwinkleChar(List<CGameItem> listTwinkle)
    {
        listTwinkle.Clear();
        if (board == null)
            return;
        // The board's tile numbers index listItemUse directly, and the caller's list was emptied
        // first, so it ends up with this call's tiles only.
        foreach (var k in board.TwinkleTiles())
        {
            var item = listItemUse[k];
            item.isTwinkle = true;
            listTwinkle.Add(item);
        }
    }
}
