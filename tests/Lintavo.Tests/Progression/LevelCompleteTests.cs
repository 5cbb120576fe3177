/*
 * Drives the level-complete screen through whole showings and checks unlocking, the progress bars,
 * pack gifts, video offers and the way on to the next level. Finish sets the selected and the
 * progress position, adds the stars and opens the screen; RunToButtons then waits until a main
 * button can be used, after which a test calls OnNext, OnClose, OnReplay or one of the video
 * handlers. Payments arrive some frames later, so the tests run the host before reading balances.
 * FakeVideo decides whether an offer can be made and how a video answers.
 */
using Lintavo.Progression;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Progression;

[Collection(SingletonCollection.Name)]
public sealed class LevelCompleteTests : IDisposable
{
    private readonly ProgressionScene _s = new();

    public void Dispose() => _s.Dispose();

    private GameOver Over => _s.Over;
    private TolvicGame Game => _s.Puzzle.Game;

    /// <summary>Finishes (theme, pack, level) as the completion sequence does, with the stars already added.</summary>
    private void Finish(int st, int sp, int sl, int stars = 3)
    {
        var ld = _s.Puzzle.Levels.GetLevelData(st, sp, sl)!;
        (Game.selectTheme, Game.selectPack, Game.selectLevel) = (st, sp, sl);
        // The ad gates look at the progress cursor.
        (Game.curTheme, Game.curPack, Game.curLevel) = (st, sp, sl);
        Game.gamePoints += stars;
        Game.courseIndex = TolvicConst.COURSE_LEN;
        Over.Active = true;
        Over.SetGameOver(ld, st, sp, sl, stars);
        // Set only after SetGameOver, because a level and pack already marked over count as a
        // replay: the replay test sets those flags beforehand and finds packIsFitst false.
        ld.IsOver = true;
    }

    /// <summary>
    /// The screen ends on one of three main buttons, depending on the offer. Each must be active
    /// with the raycast state false, since a button can be visible while input is still blocked;
    /// 900 caps the wait so that a stuck screen fails the test.
    /// </summary>
    private void RunToButtons() =>
        Assert.True(_s.Puzzle.Host.RunUntil(() => Over.GetChildShow("BtnNext")!.GameObject.ActiveSelf && !Cuting.GetRaycast()
            || Over.GetChildShow("BtnWatchVideo")!.GameObject.ActiveSelf && !Cuting.GetRaycast()
            || Over.GetChildShow("BtnWatchVideo3X")!.GameObject.ActiveSelf && !Cuting.GetRaycast(), 900));

    /// <summary>A showing played through to Next, until the panel has left.</summary>
    private void FinishAndGoOn(int st, int sp, int sl)
    {
        Finish(st, sp, sl);
        RunToButtons();
        Over.OnNext(false);
        Assert.True(_s.Puzzle.Host.RunUntil(() => !Over.Active, 900));
    }

    /// <summary>
    /// Read from the saved preferences, so a hint counts as paid only once it has been stored.
    /// </summary>
    private int Hints => _s.Puzzle.Prefs.GetInt("NormalHintCount", 0);

    [Fact]
    public void A_level_inside_a_pack_unlocks_the_next_and_fills_the_bar()
    {
        _s.Start();
        // With no video loaded, no offer can be made, and the screen ends on plain Next.
        _s.Video.IsLoaded = false;
        Finish(0, 1, 2);
        Assert.False(_s.Puzzle.Levels.GetLevelData(0, 1, 3)!.IsLock);
        Assert.False(Over.packOver);
        // Level index 2 is the third of the pack's eight levels, so the bar goes to 3/8. The
        // caption counts on from the first pack: its four levels plus three give 07.
        Assert.Equal(3 / 8f, Over.toSize, 3);
        Assert.Equal("Level 07", Over.levelText1!.Text);
        Assert.Equal("Level 07", Over.levelText2!.Text);
        Assert.Equal("Look, I've got Level 7! Can you do it? #lintavo", GameOver.ShareText(Over.shownLevel));
        RunToButtons();
        Assert.Equal(0, Over.animKind);
        Assert.Equal(3 / 8f, Over.scrollbar!.FillAmount, 3);
        // The counter must finish on the real total, which already includes the stars.
        Assert.Equal(Game.gamePoints, Over.expNumber!.GetNumber());
    }

    [Fact]
    public void The_pack_gift_box_shows_again_on_the_next_level_complete_screen()
    {
        _s.Start();
        _s.Video.IsLoaded = false;
        // The first showing has to leave completely, so that whatever its exit did to the gift box
        // is still there when the second begins.
        FinishAndGoOn(0, 1, 2);
        Finish(0, 1, 3);
        RunToButtons();
        Assert.True(Over.graphicBox!.GameObject.ActiveInHierarchy);
        // Checks every image under the box, because one left faded by the previous exit would be
        // active and still not visible.
        Assert.All(Over.graphicBox.GetComponentsInChildren<Lintavo.Engine.UI.Image>(), img => Assert.Equal(1f, img.Alpha, 3));
    }

    [Fact]
    public void The_last_level_of_the_first_pack_opens_the_gift_and_Next_pays_it_once()
    {
        _s.Start();
        _s.Video.IsLoaded = false;
        Finish(0, 0, 3);
        var themes = _s.Puzzle.Levels.themeList;
        // Both flags are needed for a gift: the pack has ended, and for the first time.
        Assert.True(Over.packOver && Over.packIsFitst);
        Assert.True(themes[0].arrPack[0].IsOver);
        Assert.False(themes[0].arrPack[1].IsLock);
        Assert.False(themes[0].arrPack[1].arrLevel[0].IsLock);
        Assert.Equal(2, themes[0].arrPack[0].IsCoins);
        // The finished pack's id is kept while its gift is unpaid; the replay test shows it back
        // at 0 after payment.
        Assert.Equal(themes[0].arrPack[0].id, Game.overPackId);
        Assert.Equal("Collect", Over.nextContentText!.Text);
        RunToButtons();
        Assert.True(Over.gifts[0].GameObject.ActiveSelf);
        Over.OnNext(false);
        _s.Puzzle.Host.RunFrames(120);
        Assert.Equal(1, Hints);
        Assert.Equal((0, 1, 0), (Game.selectTheme, Game.selectPack, Game.selectLevel));
        // The second press comes after the gift was paid and the game moved to the next pack. The
        // hint count must stay at 1.
        Over.OnNext(false);
        _s.Puzzle.Host.RunFrames(60);
        Assert.Equal(1, Hints);
    }

    [Fact]
    public void The_panels_coin_counter_shows_the_balance_and_the_coin_gift_lands_on_it()
    {
        _s.Start();
        _s.Video.IsLoaded = false;
        // Set before the screen opens, so the counter has a known balance to show: 480 now, and
        // 505 once the 25 coins have landed.
        Game.playerGold = 480;
        Finish(0, 1, 7);
        var counter = Game.gameGold[TolvicGame.GoldOver]!;
        Assert.Same(Over.GetChildShow("AddGold")!.Transform, counter.Transform.Parent);
        Assert.Equal(480, counter.GetNumber());
        Assert.Same(counter.Transform.Parent!.Find("GoldIcon"), Game.GetGoldTextRect(-1));
        RunToButtons();
        Over.OnNext(false);
        // Waits for the right number and for the roll to stop, since a counter still in change
        // could pass through other values.
        Assert.True(_s.Puzzle.Host.RunUntil(() => counter.GetNumber() == 505 && !counter.InChange(), 300));
    }

    [Fact]
    public void A_button_left_by_the_last_showing_stays_hidden_until_the_next_entrance()
    {
        _s.Start();
        _s.Video.IsLoaded = false;
        // Leaves through Next once, so that its button has been shown and sent away before the
        // showing under test.
        FinishAndGoOn(0, 1, 6);
        Finish(0, 1, 7);
        string[] buttons = ["BtnNext", "BtnLittleNext", "BtnWatchVideo", "BtnWatchVideoProp", "BtnWatchVideo3X"];
        // Through the banner, the stars and the gift box no button shows; then Collect comes in at its place.
        Assert.True(_s.Puzzle.Host.RunUntil(() => buttons.Any(b => Over.GetChildShow(b)!.GameObject.ActiveSelf), 900));
        Assert.True(Over.gifts[1].GameObject.ActiveSelf);
        var next = Over.GetChildShow("BtnNext")!;
        Assert.Equal("Collect", Over.nextContentText!.Text);
        Assert.True(next.GameObject.ActiveSelf);
        // Next must have come to rest at x 0, not at a place left over from the earlier exit.
        Assert.Equal(0f, next.LocalPosition.X, 1);
    }

    [Fact]
    public void Replaying_a_pack_just_finished_pays_its_gift_once_and_leaves_nothing_pending()
    {
        _s.Start();
        _s.Video.IsLoaded = false;
        Finish(0, 0, 3);
        RunToButtons();
        Assert.True(Over.gifts[0].GameObject.ActiveSelf);
        // Replay leaves the screen without Next, so it has to pay the waiting gift itself.
        Over.OnReplay();
        _s.Puzzle.Host.RunFrames(120);
        Assert.Equal(1, Hints);
        Assert.Equal(0, Game.overPackId);
        // The default of -1 tells a missing key from a stored 0, so this proves the cleared id was
        // also saved.
        Assert.Equal(0, _s.Puzzle.Prefs.GetInt("GameOverPackID", -1));
    }

    /// <summary>
    /// Each row ends a different pack and so meets a different gift slot. Every amount doubles,
    /// counts and minutes alike: x25 becomes x50, and 20 min becomes 40 min.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 0, "x1", "x2")]
    [InlineData(0, 1, 7, 1, "x25", "x50")]
    [InlineData(1, 0, 7, 2, "x1", "x2")]
    [InlineData(1, 1, 11, 3, "20 min", "40 min")]
    public void The_pack_gift_shows_its_amount_and_the_doubling_video_doubles_it(int st, int sp, int sl, int gift, string once, string twice)
    {
        _s.Start();
        Finish(st, sp, sl);
        RunToButtons();
        var caption = Over.giftAmountTexts[gift]!;
        Assert.True(Over.gifts[gift].GameObject.ActiveSelf);
        Assert.True(caption.GameObject.ActiveInHierarchy);
        Assert.Equal(once, caption.Text);
        Over.OnWatchVideoForReward3X();
        // Waits for the caption to change rather than for a fixed time, then checks what it
        // changed to.
        Assert.True(_s.Puzzle.Host.RunUntil(() => caption.Text != once, 300));
        Assert.Equal(twice, caption.Text);
    }

    [Theory]
    [InlineData(0, 1, 7, true)]
    [InlineData(1, 2, 15, false)]
    [InlineData(0, 0, 3, false)]
    public void The_doubling_offer_names_a_coin_amount_only_for_the_coin_gift(int st, int sp, int sl, bool amount)
    {
        _s.Start();
        Finish(st, sp, sl);
        RunToButtons();
        // Across these tests animKind is 0 with no offer, 2 for the doubling offer and 4 for the
        // ladder offer. All three rows get the doubling offer, but only the coin gift shows a coin
        // amount with it.
        Assert.Equal(2, Over.animKind);
        Assert.Equal(amount, Over.nextGoldText!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Close_pays_the_pack_gift_too_and_goes_back_to_the_map()
    {
        _s.Start();
        _s.Video.IsLoaded = false;
        // Taken before the level is finished, so the difference later is exactly what the screen
        // paid.
        var gold = Game.playerGold;
        Finish(0, 1, 7);
        RunToButtons();
        Over.OnClose();
        _s.Puzzle.Host.RunFrames(120);
        // Closing pays the same 25 coins as Next would, so leaving for the map does not cost the
        // player the gift.
        Assert.Equal(gold + 25, Game.playerGold);
        Assert.Equal(1, Game.gameQuitKind);
        Assert.False(Over.Active);
        Assert.True(_s.Puzzle.Host.RunUntil(() => _s.Map.Active, 120));
    }

    [Fact]
    public void The_doubling_video_watched_pays_the_gift_twice()
    {
        _s.Start();
        var gold = Game.playerGold;
        Finish(0, 1, 7);
        // The kind of offer is settled as soon as the screen opens, before any button has
        // appeared.
        Assert.Equal(2, Over.animKind);
        RunToButtons();
        Assert.Equal("Get Double Coins", Over.doubleText!.Text);
        _s.Video.Next = FakeVideo.Answer.Yes;
        Over.OnWatchVideoForReward3X();
        Assert.Equal("x50", Over.nextGoldText!.Text);
        _s.Puzzle.Host.RunFrames(120);
        // The doubled gift replaces the single one: 2 times 25 is 50 in all, not 25 plus 50.
        Assert.Equal(gold + 50, Game.playerGold);
    }

    [Fact]
    public void A_replay_offers_nothing_and_at_the_pack_end_pays_nothing()
    {
        _s.Start();
        var themes = _s.Puzzle.Levels.themeList;
        // Marking pack and level as over before Finish is what turns this showing into a replay.
        themes[0].arrPack[0].IsOver = true;
        themes[0].arrPack[0].arrLevel[3].IsOver = true;
        Finish(0, 0, 3);
        Assert.False(Over.packIsFitst);
        RunToButtons();
        Assert.Equal(0, Over.animKind);
        Assert.False(Over.graphicBox!.GameObject.ActiveSelf);
        Over.OnNext(false);
        _s.Puzzle.Host.RunFrames(120);
        Assert.Equal(0, Hints);
    }

    /// <summary>
    /// The price is 150 and three stars are added. 148 gives 151, which lights the bar while a skin
    /// is still locked; 100 gives 103, which is short of the price; and 151 with every flag set has
    /// nothing left to buy, so it stays dark.
    /// </summary>
    [Theory]
    [InlineData(148, "1", true)]
    [InlineData(100, "1", false)]
    [InlineData(148, "1111111", false)]
    public void Reaching_the_skin_price_lights_the_bar_and_pulses_the_star_button_while_a_skin_is_locked(int before, string owned, bool lit)
    {
        _s.Start();
        _s.Video.IsLoaded = false;
        _s.Themes.themeSaveStr = owned;
        Game.gamePoints = before;
        Finish(0, 1, 2);
        RunToButtons();
        Assert.Equal(lit, Over.lightC!.ActiveSelf);
        Assert.Equal(lit, Over.scaleAnim);
        // The fill is a share of 150, capped at full: 103 stars give about 0.687, and 151 give 1.
        Assert.Equal(Math.Min(1f, (before + 3) / 150f), Over.fillImage!.FillAmount, 3);
    }

    [Fact]
    public void A_level_without_stars_lands_at_once()
    {
        _s.Start();
        _s.Video.IsLoaded = false;
        Finish(0, 1, 2, stars: 0);
        _s.Puzzle.Host.RunFrames(45);
        // With no stars to fly, the star parent stays off and the total is shown without waiting
        // for them to land.
        Assert.False(Over.GetChildShow("StarParent")!.GameObject.ActiveSelf);
        Assert.Equal(Game.gamePoints, Over.expNumber!.GetNumber());
        RunToButtons();
    }

    /// <summary>
    /// Every skip moves one place along the ladder, and -1 means no offer is left. Level number 31
    /// has one step more than 30, the offer of 40.
    /// </summary>
    [Theory]
    [InlineData(31, new[] { 30, 35, 35, 40, -1, -1 })]
    [InlineData(30, new[] { 30, 35, 35, -1, -1 })]
    public void Each_skipped_ladder_offer_steps_up(int levelNum, int[] offers)
    {
        var ladder = new VideoLadder();
        foreach (var want in offers)
        {
            Assert.Equal(want, ladder.Offer(levelNum));
            ladder.Skipped();
        }
        // Asking for a video resets the ladder, so the offer is 30 again even after it had run
        // out.
        ladder.Requested();
        Assert.Equal(30, ladder.Offer(levelNum));
    }

    [Theory]
    [InlineData(FakeVideo.Answer.Yes, 30)]
    [InlineData(FakeVideo.Answer.No, 0)]
    public void The_ladder_video_pays_when_watched_and_next_follows_either_way(FakeVideo.Answer answer, int paid)
    {
        _s.Start();
        var gold = Game.playerGold;
        _s.Video.Next = answer;
        Finish(1, 1, 2);
        Assert.Equal(4, Over.animKind);
        RunToButtons();
        Over.OnWatchVideoForReward();
        _s.Puzzle.Host.RunFrames(120);
        Assert.Equal(gold + paid, Game.playerGold);
        // Both answers lead on to level index 3. Only the payment differs, and the ladder's step
        // stays at 0 because the offer was taken, not skipped.
        Assert.Equal(3, Game.selectLevel);
        Assert.Equal(0, Over.levelRewardKind);
    }

    [Fact]
    public void A_video_that_never_answers_gives_the_offer_back()
    {
        _s.Start();
        _s.Video.Next = FakeVideo.Answer.Never;
        // Shortens the wait for an answer to two seconds; the 2.5 seconds run below then passes
        // the limit.
        Over.videoAnswerLimit = 2f;
        Finish(1, 1, 2);
        RunToButtons();
        Over.OnWatchVideoForReward();
        // The value is 2 while the video is outstanding and returns to 1 when the offer is given
        // back.
        Assert.Equal(2, Over.hasWatchReward);
        _s.Puzzle.Host.RunFor(2.5);
        RunToButtons();
        Assert.Equal(4, Over.animKind);
        Assert.Equal(1, Over.hasWatchReward);
        Assert.True(Over.GetChildShow("BtnWatchVideo")!.GameObject.ActiveSelf);
        // The unanswered video must not move the player on: the level is still the one just
        // finished, and the screen stays open.
        Assert.Equal(2, Game.selectLevel);
        Assert.True(Over.Active);
    }

    [Fact]
    public void Skipping_the_ladder_offer_with_next_steps_the_ladder()
    {
        _s.Start();
        Finish(1, 1, 2);
        RunToButtons();
        Over.OnNext(false);
        _s.Puzzle.Host.RunFrames(120);
        Assert.Equal(1, Over.levelRewardKind);
        Finish(1, 1, 3);
        // The first offer was 30 and was skipped once, so the next level's offer is one step up,
        // at 35.
        Assert.Equal(35, Over.littleLevelGold);
    }

    [Fact]
    public void The_last_pack_of_theme_38_unlocks_theme_39_and_nothing_more()
    {
        _s.Start();
        _s.Video.IsLoaded = false;
        // Finishes the last level of the theme's last pack, which completes the level, the pack
        // and the theme in one call. Indices start at 0, so theme 39 is the last of the 40 listed
        // on the map.
        Finish(38, 4, 15);
        var themes = _s.Puzzle.Levels.themeList;
        Assert.True(themes[38].IsOver);
        Assert.False(themes[39].IsLock);
        Assert.True(Game.showPlayAnim);
        Assert.Equal(1, themes[38].arrPack[4].IsCoins);
    }
}
