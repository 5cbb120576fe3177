using System.Numerics;

namespace Lintavo.Engine.UI;

/// <summary>
/// Put on the object of a raycast-target graphic to replace its rectangle test with a shape of your own
/// (a circle, a ring segment). Called during pointer dispatch.
/// </summary>
public interface ICustomHitTest
{
    /// <summary><paramref name="localPoint"/> is in the graphic's rect space (reference units, relative to the pivot).</summary>
    bool IsHit(Vector2 localPoint, Vector2 screenPoint);
}
