using Lintavo.Engine.Scene;
using Lintavo.Foundation;
using Lintavo.Puzzle;

namespace Lintavo.Online;

/// <summary>Login and the five-value cloud record. This part keeps the record's values; the cloud write comes with the online services.</summary>
public class LoginManager : Component
{
    public static LoginManager? ins;

    /// <summary>"PlayerGold", "PlayerPoint", "NormalLevel", "ChallengeLevel", "NormalCourseIndex".</summary>
    public readonly Dictionary<string, SaveValue> uploadData = new(StringComparer.Ordinal);

    protected override void OnCreate() => ins = this;

    protected override void OnDestroy()
    {
        if (ins == this)
            ins = null;
    }

    /// <summary>Copies the record's five values; <paramref name="upload"/> also writes it to the cloud database (later).</summary>
    public void SetUploadData(bool upload)
    {
        var game = TolvicGame.ins;
        if (game == null)
            return;
        uploadData["PlayerGold"] = new SaveValue(game.playerGold);
        uploadData["PlayerPoint"] = new SaveValue(game.gamePoints);
        uploadData["NormalLevel"] = new SaveValue(SaveManager.GameNowLevelIndex);
        uploadData["ChallengeLevel"] = new SaveValue(Challenge.CGameManager.ins?.nowPlayLevel ?? 0);
        uploadData["NormalCourseIndex"] = new SaveValue(game.courseIndex);
    }
}
