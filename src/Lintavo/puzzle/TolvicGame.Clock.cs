using System.Collections;
using Lintavo.Engine.Scheduling;
using Lintavo.Puzzle.Controller;

namespace Lintavo.Puzzle;

// The level clock: a one-second ticker that runs only while an unfinished level is on the game screen and nothing
// covers it; each stop adds its seconds to the level's play time and saves the level.
public partial class TolvicGame
{
    private readonly LevelClock _clock = new();

    /// <summary>Seconds of the current clock run.</summary>
    public int inLevelTime { get => _clock.seconds; set => _clock.seconds = value; }

    /// <summary>The last state given to the clock switch.</summary>
    public bool isChangeTime { get => _clock.on; set => _clock.on = value; }

    /// <summary>Kind of the level in play: 0 ordinary, 3 need-letter.</summary>
    public int gameModelType;

    /// <summary>The needed wheel letter of a need-letter level.</summary>
    public char needChar = NeedLetter.None;

    public HappinessValue? happinessValue;

    private RoutineHandle? _timeTicker;

    /// <summary>The clock switch: only in the game screen on an unfinished level; a stop adds the run's seconds to the level's play time.</summary>
    public void ChangeTimeState(bool on)
    {
        var info = currentLevelInfo;
        if (gameStatus != TolvicConst.GAME || info == null || info.leveldata.IsOver)
            return;
        var change = _clock.Switch(on, _timeTicker is { IsDone: false });
        if (change == LevelClock.Change.Start)
            _timeTicker = StartRoutine(SetTimeStart());
        if (on)
            return;
        StopRoutine(_timeTicker);
        _timeTicker = null;
        if (change != LevelClock.Change.Stop)
            return;
        info.playUseTime += _clock.TakeSeconds();
        info.Save();
    }

    /// <summary>The ticker: one at once, then one a second with a happiness time step.</summary>
    public IEnumerator SetTimeStart()
    {
        _clock.Begin();
        while (true)
        {
            yield return Wait.Seconds(1f);
            happinessValue?.ChangeValue(HappinessValue.ValueType.Time, 0);
            _clock.Tick();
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
