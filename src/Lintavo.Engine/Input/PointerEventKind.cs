namespace Lintavo.Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    Up,
}

/// <summary>A raw pointer change in screen pixels (origin bottom-left, y up), in the order the host saw it.</summary>
public readonly record struct PointerInput(PointerEventKind Kind, System.Numerics.Vector2 Position);
