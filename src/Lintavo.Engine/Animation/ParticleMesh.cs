/*
 * Turns particles into textured, coloured quads of four vertices and six indices each. Build fills
 * the two arrays and sets the quad count, which then bounds both spans and the later transform.
 * TransformVertices moves the built positions in place, so it comes after Build, and a second call
 * would stack on the first.
 */
using System.Numerics;
using Lintavo.Engine.Assets;
using Lintavo.Engine.Core;
using Lintavo.Engine.Rendering;

namespace Lintavo.Engine.Animation;

/// <summary>The quads of an emitter's particles, rebuilt into reused buffers.</summary>
internal sealed class ParticleMesh
{
    private UiVertex[] _vertices = new UiVertex[64];
    private int[] _indices = new int[96];
    private int _quads;

    public ReadOnlySpan<UiVertex> Vertices => _vertices.AsSpan(0, _quads * 4);
    public ReadOnlySpan<int> Indices => _indices.AsSpan(0, _quads * 6);

    public void Build(ReadOnlySpan<Particle> particles, Matrix3x2 toLocal, Sprite? sprite,
        List<(float Time, Color Color)>? colorOverLife, List<(float Time, float Value)>? sizeOverLife)
    {
        _quads = particles.Length;
        // One test covers both arrays, since they start with room for 16 quads and grow together.
        // Nothing is copied over because the loop rewrites each quad in use.
        if (_vertices.Length < _quads * 4)
        {
            _vertices = new UiVertex[_quads * 4];
            _indices = new int[_quads * 6];
        }
        Vector2 uv0 = Vector2.Zero, uv1 = Vector2.One;
        // Pixels become 0..1 fractions: x 32 and width 16 in a 64-wide texture give u 0.5 to 0.75.
        // The size checks avoid dividing by zero.
        if (sprite != null && sprite.Texture.Width > 0 && sprite.Texture.Height > 0)
        {
            var r = sprite.Rect;
            var size = new Vector2(sprite.Texture.Width, sprite.Texture.Height);
            uv0 = new Vector2(r.X, r.Y) / size;
            uv1 = new Vector2(r.X + r.Width, r.Y + r.Height) / size;
        }
        for (var i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var life = p.Life01;
            // Corners lie half a side from the centre: size 10 at curve value 0.5 gives 2.5.
            var half = p.Size * (sizeOverLife == null ? 1f : FloatCurve.Evaluate(sizeOverLife, life)) * 0.5f;
            var color = (colorOverLife == null ? p.Color : p.Color * Gradient.Evaluate(colorOverLife, life)).ToColor32();
            var (sin, cos) = MathF.SinCos(p.Rotation * MathUtil.Deg2Rad);
            var ax = new Vector2(cos, sin) * half;
            var ay = new Vector2(-sin, cos) * half;
            var v = i * 4;
            // Top-left, top-right, bottom-right, bottom-left in local space (y up); uv rows top to bottom.
            _vertices[v] = new UiVertex(Vector2.Transform(p.Position - ax + ay, toLocal), uv0, color);
            _vertices[v + 1] = new UiVertex(Vector2.Transform(p.Position + ax + ay, toLocal), new Vector2(uv1.X, uv0.Y), color);
            _vertices[v + 2] = new UiVertex(Vector2.Transform(p.Position + ax - ay, toLocal), uv1, color);
            _vertices[v + 3] = new UiVertex(Vector2.Transform(p.Position - ax - ay, toLocal), new Vector2(uv0.X, uv1.Y), color);
            // Both triangles share the diagonal v to v + 2; the second particle gets 4, 5, 6 and
            // 4, 6, 7.
            var k = i * 6;
            _indices[k] = v;
            _indices[k + 1] = v + 1;
            _indices[k + 2] = v + 2;
            _indices[k + 3] = v;
            _indices[k + 4] = v + 2;
            _indices[k + 5] = v + 3;
        }
    }

    public void TransformVertices(Matrix3x2 m)
    {
        var count = _quads * 4;
        for (var i = 0; i < count; i++)
            _vertices[i].Position = Vector2.Transform(_vertices[i].Position, m);
    }
}
