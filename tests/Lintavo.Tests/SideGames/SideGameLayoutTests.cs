/*
 * Drives a full SideGameScene to each screen, lets the host run until the screen is up, then
 * measures it. ScreenLayout.Check returns a list of problems for a screen and the box its contents
 * must fit, and AssertShows passes only when that list is empty. Each test builds and disposes its
 * own scene, and the class joins the singleton collection because the managers are reached through
 * static fields.
 */
using Lintavo.Engine.Scene;
using Lintavo.SideGames;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Progression;
using Lintavo.UI;

namespace Lintavo.Tests.SideGames;

/// <summary>
/// The side games' screens as shown: the picker, each game in play, its pause, continue and results panels, and
/// the world-boss screen; buttons and texts inside their boxes, no text the colour of what lies under it.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class SideGameLayoutTests
{
    /// <summary>
    /// Dialogs pass their inner panel as the box and keep dimmed on; screens measured against the
    /// whole window, such as a running game, turn it off. Every problem goes into the failure
    /// message, so one run shows them all.
    /// </summary>
    private static void AssertShows(SideGameScene s, Transform screen, RectTransform box, bool dimmed = true)
    {
        var problems = ScreenLayout.Check(s.Game.rootRect!.Transform, screen, box, dimmed);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static RectTransform Window(SideGameScene s) => s.Game.rootRect!;

    [Fact]
    public void The_picker()
    {
        using var s = new SideGameScene();
        s.Games.OpenPicker();
        // The picker is measured only once the input blocker is gone and a further second has run.
        s.Puzzle.RunUntil(() => !Cuting.GetRaycast(), 300);
        s.Puzzle.Host.RunFor(1);
        var picker = s.Games.picker!.Transform;
        AssertShows(s, picker, (RectTransform)picker.Find("Panel")!);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_game_in_play_and_paused(int game)
    {
        // Open returns only when the first question can be answered, so the play screen is
        // measured with its question in place. The pause panel is then opened over that same game.
        using var s = new SideGameScene();
        s.Open(game);
        s.Puzzle.Host.RunFor(0.5);
        var panel = s.Games.content!.Transform;
        AssertShows(s, panel, Window(s), dimmed: false);
        s.Games.OnPauseGame();
        s.Puzzle.Host.RunFor(1);
        var pause = s.Games.rectPause!;
        AssertShows(s, pause, (RectTransform)pause.Find("Panel")!);
    }

    [Fact]
    public void Word_cards_stay_below_the_top_line_and_the_instruction()
    {
        using var s = new SideGameScene();
        s.Open(1);
        s.Puzzle.Host.RunFor(0.5);
        var top = ScreenRects.World((RectTransform)s.Games.content!.Transform.Find("Top/ScoreBack")!);
        var tips = ScreenRects.World(s.Games.tipsWordsText!.Rect);
        // The cards scroll under a mask, so the mask's rectangle, not the cards' own, bounds what
        // is visible. Y grows upwards here: the mask's top edge must lie at or below the bottom of
        // the instruction, with half a pixel of tolerance, and of the score plate.
        var column = s.Games.childParents[1]!.Parent!.GameObject.GetComponent<Engine.UI.RectMask>();
        Assert.NotNull(column);
        var clip = ScreenRects.World(column!.RectTransform!);
        Assert.True(clip.YMax <= tips.Y + 0.5f && clip.YMax <= top.Y, $"the cards show up to {clip.YMax}, under the instruction at {tips.Y}");
        // The judged card is whole inside the column.
        var judged = s.Games.listItemAnim1[0];
        Assert.True(ScreenRects.Inside(ScreenRects.World(judged.RectTransform!), clip));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_continue_offer_and_the_results_with_and_without_their_video(bool video)
    {
        // A loaded video decides the path: with one, the third miss leads to the continue offer,
        // which must be declined before the results appear; without one the results come straight
        // away. The results' video button follows the same flag.
        using var s = new SideGameScene(videoLoaded: video);
        var g = s.Games;
        s.PlayOut(2);
        if (video)
        {
            s.Puzzle.Host.RunFor(2.6);
            AssertShows(s, g.rectContinue!, (RectTransform)g.rectContinue!.Find("Panel")!);
            s.Video.Next = FakeVideo.Answer.No;
            s.Tap(s.Child(g.rectContinue, "BtnNoThanks"));
        }
        s.Puzzle.Host.RunFor(1);
        Assert.True(g.rectOver!.GameObject.ActiveSelf);
        Assert.Equal(video, s.Child(g.rectOver, "BtnGetVideo").GameObject.ActiveSelf);
        AssertShows(s, g.rectOver, s.Child(g.rectOver, "ContentBack"));
    }

    [Fact]
    public void The_world_boss_screen_says_what_it_does_not_do()
    {
        // The boss screen is opened through the menu's own handler, and its note must carry the
        // text constant of WorldBossView.
        using var s = new SideGameScene();
        s.Game.ui.menu!.OnClickWorldBoss();
        s.Puzzle.Host.RunFor(1.5);
        var boss = s.Game.ui.menu.objWorldBoss!.Transform;
        Assert.True(boss.GameObject.ActiveInHierarchy);
        Assert.Equal(WorldBossView.NoteText, boss.Find("Note")!.GameObject.GetComponent<Engine.UI.Label>()!.Text);
        AssertShows(s, boss, Window(s), dimmed: false);
    }
}
