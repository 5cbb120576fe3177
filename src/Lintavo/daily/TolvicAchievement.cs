/*
 * Keeps the mission and achievement records, counts progress into them, and mirrors them in the
 * dialog's rows. Init publishes the instance and makes the records; the InitData coroutine then
 * loads the tiers, rebuilds the achievements and creates the rows. Game events come in through the
 * Complete methods and the static Add methods, which mark a record complete and refresh its row.
 * The claim handlers pay the coins and either close the record or move it to its next tier.
 * UpdateMission rolls the daily missions. Records and rows are tied together by list index alone.
 */
using System.Collections;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Tweens;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Daily;

/// <summary>
/// Achievements and daily missions: two daily missions that change every calendar day (10 coins each) and nine
/// tiered achievements. Switched off in this version (<see cref="ACHIEVEMENT"/>): nothing counts, and the records
/// live in memory only.
/// </summary>
public class TolvicAchievement : Component
{
    /// <summary>
    /// Gates the counting in CompleteMission and CompleteAchieve; rows are still built and
    /// refreshed while it is false.
    /// </summary>
    public static bool ACHIEVEMENT;
    public static TolvicAchievement? ins;

    public const int achieveCount = 9;
    public const int dailyCount = 2;

    public readonly List<int> listWordLen = [];
    public readonly List<char> listFirstChar = [];
    public readonly List<char> listContainChar = [];
    public int extraLeftCount;
    public readonly List<DailyMission> listDailyMission = [];
    public readonly List<AchieveMission> listAchieveMission = [];
    public bool blnInit;
    public long lastAchieveTime;
    public int completeDailyCount, completeAchieveCount;
    public DialogFrame? dialogFrame;
    public ScrollRect? scrollRect;
    public Image? checkMove;
    /// <summary>
    /// Row i shows listDailyMission[i], and likewise for achievements, where the index is also the
    /// kind. The rows may be fewer than the records, or none, so access by index is checked first.
    /// </summary>
    public readonly List<TolvicMission> listDaily = [];
    public readonly List<TolvicMission> listAchieve = [];
    /// <summary>
    /// Indexed by achievement kind; each inner list holds two numbers per tier.
    /// </summary>
    public List<List<int>> listAchieveExpData = [];
    public Func<Transform, TolvicMission>? rowFactory;
    public Transform? dailyParent, achieveParent;
    /// <summary>
    /// When set, replaces the shared generator, so a seeded one makes the mission draws repeatable.
    /// </summary>
    public Random? random;

    private Random Rng => random ?? VZClass.Utils.random;

    /// <summary>
    /// Meant to run once per instance, since each call adds another OpenOver handler to the dialog.
    /// </summary>
    public void Init()
    {
        ins = this;
        Read();
        if (dialogFrame != null)
            dialogFrame.open += OpenOver;
        if (checkMove != null)
            checkMove.RaycastTarget = false;
    }

    protected override void OnDestroy()
    {
        // A newer instance may have taken over ins, and it must not be cleared by the old one
        // going away.
        if (ins == this)
            ins = null;
    }

    public void Read()
    {
        // Existing records are kept, because InitAchieveData starts from a cleared list and would
        // discard their progress.
        if (listAchieveMission.Count == 0)
            InitAchieveData();
    }

    /// <summary>The records are not kept: saving removes their keys.</summary>
    public void Save()
    {
        foreach (var a in listAchieveMission)
        {
            foreach (var k in new[] { "AchieveTotalCount", "AchieveCurrentCount", "AchieveTargetCount", "AchieveLevel", "AchieveGiveMoney", "AchieveComplete", "AchieveClaim" })
                SaveManager.DeleteKey(k + a.id);
        }
        foreach (var k in new[] { "LastAchieveTime", "CompleteDailyCount", "CompleteAchieveCount" })
            SaveManager.DeleteKey(k);
    }

    /// <summary>
    /// Runs as a coroutine and spreads the row building over several frames. Without a rowFactory
    /// the tiers are still loaded, but no rows are made.
    /// </summary>
    public IEnumerator InitData()
    {
        yield return null;
        listAchieveExpData = AchieveTiers.Load(Runtime);
        // Rebuilt because records made earlier by Read had no tiers to take their targets from.
        InitAchieveData();
        if (rowFactory == null)
            yield break;
        for (var i = 0; i < dailyCount && dailyParent != null; i++)
        {
            var row = rowFactory(dailyParent);
            // Copied per pass, since the click handler would otherwise capture the loop variable
            // and see its final value.
            var idx = i;
            if (row.claimObj?.GetComponent<Button>() is { } b)
                b.OnClick.AddListener(() => OnDailyClaim(idx));
            listDaily.Add(row);
            // The missions may not be rolled yet; UpdateDailyMission fills the rows in that case.
            if (i < listDailyMission.Count)
                row.SetUIByDaily(listDailyMission[i]);
        }
        yield return null;
        for (var i = 0; i < achieveCount && achieveParent != null; i++)
        {
            var row = rowFactory(achieveParent);
            var idx = i;
            if (row.claimObj?.GetComponent<Button>() is { } b)
                b.OnClick.AddListener(() => OnAchieveClaim(idx));
            listAchieve.Add(row);
            // A count of 0 adds no progress and serves to fill the new row.
            CompleteAchieve(i, 0, false);
            if (i == 4)
                yield return null;
        }
    }

    public void InitAchieveData()
    {
        listAchieveMission.Clear();
        for (var k = 0; k < achieveCount; k++)
        {
            var a = new AchieveMission { kind = k };
            a.UpdateTarget(k < listAchieveExpData.Count ? listAchieveExpData[k] : null);
            listAchieveMission.Add(a);
        }
    }

    public void ShowAchievement()
    {
        // Starts at the top; OpenOver then scrolls on to the first reward waiting to be claimed.
        if (scrollRect != null)
            scrollRect.VerticalNormalizedPosition = 1;
        GameObject.SetActive(true);
        dialogFrame?.Open();
    }

    public void OnPanelClose()
    {
        SoundManager.Play(SoundName.EFFECT_BTN);
        dialogFrame?.Close();
    }

    public void OpenOver() => CheckScrollPosition(0);

    /// <summary>
    /// Scrolls to the first completed, unclaimed row, daily missions before achievements. Kind 0,
    /// used on opening, goes to the top when there is none; kind 1, used after a claim, then stays
    /// where it is; a higher kind never scrolls.
    /// </summary>
    public void CheckScrollPosition(int kind)
    {
        if (scrollRect == null)
            return;
        var row = listDaily.Where((_, i) => i < listDailyMission.Count && listDailyMission[i].blnComplete && !listDailyMission[i].blnClaim).FirstOrDefault()
            ?? listAchieve.Where((_, i) => i < listAchieveMission.Count && listAchieveMission[i].blnComplete && !listAchieveMission[i].blnClaim).FirstOrDefault();
        // Position 1 is the top and 0 the bottom. With 2 daily and 9 achievement rows, index 5
        // gives 1 - 5/10 = 0.5. The Max avoids dividing by zero when there is a single row.
        var target = row == null ? 1f : Math.Clamp(1 - (float)(listDaily.Concat(listAchieve).ToList().IndexOf(row)) / Math.Max(1, listDaily.Count + listAchieve.Count - 1), 0, 1);
        var diff = Math.Abs(scrollRect.VerticalNormalizedPosition - target);
        if (diff < 0.01f || kind > 1 || (kind == 1 && row == null))
            return;
        // Takes raycasts only while the one-second scroll runs, and the completion handler turns
        // that off again.
        if (checkMove != null)
            checkMove.RaycastTarget = true;
        Tween.To(this, () => scrollRect.VerticalNormalizedPosition, v => scrollRect.VerticalNormalizedPosition = v, target, 1f)
            .Ease(Ease.InOutQuad)
            .OnComplete(() =>
            {
                if (checkMove != null)
                    checkMove.RaycastTarget = false;
            });
    }

    public bool CheckMenuButtonTipsShow() =>
        listDailyMission.Any(m => m.blnComplete && !m.blnClaim) || listAchieveMission.Any(a => a.blnComplete && !a.blnClaim);

    public int IsContinue() => VZClass.Utils.IsContinueDay(lastAchieveTime);

    public void UpdateContinue()
    {
        lastAchieveTime = DailyMark.Stamp(lastAchieveTime);
        Save();
    }

    /// <summary>The daily change: new missions on a new calendar day.</summary>
    public void UpdateMission()
    {
        // Read before UpdateContinue moves lastAchieveTime, which the answer depends on.
        var newDay = DailyMark.IsNewDay(lastAchieveTime);
        UpdateDailyMission(newDay);
        if (newDay)
            UpdateContinue();
    }

    public void UpdateDailyMission(bool blnNew)
    {
        // Has to come before any draw, because GetMissionKind and SetMission choose from these
        // lists.
        UpdateDailyData();
        // The first call creates the missions whatever blnNew says. Later calls re-roll the same
        // objects on a new day and otherwise leave their progress alone.
        if (listDailyMission.Count == 0)
        {
            for (var i = 0; i < dailyCount; i++)
                AddMission();
        }
        else if (blnNew)
        {
            foreach (var m in listDailyMission)
            {
                m.kind = GetMissionKind();
                SetMission(m);
            }
        }
        for (var i = 0; i < listDaily.Count && i < listDailyMission.Count; i++)
            listDaily[i].SetUIByDaily(listDailyMission[i]);
        blnInit = true;
    }

    /// <summary>The candidate lists come from a per-level gathering that this version leaves empty.</summary>
    public void UpdateDailyData()
    {
        listWordLen.Clear();
        listFirstChar.Clear();
        listContainChar.Clear();
        extraLeftCount = 0;
    }

    public void AddMission()
    {
        var m = new DailyMission { kind = GetMissionKind() };
        SetMission(m);
        listDailyMission.Add(m);
    }

    /// <summary>A kind, uniformly among those that can be set: none needing a candidate from an empty list.</summary>
    public int GetMissionKind()
    {
        // Kind 0 is offered only when extraLeftCount is positive: the range is 0 to 12 with it and
        // 1 to 12 without. The filter can drop at most three kinds, so the array is never empty
        // and the draw below always has something to pick.
        var kinds = Enumerable.Range(extraLeftCount > 0 ? 0 : 1, extraLeftCount > 0 ? 13 : 12)
            .Where(k => k switch
            {
                TolvicConst.DAILY_MISSION_WORDLEN => listWordLen.Count > 0,
                TolvicConst.DAILY_MISSION_FIRSTCHAR => listFirstChar.Count > 0,
                TolvicConst.DAILY_MISSION_CONTAINCHAR => listContainChar.Count > 0,
                _ => true,
            })
            .ToArray();
        return kinds[Rng.Next(kinds.Length)];
    }

    public void SetMission(DailyMission m)
    {
        // The flags and the count are reset even for a kind outside the table, which then keeps
        // its old target.
        m.blnComplete = m.blnClaim = m.blnTips = false;
        m.currentNumber = 0;
        if (m.kind < 0 || m.kind >= MissionTexts.DailyTargets.Length)
            return;
        var (min, max) = MissionTexts.DailyTargets[m.kind];
        // The upper bound of Next is exclusive, so the + 1 lets max itself be drawn.
        m.targetNumber = Rng.Next(min, max + 1);
        // A draw from an empty candidate list leaves the mission's length or letter as it is.
        if (m.kind == TolvicConst.DAILY_MISSION_WORDLEN && listWordLen.Count > 0)
            m.intNumber = listWordLen[Rng.Next(listWordLen.Count)];
        else if (m.kind == TolvicConst.DAILY_MISSION_FIRSTCHAR && listFirstChar.Count > 0)
            m.findChar = listFirstChar[Rng.Next(listFirstChar.Count)];
        else if (m.kind == TolvicConst.DAILY_MISSION_CONTAINCHAR && listContainChar.Count > 0)
            m.findChar = listContainChar[Rng.Next(listContainChar.Count)];
        else if (m.kind == TolvicConst.DAILY_MISSION_NOHINT)
            m.intNumber = 0;
    }

    /// <summary>
    /// Adds to the first unfinished mission of the kind and returns whether there was one. Two
    /// missions can share a kind; the second then starts counting once the first is complete.
    /// </summary>
    public bool CompleteMission(int kind, int count, bool showBox)
    {
        if (!ACHIEVEMENT)
            return false;
        var idx = listDailyMission.FindIndex(m => m.kind == kind && !m.blnComplete);
        if (idx < 0)
            return false;
        var m = listDailyMission[idx];
        m.currentNumber += count;
        if (m.currentNumber >= m.targetNumber)
        {
            m.blnComplete = true;
            // blnTips limits the box to one showing per mission; SetMission clears it for the next
            // one.
            if (!m.blnTips)
            {
                m.blnTips = true;
                if (showBox)
                    MissionBox.ins?.SetShowBox(TolvicConst.MISSION_BOX_DAILY);
            }
            EventManager.SetDaily(VZClass.Utils.ToText(idx), false, MissionTexts.DailyName(kind));
        }
        if (idx < listDaily.Count)
            listDaily[idx].SetUIByDaily(m);
        return true;
    }

    /// <summary>
    /// Checks the same mission that CompleteMission will credit, the first unfinished one of its
    /// kind. Case is ignored, and a word counts once however often it holds the letter.
    /// </summary>
    public void CompleteContianChar(string word)
    {
        var m = listDailyMission.Find(x => x.kind == TolvicConst.DAILY_MISSION_CONTAINCHAR && !x.blnComplete);
        if (m != null && word.Contains(m.findChar, StringComparison.OrdinalIgnoreCase))
            CompleteMission(TolvicConst.DAILY_MISSION_CONTAINCHAR, 1, true);
    }

    public void CompleteFirstChar(char c)
    {
        if (listDailyMission.Any(x => x.kind == TolvicConst.DAILY_MISSION_FIRSTCHAR && !x.blnComplete && char.ToUpperInvariant(x.findChar) == char.ToUpperInvariant(c)))
            CompleteMission(TolvicConst.DAILY_MISSION_FIRSTCHAR, 1, true);
    }

    public void CompleteNoHint(int count)
    {
        // SetMission sets intNumber to 0 for this kind, so a count of 0 passes and a count of 1
        // does not.
        if (listDailyMission.Any(x => x.kind == TolvicConst.DAILY_MISSION_NOHINT && !x.blnComplete && x.intNumber >= count))
            CompleteMission(TolvicConst.DAILY_MISSION_NOHINT, 1, true);
    }

    public void CompleteWordLen(int len)
    {
        if (listDailyMission.Any(x => x.kind == TolvicConst.DAILY_MISSION_WORDLEN && !x.blnComplete && x.intNumber == len))
            CompleteMission(TolvicConst.DAILY_MISSION_WORDLEN, 1, true);
    }

    /// <summary>
    /// Adds to an achievement and refreshes its row. The refresh happens even with counting
    /// switched off, which is why callers pass a count of 0 to redraw a row.
    /// </summary>
    public void CompleteAchieve(int kind, int count, bool showBox)
    {
        if (kind < 0 || kind >= listAchieveMission.Count)
            return;
        var a = listAchieveMission[kind];
        if (ACHIEVEMENT)
        {
            a.AddCount(count);
            // The blnComplete check keeps the box and the event to one per tier, though later
            // counts still go through AddCount.
            if (a.currentCount >= a.targetCount && !a.blnComplete)
            {
                a.blnComplete = true;
                if (!a.blnTips)
                {
                    a.blnTips = true;
                    if (showBox)
                        MissionBox.ins?.SetShowBox(TolvicConst.MISSION_BOX_ACHIEVE);
                }
                EventManager.SetAchieve(VZClass.Utils.ToText(kind), false, MissionTexts.AchieveName(kind));
            }
        }
        if (kind < listAchieve.Count)
            listAchieve[kind].SetUIByAchieve(a);
    }

    /// <summary>
    /// These static calls do nothing while no instance is live, so callers need not check for one.
    /// </summary>
    public static void AddOverLevel(int count) => ins?.CompleteAchieve(TolvicConst.ACHIEVE_OVERLEVEL, count, true);
    public static void AddGetStar(int count) => ins?.CompleteAchieve(TolvicConst.ACHIEVE_GETSTAR, count, true);
    public static void AddPerfectLevel(int count) => ins?.CompleteAchieve(TolvicConst.ACHIEVE_PERFECTLEVEL, count, true);
    public static void AddUseHint1(int count) => ins?.CompleteAchieve(TolvicConst.ACHIEVE_USEHINT1, count, true);
    public static void AddUseHint2(int count) => ins?.CompleteAchieve(TolvicConst.ACHIEVE_USEHINT2, count, true);
    public static void AddGetExtra(int count) => ins?.CompleteAchieve(TolvicConst.ACHIEVE_GETEXTRA, count, true);
    public static void AddGetWords(int count) => ins?.CompleteAchieve(TolvicConst.ACHIEVE_GETWORDS, count, true);
    public static void AddSlot(int count) => ins?.CompleteAchieve(TolvicConst.ACHIEVE_SLOTCOUNT, count, true);
    public static void AddDragFinger(int count) => ins?.CompleteAchieve(TolvicConst.ACHIEVE_DRAGFINGER, count, true);

    public int GetAchieveCount(int kind) => kind >= 0 && kind < listAchieveMission.Count ? listAchieveMission[kind].totalCount : 0;

    public void OnDailyClaim(int i)
    {
        // Passes only a mission that is complete and not yet claimed; with blnClaim set below, a
        // second click pays nothing.
        if (i < 0 || i >= listDailyMission.Count || listDailyMission[i] is not { blnComplete: true, blnClaim: false } m)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        completeDailyCount++;
        EventManager.SetDaily(VZClass.Utils.ToText(i), true, MissionTexts.DailyName(m.kind));
        m.blnClaim = true;
        m.blnTips = false;
        if (i < listDaily.Count)
            listDaily[i].CompleteDailyMission(() => CheckScrollPosition(1));
        DailyRewards.Coins(10, "Daily_Mission");
        TolvicGame.ins?.AddCoins(5, 10, listDaily.ElementAtOrDefault(i)?.claimObj?.RectTransform);
        Save();
    }

    public void OnAchieveClaim(int i)
    {
        if (i < 0 || i >= listAchieveMission.Count || listAchieveMission[i] is not { blnComplete: true, blnClaim: false } a)
            return;
        SoundManager.Play(SoundName.EFFECT_BTN);
        completeAchieveCount++;
        EventManager.SetAchieve(VZClass.Utils.ToText(i), true, MissionTexts.AchieveName(i));
        // Read before UpdateTarget below moves the record to its next tier, so the finished tier's
        // reward is the one paid.
        var coins = a.giveMoney;
        DailyRewards.Coins(coins, "Achieve_Mission");
        // The first argument is capped at 5: a reward of 3 passes 3 and 3, a reward of 20 passes 5
        // and 20.
        TolvicGame.ins?.AddCoins(Math.Min(coins, 5), coins, listAchieve.ElementAtOrDefault(i)?.claimObj?.RectTransform);
        // Cleared so that the next tier can show the box again.
        a.blnTips = false;
        var tiers = i < listAchieveExpData.Count ? listAchieveExpData[i] : null;
        // Two numbers make one tier, so 6 entries are levels 0 to 2: a claim at level 1 advances
        // (2 < 3), one at level 2 does not. Missing tiers count as 0, which makes this claim the
        // last.
        var next = a.level + 1 < (tiers?.Count ?? 0) / 2;
        if (!next)
        {
            // blnComplete stays true here, so the achievement cannot complete again, and blnClaim
            // refuses further claims.
            a.blnClaim = true;
        }
        else
        {
            // Reopens the record for the next tier; blnClaim is left false so that tier can be
            // claimed in turn.
            a.blnComplete = false;
            a.level++;
            a.UpdateTarget(tiers);
        }
        // Without a row to animate, the zero count just checks whether progress already meets the
        // new target.
        if (i < listAchieve.Count)
            listAchieve[i].CompleteAchieveMission(next, a, () => CheckScrollPosition(1));
        else
            CompleteAchieve(i, 0, false);
        Save();
    }

    public void DebugMission(DailyMission m) => Log.Info($"mission {m.id}: {MissionTexts.Daily(m)} ({m.currentNumber}/{m.targetNumber})");
}
