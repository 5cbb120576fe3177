using Lintavo.Engine.Core;
using Lintavo.Engine.Scene;
using Lintavo.Engine.UI;

namespace Lintavo.UI;

/// <summary>
/// Recolours the vertices of the graphic on its object with a vertical two-colour gradient; <see cref="center"/> is
/// the height (0 bottom, 1 top) of the halfway colour. New colours show when the graphic next rebuilds its mesh.
/// </summary>
public sealed class UICustomImageGradient : Component, IMeshModifier
{
    public Color32 topColor = Color32.White;
    public Color32 bottomColor = new(0, 0, 0, 255);
    public float center = 0.5f;

    public bool IsModifierActive => IsActiveAndEnabled;

    protected override void OnEnable() => GetComponent<Graphic>()?.SetVerticesDirty();

    protected override void OnDisable() => GetComponent<Graphic>()?.SetVerticesDirty();

    public void ModifyMesh(UiMesh mesh)
    {
        var vertices = mesh.Vertices;
        if (vertices.Length == 0)
            return;
        float low = float.MaxValue, high = float.MinValue;
        foreach (var v in vertices)
        {
            low = MathF.Min(low, v.Position.Y);
            high = MathF.Max(high, v.Position.Y);
        }
        var span = high - low;
        for (var i = 0; i < vertices.Length; i++)
        {
            var t = span > 0 ? (vertices[i].Position.Y - low) / span : 0f;
            mesh.SetColor(i, ColorAt(t));
        }
    }

    /// <summary>The gradient's colour at height <paramref name="t"/> (0 bottom, 1 top).</summary>
    public Color32 ColorAt(float t)
    {
        if (center == 0f)
            return bottomColor;
        if (center == 1f)
            return topColor;
        var mid = Lerp(bottomColor, topColor, 0.5f);
        return t < center ? Lerp(bottomColor, mid, t / center) : Lerp(mid, topColor, (t - center) / (1 - center));
    }

    // Linear on 8-bit channels, factor clamped to 0..1.
    internal static Color32 Lerp(Color32 a, Color32 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Color32(Channel(a.R, b.R, t), Channel(a.G, b.G, t), Channel(a.B, b.B, t), Channel(a.A, b.A, t));
    }

    private static byte Channel(byte a, byte b, float t) => (byte)(a + (b - a) * t);
}
