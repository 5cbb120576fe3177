/*
 * Covers sign-in and file upload through GoogleManager over the local cloud services. The tests
 * pass callbacks that collect the result code and message, then Settle to let the answers in;
 * where an answer must come at once, they assert before settling. Sign-in and upload are linked by
 * the saved GameUserID, which decides the folder an upload goes to. The local storage and sign-in
 * services are reached directly to script failures and to read the written files.
 */
using System.Text;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Services;
using Lintavo.Services.Cloud;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Online;

[Collection(SingletonCollection.Name)]
public sealed class CloudAccountTests
{
    [Fact]
    public void A_second_sign_in_answers_the_first_at_once_and_each_callback_runs_once()
    {
        using var s = new OnlineScene();
        s.Online.Settle();
        var g = s.Online.Google;
        var first = new List<string>();
        var second = new List<string>();
        g.LoginWithFB("token-1", (_, code, _) => first.Add(code));
        g.LoginWithAnon((_, code, _) => second.Add(code));
        // Asserted before any Settle: the second sign-in itself fails the first one. After the
        // Settle the list must still hold one entry, so the first operation's own answer is
        // dropped.
        Assert.Equal([GoogleManager.Failed], first);
        s.Online.Settle();
        Assert.Equal([GoogleManager.Failed], first);
        Assert.Equal([GoogleManager.Success], second);
        Assert.True(g.IsLogin());
        Assert.Equal(g.GetUserID(), s.Prefs.GetString("GameUserID", ""));
    }

    [Fact]
    public void A_sign_in_without_an_answer_fails_after_45_seconds()
    {
        using var s = new OnlineScene();
        s.Online.Settle();
        var codes = new List<string>();
        s.Online.Google.LoginWithAnon((_, code, msg) => codes.Add(code + " " + msg));
        // Only the clock moves here, with no Settle to bring in the real answer. 44.9 and then 0.2
        // more seconds cross the 45 second limit.
        s.Host.RunFor(44.9);
        Assert.Empty(codes);
        s.Host.RunFor(0.2);
        Assert.Equal(["Failed Time out for waitings"], codes);
        // The late answer finds nobody waiting.
        s.Online.Settle();
        Assert.Single(codes);
        Assert.Equal(GoogleManager.Status.None, s.Online.Google.status);
    }

    /// <summary>
    /// A faulted and a cancelled operation must look the same to the caller: the code Failed with
    /// the name of the operation, and no saved user id.
    /// </summary>
    [Theory]
    [InlineData(CallOutcome.Faulted)]
    [InlineData(CallOutcome.Cancelled)]
    public void A_failed_sign_in_reports_failed_with_the_operation_and_saves_no_user(CallOutcome outcome)
    {
        using var s = new OnlineScene();
        s.Online.Settle();
        ((LocalAuth)s.Online.Cloud.Auth).Outcomes.Add(outcome);
        string? got = null;
        s.Online.Google.LoginWithFB("token", (_, code, msg) => got = code + " " + msg);
        s.Online.Settle();
        Assert.Equal("Failed Sign-in", got);
        Assert.False(s.Online.Google.IsLogin());
        Assert.Equal("", s.Prefs.GetString("GameUserID", ""));
    }

    [Fact]
    public void The_social_token_never_reaches_the_log()
    {
        // The capture opens before the scene and is disposed after it, so start-up, sign-in and
        // shutdown all happen while it is listening.
        using var log = new Engine.Diagnostics.LogCapture();
        using var s = new OnlineScene();
        s.Online.Settle();
        s.Online.Google.LoginWithFB("secret-token-123", null);
        s.Online.Settle();
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains("secret-token-123"));
    }

    [Fact]
    public void Uploads_need_an_id_land_under_the_user_and_a_refused_one_is_a_failure()
    {
        // The limit is 16 bytes: "héllo" takes 6 bytes in UTF-8 and fits, while the 17 letters of
        // big.txt are one too many.
        using var s = new OnlineScene("""{"services.storage.maxBytes": 16}""");
        s.Online.Settle();
        var g = s.Online.Google;
        var results = new List<string>();
        GoogleManager.OnGoogleCBEvent done = (_, code, msg) => results.Add(code + " " + msg);
        g.UploadString("note.txt", "héllo", done, false);
        s.Online.Settle();
        g.LoginWithAnon(null);
        s.Online.Settle();
        g.UploadString("note.txt", "héllo", done, false);
        g.UploadString("big.txt", new string('x', 17), done, false);
        s.Online.Settle();

        // No game here, so no vendor id: an upload before the sign-in has no folder.
        Assert.Equal(["Failed UserID is null!!", "Success note.txt"], results.Take(2));
        Assert.StartsWith("Failed refused", results[2]);
        var storage = (LocalFileStorage)s.Online.Cloud.Storage;
        Assert.Equal(Encoding.UTF8.GetBytes("héllo"), File.ReadAllBytes(storage.FullPath("Users/" + g.GetUserID() + "/note.txt")));
    }

    [Fact]
    public void An_upload_goes_to_the_device_folder_then_the_user_folder_and_fails_when_a_signed_in_id_is_lost()
    {
        using var s = new OnlineScene();
        s.Online.Settle();
        var game = s.Host.Scene!.CreateObject("TolvicGame").AddComponent<TolvicGame>();
        game.userIDFV = "vendor-7";
        var g = s.Online.Google;
        var results = new List<string>();
        GoogleManager.OnGoogleCBEvent done = (kind, code, msg) => results.Add($"{kind} {code} {msg}");
        var storage = (LocalFileStorage)s.Online.Cloud.Storage;
        // Before a sign-in an upload is filed under the device's vendor id; after it, under the
        // user's id.
        var deviceFile = storage.FullPath("UsersIDFV/vendor-7/a.txt");

        g.UploadString("a.txt", "before", done, false);
        s.Online.Settle();
        g.LoginWithAnon(null);
        s.Online.Settle();
        g.UploadString("a.txt", "after", done, false);
        s.Online.Settle();
        Assert.Equal("before", File.ReadAllText(deviceFile));
        Assert.Equal("after", File.ReadAllText(storage.FullPath("Users/" + g.GetUserID() + "/a.txt")));
        // Removed so that the last check can tell whether the third upload wrote to the device
        // folder again.
        File.Delete(deviceFile);

        // The saved id is emptied while the user stays signed in. The upload must then fail and
        // not fall back to the device folder, although a vendor id is available.
        s.Prefs.SetString("GameUserID", "");
        g.UploadString("a.txt", "lost", done, false);
        s.Online.Settle();

        Assert.Equal(["UploadData Success a.txt", "UploadData Success a.txt", "UploadData Failed UserID is null!!"], results);
        Assert.False(File.Exists(deviceFile));
    }

    [Fact]
    public void An_upload_before_the_services_are_up_fails_at_once()
    {
        using var s = new OnlineScene("""{"services.cloud.dependencies": "UnavailableMissing"}""");
        s.Online.Settle();
        string? got = null;
        // There is no Settle before the assert, so the callback has to run inside the UploadString
        // call.
        s.Online.Google.UploadString("a.txt", "x", (_, code, msg) => got = code + " " + msg, false);
        Assert.Equal("Failed Storage not init!", got);
    }
}
