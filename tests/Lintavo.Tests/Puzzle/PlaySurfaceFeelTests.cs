using System.Numerics;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>The real game scene as a new player meets it: presses and strokes on the wheel under the tutorial coach.</summary>
[Collection(SingletonCollection.Name)]
public sealed class PlaySurfaceFeelTests
{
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
}
