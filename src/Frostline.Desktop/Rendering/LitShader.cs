/*
 * Compiles the plain and instanced scene shaders and feeds them their uniforms. SetFrame has to
 * run before the frame's draws so that both variants hold its light, fog and camera position.
 * Prepare then picks a variant for each draw, stores tint and surface in it and returns its
 * material for use straight away. That state is shared per variant, so the next Prepare on the
 * same variant changes what an earlier returned material draws.
 */
using System.Numerics;
using Raylib_cs;

namespace Frostline.Desktop.Rendering;

/// <summary>Per-frame scene lighting and fog, as the shader wants them.</summary>
public readonly record struct SceneLighting(
    Vector3 LightDirection, Vector3 LightColor, Vector3 Ambient,
    Vector3 FogColor, float FogStart, float FogEnd, Vector3 ViewPosition);

/// <summary>The plain and the instanced variant of the scene shader, each with its raylib material.</summary>
sealed unsafe class LitShader : IDisposable
{
    readonly Variant plain;
    readonly Variant instanced;

    public LitShader()
    {
        plain = new Variant(ShaderSources.Vertex, false);
        instanced = new Variant(ShaderSources.VertexInstanced, true);
    }

    public bool IsValid => Raylib.IsShaderValid(plain.Material.Shader) && Raylib.IsShaderValid(instanced.Material.Shader);

    public void SetFrame(in SceneLighting l)
    {
        plain.SetFrame(l);
        instanced.SetFrame(l);
    }

    /// <summary>The material to draw with, tinted and switched lit/unlit for the next draw.</summary>
    public Material Prepare(bool instancedDraw, Color tint, bool unlit, float emission)
    {
        var v = instancedDraw ? instanced : plain;
        // Maps points to native memory, so this write also shows through Material copies handed
        // out before. Raylib sends the albedo colour to the shader as colDiffuse when it draws.
        v.Material.Maps[(int)MaterialMapIndex.Albedo].Color = tint;
        var surface = new Vector2(unlit ? 1f : 0f, emission);
        // A uniform keeps its value in the shader program between draws, so a run of draws with
        // the same pair, say (0, 0) for lit without emission, uploads it once.
        if (surface != v.LastSurface)
        {
            Raylib.SetShaderValue(v.Material.Shader, v.Surface, surface, ShaderUniformDataType.Vec2);
            v.LastSurface = surface;
        }
        return v.Material;
    }

    public void Dispose()
    {
        plain.Dispose();
        instanced.Dispose();
    }

    sealed class Variant : IDisposable
    {
        public Material Material;
        /// <summary>
        /// Prepare puts only 0 or 1 in X, so -1 matches no real request and the first Prepare on
        /// each variant uploads.
        /// </summary>
        public Vector2 LastSurface = new(-1, -1);
        public readonly int Surface;
        readonly int viewPos, lightDir, lightColor, ambient, fogColor, fogRange;

        public Variant(string vertex, bool isInstanced)
        {
            var shader = Raylib.LoadShaderFromMemory(vertex, ShaderSources.Fragment);
            // raylib sends instance matrices to the model-matrix location; point it at our attribute.
            if (isInstanced)
                shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
            Material = Raylib.LoadMaterialDefault();
            Material.Shader = shader;
            viewPos = Raylib.GetShaderLocation(shader, "viewPos");
            lightDir = Raylib.GetShaderLocation(shader, "lightDir");
            lightColor = Raylib.GetShaderLocation(shader, "lightColor");
            ambient = Raylib.GetShaderLocation(shader, "ambientColor");
            fogColor = Raylib.GetShaderLocation(shader, "fogColor");
            fogRange = Raylib.GetShaderLocation(shader, "fogRange");
            Surface = Raylib.GetShaderLocation(shader, "surface");
        }

        public void SetFrame(in SceneLighting l)
        {
            var s = Material.Shader;
            Raylib.SetShaderValue(s, viewPos, l.ViewPosition, ShaderUniformDataType.Vec3);
            // Normalizing a zero vector gives NaN, so a direction no longer than 0.0001 (1e-8
            // squared) is replaced by light falling straight down.
            var dir = l.LightDirection.LengthSquared() > 1e-8f ? Vector3.Normalize(l.LightDirection) : -Vector3.UnitY;
            Raylib.SetShaderValue(s, lightDir, dir, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, lightColor, l.LightColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, ambient, l.Ambient, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, fogColor, l.FogColor, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(s, fogRange, new Vector2(l.FogStart, l.FogEnd), ShaderUniformDataType.Vec2);
        }

        /// <summary>
        /// UnloadMaterial also unloads the shader attached to the material, so the shader needs no
        /// unload of its own.
        /// </summary>
        public void Dispose() => Raylib.UnloadMaterial(Material);
    }
}
