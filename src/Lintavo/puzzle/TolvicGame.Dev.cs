/*
 * Connects the hidden buttons' handlers to one DeveloperCommands object, built on first use and
 * kept by this game. Handlers often share a method there and differ only in their arguments, as
 * the two OpenAll calls and the three Report calls do. Many pass their own name through nameof, so
 * renaming a handler also changes the text that is handed over.
 */
using Lintavo.Puzzle.Controller;

namespace Lintavo.Puzzle;

// The developer commands of the hidden buttons; see DeveloperCommands.
public partial class TolvicGame
{
    public const string DeveloperSetting = DeveloperCommands.Setting;

    private DeveloperCommands? _developer;

    public DeveloperCommands Developer => _developer ??= new DeveloperCommands(this);

    public int testIndex { get => Developer.testIndex; set => Developer.testIndex = value; }

    public bool blnOnePass { get => Developer.onePass; set => Developer.onePass = value; }

    /// <summary>The developer commands are switched on for this run.</summary>
    public bool DeveloperMode => Developer.Enabled;

    /// <summary>
    /// The same call as OnClearAllLevel apart from finish, which is false here and true there.
    /// </summary>
    public void OnOpenAllLevel() => Developer.OpenAll(nameof(OnOpenAllLevel), finish: false);

    public void OnClearAllLevel() => Developer.OpenAll(nameof(OnClearAllLevel), finish: true);

    public void OnAddGoldTest() => Developer.AddGold();

    public void TestAddStar() => Developer.AddStars();

    public void OnOpenOnePass() => Developer.ToggleOnePass();

    /// <summary>The menu's daily-play handler: a level jump for developers, nothing for players.</summary>
    public void OnMenuDailyPlay() => Developer.JumpToTestLevel();

    public void TestShowRemoteconfig() => Developer.TogglePanel(nameof(TestShowRemoteconfig), remoteConfigObj);

    public void TestMpub() => Developer.TogglePanel(nameof(TestMpub), mpubInfo, hideBanner: true);

    public void SetPlayerGold(int n) => Developer.SetGold(n);

    public void SetPropNum(int a, int b) => Developer.SetItems(a, b);

    public void TestAddHints() => Developer.AddItems();

    public void TestTipsLine() => Developer.ShowHintLine();

    public void OnReloadScene() => Developer.ReloadScene();

    /// <summary>
    /// GetTotalMemory(false) does not wait for a collection, so the figure can include objects that
    /// are already garbage and may drop later by itself.
    /// </summary>
    public void TestMemory() => Developer.Report(nameof(TestMemory), "memory: " + GC.GetTotalMemory(false) + " bytes managed", false);

    /// <summary>
    /// No null is used here and nothing is thrown: only the text goes to Report, with true as last
    /// argument where TestMemory passes false.
    /// </summary>
    public void TestNullPoint() => Developer.Report(nameof(TestNullPoint), "a test of the error report: a missing object was used", true);

    public void TestOutArray() => Developer.Report(nameof(TestOutArray), "a test of the error report: an index past the end was used", true);
}
