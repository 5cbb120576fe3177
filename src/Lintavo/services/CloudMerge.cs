using Lintavo.Foundation;

namespace Lintavo.Online;

/// <summary>The progress the cloud record carries, besides the coins, which are never taken from the cloud.</summary>
public readonly record struct Progress(int NormalLevel, int ChallengeLevel, int CourseIndex, int Stars);

/// <summary>
/// The merge of a cloud record into this device's progress. It never lowers anything: each level, the tutorial step
/// and the stars are the higher of the two, the cloud's levels first clamped into the level tree, so a damaged or
/// hostile record cannot move the player out of it. The stars are taken only before the first-login reward, so that
/// logging in again on the same device takes none.
/// </summary>
public static class CloudMerge
{
    public static Progress Merge(Progress local, IReadOnlyDictionary<string, SaveValue> cloud, int normalLevels, int challengeLevels,
        int courseSteps, bool rewardGiven)
    {
        static int Clamp(int v, int max) => Math.Clamp(v, 0, Math.Max(0, max));
        var normal = Clamp(GoogleManager.Level(cloud, LoginManager.UploadKey_NormalLevel), normalLevels);
        var challenge = Clamp(GoogleManager.Level(cloud, LoginManager.UploadKey_ChallengeLevel), challengeLevels);
        var course = Clamp(GoogleManager.Level(cloud, LoginManager.UploadKey_CourseIndex), courseSteps);
        var stars = GoogleManager.Level(cloud, LoginManager.UploadKey_PlayerPoint);
        return new Progress(
            Math.Max(local.NormalLevel, normal),
            Math.Max(local.ChallengeLevel, challenge),
            Math.Max(local.CourseIndex, course),
            rewardGiven ? local.Stars : Math.Max(local.Stars, stars));
    }
}
