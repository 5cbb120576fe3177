/*
 * Checks the session state of MiniGameRound without a scene: what Begin, Restart and Continue
 * reset, and when an answer is accepted. Played builds the shared starting state, in which hearts,
 * score and both times differ from a new session's, so a value left alone can be told from one
 * that was reset.
 */
using Lintavo.SideGames;

namespace Lintavo.Tests.SideGames;

public sealed class MiniGameRoundTests
{
    // Half-way through a session of game 0: one heart lost, ten points, 1.5 s into a question, 40 s played.
    private static MiniGameRound Played()
    {
        // Hearts are set here because Begin leaves them as they are.
        var r = new MiniGameRound { Hearts = MiniGameRules.StartHearts };
        r.Begin(4, 2.64f, 2);
        // Ten points shorten the allowed time from 4 s to 3.6 s, 0.04 s a point.
        for (var i = 0; i < 10; i++)
            r.AddPoint();
        r.LoseHeart();
        r.QuestionTime = 1.5f;
        r.SessionTime = 40;
        return r;
    }

    /// <summary>
    /// Continue keeps the score and the shortened time, refills the hearts and uses up one of two
    /// continues.
    /// </summary>
    [Theory]
    // step, hearts, score, level, question time, session time, time allowed, continues
    [InlineData("begin", 2, 0, 0, 0f, 0f, 3f, 5)]
    [InlineData("restart", 3, 0, 0, 0f, 40f, 4f, 5)]
    [InlineData("continue", 3, 10, 10, 0f, 40f, 3.6f, 1)]
    public void Each_session_step_resets_only_what_it_owns(string step, int hearts, int score, int level,
        float questionTime, float sessionTime, float allowed, int continues)
    {
        var r = Played();
        switch (step)
        {
            case "begin": r.Begin(3, 1.98f, 5); break;
            case "restart": r.Restart(5); break;
            case "continue": r.Continue(); break;
        }
        Assert.Equal(hearts, r.Hearts);
        Assert.Equal(score, r.Score);
        Assert.Equal(level, r.Level);
        Assert.Equal(questionTime, r.QuestionTime);
        Assert.Equal(sessionTime, r.SessionTime);
        Assert.Equal(allowed, r.TimeAllowed, 4);
        Assert.Equal(continues, r.Continues);
    }

    [Fact]
    public void Answers_stop_when_the_time_or_the_hearts_run_out_or_something_moves()
    {
        var r = Played();
        Assert.True(r.AcceptsAnswer);
        // 2.1 of 3.6 s are left, so the bar stands at about 0.58.
        Assert.Equal((3.6f - 1.5f) / 3.6f, r.TimeBar, 4);

        r.Busy = true;
        Assert.False(r.AcceptsAnswer);
        r.Busy = false;

        r.QuestionTime = 5;
        Assert.False(r.AcceptsAnswer);
        // Past the limit the bar stops at 0 instead of going negative.
        Assert.Equal(0, r.TimeBar);
        r.QuestionTime = 0;

        // Four losses against two hearts show that the count stops at 0.
        for (var i = 0; i < 4; i++)
            r.LoseHeart();
        Assert.Equal(0, r.Hearts);
        Assert.False(r.AcceptsAnswer);
    }
}
