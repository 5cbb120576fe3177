/*
 * Runs the whole game scene over local services to check cloud progress and picture sharing from
 * end to end. Start brings the scene and services up, LogIn signs in and merges the cloud record,
 * and Pump runs frames until a condition holds. The merge test replaces the background work with a
 * scripted scheduler, so that it can tell in which frame a save happened. Tests that compare two
 * devices share one data folder and delete parts of it between two runs.
 */
using JpegLibrary;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Platform;
using Lintavo.Foundation;
using Lintavo.Online;
using Lintavo.Services.Social;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.Online;

/// <summary>The game scene over the local services: a share from the game, and progress kept in the cloud across a wiped data folder.</summary>
[Collection(SingletonCollection.Name)]
public sealed class CloudSaveSceneTests
{
    private const string Settings = """{"services.delay":0,"services.share.open":false}""";

    /// <summary>
    /// Runs one frame per check, with a limit of 15 seconds of real time and not a number of
    /// frames, since work done outside the frame loop may need an unknown number of them.
    /// </summary>
    private static void Pump(GameSceneFixture f, Func<bool> done, string what) =>
        Assert.True(SpinWait.SpinUntil(() =>
        {
            f.Host.RunFrames(1);
            return done();
        }, TimeSpan.FromSeconds(15)), what);

    private static GameSceneFixture Start(string dir, bool returning)
    {
        var f = new GameSceneFixture().WithLocalServices(Settings, dir);
        // Disposing the fixture must leave the folder in place, because a second fixture may be
        // started on the same one. The caller then has to delete it or turn this off.
        f.KeepServicesDir = true;
        (returning ? f.Returning() : f).Start();
        // Both the cloud and the social services have to be up before a login can be tried.
        Pump(f, () => GoogleManager.blnInitFB && FBManager.ins?.Sdk?.IsInitialized == true, "the services came up");
        return f;
    }

    /// <summary>
    /// Returns the login's result code. The merge is a separate step after the answer, and the ten
    /// frames give it time to reach the game's values.
    /// </summary>
    private static string LogIn(GameSceneFixture f)
    {
        string? code = null;
        ((Lintavo.Shop.ILoginDesk)LoginManager.ins!).OnLogin(c => code = c);
        Pump(f, () => code != null, "the login answered");
        LoginManager.ins!.UpdateUserSave(true, 0);
        f.Host.RunFrames(10);
        return code!;
    }

    [Fact]
    public void Progress_uploaded_from_one_data_folder_comes_back_into_a_wiped_one()
    {
        var dir = Path.Combine(Path.GetTempPath(), "lintavo-wipe-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The first scene must be closed before its files are deleted and the second one
            // starts, hence the inner block.
            using (var first = Start(dir, returning: true))
            {
                var game = first.Game;
                game.gamePoints = 321;
                game.courseIndex = 9;
                SaveManager.GameNowLevelIndex = 25;
                Assert.Equal("Success", LogIn(first));
                // An empty cloud record takes this device's values.
                Pump(first, () => GoogleManager.ins!.GetDataBaseSave().TryGetValue(LoginManager.UploadKey_NormalLevel, out var v) && v.value == "25",
                    "the record was uploaded");
            }
            // A new device: only the cloud's database is left of the first one.
            foreach (var file in Directory.GetFiles(dir).Where(p => !Path.GetFileName(p).StartsWith("cloud.db", StringComparison.Ordinal)))
                File.Delete(file);
            // Confirms that no local account file survived, so what the second device gets must
            // come from the cloud database.
            Assert.False(File.Exists(Path.Combine(dir, "social-account.json")) || File.Exists(Path.Combine(dir, "cloud-account.json")));
            using var second = Start(dir, returning: false);
            // Guards the test itself: if the level were already 25 here, the later wait for 25
            // would prove nothing.
            Assert.NotEqual(25, SaveManager.GameNowLevelIndex);
            Assert.Equal("Success", LogIn(second));
            Pump(second, () => SaveManager.GameNowLevelIndex == 25, "the level came back");
            Pump(second, () => second.Game.gamePoints == 321 && second.Game.courseIndex == 9, "stars and tutorial came back");
            Assert.NotEqual(99_999, second.Game.playerGold);
        }
        finally
        {
            try
            {
                Directory.Delete(dir, true);
            }
            catch (IOException)
            {
                // A late background line may still be landing; the temporary folder is left.
            }
        }
    }

    // A device at level 19 logs in to an account at level 60: every value the merge changes reaches the save, all
    // in one frame, so a quit or a kill right after keeps the merged progress whole.
    [Fact]
    public void A_merge_saves_every_value_it_changes_in_one_frame()
    {
        // Background work runs only when RunAll is called, once per frame below, so the frame in
        // which a change lands is repeatable.
        var scheduler = new Services.ScriptedScheduler();
        using var f = new GameSceneFixture().Returning(courseIndex: 5).AtLevel(19, 1, 0, 6)
            .WithLocalServices(Settings, scheduler: scheduler);
        f.Start();
        void PumpUntil(Func<bool> done, string what)
        {
            for (var i = 0; i < 600 && !done(); i++)
            {
                f.Host.RunFrames(1);
                scheduler.RunAll();
            }
            Assert.True(done(), what);
        }

        PumpUntil(() => GoogleManager.blnInitFB && FBManager.ins?.Sdk?.IsInitialized == true, "the services came up");
        string? code = null;
        ((Lintavo.Shop.ILoginDesk)LoginManager.ins!).OnLogin(c => code = c);
        PumpUntil(() => code != null, "the login answered");
        Assert.Equal("Success", code);
        // Each of the four values is higher than the device's own, so the merge has to change all
        // of them.
        var record = new Dictionary<string, string>
        {
            [LoginManager.UploadKey_NormalLevel] = new SaveValue(60).ToJson(),
            [LoginManager.UploadKey_ChallengeLevel] = new SaveValue(30).ToJson(),
            [LoginManager.UploadKey_CourseIndex] = new SaveValue(8).ToJson(),
            [LoginManager.UploadKey_PlayerPoint] = new SaveValue(400).ToJson(),
        };
        var hub = f.Host.Runtime.Services.Get<Services.ServiceHub>()!;
        // Writes the record straight into the user's place in the database, whatever was there
        // before, as if another device had uploaded it.
        hub.Cloud.Database.RunTransaction("users/" + GoogleManager.ins!.GetUserID(), _ => record, _ => { });
        PumpUntil(() => GoogleManager.ins.GetDataBaseSave().TryGetValue(LoginManager.UploadKey_NormalLevel, out var v) && v.value == "60",
            "the record reached the device");

        // The first four keys hold the merged values themselves; the last three hold the theme,
        // pack and level position that must move along with the new level.
        string[] keys = ["GameNowLevelIndex", "CGameNowLevel", "GameCourseIndex", "GamePoints", "GameCurTheme", "GameCurPack", "GameCurLevel"];
        // A key that is not saved reads as -1, so its first write also shows up as a change.
        string Saved() => string.Join(",", keys.Select(k => f.Prefs.GetInt(k, -1)));
        var before = Saved();
        var changedAt = new List<int>();
        LoginManager.ins.UpdateUserSave(true, 0);
        for (var frame = 0; frame < 40; frame++)
        {
            // The save is compared before and after each frame. A merge spread over two frames
            // would add two entries to changedAt, and one that saved nothing would add none.
            var last = Saved();
            f.Host.RunFrames(1);
            scheduler.RunAll();
            if (Saved() != last)
                changedAt.Add(frame);
        }

        Assert.Equal([60, 30, 8, 400], keys[..4].Select(k => f.Prefs.GetInt(k, -1)));
        Assert.NotEqual((1, 0, 6), (f.Prefs.GetInt("GameCurTheme", -1), f.Prefs.GetInt("GameCurPack", -1), f.Prefs.GetInt("GameCurLevel", -1)));
        Assert.True(changedAt.Count == 1, $"the save went from {before} to {Saved()} over frames {string.Join(",", changedAt)}");
    }

    /// <summary>
    /// The expected picture is the screen divided by a whole number, with fractions cut off: 8x6
    /// halves to 4x3, and 18x1200 divided by 4 gives 4x300, since 18 / 4 = 4.5 becomes 4.
    /// </summary>
    [Theory]
    [InlineData(ShareOutcome.Done, 15, 8, 6, 4, 3)]
    [InlineData(ShareOutcome.Cancelled, 0, 8, 6, 0, 0)]
    [InlineData(ShareOutcome.Done, 15, 18, 1200, 4, 300)]
    public void A_level_complete_share_writes_a_shrunk_jpeg_and_pays_once_when_done(ShareOutcome answer, int coins,
        int screenW, int screenH, int pictureW, int pictureH)
    {
        var dir = Path.Combine(Path.GetTempPath(), "lintavo-share-" + Guid.NewGuid().ToString("N"));
        using var f = Start(dir, returning: true);
        // This test uses the folder only once, so the fixture may remove it on disposal.
        f.KeepServicesDir = false;
        // Dark left half, bright right half.
        var rgba = new byte[screenW * screenH * 4];
        for (var i = 0; i < screenW * screenH; i++)
        {
            var v = (byte)(i % screenW < screenW / 2 ? 30 : 220);
            (rgba[i * 4], rgba[i * 4 + 1], rgba[i * 4 + 2], rgba[i * 4 + 3]) = (v, v, v, 255);
        }
        // Puts a fixed picture in place of the real screen, so that the size and brightness of the
        // shared file can be predicted.
        f.Host.Runtime.Services.Set(new ScreenCapture(() => Texture2D.FromRgba("frame", screenW, screenH, rgba), new FileStore(dir)));
        var sheet = (LocalShareSheet)f.Host.Runtime.Services.Get<SocialHub>()!.Share;
        // The spare second answer is Done, so if the sheet were opened twice the coins would be
        // paid twice and the check below would fail.
        sheet.Answers.Add(answer, ShareOutcome.Done);
        var before = f.Game.playerGold;
        NativeShare.ins!.ShareWithNative(NativeShare.SHARE_KIND_SCORE_GOLD, "");
        // The waiting screen must be gone, the main-thread queue empty and the picture made; any
        // one of these alone can hold before the share has ended.
        Pump(f, () => !Waiting.GetWaiting() && f.Host.Runtime.MainThread.Pending == 0 && NativeShare.ins.lastPicture != null, "the share ended");
        f.Host.RunFrames(5);
        Assert.Equal(before + coins, f.Game.playerGold);
        var picture = Path.Combine(sheet.FolderPath, "share.jpg");
        // A cancelled share leaves no picture in the folder, so the checks on the file are made
        // only for Done.
        Assert.Equal(answer == ShareOutcome.Done, File.Exists(picture));
        Assert.False(File.Exists(Path.Combine(sheet.FolderPath, "share.png")));
        if (answer != ShareOutcome.Done)
            return;
        var jpeg = JpegPicture.Decode(File.ReadAllBytes(picture));
        Assert.Equal((JpegMarker.StartOfFrame0, true), (jpeg.Frame, jpeg.Jfif));
        Assert.Equal((pictureW, pictureH), (jpeg.Width, jpeg.Height));
        Assert.InRange(jpeg.Quality, 78, 82);
        // JPEG is lossy, so brightness is checked within 20 of the source values: 30 on the left
        // edge and 220 on the right. This also shows that the picture was not mirrored.
        Assert.InRange(jpeg.LumaAt(0, pictureH / 2), 10, 50);
        Assert.InRange(jpeg.LumaAt(pictureW - 1, pictureH / 2), 200, 240);
        Assert.Equal(NativeShare.RecordText, File.ReadAllText(Path.Combine(sheet.FolderPath, "share.txt")));
    }
}
