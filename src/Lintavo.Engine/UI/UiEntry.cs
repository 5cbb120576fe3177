using Lintavo.Engine.Core;

namespace Lintavo.Engine.UI;

internal enum UiEntryKind
{
    Graphic,
    PushClip,
    PopClip,
}

/// <summary>One step of a canvas's draw order, with the state inherited from groups and masks above it.</summary>
internal struct UiEntry
{
    public UiEntryKind Kind;
    public Graphic? Graphic;
    public UiState State;
}

/// <summary>What groups and masks pass down the tree. Clip is in screen pixels, origin bottom-left.</summary>
internal struct UiState
{
    public float Alpha;
    public bool Interactable;
    public bool BlocksRaycasts;
    public bool HasClip;
    public RectF Clip;

    public static UiState Root => new() { Alpha = 1, Interactable = true, BlocksRaycasts = true };
}

/// <summary>A canvas that draws as one unit (a root, or a nested canvas that overrides sorting).</summary>
internal struct UiSegment
{
    public Canvas Canvas;
    public int First;
    public int End;
    public int Order;
    public UiState State;
}
