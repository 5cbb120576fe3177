using Lintavo.Engine.Diagnostics;
using Lintavo.Foundation;

namespace Lintavo.Puzzle;

// Players updating from before 2.0.0 kept only their global level number; their tree flags are rebuilt up to it
// once, and the running version is stored as "VersionID" every start.
public partial class LevelDataManager
{
    public const string MigrationVersion = "2.0.0";

    public int curTheme;
    public int curPack;
    public int curLevel;

    /// <summary>The running app version compared against the saved one; the app's own version unless a test sets it.</summary>
    public string appVersion = VZClass.Utils.AppVersion;

    public void CheckVersionSave()
    {
        var last = SaveManager.GetString("VersionID", "");
        Log.Info("LastversionID::" + last);
        var runningIsNew = VZClass.Utils.CompareAppVersion(MigrationVersion, appVersion) >= 0;
        var savedIsOld = VZClass.Utils.CompareAppVersion(last, MigrationVersion) > 0;
        if (runningIsNew && savedIsOld)
        {
            Log.Info("CheckVersionSave");
            SetCurProgress();
        }
        SaveManager.SetString("VersionID", appVersion);
    }

    public void SetCurProgress()
    {
        var n = SaveManager.GameNowLevelIndex;
        Log.Info("ooo_tempIndex::" + n);
        if (n <= 0)
            return;
        GetLevelIndex(n, out curTheme, out curPack, out curLevel);
        Log.Info("ooo_curTheme::" + curTheme + "_curPack::" + curPack + "_curLevel::" + curLevel);
        CheckCurProgress();
    }

    public void CheckCurProgress()
    {
        LevelProgress.RebuildFlags(themeList, curTheme, curPack, curLevel);
        if (TolvicGame.ins == null)
            Log.Warning("CheckCurProgress: no controller yet; the progress cursor is not moved");
        TolvicGame.ins?.InitSave(curTheme, curPack, curLevel);
    }

    /// <summary>Developer hook: jumps the saved progress to global level 199.</summary>
    public void TestLevel50()
    {
        SaveManager.GameNowLevelIndex = 199;
        SaveManager.SavePersonInfo();
        GetLevelIndex(199, out curTheme, out curPack, out curLevel);
        CheckCurProgress();
    }
}
