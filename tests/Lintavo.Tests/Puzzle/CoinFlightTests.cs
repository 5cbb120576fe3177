/*
 * Runs the real game scene frame by frame and checks the icons that fly to the coin, star and cup
 * counters. A payment has two steps: AddPlayerGold changes the balance at once, then AddFlyGold
 * only shows it, with the counter catching up when the coins land. The flights share
 * FlyNumberManager.ins, whose isAnim flag marks coin and star flights, and Cuting, whose raycast
 * blocker is raised before a payment and lowered by the end of the flight. Tests pick up the icons
 * right after launch, because the helper that finds them leaves out landed ones.
 */
using System.Globalization;
using Lintavo.Engine.Scene;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.UI;

namespace Lintavo.Tests.Puzzle;

[Collection(SingletonCollection.Name)]
public sealed class CoinFlightTests
{
    private static string Shown(NumberText counter) => counter.text!.Text;

    /// <summary>
    /// Invariant digits, so that the comparison with a counter's text doesn't depend on the
    /// machine's culture.
    /// </summary>
    private static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Landed icons are filtered out, and so are inactive ones, which may be waiting for reuse.
    /// Take the list before running frames if the icons are needed after landing.
    /// </summary>
    private static List<FlyControl> Flying(GameSceneFixture f) =>
        [.. FlyNumberManager.ins!.GetComponentsInChildren<FlyControl>().Where(c => c.GameObject.ActiveSelf && !c.Landed)];

    /// <summary>Pays <paramref name="coins"/> with the blocker raised, as the screens do, and records what the counter shows each frame.</summary>
    private static List<string> PayAndWatch(GameSceneFixture f, NumberText counter, int coins, out int icons)
    {
        Cuting.SetRaycast(true);
        f.Game.AddPlayerGold(coins, "Test_Add_Coins");
        f.Game.AddFlyGold(null, coins, 0, 0f);
        // Counted before any frame runs, while the whole launch is still in the air.
        icons = Flying(f).Count;
        var seen = new List<string>();
        // 120 frames must cover both the flight and the count that follows, since callers take the
        // last entry as the final total.
        for (var i = 0; i < 120; i++)
        {
            f.Host.RunFrames(1);
            seen.Add(Shown(counter));
        }
        return seen;
    }

    [Theory]
    [InlineData(500, 5)]
    [InlineData(3, 3)]
    public void A_payment_flies_at_most_five_coins_and_the_counter_counts_up_to_the_balance_when_they_land(int coins, int icons)
    {
        using var f = new GameSceneFixture().Returning().Start();
        // The returning player starts on the menu, so the menu counter is the one in front.
        var menu = f.Game.gameGold[TolvicGame.GoldMenu]!;
        var before = f.Game.playerGold;
        Assert.Equal(Text(before), Shown(menu));

        var seen = PayAndWatch(f, menu, coins, out var flown);

        Assert.Equal(icons, flown);
        // The balance has already changed here, but the counter must hold the old total until
        // coins land.
        Assert.Equal(Text(before), seen[0]);
        Assert.Equal(Text(before + coins), seen[^1]);
        var values = seen.Select(long.Parse).Distinct().ToList();
        // A jump would show two values, the old and the new total. A payment of 3 must show at
        // least three and one of 500 at least four.
        Assert.True(values.Count > (coins >= 15 ? 3 : 2), "counted over frames, not jumped: " + string.Join(",", values));
        // Equal to its own sorted copy, so the count never steps back.
        Assert.Equal(values.Order(), values);
        Assert.False(Cuting.GetRaycast(), "the end of the flight lowers the blocker");
        Assert.False(FlyNumberManager.ins!.isAnim);
        var label = menu.Transform.Parent!.Find("AddnumAnim")!.GameObject.GetComponent<AddnumAnim>()!;
        Assert.Equal(Text(coins), label.numText!.Text);
    }

    [Fact]
    public void The_blocker_stays_up_until_the_last_coin_lands()
    {
        using var f = new GameSceneFixture().Returning().Start();
        Cuting.SetRaycast(true);
        f.Game.AddPlayerGold(50, "Test_Add_Coins");
        f.Game.AddFlyGold(null, 50, 0, 0f);
        var last = f.Game.lastCoin!;
        // Stops at whichever comes first. If the blocker fell before the last coin landed, the
        // next assertion fails.
        f.RunUntil(() => last.Landed || !Cuting.GetRaycast());
        Assert.True(last.Landed);
        Assert.False(Cuting.GetRaycast());
        // The helper has already dropped landed coins, so this passes only when nothing is left in
        // the air.
        Assert.All(Flying(f), c => Assert.True(c.Landed));
    }

    [Fact]
    public void Coins_land_on_the_coin_icon_of_the_screen_in_front()
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.OnMenuPlay();
        f.RunUntil(() => !f.Game.blnAnimationToNext);
        // With -1 the target is that of the screen in front, here the game screen reached through
        // OnMenuPlay.
        var target = f.Game.GetGoldTextRect(-1)!;
        Assert.Equal("GoldIcon", target.GameObject.Name);
        Assert.Same(f.Game.gameGold[TolvicGame.GoldGame]!.Transform.Parent, target.Transform.Parent);

        f.Game.AddFlyGold(null, 2, 0, 0f);
        var last = f.Game.lastCoin!;
        f.RunUntil(() => last.Landed);
        // Converts the icon's place into the fly layer's own coordinates, so it can be compared
        // with the coin's anchored position.
        FlyLayer.TryLocalOf(FlyNumberManager.ins!.rect!, target, out var goal);
        Assert.Equal(goal, last.RectTransform!.AnchoredPosition);
    }

    [Fact]
    public void A_flight_whose_counter_is_hidden_still_ends_and_the_counter_shows_the_balance_when_it_is_shown()
    {
        using var f = new GameSceneFixture().Returning().Start();
        var menu = f.Game.gameGold[TolvicGame.GoldMenu]!;
        var bar = menu.Transform.Parent!.GameObject;
        // Hiding the parent turns the counter off with it, so the counter can't count during the
        // flight.
        bar.SetActive(false);
        Cuting.SetRaycast(true);
        f.Game.AddPlayerGold(120, "Test_Add_Coins");
        f.Game.AddFlyGold(null, 120, 0, 0f);
        var last = f.Game.lastCoin!;
        f.RunUntil(() => last.Landed);
        f.Host.RunFrames(30);

        Assert.False(Cuting.GetRaycast());
        Assert.False(FlyNumberManager.ins!.isAnim);
        // The number is already right while hidden; the text is checked only after the bar is
        // shown and has had frames to run.
        Assert.Equal(f.Game.playerGold, menu.GetNumber());
        bar.SetActive(true);
        f.Host.RunFrames(20);
        Assert.Equal(Text(f.Game.playerGold), Shown(menu));
    }

    [Fact]
    public void Stars_fly_into_the_star_counter_and_clear_the_flight_flag_when_the_last_lands()
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.OnMenuPlay();
        f.RunUntil(() => !f.Game.blnAnimationToNext);
        var target = f.Game.ui.game!.starEnd!;
        var from = f.Game.rootRect!;

        f.Game.AddStar(7, target, from);
        var stars = Flying(f);
        // Seven stars are capped at five icons, like coins.
        Assert.Equal(5, stars.Count);
        Assert.True(FlyNumberManager.ins!.isAnim);
        f.RunUntil(() => stars.All(s => s.Landed));

        Assert.False(FlyNumberManager.ins.isAnim);
        FlyLayer.TryLocalOf(FlyNumberManager.ins.rect!, target, out var goal);
        Assert.All(stars, s => Assert.Equal(goal, s.RectTransform!.AnchoredPosition));
        // The counter must show the level's own nowAddPoints, not the 7 passed in or the five
        // icons.
        Assert.Equal(Text(f.Game.currentLevelInfo?.nowAddPoints ?? 0), Shown(f.Game.gameStar!));
    }

    // A found word's star is an icon that landed before, reset: no new copy of the template, the same picture.
    [Fact]
    public void A_star_that_has_landed_flies_again_as_a_fresh_copy_would()
    {
        using var f = new GameSceneFixture().Returning().Start();
        f.Game.OnMenuPlay();
        f.RunUntil(() => !f.Game.blnAnimationToNext);
        var target = f.Game.ui.game!.starEnd!;
        var from = f.Game.rootRect!;

        f.Game.AddStar(1, target, from);
        var first = Assert.Single(Flying(f));
        // Taken before any frame has run, so these are the launch values that a reused icon must
        // return to.
        var (scale, size) = (first.RectTransform!.LocalScale, first.RectTransform.SizeDelta);
        f.RunUntil(() => first.Landed);
        // Landing and going inactive are separate moments; the icon is free for reuse after the
        // second.
        f.RunUntil(() => !first.GameObject.ActiveSelf);
        Assert.False(first.GameObject.IsDestroyed);

        f.Game.AddStar(1, target, from);
        var again = Assert.Single(Flying(f));
        Assert.Same(first, again);
        Assert.Equal((scale, size), (again.RectTransform!.LocalScale, again.RectTransform.SizeDelta));
        Assert.True(FlyNumberManager.ins!.isAnim);
        f.RunUntil(() => again.Landed);
        Assert.False(FlyNumberManager.ins.isAnim);
    }

    [Fact]
    public void The_level_complete_star_flight_runs_its_callback_once_after_the_last_star()
    {
        using var f = new GameSceneFixture().Returning().Start();
        var calls = 0;
        f.Game.AddStar(3, f.Game.gameStar!.RectTransform, () => calls++, f.Game.rootRect, null);
        var stars = Flying(f);
        Assert.Equal(3, stars.Count);
        f.RunUntil(() => stars.All(s => s.Landed));
        // Extra frames give a repeated callback the chance to show up in the count.
        f.Host.RunFrames(2);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Cups_run_their_callback_once_when_the_last_lands()
    {
        using var f = new GameSceneFixture().Returning().Start();
        var calls = 0;
        // A baseline, so that icons already in flight aren't counted as cups.
        var cupsBefore = Flying(f).Count;
        f.Game.AddFlyCup(5, 2, f.Game.gameGold[TolvicGame.GoldMenu]!.RectTransform, () => calls++, null, 0.25f);
        var cups = Flying(f);
        Assert.Equal(cupsBefore + 5, cups.Count);
        Assert.False(FlyNumberManager.ins!.isAnim, "cups do not hold the level flow");
        f.RunUntil(() => cups.All(c => c.Landed));
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Counting_and_jumping_follow_the_screen_in_front()
    {
        using var f = new GameSceneFixture().Returning().Start();
        var menu = f.Game.gameGold[TolvicGame.GoldMenu]!;
        var game = f.Game.gameGold[TolvicGame.GoldGame]!;
        // Sets the counters to 900 without touching playerGold, so the refresh below has a
        // different value to return to.
        f.Game.SetGoldTextNumber(900, 0);
        Assert.True(menu.InChange(), "the menu is in front: its counter counts");
        Assert.False(game.InChange());
        Assert.Equal(900, game.GetNumber());
        f.Game.UpdatePlayGold();
        Assert.Equal(Text(f.Game.playerGold), Shown(menu));
        // Lasts as long as a count does, so one still heading for 900 would show.
        f.Host.RunFrames(TolvicGame.CoinCountFrames);
        Assert.Equal(Text(f.Game.playerGold), Shown(menu)); // a static refresh stops the count at once
    }

    [Fact]
    public void The_limited_badge_shows_and_hides_beside_every_coin_counter()
    {
        using var f = new GameSceneFixture().Returning().Start();
        // Some slots of gameGold can be null, and the badge is found by name beside each counter.
        var badges = f.Game.gameGold.Where(g => g != null).Select(g => g!.Transform.Parent!.Find("Limited")!.GameObject).ToList();
        Assert.Equal(5, badges.Count); // the menu, the game screen, the Challenge board, the level-complete screen and the shop
        Assert.All(badges, b => Assert.False(b.ActiveSelf));
        f.Game.ShowLimitedSale(true);
        Assert.All(badges, b => Assert.True(b.ActiveSelf));
        f.Game.ShowLimitedSale(false);
        Assert.All(badges, b => Assert.False(b.ActiveSelf));
    }
}
