/*
 * Plays the level-complete banner and the gift box with the clips of the shipped art bundle and
 * checks that the clip events trigger the screen's next stage. Finish puts the game on a level and
 * opens the screen; the tests then read event times from the same clips and step the host frame by
 * frame to just before and just after each event. The checks build on one another, since each run
 * of frames continues from where the last one stopped.
 */
using Lintavo.Engine.Animation;
using Lintavo.Foundation;
using Lintavo.Progression;
using Lintavo.Puzzle;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.UI;

namespace Lintavo.Tests.Progression;

/// <summary>The level-complete banner and gift box play the art bundle's clips, and their events drive the screen.</summary>
[Collection(SingletonCollection.Name)]
public sealed class LevelCompleteClipTests(ShippedArt art) : IClassFixture<ShippedArt>, IDisposable
{
    private readonly ProgressionScene _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>Finishes (theme, pack, level) with three stars as the completion sequence does.</summary>
    private void Finish(int st, int sp, int sl)
    {
        var game = _s.Puzzle.Game;
        var ld = _s.Puzzle.Levels.GetLevelData(st, sp, sl)!;
        (game.selectTheme, game.selectPack, game.selectLevel) = (st, sp, sl);
        (game.curTheme, game.curPack, game.curLevel) = (st, sp, sl);
        // The stars go into the total before SetGameOver is called, so the screen opens on a
        // balance that already includes them.
        game.gamePoints += 3;
        game.courseIndex = TolvicConst.COURSE_LEN;
        _s.Over.Active = true;
        _s.Over.SetGameOver(ld, st, sp, sl, 3);
    }

    /// <summary>
    /// Converts clip time to frames at 60 a second, rounding up: 0.51 s is 30.6 and becomes 31. The
    /// tiny subtraction keeps a product just above a whole number from costing an extra frame.
    /// </summary>
    private static int Frames(float seconds) => (int)Math.Ceiling(seconds * 60 - 1e-6);

    /// <summary>
    /// Single throws unless the clip has exactly one event of that name, so a missing or doubled
    /// event fails here rather than as a timing error later.
    /// </summary>
    private static float EventTime(AnimationClip clip, string name) => clip.Events.Single(e => e.Name == name).Time;

    /// <summary>
    /// The first row ends a level inside a pack, the second the last level of a pack; each has its
    /// own banner clip and its own standing loop.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2, GameOver.WinAnim, GameOver.WinStand)]
    [InlineData(0, 0, 3, GameOver.WinAnimPack, GameOver.WinStandPack)]
    public void TheBannerClipsBoomShowsTheBurstItsEndStartsTheStarFlightThenTheStandLoops(int st, int sp, int sl, string win, string stand)
    {
        _s.Start(art: art.Bundle);
        _s.Video.IsLoaded = false;
        var over = _s.Over;
        var host = _s.Puzzle.Host;
        var clip = MotionClips.Load(GameOver.WinAsset).Single(c => c.Name == win);
        Finish(st, sp, sl);
        var player = over.winAnim!;
        Assert.Same(clip, player.State.GetCurrent(0)!.Clip);
        var banner = player.Transform;
        var starParent = over.GetChildShow("StarParent")!.GameObject;

        host.RunFrames(2);
        // Two frames in, the ribbon must still be small, which shows that the clip is driving the
        // pose and not the layout's resting scale.
        Assert.True(banner.Find("Ribbon")!.LocalScale.X < 0.5f);
        // Two frames have already run, so this stops three frames before the boom; the six frames
        // after the check end three frames past it.
        host.RunFrames(Frames(EventTime(clip, "boom")) - 5);
        Assert.False(over.parBoom!.ActiveSelf);
        host.RunFrames(6);
        Assert.True(over.parBoom.ActiveSelf);
        Assert.False(starParent.ActiveSelf);

        // Continues from three frames past the boom to five frames past the end event, where the
        // star flight must have begun.
        host.RunFrames(Frames(EventTime(clip, "end")) - Frames(EventTime(clip, "boom")) + 2);
        Assert.True(starParent.ActiveSelf);
        host.RunFrames(Frames(clip.Length - EventTime(clip, "end")) + 2);
        Assert.Equal(stand, player.CurrentAnimation);
        Assert.True(player.State.GetCurrent(0)!.Loop);
        Assert.True(host.RunUntil(() => over.GetChildShow("BtnNext")!.GameObject.ActiveSelf, 900));
    }

    [Fact]
    public void TheFirstPacksGiftBoxWigglesThenItsOpeningsOpenEventPopsTheGift()
    {
        _s.Start(art: art.Bundle);
        _s.Video.IsLoaded = false;
        var over = _s.Over;
        var host = _s.Puzzle.Host;
        var open = MotionClips.Load(GameOver.GiftAsset).Single(c => c.Name == "box_anim1");
        Finish(0, 0, 3);
        Assert.True(over.packOver && over.packIsFitst);
        var player = over.giftAnim!;
        // The closed box loops its standing clip first. Waiting for that and then for box_anim1
        // proves the order and leaves the host at the start of the opening.
        Assert.True(host.RunUntil(() => player.CurrentAnimation == "box_anim_stand1", 900));
        Assert.True(player.State.GetCurrent(0)!.Loop);
        Assert.True(host.RunUntil(() => player.CurrentAnimation == "box_anim1", 900));
        Assert.Same(open, player.State.GetCurrent(0)!.Clip);
        var gift = over.gifts[0].GameObject;
        var openBox = player.Transform.Find("Open")!.GameObject;
        // Stops about four frames before the open event; the six frames that follow pass it by
        // about two, so gift and box have to switch within that window.
        host.RunFrames(Frames(EventTime(open, GameOver.GiftOpenEvent)) - 4);
        Assert.False(gift.ActiveSelf);
        Assert.False(openBox.ActiveSelf);
        host.RunFrames(6);
        Assert.True(gift.ActiveSelf);
        Assert.True(openBox.ActiveSelf);
        Assert.EndsWith("UISprites/box_open_1", openBox.GetComponent<Lintavo.Engine.UI.Image>()!.Sprite!.Name);
        Assert.True(host.RunUntil(() => over.GetChildShow("BtnNext")!.GameObject.ActiveSelf, 900));
    }
}
