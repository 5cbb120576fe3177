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
        var missing = f.Host.Runtime.CurrentScene!.FindAll<Label>(includeInactive: true)
            .Where(l => l.Font == null).Select(l => l.GameObject.Name).ToList();
        Assert.True(missing.Count == 0, "no font: " + string.Join(", ", missing));
    }
}
