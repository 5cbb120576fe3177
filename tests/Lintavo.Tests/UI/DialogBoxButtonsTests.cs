using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;
using Lintavo.Tests.Foundation;
using Lintavo.Tests.Puzzle;
using Lintavo.UI;

namespace Lintavo.Tests.UI;

/// <summary>
/// Every popup of the game scene keeps its buttons inside its box (the part its frame animates); rows of a scrolled
/// list are left out there, as their list clips them. A button drawn on a card inside the box (a row, a reward area)
/// keeps inside that card too, and off its edge, scrolled rows included.
/// </summary>
[Collection(SingletonCollection.Name)]
public sealed class DialogBoxButtonsTests
{
    /// <summary>
    /// How far in from its card's rectangle a button must stand, in window pixels. The card and button pictures share
    /// the same clear margin round their shapes, so a button flush with its card's rectangle sits on the card's rim.
    /// </summary>
    private const float EdgeClearance = 4;

    private static bool InScrolledList(Transform t, Transform box)
    {
        for (var p = t.Parent; p != null && p != box; p = p.Parent)
        {
            if (p.GameObject.GetComponent<ScrollRect>() != null)
                return true;
        }
        return false;
    }

    private static bool IsPicture(Transform t) => t.GameObject.GetComponent<Image>() is { Sprite: not null };

    /// <summary>
    /// The nearest picture a button is drawn on, when that picture lies on another in the box: the popup's own frame
    /// is no card (a close badge may overhang its corner), nor is a list's viewport.
    /// </summary>
    private static RectTransform? CardOf(Transform button, Transform box)
    {
        var p = button.Parent;
        for (; p != null && p != box && !IsPicture(p); p = p.Parent)
        {
            if (p.GameObject.GetComponent<ScrollRect>() != null)
                return null;
        }
        if (p == null || p == box)
            return null;
        for (var q = p.Parent; q != null; q = q.Parent)
        {
            if (IsPicture(q))
                return (RectTransform)p;
            if (q == box)
                break;
        }
        return null;
    }

    /// <summary>Each popup's box, and the buttons in it, with the scene started.</summary>
    private static IEnumerable<(DialogFrame Frame, GameObject Box, Button Button)> Buttons(GameSceneFixture f)
    {
        var frames = f.Game.Scene!.FindAll<DialogFrame>(true);
        Assert.True(frames.Count > 5, $"only {frames.Count} popups found");
        foreach (var frame in frames)
        {
            var box = frame.animator?.GameObject;
            if (box == null || box == frame.GameObject)
                continue;
            foreach (var button in box.GetComponentsInChildren<Button>(true))
                yield return (frame, box, button);
        }
    }

    [Fact]
    public void Every_popups_buttons_lie_inside_its_box()
    {
        using var f = new GameSceneFixture().Start();
        var faults = new List<string>();
        foreach (var (frame, box, button) in Buttons(f))
        {
            if (InScrolledList(button.Transform, box.Transform))
                continue;
            var b = ScreenRects.World(box.RectTransform!);
            var r = ScreenRects.World(button.RectTransform!);
            if (!ScreenRects.Inside(r, b))
                faults.Add($"{frame.Name}/{button.Name} {r} is outside the box {b}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void A_button_on_a_card_stands_inside_the_card_off_its_edge()
    {
        using var f = new GameSceneFixture().Start();
        var faults = new List<string>();
        var checkedButtons = 0;
        foreach (var (frame, box, button) in Buttons(f))
        {
            if (CardOf(button.Transform, box.Transform) is not { } card)
                continue;
            checkedButtons++;
            var c = ScreenRects.World(card);
            var inner = new RectF(c.X + EdgeClearance, c.Y + EdgeClearance, c.Width - 2 * EdgeClearance, c.Height - 2 * EdgeClearance);
            var r = ScreenRects.World(button.RectTransform!);
            if (!ScreenRects.Inside(r, inner))
                faults.Add($"{frame.Name}/{card.Name}/{button.Name} {r} is not {EdgeClearance}px inside its card {c}");
        }
        Assert.True(checkedButtons > 3, $"only {checkedButtons} buttons on cards found");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
