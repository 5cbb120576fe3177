using Lintavo.Engine.Scene;

namespace Lintavo.Engine.UI;

/// <summary>
/// Clips its descendants to its rectangle (the screen-aligned bounds of its corners) by a scissor rectangle, both
/// when drawing and for pointer raycasts. Masks nest by intersecting. The object's own graphic is not clipped.
/// </summary>
public sealed class RectMask : Component
{
}
