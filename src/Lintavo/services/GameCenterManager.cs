/*
 * Keeps a player identity and a score, and passes calls on to the platform's leaderboard service.
 * OnCreate fetches the service, and OnStart restores the saved name and ids or makes the stand-by
 * id. Sign-in starts only when GetGameCenter is called; HandleAuthenticated then stores the
 * player's details. Showing, reporting and loading do nothing until Signed is true, and the
 * service's answers return through the main-thread queue.
 */
using System.Globalization;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Services.Social;

namespace Lintavo.Online;

/// <summary>
/// The platform's leaderboards and achievements: signs the local player in, reports scores and progress and opens
/// the platform's screens. Where the platform has no such service every call does nothing, but a local stand-by id
/// is still made once. The player's name and id are personal: only the outcome of a call is logged.
/// </summary>
public class GameCenterManager : Component
{
    public const string DefaultLeaderboardId = "lintavo.levels";

    public static GameCenterManager? ins;

    /// <summary>
    /// userID is filled by a successful sign-in and then remembered; userTempID is the local id
    /// made in OnStart.
    /// </summary>
    public string nickname = "", userID = "", userTempID = "";
    public string leaderboardId = DefaultLeaderboardId;
    public int score;
    public Label? nameText, scoreText;

    private ILeaderboards? _boards;

    /// <summary>
    /// Prefers the platform id and falls back to the local one; it is empty only before OnStart on
    /// a first run.
    /// </summary>
    public string UserID => userID.Length > 0 ? userID : userTempID;

    /// <summary>
    /// True once the service is available and has a player. The methods below test it first, which
    /// is why they may use _boards without a null check.
    /// </summary>
    private bool Signed => _boards is { Available: true, Player: not null };

    protected override void OnCreate()
    {
        ins = this;
        _boards = Runtime.Services.Get<SocialHub>()?.Leaderboards;
    }

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    protected override void OnStart()
    {
        // Loads the last known player, so a name can be shown before, or without, a new sign-in.
        nickname = SaveManager.GetString("GameCenterNickname", "");
        userID = SaveManager.GetString("GameCenterUserID", "");
        userTempID = SaveManager.GetString("GameCenterTempID", "");
        if (userTempID.Length == 0)
        {
            // Saved at once, so later starts find it and keep the same id.
            userTempID = MakeTempId(DateTime.Now.Ticks, Random.Shared.Next(100));
            SaveManager.SetString("GameCenterTempID", userTempID);
        }
        if (nameText != null)
            nameText.Text = nickname;
        if (scoreText != null)
            scoreText.Text = score.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Joins the ticks and a two-digit number: ticks 1234 and random 7 give "SJ:123407". The clamp
    /// keeps the ending at two digits, so 150 becomes 99 and -3 becomes 00.
    /// </summary>
    public static string MakeTempId(long ticks, int random) =>
        "SJ:" + ticks.ToString(CultureInfo.InvariantCulture) + Math.Clamp(random, 0, 99).ToString("00", CultureInfo.InvariantCulture);

    public void GetGameCenter()
    {
        if (_boards is { Available: true } boards)
            boards.Authenticate(ok => Runtime.MainThread.Post(() => HandleAuthenticated(ok)));
    }

    public void HandleAuthenticated(bool success)
    {
        Log.Info("leaderboards: sign-in " + (success ? "succeeded" : "failed"));
        // A failed sign-in, or one without a player, leaves the remembered name and id untouched.
        if (!success || _boards?.Player is not { } player)
            return;
        nickname = player.Name;
        userID = player.Id;
        SaveManager.SetString("GameCenterNickname", nickname);
        SaveManager.SetString("GameCenterUserID", userID);
        SaveManager.SetString("GameCenterTempID", userTempID);
        if (nameText != null)
            nameText.Text = nickname;
    }

    public void ShowLeaderboard()
    {
        if (Signed)
            _boards!.ShowBoards();
    }

    public void GotoGameCenter() => ShowLeaderboard();

    public void ShowActievements()
    {
        if (Signed)
            _boards!.ShowAchievements();
    }

    public void ReportScore() => ReportScore(leaderboardId, score);

    public void ReportScore(string leaderboardId, long score)
    {
        if (Signed)
            _boards!.ReportScore(leaderboardId, score, ok => Runtime.MainThread.Post(() => Log.Info("leaderboards: score report " + (ok ? "done" : "failed"))));
    }

    public void ReportProgress(string achievementId, double progress)
    {
        if (Signed)
            _boards!.ReportProgress(achievementId, progress, ok => Runtime.MainThread.Post(() => Log.Info("leaderboards: progress report " + (ok ? "done" : "failed"))));
    }

    public void LoadScores()
    {
        if (Signed)
            _boards!.LoadScores(leaderboardId, list => Runtime.MainThread.Post(() =>
                Log.Info(list == null ? "leaderboards: scores failed to load" : $"leaderboards: {list.Count} scores loaded")));
    }

    /// <summary>
    /// Stops at the largest int instead of wrapping to a negative score. Only the field and label
    /// change; ReportScore sends the value.
    /// </summary>
    public void AddScore() => ShowScore(score = score == int.MaxValue ? score : score + 1);

    /// <summary>
    /// Goes below zero if asked, and stops at the smallest int.
    /// </summary>
    public void SubScore() => ShowScore(score = score == int.MinValue ? score : score - 1);

    private void ShowScore(int value)
    {
        if (scoreText != null)
            scoreText.Text = value.ToString(CultureInfo.InvariantCulture);
    }
}
