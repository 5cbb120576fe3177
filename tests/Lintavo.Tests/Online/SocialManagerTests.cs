/*
 * Exercises the managers for social login, notifications and leaderboards against the local
 * services. A test builds its own LoginScene, reaches the manager through its static ins, makes a
 * request and calls Settle so that the answer arrives before the checks. State is checked in two
 * places, on the manager and in the saved preferences. Logout and the recording of reminders are
 * read without settling.
 */
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Services.Social;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Online;

[Collection(SingletonCollection.Name)]
public sealed class SocialManagerTests
{
    /// <summary>
    /// Cancelled and Error look the same to the caller: the code is "Failed", the saved flag stays
    /// 0, the token is empty and the status goes back to NONE.
    /// </summary>
    [Theory]
    [InlineData(SocialOutcome.Ok, "Success", 1)]
    [InlineData(SocialOutcome.Cancelled, "Failed", 0)]
    [InlineData(SocialOutcome.Error, "Failed", 0)]
    public void A_social_login_calls_back_once_and_saves_the_flag_only_on_success(SocialOutcome answer, string code, int flag)
    {
        using var s = new LoginScene();
        // Both dialogs give the same answer; the second request takes over the first's callback.
        s.Network.LoginAnswers.Add(answer, answer);
        var fb = FBManager.ins!;
        var calls = new List<(FBManager.Status, string)>();
        var replaced = 0;
        // Both requests are made before Settle, so the first is still unanswered when the second
        // arrives. Two answers are queued, yet only the second callback may run, and only once.
        fb.OnLogIn((_, _, _) => replaced++);
        fb.OnLogIn((st, c, _) => calls.Add((st, c)));
        s.Scene.Online.Settle();
        Assert.Equal(0, replaced);
        Assert.Equal([(FBManager.Status.LOGIN, code)], calls);
        Assert.Equal(flag, s.Scene.Prefs.GetInt("isFBLogin", 0));
        Assert.Equal(flag == 1, fb.GetToken().Length > 0);
        if (flag == 0)
            Assert.Equal(FBManager.Status.NONE, fb.status);
    }

    [Fact]
    public void Logout_without_a_login_still_logs_out()
    {
        using var s = new LoginScene();
        // Only the saved flag claims a login here; none was made in this scene.
        s.Scene.Prefs.SetInt("isFBLogin", 1);
        string? got = null;
        FBManager.ins!.OnLogOut((st, c, m) => got = $"{st} {c} {m}");
        Assert.Equal("LOGOUT Success Logout succeeded!", got);
        // The default of 1 means a missing key fails, so logout has to write the 0.
        Assert.Equal(0, s.Scene.Prefs.GetInt("isFBLogin", 1));
    }

    [Fact]
    public void The_profile_fills_name_and_email_and_app_events_carry_their_parameters()
    {
        using var s = new LoginScene("""{"services.social.name":"Ana","services.social.email":"ana@example.org"}""");
        var fb = FBManager.ins!;
        string? info = null;
        fb.OnGetInfo((_, c, m) => info = c + " " + m);
        s.Scene.Online.Settle();
        Assert.Equal("Success Ana", info);
        Assert.Equal("ana@example.org", fb.fbEmail);

        // Of these six arguments only the level, 12, shows up in the event.
        fb.CompleteGate(12, true, false, 3, 1, 40);
        fb.SetReplayButton();
        fb.SetAddCoins(75, "Shop");
        fb.SetFBNewPlayer();
        var events = s.Network.Events.Select(e =>
            $"{e.Name}|{e.ValueToSum}|{(e.Parameters == null ? "none" : string.Join(",", e.Parameters.Select(p => p.Key + "=" + p.Value)))}").ToList();
        Assert.Equal(["fb_mobile_level_achieved||fb_level=12", "ReplayButton|1|", "AddCoins|75|fb_content_type=Shop", "fb_mobile_spent_credits||none"], events);
    }

    [Fact]
    public void Notifications_record_their_reminders_only_once_started_and_switched_on()
    {
        using var s = new LoginScene();
        var n = MyNotifications.ins!;
        var pending = s.Social.Notifications;
        SaveManager.IsFirstNotif = 1;
        n.InitNotifications();
        s.Scene.Host.RunFrames(2);
        Assert.Equal(0, SaveManager.IsFirstNotif);
        var before = DateTime.Now;
        n.NotificationMessage(MyNotifications.NextQuestText, 3600);
        var at = pending.Pending.Single();
        Assert.Equal(MyNotifications.NextQuestText, at.Text);
        // The due time is measured against clock readings from before and after the call, with a
        // second of slack on either side, so a slow run does not break it.
        Assert.InRange(at.At, before.AddSeconds(3599), DateTime.Now.AddSeconds(3601));
        // With the third argument true the number is an hour of the day, not a delay in seconds: 9
        // gives today at 09:00, repeated daily.
        n.NotificationMessage(MyNotifications.DailyGiftText, 9, true);
        Assert.Equal(DateTime.Today.AddHours(9), pending.Pending[1].At);
        Assert.True(pending.Pending[1].RepeatDaily);
        // Coming back clears what is pending, a frame later.
        s.Scene.Host.Pause(true);
        // Resuming does the clearing, but not within the call itself, so frames have to run before
        // the list is read.
        s.Scene.Host.Pause(false);
        s.Scene.Host.RunFrames(2);
        Assert.Empty(pending.Pending);
        n.NotifiChangeValue(0);
        Assert.Equal(0, s.Scene.Prefs.GetInt("isNotifacation", 1));
    }

    [Fact]
    public void Leaderboards_switched_on_sign_in_and_keep_the_platform_id()
    {
        using var s = new LoginScene("""{"services.leaderboards.enabled":true}""");
        var gc = GameCenterManager.ins!;
        // Until the sign-in is answered the user carries a temporary id starting with "SJ:", which
        // is also saved. Signing in replaces UserID with the platform's id.
        Assert.StartsWith("SJ:", gc.UserID);
        Assert.Equal(gc.userTempID, s.Scene.Prefs.GetString("GameCenterTempID", ""));
        gc.GetGameCenter();
        s.Scene.Online.Settle();
        Assert.Equal("G:local", gc.UserID);
        gc.score = 7;
        gc.ReportScore();
        s.Scene.Online.Settle();
        IReadOnlyList<BoardScore>? scores = null;
        // Reading the board back through the service shows that the score was really submitted,
        // not just kept on the manager.
        s.Social.Leaderboards.LoadScores(gc.leaderboardId, l => scores = l);
        s.Scene.Online.Settle();
        Assert.Equal(7, scores!.Single().Value);
        // The second number is padded to two digits, so 7 becomes "07" at the end of the id.
        Assert.Equal("SJ:63890000000" + "07", GameCenterManager.MakeTempId(63890000000, 7));
    }
}
