/*
 * Checks that the level map's animations come from the art bundle and that the map waits for them.
 * Both tests start a fresh ProgressionScene with the bundle that the class fixture shares between
 * them, open the map through InitOpen and then step the host by frames. One follows the finished
 * mark from its clip through the popup to the next row; the other watches the looping cup of the
 * current level.
 */
using Lintavo.Foundation;
using Lintavo.Progression;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.UI;

namespace Lintavo.Tests.Progression;

/// <summary>The level map's finished mark and current cup play the art bundle's clips.</summary>
[Collection(SingletonCollection.Name)]
public sealed class LevelMapClipTests(ShippedArt art) : IClassFixture<ShippedArt>, IDisposable
{
    private readonly ProgressionScene _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void TheFinishedMarksClipPlaysAndOnlyItsEndUnlocksTheNextRow()
    {
        _s.Start(art: art.Bundle);
        var host = _s.Puzzle.Host;
        var themes = _s.Puzzle.Levels.themeList;
        themes[1].IsLock = false;
        // Draws the rows before theme 1 is finished, so that InitOpen meets a finish the map has
        // not shown yet and plays its mark.
        _s.Map.UpdateAllThemeUI();
        themes[1].IsOver = true;
        themes[2].IsLock = false;
        var row = _s.Map.nLevelThemes[1];
        var next = _s.Map.nLevelThemes[2];
        var clip = MotionClips.Load(NLevelTheme.FinishedAsset).Single(c => c.Name == NLevelTheme.FinishedAnim);
        _s.Map.InitOpen(2, 0, 0);
        Assert.True(host.RunUntil(() => row.finishedAnim!.CurrentAnimation == NLevelTheme.FinishedAnim, 60));
        Assert.Same(clip, row.finishedAnim!.State.GetCurrent(0)!.Clip);
        Assert.True(row.completeGra!.GameObject.ActiveSelf);
        host.RunFrames(2);
        Assert.True(row.completeGra.Find("Mark")!.LocalScale.X > 1.5f);
        // With the two frames above, this stops about four frames short of the clip's end at 60
        // frames a second, so a popup already up here would have come too early.
        host.RunFrames((int)(clip.Length * 60) - 6);
        Assert.False(_s.Rank.Active);
        // The clip's end brings the finished theme's popup; the next row opens when it has closed.
        Assert.True(host.RunUntil(() => _s.Rank.Active, 20));
        Assert.True(host.RunUntil(() => !_s.Rank.blnOver, 120));
        Assert.False(next.isOpen);
        _s.Rank.OnClose();
        Assert.True(host.RunUntil(() => next.isOpen, 120));
        host.RunFrames(60);
        Assert.True(next.nLevelPacks[0].isOpen);
    }

    [Fact]
    public void TheCurrentLevelsCupLoopsTheBundlesClip()
    {
        _s.Start(art: art.Bundle);
        var host = _s.Puzzle.Host;
        _s.Map.InitOpen(0, 0, 0);
        host.RunFrames(60);
        var point = _s.Map.GetComponentsInChildren<NLevelPoint>().Single(p => p.curCup!.GameObject.ActiveSelf);
        var player = point.cupAnim!;
        Assert.Equal(NLevelPoint.CupAnim, player.CurrentAnimation);
        Assert.True(player.State.GetCurrent(0)!.Loop);
        var cup = point.curCup!.Find("Cup")!;
        var low = cup.LocalPosition.Y;
        // A different height twenty frames later shows that the clip really moves the cup, beyond
        // being set as the current animation.
        host.RunFrames(20);
        Assert.NotEqual(low, cup.LocalPosition.Y);
    }
}
