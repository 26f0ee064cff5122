/*
 * Draws live particles as textured quads turned to the camera, through rlgl's immediate-mode
 * batch. Draw walks the active objects, opens the batch at the first enabled emitter that has
 * particles, and closes it after the last one. DrawEmitter culls, fogs and emits each particle in
 * emitter order, without sorting. It relies on the 3D matrices and depth test already being set,
 * and Begin and End must stay paired because they change global GL state.
 */
using System.Numerics;
using Frostline.Engine;
using Raylib_cs;
using EngineColor = Frostline.Engine.Color;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// Every emitter's particles as camera-facing soft discs, batched by rlgl into as few draws as the
/// batch allows. Fog is applied per particle on the CPU so puffs fade into the distance like the scene.
/// </summary>
sealed class ParticleRenderer : IDisposable
{
    Texture2D disc;
    bool loaded;

    public int Drawn { get; private set; }

    /// <summary>
    /// Returns true once a batch was opened, even if the frustum then rejected every particle;
    /// Drawn holds the number really emitted.
    /// </summary>
    public bool Draw(World world, in CameraMath cam, RenderSettings settings, in Frustum frustum)
    {
        Drawn = 0;
        bool begun = false;
        var all = world.Objects.All;
        for (int k = 0; k < all.Count; k++)
        {
            var o = all[k];
            if (!o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not ParticleEmitter e || !e.Enabled || e.Count == 0) continue;
                if (!begun) { Begin(); begun = true; }
                DrawEmitter(e, cam, settings, frustum);
            }
        }
        if (begun) End();
        return begun;
    }

    void DrawEmitter(ParticleEmitter e, in CameraMath cam, RenderSettings settings, in Frustum frustum)
    {
        // The matrix moves only a local-space particle's position; the size is used just as Look
        // returns it.
        var local = e.LocalSpace ? e.Transform.LocalToWorldMatrix : Matrix4x4.Identity;
        foreach (ref readonly var p in e.Particles)
        {
            var (size, color) = e.Look(p);
            var pos = e.LocalSpace ? Vector3.Transform(p.Position, local) : p.Position;
            float half = size * 0.5f;
            if (half <= 0 || !frustum.Intersects(pos, half)) continue;
            if (settings.Fog && settings.FogEnd > settings.FogStart)
            {
                // f is 1 up to FogStart and 0 from FogEnd on: with fog from 50 to 150, a particle
                // at 100 gets 0.5, half its own colour and half fog. The fog colour takes the
                // particle's alpha, so fog never makes a puff more opaque.
                float f = Math.Clamp((settings.FogEnd - Vector3.Distance(pos, cam.Position)) / (settings.FogEnd - settings.FogStart), 0f, 1f);
                color = EngineColor.Lerp(settings.FogColor.WithAlpha(color.A), color, f);
            }
            var r = cam.Right * half;
            var u = cam.Up * half;
            // Flushes first if four more vertices would not fit, so a quad is not split between
            // two batches.
            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4f(color.R, color.G, color.B, color.A);
            Corner(pos - r - u, 0, 1);
            Corner(pos + r - u, 1, 1);
            Corner(pos + r + u, 1, 0);
            Corner(pos - r + u, 0, 0);
            Drawn++;
        }
    }

    /// <summary>
    /// The texture coordinate must come first, because Vertex3f records the current coordinate and
    /// colour with the vertex.
    /// </summary>
    static void Corner(Vector3 p, float s, float t)
    {
        Rlgl.TexCoord2f(s, t);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    void Begin()
    {
        // The texture is made on first use: white, fading from opaque to clear, so the vertex
        // colour alone tints it.
        if (!loaded)
        {
            var img = Raylib.GenImageGradientRadial(64, 64, 0.15f, new Raylib_cs.Color(255, 255, 255, 255), new Raylib_cs.Color(255, 255, 255, 0));
            disc = Raylib.LoadTextureFromImage(img);
            Raylib.UnloadImage(img);
            Raylib.SetTextureFilter(disc, TextureFilter.Bilinear);
            loaded = true;
        }
        // Culling and depth-mask changes act at once while queued vertices wait, so earlier work
        // is flushed before the state changes. With depth writes off, particles are still hidden
        // by the scene but do not cut holes in each other.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(disc.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    /// <summary>
    /// The quads must be flushed before depth writes and culling come back on, or they would be
    /// drawn with the restored state.
    /// </summary>
    static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose()
    {
        if (loaded) Raylib.UnloadTexture(disc);
        loaded = false;
    }
}
