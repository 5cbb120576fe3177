using Lintavo.Challenge;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Online;
using Lintavo.Puzzle;
using Lintavo.Puzzle.Hints;
using Lintavo.Shop;
using Lintavo.UI;

namespace Lintavo.Tests.Challenge;

/// <summary>
/// The Challenge dialogs and screens as shown: every button inside its box, every text inside its button or box, no
/// text the colour of what lies under it, and a dialog over a dimmed screen.
/// </summary>
public sealed class ChallengeLayoutTests
{
    private sealed class NoVideo : IRewardedVideo
    {
        public bool IsLoaded => true;
        public bool HasHighReward => true;
        public void Show(int rewardKind, Action<bool> answered) { }
    }

    private static void AssertSound(ChallengeScene s, Transform screen, RectTransform box, bool dimmed)
    {
        var problems = ScreenLayout.Check(s.Game.rootRect!.Transform, screen, box, dimmed);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static RectTransform Window(ChallengeScene s) => s.Game.rootRect!;

    /// <summary>Videos loaded as the layout needs: none, any unit, or the high-value unit.</summary>
    private static void Videos(ChallengeScene s, bool any, bool high)
    {
        var ads = MPubManager.ins!;
        var units = ads._rewardedVideoAdUnits.ToList();
        for (var i = 0; i < units.Count; i++)
            ads.Info(units[i]).isLoaded = i == 0 ? high : any;
        s.Game.ui.newShop!.rewardedVideo = new NoVideo();
        UIShop.ins = s.Game.ui.newShop;
    }

    public static TheoryData<string, int, int> Layouts() => new()
    {
        { "replay", 540, 960 }, { "level video", 540, 960 }, { "chapter coins", 540, 960 }, { "ladder coins", 540, 960 },
        { "ladder item", 540, 960 }, { "chapter, no video", 540, 960 },
        // A window wider than the layout and one taller.
        { "chapter coins", 800, 700 }, { "chapter coins", 480, 1040 },
    };

    /// <summary>Each button layout of the level-complete screen, once its entrance and the cup's face have played.</summary>
    [Theory]
    [MemberData(nameof(Layouts))]
    public void The_level_complete_panel_holds_its_parts_readably_over_the_dimmed_board(string layout, int width, int height)
    {
        using var s = new ChallengeScene(frontier: 20, coins: layout == "level video" ? 50 : 500, width: width, height: height).Open();
        var over = s.Game.ui.cgameOver!;
        Videos(s, any: layout != "chapter, no video", high: layout is "ladder coins" or "ladder item" or "chapter coins");
        over.levelRewardKind = layout == "ladder item" ? 1 : 0;
        var (level, replay) = layout switch
        {
            "replay" => (8, true),
            "chapter coins" or "chapter, no video" => (19, false),
            _ => (20, false),
        };
        over.OnOpen(level, ConstManager.Challenge_Level_Count, 2, replay);
        s.F.RunUntil(() => !Cuting.GetRaycast(), 600);
        s.F.Host.RunFor(1.5);
        int expected = layout switch
        {
            "replay" or "chapter, no video" => 0,
            "level video" => 1,
            "chapter coins" => 2,
            "ladder coins" => 3,
            _ => 4,
        };
        Assert.Equal(expected, over.animKind);
        var panel = (RectTransform)over.Transform.Find("Panel")!;
        AssertSound(s, over.Transform, panel, dimmed: true);
        // The cup stands whole where it dropped once its face has played: the resting cup with that face.
        var rest = over.GetChildShow("CupBack0");
        Assert.True(rest.GameObject.ActiveInHierarchy);
        Assert.False(over.GetChildShow("CupBack").GameObject.ActiveSelf);
        Assert.Same(Lintavo.Foundation.SpriteManager.GetGameOverCupFace(over.nowCupIdx == 2 ? 1 : 0), rest.GetComponent<Image>()!.Sprite);
        Assert.True(ScreenRects.Inside(ScreenRects.World(rest), ScreenRects.World(panel)));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(40)]
    public void The_jar_panel_is_readable_full_or_not(int words)
    {
        using var s = new ChallengeScene(frontier: 20).Open();
        s.Cg.CollectExtraReward(words, 0);
        s.Cg.OnOpenExtra();
        var jar = s.Game.ui.cextraWord!;
        s.F.RunUntil(() => !Cuting.GetRaycast(), 300);
        Assert.Equal(words >= jar.maxExtraCount, jar.objBtnCollect!.ActiveSelf);
        AssertSound(s, jar.Transform, (RectTransform)jar.Transform.Find("Panel")!, dimmed: true);
    }

    [Fact]
    public void The_help_dialog_is_readable_over_the_board()
    {
        using var s = new ChallengeScene(frontier: 20).Open();
        var help = s.Game.ui.cHelp!;
        help.SetHelpOpen();
        s.F.RunUntil(() => !Cuting.GetRaycast(), 300);
        AssertSound(s, help.popup!.Transform, (RectTransform)help.popup.Transform.Find("Panel")!, dimmed: true);
    }

    /// <summary>Boards of two, three and four rows, with their title and help buttons, then in pick mode.</summary>
    [Theory]
    [InlineData(25, 540, 960)]
    [InlineData(300, 540, 960)]
    [InlineData(1500, 540, 960)]
    [InlineData(1999, 540, 960)]
    [InlineData(1999, 800, 700)]
    [InlineData(1999, 480, 1040)]
    public void The_board_and_its_pick_mode_are_readable(int level, int width, int height)
    {
        using var s = new ChallengeScene(frontier: level, coins: 900, width: width, height: height).Open();
        Assert.True(s.Cg.gameData.IsNewLevel);
        var board = s.Cg.content!.Transform;
        AssertSound(s, board, Window(s), dimmed: false);
        // Every row stands clear of the title lines above and the help buttons below.
        var title = ScreenRects.World(s.Cg.gameCNTipsText!.Rect);
        var helps = ScreenRects.World(s.Cg.hintCharBtn!.RectTransform!);
        foreach (var tile in s.Cg.listItemUse)
        {
            var r = ScreenRects.World(tile.RectTransform!);
            Assert.True(r.YMax < title.Y && r.Y > helps.YMax, $"tile {tile.Name} {r} runs into the title {title} or the help buttons {helps}");
        }
        s.Cg.OnPickChar();
        s.F.Host.RunFor(1);
        Assert.True(board.Find("PickHint")!.GameObject.ActiveSelf);
        AssertSound(s, board, Window(s), dimmed: false);
    }

    [Fact]
    public void The_pause_fan_over_the_board_is_readable()
    {
        using var s = new ChallengeScene(frontier: 25).Open();
        s.Cg.OnGamePause();
        s.F.RunUntil(() => !Cuting.GetRaycast() && s.Game.ui.gameSettingUi!.GameObject.ActiveSelf, 300);
        s.F.Host.RunFor(1);
        AssertSound(s, s.Game.ui.gameSettingUi!.Transform, Window(s), dimmed: true);
    }

    /// <summary>The list at the chapter in progress, and flung far down to the locked chapters.</summary>
    [Theory]
    [InlineData(25, 0f)]
    [InlineData(25, 60000f)]
    [InlineData(1995, 0f)]
    public void The_level_list_is_readable_where_it_opens_and_flung_far(int frontier, float fling)
    {
        using var s = new ChallengeScene(frontier: frontier);
        var list = s.Game.ui.cLevel!;
        list.OnOpenCLevel(frontier, 0);
        s.F.Host.RunFrames(3);
        if (fling > 0)
        {
            var scroll = list.mLoopListView!.Scroll!;
            scroll.Velocity = new System.Numerics.Vector2(0, fling);
            s.F.Host.RunFor(3);
        }
        AssertSound(s, list.content!.Transform, Window(s), dimmed: false);
    }

    [Fact]
    public void The_menus_challenge_button_reads_on_its_own_art()
    {
        using var s = new ChallengeScene(frontier: 25);
        s.F.Host.RunFor(2);
        var button = (RectTransform)s.Game.ui.menu!.btnChallengeRect!;
        AssertSound(s, button, button, dimmed: false);
    }

    /// <summary>
    /// The coached free magic word of level 9: its button says it is free, the bubble leaves every row in view, and
    /// once used the button shows its price again.
    /// </summary>
    [Fact]
    public void The_free_magic_word_lesson_says_free_and_keeps_the_rows_in_view()
    {
        using var s = new ChallengeScene(frontier: 8, coins: 0).Open();
        var coach = s.Game.ui.course!;
        s.F.RunUntil(() => coach.Active && !Cuting.GetRaycast(), 300);
        s.F.Host.RunFor(1);
        var magic = s.Cg.magicWordBtn!;
        Assert.Equal(CGameManager.FreeText, magic.priceLabel!.Text);
        Assert.True(magic.priceParentObj!.ActiveSelf);
        var bubble = coach.BubbleWorldRect()!.Value;
        foreach (var row in s.Cg.listWordUse)
            Assert.False(bubble.Overlaps(ScreenRects.World(row.RectTransform!)), $"the bubble {bubble} covers row {row.inListIndex}");
        s.Cg.OnHintWord();
        s.F.Host.RunFor(1);
        Assert.Equal(0, s.Game.playerGold);
        Assert.Equal(UIHintButton.Price(UIHintButton.ButtonType.Challenge_Magic).ToString(), magic.priceLabel.Text);
    }
}
