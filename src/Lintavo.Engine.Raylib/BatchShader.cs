using System.Text;
using Raylib_cs;

namespace Lintavo.Engine.Raylib;

/// <summary>
/// The shaders of the batched draw path: raylib's default colouring (texel times vertex colour), with the texel taken
/// from one of a batch's texture units, chosen by the vertex's slot, or white for untextured vertices. One variant
/// per power of two of units up to <see cref="FrameBatches.Slots"/>: the software GL runs every branch of the
/// chain, so a batch of two textures must not pay for eight.
/// </summary>
internal static class BatchShader
{
    /// <summary>How many units variant <paramref name="variant"/> samples: 1, 2, 4, 8.</summary>
    public static int UnitsOf(int variant) => 1 << variant;

    public const int Variants = 4;

    /// <summary>The smallest variant with room for <paramref name="textures"/> textures.</summary>
    public static int VariantFor(int textures) => textures <= 1 ? 0 : textures <= 2 ? 1 : textures <= 4 ? 2 : 3;

    // The slot rides in the texture coordinate's third component: it is the same at all three corners, so it
    // interpolates to itself, and one varying fewer is cheaper for the software GL. raylib binds
    // "vertexTexCoord2" to a fixed location, so every variant reads the same vertex layout.
    private const string Vertex = """
        #version 330
        in vec2 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        in float vertexTexCoord2;
        uniform mat4 mvp;
        out vec3 fragTexSlot;
        out vec4 fragColor;
        void main()
        {
            fragTexSlot = vec3(vertexTexCoord, vertexTexCoord2);
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, -0.5, 1.0);
        }
        """;

    /// <summary>Compiles a variant; false when the driver rejects it (raylib then hands back its default shader).</summary>
    public static bool TryLoad(int variant, out Shader shader)
    {
        shader = Raylib_cs.Raylib.LoadShaderFromMemory(Vertex, Fragment(UnitsOf(variant)));
        return Raylib_cs.Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
    }

    // Samplers can't be indexed by a varying in GLSL 3.30, hence the chain.
    private static string Fragment(int units)
    {
        var source = new StringBuilder("#version 330\nin vec3 fragTexSlot;\nin vec4 fragColor;\nout vec4 finalColor;\n");
        for (var i = 0; i < units; i++)
            source.Append("uniform sampler2D texture").Append(i).Append(";\n");
        source.Append("void main()\n{\n    vec4 texel = vec4(1.0);\n");
        for (var i = 0; i < units; i++)
        {
            source.Append(i == 0 ? "    if" : "    else if").Append(" (fragTexSlot.z < ").Append(i).Append(".5) texel = texture(texture")
                .Append(i).Append(", fragTexSlot.xy);\n");
        }
        source.Append("    finalColor = texel * fragColor;\n}\n");
        return source.ToString();
    }
}
