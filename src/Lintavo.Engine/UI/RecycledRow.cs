using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI;

/// <summary>A row of a <see cref="RecyclingListView"/>: which index it shows now and which template pool it belongs to.</summary>
public sealed class RecycledRow : Component
{
    /// <summary>The index the row shows; -1 while it waits in its pool.</summary>
    public int Index { get; internal set; } = -1;

    public string TemplateName { get; internal set; } = string.Empty;

    /// <summary>For the row factory: the row's own one-time set-up has run.</summary>
    public bool IsInitHandlerCalled { get; set; }
}
