/*
 * Holds the GLSL text that LitShader compiles: one vertex body built in two ways, and one fragment
 * stage shared by both. The vertex stage passes on normal, colour and distance to the camera, and
 * the fragment stage turns these into lit, fogged colour. Uniform and attribute names are a
 * contract with LitShader's lookups and with the names raylib binds itself, such as mvp and
 * colDiffuse, so a rename must be made on both sides.
 */
namespace Frostline.Desktop.Rendering;

/// <summary>
/// The one lit, fogged shader of the scene. Lighting and fog run in engine world space (left-handed);
/// only the view matrix mirrors into GL space, so normals and light direction need no conversion.
/// The instanced variant reads its model matrix from a per-instance attribute.
/// </summary>
static class ShaderSources
{
    /// <summary>
    /// In the instanced branch raylib's mvp holds no model matrix, so it multiplies the world
    /// position; in the plain branch it already includes the model and takes the raw vertex.
    /// </summary>
    const string VertexBody =
        """
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        out vec3 fragNormal;
        out vec4 fragColor;
        out float fragDistance;
        #ifdef INSTANCED
        in mat4 instanceTransform;
        void main()
        {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            fragNormal = mat3(instanceTransform) * vertexNormal;
            fragColor = vertexColor;
            fragDistance = length(world.xyz - viewPos);
            gl_Position = mvp * world;
        }
        #else
        uniform mat4 matModel;
        uniform mat4 matNormal;
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragNormal = mat3(matNormal) * vertexNormal;
            fragColor = vertexColor;
            fragDistance = length(world.xyz - viewPos);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        #endif
        """;

    /// <summary>
    /// GLSL wants the version directive before everything else, so it is prepended here and the
    /// define for the other variant goes between it and the body.
    /// </summary>
    public const string Vertex = "#version 330\n" + VertexBody;
    public const string VertexInstanced = "#version 330\n#define INSTANCED\n" + VertexBody;

    /// <summary>
    /// Diffuse is 1 facing the light, about 0.26 side-on (0.35 / 1.35) and 0 once the dot product
    /// reaches -0.35. Unlit surfaces skip light and emission but still get fog, and alpha is
    /// changed by neither.
    /// </summary>
    public const string Fragment =
        """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColor;
        in float fragDistance;
        uniform vec4 colDiffuse;
        uniform vec3 lightDir;     // direction the light travels
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 fogColor;
        uniform vec2 fogRange;     // start, end; end <= start turns fog off
        uniform vec2 surface;      // x: unlit, y: emission
        out vec4 finalColor;
        void main()
        {
            vec4 base = fragColor * colDiffuse;
            vec3 n = normalize(fragNormal);
            // Wrapped: faces turned from the sun keep some of it, so a face seen from the front is not grey.
            float diffuse = clamp((dot(n, -lightDir) + 0.35) / 1.35, 0.0, 1.0);
            vec3 lit = base.rgb * (ambientColor + lightColor * diffuse + vec3(surface.y));
            vec3 rgb = mix(lit, base.rgb, surface.x);
            float fog = fogRange.y > fogRange.x
                ? clamp((fogRange.y - fragDistance) / (fogRange.y - fogRange.x), 0.0, 1.0)
                : 1.0;
            finalColor = vec4(mix(fogColor, rgb, fog), base.a);
        }
        """;
}
