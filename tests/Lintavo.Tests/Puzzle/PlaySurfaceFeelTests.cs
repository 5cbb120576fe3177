/*
 * Drives the game scene through its pointer input and checks what the wheel and the bonus-word jar
 * make of it. One test sends raw pointer events and reads the word being spelt after single
 * frames. The other clears the first level, taps through to the second and swipes a bonus word
 * there. Both begin with a started fixture and wait for the wheel before touching it.
 */
using System.Numerics;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>The real game scene as a new player meets it: presses and strokes on the wheel under the tutorial coach.</summary>
[Collection(SingletonCollection.Name)]
public sealed class PlaySurfaceFeelTests
{
    /// <summary>
    /// Turns a wheel letter's position into a pointer position by measuring Y from the other edge
    /// of the screen. The search ignores case on the wheel side only, so pass a capital; with a
    /// repeated letter the first match is returned.
    /// </summary>
    private static Vector2 LetterAt(GameSceneFixture f, char letter)
    {
        var pan = f.Game.ui.gamePan!;
        foreach (var c in pan.listChar)
        {
            if (char.ToUpperInvariant(c.baseChar) == letter)
            {
                var p = c.Transform.Position;
                return new Vector2(p.X, f.Host.Runtime.Screen.Height - p.Y);
            }
        }
        throw new InvalidOperationException($"no {letter} on the wheel");
    }

    /// <summary>
    /// Only one frame runs after each pointer event, so a selection that lags by a frame fails
    /// here.
    /// </summary>
    [Fact]
    public void Under_the_first_levels_coach_a_press_on_a_letter_selects_it_on_that_frame()
    {
        using var f = new GameSceneFixture().Start();
        f.RunUntil(() => f.Game.ui.gamePan!.status == Lintavo.Puzzle.Wheel.TolvicPan.Status_In, 900);
        f.Host.RunFor(12);
        var s = LetterAt(f, 'S');
        f.Host.PointerDown(s.X, s.Y);
        f.Host.RunFrames(1);
        Assert.Equal("S", f.Game.GetPanWord(1));
        var a = LetterAt(f, 'A');
        f.Host.PointerMove(a.X, a.Y);
        f.Host.RunFrames(1);
        Assert.Equal("SA", f.Game.GetPanWord(1));
        f.Host.PointerUp(a.X, a.Y);
        f.Host.RunFrames(1);
    }

    [Fact]
    public void The_first_bonus_word_opens_the_jar_lesson_and_its_letters_reach_the_jar_once_it_closes()
    {
        using var f = new GameSceneFixture().Start();
        GameSceneEndToEndTests.WaitForPlay(f);
        foreach (var word in f.Game.currentLevelInfo!.arrOrgWord)
            GameSceneEndToEndTests.Swipe(f, word.ToUpperInvariant());
        var next = f.Game.ui.gameOver!.GetChildShow("BtnNext")!;
        // The blocker must be down as well as the button showing, or the tap could be lost.
        f.RunUntil(() => !f.Game.inGameOver && next.GameObject.ActiveInHierarchy && !Lintavo.UI.Cuting.GetRaycast(), 1200);
        Lintavo.Tests.Progression.ScreenInput.Tap(f.Host, next);
        f.RunUntil(() => f.Game.curLevel == 1 && !f.Game.inGameOver, 1200);
        GameSceneEndToEndTests.WaitForPlay(f);
        Assert.Equal("PTO", f.Game.currentLevelInfo!.baseChar.ToUpperInvariant());

        GameSceneEndToEndTests.Swipe(f, "OPT");
        Assert.Equal(1, f.Game.curextraNum);
        Assert.True(f.Game.ui.course!.Active, "the bonus-word lesson did not open");
        Assert.True(f.Game.resultBack!.isInTeach);
        Assert.Equal(string.Empty, f.Game.extraGameButtonAnim!.extraText!.Text);   // the letters wait

        // Closing the lesson is what releases the waiting letters: isInTeach drops and the jar
        // text then starts with "1/".
        f.Game.OnCloseExtraCourse();
        f.Host.RunFor(2);
        Assert.False(f.Game.resultBack.isInTeach);
        Assert.Equal(2, f.Game.isFirstExtra);
        Assert.StartsWith("1/", f.Game.extraGameButtonAnim.extraText.Text);
    }
}
