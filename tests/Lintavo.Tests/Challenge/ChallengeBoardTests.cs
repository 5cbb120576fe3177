/*
 * Plays the word-swapping challenge through a built scene. Each test makes a ChallengeScene at a
 * chosen frontier level, often with set coins or seeded preferences, drives it with drags, taps,
 * hint calls or the back key, and then reads the board, the gold, the saved values or the screens
 * shown. Moves and hints take time to play out, so tests wait for idle, run frames or run until a
 * condition holds before reading the result. Two small classes at the end cover the back key and
 * the drawing order of the tiles.
 */
using Lintavo.Challenge;
using Lintavo.Shop;
using Data = Lintavo.Challenge.CGameManager.CGameData;

namespace Lintavo.Tests.Challenge;

public sealed class ChallengeBoardTests
{
    [Fact]
    public void CoachedFirstLevelTakesOnlyItsTwoTilesAndOneSwapSolvesAndLocksBothRows()
    {
        using var s = new ChallengeScene(frontier: 0).Open();
        Assert.Equal(ConstManager.CGame_Course_0, s.Cg.courseIndex);
        // The shipped first level is titled: its coached tiles are 1 and 3, and swapping them spells both rows.
        Assert.True(s.Cg.gameData.IsNewLevel);
        s.Tap(0); // not one of the coached tiles
        Assert.Null(s.Cg.nowPickItem);
        s.Drag(1, 3);
        Assert.Equal(ConstManager.CGame_Course_1, s.Cg.courseIndex);
        s.F.RunUntil(() => s.Game.ui.cgameOver!.Active, 600);
        Assert.True(s.Cg.board!.Locked.All(l => l), "both rows lock");
        // Clearing the frontier level moves the frontier from 0 to 1, and the next assert checks
        // that the saved value moved with it.
        Assert.Equal(1, s.Cg.nowPlayLevel);
        Assert.Equal(1, s.F.Prefs.GetInt(CGameManager.KeyNowLevel, 0));
        Assert.Equal(2, s.Game.gamePoints);
    }

    [Fact]
    public void SecondCoachedLevelRunsTwoStepsAndADropIntoSpaceKeepsTheStep()
    {
        using var s = new ChallengeScene(frontier: 1).Open();
        Assert.Equal(ConstManager.CGame_Course_1, s.Cg.courseIndex);
        s.Drag(0, 3);
        Assert.Equal(ConstManager.CGame_Course_2, s.Cg.courseIndex);
        // The first swap must have played out before the next drag starts.
        s.WaitIdle();
        // The drop point is far above the tiles' parent, over no tile, so no swap happens and the
        // tutorial must stay on its step.
        s.Drag(4, null, s.Cg.childParent!.TransformPoint(new System.Numerics.Vector3(0, 1200, 0)));
        s.WaitIdle();
        Assert.Equal(ConstManager.CGame_Course_2, s.Cg.courseIndex);
        s.Drag(4, 5);
        Assert.Equal(ConstManager.CGame_Course_3, s.Cg.courseIndex);
        s.F.RunUntil(() => s.Game.ui.cgameOver!.Active, 600);
    }

    [Fact]
    public void MagicWordOnTheEighthLevelIsFreeAndEndsTheTutorial()
    {
        // With no coins the call could not be paid for in gold, so the hinted row below shows that
        // the tutorial's use costs nothing.
        using var s = new ChallengeScene(frontier: CGameManager.course3Level, coins: 0).Open();
        Assert.Equal(ConstManager.CGame_Course_3, s.Cg.courseIndex);
        s.Cg.OnHintWord();
        Assert.Equal(4, s.Cg.courseIndex);
        Assert.Equal(0, s.Game.playerGold);
        Assert.True(s.Cg.gameData.IsHintWord(0));
        Assert.Equal(0, s.Cg.magicWordBtn!.HintCount);
    }

    [Theory]
    // coins, hint items: coins after, items after, coins counted as spent, shop opened
    [InlineData(500, 0, 400, 0, 100, false)]
    [InlineData(50, 1, 50, 0, 0, false)]
    [InlineData(50, 0, 50, 0, 0, true)]
    public void LetterHintPaysWithAnItemFirstThenCoinsElseOpensTheShop(int coins, int items, int coinsAfter, int itemsAfter,
        int spent, bool shop)
    {
        // Traced by row: 500 coins and no item pay 100 and leave 400; 50 coins and one item use
        // the item and keep the coins; 50 coins and no item cannot pay, so the shop opens and
        // nothing is revealed.
        using var s = new ChallengeScene(frontier: 20, coins: coins, seed: p => p.SetInt("ChallengeHintCount", items)).Open();
        // The spent total keeps running, so only its difference across the hint is compared.
        var used = s.Game.useCoinsAll;
        // The target is read before the hint because revealing it changes what NextHintPosition
        // returns.
        var target = s.Cg.board!.NextHintPosition();
        s.Cg.OnHintChar();
        s.WaitIdle();
        Assert.Equal(coinsAfter, s.Game.playerGold);
        Assert.Equal(itemsAfter, s.Cg.hintCharBtn!.HintCount);
        Assert.Equal(spent, s.Game.useCoinsAll - used);
        Assert.Equal(shop, s.Game.ui.newShop!.Active);
        Assert.Equal(!shop, s.Cg.board.IsRevealed(target));
        if (!shop)
        {
            // Revealing a place also brings its right letter there, so the tile and the target
            // must now agree.
            Assert.Equal(s.Cg.board.RightLetter(target), s.Cg.board.LetterAt(target));
            Assert.True(s.Cg.gameData.IsHintChar(target));
        }
    }

    [Fact]
    public void PickWithExactlyItsPriceRevealsTheTappedTileAndIgnoresALockedOne()
    {
        // Holding exactly the price is the boundary case: it must be enough, and it leaves 0.
        using var s = new ChallengeScene(frontier: 20, coins: ConstManager.CGame_Pick_Coins).Open();
        s.Cg.OnPickChar();
        Assert.Equal(ConstManager.CGame_Opera_PickHint, s.Cg.operateStatus);
        s.Cg.board!.Reveal(0);
        s.Cg.OnPointDownItem(s.Cg.listItemUse[0]);
        Assert.Equal(ConstManager.CGame_Opera_PickHint, s.Cg.operateStatus);
        // The gold is still whole here, so neither entering pick mode nor tapping a revealed tile
        // is charged; payment comes with a successful reveal.
        Assert.Equal(ConstManager.CGame_Pick_Coins, s.Game.playerGold);
        s.Cg.OnPointDownItem(s.Cg.listItemUse[2]);
        s.WaitIdle();
        Assert.Equal(0, s.Game.playerGold);
        Assert.True(s.Cg.board.IsRevealed(2));
        Assert.Equal(s.Cg.board.RightLetter(2), s.Cg.board.LetterAt(2));
    }

    [Fact]
    public void MagicWordUsesAnItemThenSaysAllHintedWhenEveryRowShowsItsLetters()
    {
        using var s = new ChallengeScene(frontier: 20, coins: 1000, seed: p => p.SetInt("ChallengeMagicCount", 1)).Open();
        var rows = s.Cg.listWordUse.Count;
        var hidden = s.Cg.listWordUse[0].listTipsCharRect[0];
        Assert.False(hidden.GameObject.ActiveSelf);
        s.Cg.OnHintWord();
        s.WaitIdle();
        // Extra time after idle lets the stars finish raising the letters before their positions
        // are measured.
        s.F.Host.RunFor(1.5f);
        Assert.Equal(0, s.Cg.magicWordBtn!.HintCount);
        Assert.Equal(1000, s.Game.playerGold);
        // The stars have raised the first row's letters, each 190 above its tile, showing the row's target.
        var row = s.Cg.listWordUse[0];
        Assert.All(row.listItem, tile =>
        {
            var letter = row.listTipsCharRect[tile.inWordIndex];
            Assert.True(letter.GameObject.ActiveSelf);
            Assert.Equal(row.listTipsCharOldPos[tile.inWordIndex].Y + 190, letter.LocalPosition.Y, 1);
            Assert.Equal(row.rightWord[tile.inWordIndex].ToString(), row.listTipsText[tile.inWordIndex]!.Text);
        });
        // Starts at 1 because the seeded item paid for the first row. The remaining rows cost
        // coins, hence the (rows - 1) in the sum below.
        for (var i = 1; i < rows; i++)
        {
            s.Cg.OnHintWord();
            s.WaitIdle();
        }
        Assert.Equal(1000 - (rows - 1) * ConstManager.CGame_Magic_Coins, s.Game.playerGold);
        // Every row is hinted by now, so one more call must take nothing and only show a dialog.
        var before = s.Game.playerGold;
        s.Cg.OnHintWord();
        Assert.Equal(before, s.Game.playerGold);
        Assert.True(Lintavo.UI.Dialogs.HasShowDialog());
    }

    [Fact]
    public void AReplayWritesNoneOfTheFrontiersProgress()
    {
        // The frontier is 10 and level 3 is opened, which makes this a replay. The seeded text
        // stands for the frontier's saved board and must come through untouched.
        using var s = new ChallengeScene(frontier: 10, seed: p =>
        {
            p.SetInt(Data.KeySaveLevel, 10);
            p.SetString(Data.KeyNowCharStr, "SAVED");
        }).Open(3);
        Assert.True(s.Cg.gameData.isRepeat);
        var letters = s.Letters;
        var a = Enumerable.Range(0, s.Cg.board!.Count).First(k => s.Cg.board.CanMove(k));
        // The second tile must hold a different letter, or the swap would leave the row of letters
        // the same and the NotEqual check below would fail.
        var b = Enumerable.Range(0, s.Cg.board.Count).First(k => k != a && s.Cg.board.CanMove(k) && s.Cg.board.LetterAt(k) != s.Cg.board.LetterAt(a));
        s.Drag(a, b);
        s.WaitIdle();
        Assert.NotEqual(letters, s.Letters);
        // The challenge is closed before the preferences are read, so a write made on closing
        // would be caught too.
        s.Cg.Active = false;
        Assert.Equal("SAVED", s.F.Prefs.GetString(Data.KeyNowCharStr, ""));
        Assert.Equal(10, s.F.Prefs.GetInt(Data.KeySaveLevel, -1));
        Assert.Equal(10, s.Cg.nowPlayLevel);
    }

    [Fact]
    public void ALevelThatCannotBeReadNeverOpensAndThePlayerStays()
    {
        using var s = new ChallengeScene(frontier: 0);
        // The bundle is replaced before opening, so level 5 comes from the text built in
        // EmptyBundle.
        s.Cg.levelAssets = Engine.Assets.AssetBundle.LoadFromBytes(EmptyBundle());
        s.Cg.OnOpenGame(ConstManager.OpenChallenge_Menu, 5);
        s.F.Host.RunFrames(30);
        Assert.False(s.Cg.Active);
        Assert.NotEqual(Lintavo.Puzzle.TolvicConst.CHALLENGE, s.Game.gameStatus);
        Assert.False(Lintavo.UI.Cuting.GetRaycast());
        Assert.True(Lintavo.UI.Dialogs.HasShowDialog());
        Assert.Empty(s.Cg.listItemUse);
    }

    [Theory]
    // frontier with every level done, level chosen (-1 the frontier): level shown, frontier and flag after
    [InlineData(1839, -1, 1840, 1840, false)]
    [InlineData(1999, -1, 1999, 1999, true)]
    [InlineData(1999, 5, 5, 1999, true)]
    [InlineData(1839, 5, 5, 1839, true)]
    public void AllDoneOpensTheLevelAfterTheFrontierWhenOneFollowsIt(int frontier, int chosen, int shown, int frontierAfter,
        bool allOverAfter)
    {
        // With the all-done flag set, frontier 1839 has a level after it, so 1840 opens, becomes
        // the frontier and clears the flag. After 1999 none follows, so it stays. A chosen level 5
        // leaves both frontier and flag alone.
        using var s = new ChallengeScene(frontier, seed: p => p.SetInt(CGameManager.KeyAllOver, 1))
            .Open(chosen, ConstManager.OpenChallenge_Menu);
        Assert.Equal((shown, frontierAfter, allOverAfter), (s.Cg.selectLevel, s.Cg.nowPlayLevel, s.Cg.isAllOver));
        // The saved values are checked as well as those in memory; the -1 default keeps a missing
        // frontier key from passing.
        Assert.Equal((frontierAfter, allOverAfter),
            (s.F.Prefs.GetInt(CGameManager.KeyNowLevel, -1), s.F.Prefs.GetInt(CGameManager.KeyAllOver, 0) == 1));
        // Only a level below the frontier is a replay: 5 against 1999 is one, 1999 against itself
        // is not.
        Assert.Equal(shown < frontierAfter, s.Cg.gameData.isRepeat);
    }

    /// <summary>
    /// Despite its name, the bundle holds a manifest and one level. That level's letters, TDCOAX,
    /// have an X where CAT and DOG need a G.
    /// </summary>
    private static byte[] EmptyBundle()
    {
        using var ms = new MemoryStream();
        // The archive writes its directory when disposed, so this block must end before ToArray.
        // The last argument leaves the memory stream open for that call.
        using (var zip = new System.IO.Compression.ZipArchive(ms, System.IO.Compression.ZipArchiveMode.Create, true))
        {
            // An archive in create mode allows one open entry at a time, so this writer has to
            // close before the next entry is made.
            using (var w = new StreamWriter(zip.CreateEntry("manifest.json").Open()))
                w.Write("{\"name\":\"cgamelevels\",\"version\":52,\"assets\":[\"" + CGameManager.LevelAssetName(5) + "\"]}");
            using (var l = new StreamWriter(zip.CreateEntry(CGameManager.LevelAssetName(5)).Open()))
                l.Write("2\nCAT\nDOG\nTDCOAX\n000000\n0\n");
        }
        return ms.ToArray();
    }
}

public sealed class ChallengeBackKeyTests
{
    [Fact]
    public void BackKeyOnTheBoardOpensThePauseMenuAndInPickModeCancelsThePick()
    {
        using var s = new ChallengeScene(frontier: 20).Open();
        s.Cg.OnPickChar();
        s.F.Back();
        s.F.Host.RunFrames(2);
        Assert.Equal(ConstManager.CGame_Opera_Normal, s.Cg.operateStatus);
        // The press that cancels the pick must not open the menu as well; that takes the second
        // press.
        Assert.False(s.Game.ui.gameSettingUi!.GameObject.ActiveSelf);
        s.F.Back();
        s.F.Host.RunFrames(2);
        Assert.True(s.Game.ui.gameSettingUi.GameObject.ActiveSelf);
    }
}

public sealed class ChallengeDrawOrderTests
{
    [Fact]
    public void TheDraggedTileDrawsAboveTheHoveredOneAndBothAboveTheRest()
    {
        using var s = new ChallengeScene(frontier: 20).Open();
        var parent = s.Cg.childParent!;
        // Something drawn over the tiles (the coach's hand) stays over them.
        var above = parent.GameObject.Scene!.CreateUIObject("Above", parent).Transform;
        // The dragged tile is the first in the list and the hovered one the last, so list order
        // alone would not put the dragged one on top.
        var dragged = s.Cg.listItemUse[0];
        var hovered = s.Cg.listItemUse[^1];
        dragged.SetPicked(2);
        hovered.SetPicked(1);
        s.Cg.ReorderItem();
        // Later siblings draw over earlier ones, so the end of this list is the top: the extra
        // object, then the dragged tile, then the hovered one.
        var order = parent.Children.ToList();
        Assert.Equal(order.Count - 1, order.IndexOf(above));
        Assert.Equal(order.Count - 2, order.IndexOf(dragged.Transform));
        Assert.Equal(order.Count - 3, order.IndexOf(hovered.Transform));
        // An unpicked tile stands for the rest here: each word row must come before it and so draw
        // beneath it.
        Assert.All(s.Cg.listWordUse, w => Assert.True(order.IndexOf(w.Transform) < order.IndexOf(s.Cg.listItemUse[1].Transform)));
    }
}
