namespace Lintavo.Engine.UI;

/// <summary>The look of a control. There is no hover state: the pointer is a finger.</summary>
public enum SelectionState
{
    Normal,
    Pressed,
    Disabled,
}
