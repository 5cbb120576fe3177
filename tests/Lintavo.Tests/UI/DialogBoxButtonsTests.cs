using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

/// <summary>
/// Every popup of the game scene keeps its buttons inside its box (the part its frame animates); rows of a scrolled
/// list are left out, as their list clips them.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class DialogBoxButtonsTests
{
    private static RectF WorldRect(RectTransform r)
    {
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        r.GetWorldCorners(c);
        return new RectF(c[0].X, c[0].Y, c[2].X - c[0].X, c[2].Y - c[0].Y);
    }

    private static bool InScrolledList(Transform t, Transform box)
    {
        for (var p = t.Parent; p != null && p != box; p = p.Parent)
        {
            if (p.GameObject.GetComponent<ScrollRect>() != null)
                return true;
        }
        return false;
    }

    [Fact]
    public void Every_popups_buttons_lie_inside_its_box()
    {
        using var f = new GameSceneFixture().Start();
        var frames = f.Game.Scene!.FindAll<DialogFrame>(true);
        Assert.True(frames.Count > 5, $"only {frames.Count} popups found");
        var faults = new List<string>();
        foreach (var frame in frames)
        {
            var box = frame.animator?.GameObject;
            if (box == null || box == frame.GameObject)
                continue;
            var b = WorldRect(box.RectTransform!);
            foreach (var button in box.GetComponentsInChildren<Button>(true))
            {
                if (InScrolledList(button.Transform, box.Transform))
                    continue;
                var r = WorldRect(button.RectTransform!);
                if (r.X < b.X - 0.5f || r.XMax > b.XMax + 0.5f || r.Y < b.Y - 0.5f || r.YMax > b.YMax + 0.5f)
                    faults.Add($"{frame.Name}/{button.Name} {r} is outside the box {b}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
