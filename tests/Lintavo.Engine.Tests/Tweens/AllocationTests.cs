/*
 * Checks that stepping the tween system allocates nothing on the thread once its tweens are
 * running. Each object carries endless loops of several kinds, so none ends during the
 * measurement.
 */
using System.Numerics;
using Lintavo.Engine.Tweens;
using Lintavo.Tests.Shared;

namespace Lintavo.Engine.Tests.Tweens;

public sealed class AllocationTests
{
    [Fact]
    public void SteadyStateStepAllocatesNothing()
    {
        var f = new TweenFixture();
        var v = 0f;
        for (var i = 0; i < 20; i++)
        {
            var t = f.Scene.CreateObject($"o{i}").Transform;
            t.LocalMoveTo(new Vector3(i, 10, 0), 0.3f).Loops(-1, LoopKind.Yoyo);
            t.PunchScale(new Vector3(0.2f), 0.4f).Loops(-1);
            t.ShakeRotation(5f, 0.5f).Loops(-1);
            t.LocalMovePath([new Vector3(5, 5, 0), new Vector3(0, 9, 0)], 0.7f, PathKind.CatmullRom).Relative().Loops(-1);
            Tween.To(t, () => v, x => v = x, 1f, 0.2f).Loops(-1, LoopKind.Incremental);
            Tween.Sequence(t).Append(t.RotateTo(40f, 0.2f)).AppendInterval(0.1f).AppendCallback(() => v += 1).Loops(-1);
        }
        // Two seconds of warm-up, longer than the longest loop of 0.7 s, so that first-time work
        // is done before measuring starts.
        f.Frames(120);
        Assert.Equal(0, ThreadAllocations.During(() =>
        {
            // Calls the system directly to keep the rest of a frame out of the count.
            for (var i = 0; i < 120; i++)
                f.System.Run(f.Scene);
        }));
    }
}
