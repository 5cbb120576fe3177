/*
 * Asks the pointer event system directly which object lies under a screen point, with no input
 * sent and no frame run. The tests stack overlapping objects and check what decides the hit:
 * sibling order, canvas sort order, canvas groups, masks and custom shapes. Screen points are
 * pixels counted from the bottom left, two reference units each, so (50, 50) is reference (100,
 * 100).
 */
using System.Numerics;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.UI;
using Lintavo.Engine.UI.Events;

namespace Lintavo.Engine.Tests.UI;

public sealed class RaycastTests
{
    private sealed class Circle : Engine.Scene.Component, ICustomHitTest
    {
        /// <summary>
        /// The local point is measured from the pivot, so the circle is centred only if the pivot
        /// is. Comparing squares spares the root, and a point exactly 50 away still counts as a
        /// hit.
        /// </summary>
        public bool IsHit(Vector2 local, Vector2 screen) => local.LengthSquared() <= 50 * 50;
    }

    /// <summary>
    /// Gives null when the ray hits nothing, which the tests use as the result for a miss.
    /// </summary>
    private static string? HitName(UiFixture f, float screenX, float screenY) =>
        f.Host.Runtime.GetSystem<PointerEventSystem>()!.Raycast(f.Scene, new Vector2(screenX, screenY)).GameObject?.Name;

    [Fact]
    public void LaterSiblingIsHitFirstAndNonTargetsAreSkipped()
    {
        var f = new UiFixture();
        f.Image("below", f.Canvas.Transform, 0, 0, 400, 400);
        f.Image("above", f.Canvas.Transform, 0, 0, 200, 200);
        // As the last and largest sibling this one would win at the first two points if it were a
        // raycast target.
        f.Image("ghost", f.Canvas.Transform, 0, 0, 400, 400).RaycastTarget = false;
        Assert.Equal("above", HitName(f, 50, 50));   // reference (100, 100)
        Assert.Equal("below", HitName(f, 150, 150)); // reference (300, 300)
        Assert.Null(HitName(f, 250, 250));
    }

    [Fact]
    public void HigherSortOrderCanvasWinsEvenWhenEarlierInHierarchy()
    {
        var f = new UiFixture();
        var popup = f.AddCanvas("Popup", 10);
        // Moved to the front, the popup would lose by hierarchy order alone, so only its sort
        // order of 10 can make it win.
        popup.Transform.SetAsFirstSibling();
        f.Image("popupImage", popup.Transform, 0, 0, 400, 400);
        f.Image("base", f.Canvas.Transform, 0, 0, 400, 400);
        var panel = f.Rect("panel", f.Canvas.Transform, 0, 0, 400, 400);
        var nested = panel.AddComponent<Canvas>();
        // With its own sorting the nested canvas competes by its order of 20 against the popup's
        // 10, rather than by that of the canvas it sits in.
        nested.OverrideSorting = true;
        nested.SortOrder = 20;
        f.Image("nestedImage", panel.Transform, 0, 0, 100, 100);
        Assert.Equal("nestedImage", HitName(f, 25, 25));
        Assert.Equal("popupImage", HitName(f, 100, 100));
        // The new order counts at the next raycast, with no frame in between: 5 is under the
        // popup's 10.
        nested.SortOrder = 5;
        Assert.Equal("popupImage", HitName(f, 25, 25));
    }

    [Fact]
    public void CanvasGroupThatDoesNotBlockLetsTheRayThroughButANonInteractableOneStillCatchesIt()
    {
        var f = new UiFixture();
        f.Image("below", f.Canvas.Transform, 0, 0, 400, 400);
        var overlay = f.Rect("overlay", f.Canvas.Transform, 0, 0, 400, 400);
        var group = overlay.AddComponent<CanvasGroup>();
        f.Image("cover", overlay.Transform, 0, 0, 400, 400);
        group.BlocksRaycasts = false;
        Assert.Equal("below", HitName(f, 50, 50));
        group.BlocksRaycasts = true;
        // Not interactable is not the same as not blocking: the cover still takes the hit, so the
        // press does not fall through to what lies below.
        group.Interactable = false;
        Assert.Equal("cover", HitName(f, 50, 50));
    }

    [Fact]
    public void MasksClipRaycasts()
    {
        var f = new UiFixture();
        // The view has no image of its own, so a point that the mask cuts off has nothing else to
        // hit.
        var view = f.Rect("view", f.Canvas.Transform, 0, 0, 200, 200);
        view.AddComponent<RectMask>();
        f.Image("content", view.Transform, 0, 0, 800, 800);
        Assert.Equal("content", HitName(f, 50, 50));
        Assert.Null(HitName(f, 150, 150)); // inside the content, outside the mask
    }

    [Fact]
    public void CustomHitTestAndMeshTrianglesReplaceTheRectangle()
    {
        var f = new UiFixture();
        var round = f.Image("round", f.Canvas.Transform, 0, 0, 100, 100);
        // Moves the pivot to the middle, where the circle is measured from. The rect still spans 0
        // to 100, so (94, 94) is inside the rectangle and only the circle can refuse it.
        round.RectTransform!.Pivot = new Vector2(0.5f, 0.5f);
        round.RectTransform.AnchoredPosition = new Vector2(50, 50);
        round.AddComponent<Circle>();
        var tri = f.Rect("tri", f.Canvas.Transform, 400, 0, 200, 200).AddComponent<MeshGraphic>();
        var white = Color32.White;
        // The right angle is at the rect's bottom-left corner, so a point is inside while local X
        // + Y is at most 200: (40, 40) is, (180, 180) is not, though both are within the 200x200
        // rect.
        tri.SetMesh([new UiVertex(new(0, 0), default, white), new UiVertex(new(200, 0), default, white), new UiVertex(new(0, 200), default, white)],
            [0, 1, 2]);
        // round's pivot sits at reference (50,50): a corner of its rect is outside the circle.
        Assert.Null(HitName(f, 47, 47));    // reference (94,94): 62 from the centre
        Assert.Equal("round", HitName(f, 30, 30));
        Assert.Equal("tri", HitName(f, 220, 20));  // reference (440, 40)
        Assert.Null(HitName(f, 290, 90));          // reference (580, 180): beyond the hypotenuse
    }
}
