using Lintavo.Engine.Diagnostics;
using Lintavo.Engine.Scene;

namespace Lintavo.UI;

/// <summary>
/// The one stack of the game canvas's screens and dialogs. Every child of the canvas lies in a band, drawn in band
/// order: the screens, then the dialogs, the coach, the overlays (toasts, flying rewards, transitions), the wait
/// spinner, the store's sheet, the input blocker and the loading cover. Within a band the child opened last is drawn
/// last, so it is on top: its dim covers what lies under it and pointer events reach it first. A registered object
/// opens when it becomes active, whoever activates it; the stack then lifts its canvas child to the top of its band.
/// Registration may come at any time (a screen registers when it is built); unregistered children are screens, and a
/// child added later or moved by hand is put back in its band before the frame is drawn.
/// </summary>
public sealed class ScreenStack : Component
{
    public enum Band
    {
        Screen = 0,
        Dialog = 1,
        Coach = 2,
        Overlay = 3,
        Spinner = 4,
        Sheet = 5,
        Blocker = 6,
        Cover = 7,
    }

    private readonly Dictionary<Transform, Band> _slotBands = [];

    /// <summary>A registered object opened (or was lifted to the top); the band its canvas child lies in.</summary>
    public event Action<Band>? SlotOpened;
    private readonly List<Transform> _order = [];

    /// <summary>The stack of the canvas that holds <paramref name="t"/>; null when that canvas has none.</summary>
    public static ScreenStack? Of(Transform? t)
    {
        if (t == null)
            return null;
        while (t.Parent != null)
            t = t.Parent;
        return t.GameObject.GetComponent<ScreenStack>();
    }

    /// <summary>
    /// Puts <paramref name="t"/>'s canvas child on top of its band, as its opening does; on a canvas without a stack,
    /// on top of its parent.
    /// </summary>
    public static void BringToTop(Transform t)
    {
        if (Of(t) is { } stack)
            stack.Opened(t);
        else
            t.SetAsLastSibling();
    }

    /// <summary>The canvas child that holds <paramref name="t"/> (itself when it is one); null when it is not under this canvas.</summary>
    public Transform? SlotOf(Transform? t)
    {
        while (t != null && t.Parent != Transform)
            t = t.Parent;
        return t;
    }

    /// <summary>
    /// Puts <paramref name="opener"/> in the stack: each time it becomes active its canvas child goes to the top of
    /// <paramref name="band"/>. A child holding openers of several bands lies in the highest. Registering twice is harmless.
    /// </summary>
    public void Register(Transform? opener, Band band)
    {
        if (opener == null)
            return;
        var slot = SlotOf(opener);
        if (slot == null)
        {
            Log.Warning($"ScreenStack: '{opener.GameObject.Name}' is not on this canvas; it keeps its place");
            return;
        }
        if (!_slotBands.TryGetValue(slot, out var held) || held < band)
            _slotBands[slot] = band;
        var entry = opener.GameObject.GetComponent<StackEntry>() ?? opener.GameObject.AddComponent<StackEntry>();
        entry.stack = this;
        Sort(opener.GameObject.ActiveInHierarchy ? slot : null);
    }

    /// <summary>Puts every opener of <paramref name="openers"/> in <paramref name="band"/>.</summary>
    public void RegisterAll(IEnumerable<Transform?> openers, Band band)
    {
        foreach (var opener in openers)
            Register(opener, band);
    }

    /// <summary>The band <paramref name="slot"/> is drawn in.</summary>
    public Band BandOf(Transform slot) => _slotBands.GetValueOrDefault(slot, Band.Screen);

    /// <summary>Whether <paramref name="a"/> is drawn above <paramref name="b"/> (both on this canvas).</summary>
    public bool IsAbove(Transform a, Transform b)
    {
        var sa = SlotOf(a);
        var sb = SlotOf(b);
        if (sa == null || sb == null)
            return false;
        if (sa != sb)
            return sa.SiblingIndex > sb.SiblingIndex;
        // Inside one child: later in depth-first drawing order.
        return DrawIndex(a, sa) > DrawIndex(b, sa);
    }

    /// <summary>The one of <paramref name="candidates"/> drawn on top among those whose object is shown; null when none is.</summary>
    public T? Top<T>(ReadOnlySpan<T?> candidates) where T : Component
    {
        // A span, not a sequence: asked every frame by the swipe, it must not allocate.
        T? top = null;
        foreach (var c in candidates)
        {
            if (c == null || c.IsDestroyed || !c.GameObject.ActiveSelf || SlotOf(c.Transform) is not { } slot || !slot.GameObject.ActiveSelf)
                continue;
            if (top == null || IsAbove(c.Transform, top.Transform))
                top = c;
        }
        return top;
    }

    // A child added after the build (a screen built later) or moved by hand is put back in its band before drawing.
    protected override void OnLateUpdate()
    {
        var children = Transform.Children;
        for (var i = 1; i < children.Count; i++)
        {
            if (BandOf(children[i - 1]) > BandOf(children[i]))
            {
                Sort(null);
                return;
            }
        }
    }

    /// <summary>Lifts the child holding <paramref name="opener"/> to the top of its band.</summary>
    internal void Opened(Transform opener)
    {
        if (SlotOf(opener) is not { } slot)
            return;
        Sort(slot);
        SlotOpened?.Invoke(BandOf(slot));
    }

    // Children in band order; within a band they keep their order, but the one just opened goes last.
    private void Sort(Transform? opened)
    {
        _order.Clear();
        foreach (var child in Transform.Children)
        {
            if (child != opened)
                _order.Add(child);
        }
        if (opened != null)
            _order.Add(opened);
        // A stable insertion sort by band: a few dozen children, sorted already but for the one that moved.
        for (var i = 1; i < _order.Count; i++)
        {
            var item = _order[i];
            var band = BandOf(item);
            var j = i - 1;
            while (j >= 0 && BandOf(_order[j]) > band)
            {
                _order[j + 1] = _order[j];
                j--;
            }
            _order[j + 1] = item;
        }
        for (var i = 0; i < _order.Count; i++)
        {
            if (_order[i].SiblingIndex != i)
                _order[i].SetSiblingIndex(i);
        }
        _order.Clear();
    }

    private static int DrawIndex(Transform t, Transform slot)
    {
        var index = 0;
        var found = -1;
        Walk(slot);
        return found;

        void Walk(Transform node)
        {
            if (node == t)
                found = index;
            index++;
            foreach (var child in node.Children)
                Walk(child);
        }
    }
}
