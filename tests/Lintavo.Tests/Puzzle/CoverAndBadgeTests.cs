/*
 * Asks the running game two yes-or-no questions: whether a dialog covers it, and whether a new
 * skin can be announced. The tests change the underlying state directly and ask again, with no
 * frames run in between.
 */
using Lintavo.Progression;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class CoverAndBadgeTests
{
    [Fact]
    public void A_dialog_covers_the_game_while_a_dialog_root_is_open_or_the_dialog_box_shows_a_panel()
    {
        using var f = new GameSceneFixture().Returning().Start();
        Assert.False(f.Game.DialogOpen());

        // Activating the root is enough to count as covered, and deactivating it clears the answer
        // again, so no earlier state is remembered.
        f.Game.ui.newShop!.Active = true;
        Assert.True(f.Game.DialogOpen());
        f.Game.ui.newShop.Active = false;
        Assert.False(f.Game.DialogOpen());

        // This is the other route to a covered game: the box is opened through its static call
        // while the shop root is already closed.
        Dialogs.SetDialogs(Dialogs.Type.ImageTips, "TITLE", "tips", Dialogs.DK_NONE);
        Assert.True(f.Game.DialogOpen(), "covered from the opening call on");
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(100000, true)]
    public void The_new_skin_badge_is_due_with_stars_for_the_next_skin(int stars, bool due)
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.gamePoints = stars;
        Assert.Equal(due, f.Game.NewSkinDue());
        // The game's answer and the theme manager's own check must agree, or the badge and the
        // skin screen would tell the player different things.
        Assert.Equal(due, ThemeManager.ins!.CheckTipsShow(false));
    }
}
