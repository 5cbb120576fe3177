using Lintavo.Engine.Scene;

namespace Lintavo.UI;

/// <summary>
/// The game camera's view size: half the visible height in world units. The toolkit draws UI in screen space and
/// has no world camera, so this holds the one setting the screen-shape adaptation reads and writes.
/// </summary>
public sealed class OrthoCamera : Component
{
    public float orthographicSize = 9.6f;
}
