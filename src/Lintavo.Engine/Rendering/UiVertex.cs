using System.Numerics;
using Lintavo.Engine.Core;

namespace Lintavo.Engine.Rendering;

/// <summary>A vertex of the frame's draw list: window pixels (origin top-left, y down), texture coordinates 0..1, colour.</summary>
public struct UiVertex(Vector2 position, Vector2 uv, Color32 color)
{
    public Vector2 Position = position;
    public Vector2 Uv = uv;
    public Color32 Color = color;
}
