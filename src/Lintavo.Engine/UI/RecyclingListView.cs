using System.Numerics;
using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI;

/// <summary>
/// A vertical list over a <see cref="ScrollRect"/> that holds rows only for the indexes in view. When an index comes
/// into view the list asks its row factory for that index's row; the factory takes one from a pool by template
/// name (<see cref="NewListViewItem"/>) and fills it. Rows leaving the view go back to their pool, so a list of any
/// length keeps about a screenful of rows. Rows are stacked top down in the content with <see cref="Spacing"/>
/// between them; each row's height is its rect's height, read when it is made and again when the list is told it
/// changed (<see cref="OnItemSizeChanged"/>). Placement runs in the late update, after the scroll view moved.
/// </summary>
public sealed class RecyclingListView : Component
{
    /// <summary>Makes the row of an index, or none for an index it does not show.</summary>
    public delegate RecycledRow? RowFactory(RecyclingListView list, int index);

    private readonly Dictionary<string, Func<Transform, GameObject>> _templates = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Stack<RecycledRow>> _pools = new(StringComparer.Ordinal);
    private readonly Dictionary<int, RecycledRow> _shown = [];
    private readonly List<int> _scratch = [];
    private float[] _heights = [];
    private float[] _tops = [];
    private bool _layoutDirty = true;
    private RowFactory? _factory;

    public ScrollRect? Scroll { get; set; }

    /// <summary>Gap between rows, in layout units.</summary>
    public float Spacing { get; set; }

    /// <summary>Height assumed for a row not made yet.</summary>
    public float EstimatedRowHeight { get; set; } = 100;

    public int ItemCount { get; private set; }

    /// <summary>The rows now shown, by index.</summary>
    public IReadOnlyDictionary<int, RecycledRow> ShownItems => _shown;

    /// <summary>Rows made so far, pooled or shown.</summary>
    public int CreatedCount { get; private set; }

    private RectTransform? Content => Scroll?.Content;

    /// <summary>Registers how to build a row of a template, by name.</summary>
    public void AddTemplate(string name, Func<Transform, GameObject> build) => _templates[name] = build;

    /// <summary>Sets the item count and the factory; rows are asked for on the next late update.</summary>
    public void InitListView(int itemCount, RowFactory factory)
    {
        _factory = factory;
        SetListItemCount(itemCount, resetPosition: true);
    }

    public void SetListItemCount(int count, bool resetPosition)
    {
        count = Math.Max(0, count);
        RecycleAll();
        ItemCount = count;
        _heights = new float[count];
        Array.Fill(_heights, EstimatedRowHeight);
        _tops = new float[count + 1];
        _layoutDirty = true;
        if (resetPosition && Scroll != null)
            Scroll.ContentPosition = Vector2.Zero;
        Refresh();
    }

    /// <summary>A row from the pool of <paramref name="templateName"/>, or a new one; none (logged) for an unknown template.</summary>
    public RecycledRow? NewListViewItem(string templateName)
    {
        if (_pools.TryGetValue(templateName, out var pool) && pool.Count > 0)
        {
            var row = pool.Pop();
            row.GameObject.SetActive(true);
            return row;
        }
        if (!_templates.TryGetValue(templateName, out var build) || Content == null)
        {
            Log.Error($"RecyclingListView: no template '{templateName}'");
            return null;
        }
        var go = build(Content);
        var made = go.GetComponent<RecycledRow>() ?? go.AddComponent<RecycledRow>();
        made.TemplateName = templateName;
        var rt = go.RectTransform!;
        rt.AnchorMin = new Vector2(0.5f, 1);
        rt.AnchorMax = new Vector2(0.5f, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        CreatedCount++;
        return made;
    }

    /// <summary>Moves the list so that row <paramref name="index"/> stands at the top of the view (plus an offset).</summary>
    public void MovePanelToItemIndex(int index, float offset = 0)
    {
        if (Scroll == null || ItemCount == 0)
            return;
        index = Math.Clamp(index, 0, ItemCount - 1);
        Relayout();
        var max = Math.Max(0, ContentHeight - ViewHeight);
        Scroll.ContentPosition = new Vector2(0, Math.Clamp(_tops[index] + offset, 0, max));
        Refresh();
    }

    /// <summary>A shown row's height changed: the rows below it move.</summary>
    public void OnItemSizeChanged(int index)
    {
        if (index < 0 || index >= ItemCount)
            return;
        if (_shown.TryGetValue(index, out var row))
            _heights[index] = row.RectTransform!.SizeDelta.Y;
        _layoutDirty = true;
        Refresh();
    }

    /// <summary>Places the shown rows again, reading every shown row's height.</summary>
    public void RefreshAllShownItem()
    {
        foreach (var (i, row) in _shown)
            _heights[i] = row.RectTransform!.SizeDelta.Y;
        _layoutDirty = true;
        Refresh();
    }

    /// <summary>Drops every shown row back to its pool and asks for the visible ones again.</summary>
    public void RefreshAllShownItemWithData()
    {
        RecycleAll();
        Refresh();
    }

    public RecycledRow? GetShownItemByIndex(int index) => _shown.GetValueOrDefault(index);

    public float ContentHeight => ItemCount == 0 ? 0 : _tops[ItemCount] - Spacing;

    private float ViewHeight
    {
        get
        {
            var view = Scroll?.Viewport ?? Scroll?.RectTransform;
            return view?.Rect.Height ?? 0;
        }
    }

    protected internal override void OnLateUpdate() => Refresh();

    private void Relayout()
    {
        if (!_layoutDirty)
            return;
        _layoutDirty = false;
        var y = 0f;
        for (var i = 0; i < ItemCount; i++)
        {
            _tops[i] = y;
            y += _heights[i] + Spacing;
        }
        _tops[ItemCount] = y;
        if (Content != null)
            Content.SizeDelta = new Vector2(Content.SizeDelta.X, Math.Max(0, y - Spacing));
    }

    /// <summary>Makes rows for the indexes in view, recycles the others and places them.</summary>
    public void Refresh()
    {
        if (Content == null || _factory == null)
            return;
        Relayout();
        var top = Math.Max(0, Content.AnchoredPosition.Y);
        var bottom = top + ViewHeight;
        var first = FirstAtOrBelow(top);
        _scratch.Clear();
        foreach (var i in _shown.Keys)
            if (i < first || _tops[i] > bottom)
                _scratch.Add(i);
        foreach (var i in _scratch)
            Recycle(i);
        for (var i = first; i < ItemCount && _tops[i] <= bottom; i++)
        {
            if (_shown.ContainsKey(i))
                continue;
            var row = _factory(this, i);
            if (row == null)
                continue;
            row.Index = i;
            _shown[i] = row;
            var h = row.RectTransform!.SizeDelta.Y;
            if (Math.Abs(h - _heights[i]) > 0.01f)
            {
                // A row taller or shorter than estimated moves the ones after it before they are asked for.
                _heights[i] = h;
                _layoutDirty = true;
                Relayout();
            }
        }
        // Rows pushed out of view by a taller row go back to their pools.
        _scratch.Clear();
        foreach (var i in _shown.Keys)
            if (_tops[i] > bottom)
                _scratch.Add(i);
        foreach (var i in _scratch)
            Recycle(i);
        Place();
    }

    private int FirstAtOrBelow(float y)
    {
        // The last row whose top is at or above y: binary search over the row tops.
        int lo = 0, hi = ItemCount - 1, found = 0;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            if (_tops[mid] <= y)
            {
                found = mid;
                lo = mid + 1;
            }
            else
                hi = mid - 1;
        }
        return found;
    }

    private void Place()
    {
        foreach (var (i, row) in _shown)
        {
            var rt = row.RectTransform!;
            var p = new Vector2(0, -_tops[i]);
            if (rt.AnchoredPosition != p)
                rt.AnchoredPosition = p;
        }
    }

    private void Recycle(int index)
    {
        if (!_shown.Remove(index, out var row))
            return;
        row.Index = -1;
        row.GameObject.SetActive(false);
        if (!_pools.TryGetValue(row.TemplateName, out var pool))
            _pools[row.TemplateName] = pool = new Stack<RecycledRow>();
        pool.Push(row);
    }

    private void RecycleAll()
    {
        _scratch.Clear();
        _scratch.AddRange(_shown.Keys);
        foreach (var i in _scratch)
            Recycle(i);
    }
}
