/*
 * Tests the local social network, share sheet and leaderboards, which keep their data in a folder
 * and answer through callbacks. Calls queue work on the shared ScriptedScheduler, and most answers
 * arrive only when RunAll is called, so tests act, run the clock and then look. Building a second
 * object on the same folder stands for a restart and shows what was really saved.
 */
using Lintavo.Services.Social;

namespace Lintavo.Services.Tests;

public sealed class SocialTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly ScriptedScheduler _clock = new();

    public void Dispose() => _dir.Dispose();

    /// <summary>
    /// Each call parses new settings for the same folder, so objects built from them share files
    /// but no settings object.
    /// </summary>
    private ServiceSettings Settings(string json = "{}") => ServiceSettings.Parse(json, _dir.Path);

    [Theory]
    [InlineData(SocialOutcome.Ok, true)]
    [InlineData(SocialOutcome.Cancelled, false)]
    [InlineData(SocialOutcome.Error, false)]
    public void A_login_dialog_answers_off_the_callers_thread_and_only_ok_leaves_a_token(SocialOutcome answer, bool loggedIn)
    {
        var sdk = new LocalSocialNetwork(Settings(), _clock);
        // Answers are queued before the call that uses them; the login takes this one in place of
        // a player.
        sdk.LoginAnswers.Add(answer);
        SocialLoginResult? got = null;
        var caller = Environment.CurrentManagedThreadId;
        sdk.LogInWithReadPermissions(["public_profile", "email"], r => got = r);
        // Nothing may call back inside the login call itself; the answer has to wait for the
        // clock.
        Assert.Null(got);
        _clock.RunAll();
        Assert.Equal(answer, got!.Outcome);
        Assert.NotEqual(caller, _clock.LastWorkerThreadId);
        Assert.Equal(loggedIn, sdk.IsLoggedIn);
        // The login lasts across a restart, and only a real one does.
        Assert.Equal(loggedIn, new LocalSocialNetwork(Settings(), _clock).IsLoggedIn);
        if (loggedIn)
        {
            // The token must not show up in the raw result or in ToString, where logging could
            // spread it.
            Assert.DoesNotContain(sdk.CurrentToken!.TokenString, got.RawResult);
            Assert.DoesNotContain(sdk.CurrentToken.TokenString, sdk.CurrentToken.ToString());
        }
    }

    [Fact]
    public void The_profile_comes_from_the_settings_and_a_photo_post_needs_the_publish_permission()
    {
        var sdk = new LocalSocialNetwork(Settings("""{"services.social.name":"Ana","services.social.email":"ana@example.org"}"""), _clock);
        GraphResult? me = null, photo = null;
        // A request without a login still calls back, with an error instead of an exception.
        sdk.Request("/me", false, null, r => me = r);
        _clock.RunAll();
        Assert.Equal("not logged in", me!.Error);

        sdk.LogInWithReadPermissions(["public_profile"], _ => { });
        _clock.RunAll();
        sdk.Request("/me", false, null, r => me = r);
        // Reading permission is enough for /me but not for posting, so the two requests run under
        // one login and end differently.
        sdk.Request("me/photos", true, new Dictionary<string, byte[]> { ["image"] = [1, 2, 3] }, r => photo = r);
        _clock.RunAll();
        Assert.Equal("Ana", me!.Values["name"]);
        Assert.Equal("ana@example.org", me.Values["Email"]);
        Assert.Equal("publish permission missing", photo!.Error);

        sdk.LogInWithPublishPermissions([LocalSocialNetwork.Publish], _ => { });
        _clock.RunAll();
        // The publish login adds to the permissions already granted and does not replace them.
        Assert.Contains("public_profile", sdk.CurrentToken!.Permissions);
        sdk.Request("me/photos", true, new Dictionary<string, byte[]> { ["image"] = [1, 2, 3] }, r => photo = r);
        _clock.RunAll();
        Assert.Null(photo!.Error);
        // Exactly one file also proves that the refused post above wrote nothing.
        Assert.Single(Directory.GetFiles(Path.Combine(_dir.Path, "social-photos")));

        sdk.LogOut();
        // No clock run is needed: logging out clears the saved account at once.
        Assert.False(new LocalSocialNetwork(Settings(), _clock).IsLoggedIn);
    }

    [Fact]
    public void A_damaged_account_file_reads_as_logged_out()
    {
        // The JSON stops before the token value, like a write that was cut short.
        File.WriteAllText(Path.Combine(_dir.Path, "social-account.json"), "{\"user\":\"u\",\"token\":");
        Assert.False(new LocalSocialNetwork(Settings(), _clock).IsLoggedIn);
    }

    [Theory]
    [InlineData(ShareOutcome.Done, true)]
    [InlineData(ShareOutcome.Cancelled, false)]
    public void A_share_writes_its_picture_and_text_into_the_share_folder_only_when_done(ShareOutcome answer, bool written)
    {
        // This opener cannot start, so the test launches no program and still sees what would have
        // been opened.
        var sheet = new LocalShareSheet(Settings("""{"services.share.opener":"/no/such/opener"}"""), _clock);
        sheet.Answers.Add(answer);
        ShareOutcome? got = null;
        sheet.Share("Look at this", [9, 8, 7], "png", o => got = o);
        _clock.RunAll();
        var picture = Path.Combine(sheet.FolderPath, "share.png");
        Assert.Equal(written, File.Exists(picture));
        if (!written)
        {
            Assert.Equal(ShareOutcome.Cancelled, got);
            return;
        }
        Assert.Equal([9, 8, 7], File.ReadAllBytes(picture));
        Assert.Equal("Look at this", File.ReadAllText(Path.Combine(sheet.FolderPath, "share.txt")));
        // The folder goes to the opener as one argument; an opener that cannot start fails the share.
        Assert.Equal(["/no/such/opener", sheet.FolderPath], sheet.Opened.Single());
        Assert.Equal(ShareOutcome.Failed, got);
    }

    [Fact]
    public void A_drawn_sheet_holds_the_share_for_the_players_answer_and_a_newer_share_replaces_it()
    {
        // With Drawn set, the sheet waits for a call to Answer, so running the clock alone does
        // not end a share.
        var sheet = new LocalShareSheet(Settings("""{"services.share.opener":"/no/such/opener"}"""), _clock) { Drawn = true };
        var got = new List<(string, ShareOutcome)>();
        sheet.Share("first", [1], "png", o => got.Add(("first", o)));
        _clock.RunAll();
        Assert.Empty(got);
        var first = sheet.Current!;
        Assert.Equal("first", first.Text);

        sheet.Share("second", [2], "png", o => got.Add(("second", o)));
        // The replaced share is cancelled inside the second Share call, before the clock runs, so
        // its caller is not left waiting.
        Assert.Equal([("first", ShareOutcome.Cancelled)], got);
        // An answer with the id of the replaced share is ignored; the second one stays open.
        sheet.Answer(first.Id, ShareOutcome.Done);
        Assert.Equal("second", sheet.Current!.Text);

        sheet.Answer(sheet.Current.Id, ShareOutcome.Done);
        _clock.RunAll();
        Assert.Null(sheet.Current);
        Assert.Equal(("second", ShareOutcome.Done), got[^1]);
        Assert.Equal([2], File.ReadAllBytes(Path.Combine(sheet.FolderPath, "share.png")));
        // A drawn sheet does not call the opener, which is why this share ends as Done although
        // the opener cannot start.
        Assert.Empty(sheet.Opened);
    }

    [Fact]
    public void Leaderboards_do_nothing_unless_switched_on()
    {
        var off = new LocalLeaderboards(Settings(), _clock);
        bool? signed = null;
        off.Authenticate(ok => signed = ok);
        _clock.RunAll();
        // Assert.False also fails on null, so this proves the callback ran.
        Assert.False(signed);

        var on = new LocalLeaderboards(Settings("""{"services.leaderboards.enabled":true}"""), _clock);
        on.Authenticate(ok => signed = ok);
        _clock.RunAll();
        Assert.True(signed);
        var reports = new List<bool>();
        on.ReportScore("levels", 40, reports.Add);
        on.ReportScore("levels", 25, reports.Add);
        // 150 is above the limit, so it is accepted and stored as 100.
        on.ReportProgress("a1", 150, reports.Add);
        IReadOnlyList<BoardScore>? scores = null;
        _clock.RunAll();
        // A fresh instance loads the board as well, and both callbacks write to scores; the check
        // below sees the one that ran last.
        new LocalLeaderboards(Settings("""{"services.leaderboards.enabled":true}"""), _clock).LoadScores("levels", s => scores = s);
        on.LoadScores("levels", s => scores = s);
        _clock.RunAll();
        Assert.Equal([true, true, true], reports);
        // A lower report keeps the best score; progress is held at 100.
        Assert.Equal(40, scores!.Single().Value);
        Assert.Equal(100, on.Progress("a1"));
    }
}
