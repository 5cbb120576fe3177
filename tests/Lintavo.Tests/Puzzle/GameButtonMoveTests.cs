/*
 * Runs the real game scene through a level's end and through a move of its buttons, and checks
 * where the buttons end up and whether they can be pressed. Buttons are looked up by name in the
 * game's own list, and the tests wait on game state before they read them, since the moves take
 * several frames.
 */
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>The game screen's buttons across a level-complete screen: they leave fully and come back usable.</summary>
[Collection(SingletonCollection.Name)]
public sealed class GameButtonMoveTests
{
    private static readonly string[] TopButtons = ["BtnGameBack", "BtnGoldAdd", "BtnGameHome"];

    /// <summary>
    /// Array.Find gives null for an unknown name, so a renamed button fails the test at its first
    /// use.
    /// </summary>
    private static GameObject ButtonNamed(TolvicGame g, string name) => Array.Find(g.listButton, b => b?.Name == name)!;

    [Fact]
    public void After_a_level_is_complete_the_next_levels_top_buttons_are_usable_again()
    {
        using var f = new GameSceneFixture().Start();
        var g = f.Game;
        g.StartRoutine(g.SetGameOver());
        var next = g.ui.gameOver!.GetChildShow("BtnNext")!;
        // Both conditions are needed: the level-complete sequence must have ended and its Next
        // button must be visible before OnNext is called.
        f.RunUntil(() => !g.inGameOver && next.GameObject.ActiveInHierarchy, 900);
        foreach (var name in TopButtons)
            Assert.False(ButtonNamed(g, name).GetComponent<Button>()!.Interactable, name + " usable during the level-complete screen");
        g.ui.gameOver.OnNext(false);
        f.RunUntil(() => g.selectLevel == 1, 900);
        // The selection changes before the buttons are back, so their move in gets three more
        // seconds.
        f.Host.RunFor(3f);
        foreach (var name in TopButtons)
            Assert.True(ButtonNamed(g, name).GetComponent<Button>()!.Interactable, name + " still disabled (dimmed) on the next level");
    }

    [Fact]
    public void The_level_title_leaves_the_screen_when_the_buttons_move_out()
    {
        using var f = new GameSceneFixture().Start();
        var g = f.Game;
        f.Host.RunFor(3f); // the buttons' first move in has ended
        g.SetGameButtonMove(2);
        f.Host.RunFor(1f);
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        ((RectTransform)ButtonNamed(g, "TextTitle").Transform).GetWorldCorners(c);
        // Corner 0 is a left one, so an X at or past the screen's width puts the whole title off
        // to the right.
        Assert.True(c[0].X >= f.Host.Runtime.Screen.Width, $"title's left edge at {c[0].X} still on a {f.Host.Runtime.Screen.Width} px screen");
    }
}
