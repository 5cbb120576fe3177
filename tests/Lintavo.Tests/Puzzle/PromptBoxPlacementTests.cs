/*
 * Checks where the shared PromptBox comes to rest at three window shapes, using its world
 * rectangle. The same box serves as the locked-pick banner and then as a toast, so the banner must
 * have finished before the toast is shown. Waits are built on the box's own move times, so they
 * follow when those change.
 */
using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

/// <summary>
/// The locked-pick banner rests in the middle of the window and a toast drops in at its middle top, whatever the
/// window's shape.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class PromptBoxPlacementTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    [InlineData(540, 1200)]
    public void The_locked_pick_banner_rests_centred_on_the_window(int width, int height)
    {
        using var f = new GameSceneFixture(width, height).Returning();
        f.AtLevel(15, 1, 0, 2);
        f.Start();
        f.Game.OnMenuPlay();
        f.RunUntil(() => !f.Game.blnAnimationToNext, 900);
        f.Host.RunFor(3);
        // Cleared by hand so that the flag seen after the tap was set by that tap.
        PromptBox.ins!.blnInAnim = false;
        f.Game.ui.game!.OnPickChar();
        Assert.True(PromptBox.ins.blnInAnim, "tapping the locked pick shows the banner");
        // A little longer than the move, so the box is measured at rest: a 720x960 window expects
        // its centre at (360, 480).
        f.Host.RunFor(PromptBox.BannerMove + 0.3);
        var box = ScreenRects.World(PromptBox.ins.RectTransform!);
        Assert.Equal(width / 2f, box.Center.X, 1f);
        Assert.Equal(height / 2f, box.Center.Y, 1f);

        f.Host.RunFor(2);
        Assert.False(PromptBox.ins.blnInAnim);
        PromptBox.SetBoxShow("There are no 2 letter words in this level.", PromptBox.ToastTime);
        f.Host.RunFor(PromptBox.ToastMove + 0.2);
        var toast = ScreenRects.World(PromptBox.ins.RectTransform!);
        Assert.Equal(width / 2f, toast.Center.X, 1f);
        // Y grows upwards, so the top half means above height / 2, with the top edge still inside
        // the window.
        Assert.True(toast.Y > height / 2f && toast.YMax < height, $"the toast {toast} is not in the window's top half");
    }
}
