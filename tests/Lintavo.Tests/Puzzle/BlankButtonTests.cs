using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>No button of the game's screens is a bare coloured tile: each carries a caption or a picture.</summary>
[Collection(SingletonCollection.Name)]
public sealed class BlankButtonTests
{
    // Plain coloured bases that say nothing by themselves.
    private static readonly string[] Bases = ["btn_blue", "btn_green", "btn_orange", "btn_purple", "btn_gray", "btn_red"];

    private static bool SaysSomething(Transform t)
    {
        foreach (var label in t.GameObject.GetComponentsInChildren<Label>(true))
        {
            if (label.Text.Length > 0)
                return true;
        }
        foreach (var image in t.GameObject.GetComponentsInChildren<Image>(true))
        {
            if (image.Transform != t && image.Sprite != null)
                return true;
        }
        return false;
    }

    [Theory]
    [InlineData("GameOver")]
    [InlineData("Setting")]
    [InlineData("UIThemeList")]
    [InlineData("Help")]
    [InlineData("Menu")]
    [InlineData("Game")]
    public void Every_button_on_a_plain_base_has_a_caption_or_an_icon(string screen)
    {
        using var f = new GameSceneFixture().Returning().Start();
        var root = f.Game.rootRect!.Transform.Find(screen);
        Assert.NotNull(root);
        var blank = new List<string>();
        foreach (var button in root!.GameObject.GetComponentsInChildren<Button>(true))
        {
            // The radial menu's seventh fan button belongs to none of its forms and never shows.
            if (screen == "Setting" && button.GameObject.Name == "Btn6")
                continue;
            var sprite = button.GetComponent<Image>()?.Sprite;
            if (sprite != null && Array.IndexOf(Bases, Path.GetFileNameWithoutExtension(sprite.Name)) >= 0 && !SaysSomething(button.Transform))
                blank.Add(button.GameObject.Name);
        }
        Assert.Empty(blank);
    }
}
