/*
 * Drives the Challenge screens in a running game scene: the extra-word jar, the level-complete
 * panel, the chapter list, the help dialog and the menu's two ways in. Each test seeds a frontier
 * through ChallengeScene, calls the same handlers the buttons use, steps the host until the screen
 * has settled, then reads labels, active flags, coins and stored keys. Screens change over several
 * frames, so the waits between an action and its assertions are part of the tests.
 */
using Lintavo.Challenge;
using Lintavo.Online;
using Lintavo.Shop;

namespace Lintavo.Tests.Challenge;

/// <summary>
/// Levels and chapters count from 0 in code and from 1 on screen: frontier 37 is cell 7 of chapter
/// 3, shown under "CHAPTER 4" with a name that starts "38: ".
/// </summary>
public sealed class ChallengeScreensTests
{
    /// <summary>
    /// Records the reward kind of each request and never calls the answer back, so what a test sees
    /// after a watch comes from the request alone.
    /// </summary>
    private sealed class FakeVideo(bool high) : IRewardedVideo
    {
        public bool IsLoaded => true;
        public bool HasHighReward => high;
        public List<int> Shown { get; } = [];
        public void Show(int rewardKind, Action<bool> answered) => Shown.Add(rewardKind);
    }

    [Theory]
    // words, jar level, collections: coins gained, words and jar level after, the panel's text
    [InlineData(20, 0, 1, 10, 0, 1, "Extra words collected: 0/40")]
    [InlineData(65, 0, 1, 10, 45, 1, "Extra words collected: 45/40")]
    [InlineData(65, 0, 2, 25, 5, 2, "Extra words collected: 5/40")]
    [InlineData(150, 30, 1, 50, 0, 31, "Extra words collected: 0/150")]
    public void FullJarPaysItsCoinsAndMovesToTheNextJar(int words, int level, int collections, int gained, int wordsAfter,
        int levelAfter, string text)
    {
        // Traced for 65 words at jar level 0: the first collection takes 20 words and pays 10,
        // leaving 45 at level 1; the second takes 40 and pays 15, leaving 5 at level 2. That makes
        // 25 coins in all.
        using var s = new ChallengeScene(frontier: 20).Open();
        s.Cg.CollectExtraReward(words, level);
        s.Cg.OnOpenExtra();
        var jar = s.Game.ui.cextraWord!;
        s.F.RunUntil(() => !Lintavo.UI.Cuting.GetRaycast(), 120);
        Assert.True(jar.objBtnCollect!.ActiveSelf);
        // Coins are compared as a difference, so the scene's starting purse does not matter.
        var coins = s.Game.playerGold;
        for (var i = 0; i < collections; i++)
            jar.OnCollect();
        Assert.Equal(gained, s.Game.playerGold - coins);
        Assert.Equal((wordsAfter, levelAfter), (s.Cg.extraWordCount, s.Cg.extraLevel));
        Assert.Equal(wordsAfter, s.F.Prefs.GetInt(CGameManager.KeyExtraCount, -1));
        Assert.Equal(text, jar.countText!.Text);
        Assert.Equal(wordsAfter >= jar.maxExtraCount, jar.objBtnCollect.ActiveSelf);
        // Exactly one of the two buttons shows: a jar that is still full, such as 45/40, offers
        // Collect again instead of Close.
        Assert.NotEqual(jar.objBtnCollect.ActiveSelf, jar.objBtnClose!.ActiveSelf);
        s.F.Host.RunFor(1);
        // The fill is capped at 1, so 45/40 reads 1 while 5/40 reads 0.125.
        Assert.Equal(Math.Min(1f, (float)wordsAfter / jar.maxExtraCount), jar.countSlider!.FillAmount, 3);
    }

    [Fact]
    public void LevelVideoOffersClimbTheLadderWhileDeclinedAndRestartWhenWatched()
    {
        using var s = new ChallengeScene(frontier: 20).Open();
        var shop = s.Game.ui.newShop!;
        // The static instance is pointed at this scene's shop before the panel first opens, so
        // that the panel's request reaches the fake video.
        UIShop.ins = shop;
        var video = new FakeVideo(high: true);
        shop.rewardedVideo = video;
        // The ad manager's units say a video of the high tier is loaded.
        var ads = MPubManager.ins!;
        ads.Info(ads._rewardedVideoAdUnits[0]).isLoaded = true;
        var over = s.Game.ui.cgameOver!;
        s.Cg.selectLevel = 9;
        var offers = new List<int>();
        for (var i = 0; i < 6; i++)
        {
            // Level 8 is not the tenth of its chapter, so no chapter coins take the place of the
            // video offer.
            over.OnOpen(8, 2000, 0, replay: false);
            offers.Add(over.littleLevelGold);
            // Going on without watching counts as declining, which moves the next offer one rung
            // up.
            over.OnPlayNext();
        }
        // The last rung holds: the sixth offer repeats 60 instead of climbing further or wrapping
        // to 40.
        Assert.Equal([40, -3, 50, -4, 60, 60], offers);
        over.OnOpen(8, 2000, 0, replay: false);
        // Asking for the video is enough to restart the ladder, since the fake never answers; the
        // next open is back at 40.
        over.OnWatchVideoForReward();
        Assert.Equal([ConstManager.Reward_CGame_Level], video.Shown);
        over.OnOpen(8, 2000, 0, replay: false);
        Assert.Equal(40, over.littleLevelGold);
    }

    [Theory]
    [InlineData(9, false, true, 25, "Collectt")]   // a chapter's tenth level, first clear
    [InlineData(19, true, false, 0, "Continue")]   // a replay pays nothing
    [InlineData(4, false, false, 0, "Continue")]
    public void ChapterCoinsArePaidOnceOnTheTenthLevel(int level, bool replay, bool badge, int coins, string label)
    {
        using var s = new ChallengeScene(frontier: 20).Open();
        var over = s.Game.ui.cgameOver!;
        // Read before OnOpen because opening the panel is what pays the coins, with no button
        // pressed.
        var before = s.Game.playerGold;
        over.OnOpen(level, 2000, 0, replay);
        Assert.Equal(coins, s.Game.playerGold - before);
        Assert.Equal(badge, over.GetChildShow("NextCoinBack").GameObject.ActiveSelf);
        Assert.Equal(label, over.nextContentText!.Text);
        Assert.Equal(replay ? "Already completed!" : "Level complete!",
            over.GetChildShow("AlreadyText").GameObject.GetComponentInChildren<Engine.UI.Label>(true)!.Text);
    }

    /// <summary>
    /// A level pays its chapter coins on its first clear only: a mid chapter end cleared again is a replay, and the
    /// last level, which stays the frontier once every level is done, pays nothing on a second clear either.
    /// </summary>
    [Theory]
    [InlineData(29)]
    [InlineData(1999)]
    public void AChaptersLastLevelPaysItsCoinsOnItsFirstClearOnly(int level)
    {
        // The frontier is the level itself, so the first pass is a true first clear.
        using var s = new ChallengeScene(frontier: level);
        var over = s.Game.ui.cgameOver!;
        var already = over.GetChildShow("AlreadyText").GameObject.GetComponentInChildren<Engine.UI.Label>(true)!;
        var paid = new List<int>();
        foreach (var _ in new[] { "first clear", "second clear" })
        {
            s.Open(level);
            var coins = s.Game.playerGold;
            // Clears the level directly, with no tile played, and the coins are measured around
            // this call only.
            s.Cg.SetLevelUp();
            paid.Add(s.Game.playerGold - coins);
            Assert.True(over.Active);
            // The payment was added just above, so a count of 1 means the first pass.
            Assert.Equal(paid.Count == 1 ? "Level complete!" : "Already completed!", already.Text);
            Assert.Equal(paid.Count == 1, over.GetChildShow("NextCoinBack").GameObject.ActiveSelf);
            over.OnClose();
            // The next pass opens the level again, so the panel must be gone and the menu back
            // first.
            s.F.RunUntil(() => !over.Active && s.Game.gameStatus == Lintavo.Puzzle.TolvicConst.MENU, 600);
        }
        Assert.Equal([ConstManager.Challenge_Pack_Reward_Coins, 0], paid);
    }

    /// <summary>
    /// Frames per star fall as the gain grows: 5 stars take 10 frames (two each), 30 take 30 (one
    /// each) and 50 take 25 (half each), so the largest gain here counts faster than 30 does.
    /// </summary>
    [Theory]
    [InlineData(5, 10)]
    [InlineData(15, 22)]
    [InlineData(30, 30)]
    [InlineData(50, 25)]
    [InlineData(1, 2)]
    public void StarCountTakesItsFrames(int gain, int frames) => Assert.Equal(frames, UICGameOver.CountFrames(gain));

    [Theory]
    // frontier: the chapter in progress, its progress text, the title of its first level
    [InlineData(0, 0, "0/10")]
    [InlineData(10, 1, "0/10")]
    [InlineData(37, 3, "7/10")]
    [InlineData(1995, 199, "5/10")]
    public void ListOpensAtTheChapterInProgressExpandedWithItsProgress(int frontier, int chapter, string progress)
    {
        using var s = new ChallengeScene(frontier: frontier);
        s.Game.ui.cLevel!.OnOpenCLevel(frontier, 0);
        // The list needs a few frames to lay out its rows before one can be fetched by index.
        s.F.Host.RunFrames(3);
        var list = s.Game.ui.cLevel.mLoopListView!;
        var row = list.GetShownItemByIndex(chapter)!.GameObject.GetComponent<ListItem8>()!;
        Assert.True(row.mIsExpand);
        // The chapter's row stands at the top of the list, the last chapter's too.
        var view = ScreenRects.World(list.Scroll!.RectTransform!);
        Assert.Equal(view.YMax, ScreenRects.World(row.RectTransform!).YMax, 1f);
        Assert.Equal($"CHAPTER {chapter + 1}", row.mNameText!.Text);
        Assert.Equal(progress, row.mProgress!.Text);
        var first = row.Childs[0];
        Assert.Equal(chapter * 10, first.childLevelId);
        var title = s.Cg.GetLevelTips(chapter * 10);
        // Needed for the check on the name's end below, which an empty title would pass whatever
        // the name.
        Assert.NotEmpty(title);
        Assert.StartsWith($"{chapter * 10 + 1}: ", first.nameText);
        Assert.EndsWith(title, first.nameText);
        var current = row.Childs[frontier % 10];
        Assert.True(current.imgPlay!.GameObject.ActiveSelf);
        // A frontier on the tenth cell has no next cell in its row, and index 10 would be out of
        // range.
        if (frontier % 10 < 9)
            Assert.True(row.Childs[frontier % 10 + 1].imgState!.GameObject.ActiveSelf);
        // Far fewer rows than chapters are ever made.
        Assert.True(list.CreatedCount < 10, $"{list.CreatedCount} rows");
        Assert.Equal(Lintavo.Puzzle.TolvicConst.CLEVEL, s.Game.gameStatus);
    }

    [Fact]
    public void TheShippedLevelsAreTheVersionTheGameAsksForAndEachLevelOfAChapterHasItsOwnTitle()
    {
        using var s = new ChallengeScene(frontier: 0);
        Assert.Equal(ConstManager.CGame_Level_Version, s.Cg.levelAssets!.Version);
        // The first, a middle and the last of the 200 chapters; chapter 199 covers levels 1990 to
        // 1999.
        foreach (var chapter in new[] { 0, 57, 199 })
        {
            var titles = Enumerable.Range(chapter * 10, 10).Select(s.Cg.GetLevelTips).ToList();
            Assert.DoesNotContain("", titles);
            Assert.Equal(10, titles.Distinct().Count());
        }
    }

    /// <summary>
    /// A level cell's tile fills its rectangle (a picture stretched over a cell of another shape is nine-sliced, else
    /// its clear rim and corners grow with it), and its name and marks stand inside that tile, off its ends.
    /// </summary>
    [Fact]
    public void ALevelCellsNameAndMarksStandInsideItsTile()
    {
        // Frontier 3 puts cleared, current and locked cells in the one row, so the different marks
        // all get measured.
        using var s = new ChallengeScene(frontier: 3);
        s.Game.ui.cLevel!.OnOpenCLevel(3, 0);
        s.F.Host.RunFrames(3);
        var row = s.Game.ui.cLevel.mLoopListView!.GetShownItemByIndex(0)!.GameObject.GetComponent<ListItem8>()!;
        const float clearance = 10;
        var faults = new List<string>();
        foreach (var cell in row.Childs)
        {
            // The pattern also fails on a cell with no image or no sprite, so those are reported
            // too.
            if (cell.GameObject.GetComponent<Lintavo.Engine.UI.Image>() is not { Sprite.HasBorder: true })
                faults.Add($"{cell.Name}'s tile is stretched whole");
            var c = ScreenRects.World(cell.RectTransform!);
            // Only the left and right ends are drawn in: a cell 100 wide leaves 80 for its parts,
            // at full height.
            var inner = new Lintavo.Engine.Core.RectF(c.X + clearance, c.Y, c.Width - 2 * clearance, c.Height);
            foreach (var part in new Lintavo.Engine.UI.Graphic?[] { cell.txtChildName, cell.imgPlay, cell.imgComplete, cell.imgState })
            {
                // Parts that are absent or hidden in this cell's state are passed over.
                if (part is not { GameObject.ActiveSelf: true })
                    continue;
                var r = ScreenRects.World(part.RectTransform!);
                if (!ScreenRects.Inside(r, inner))
                    faults.Add($"{cell.Name}/{part.Name} {r} is not {clearance}px in from the ends of {c}");
            }
        }
        // Faults are gathered first, so one run names every part that stands wrong.
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void ExpandingAnotherChapterCollapsesTheOneOpen()
    {
        using var s = new ChallengeScene(frontier: 37);
        var level = s.Game.ui.cLevel!;
        level.OnOpenCLevel(37, 0);
        s.F.Host.RunFrames(2);
        var list = level.mLoopListView!;
        // The list makes rows only near its view, so it is moved to the chapter before its row is
        // fetched.
        list.MovePanelToItemIndex(1);
        s.F.Host.RunFrames(2);
        var cleared = list.GetShownItemByIndex(1)!.GameObject.GetComponent<ListItem8>()!;
        cleared.OnExpandBtnClicked();
        s.F.Host.RunFrames(20);
        Assert.True(cleared.mIsExpand);
        // Chapter 3 may have no row on show by now, so its state is read from the data source.
        Assert.False(DataSourceMgr.Get!.GetItemDataByIndex(3)!.mIsExpand);
        // Chapter 10 lies past the frontier's chapter 3, so clicking its row must leave it
        // collapsed.
        var locked = DataSourceMgr.Get.GetItemDataByIndex(10)!;
        list.MovePanelToItemIndex(10);
        s.F.Host.RunFrames(2);
        list.GetShownItemByIndex(10)!.GameObject.GetComponent<ListItem8>()!.OnExpandBtnClicked();
        Assert.False(locked.mIsExpand);
    }

    [Fact]
    public void ALevelChosenInTheListOpensAsAReplayBelowTheFrontier()
    {
        using var s = new ChallengeScene(frontier: 37);
        s.Game.ui.cLevel!.OnOpenCLevel(37, 0);
        s.F.Host.RunFrames(3);
        var row = s.Game.ui.cLevel.mLoopListView!.GetShownItemByIndex(3)!.GameObject.GetComponent<ListItem8>()!;
        // Cell 2 of chapter 3 is level 3 x 10 + 2 = 32, below the frontier 37 and so a replay.
        row.Childs[2].GetLevelIndex();
        s.WaitIdle();
        Assert.Equal(32, s.Cg.selectLevel);
        Assert.True(s.Cg.gameData.isRepeat);
        Assert.False(s.Game.ui.cLevel.Active);
        // A locked cell opens nothing.
        s.Cg.OnCloseGame(ConstManager.OpenChallenge_CLevel);
        s.F.RunUntil(() => s.Game.ui.cLevel.Active, 300);
        // The list has been closed and reopened, so the row is fetched again instead of trusting
        // the earlier one.
        row = s.Game.ui.cLevel.mLoopListView!.GetShownItemByIndex(3)!.GameObject.GetComponent<ListItem8>()!;
        // Cell 9 is level 39, past the frontier; the frames after it give a wrong opening time to
        // show.
        row.Childs[9].GetLevelIndex();
        s.F.Host.RunFrames(5);
        Assert.True(s.Game.ui.cLevel.Active);
    }

    [Fact]
    public void HelpKeepsItsTextureForThirtySecondsAfterClosing()
    {
        using var s = new ChallengeScene(frontier: 20);
        var help = s.Game.ui.cHelp!;
        help.platLevel = 2;
        help.SetHelpOpen();
        // The picture is enabled some frames after opening, and the texture is read only then.
        s.F.RunUntil(() => help.arrShowImage[0]!.Enabled, 120);
        var texture = help.showTexture;
        Assert.NotNull(texture);
        Assert.True(help.videoPlayer!.IsPlaying);
        help.OnClose();
        s.F.RunUntil(() => !help.Active, 120);
        // Twenty seconds is inside the limit, so reopening must give the very same texture object;
        // the 31 seconds run later are past it and must release it.
        s.F.Host.RunFor(20);
        help.SetHelpOpen();
        Assert.Same(texture, help.showTexture);
        help.OnClose();
        s.F.RunUntil(() => !help.Active, 120);
        s.F.Host.RunFor(31);
        Assert.False(help.isInit);
        Assert.Null(help.showTexture);
    }
}

/// <summary>
/// Covers the menu's two Challenge buttons in one session, one after the other, so leaving the
/// board must also bring the menu back to a state from which the list can open.
/// </summary>
public sealed class ChallengeMenuEntryTests
{
    [Fact]
    public void MenuChallengeButtonOpensTheFrontierLevelAndTheListButtonTheList()
    {
        using var s = new ChallengeScene(frontier: 12);
        var menu = s.Game.ui.menu!;
        menu.OnMenuChallenge();
        s.WaitIdle();
        Assert.Equal(12, s.Cg.selectLevel);
        Assert.False(s.Cg.gameData.isRepeat);
        Assert.True(Lintavo.Foundation.SaveManager.IsEnterCGame);
        // The argument picks the screen to return to: here the menu, while OpenChallenge_CLevel
        // leads back to the list.
        s.Cg.OnCloseGame(ConstManager.OpenChallenge_Menu);
        // Both conditions are awaited, so that the list is not opened while the board is still
        // active.
        s.F.RunUntil(() => s.Game.gameStatus == Lintavo.Puzzle.TolvicConst.MENU && !s.Cg.Active, 300);
        menu.OnMenuCLevel();
        s.F.Host.RunFrames(2);
        Assert.True(s.Game.ui.cLevel!.Active);
        Assert.Equal(Lintavo.Puzzle.TolvicConst.CLEVEL, s.Game.gameStatus);
    }
}
