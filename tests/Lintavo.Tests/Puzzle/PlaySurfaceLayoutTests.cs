using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Tests.Foundation;

namespace Lintavo.Tests.Puzzle;

/// <summary>Where the play surface's texts land on a 540x960 window.</summary>
[Collection(SingletonCollection.Name)]
public sealed class PlaySurfaceLayoutTests : IDisposable
{
    private readonly PlayScene _play = new("saw", "was");

    public void Dispose() => _play.Dispose();

    private static RectF WorldRect(RectTransform r)
    {
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        r.GetWorldCorners(c);
        return new RectF(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    [Fact]
    public void The_jars_count_and_progress_texts_sit_apart_centred_on_the_jar()
    {
        var jar = _play.Game.extraGameButtonAnim!;
        var box = WorldRect(jar.RectTransform!);
        var count = WorldRect(jar.extraNumtext!.Rect);
        var progress = WorldRect(jar.extraText!.Rect);
        Assert.True(count.Y >= progress.Y + progress.Height - 0.01f, $"count {count} overlaps progress {progress}");
        foreach (var r in new[] { count, progress })
        {
            Assert.Equal(box.X + box.Width / 2, r.X + r.Width / 2, 0.5f);
            Assert.True(r.Y + r.Height > box.Y - box.Height / 2 && r.Y < box.Y + box.Height, $"{r} is far from the jar {box}");
        }
        Assert.Equal(TextAnchor.MiddleCenter, jar.extraNumtext.Alignment);
        Assert.Equal(TextAnchor.MiddleCenter, jar.extraText.Alignment);
    }
}
