using Lintavo.Foundation;
using Lintavo.Online;

namespace Lintavo.Tests.Online;

public sealed class CloudMergeTests
{
    private const int Levels = 500;

    private static Dictionary<string, SaveValue> Cloud(int normal, int challenge, int course, int stars) => new()
    {
        [LoginManager.UploadKey_NormalLevel] = new SaveValue(normal),
        [LoginManager.UploadKey_ChallengeLevel] = new SaveValue(challenge),
        [LoginManager.UploadKey_CourseIndex] = new SaveValue(course),
        [LoginManager.UploadKey_PlayerPoint] = new SaveValue(stars),
        [LoginManager.UploadKey_PlayerGold] = new SaveValue(99_999),
    };

    [Theory]
    // local (normal, challenge, course, stars), cloud (same), reward given, merged
    [InlineData(80, 3, 9, 200, 120, 3, 9, 300, false, 120, 3, 9, 300)]
    [InlineData(80, 3, 9, 200, 60, 3, 4, 100, false, 80, 3, 9, 200)]
    [InlineData(80, 3, 4, 200, 60, 7, 9, 100, false, 80, 7, 9, 200)]
    [InlineData(80, 7, 9, 200, 60, 3, 4, 900, false, 80, 7, 9, 900)]
    // Ahead only in the Challenge level: this device keeps its own (higher) tutorial step.
    [InlineData(80, 3, 9, 200, 60, 8, 2, 100, false, 80, 8, 9, 200)]
    // After the first-login reward the cloud's stars are not taken.
    [InlineData(80, 3, 9, 200, 120, 3, 9, 900, true, 120, 3, 9, 200)]
    // Out-of-tree and negative values are clamped before they are compared.
    [InlineData(80, 3, 9, 200, 2_000_000, -5, 77, -1, false, Levels, 3, 9, 200)]
    // A first login on a fresh device takes everything the cloud has.
    [InlineData(0, 0, 1, 0, 300, 12, 9, 4000, false, 300, 12, 9, 4000)]
    public void The_merge_takes_the_higher_of_each_value(int nl, int cl, int course, int stars, int dbnl, int dbcl, int dbcourse, int dbstars,
        bool rewardGiven, int enl, int ecl, int ecourse, int estars)
    {
        var merged = CloudMerge.Merge(new Progress(nl, cl, course, stars), Cloud(dbnl, dbcl, dbcourse, dbstars), Levels, 1000, 9, rewardGiven);
        Assert.Equal(new Progress(enl, ecl, ecourse, estars), merged);
    }

    [Fact]
    public void A_damaged_or_empty_cloud_record_changes_nothing()
    {
        var local = new Progress(80, 3, 9, 200);
        Assert.Equal(local, CloudMerge.Merge(local, new Dictionary<string, SaveValue>(), Levels, 1000, 9, false));
        var damaged = GoogleManager.ReadRecord(new Dictionary<string, string>
        {
            [LoginManager.UploadKey_NormalLevel] = "{\"value\":\"4000",
            [LoginManager.UploadKey_ChallengeLevel] = "not json",
            [LoginManager.UploadKey_CourseIndex] = "{\"value\":\"99999999999999\",\"type\":\"System.Int32\"}",
            [LoginManager.UploadKey_PlayerPoint] = "{\"value\":\"12\",\"type\":\"System.String\"}",
        });
        Assert.Equal(local, CloudMerge.Merge(local, damaged, Levels, 1000, 9, false));
    }
}
