using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Shop;
using Lintavo.Puzzle.Board;
using Lintavo.Puzzle.Wheel;
using Lintavo.Daily;
using Lintavo.UI;

namespace Lintavo.Puzzle;

// The word check on release, and what each verdict sets off.
public partial class TolvicGame
{
    public string strCheckWord = string.Empty;
    public TolvicWord? cwCheckWord;
    public bool blnCheckRet;
    public int successCount;
    public int singleErrCount;
    public int wishCount;

    private Func<string, bool>? _inDictionary;

    /// <summary>The dictionary the check consults when set; otherwise the asset manager's, built at start-up.</summary>
    public WordsTool? wordsTool;

    public void CheckResult()
    {
        var info = currentLevelInfo;
        if (info == null || listWord.Count == 0)
        {
            cwCheckWord = null;
            return;
        }
        showtipsTime = TolvicConst.TIPS_WAIT_TIME;
        SendLevelStartIfDue();
        strCheckWord = GetPanWord(0);
        if (strCheckWord.Length == 2)
            TipsTwoLetters();
        var first = FirstUnfound();
        cwCheckWord = first >= 0 && first < listWord.Count ? listWord[first] : null;
        var verdict = WordJudge.Judge(info, strCheckWord, _inDictionary ??= InDictionary, GetNeedChar(), out var index);
        if (index >= listWord.Count)
            verdict = WordVerdict.Error;
        blnCheckRet = verdict is WordVerdict.NewAnswer or WordVerdict.NewExtra;
        switch (verdict)
        {
            case WordVerdict.RepeatAnswer:
                RepeatAnswer(index);
                break;
            case WordVerdict.NewAnswer:
                NewAnswer(info, index);
                break;
            case WordVerdict.RepeatExtra:
                Happiness(HappinessValue.ValueType.RepeadWord, 0);
                singleErrCount++;
                resultBack?.SetNormal();
                extraGameButtonAnim?.RepeadAnim();
                ui.gameLine?.ShowWarning();
                PromptBox.SetBoxShow("Already found this extra word!", PromptBox.ToastTime);
                SoundManager.Play(SoundName.EFFECT_REPAET_WORD);
                SetPanCharTrigger("Good");
                SetPanCharTrigger("Normal");
                break;
            case WordVerdict.NewExtra:
                NewExtra(info);
                break;
            default:
                Happiness(HappinessValue.ValueType.ErrorWord, strCheckWord.Length);
                SetCheckError();
                SetPanCharTrigger("Error");
                break;
        }
        cwCheckWord = null;
    }

    /// <summary>The first answer not yet found (the word that shakes on a prompt), or -1.</summary>
    public int FirstUnfound()
    {
        var info = currentLevelInfo;
        if (info == null)
            return -1;
        for (var i = 0; i < info.arrOrgWord.Count; i++)
        {
            if (!info.GetIsWrited(i))
                return i;
        }
        return -1;
    }

    private bool InDictionary(string word) => (wordsTool ?? ABResManager.ins?.wordsTool)?.FindWord(word) ?? false;

    private bool SelectionHasNeed()
    {
        var need = ui.gamePan?.GetNeedChar();
        return need != null && listPanChar.Contains(need);
    }

    private void Happiness(HappinessValue.ValueType kind, int length) => happinessValue?.ChangeValue(kind, length);

    private void RepeatAnswer(int index)
    {
        Happiness(HappinessValue.ValueType.RepeadWord, 0);
        singleErrCount++;
        ui.gameLine?.ShowWarning();
        resultBack?.SetNormal();
        listWord[index].SetChildTrigger("Already");
        SoundManager.Play(SoundName.EFFECT_REPAET_WORD);
        SetPanCharTrigger("Good");
    }

    private void NewAnswer(LevelInfo info, int index)
    {
        if (hasLineTips)
        {
            Happiness(HappinessValue.ValueType.LineTips, 0);
            ShowTipsLine(false);
        }
        Happiness(HappinessValue.ValueType.TrueWord, 0);
        tally.OnFound();
        if (!info.leveldata.IsOver)
        {
            info.nowAddPoints++;
            QuestManager.ins?.CheckQuest(QuestManager.TrueWord, strCheckWord);
        }
        var word = listWord[index];
        var encouraged = false;
        if (info.GetGoldCount(index) > 0)
        {
            AddWishText();
            SoundManager.Play(SoundName.EFFECT_ENCOURAGE);
            encouraged = true;
        }
        SoundManager.Play(SoundName.EFFECT_RIGHT_WORD);
        successCount++;
        word.SetGetGold();
        if (successCount < 3)
        {
            wishCount = 0;
            if (singleErrCount > 4)
            {
                if (!encouraged)
                {
                    AddWishText();
                    SoundManager.Play(SoundName.EFFECT_ENCOURAGE);
                }
                singleErrCount = 0;
            }
        }
        else if (!encouraged)
        {
            AddWishText();
            SoundManager.Play(SoundName.EFFECT_ENCOURAGE);
            wishCount++;
        }
        word.SetChildShow(true, GetResultList());
        word.SetWordSpell();
        info.SetIsWrited(index);
        if (courseIndex == TolvicConst.COURSE_HE)
        {
            SetCourseHide();
            courseIndex += 2;
            SaveGame();
        }
        SaveLevel(info);
        resultBack?.SetGood();
        CheckAutoWriteWord();
        ui.gameLine?.ShowNormal();
        SetPanCharTrigger("Good");
        ResetTipsControl();
    }

    private void NewExtra(LevelInfo info)
    {
        Happiness(HappinessValue.ValueType.ExtraWord, 0);
        tally.OnFound();
        AddExtraWord(info, strCheckWord);
        ExtraBack.ins?.AddItem(strCheckWord);
        if (!info.leveldata.IsOver)
            QuestManager.ins?.CheckQuest(QuestManager.ExtraWord, strCheckWord);
        ui.gameLine?.ShowExtra();
        if (resultBack != null)
            resultBack.isInTeach = false;
        if (isFirstExtra <= 0)
            SetFirstExtraShow();
        resultBack?.SetNormal();
        AddExtraEffect();
        SetPanCharTrigger("Good");
        SetPanCharTrigger("Normal");
    }

    /// <summary>
    /// The first bonus word's lesson: the coach opens on the jar and the preview holds while it shows (its flying
    /// letters wait too, see <see cref="AddExtraEffect"/>). Without a coach in the scene nothing is held.
    /// </summary>
    public void SetFirstExtraShow()
    {
        var shown = false;
        CoachShow(1, isFirstExtra, ref shown);
        if (shown && resultBack != null)
            resultBack.isInTeach = true;
    }

    public void SetFirstExtraHide() => CoachHide();

    public void SetCheckError()
    {
        var info = currentLevelInfo;
        if (cwCheckWord != null)
        {
            if (tally.OnError(strCheckWord.Length))
                cwCheckWord.SetChildTrigger("Tips");
            if (gameModelType == TolvicConst.MODEL_NEED_LETTER && !SelectionHasNeed() && ui.gamePan?.GetNeedChar() is { } need)
                PromptBox.SetBoxShow($"Must include '<color=#009A00>{char.ToUpperInvariant(need.baseChar)}</color>'", PromptBox.ToastTime);
        }
        if (info != null)
        {
            info.currentErrorCount++;
            info.Save();
        }
        ui.gameLine?.ShowError();
        resultBack?.SetError();
        SetPanCharTrigger("Error");
        if (gameModelType == TolvicConst.MODEL_NEED_LETTER && !SelectionHasNeed())
            ui.gamePan?.GetNeedChar()?.SetPlay("Tips");
        successCount = 0;
        singleErrCount++;
    }

    /// <summary>Unfound words whose cells were all spelled by crossing words count as found, with their stars.</summary>
    public void CheckAutoWriteWord()
    {
        var info = currentLevelInfo;
        if (info == null)
            return;
        var any = false;
        for (var i = 0; i < listWord.Count; i++)
        {
            if (info.GetIsWrited(i) || !listWord[i].IsWordSpell())
                continue;
            info.SetIsWrited(i);
            if (!info.leveldata.IsOver)
                info.nowAddPoints++;
            any = true;
        }
        if (any)
            SaveLevel(info);
    }

    public void TipsTwoLetters()
    {
        if (tally.OnTwoLetters())
            PromptBox.SetBoxShow("There are no <color=#ea1039>2</color> letter words in this level.", PromptBox.ToastTime);
    }

    /// <summary>Every answer word found.</summary>
    public bool CheckLevelUp()
    {
        var info = currentLevelInfo;
        if (info == null || info.arrOrgWord.Count == 0)
            return false;
        for (var i = 0; i < info.arrOrgWord.Count; i++)
        {
            if (!info.GetIsWrited(i))
                return false;
        }
        return true;
    }

    /// <summary>A flying letter landed on <paramref name="cell"/>: the first unpaid coin cell there pays one coin.</summary>
    public void AddCharGold(TolvicChar cell)
    {
        var info = currentLevelInfo;
        if (info == null)
            return;
        for (var g = 0; g < info.arrGoldx.Count; g++)
        {
            if (info.arrGoldx[g] != cell.gridx || info.arrGoldy[g] != cell.gridy || info.GetGoldsAdd(g))
                continue;
            info.SetGoldsAdd(g);
            info.Save();
            AddPlayerGold(1, string.Empty);
            SoundManager.Play(SoundName.EFFECT_COINS);
            AddFlyGold(cell.renderRoot.Transform.Find("Star") as RectTransform ?? cell.RectTransform, 1, -1, 0);
            return;
        }
    }

    /// <summary>A word's last letter landed: the words crossing it appear, then a lone word if any.</summary>
    public void SetNextShow(TolvicWord word)
    {
        foreach (var j in word.listNextWordIdx)
        {
            if (j >= 0 && j < listWord.Count)
                listWord[j].SetChildTrigger("Appear");
        }
        SetAloneWordShow();
        if (currentLevelInfo is { leveldata.IsOver: false } && ui.game?.starEnd != null)
            AddStar(1, ui.game.starEnd, word.RectTransform);
    }
}
