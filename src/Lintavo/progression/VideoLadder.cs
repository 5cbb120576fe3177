namespace Lintavo.Progression;

/// <summary>
/// The level-complete screen's video reward ladder: coins 30, 35, 35, 40, then one hint letter (-1). A skipped
/// ladder offer steps up (to the last step at most); a requested ladder video starts it again; up to global level
/// 30 the third step is skipped.
/// </summary>
public sealed class VideoLadder
{
    public static readonly int[] lrkData = [30, 35, 35, 40, -1];

    public int levelRewardKind;

    /// <summary>The offer for global level <paramref name="levelNum"/>: coins, or -1 for a hint letter.</summary>
    public int Offer(int levelNum)
    {
        if (levelNum <= 30 && levelRewardKind == 3)
            levelRewardKind = 4;
        return lrkData[Math.Clamp(levelRewardKind, 0, lrkData.Length - 1)];
    }

    public void Skipped() => levelRewardKind = Math.Min(levelRewardKind + 1, lrkData.Length - 1);

    public void Requested() => levelRewardKind = 0;
}
