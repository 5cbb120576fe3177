using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

/// <summary>
/// A toast remarks on the screen it was raised over: a dialog opening over that screen sends it back, so it never
/// covers the dialog's buttons; a toast the open dialog raises shows over it as usual.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class ToastUnderDialogsTests
{
    private const int Height = 960;

    private static GameSceneFixture InALevel()
    {
        var f = new GameSceneFixture().Returning().Start();
        f.Game.OnMenuPlay();
        GameSceneEndToEndTests.WaitForPlay(f);
        return f;
    }

    // Window rectangles are measured upwards: a box at rest lies wholly above the window's top edge.
    private static bool InView(PromptBox box) => ScreenRects.World(box.RectTransform!).Y < Height;

    [Theory]
    [InlineData("pause menu")]
    [InlineData("dialog box")]
    public void A_dialog_opening_over_the_game_screen_sends_its_toast_back(string opener)
    {
        using var f = InALevel();
        var box = PromptBox.ins!;
        PromptBox.SetBoxShow("Already found this extra word!", PromptBox.ToastTime);
        f.Host.RunFor(PromptBox.ToastMove + 0.1);
        var down = ScreenRects.World(box.RectTransform!);
        Assert.True(InView(box));
        if (opener == "pause menu")
            f.Back();
        else
            Dialogs.SetDialogs(Dialogs.Type.SmallTips, "Title", "Something to read", 0);
        f.Host.RunFor(PromptBox.ToastMove + 0.05);
        Assert.False(box.blnInAnim, "the toast is over");
        Assert.False(InView(box), "the toast went back above the window");
        if (opener == "pause menu")
        {
            // Where the toast held, it would hide the pause menu's corner buttons.
            var menu = f.Game.ui.gameSettingUi!;
            var corner = new[] { menu.btnHome!, menu.Transform.FindDeep("BtnClose")!.GameObject };
            Assert.Contains(corner, b => ScreenRects.World(b.RectTransform!).Overlaps(down));
        }
        // The next remark on the game screen shows again once the dialog is gone.
        PromptBox.SetBoxShow("Swipe from letter to letter.", PromptBox.ToastTime);
        Assert.True(box.blnInAnim);
    }

    [Fact]
    public void A_toast_raised_by_the_open_pause_menu_plays_out_over_it()
    {
        using var f = InALevel();
        f.Back();
        f.Host.RunFor(1);
        var box = PromptBox.ins!;
        PromptBox.SetBoxShow("The store can't be opened on this computer.", PromptBox.ToastTime);
        f.Host.RunFor(PromptBox.ToastMove + PromptBox.ToastTime * 0.5);
        Assert.True(box.blnInAnim);
        Assert.True(InView(box));
        Assert.True(ScreenStack.Of(box.Transform)!.IsAbove(box.Transform, f.Game.ui.gameSettingUi!.Transform));
    }
}
