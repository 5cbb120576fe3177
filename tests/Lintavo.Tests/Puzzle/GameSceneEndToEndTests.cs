/*
 * Plays the real game scene through pointer input, covering both normal play and the cases where
 * something lies over the wheel. A test starts the fixture, waits for play, then turns a word into
 * wheel positions and drags through them. The outcome is read from the level's written-word and
 * error counts, the list of selected letters and the saved progress. Swiping before the wheel is
 * in and the blocker is down would prove nothing, so the wait has to come first.
 */
using Lintavo.UI;
using System.Numerics;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>From the game scene's start to the tutorial's first levels, played with injected drags on the wheel.</summary>
[Collection(SingletonCollection.Name)]
public sealed class GameSceneEndToEndTests
{
    /// <summary>
    /// Scene positions count Y upwards and the pointer counts it downwards, so Y is flipped: on a
    /// 960 pixel high screen 200 becomes 760.
    /// </summary>
    private static Vector2 LetterAt(GameSceneFixture f, int slot)
    {
        var p = f.Game.ui.gamePan!.listChar[slot].Transform.Position;
        return new Vector2(p.X, f.Host.Runtime.Screen.Height - p.Y);
    }

    /// <summary>
    /// The word must be in upper case, because only the wheel's letters are converted before they
    /// are compared. The 1.5 seconds after the drag let the result settle.
    /// </summary>
    internal static void Swipe(GameSceneFixture f, string word)
    {
        f.Host.Drag(LettersOf(f, word), 3);
        f.Host.RunFor(1.5);
    }

    // The window points of the wheel letters that spell the word, each letter used once.
    private static List<Vector2> LettersOf(GameSceneFixture f, string word)
    {
        var pan = f.Game.ui.gamePan!;
        var used = new List<int>();
        var points = new List<Vector2>();
        foreach (var c in word)
        {
            var slot = -1;
            // Stops at the first matching slot not yet taken, so a word with a doubled letter
            // visits two different slots.
            for (var i = 0; i < pan.listChar.Count && slot < 0; i++)
            {
                if (char.ToUpperInvariant(pan.listChar[i].baseChar) == c && !used.Contains(i))
                    slot = i;
            }
            Assert.True(slot >= 0, $"no free {c} on the wheel");
            used.Add(slot);
            points.Add(LetterAt(f, slot));
        }
        return points;
    }

    // Waits until the wheel has rolled in and the blocker is down, as a player would.
    internal static void WaitForPlay(GameSceneFixture f) =>
        f.RunUntil(() => f.Game.ui.gamePan!.status == Lintavo.Puzzle.Wheel.TolvicPan.Status_In && !Lintavo.UI.Cuting.GetRaycast(), 900);

    [Fact]
    public void A_swipe_held_while_the_back_key_opens_the_pause_menu_is_dropped_unchecked()
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.OnMenuPlay();
        WaitForPlay(f);
        var info = f.Game.currentLevelInfo!;
        var errors = info.currentErrorCount;
        // Held on the letters of the first answer word, then the pause menu comes over the game before the release.
        var points = LettersOf(f, info.arrOrgWord[0].ToUpperInvariant());
        // Press, moves and release are sent separately here, since a full drag would leave no
        // moment to open the menu in between.
        f.Host.PointerDown(points[0].X, points[0].Y);
        f.Host.RunFrames(1);
        foreach (var p in points.Skip(1))
        {
            f.Host.PointerMove(p.X, p.Y);
            f.Host.RunFrames(3);
        }
        // Shows that the whole word was selected before the menu opens; without this the empty
        // list below could come from a drag that never took hold.
        Assert.Equal(points.Count, f.Game.listPanChar.Count);
        f.Back();
        f.Host.RunFor(1);
        Assert.NotNull(f.Game.GetDailogUIShow());
        Assert.Empty(f.Game.listPanChar);
        // The release comes only after the selection was dropped, so it must neither write the
        // word nor count an error.
        f.Host.PointerUp(points[^1].X, points[^1].Y);
        f.Host.RunFor(1);
        Assert.Equal(0, info.wordIsWrited);
        Assert.Equal(errors, info.currentErrorCount);
        Assert.False(f.Game.blnTouched);
        Assert.Empty(f.Game.ui.gameLine!.Points);
    }

    [Fact]
    public void A_drag_on_the_level_map_over_the_game_spells_nothing_on_the_wheel_below()
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.OnMenuPlay();
        WaitForPlay(f);
        var info = f.Game.currentLevelInfo!;
        var errors = info.currentErrorCount;
        f.Game.nLevelList!.InitOpen(0, 0, 1);
        f.RunUntil(() => f.Game.IsLevelMapShown() && !Cuting.GetRaycast());
        f.Host.RunFor(1);
        // The drag still follows the wheel's letter positions, although the map now covers them.
        Swipe(f, info.arrOrgWord[0].ToUpperInvariant());
        Swipe(f, "SA");
        Assert.Equal(0, info.wordIsWrited);
        Assert.Equal(errors, info.currentErrorCount);
        Assert.Empty(f.Game.listPanChar);
    }

    [Fact]
    public void A_lesson_waiting_for_its_button_holds_the_wheel_behind_it()
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.OnMenuPlay();
        WaitForPlay(f);
        var info = f.Game.currentLevelInfo!;
        var coach = f.Game.ui.course!;
        // The lesson's state is set by hand; being active with its Next button shown is what makes
        // it wait.
        coach.Active = true;
        coach.blnShowNext = true;
        Assert.True(coach.WaitsForButton);
        Swipe(f, info.arrOrgWord[0].ToUpperInvariant());
        Assert.Equal(0, info.wordIsWrited);
        coach.blnShowNext = false;
        coach.Active = false;
        // The same swipe now writes the word, which proves that the lesson, and not a bad drag,
        // held it back before.
        Swipe(f, info.arrOrgWord[0].ToUpperInvariant());
        Assert.NotEqual(0, info.wordIsWrited);
    }

    [Fact]
    public void A_new_player_plays_the_first_two_levels_by_swiping_and_each_completion_saves_its_progress()
    {
        using var f = new GameSceneFixture().Start();
        for (var level = 0; level < 2; level++)
        {
            WaitForPlay(f);
            var info = f.Game.currentLevelInfo!;
            Assert.Equal(f.Game.listThemeData[0].arrPack[0].arrLevel[level].id, info.id);
            // The words are copied to a list before play starts, so the loop does not depend on
            // the level's own array.
            var words = info.arrOrgWord.Select(w => w.ToUpperInvariant()).ToList();
            foreach (var word in words)
                Swipe(f, word);
            // The level-complete screen comes up; the player taps its Next button.
            var next = f.Game.ui.gameOver!.GetChildShow("BtnNext")!;
            // The blocker must be down as well, or the tap would not reach the button.
            f.RunUntil(() => !f.Game.inGameOver && next.GameObject.ActiveInHierarchy && !Cuting.GetRaycast(), 1200);
            Lintavo.Tests.Progression.ScreenInput.Tap(f.Host, next);
            // A new level id alone is not enough: the level-complete sequence must also be over
            // before the next round swipes.
            f.RunUntil(() => f.Game.currentLevelInfo!.id != info.id && !f.Game.inGameOver, 1200);
            Assert.Equal(level + 1, f.Game.curLevel);
            // The level index within the pack starts at 0 and the saved progress number at 1:
            // after the first level they are 1 and 2.
            Assert.Equal(level + 2, SaveManager.GameNowLevelIndex);
            Assert.True(f.Game.listThemeData[0].arrPack[0].arrLevel[level].IsOver);
        }
        Assert.True(f.Game.gamePoints > 0);
        Assert.True(f.Game.courseIndex >= TolvicConst.COURSE_NEXT_BUTTON);
        Assert.Equal(f.Game.gamePoints, f.Prefs.GetInt("GamePoints", -1));
    }
}
