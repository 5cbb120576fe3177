using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>
/// The strip wipe's graphic: <see cref="TripCount"/> horizontal strips that fill from the left one after another
/// (top strip first) as <see cref="Thickness"/> goes 0 to 1, and clear the same way from 1 to 2.
/// </summary>
public sealed class UICutScreen0 : Graphic
{
    public Texture2D? m_Texture;
    public float thickness = 0.5f;
    public int tripCount = 5;
    public Vector2 prevX;
    public Vector2 prevY;

    private readonly UiVertex[] uiVertices = new UiVertex[4];
    private readonly Vector2[] uvs = [new(0, 1), new(1, 1), new(1, 0), new(0, 0)];
    private readonly Vector2[] pos = new Vector2[4];

    public float Thickness { get => thickness; set { thickness = value; SetVerticesDirty(); } }

    public int TripCount { get => tripCount; set { tripCount = value; SetVerticesDirty(); } }

    /// <summary>The texture drawn; null draws the plain white of the toolkit.</summary>
    public Texture2D? mainTexture => m_Texture;

    public override Texture2D? MainTexture => m_Texture;

    /// <summary>Left and right edge of strip <paramref name="i"/> (1-based) at thickness <paramref name="t"/>, from x0.</summary>
    public static (float Left, float Right) StripSpan(int i, int n, float t, float x0, float w)
    {
        var d = 1f / n;
        var e = i * d + (t > 1 ? 1 : 0);
        var f = t > e ? w : MathF.Max(0, w * (t + d - e) / d);
        return t <= 1 ? (x0, x0 + f) : (x0 + f, x0 + w);
    }

    protected override void OnPopulateMesh(UiMesh mesh, RectF rect)
    {
        var n = tripCount;
        if (n < 1)
            return;
        var w = rect.Width;
        var hTotal = rect.Height;
        var pivot = RectTransform?.Pivot ?? new Vector2(0.5f, 0.5f);
        var h = hTotal / n + 1;
        var x0 = -pivot.X * w;
        var color = Color.ToColor32();
        for (var i = 1; i <= n; i++)
        {
            var bottom = (n - i) * h - (1 - pivot.Y) * hTotal;
            var top = (n - i + 1) * h - (1 - pivot.Y) * hTotal;
            var (left, right) = StripSpan(i, n, thickness, x0, w);
            pos[0] = new Vector2(left, top);
            pos[1] = new Vector2(left, bottom);
            pos[2] = new Vector2(right, bottom);
            pos[3] = new Vector2(right, top);
            var first = -1;
            for (var k = 0; k < 4; k++)
            {
                uiVertices[k] = new UiVertex(pos[k], uvs[k], color);
                var index = mesh.AddVertex(pos[k], uvs[k], color);
                if (k == 0)
                    first = index;
            }
            mesh.AddTriangle(first + 2, first + 3, first);
            mesh.AddTriangle(first + 2, first, first + 1);
        }
    }
}
