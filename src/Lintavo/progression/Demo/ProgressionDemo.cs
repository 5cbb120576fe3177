/*
 * Runs the whole demo in one routine, Run, started from OnStart, so the order of its lines is the
 * order of events. The managers come first, then the screens are built, handed to the game and
 * theme objects and initialised. After that the routine overwrites lock and completion flags and
 * the game's counters to pose as a player in mid-game, and refreshes the map before opening it.
 * Each screen is held for a wait and closed before the next one opens.
 */
using System.Collections;
using Lintavo.Engine.Scene;
using Lintavo.Engine.Scheduling;
using Lintavo.Engine.UI;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.UI;

namespace Lintavo.Progression.Demo;

/// <summary>
/// Loads the bundles and the level tree, builds the progression screens and walks through them: the map, the
/// level-complete screen of a pack's last level, the skin carousel and a tutorial step, a few seconds each.
/// </summary>
public sealed class ProgressionDemo : Component
{
    /// <summary>
    /// Must be assigned before OnStart, since Run uses it without a null check;
    /// ProgressionDemoScene sets it right after adding the component.
    /// </summary>
    public RectTransform? canvas;

    /// <summary>Seconds each screen stays up.</summary>
    public float stepSeconds = 5f;

    protected override void OnStart() => StartRoutine(Run());

    private IEnumerator Run()
    {
        var res = Scene!.CreateObject("ABResManager").AddComponent<ABResManager>();
        yield return res.InitData();
        var levels = Scene.CreateObject("LevelDataManager").AddComponent<LevelDataManager>();
        levels.InitLevelDataManager();
        var game = Scene.CreateObject("TolvicGame").AddComponent<TolvicGame>();
        game.listThemeData = levels.themeList;
        var themes = Scene.CreateObject("ThemeManager").AddComponent<ThemeManager>();
        themes.ReadSave();
        var root = canvas!;
        var back = ProgressionUi.Stretch(root, "GameBack").GameObject.AddComponent<RawImage>();
        themes.gameBackImage = back;
        var table = ProgressionUi.Node(root, "GameTable", 1080, 700, 0, -610).GameObject.AddComponent<RawImage>();
        themes.gameTableImage = table;
        var map = NLevelListView.Build(root);
        var over = GameOverView.Build(root);
        var carousel = ThemeListView.Build(root);
        var coach = CourseBack.Build(root);
        FlyNumberManager.Build(root);
        Cuting.Build(root);
        game.nLevelList = map;
        game.ui.gameOver = over;
        game.ui.themeListUI = carousel;
        game.ui.course = coach;
        map.InitList();
        carousel.Init();
        themes.InitGameTheme();

        // A player in the middle of theme 1.
        var tree = levels.themeList;
        tree[0].IsLock = false;
        foreach (var pack in tree[0].arrPack)
        {
            pack.IsLock = false;
            pack.IsOver = true;
            foreach (var l in pack.arrLevel)
            {
                l.IsLock = false;
                l.IsOver = true;
            }
        }
        tree[0].IsOver = true;
        tree[1].IsLock = false;
        tree[1].arrPack[0].IsLock = false;
        // Opens levels 0 to 5 and completes 0 to 4, which leaves level 5 open and unfinished,
        // matching curLevel below.
        for (var l = 0; l < 6; l++)
        {
            tree[1].arrPack[0].arrLevel[l].IsLock = false;
            tree[1].arrPack[0].arrLevel[l].IsOver = l < 5;
        }
        game.curTheme = 1;
        game.curPack = 0;
        game.curLevel = 5;
        game.gamePoints = 120;
        map.UpdateAllThemeUI();

        map.InitOpen(1, 0, 1);
        yield return Wait.Seconds(stepSeconds);
        map.CloseAnim(true);

        // Index 7 needs a pack of at least eight levels. The 6 stars credited next equal the last
        // argument of SetGameOver, so change both together.
        var last = tree[1].arrPack[0].arrLevel[7];
        game.Stars.Credit(6);
        over.Active = true;
        over.SetGameOver(last, 1, 0, 7, 6);
        // Held three seconds longer than the other screens, 8 with the default stepSeconds,
        // because the panel plays a chain of timed animations.
        yield return Wait.Seconds(stepSeconds + 3);
        over.Active = false;

        game.gamePoints = 400;
        carousel.OpenThemeList("GameOver");
        yield return Wait.Seconds(stepSeconds);
        carousel.Active = false;

        coach.SetCourseShow(TolvicConst.COURSE_HELLO);
        yield return Wait.Seconds(stepSeconds);
        coach.SetUIHide();
    }
}
