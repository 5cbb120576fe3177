/*
 * Attaches layout state to each Runtime through a static table, created on first request by Of.
 */
using System.Runtime.CompilerServices;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI.Layout;

namespace Lintavo.Engine.UI;

/// <summary>Per-runtime UI bookkeeping: the enabled layout controllers and the layout dirty flag.</summary>
internal sealed class UiRegistry
{
    /// <summary>
    /// Keys are held weakly, so an entry here doesn't keep its Runtime alive.
    /// </summary>
    private static readonly ConditionalWeakTable<Runtime, UiRegistry> Table = new();

    public readonly List<LayoutController> Controllers = [];

    public bool LayoutDirty = true;

    public static UiRegistry Of(Runtime runtime) => Table.GetValue(runtime, static _ => new UiRegistry());

    public static void MarkLayoutDirty(Component c)
    {
        // A component without an object or scene marks nothing.
        var scene = c.GameObject?.Scene;
        if (scene != null)
            Of(scene.Runtime).LayoutDirty = true;
    }
}
