/*
 * Checks what the player sees and can do while an ad is on screen: the banner strip, the
 * countdown, the close button and the back key. Each test loads and shows ads through the ad
 * manager or the game's video link, finds the AdOverlay in the scene, and reads its objects after
 * frames have run. The overlay is looked up after a Settle or before the banner loads, and input
 * goes through the host as real clicks and key presses.
 */
using Lintavo.Engine.Input;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Online;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Online;

[Collection(SingletonCollection.Name)]
public sealed class AdOverlayTests
{
    // Clicks the close button where it is drawn.
    private static void ClickClose(OnlineScene s, AdOverlay overlay)
    {
        // The rectangle and the click count Y from opposite edges, so the centre is turned over
        // against the screen height: a centre at 100 on a screen 1080 high is clicked at 980.
        var r = RectUtility.GetScreenRect((RectTransform)overlay.root!.Transform.Find("Close")!);
        s.Host.Click(r.X + r.Width / 2, s.Host.Runtime.Screen.Height - (r.Y + r.Height / 2));
    }

    [Fact]
    public void A_banner_shown_by_the_ad_manager_is_a_strip_on_screen_until_hidden()
    {
        using var s = new OnlineScene();
        var overlay = s.Host.Scene!.FindFirst<AdOverlay>()!;
        s.Online.Manager.LoadBanner();
        s.Online.Settle();
        s.Online.Manager.SetBannerActive(true);
        s.Host.RunFrames(2);
        Assert.True(overlay.banner!.ActiveSelf);
        s.Online.Manager.SetBannerActive(false);
        s.Host.RunFrames(2);
        Assert.False(overlay.banner.ActiveSelf);
    }

    /// <summary>
    /// The countdown starts at 5, so 5.2 seconds is a full watch and 2.0 is not. The close button
    /// works in both cases; only the answer differs.
    /// </summary>
    [Theory]
    [InlineData(5.2, true)]
    [InlineData(2.0, false)]
    public void A_rewarded_video_runs_its_countdown_on_screen_and_pays_only_when_watched(double watch, bool earned)
    {
        using var s = new OnlineScene();
        s.Online.Manager.LoadRewardVideo();
        s.Online.Settle();
        bool? answer = null;
        // Counting the calls catches a callback that runs twice, which the last answer alone would
        // hide.
        var answers = 0;
        new GameServicesLink.AdManagerVideo().Show(3, e =>
        {
            answer = e;
            answers++;
        });
        s.Online.Settle();
        var overlay = s.Host.Scene!.FindFirst<AdOverlay>()!;
        Assert.True(overlay.root!.ActiveSelf);
        Assert.True(AdOverlay.Showing);
        Assert.Equal("Reward in 5", overlay.countdown!.Text);

        s.Host.RunFor(watch);
        ClickClose(s, overlay);
        s.Online.Settle();
        Assert.False(overlay.root.ActiveSelf);
        Assert.False(AdOverlay.Showing);
        Assert.Equal(earned, answer);
        Assert.Equal(1, answers);
        GoogleManager.SendPlayerInfo = true;
    }

    [Theory]
    [InlineData(false, 3.1, "Ad over")]
    [InlineData(true, 5.1, "Reward earned!")]
    public void The_back_key_closes_an_ad_only_after_its_countdown_and_is_not_passed_on(bool rewarded, double seconds, string end)
    {
        using var s = new OnlineScene();
        var m = s.Online.Manager;
        m.LoadInterstitiaAD();
        m.LoadRewardVideo();
        s.Online.Settle();
        if (rewarded)
            m.ShowRewardVideo();
        else
            m.ShowInterstitiaAD();
        s.Online.Settle();
        var overlay = s.Host.Scene!.FindFirst<AdOverlay>()!;
        // Pressed right after the start, the key must leave the ad open; the second press, after
        // the countdown, closes it.
        s.Host.PressKey(Key.Escape);
        Assert.True(overlay.root!.ActiveSelf);
        s.Host.RunFor(seconds);
        Assert.Equal(end, overlay.countdown!.Text);
        var heardBack = false;
        // The listener joins only now, so it can hear just the closing press. It stays silent only
        // if the overlay uses up that press before the listener's late update in the same frame.
        s.Host.Scene.CreateObject("Game").AddComponent<BackListener>().heard = () => heardBack = true;
        s.Host.PressKey(Key.Escape);
        Assert.False(overlay.root.ActiveSelf);
        Assert.False(heardBack);
        GoogleManager.SendPlayerInfo = true;
    }

    private sealed class BackListener : Engine.Scene.Component
    {
        public Action? heard;

        protected override void OnLateUpdate()
        {
            if (Lintavo.UI.BackKey.Pressed(Runtime.Input))
                heard?.Invoke();
        }
    }
}
