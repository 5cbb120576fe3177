using Lintavo.Engine.Core;
using Raylib_cs;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Submits a frame's <see cref="FrameBatches"/>: the whole vertex stream goes to one GPU buffer in one upload, then
/// each batch is one draw call with its textures bound to units 0..7. Falls back to raylib's immediate mode, vertex
/// by vertex, when the batch shader can't be compiled. Needs the window's GL context.
/// </summary>
internal sealed unsafe class VertexStream : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int Triangles = 0x0004;

    private readonly uint[] _bound = new uint[FrameBatches.Slots];
    private readonly Shader[] _shaders = new Shader[BatchShader.Variants];
    private readonly int[] _mvp = new int[BatchShader.Variants];
    private int _current;
    private uint _vao;
    private uint _vbo;
    private int _capacity;
    private bool _tried;
    private bool _ready;

    public void Submit(FrameBatches batches)
    {
        if (!_tried)
            Init();
        Upload(batches.Vertices);
        Begin();
        var ops = batches.Ops;
        for (var i = 0; i < ops.Length; i++)
        {
            ref readonly var op = ref ops[i];
            switch (op.Kind)
            {
                case BatchOpKind.Draw when _ready:
                    Use(BatchShader.VariantFor(batches.TexturesOf(i).Length));
                    Bind(batches.TexturesOf(i));
                    Rlgl.DrawVertexArray(op.First, op.Count);
                    break;
                case BatchOpKind.Draw:
                    DrawImmediate(batches.Vertices.Slice(op.First, op.Count), batches.TexturesOf(i));
                    break;
                case BatchOpKind.Scissor:
                    SetScissor(op.Clip);
                    Begin();
                    break;
                case BatchOpKind.NoScissor:
                    Raylib_cs.Raylib.EndScissorMode();
                    Begin();
                    break;
            }
        }
        End();
    }

    public void Dispose()
    {
        if (!_ready)
            return;
        if (_vbo != 0)
            Rlgl.UnloadVertexBuffer(_vbo);
        Rlgl.UnloadVertexArray(_vao);
        foreach (var shader in _shaders)
            Raylib_cs.Raylib.UnloadShader(shader);
        _ready = false;
    }

    private void Init()
    {
        _tried = true;
        for (var variant = 0; variant < BatchShader.Variants; variant++)
        {
            if (!BatchShader.TryLoad(variant, out var shader))
            {
                EngineLog.Error("the batch shader did not compile; drawing vertex by vertex (slow)");
                for (var loaded = 0; loaded < variant; loaded++)
                    Raylib_cs.Raylib.UnloadShader(_shaders[loaded]);
                return;
            }
            _shaders[variant] = shader;
            _mvp[variant] = Raylib_cs.Raylib.GetShaderLocation(shader, "mvp");
            Rlgl.EnableShader(shader.Id);
            for (var unit = 0; unit < BatchShader.UnitsOf(variant); unit++)
            {
                var value = unit;
                Rlgl.SetUniform(Raylib_cs.Raylib.GetShaderLocation(shader, $"texture{unit}"), &value, (int)ShaderUniformDataType.Int, 1);
            }
            Rlgl.DisableShader();
        }
        _vao = Rlgl.LoadVertexArray();
        _ready = _vao != 0;
        if (_ready)
            return;
        EngineLog.Error("no vertex arrays on this GL; drawing vertex by vertex (slow)");
        foreach (var shader in _shaders)
            Raylib_cs.Raylib.UnloadShader(shader);
    }

    private void Upload(ReadOnlySpan<GpuVertex> vertices)
    {
        if (!_ready || vertices.Length == 0)
            return;
        fixed (GpuVertex* data = vertices)
        {
            if (vertices.Length <= _capacity)
            {
                Rlgl.UpdateVertexBuffer(_vbo, data, vertices.Length * GpuVertex.Size, 0);
                return;
            }
            // Grow with room to spare, so a busier frame doesn't reallocate every time.
            if (_vbo != 0)
                Rlgl.UnloadVertexBuffer(_vbo);
            _capacity = Math.Max(vertices.Length, _capacity * 2);
            Rlgl.EnableVertexArray(_vao);
            _vbo = Rlgl.LoadVertexBuffer(null, _capacity * GpuVertex.Size, true);
            Rlgl.UpdateVertexBuffer(_vbo, data, vertices.Length * GpuVertex.Size, 0);
            Attribute("vertexPosition", 2, GlFloat, false, 0);
            Attribute("vertexTexCoord", 2, GlFloat, false, 8);
            Attribute("vertexColor", 4, GlUnsignedByte, true, 16);
            Attribute("vertexTexCoord2", 1, GlUnsignedByte, false, 20);
            Rlgl.DisableVertexArray();
        }
    }

    private void Attribute(string name, int components, int type, bool normalized, int offset)
    {
        var location = Raylib_cs.Raylib.GetShaderLocationAttrib(_shaders[0], name);
        if (location < 0)
            return;
        Rlgl.SetVertexAttribute((uint)location, components, type, normalized, GpuVertex.Size, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    private void Begin()
    {
        if (!_ready)
            return;
        _current = -1;
        Rlgl.EnableVertexArray(_vao);
        Array.Clear(_bound);
    }

    private void Use(int variant)
    {
        if (variant == _current)
            return;
        _current = variant;
        Rlgl.EnableShader(_shaders[variant].Id);
        Rlgl.SetUniformMatrix(_mvp[variant], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
    }

    private void Bind(ReadOnlySpan<uint> textures)
    {
        for (var slot = 0; slot < textures.Length; slot++)
        {
            if (_bound[slot] == textures[slot])
                continue;
            Rlgl.ActiveTextureSlot(slot);
            Rlgl.EnableTexture(textures[slot]);
            _bound[slot] = textures[slot];
        }
    }

    private void End()
    {
        if (!_ready)
            return;
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
    }

    private static void DrawImmediate(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<uint> textures)
    {
        var slot = -1;
        for (var i = 0; i + 2 < vertices.Length; i += 3)
        {
            if (vertices[i].Slot != slot)
            {
                if (slot >= 0)
                    Rlgl.End();
                slot = vertices[i].Slot;
                Rlgl.SetTexture(slot < textures.Length ? textures[slot] : Rlgl.GetTextureIdDefault());
                Rlgl.Begin(Triangles);
            }
            Rlgl.CheckRenderBatchLimit(3);
            for (var k = i; k < i + 3; k++)
            {
                ref readonly var v = ref vertices[k];
                Rlgl.Color4ub(v.Color.R, v.Color.G, v.Color.B, v.Color.A);
                Rlgl.TexCoord2f(v.Uv.X, v.Uv.Y);
                Rlgl.Vertex2f(v.Position.X, v.Position.Y);
            }
        }
        if (slot >= 0)
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }
    }

    private static void SetScissor(RectF r) =>
        Raylib_cs.Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
}
