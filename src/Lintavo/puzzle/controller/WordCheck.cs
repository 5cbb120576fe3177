/*
 * Judges the word spelled on the pan and runs whatever follows from the verdict. CheckResult reads
 * the word through the shared TolvicGame, gets a verdict from WordJudge and branches to the
 * handlers for repeats, new answers, bonus words and errors, which drive the sounds, animations,
 * tallies and saves. The streak counters last from one check to the next and decide when an
 * encouragement shows, while cwCheckWord is cleared when a check ends. AddCharGold and SetNextShow
 * belong to the later moment when flying letters land, and CheckLevelUp reads the found flags that
 * NewAnswer and CheckAutoWriteWord set.
 */
using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Puzzle.Board;
using Lintavo.Daily;
using Lintavo.UI;

namespace Lintavo.Puzzle.Controller;

/// <summary>The word check on release, and what each verdict sets off.</summary>
public sealed class WordCheck(TolvicGame game)
{
    public string strCheckWord = string.Empty;
    /// <summary>
    /// The first unfound answer while a check runs, null after it; SetCheckError skips the shake
    /// and the letter prompt when it is null.
    /// </summary>
    public TolvicWord? cwCheckWord;
    /// <summary>
    /// True when the last judged word was a new answer or a new bonus word; a check that returns
    /// early leaves it unchanged.
    /// </summary>
    public bool blnCheckRet;
    /// <summary>
    /// New answers since the last error; repeats and bonus words neither raise nor reset it.
    /// </summary>
    public int successCount;
    /// <summary>
    /// Errors and repeats added up, not necessarily in a row; NewAnswer clears it once it has
    /// passed 4 and the answer streak is still below 3.
    /// </summary>
    public int singleErrCount;
    /// <summary>
    /// Encouragements earned by a streak of three or more; those given for gold words or after many
    /// errors are not counted.
    /// </summary>
    public int wishCount;

    /// <summary>
    /// The delegate is kept so that a check need not create one each time; InDictionary reads
    /// wordsTool when called, so a tool set later still takes effect.
    /// </summary>
    private Func<string, bool>? _inDictionary;

    /// <summary>The dictionary the check consults when set; otherwise the asset manager's, built at start-up.</summary>
    public WordsTool? wordsTool;

    public void CheckResult()
    {
        var info = game.currentLevelInfo;
        if (info == null || game.listWord.Count == 0)
        {
            cwCheckWord = null;
            return;
        }
        game.showtipsTime = TolvicConst.TIPS_WAIT_TIME;
        game.SendLevelStartIfDue();
        strCheckWord = game.GetPanWord(0);
        // The two-letter notice does not end the check: the word still goes on to be judged.
        if (strCheckWord.Length == 2)
            TipsTwoLetters();
        var first = FirstUnfound();
        // Taken before the verdict is acted on, because a new answer would move the first unfound
        // index; the bound covers levels that list more answers than the board has words.
        cwCheckWord = first >= 0 && first < game.listWord.Count ? game.listWord[first] : null;
        var verdict = WordJudge.Judge(info, strCheckWord, _inDictionary ??= InDictionary, game.GetNeedChar(), out var index);
        // The answer handlers index listWord directly, so an index past its end is turned into an
        // error instead of throwing there.
        if (index >= game.listWord.Count)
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
                game.resultBack?.SetNormal();
                game.extraGameButtonAnim?.RepeadAnim();
                game.ui.gameLine?.ShowWarning();
                PromptBox.SetBoxShow("Already found this extra word!", PromptBox.ToastTime);
                SoundManager.Play(SoundName.EFFECT_REPAET_WORD);
                game.SetPanCharTrigger("Good");
                game.SetPanCharTrigger("Normal");
                break;
            case WordVerdict.NewExtra:
                NewExtra(info);
                break;
            default:
                Happiness(HappinessValue.ValueType.ErrorWord, strCheckWord.Length);
                SetCheckError();
                Online.FirstPlayEventManager.ins?.SendEventOnSelectWords(strCheckWord, game.GetNowPlayLevelIndex(), 2);
                game.SetPanCharTrigger("Error");
                break;
        }
        cwCheckWord = null;
    }

    /// <summary>The first answer not yet found (the word that shakes on a prompt), or -1.</summary>
    public int FirstUnfound()
    {
        var info = game.currentLevelInfo;
        if (info == null)
            return -1;
        for (var i = 0; i < info.arrOrgWord.Count; i++)
        {
            if (!info.GetIsWrited(i))
                return i;
        }
        return -1;
    }

    /// <summary>
    /// With no tool set and none in the asset manager, no word counts as being in the dictionary.
    /// </summary>
    private bool InDictionary(string word) => (wordsTool ?? ABResManager.ins?.wordsTool)?.FindWord(word) ?? false;

    /// <summary>
    /// False also when the pan has no required letter, so SetCheckError tests the game model as
    /// well before it prompts.
    /// </summary>
    private bool SelectionHasNeed()
    {
        var need = game.ui.gamePan?.GetNeedChar();
        return need != null && game.listPanChar.Contains(need);
    }

    private void Happiness(HappinessValue.ValueType kind, int length) => game.happinessValue?.ChangeValue(kind, length);

    private void RepeatAnswer(int index)
    {
        Happiness(HappinessValue.ValueType.RepeadWord, 0);
        singleErrCount++;
        game.ui.gameLine?.ShowWarning();
        game.resultBack?.SetNormal();
        game.listWord[index].SetChildTrigger("Already");
        SoundManager.Play(SoundName.EFFECT_REPAET_WORD);
        game.SetPanCharTrigger("Good");
    }

    private void NewAnswer(LevelInfo info, int index)
    {
        if (game.hasLineTips)
        {
            Happiness(HappinessValue.ValueType.LineTips, 0);
            game.ShowTipsLine(false);
        }
        Happiness(HappinessValue.ValueType.TrueWord, 0);
        game.tally.OnFound();
        // A level whose data is marked IsOver still records the find, but gives no point and no
        // quest progress.
        if (!info.leveldata.IsOver)
        {
            info.nowAddPoints++;
            QuestManager.ins?.CheckQuest(QuestManager.TrueWord, strCheckWord);
        }
        var word = game.listWord[index];
        var encouraged = false;
        // A word holding gold is encouraged at once, and the flag keeps the streak rules below
        // from encouraging it a second time.
        if (info.GetGoldCount(index) > 0)
        {
            game.AddWishText();
            SoundManager.Play(SoundName.EFFECT_ENCOURAGE);
            encouraged = true;
        }
        SoundManager.Play(SoundName.EFFECT_RIGHT_WORD);
        successCount++;
        word.SetGetGold();
        // Below three answers in a row, an encouragement comes only as consolation. With
        // singleErrCount at 5 the next answer shows it and resets the count to 0; with 4 nothing
        // shows and the 4 is kept.
        if (successCount < 3)
        {
            wishCount = 0;
            if (singleErrCount > 4)
            {
                if (!encouraged)
                {
                    game.AddWishText();
                    SoundManager.Play(SoundName.EFFECT_ENCOURAGE);
                }
                singleErrCount = 0;
            }
        }
        else if (!encouraged)
        {
            game.AddWishText();
            SoundManager.Play(SoundName.EFFECT_ENCOURAGE);
            wishCount++;
        }
        word.SetChildShow(true, game.GetResultList());
        word.SetWordSpell();
        // The flag must be up before CheckAutoWriteWord runs: that pass skips flagged words, and
        // this freshly spelled one could otherwise earn its point twice.
        info.SetIsWrited(index);
        if (game.courseIndex == TolvicConst.COURSE_HE)
        {
            game.SetCourseHide();
            // Finding an answer ends this tutorial step and passes over the index after it; the
            // new index is saved at once.
            game.courseIndex += 2;
            game.SaveGame();
        }
        game.SaveLevel(info);
        game.resultBack?.SetGood();
        CheckAutoWriteWord();
        game.ui.gameLine?.ShowNormal();
        game.SetPanCharTrigger("Good");
        game.ResetTipsControl();
    }

    /// <summary>
    /// A bonus word leaves successCount and singleErrCount alone, so it neither extends nor breaks
    /// an answer streak.
    /// </summary>
    private void NewExtra(LevelInfo info)
    {
        Happiness(HappinessValue.ValueType.ExtraWord, 0);
        game.tally.OnFound();
        game.AddExtraWord(info, strCheckWord);
        ExtraBack.ins?.AddItem(strCheckWord);
        if (!info.leveldata.IsOver)
            QuestManager.ins?.CheckQuest(QuestManager.ExtraWord, strCheckWord);
        game.ui.gameLine?.ShowExtra();
        // Lowered first, since the lesson below may raise it again; SetNormal and AddExtraEffect
        // come after so that they run with the final value.
        if (game.resultBack != null)
            game.resultBack.isInTeach = false;
        // Closing the lesson adds 2 to isFirstExtra, so from 0 it becomes 2 and the lesson does
        // not open again.
        if (game.isFirstExtra <= 0)
            SetFirstExtraShow();
        game.resultBack?.SetNormal();
        game.AddExtraEffect();
        game.SetPanCharTrigger("Good");
        game.SetPanCharTrigger("Normal");
    }

    /// <summary>
    /// The first bonus word's lesson: the coach opens on the jar and the preview holds while it shows (its flying
    /// letters wait too, see <see cref="TolvicGame.AddExtraEffect"/>). Without a coach in the scene nothing is held.
    /// </summary>
    public void SetFirstExtraShow()
    {
        if (game.ShowCoachStep(1, game.isFirstExtra) && game.resultBack != null)
            game.resultBack.isInTeach = true;
    }

    /// <summary>
    /// The shake and the letter prompt need cwCheckWord, so CheckResult calls this before clearing
    /// it; the error count, sounds of failure on the line and counters do not depend on it.
    /// </summary>
    public void SetCheckError()
    {
        var info = game.currentLevelInfo;
        if (cwCheckWord != null)
        {
            // The tally decides, from the word's length, whether this error is one that shakes the
            // unfound word.
            if (game.tally.OnError(strCheckWord.Length))
                cwCheckWord.SetChildTrigger("Tips");
            if (game.gameModelType == TolvicConst.MODEL_NEED_LETTER && !SelectionHasNeed() && game.ui.gamePan?.GetNeedChar() is { } need)
                PromptBox.SetBoxShow($"Must include '<color=#009A00>{char.ToUpperInvariant(need.baseChar)}</color>'", PromptBox.ToastTime);
        }
        if (info != null)
        {
            info.currentErrorCount++;
            info.Save();
        }
        game.ui.gameLine?.ShowError();
        game.resultBack?.SetError();
        game.SetPanCharTrigger("Error");
        if (game.gameModelType == TolvicConst.MODEL_NEED_LETTER && !SelectionHasNeed())
            game.ui.gamePan?.GetNeedChar()?.SetPlay("Tips");
        // An error ends the answer streak but feeds the count that later earns a consolation
        // encouragement.
        successCount = 0;
        singleErrCount++;
    }

    /// <summary>Unfound words whose cells were all spelled by crossing words count as found, with their stars.</summary>
    public void CheckAutoWriteWord()
    {
        var info = game.currentLevelInfo;
        if (info == null)
            return;
        // NewAnswer has already saved the level, so a second save is made only when this pass
        // flags a word. Words completed this way earn a point but do not touch the streak or the
        // quests.
        var any = false;
        for (var i = 0; i < game.listWord.Count; i++)
        {
            if (info.GetIsWrited(i) || !game.listWord[i].IsWordSpell())
                continue;
            info.SetIsWrited(i);
            if (!info.leveldata.IsOver)
                info.nowAddPoints++;
            any = true;
        }
        if (any)
            game.SaveLevel(info);
    }

    /// <summary>
    /// Whether the notice appears on this attempt is up to the tally.
    /// </summary>
    public void TipsTwoLetters()
    {
        if (game.tally.OnTwoLetters())
            PromptBox.SetBoxShow("There are no <color=#ea1039>2</color> letter words in this level.", PromptBox.ToastTime);
    }

    /// <summary>Every answer word found.</summary>
    public bool CheckLevelUp()
    {
        var info = game.currentLevelInfo;
        // A level without answers is not complete; without this test the empty loop would fall
        // through to true.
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
        var info = game.currentLevelInfo;
        if (info == null)
            return;
        for (var g = 0; g < info.arrGoldx.Count; g++)
        {
            // Entries already paid are skipped, so a second letter landing on a shared cell pays
            // again only if the cell is listed twice.
            if (info.arrGoldx[g] != cell.gridx || info.arrGoldy[g] != cell.gridy || info.GetGoldsAdd(g))
                continue;
            // The entry is marked and saved before the coin is credited.
            info.SetGoldsAdd(g);
            info.Save();
            game.AddPlayerGold(1, string.Empty);
            SoundManager.Play(SoundName.EFFECT_COINS);
            game.AddFlyGold(cell.renderRoot.Transform.Find("Star") as RectTransform ?? cell.RectTransform, 1, -1, 0);
            return;
        }
    }

    /// <summary>A word's last letter landed: the words crossing it appear, then a lone word if any.</summary>
    public void SetNextShow(TolvicWord word)
    {
        foreach (var j in word.listNextWordIdx)
        {
            // Indices outside the board's word list are ignored.
            if (j >= 0 && j < game.listWord.Count)
                game.listWord[j].SetChildTrigger("Appear");
        }
        game.SetAloneWordShow();
        // The star flies under the same IsOver condition that NewAnswer uses for points, and only
        // if the game screen has a target for it.
        if (game.currentLevelInfo is { leveldata.IsOver: false } && game.ui.game?.starEnd != null)
            game.AddStar(1, game.ui.game.starEnd, word.RectTransform);
    }
}
