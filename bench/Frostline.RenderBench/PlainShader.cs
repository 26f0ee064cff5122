/*
 * Holds the GLSL 330 sources the bare loop draws with. Two vertex stages, one for single draws and
 * one for instanced, hand the same fragNormal and fragColor to one shared fragment stage, so those
 * names must match in all three strings.
 */
namespace Frostline.RenderBench;

/// <summary>The bare loop's shader: vertex colour times material colour, one directional light.</summary>
public static class PlainShader
{
    /// <summary>
    /// raylib looks up vertexPosition, mvp, matNormal and colDiffuse by these names when it loads a
    /// shader, so a renamed one would stay unset.
    /// </summary>
    public const string Vertex =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The same for instanced draws: the model matrix comes per instance, as in the game's instanced shader.</summary>
    public const string VertexInstanced =
        """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec4 fragColor;
        void main()
        {
            fragNormal = mat3(instanceTransform) * vertexNormal;
            fragColor = vertexColor;
            gl_Position = mvp * instanceTransform * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Light runs from 0.45 on faces turned away to 0.45 + 0.55 = 1.0 on faces square to the light.
    /// Alpha is left unlit.
    /// </summary>
    public const string Fragment =
        """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float light = 0.45 + 0.55 * max(dot(normalize(fragNormal), normalize(vec3(0.3, 0.8, -0.5))), 0.0);
            vec4 c = fragColor * colDiffuse;
            finalColor = vec4(c.rgb * light, c.a);
        }
        """;
}
