using Lintavo.Engine.Core;
using Lintavo.Engine.Diagnostics;
using Raylib_cs;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// Submits a frame's <see cref="FrameBatches"/>: the whole vertex and index streams go to two GPU buffers in one
/// upload each, then each batch is one indexed draw call with its textures bound to units 0..7 (the first frames
/// also compile every batch shader the software GL can need, see <c>WarmNext</c>). Falls back to
/// raylib's immediate mode, vertex by vertex, when the batch shaders can't be compiled. Needs the window's GL context.
/// </summary>
internal sealed unsafe class VertexStream : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    private const int Triangles = 0x0004;

    private readonly uint[] _bound = new uint[FrameBatches.Slots];
    private readonly Shader[] _shaders = new Shader[BatchShader.Variants];
    private readonly int[] _mvp = new int[BatchShader.Variants];
    private readonly int[] _attributes = new int[4];
    private int _current;
    private int _warmed;
    private uint _warmVao;
    private uint _warmVbo;
    private uint _warmEbo;
    private readonly uint[] _warmTextures = new uint[FrameBatches.SamplingKinds];
    private uint _vao;
    private uint _vbo;
    private uint _ebo;
    private int _vertexCapacity;
    private int _indexCapacity;
    private bool _tried;
    private bool _ready;

    public void Submit(FrameBatches batches)
    {
        if (!_tried)
            Init();
        Upload(batches);
        if (_ready && _warmed < WarmDraws)
            WarmNext();
        Begin();
        var ops = batches.Ops;
        for (var i = 0; i < ops.Length; i++)
        {
            ref readonly var op = ref ops[i];
            switch (op.Kind)
            {
                case BatchOpKind.Draw when _ready:
                    var variant = BatchShader.VariantFor(op.TextureCount);
                    Use(variant);
                    Bind(batches.TexturesOf(i), BatchShader.UnitsOf(variant));
                    PointAt(_vbo, op.FirstVertex);
                    Rlgl.DrawVertexArrayElements(op.FirstIndex, op.IndexCount, null);
                    break;
                case BatchOpKind.Draw:
                    DrawImmediate(batches.Vertices.Slice(op.FirstVertex, op.VertexCount),
                        batches.Indices.Slice(op.FirstIndex, op.IndexCount), batches.TexturesOf(i));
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
        if (_ebo != 0)
            Rlgl.UnloadVertexBuffer(_ebo);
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
                Log.Error("the batch shader did not compile; drawing vertex by vertex (slow)");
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
        // raylib binds these names to fixed locations, the same in every variant.
        _attributes[0] = Raylib_cs.Raylib.GetShaderLocationAttrib(_shaders[0], "vertexPosition");
        _attributes[1] = Raylib_cs.Raylib.GetShaderLocationAttrib(_shaders[0], "vertexTexCoord");
        _attributes[2] = Raylib_cs.Raylib.GetShaderLocationAttrib(_shaders[0], "vertexColor");
        _attributes[3] = Raylib_cs.Raylib.GetShaderLocationAttrib(_shaders[0], "vertexTexCoord2");
        _vao = Rlgl.LoadVertexArray();
        _ready = _vao != 0;
        if (_ready)
            return;
        Log.Error("no vertex arrays on this GL; drawing vertex by vertex (slow)");
        foreach (var shader in _shaders)
            Raylib_cs.Raylib.UnloadShader(shader);
    }

    // Each variant with each kind of texture, and the plain variant with raylib's white texture.
    private const int WarmDraws = BatchShader.Variants * FrameBatches.SamplingKinds + 1;

    // The software GL compiles a shader for each variant and kinds of textures bound at its first draw, 50-150 ms
    // on the main thread: one of them is drawn per frame from the first frame on (the loading screen), as an
    // invisible triangle, so none is compiled in the middle of play.
    private void WarmNext()
    {
        if (_warmVao == 0 && !WarmSetUp())
        {
            _warmed = WarmDraws;
            return;
        }
        var index = _warmed++;
        var variant = index < BatchShader.Variants * FrameBatches.SamplingKinds ? index / FrameBatches.SamplingKinds : 0;
        var texture = index < BatchShader.Variants * FrameBatches.SamplingKinds
            ? _warmTextures[index % FrameBatches.SamplingKinds]
            : Rlgl.GetTextureIdDefault();
        Rlgl.EnableVertexArray(_warmVao);
        Rlgl.EnableShader(_shaders[variant].Id);
        Rlgl.SetUniformMatrix(_mvp[variant], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        for (var unit = 0; unit < BatchShader.UnitsOf(variant); unit++)
        {
            Rlgl.ActiveTextureSlot(unit);
            Rlgl.EnableTexture(texture);
        }
        PointAt(_warmVbo, 0);
        Rlgl.DrawVertexArrayElements(0, 3, null);
        End();
        if (_warmed < WarmDraws)
            return;
        Rlgl.UnloadVertexBuffer(_warmVbo);
        Rlgl.UnloadVertexBuffer(_warmEbo);
        Rlgl.UnloadVertexArray(_warmVao);
        foreach (var id in _warmTextures)
            Rlgl.UnloadTexture(id);
        _warmVao = 0;
    }

    // A one-pixel triangle of alpha 0 in the corner, and a tiny texture of each sampling kind set up as its kind is.
    private bool WarmSetUp()
    {
        for (var kind = 0; kind < FrameBatches.SamplingKinds; kind++)
        {
            var font = kind == FrameBatches.FontAtlas;
            var image = Raylib_cs.Raylib.GenImageColor(font || (kind & 1) != 0 ? 2 : 3, font || (kind & 2) != 0 ? 2 : 3, Raylib_cs.Color.White);
            if (font)
                Raylib_cs.Raylib.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
            var texture = Raylib_cs.Raylib.LoadTextureFromImage(image);
            Raylib_cs.Raylib.UnloadImage(image);
            Raylib_cs.Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib_cs.Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            _warmTextures[kind] = texture.Id;
        }
        var corner = new Core.Color32(255, 255, 255, 0);
        var vertices = stackalloc GpuVertex[3];
        vertices[0] = new GpuVertex(new System.Numerics.Vector2(0, 0), default, corner, 0);
        vertices[1] = new GpuVertex(new System.Numerics.Vector2(1, 0), default, corner, 0);
        vertices[2] = new GpuVertex(new System.Numerics.Vector2(0, 1), default, corner, 0);
        var indices = stackalloc ushort[3] { 0, 1, 2 };
        _warmVao = Rlgl.LoadVertexArray();
        if (_warmVao == 0)
            return false;
        Rlgl.EnableVertexArray(_warmVao);
        _warmVbo = Rlgl.LoadVertexBuffer(vertices, 3 * GpuVertex.Size, false);
        foreach (var location in _attributes)
        {
            if (location >= 0)
                Rlgl.EnableVertexAttribute((uint)location);
        }
        _warmEbo = Rlgl.LoadVertexBufferElement(indices, 3 * sizeof(ushort), false);
        Rlgl.DisableVertexArray();
        return true;
    }

    private void Upload(FrameBatches batches)
    {
        if (!_ready || batches.IndexCount == 0)
            return;
        // The element buffer belongs to the vertex array, so it must be bound while the buffers change.
        Rlgl.EnableVertexArray(_vao);
        var vertices = batches.Vertices;
        var indices = batches.Indices;
        fixed (GpuVertex* data = vertices)
        {
            // Buffers grow with room to spare, so a busier frame doesn't reallocate every time.
            if (vertices.Length > _vertexCapacity)
            {
                if (_vbo != 0)
                    Rlgl.UnloadVertexBuffer(_vbo);
                _vertexCapacity = Math.Max(vertices.Length, _vertexCapacity * 2);
                _vbo = Rlgl.LoadVertexBuffer(null, _vertexCapacity * GpuVertex.Size, true);
                foreach (var location in _attributes)
                {
                    if (location >= 0)
                        Rlgl.EnableVertexAttribute((uint)location);
                }
            }
            Rlgl.UpdateVertexBuffer(_vbo, data, vertices.Length * GpuVertex.Size, 0);
        }
        fixed (ushort* data = indices)
        {
            if (indices.Length > _indexCapacity)
            {
                if (_ebo != 0)
                    Rlgl.UnloadVertexBuffer(_ebo);
                _indexCapacity = Math.Max(indices.Length, _indexCapacity * 2);
                _ebo = Rlgl.LoadVertexBufferElement(null, _indexCapacity * sizeof(ushort), true);
            }
            Rlgl.UpdateVertexBufferElements(_ebo, data, indices.Length * sizeof(ushort), 0);
        }
        Rlgl.DisableVertexArray();
    }

    // Indices count from the batch's first vertex, so the attributes start there.
    private void PointAt(uint buffer, int firstVertex)
    {
        var at = firstVertex * GpuVertex.Size;
        Rlgl.EnableVertexBuffer(buffer);
        Attribute(_attributes[0], 2, GlFloat, false, at);
        Attribute(_attributes[1], 2, GlFloat, false, at + 8);
        Attribute(_attributes[2], 4, GlUnsignedByte, true, at + 16);
        Attribute(_attributes[3], 1, GlUnsignedByte, false, at + 20);
    }

    private static void Attribute(int location, int components, int type, bool normalized, int offset)
    {
        if (location >= 0)
            Rlgl.SetVertexAttribute((uint)location, components, type, normalized, GpuVertex.Size, offset);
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

    // Every unit the variant samples gets a texture, the spare ones the batch's first: what the software GL compiles
    // depends on all of them, so the same kinds of textures always meet the same compiled shader.
    private void Bind(ReadOnlySpan<uint> textures, int units)
    {
        var spare = textures.Length > 0 ? textures[0] : Rlgl.GetTextureIdDefault();
        for (var slot = 0; slot < units; slot++)
        {
            var id = slot < textures.Length ? textures[slot] : spare;
            if (_bound[slot] == id)
                continue;
            Rlgl.ActiveTextureSlot(slot);
            Rlgl.EnableTexture(id);
            _bound[slot] = id;
        }
    }

    private void End()
    {
        if (!_ready)
            return;
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
    }

    private static void DrawImmediate(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<ushort> indices, ReadOnlySpan<uint> textures)
    {
        var slot = -1;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var first = vertices[indices[i]].Slot;
            if (first != slot)
            {
                if (slot >= 0)
                    Rlgl.End();
                slot = first;
                Rlgl.SetTexture(slot < textures.Length ? textures[slot] : Rlgl.GetTextureIdDefault());
                Rlgl.Begin(Triangles);
            }
            Rlgl.CheckRenderBatchLimit(3);
            for (var k = i; k < i + 3; k++)
            {
                ref readonly var v = ref vertices[indices[k]];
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
