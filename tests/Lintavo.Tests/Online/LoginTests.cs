/*
 * Checks login, logout and the upload of the saved progress against a local social network and a
 * local document store. LoginScene puts the social hub under the online managers, adds a
 * LoginManager and offers helpers that each start one operation and settle the services until its
 * answer has come. The tests script the answers they want, act through the managers, then compare
 * the reported codes with the state on both sides. LoginManager.dicSave is static, so the scene
 * clears it at both ends of its life.
 */
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Services;
using Lintavo.Services.Cloud;
using Lintavo.Services.Social;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Online;

/// <summary>The online managers with the social services, and a login manager, over scripted local services.</summary>
public sealed class LoginScene : IDisposable
{
    /// <summary>
    /// The settings go to the local services as JSON; a test uses them to silence the database or
    /// to name the user.
    /// </summary>
    public LoginScene(string settings = "{}")
    {
        // The callback runs inside OnlineScene's constructor, before the managers are built, so
        // they find the social hub on their first frame. Scene is still unassigned then, which is
        // why the host is reached through the argument.
        Scene = new OnlineScene(settings, o => o.Host.Runtime.Services.Set(Social = SocialServices.CreateHub(o.Hub)));
        Login = Scene.Host.Scene!.CreateObject("Login").AddComponent<LoginManager>();
        // Lets the start-up calls finish, so that later settling carries only what the test itself
        // began.
        Scene.Online.Settle();
        LoginManager.dicSave.Clear();
    }

    public OnlineScene Scene { get; }
    public SocialHub Social { get; private set; } = null!;
    public LoginManager Login { get; }
    public LocalSocialNetwork Network => (LocalSocialNetwork)Social.Network;
    public GoogleManager Google => Scene.Online.Google;
    public IDocumentStore Db => Scene.Online.Cloud.Database;

    /// <summary>
    /// Returns all the codes reported, not just the last, so that a double report shows up as two
    /// entries.
    /// </summary>
    public List<string> LogIn()
    {
        var codes = new List<string>();
        Login.OnLogin(codes.Add);
        Scene.Online.Settle();
        return codes;
    }

    /// <summary>The record's children as the store holds them now.</summary>
    public IReadOnlyDictionary<string, string> Record()
    {
        IReadOnlyDictionary<string, string>? children = null;
        // Reads by listening: the first snapshot with children is kept by ??=, later ones are
        // ignored, and leaving the using block ends the listening. Without such a snapshot the
        // result is null despite the return type.
        using (Db.Listen("users/" + Google.GetUserID(), c => children ??= c.Snapshot?.Children))
            Scene.Online.Settle();
        return children!;
    }

    /// <summary>
    /// Needs a signed-in user, since the path is built from the user id. A raw text goes in
    /// unchanged in place of the normal level's JSON.
    /// </summary>
    public void WriteRecord(int normal, int challenge, int course = 1, int stars = 0, string? raw = null)
    {
        var content = new Dictionary<string, string>
        {
            [LoginManager.UploadKey_NormalLevel] = raw ?? new SaveValue(normal).ToJson(),
            [LoginManager.UploadKey_ChallengeLevel] = new SaveValue(challenge).ToJson(),
            [LoginManager.UploadKey_CourseIndex] = new SaveValue(course).ToJson(),
            [LoginManager.UploadKey_PlayerPoint] = new SaveValue(stars).ToJson(),
        };
        // The current content is ignored, so this can also lower levels, which an upload refuses
        // to do.
        Db.RunTransaction("users/" + Google.GetUserID(), _ => content, _ => { });
        Scene.Online.Settle();
    }

    public void Dispose()
    {
        LoginManager.dicSave.Clear();
        Scene.Dispose();
    }
}

[Collection(SingletonCollection.Name)]
public sealed class LoginTests
{
    /// <summary>
    /// Inside this class the name hides System.IO.Path.
    /// </summary>
    public enum Path
    {
        Ok,
        Cancel,
        Error,
        NoRecordAnswer,
        AlreadyIn,
    }

    [Theory]
    [InlineData(Path.Ok, "Success")]
    [InlineData(Path.Cancel, "Failed")]
    [InlineData(Path.Error, "Failed")]
    [InlineData(Path.NoRecordAnswer, "Failed")]
    [InlineData(Path.AlreadyIn, "Success")]
    public void A_login_reports_once_with_its_result(Path path, string expected)
    {
        // The silent database has to be set up with the scene, while the social answers can be
        // scripted later.
        using var s = new LoginScene(path == Path.NoRecordAnswer ? """{"services.database.noAnswer":true}""" : "{}");
        // The first login must succeed by itself, so that the one measured below starts from a
        // signed-in state.
        if (path == Path.AlreadyIn)
            Assert.Equal(["Success"], s.LogIn());
        // Queued before the login so that the network's next answer is this one.
        if (path is Path.Cancel or Path.Error)
            s.Network.LoginAnswers.Add(path == Path.Cancel ? SocialOutcome.Cancelled : SocialOutcome.Error);
        var codes = s.LogIn();
        if (path == Path.NoRecordAnswer)
        {
            // Signed in on both sides, but the record never comes: the wait ends with the database's time-out.
            Assert.Empty(codes);
            s.Scene.Host.RunFor(GoogleManager.DbTimeoutSeconds + 1);
        }
        Assert.Equal([expected], codes);
        // Signed in is signed in, though the record did not come.
        Assert.Equal(path is not Path.Cancel and not Path.Error, s.Login.CheckLogin);
        // Outlasts the login's own time-out: its timer must not add a second report to a login
        // that has already ended.
        s.Scene.Host.RunFor(LoginManager.LoginTimeoutSeconds + 1);
        Assert.Single(codes);
    }

    [Fact]
    public void A_login_whose_social_dialog_never_answers_fails_after_the_time_out()
    {
        using var s = new LoginScene();
        var codes = new List<string>();
        s.Login.OnLogin(codes.Add);
        // Only frames pass here. The services' clock stands still, so the dialog's answer stays
        // pending until the settling below.
        s.Scene.Host.RunFor(LoginManager.LoginTimeoutSeconds + 0.5);
        Assert.Equal(["Failed"], codes);
        // The late answer finds nobody waiting.
        s.Scene.Online.Settle();
        Assert.Single(codes);
    }

    [Fact]
    public void Logout_reports_and_leaves_both_sides_signed_out()
    {
        using var s = new LoginScene();
        s.LogIn();
        var codes = new List<string>();
        s.Login.OnLogout(codes.Add);
        s.Scene.Online.Settle();
        Assert.Equal(["Success"], codes);
        Assert.False(s.Login.CheckLogin);
        Assert.False(s.Network.IsLoggedIn);
        Assert.False(s.Google.IsLogin());
        Assert.Null(s.Google.userRef);
        // The fallback of 1 makes a missing key fail the test: logout has to have written the 0.
        Assert.Equal(0, s.Scene.Prefs.GetInt("isFBLogin", 1));
    }

    [Theory]
    // local normal, local challenge, cloud normal, cloud challenge, written
    [InlineData(80, 5, 60, 5, true)]
    [InlineData(80, 5, 80, 5, true)]
    [InlineData(80, 5, 120, 5, false)]
    [InlineData(80, 5, 60, 9, false)]
    public void An_upload_never_puts_lower_levels_over_higher_ones(int nl, int cl, int dbnl, int dbcl, bool written)
    {
        using var s = new LoginScene();
        s.LogIn();
        s.WriteRecord(dbnl, dbcl);
        LoginManager.SetDicSave(LoginManager.UploadKey_NormalLevel, nl);
        LoginManager.SetDicSave(LoginManager.UploadKey_ChallengeLevel, cl);
        // Gold is absent from the record written above, so finding it later shows that the upload
        // went through as a whole. Both levels must be at least the cloud's: 80/5 over 80/5 is
        // written, but 80/5 over 60/9 is refused for the challenge level alone.
        LoginManager.SetDicSave(LoginManager.UploadKey_PlayerGold, 777);
        var results = new List<string>();
        s.Google.SetUserSave((_, code, msg) => results.Add(code + " " + msg));
        s.Scene.Online.Settle();
        // A refused upload reports Success as well; only the message tells the two apart.
        Assert.Equal([written ? "Success Update DB Save Success!" : "Success DB save is newest!"], results);
        var record = GoogleManager.ReadRecord(s.Record());
        Assert.Equal(written ? nl : dbnl, GoogleManager.Level(record, LoginManager.UploadKey_NormalLevel));
        Assert.Equal(written, record.ContainsKey(LoginManager.UploadKey_PlayerGold));
    }

    [Fact]
    public void The_upload_rule_holds_against_the_store_even_when_the_copy_seen_here_is_behind()
    {
        using var s = new LoginScene();
        s.LogIn();
        s.WriteRecord(50, 0);
        // Another device moves the cloud on; this device's copy has not caught up.
        s.Db.RunTransaction("users/" + s.Google.GetUserID(), _ => new Dictionary<string, string>
        {
            [LoginManager.UploadKey_NormalLevel] = new SaveValue(200).ToJson(),
        }, _ => { });
        s.Scene.Online.Settle();
        // Emptied after the settling, which may have brought the 200 here. Only the store can now
        // tell that the cloud is ahead of the 90 uploaded below.
        s.Google.dicSaveTemp.Clear();
        LoginManager.SetDicSave(LoginManager.UploadKey_NormalLevel, 90);
        LoginManager.SetDicSave(LoginManager.UploadKey_ChallengeLevel, 0);
        var results = new List<string>();
        s.Google.SetUserSave((_, code, msg) => results.Add(msg));
        s.Scene.Online.Settle();
        Assert.Equal(["DB save is newest!"], results);
        Assert.Equal(200, GoogleManager.Level(GoogleManager.ReadRecord(s.Record()), LoginManager.UploadKey_NormalLevel));
    }

    [Fact]
    public void Neither_the_token_nor_the_profile_reaches_the_log()
    {
        // Opened before the scene, so that lines logged during start-up and login are searched
        // too.
        using var log = new Engine.Diagnostics.LogCapture();
        using var s = new LoginScene("""{"services.social.name":"Zed Quill","services.social.email":"zed.quill@example.org"}""");
        s.LogIn();
        FBManager.ins!.OnGetInfo(null);
        s.Scene.Online.Settle();
        // Proves that the profile did arrive; otherwise its absence from the log would mean
        // nothing.
        Assert.Equal("Zed Quill", FBManager.ins.fbName);
        var token = s.Network.CurrentToken!.TokenString;
        Assert.DoesNotContain(log.Lines, l => l.Text.Contains(token) || l.Text.Contains("zed.quill") || l.Text.Contains("Zed Quill"));
    }
}
