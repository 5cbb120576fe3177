/*
 * Plays sessions to their end in the side-game scene and checks what follows: the results, the
 * payout, the best score, and the ways out to the shop or the menu. PlayOut brings a session to
 * its end with a chosen score, taps go through the scene's own buttons, and FakeVideo decides how
 * a video request is answered. Gold is compared with the balance taken before the session, so the
 * checks do not depend on the starting amount.
 */
using Lintavo.SideGames;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Progression;
using Lintavo.UI;

namespace Lintavo.Tests.SideGames;

/// <summary>The end of a session: the continue by video, the results that pay the score, doubled coins, best scores.</summary>
[Collection(SingletonCollection.Name)]
public sealed class MiniGameOverTests
{
    [Fact]
    public void With_no_video_loaded_the_results_follow_the_overlay_pay_the_score_and_keep_a_new_best()
    {
        using var s = new SideGameScene(videoLoaded: false);
        var g = s.Games;
        var coins = s.Game.playerGold;
        s.PlayOut(3);
        // With no video to offer there can be no continue, so the results must come up without
        // that panel, and the button for doubling the coins is hidden too.
        Assert.False(g.rectContinue!.GameObject.ActiveSelf);
        Assert.True(g.rectOver!.GameObject.ActiveSelf);
        Assert.Equal(coins + 3, s.Game.playerGold);
        Assert.Equal(3, s.Puzzle.Prefs.GetInt("MiniGameBestScore0", -1));
        Assert.Equal(3, g.GetBestScore(0));
        Assert.False(s.Child(g.rectOver, "BtnGetVideo").GameObject.ActiveSelf);
        Assert.Equal(new System.Numerics.Vector2(540, 190), s.Child(g.rectOver, "BtnRestart").SizeDelta);
        Assert.Equal("x3", s.Child(g.rectOver, "ContentBack/CoinsText").GetComponent<Engine.UI.Label>()!.Text);

        // A lower score next session leaves the best alone and still pays.
        s.Tap(s.Child(g.rectOver, "BtnRestart"));
        // Restarting clears the score and brings the hearts back; the single hit that follows
        // makes the second score 1, below the best of 3.
        Assert.Equal(0, g.playScore);
        Assert.All(g.imgHearts, h => Assert.True(h.GameObject.ActiveSelf));
        s.WaitForQuestion();
        s.Hit();
        s.WaitForQuestion();
        for (var i = 0; i < 3; i++)
        {
            s.Miss();
            // The third miss takes the last heart, so no further question comes and waiting for
            // one would not end.
            if (i < 2)
                s.WaitForQuestion();
        }
        s.Puzzle.RunUntil(() => g.rectOver.GameObject.ActiveSelf, 240);
        // The 3 coins of the first session plus 1 of the second; the stored best stays at 3.
        Assert.Equal(coins + 4, s.Game.playerGold);
        Assert.Equal(3, s.Puzzle.Prefs.GetInt("MiniGameBestScore0", -1));
    }

    [Fact]
    public void Doubled_coins_pay_twice_the_score_once()
    {
        using var s = new SideGameScene();
        var g = s.Games;
        var coins = s.Game.playerGold;
        s.PlayOut(2);
        s.Puzzle.Host.RunFor(2.6);
        s.Video.Next = FakeVideo.Answer.No;
        s.Tap(s.Child(g.rectContinue, "BtnNoThanks"));
        // The score of 2 is paid as soon as the results show. The video then adds twice the score,
        // 4, as its "X4" label says, which makes 6 in all.
        Assert.Equal(coins + 2, s.Game.playerGold);
        var video = s.Child(g.rectOver, "BtnGetVideo");
        Assert.True(video.GameObject.ActiveSelf);
        Assert.Equal("X4", s.Child(g.rectOver, "BtnGetVideo/TextCoins").GetComponent<Engine.UI.Label>()!.Text);
        s.Video.Next = FakeVideo.Answer.Yes;
        s.Tap(video);
        Assert.Equal(coins + 6, s.Game.playerGold);
        Assert.False(video.GameObject.ActiveSelf);
        // Calls the reward handler again directly; the payout must happen once per session even if
        // the answer is delivered twice.
        g.OnRewardBack(2);
        Assert.Equal(coins + 6, s.Game.playerGold);
    }

    [Fact]
    public void The_shop_opened_from_the_results_shows_over_them_and_the_back_key_closes_only_the_shop()
    {
        using var s = new SideGameScene(videoLoaded: false);
        var g = s.Games;
        s.PlayOut(0);
        s.Tap(s.Child(g.rectOver, "BtnShop"));
        var shop = s.Game.ui.newShop!;
        s.Puzzle.RunUntil(() => shop.Active && !Cuting.GetRaycast(), 240);
        // A higher sibling index is drawn later, so the shop covers the results; it must also be
        // the dialog the game reports as showing, here checked just before the back key.
        Assert.True(shop.Transform.SiblingIndex > g.Transform.SiblingIndex);
        Assert.Same(shop.RectTransform, s.Game.GetDailogUIShow());
        s.Puzzle.Back();
        s.Puzzle.RunUntil(() => !shop.Active, 240);
        // A few more frames show that the same key press does not go on to close the game beneath
        // the shop.
        s.Puzzle.Host.RunFrames(3);
        Assert.True(g.Active);
        Assert.True(g.rectOver!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_back_key_on_the_results_closes_the_game_back_to_the_menu()
    {
        using var s = new SideGameScene(videoLoaded: false);
        var g = s.Games;
        s.PlayOut(0);
        Assert.True(g.rectOver!.GameObject.ActiveSelf);
        s.Puzzle.Back();
        s.Puzzle.RunUntil(() => !g.Active && !Cuting.GetRaycast(), 240);
        Assert.True(s.Game.ui.menu!.Active);
        Assert.Equal(Lintavo.Puzzle.TolvicConst.MENU, s.Game.gameStatus);
        // The key press must be used up by closing the game and not open the settings as well.
        Assert.False(s.Game.ui.gameSettingUi!.GameObject.ActiveSelf);
    }
}
