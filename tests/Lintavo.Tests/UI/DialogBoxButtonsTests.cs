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
            var b = ScreenRects.World(box.RectTransform!);
            foreach (var button in box.GetComponentsInChildren<Button>(true))
            {
                if (InScrolledList(button.Transform, box.Transform))
                    continue;
                var r = ScreenRects.World(button.RectTransform!);
                if (!ScreenRects.Inside(r, b))
                    faults.Add($"{frame.Name}/{button.Name} {r} is outside the box {b}");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
