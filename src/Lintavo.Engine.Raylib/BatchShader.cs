using Raylib_cs;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// The shader of the batched draw path: raylib's default colouring (texel times vertex colour), with the texel taken
/// from one of <see cref="FrameBatches.Slots"/> texture units chosen per vertex, or white for untextured vertices.
/// </summary>
internal static class BatchShader
{
    public const string Vertex = """
        #version 330
        in vec2 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in float vertexSlot;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        flat out int fragSlot;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            fragSlot = int(vertexSlot);
            gl_Position = mvp * vec4(vertexPosition, -0.5, 1.0);
        }
        """;

    // Samplers can't be indexed by a varying in GLSL 3.30, hence the chain; the slot is constant over a triangle.
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        flat in int fragSlot;
        uniform sampler2D texture0;
        uniform sampler2D texture1;
        uniform sampler2D texture2;
        uniform sampler2D texture3;
        uniform sampler2D texture4;
        uniform sampler2D texture5;
        uniform sampler2D texture6;
        uniform sampler2D texture7;
        out vec4 finalColor;
        void main()
        {
            vec4 texel;
            if (fragSlot == 0) texel = texture(texture0, fragTexCoord);
            else if (fragSlot == 1) texel = texture(texture1, fragTexCoord);
            else if (fragSlot == 2) texel = texture(texture2, fragTexCoord);
            else if (fragSlot == 3) texel = texture(texture3, fragTexCoord);
            else if (fragSlot == 4) texel = texture(texture4, fragTexCoord);
            else if (fragSlot == 5) texel = texture(texture5, fragTexCoord);
            else if (fragSlot == 6) texel = texture(texture6, fragTexCoord);
            else if (fragSlot == 7) texel = texture(texture7, fragTexCoord);
            else texel = vec4(1.0);
            finalColor = texel * fragColor;
        }
        """;

    /// <summary>Compiles the shader; false when the driver rejects it (raylib then hands back its default shader).</summary>
    public static bool TryLoad(out Shader shader)
    {
        shader = Raylib_cs.Raylib.LoadShaderFromMemory(Vertex, Fragment);
        return Raylib_cs.Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
    }
}
