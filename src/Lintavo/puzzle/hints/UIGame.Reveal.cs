using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.Puzzle.Board;

namespace Lintavo.Puzzle.Hints;

// Which letter a hint reveals, the flying light that reveals it, and the chosen-cell pick.
public sealed partial class UIGame
{
    /// <summary>A letter can be revealed now.</summary>
    public bool CheckHintChar() => ChooseHintWord(out _);

    private bool ChooseHintWord(out int word)
    {
        var g = game ?? TolvicGame.ins;
        var info = g?.currentLevelInfo;
        word = -1;
        if (info == null || g == null)
            return false;
        var hide = g.GetForbidChar();
        word = HintRule.ChooseWord(info.arrOrgWord.Count, i => info.GetWordMinTipsIdx(i, hide));
        return word >= 0;
    }

    /// <summary>Reveals one letter of the word whose first hintable letter comes earliest; false when none is left.</summary>
    public bool HintChar(bool inTeach, bool isPick, int color)
    {
        var g = game ?? TolvicGame.ins;
        if (g?.currentLevelInfo == null || !ChooseHintWord(out var w) || w >= g.listWord.Count)
            return false;
        var info = g.currentLevelInfo;
        var k = info.SetTipsValue(w, -1, g.GetForbidChar());
        if (k < 0)
            return false;
        var cell = g.listWord[w].GetChild(k);
        MarkCrossing(g, info, cell, w);
        levelUseHintCount++;
        FlyLight(g, cell, isPick, color);
        return true;
    }

    // The same cell is revealed in the word that crosses it.
    private static void MarkCrossing(TolvicGame g, LevelInfo info, TolvicChar cell, int word)
    {
        if (cell.horWordIdx >= 0 && cell.horWordIdx != word && cell.horIdx >= 0)
            info.SetTipsValue(cell.horWordIdx, cell.horIdx, g.GetForbidChar());
        if (cell.verWordIdx >= 0 && cell.verWordIdx != word && cell.verIdx >= 0)
            info.SetTipsValue(cell.verWordIdx, cell.verIdx, g.GetForbidChar());
    }

    private void FlyLight(TolvicGame g, TolvicChar cell, bool isPick, int color)
    {
        var button = isPick ? pickCharBtn : hintCharBtn;
        var start = button.Transform.Find("Center") ?? button.Transform;
        var parent = flyHintParent ?? Transform;
        FlyHint? light = null;
        foreach (var h in _hints)
        {
            if (!h.GameObject.ActiveSelf)
            {
                light = h;
                break;
            }
        }
        if (light == null)
        {
            light = FlyHint.Build(parent);
            light.image.Sprite = g.lightSprite;
            _hints.Add(light);
        }
        if (isPick)
            light.SetColor(color);
        light.InitMove(parent, start, cell.textHalf.Transform, g.pRadio, cell);
    }

    /// <summary>Reveals the chosen <paramref name="cell"/> (the pick overlay's tap) for one pick item or 200 coins.</summary>
    public void SurePickChar(TolvicChar cell)
    {
        var g = game ?? TolvicGame.ins;
        var info = g?.currentLevelInfo;
        if (g == null || info == null)
            return;
        var word = cell.horWordIdx >= 0 ? cell.horWordIdx : cell.verWordIdx;
        var idx = cell.horWordIdx >= 0 ? cell.horIdx : cell.verIdx;
        if (word < 0)
            return;
        info.SetTipsValue(word, idx, g.GetForbidChar());
        MarkCrossing(g, info, cell, word);
        levelUseHintCount++;
        g.AddBoomEffect(cell.Transform, g.pRadio, 0);
        cell.SetTrigger("Half", 0);
        info.Save();
        g.SaveLevel(info);
        var before = g.playerGold;
        var free = g.courseIndex == TolvicConst.COURSE_PICK_CHAR;
        if (free)
            g.courseIndex++;
        else
        {
            if (pickCharBtn.HintCount > 0)
                pickCharBtn.HintCount--;
            else
            {
                // Never below zero: the overlay is offered only to a player who can pay.
                g.AddPlayerGold(-Math.Min(200, g.playerGold), string.Empty);
                g.SetGoldTextNumber(g.playerGold, 1);
            }
            g.useCoinsAll += 200;
        }
        g.SaveGame();
        SoundManager.Play(SoundName.EFFECT_HINT_BTN);
        if (!free)
            EventManager.SpendGold("NPick", 200, before);
    }
}
