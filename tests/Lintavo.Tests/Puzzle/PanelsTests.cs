/*
 * Exercises the panels around the game by calling their handlers on a real scene and letting the
 * host run long enough for the animations. The pause menu's fan is checked for position, order of
 * appearance and its single reward; the rating panel for when it may open by itself and when only
 * the settings can open it; the help panels for the pictures they hold in ABResManager. A separate
 * class at the end tests the row visibility rule with plain numbers.
 */
using System.Numerics;
using Lintavo.Foundation;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>The radial menu, the rate-us panel and the help panels on the real game scene.</summary>
[Collection(SingletonCollection.Name)]
public sealed class PanelsTests
{
    /// <summary>
    /// Button i sits at step * (i + 0.5) degrees: with a step of 18 the first is at 9 and the
    /// second at 27. Both coordinates are negative, so the fan spreads to the left and below its
    /// centre.
    /// </summary>
    [Theory]
    [InlineData(18f, new[] { 9f, 27f, 45f, 63f, 81f })]
    [InlineData(22f, new[] { 11f, 33f, 55f, 77f })]
    public void The_fan_buttons_sit_at_half_steps_on_a_500_unit_circle(float step, float[] degrees)
    {
        for (var i = 0; i < degrees.Length; i++)
        {
            var rad = degrees[i] * MathF.PI / 180f;
            var p = NGameSettingUI.FanPosition(step, i);
            Assert.Equal(-500 * MathF.Cos(rad), p.X, 3);
            Assert.Equal(-500 * MathF.Sin(rad), p.Y, 3);
        }
    }

    [Fact]
    public void The_pause_form_shows_its_five_buttons_and_they_pop_in_one_after_another()
    {
        using var f = new GameSceneFixture().Start();
        var menu = f.Game.ui.gameSettingUi!;
        f.Game.OnGamePause();
        Assert.Equal([0, 1, 8, 3, 4], menu.nbtns);
        // Checks the buttons outside the list too: they must be switched off, not merely left out
        // of the fan.
        for (var i = 0; i < menu.btns.Length; i++)
            Assert.Equal(Array.IndexOf(menu.nbtns, i) >= 0, menu.btns[i]!.ActiveSelf);
        Assert.Equal(0.1f, menu.PopStep(0.5f), 4);
        // With a step of 0.1 seconds, 0.15 is late enough for the first button to have begun
        // growing and too early for the fifth.
        f.Host.RunFor(0.15);
        Assert.True(menu.btns[0]!.Transform.LocalScale.X > 0);
        Assert.Equal(0f, menu.btns[4]!.Transform.LocalScale.X);
        f.Host.RunFor(1);
        Assert.Equal(1f, menu.btns[4]!.Transform.LocalScale.X, 3);
        Assert.Equal(NGameSettingUI.FanPosition(18, 4), menu.btns[4]!.Transform.LocalPosition);
    }

    [Fact]
    public void Rating_from_the_pause_menu_pays_50_coins_only_once()
    {
        using var f = new GameSceneFixture().Start();
        var menu = f.Game.ui.gameSettingUi!;
        var gold = f.Game.playerGold;
        menu.OnLoveIt();
        menu.OnLoveIt();
        Assert.Equal(gold + 50, f.Game.playerGold);
        Assert.Equal(1, f.Prefs.GetInt("SettingIsRate", 0));
        Assert.False(menu.goldRate!.ActiveSelf);
        Assert.True(TolvicGame.NotShowInter);
        // The flag is static and would otherwise carry over into later tests.
        TolvicGame.NotShowInter = false;
    }

    [Fact]
    public void After_love_it_the_automatic_ask_never_opens_but_the_settings_still_can()
    {
        using var f = new GameSceneFixture().Start();
        var fun = f.Game.ui.havingFun!;
        // Zeros for theme, pack and the last argument are the settings' way of opening the panel,
        // which is not bound to the once-per-pack rule.
        fun.SetHavingFun(0, 0, 0);
        Assert.True(fun.GameObject.ActiveSelf);
        fun.OnLoveIt();
        TolvicGame.NotShowInter = false;
        fun.OnFunClose();
        f.Host.RunFor(1);
        fun.SetHavingFun(2, 0, 5);
        Assert.False(fun.GameObject.ActiveSelf);
        // The refused showing must not be recorded for the pack either, so its key stays at 0.
        Assert.Equal(0, f.Prefs.GetInt("ShowLikeDialog_2_0", 0));
        fun.SetHavingFun(0, 0, 0);
        Assert.True(fun.GameObject.ActiveSelf);
        Assert.True(f.Prefs.GetInt(HavingFun.FirstShowRateKey, 0) == 1);
    }

    /// <summary>
    /// Theme 2 pack 0 and theme 3 pack 2 are on the list, theme 5 pack 0 is not. A second request
    /// for a listed pack stays closed, even though the first was only dismissed.
    /// </summary>
    [Theory]
    [InlineData(2, 0, true)]
    [InlineData(3, 2, true)]
    [InlineData(5, 0, false)]
    public void The_automatic_ask_opens_once_for_each_listed_pack(int theme, int pack, bool opens)
    {
        using var f = new GameSceneFixture().Start();
        var fun = f.Game.ui.havingFun!;
        fun.SetHavingFun(theme, pack, 5);
        Assert.Equal(opens, fun.GameObject.ActiveSelf);
        if (!opens)
            return;
        fun.OnFunClose();
        f.Host.RunFor(1);
        fun.SetHavingFun(theme, pack, 5);
        Assert.False(fun.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The boundary lies between two and three stars; from three on the ordinary question stays.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(5, false)]
    public void One_or_two_stars_turn_the_question_into_a_feedback_request(int stars, bool feedback)
    {
        using var f = new GameSceneFixture().Start();
        var fun = f.Game.ui.havingFun!;
        fun.SelectStar(stars);
        Assert.Equal(feedback ? HavingFun.FeedbackText : "Are you enjoying Lintavo?", fun.starText!.Text);
    }

    [Fact]
    public void A_settings_showing_closes_when_the_player_leaves_the_app()
    {
        using var f = new GameSceneFixture().Start();
        var fun = f.Game.ui.havingFun!;
        fun.SetHavingFun(0, 0, 0);
        f.Host.RunFor(1);
        f.Away(TimeSpan.FromSeconds(20));
        f.Host.RunFor(1.5);
        Assert.False(fun.GameObject.ActiveSelf);
    }

    [Fact]
    public void Opening_and_closing_the_help_leaves_no_pictures_in_the_cache()
    {
        using var f = new GameSceneFixture().Start();
        var help = f.Game.ui.nHelp!;
        help.SetOpen(0);
        // One reference is held while the help is open. Closing has to give it back after the
        // animation, which is why the counts are read 1.5 seconds later.
        Assert.Equal(1, ABResManager.ins!.RefCount("Help/help01.png"));
        Assert.NotNull(help.helpContentImage[0]!.Sprite);
        f.Host.RunFor(1);
        help.OnClose();
        f.Host.RunFor(1.5);
        Assert.False(help.GameObject.ActiveSelf);
        // A fresh UINHelp supplies the full list of picture paths, so pages that were not looked
        // at are checked as well.
        foreach (var name in new UINHelp().helpBasePath)
            Assert.Equal(0, ABResManager.ins.RefCount(name));
        Assert.Null(help.helpContentImage[0]!.Sprite);
    }

    [Fact]
    public void The_star_help_asks_for_its_numbered_pages()
    {
        using var f = new GameSceneFixture().Start();
        var help = f.Game.ui.starHelp!;
        help.SetOpen(0);
        for (var i = 0; i < help.helpContentImage.Length; i++)
            Assert.Equal(1, ABResManager.ins!.RefCount($"Help/starHelp{i}.png"));
    }
}

/// <summary>
/// A row 100 high may have its centre up to 50 outside the 960 range, so -50 and 1010 still draw
/// while -51 and 1011 do not.
/// </summary>
public sealed class CheckGraphicTests
{
    [Theory]
    [InlineData(-50f, true)]
    [InlineData(-51f, false)]
    [InlineData(1010f, true)]
    [InlineData(1011f, false)]
    [InlineData(480f, true)]
    public void A_row_within_half_its_height_of_an_edge_still_draws(float y, bool visible) =>
        Assert.Equal(visible, CheckGraphic.IsVisible(y, 100f, 960f));
}
