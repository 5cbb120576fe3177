/*
 * Checks a list view that keeps row objects only for the indexes in view and takes them from a
 * pool as it moves. View builds a vertical scroll view with two row templates, starts the list
 * with a callback that picks a template for each index, and runs a frame so that the first rows
 * exist. The tests then jump, resize a row or refuse rows, run another frame and read the shown
 * rows, their positions and the number created.
 */
using System.Numerics;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.Engine.Tests.UI;

public sealed class RecyclingListViewTests
{
    // A 400x1000 view whose rows are 100 high ("A") or 300 high ("B" for every tenth index), 20 apart.
    private static (UiFixture F, RecyclingListView List, List<int> Asked) View(int count)
    {
        var f = new UiFixture();
        var view = f.Image("view", f.Canvas.Transform, 0, 0, 400, 1000);
        view.AddComponent<RectMask>();
        var scroll = view.AddComponent<ScrollRect>();
        var content = f.Scene.CreateUIObject("content", view.Transform).RectTransform!;
        // Anchored and pivoted at its top, the content extends downwards: rows have negative Y,
        // and scrolling down gives the content a positive Y.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(400, 0);
        scroll.Content = content;
        scroll.Horizontal = false;
        var list = view.AddComponent<RecyclingListView>();
        list.Scroll = scroll;
        list.Spacing = 20;
        list.AddTemplate("A", p => Row(f, p, 100));
        list.AddTemplate("B", p => Row(f, p, 300));
        // Records each index the callback is asked for, so a test can tell whether the list asks
        // for rows it does not show.
        var asked = new List<int>();
        list.InitListView(count, (l, i) =>
        {
            asked.Add(i);
            return l.NewListViewItem(i % 10 == 0 ? "B" : "A");
        });
        f.Host.RunFrames(1);
        return (f, list, asked);
    }

    /// <summary>
    /// Sets only the size; the place is left to the list, which has to move the same object to
    /// other indexes later.
    /// </summary>
    private static GameObject Row(UiFixture f, Transform parent, float h)
    {
        var go = f.Scene.CreateUIObject("row", parent);
        go.RectTransform!.SizeDelta = new Vector2(400, h);
        return go;
    }

    [Fact]
    public void MakesRowsOnlyForTheIndexesInView()
    {
        var (_, list, asked) = View(2000);
        // 300 + 20, then 100 + 20 each: rows 0..6 reach 1040 > 1000, so 0..6 are in view (row 6 starts at 920).
        Assert.Equal(Enumerable.Range(0, 7), list.ShownItems.Keys.Order());
        Assert.Equal(7, list.CreatedCount);
        // The list must not ask for the other 1993 rows, not even to learn their heights.
        Assert.All(asked, i => Assert.InRange(i, 0, 6));
    }

    [Fact]
    public void JumpingFarReusesPooledRowsAndPlacesTheIndexAtTheTop()
    {
        var (f, list, _) = View(2000);
        list.MovePanelToItemIndex(1500);
        f.Host.RunFrames(1);
        Assert.Equal(1500, list.ShownItems.Keys.Min());
        var top = list.GetShownItemByIndex(1500)!.RectTransform!;
        // The content's offset and the row's negative Y cancel out, which puts the row's top on
        // the view's top edge.
        Assert.Equal(-list.Scroll!.Content!.AnchoredPosition.Y, top.AnchoredPosition.Y, 0.01);
        // Only as many rows as ever stood in view at once were made; a 300 row (1500) took one more template.
        Assert.True(list.CreatedCount <= 9, $"{list.CreatedCount} rows made");
        // Rows that went back to the pool and came out again must be switched on again.
        Assert.All(list.ShownItems.Values, r => Assert.True(r.GameObject.ActiveSelf));
    }

    [Fact]
    public void ARowThatGrowsPushesTheRowsBelowIt()
    {
        var (f, list, _) = View(50);
        var row1 = list.GetShownItemByIndex(1)!.RectTransform!;
        var before = list.GetShownItemByIndex(2)!.RectTransform!.AnchoredPosition.Y;
        row1.SizeDelta = new Vector2(400, 500);
        // The list is told of the new height, and the rows below are read again after the next
        // frame, by index.
        list.OnItemSizeChanged(1);
        f.Host.RunFrames(1);
        var after = list.GetShownItemByIndex(2)!.RectTransform!.AnchoredPosition.Y;
        // Y points up, so the 400 units that row 1 gained lower the next row's Y by 400.
        Assert.Equal(before - 400, after, 0.01);
        // The grown row pushed the later rows out of view, back to their pool.
        Assert.False(list.ShownItems.ContainsKey(6));
    }

    [Fact]
    public void AFactoryThatGivesNoRowLeavesTheIndexEmpty()
    {
        var f = new UiFixture();
        var view = f.Image("view", f.Canvas.Transform, 0, 0, 400, 1000);
        var scroll = view.AddComponent<ScrollRect>();
        var content = f.Scene.CreateUIObject("content", view.Transform).RectTransform!;
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1);
        scroll.Content = content;
        var list = view.AddComponent<RecyclingListView>();
        list.Scroll = scroll;
        // Covers two ways to give no row: index 2 returns null outright, the others name a
        // template that was not added. Neither may throw or leave an entry behind.
        list.InitListView(5, (l, i) => i == 2 ? null : l.NewListViewItem("missing"));
        f.Host.RunFrames(1);
        Assert.Empty(list.ShownItems);
    }
}
