namespace Lintavo.SideGames;

/// <summary>
/// The numbers a mini-game session runs on, shared by the four games: hearts, the question clock and the time it
/// allows, the score and its level, the continues left, and the busy flag that holds answers and the clock while a
/// round, an answer or a panel moves.
/// </summary>
public sealed class MiniGameRound
{
    public int Hearts { get; set; }
    public int Score { get; set; }

    /// <summary>Correct answers of the session; each shortens the time allowed per question.</summary>
    public int Level { get; set; }

    /// <summary>Seconds used on the current question.</summary>
    public float QuestionTime { get; set; }

    /// <summary>Seconds played since the game opened (a restart keeps counting).</summary>
    public float SessionTime { get; set; }

    public float StartTime { get; set; } = 3;
    public float FloorTime { get; set; } = 3;

    /// <summary>Seconds allowed for the current question.</summary>
    public float TimeAllowed { get; set; } = 3;

    public int Continues { get; set; }
    public bool Busy { get; set; }

    public float TimeLeft => TimeAllowed - QuestionTime;

    /// <summary>The time bar's value: 1 full, 0 empty.</summary>
    public float TimeBar => MathF.Max(0, TimeLeft) / TimeAllowed;

    public bool AcceptsAnswer => MiniGameRules.AcceptsAnswer(Busy, TimeAllowed, QuestionTime, Hearts);

    /// <summary>A game opens: no score, no time used, the game's own timing. Hearts are dealt by its load.</summary>
    public void Begin(float startTime, float floorTime, int continues)
    {
        QuestionTime = SessionTime = 0;
        Score = Level = 0;
        Continues = continues;
        StartTime = startTime;
        TimeAllowed = startTime;
        FloorTime = floorTime;
    }

    /// <summary>Play again from the results: a fresh session, but the session time runs on.</summary>
    public void Restart(int continues)
    {
        Hearts = MiniGameRules.StartHearts;
        QuestionTime = 0;
        Continues = continues;
        Score = Level = 0;
        TimeAllowed = MiniGameRules.PlayTime(StartTime, FloorTime, 0);
    }

    /// <summary>A paid continue: full hearts and a fresh question clock, one continue less.</summary>
    public void Continue()
    {
        Hearts = MiniGameRules.StartHearts;
        Continues--;
        QuestionTime = 0;
    }

    public void AddPoint()
    {
        Level++;
        Score++;
        TimeAllowed = MiniGameRules.PlayTime(StartTime, FloorTime, Level);
    }

    /// <summary>A wrong answer or a time-out: one heart less, not below none.</summary>
    public void LoseHeart() => Hearts = Math.Max(0, Hearts - 1);
}
