using System.Collections;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;

namespace Lintavo.Puzzle;

// The level clock: a one-second ticker that runs only while an unfinished level is on the game screen and nothing
// covers it; each stop adds its seconds to the level's play time and saves the level.
public partial class TolvicGame
{
    /// <summary>Seconds of the current clock run.</summary>
    public int inLevelTime;

    /// <summary>The clock runs.</summary>
    public bool isChangeTime;

    /// <summary>Kind of the level in play: 0 ordinary, 3 need-letter.</summary>
    public int gameModelType;

    /// <summary>The needed wheel letter of a need-letter level.</summary>
    public char needChar = NeedLetter.None;

    public HappinessValue? happinessValue;

    private RoutineHandle? _timeTicker;

    /// <summary>
    /// The clock switch: only in the game screen on an unfinished level. Switching on a running clock keeps it
    /// running (nothing counted is lost); switching off a stopped clock adds nothing.
    /// </summary>
    public void ChangeTimeState(bool on)
    {
        var info = currentLevelInfo;
        if (gameStatus != TolvicConst.GAME || info == null || info.leveldata.IsOver)
            return;
        var wasRunning = isChangeTime && _timeTicker is { IsDone: false };
        isChangeTime = on;
        if (on)
        {
            if (!wasRunning)
                _timeTicker = StartRoutine(SetTimeStart());
            return;
        }
        StopRoutine(_timeTicker);
        _timeTicker = null;
        if (!wasRunning)
            return;
        info.playUseTime += inLevelTime;
        inLevelTime = 0;
        info.Save();
    }

    /// <summary>The ticker: one at once, then one a second with a happiness time step.</summary>
    public IEnumerator SetTimeStart()
    {
        inLevelTime = 1;
        while (true)
        {
            yield return Wait.Seconds(1f);
            happinessValue?.ChangeValue(HappinessValue.ValueType.Time, 0);
            inLevelTime++;
        }
    }

    /// <summary>Total play time of the app, every frame; started once at start-up.</summary>
    public IEnumerator PlayTimeTicks()
    {
        while (true)
        {
            playGameTime += Time.DeltaTime;
            yield return null;
        }
    }

    /// <summary>Marks the level kind at level start: a need-letter level without a letter to mark plays as ordinary.</summary>
    public void SetSpecialLevel(LevelInfo info, string wheel)
    {
        gameModelType = TolvicConst.MODEL_NORMAL;
        needChar = NeedLetter.None;
        if (!info.leveldata.IsSpecialThree)
            return;
        var idx = NeedLetter.ChooseNeedCharIndex(wheel, info);
        if (idx < 0)
            return;
        gameModelType = TolvicConst.MODEL_NEED_LETTER;
        needChar = char.ToUpperInvariant(wheel[idx]);
    }

    public char GetNeedChar() => gameModelType == TolvicConst.MODEL_NEED_LETTER ? needChar : NeedLetter.None;

    /// <summary>No level of the catalogue hides a wheel letter.</summary>
    public char GetForbidChar() => NeedLetter.None;
}
