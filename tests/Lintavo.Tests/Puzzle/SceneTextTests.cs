/*
 * Checks the text on the running game scene: that no label lacks a font, and that the saved jar
 * count reaches both places that show it.
 */
using Lintavo.Engine.UI;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class SceneTextTests
{
    [Fact]
    public void Every_text_of_the_game_scene_has_a_font_to_draw_with()
    {
        using var f = new GameSceneFixture().Start();
        // Inactive labels are included, so screens still hidden at start-up are checked too.
        var missing = f.Host.Runtime.CurrentScene!.FindAll<Label>(includeInactive: true)
            .Where(l => l.Font == null).Select(l => l.GameObject.Name).ToList();
        Assert.True(missing.Count == 0, "no font: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_jar_shows_its_saved_count_after_a_restart()
    {
        using var f = new GameSceneFixture().Returning();
        // The count is saved before Start, because the scene reads it while starting.
        f.Prefs.SetInt("curextraNum", 3);
        f.Start();
        f.Game.OnMenuPlay();
        f.RunUntil(() => !f.Game.blnAnimationToNext && f.Game.gameStatus == Lintavo.Puzzle.TolvicConst.GAME);
        f.Host.RunFor(2);
        Assert.Equal("3", f.Game.extraGameButtonAnim!.extraNumtext!.Text);
        Assert.Equal("3", Lintavo.Puzzle.ExtraBack.ins!.findNumtext!.Text);
    }
}
