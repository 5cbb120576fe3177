/*
 * Opens the skin carousel, tries to buy without enough stars and looks at the tip that results.
 * The tip has to be what GetDailogUIShow returns and has to come later in sibling order than the
 * screens it covers.
 */
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>The dialog box opened from a progression panel shows above it and is the top dialog.</summary>
[Collection(SingletonCollection.Name)]
public sealed class DialogLayerTests
{
    [Fact]
    public void The_not_enough_stars_tip_of_the_skin_carousel_draws_above_it_and_is_the_top_dialog()
    {
        using var f = new GameSceneFixture().Returning().Start();
        var carousel = f.Game.ui.themeListUI!;
        carousel.OpenThemeList("Setting");
        f.Host.RunFor(1);
        // A precondition, not the result: with enough stars OnSureBuy would have no shortage to
        // report and the checks below would test nothing.
        Assert.True(f.Game.gamePoints < Lintavo.Progression.ThemeManager.ins!.GetCurrentPrice());
        carousel.OnSureBuy();
        f.Host.RunFor(0.5);
        var dialog = f.Game.GetDailogUIShow()!;
        Assert.Equal("Dialog", dialog.GameObject.Name);
        var box = f.Game.ui.dialogs!.Transform;
        // Among siblings the later one is drawn on top, so a higher index than the carousel's
        // keeps the tip visible.
        Assert.True(box.SiblingIndex > carousel.Transform.SiblingIndex, "the tip is drawn under the carousel");
        Assert.True(box.SiblingIndex > f.Game.ui.gameOver!.Transform.SiblingIndex, "a dialog is drawn under the level-complete screen");
    }
}
