namespace Lintavo.Online;

/// <summary>The load state of one ad unit and its back-off after failed loads.</summary>
public sealed class AdInfo
{
    public bool isLoaded;
    public int requestMaxTimes = 4;
    public float interval = 10;
    public float waitTime = 100;
    public bool canLoad = true;
    public int loadFaildTimes;

    /// <summary>Blocks the unit and counts the failure; true exactly when the count reaches <see cref="requestMaxTimes"/>.</summary>
    public bool LoadFaild()
    {
        canLoad = false;
        loadFaildTimes++;
        return loadFaildTimes == requestMaxTimes;
    }

    public void Reset() => canLoad = true;

    public void ResetTimes()
    {
        canLoad = true;
        loadFaildTimes = 0;
    }
}
