/*
 * Turns a change of letters into its outcome: solved rows, extra words for the jar, and finally
 * the level clear. CheckLevelUp(true) starts the row animations and returns false;
 * SpellRightAnimOver locks a row as its animation ends and, once no row is animating, runs
 * CheckLevelUp(false), whose true leads to SetLevelUp. Extra words take another path: FlyExtraCoin
 * sends a coin to the jar and ExtraEffectMoveOver answers its landing. Board, rows, level data and
 * record belong to the shared CGameManager; this class keeps no state of its own.
 */
using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Challenge;

/// <summary>
/// What follows a change of the Challenge board's letters: the word check (solved rows, target exchanges, extra
/// words and the jar), the level clear with its rewards, and the jar panel.
/// </summary>
public sealed class ChallengeCompletion(CGameManager cg)
{
    public const string RepeatExtraText = "Already found this extra word!";

    /// <summary>
    /// Looks for a revealed place in the span the word covers. The scan also stops at the end of
    /// isHintChar, so missing flags count as not revealed: a word of 5 at place 12 with 14 flags
    /// tests 12 and 13.
    /// </summary>
    public bool CheckWordInHint(int startPoint, string word)
    {
        var data = cg.gameData;
        for (var i = startPoint; i < startPoint + word.Length && i < data.isHintChar.Length; i++)
            if (data.IsHintChar(i))
                return true;
        return false;
    }

    public CGameWord? FindRightWord(string tempStr) => cg.listWordUse.FirstOrDefault(w => w.rightWord == tempStr);

    /// <summary>The word check; true only without animation when every row is solved.</summary>
    public bool CheckLevelUp(bool blnAnim)
    {
        if (cg.board is not { } board)
            return false;
        var data = cg.gameData;
        var rows = cg.listWordUse;
        var dict = ABResManager.ins?.wordsTool;
        var result = board.Check(blnAnim, data.listBaseWords, w => dict?.FindWord(w) ?? false, data.extraWordList,
            data.isRepeat, r => rows[r].isAnim);
        foreach (var (row, other) in result.RefusedExchanges)
            Log.Info($"Challenge: row {row} spells the target of row {other}, which has a revealed letter; not exchanged");
        foreach (var (row, other) in result.Solved)
        {
            var word = rows[row];
            // A negative other means the row spells its own target. Otherwise the targets are
            // exchanged first, so that the row is marked right with the word it now owns.
            if (other >= 0)
                SwitchWordInfo(word, rows[other], blnAnim);
            if (!blnAnim)
            {
                word.SetSpellRight();
                continue;
            }
            word.isSpellRight = true;
            SoundManager.Play(SoundName.EFFECT_RIGHT_WORD);
            if (!cg.isAllOver)
                data.AddNowPoints(1);
            // Every row solved by this swap locks itself at the end of its animation; the level is checked when the
            // last of them ends.
            word.SetSpellRightAnim(SpellRightAnimOver);
        }
        if (!blnAnim)
        {
            // New extra words get their point, coin and jar count in the animated pass below, not
            // here.
            if (result.Solved.Count > 0 || result.NewExtras.Count == 0)
                data.Save();
            return result.LevelDone;
        }
        foreach (var (row, _) in result.NewExtras)
        {
            SoundManager.Play(SoundName.EFFECT_CGAME_EXTRA);
            data.AddNowPoints(1);
            cg.extraWordCount++;
            FlyExtraCoin(rows[row]);
            cg.Save();
        }
        if (result.NewExtras.Count > 0)
            data.Save();
        foreach (var (row, repeat) in result.Flashes)
        {
            var word = rows[row];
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
        word1.ResetTipsCharAnim(false, true);
        cg.SetWordHint(word1, false);
        // word2 keeps its hint flag, but its letters belong to the old target. They are hidden
        // first, and the callback counts its calls until the count equals the row's tiles (the
        // fifth call for five tiles), then shows the letters of the new target.
        if (cg.gameData.IsHintWord(word2.inListIndex))
        {
            var shown = 0;
            word2.ResetTipsCharAnim(false, true, w =>
            {
                if (++shown == w.listItem.Count)
                    w.ResetTipsCharAnim(true, true);
            });
        }
    }

    public void SpellRightAnimOver(CGameWord word)
    {
        if (cg.board is { } board && word.inListIndex < board.RowCount)
            board.Lock(word.inListIndex);
        word.SetSpellRight();
        // When one swap solves two rows, the first to finish returns here and the second runs the
        // check, so the clear happens once.
        if (cg.AnyRowAnimating)
            return;
        if (CheckLevelUp(false))
            SetLevelUp();
    }

    public void SpellExtraAnimOver(CGameWord word) => word.ResetAnim();

    private void FlyExtraCoin(CGameWord word)
    {
        if (FlyNumberManager.ins is not { } fly || cg.childParent is not { } container || cg.rectBtnExtra is not { } jar
            || word.listItem.Count == 0)
            return;
        // The tiles' positions are local to the container, so their mean, raised by 150, goes
        // through TransformPoint to be comparable with the jar's world position.
        var mean = Vector3.Zero;
        foreach (var it in word.listItem)
            mean += it.Transform.LocalPosition;
        mean /= word.listItem.Count;
        var from = container.TransformPoint(mean + new Vector3(0, 150, 0));
        var to = jar.Position;
        // Distance in layout units, whatever the window's size: a flight across the board takes about 0.8 s.
        var canvasScale = Math.Max(1e-3f, TolvicGame.ins?.rootRect?.LossyScale.X ?? 1f);
        // A flight of 908 layout units lasts 0.75 s. The clamp below takes over under about 242
        // units (0.2 s) and above about 2421 (2 s).
        var duration = Vector3.Distance(from, to) / canvasScale * 0.75f / 908f;
        fly.AddExtraFlyPelbin(from, to, Math.Clamp(duration, 0.2f, 2f), 0.2f, 250 * canvasScale, 0.4f)?
            .SetImageSprite(SpriteManager.GetFlyIconSprites(7), 220)
            .SetTrailShow(0)
            .SetComplate(_ => ExtraEffectMoveOver());
    }

    public void ExtraEffectMoveOver()
    {
        cg.extraBtn?.SetExtraWordAnim();
        if (cg.Record.JarFull)
            cg.extraBtn?.SetBackLightShow(true);
    }

    public void SetLevelUp()
    {
        var game = TolvicGame.ins;
        if (game?.ui.cgameOver?.Active ?? false)
            return;
        var record = cg.Record;
        var data = cg.gameData;
        var l = cg.selectLevel;
        var f = record.nowPlayLevel;
        // Taken, like f, before the record changes: the replay, payment and event tests below need
        // the state from before this clear.
        var oldAllOver = record.isAllOver;
        var upload = true;
        if (l + 1 >= ConstManager.Challenge_Level_Count)
        {
            record.isAllOver = true;
            upload = false;
        }
        else
        {
            // Clearing level 10 with the frontier at 10 moves both to 11; replaying level 4
            // selects 5 and leaves the frontier at 10.
            cg.selectLevel = l + 1;
            if (f < l + 1)
                record.nowPlayLevel = f + 1;
        }
        var replay = l < f;
        // Once every level is done the last level stays the frontier, so a clear of it is a replay for the screen.
        var firstClear = !replay && !oldAllOver;
        var paid = 0;
        if (firstClear && game != null)
        {
            if (data.nowAddPoints > 0)
            {
                paid = data.nowAddPoints;
                game.Stars.Credit(paid);
            }
            data.nowAddPoints = 0;
        }
        if (!oldAllOver)
        {
            var shop = CGameManager.ShopScreen;
            // selectLevel has normally moved on by now, so clearing index 19 asks about 20. The
            // gift falls on 20, 50, 80 and so on up to 320, then on 340, 360 and further in steps
            // of 20, except 2000.
            if (IsLocalGiftByLevel(cg.selectLevel) && !(shop?.IsLocalSpecial() ?? false) && shop != null)
                shop.localChallengeLevelUp = 1;
            EventManager.SetChallengeLevelUp(l + 1, data.GetFindExtraCount(), (int)data.playTime, replay ? 0 : 1);
        }
        // Saved progress belongs to the frontier level, as PrepareLevel reads it for no replay, so
        // clearing an older level must leave it alone.
        if (!replay)
            data.ResetSave(record.isAllOver);
        record.Save();
        LoginManager.ins?.SetUploadData(upload);
        if (game?.ui.cgameOver is { } over)
            over.OnOpen(l, ConstManager.Challenge_Level_Count, paid, !firstClear);
        else
            cg.SetToPlayNext();
    }

    /// <summary>The levels after whose clear the shop may offer its level-up gift.</summary>
    public static bool IsLocalGiftByLevel(int g) =>
        g == 20 || (g > 20 && g <= 320 && (g - 20) % 30 == 0) || (g > 320 && g != 2000 && (g - 320) % 20 == 0);

    public static bool IsLastLevel(int level) => level == ConstManager.Challenge_Level_Count;

    public void OnOpenExtra()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        TolvicGame.ins?.ui.cextraWord?.SetOpen(cg.extraWordCount, cg.extraLevel, CollectExtraReward);
    }

    /// <summary>
    /// Receives the count and level back from the jar panel. SetJar has to come first, because the
    /// light follows JarFull and Save must store the new values.
    /// </summary>
    public void CollectExtraReward(int count, int level)
    {
        cg.Record.SetJar(count, level);
        cg.extraBtn?.SetBackLightShow(cg.Record.JarFull);
        cg.Record.Save();
    }
}
