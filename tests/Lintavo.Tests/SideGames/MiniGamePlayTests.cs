/*
 * Plays the four side games in the scene with simulated taps and a clock moved by RunFor and
 * RunFrames. A test opens a game by its index, finds the right or wrong target from the game's own
 * data, since questions are drawn at random, and taps it. It then calls WaitForQuestion before the
 * next answer, because input is ignored while feedback runs. Score, hearts and times are read from
 * LGameManager, which also holds the state for pausing and reopening.
 */
using Lintavo.Puzzle;
using Lintavo.SideGames;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.SideGames;

/// <summary>The four games played through the real scene: answers, hearts and the time per question on the headless clock.</summary>
[Collection(SingletonCollection.Name)]
public sealed class MiniGamePlayTests
{
    /// <summary>
    /// In this game the tile to tap is the misspelled word, so isRight is true for the misspelled
    /// one and false for the correctly spelled ones.
    /// </summary>
    private static LGameItem0 Tile(LGameManager g, bool misspelled) => g.gameData0.listTempItem.First(t => t.isRight == misspelled);

    [Fact]
    public void Find_the_wrong_word_scores_a_hit_and_takes_a_heart_for_a_miss_or_a_time_out_but_the_first_question_waits()
    {
        using var s = new SideGameScene();
        var g = s.Games;
        s.Open(0);
        Assert.Equal(TolvicConst.MINIGAME, s.Game.gameStatus);
        Assert.False(s.Game.ui.menu!.Active);
        Assert.Equal(5, g.gameData0.listTempItem.Count);
        Assert.Single(g.gameData0.listTempItem, t => t.isRight);

        // No time runs on the first question until it is answered.
        s.Puzzle.Host.RunFor(8);
        // Eight seconds is longer than a question allows, so a running clock would already have
        // cost a heart.
        Assert.Equal(0f, g.playTime);
        Assert.Equal(3, g.playHeart);
        Assert.Equal(1f, g.timeSlider!.Value);

        s.Tap(Tile(g, true).Transform);
        Assert.Equal(1, g.playScore);
        // The time allowed shrinks with the score: 4 s at the start, less 0.04 s for the first
        // point, gives 3.96 s.
        Assert.Equal(3.96f, g.staticPlayTime, 4);
        // A tap during the feedback does nothing.
        s.Tap(Tile(g, false).Transform);
        Assert.Equal(3, g.playHeart);

        s.WaitForQuestion();
        s.Tap(Tile(g, false).Transform);
        Assert.Equal(1, g.playScore);
        Assert.Equal(2, g.playHeart);

        // From now on the clock runs: the next question times out after its 3.96 s and costs a heart.
        s.WaitForQuestion();
        // Stops at 3.8 s, just short of the 3.96 s limit, then passes it at 4.1 s, so the heart
        // must go at the limit and not merely some time later.
        s.Puzzle.Host.RunFor(3.8);
        Assert.Equal(2, g.playHeart);
        s.Puzzle.Host.RunFor(0.3);
        Assert.True(g.playHeart == 1, $"t={g.playTime} T={g.staticPlayTime} ticks={g.blnInTicks} anim={g.isAnim} slider={g.timeSlider.Value}");
        // The heart count drops at once but its image is hidden later, hence the wait. Images go
        // from the highest index down: with one heart left, index 1 is hidden and index 0 stays.
        s.Puzzle.RunUntil(() => !g.imgHearts[1].GameObject.ActiveSelf, 120);
        Assert.True(g.imgHearts[0].GameObject.ActiveSelf);
    }

    [Fact]
    public void The_tiles_run_the_ellipse_in_from_its_bottom_and_out_to_three_hundred_and_fifteen_degrees()
    {
        using var s = new SideGameScene();
        var g = s.Games;
        s.Open(0);
        // Five tiles rest 72 degrees apart, starting from 54; Order removes the dependence on
        // which tile got which place.
        Assert.Equal([54f, 126f, 198f, 270f, 342f], g.gameData0.listTempItem.Select(t => t.middlePoint).Select(Angle).Order());
        var tile = g.gameData0.listTempItem[0];
        // Resting angles as the in-move sees them (below 180 raised by 360), and the positions of each path.
        foreach (var (angle, points) in new[] { (486f, 24), (414f, 17), (342f, 10), (270f, 3), (198f, 3) })
        {
            tile.angle = angle;
            Assert.Equal(points, g.InPath0(tile).Count);
        }
        // Tiles leave at 315 degrees. Below that the counts equal one point per full 10 degrees
        // still to go plus four: from 54 there are 261 left, so 26 + 4 = 30. A tile already past
        // 315, as at 342, gets three.
        foreach (var (angle, points) in new[] { (342f, 3), (270f, 8), (198f, 15), (126f, 22), (54f, 30) })
        {
            tile.angle = angle;
            var path = g.OutPath0(tile, 0, 5);
            Assert.Equal(points, path.Count);
            // The first out in the sorted order lines up furthest beyond the right edge.
            Assert.Equal(0.5f * g.rootSize.X + 210 + 340 * 2 * MathF.PI / 5 * 4, path[^1].X, 2);
        }
    }

    /// <summary>
    /// Undoes the ellipse's radii, 340 across and 300 up, before taking the angle. Atan2 gives -180
    /// to 180, so adding 360 and taking the remainder turns -90 into 270.
    /// </summary>
    private static float Angle(System.Numerics.Vector3 p)
    {
        var a = MathF.Atan2(p.Y / 300f, p.X / 340f) * 180 / MathF.PI;
        return MathF.Round((a + 360) % 360);
    }

    [Fact]
    public void Judge_the_cards_drops_the_judged_card_and_a_time_out_with_hearts_left_costs_one_without_a_point()
    {
        using var s = new SideGameScene();
        var g = s.Games;
        s.Open(1);
        Assert.Equal(6, g.gameData1.listTempItem.Count);
        var k = g.gameData1.listRight.Count;
        // The split between right and wrong cards is random, but both kinds must occur: one to
        // four right cards leave two to five wrong ones.
        Assert.InRange(k, 1, 4);
        Assert.Equal(6 - k, g.gameData1.listWrong.Count);
        Assert.True(g.rightArrow!.GameObject.ActiveSelf);

        // The first entry of listItemAnim1 is the card being judged, so its isRight decides which
        // button is the correct answer.
        var card = g.listItemAnim1[0];
        s.Tap(card.isRight ? g.rigthBtnRect! : g.wrongBtnRect!);
        Assert.Equal(1, g.playScore);
        Assert.False(g.rightArrow.GameObject.ActiveSelf);
        s.WaitForQuestion();
        Assert.NotSame(card, g.listItemAnim1[0]);

        card = g.listItemAnim1[0];
        s.Tap(card.isRight ? g.wrongBtnRect! : g.rigthBtnRect!);
        Assert.Equal(2, g.playHeart);
        Assert.Equal(1, g.playScore);

        s.WaitForQuestion();
        // Uses the limit in force, which the point has already shortened, plus a small margin.
        // Running out of time takes the second heart and leaves the score alone.
        s.Puzzle.Host.RunFor(g.staticPlayTime + 0.1);
        Assert.Equal(1, g.playHeart);
        Assert.Equal(1, g.playScore);
    }

    [Fact]
    public void The_sugar_dropped_over_the_right_cup_scores_and_over_a_wrong_one_takes_a_heart()
    {
        using var s = new SideGameScene();
        var g = s.Games;
        s.Open(2);
        Assert.Equal(4, g.gameData2.listTempItem.Count);
        var drop = s.Child(g.gameBacks[2], "BtnDrop");
        foreach (var right in new[] { true, false })
        {
            var cup = g.gameData2.listTempItem.First(c => c.isRight == right);
            // Hold the hand straight over the cup, then tap.
            g.gameHand2!.StopNormalMove();
            g.gameHand2.Transform.LocalPosition = g.gameHand2.Transform.LocalPosition with { X = cup.Transform.LocalPosition.X };
            s.Tap(drop);
            Assert.Same(cup, g.handSelectItem);
            s.WaitForQuestion();
        }
        Assert.Equal(1, g.playScore);
        Assert.Equal(2, g.playHeart);
    }

    [Fact]
    public void Spelling_a_wrong_letter_halves_the_time_left_without_a_heart_and_the_whole_word_scores()
    {
        using var s = new SideGameScene();
        var g = s.Games;
        s.Open(3);
        Assert.NotNull(g.listBaseData3);
        var word = g.TargetWord3;
        Assert.NotEqual("", word);
        LGameItem3 Button(char c) => g.gameData3.listTempItem.First(b => b.text == c.ToString());
        Assert.True(word.Length > 1);
        // Any offered letter except the expected second one counts as wrong, since the first
        // letter is already entered by then.
        var wrong = g.gameData3.useChar.First(c => c != word[1]);

        // The first tap starts the clock; a right letter keeps the time, a wrong one halves what is left.
        s.Tap(Button(word[0]).Transform);
        Assert.Equal(word[..1], g.nowSelChar);
        var left = g.staticPlayTime - g.playTime;
        s.Tap(Button(wrong).Transform);
        // Exactly half is not expected, because frames pass during the tap: with 4 s left,
        // anything from 1.6 to 2.2 s is accepted.
        Assert.InRange(g.staticPlayTime - g.playTime, left * 0.4f, left * 0.55f);
        Assert.Contains("<color=red>", g.targetText3!.Text);
        s.Puzzle.Host.RunFor(0.25);
        Assert.DoesNotContain("<color=red>", g.targetText3.Text);
        // The wrong letter shows in red only briefly and is not kept, so spelling goes on from the
        // same place.
        Assert.Equal(word[..1], g.nowSelChar);
        Assert.Equal(3, g.playHeart);
        // The slice is taken once, before the first tap, so the letters nowSelChar gains during
        // the loop do not shorten it.
        foreach (var c in word[g.nowSelChar.Length..])
            s.Tap(Button(c).Transform);
        Assert.Equal(1, g.playScore);
    }

    [Fact]
    public void The_back_key_pauses_a_game_and_both_clocks_wait_until_it_resumes()
    {
        using var s = new SideGameScene();
        var g = s.Games;
        s.Open(0);
        // The first question has no running clock, so it is answered first; otherwise the pause
        // would have nothing to stop.
        s.Tap(g.gameData0.listTempItem.First(t => t.isRight).Transform);
        s.WaitForQuestion();
        s.Puzzle.Back();
        s.Puzzle.Host.RunFrames(2);
        Assert.True(g.rectPause!.GameObject.ActiveSelf);
        var used = g.playTime;
        var all = g.playAllTime;
        // Six seconds is more than a question allows, so a clock that ran on during the pause
        // would show as a lost heart too.
        s.Puzzle.Host.RunFor(6);
        Assert.Equal(used, g.playTime);
        Assert.Equal(all, g.playAllTime);
        Assert.Equal(3, g.playHeart);
        s.Puzzle.Back();
        s.Puzzle.Host.RunFrames(3);
        Assert.False(g.rectPause.GameObject.ActiveSelf);
        Assert.True(g.playTime > used);
        Assert.False(s.Game.ui.gameSettingUi!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Closing_a_game_during_its_feedback_and_opening_it_again_starts_a_new_session()
    {
        using var s = new SideGameScene();
        var g = s.Games;
        s.Open(3);
        var sets = g.listBaseData3;
        s.Tap(g.gameData3.listTempItem[0].Transform);
        // Closes only 0.05 s after the tap, while its feedback is still running, so leftovers of
        // that feedback could reach the next session.
        s.Puzzle.Host.RunFor(0.05);
        g.OnCloseGame();
        s.Puzzle.RunUntil(() => !g.Active && !Cuting.GetRaycast(), 240);
        Assert.True(s.Game.ui.menu!.Active);
        Assert.Equal(TolvicConst.MENU, s.Game.gameStatus);

        s.Open(3);
        // The word sets must be the same object, so reopening reuses what was loaded, while score,
        // hearts, feedback state and the first question's waiting clock start anew.
        Assert.Same(sets, g.listBaseData3);
        Assert.Equal(0, g.playScore);
        Assert.Equal(3, g.playHeart);
        Assert.False(g.blnInTicks);
        Assert.Equal(1f, g.tipsGroup!.Alpha);
        s.Puzzle.Host.RunFor(5);
        Assert.Equal(0f, g.playTime);
        Assert.Equal(3, g.playHeart);
    }

    [Fact]
    public void Reading_the_word_lists_again_does_not_repeat_them()
    {
        using var s = new SideGameScene();
        var g = s.Games;
        var count = g.listBaseData.Count;
        Assert.Equal(500, count);
        // The scene has already loaded the lists once, so this is a second pass over the same
        // data; appending without clearing would give 1000 entries.
        var again = g.StartRoutine(g.InitData());
        s.Puzzle.RunUntil(() => again.IsDone, 60);
        Assert.Equal(count, g.listBaseData.Count);
    }
}
