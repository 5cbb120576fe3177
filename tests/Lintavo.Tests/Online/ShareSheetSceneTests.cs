/*
 * Drives the pause menu's share from the menu call to the player's answer and checks the reward,
 * the saved picture and the message. ShareFromMenu opens the sheet, Tap or the Escape key answers
 * it, and Pump runs frames until the share has ended. The constructor must start the scene before
 * it looks up the overlay and the local sheet, and it puts in a screen capture with a fixed
 * picture.
 */
using Lintavo.Engine.Assets;
using Lintavo.Engine.Input;
using Lintavo.Engine.Platform;
using Lintavo.Engine.Scene;
using Lintavo.Online;
using Lintavo.Services.Social;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Progression;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Online;

/// <summary>The pause menu's share on the game scene, answered by the player on the share sheet the window draws.</summary>
[Collection(SingletonCollection.Name)]
public sealed class ShareSheetSceneTests : IDisposable
{
    private readonly GameSceneFixture _f = new GameSceneFixture().WithLocalServices("""{"services.delay":0}""");
    private readonly ShareOverlay _overlay;
    private readonly LocalShareSheet _sheet;

    public ShareSheetSceneTests()
    {
        _f.Returning().Start();
        // A grey frame of 8 by 6 pixels at four bytes each, 192 bytes in all, stands for the
        // screen, so the share does not depend on anything being rendered.
        var rgba = Enumerable.Repeat((byte)120, 8 * 6 * 4).ToArray();
        _f.Host.Runtime.Services.Set(new ScreenCapture(() => Texture2D.FromRgba("frame", 8, 6, rgba), new FileStore(_f.ServicesDir!)));
        _overlay = _f.Host.Scene!.FindFirst<ShareOverlay>()!;
        // The cast ties these tests to the local sheet: with another share service the constructor
        // throws here.
        _sheet = (LocalShareSheet)_f.Host.Runtime.Services.Get<SocialHub>()!.Share;
        _f.Host.RunFrames(2);
    }

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// One frame runs before each check of the condition. The limit is 15 seconds of real time, not
    /// game time, because work off the main thread may need it to finish.
    /// </summary>
    private void Pump(Func<bool> done, string what) =>
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _f.Host.RunFrames(1);
            return done();
        }, TimeSpan.FromSeconds(15)), what);

    /// <summary>
    /// The spinner can be gone while an answer still waits for the main thread, so both are
    /// checked.
    /// </summary>
    private bool Ended() => !Waiting.GetWaiting() && _f.Host.Runtime.MainThread.Pending == 0;

    // The pause menu's share, up to the sheet waiting for the player.
    private void ShareFromMenu()
    {
        _f.Game.ui.gameSettingUi!.OnSettingShare();
        Pump(() => _overlay.Shown != null && _overlay.root!.ActiveSelf, "the sheet came up");
        Assert.True(Waiting.GetWaiting());
    }

    private void Tap(string button)
    {
        ScreenInput.Tap(_f.Host, (RectTransform)_overlay.root!.Transform.Find("Panel/" + button)!);
        Pump(Ended, "the share ended");
        _f.Host.RunFrames(3);
    }

    [Fact]
    public void The_first_share_done_on_the_sheet_pays_its_reward_once_and_a_cancelled_one_nothing()
    {
        Assert.True(_sheet.Drawn);
        var menu = _f.Game.ui.gameSettingUi!;
        var gold = _f.Game.playerGold;

        ShareFromMenu();
        Assert.Equal(NativeShare.DailyText, _overlay.message!.Text);
        _f.Host.PressKey(Key.Escape);
        Pump(Ended, "the share ended");
        Assert.False(_overlay.root!.ActiveSelf);
        Assert.Equal(gold, _f.Game.playerGold);
        // A cancelled share must not use up the first-share reward, which the next share still has
        // to pay.
        Assert.NotEqual(1, menu.isShare);
        Assert.False(File.Exists(Path.Combine(_sheet.FolderPath, "share.jpg")));

        ShareFromMenu();
        Tap("Share");
        Assert.Equal(gold + 25, _f.Game.playerGold);
        Assert.Equal(1, menu.isShare);
        Assert.True(File.Exists(Path.Combine(_sheet.FolderPath, "share.jpg")));
        // No opener is needed: the sheet in the window is this machine's share.
        Assert.Empty(_sheet.Opened);

        ShareFromMenu();
        // The second completed share finds isShare already 1, so gold stays at the start value
        // plus 25 instead of reaching plus 50.
        Tap("Share");
        Assert.Equal(gold + 25, _f.Game.playerGold);
    }

    [Fact]
    public void A_share_that_fails_clears_the_spinner_and_tells_the_player()
    {
        // The answer is queued in advance, so this share ends without a tap on the sheet.
        _sheet.Answers.Add(ShareOutcome.Failed);
        var gold = _f.Game.playerGold;
        _f.Game.ui.gameSettingUi!.OnSettingShare();
        // Ended only says that nothing is waiting. Asking for the picture too proves that the
        // share got as far as the capture.
        Pump(() => NativeShare.ins!.lastPicture != null && Ended(), "the share ended");
        Assert.Equal(NativeShare.FailedText, PromptBox.ins!.textContent!.Text);
        Assert.Equal(gold, _f.Game.playerGold);
        Assert.NotEqual(1, _f.Game.ui.gameSettingUi.isShare);
    }
}
