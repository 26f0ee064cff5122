using System.Numerics;
using Frostline.Desktop.Hosting;
using Frostline.Engine;
using Raylib_cs;
using EngineColor = Frostline.Engine.Color;
using RlColor = Raylib_cs.Color;
using EngineMaterial = Frostline.Engine.Material;
using EngineMesh = Frostline.Engine.Mesh;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// Draws the scene through the main camera into the letterboxed view: opaque meshes (static
/// renderers sharing mesh and material go out as one instanced draw), then the sky behind them,
/// see-through meshes back to front, then particles. Everything is culled against the view frustum
/// per piece or instance.
/// </summary>
sealed partial class SceneRenderer : IDisposable
{
    readonly LitShader shader = new();
    readonly MeshCache meshes = new();
    readonly SkyRenderer sky = new();
    readonly ParticleRenderer particles = new();
    readonly Dictionary<(EngineMesh, EngineMaterial), InstanceGroup> groups = new();
    readonly List<Transparent> transparent = new();

    public int DrawCalls { get; private set; }
    public int Triangles { get; private set; }
    public bool ShaderValid => shader.IsValid;
    public int CachedMeshes => meshes.Count;

    /// <summary>The camera used for the last frame, for world-space labels.</summary>
    public CameraMath? LastCamera { get; private set; }

    /// <summary>Where the last frame's scene went: the whole window in a landscape window.</summary>
    public Letterbox LastStage { get; private set; }

    public void Render(World world, Letterbox column)
    {
        // Same vertical field of view over the whole window: a wide window sees further to the sides.
        var view = column.Stage(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        LastStage = view;
        DrawCalls = 0;
        Triangles = 0;
        var settings = world.Render;
        var cam = Camera.Main;
        if (cam is null)
        {
            LastCamera = null;
            sky.Draw(settings, view, null, 60f);
            return;
        }
        var t = cam.Transform;
        var math = new CameraMath(t.Position, t.Rotation, cam.FieldOfView, view.Width / (float)view.Height, cam.Near, cam.Far, cam.LensShiftY);
        LastCamera = math;

        Begin3D(math, view);
        shader.SetFrame(Lighting(settings, math.Position));
        var frustum = new Frustum(math.ViewProjection);
        Collect(world, math, frustum);
        DrawGroups();
        DrawSkyBehind(settings, view, math, cam.FieldOfView);
        DrawCalls++;
        DrawTransparent();
        if (particles.Draw(world, math, settings, frustum)) DrawCalls++;
        End3D();
        Preload(settings);
        meshes.EndFrame();
    }

    // Each upload of a track or valley piece takes a fraction of a millisecond here; a frame takes
    // what fits in this budget, so a level's thirty pieces go up over a few frames of the win.
    const double PreloadBudgetMs = 2.0;

    void Preload(RenderSettings settings)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        while (System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalMilliseconds < PreloadBudgetMs
               && settings.TryTakePreload(out var mesh))
            meshes.Get(mesh);
    }

    static SceneLighting Lighting(RenderSettings s, Vector3 viewPos) => new(
        s.LightDirection, Rgb(s.LightColor), Rgb(s.Ambient), Rgb(s.FogColor),
        s.FogStart, s.Fog ? s.FogEnd : s.FogStart, viewPos);

    static Vector3 Rgb(EngineColor c) => new(c.R, c.G, c.B);

    public static RlColor ToRl(EngineColor c) =>
        new(GpuMesh.ToByte(c.R), GpuMesh.ToByte(c.G), GpuMesh.ToByte(c.B), GpuMesh.ToByte(c.A));

    // rlgl's cull-face modes: GL treats counter-clockwise as front, so culling "front" keeps clockwise faces.
    const int CullFront = 0;
    const int CullBack = 1;

    Matrix4x4 saved2DProjection, saved2DModelView;

    void Begin3D(in CameraMath math, Letterbox view)
    {
        Rlgl.DrawRenderBatchActive();
        saved2DProjection = Rlgl.GetMatrixProjection();
        saved2DModelView = Rlgl.GetMatrixModelview();
        // GL's viewport origin is the bottom-left of the framebuffer.
        Rlgl.Viewport(view.X, Raylib.GetRenderHeight() - view.Y - view.Height, view.Width, view.Height);
        // raylib's matrix layout is the transpose of System.Numerics'.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(math.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(math.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
        // The engine's front faces are clockwise as seen, and the view mirror keeps them so on screen.
        Rlgl.SetCullFace(CullFront);
    }

    // The sky goes in after the opaque meshes, on the far plane with the depth test on, so the
    // software rasteriser fills only the pixels nothing covers instead of the whole view. The
    // colours come out as before: the same gradient, and opaque meshes hide it all the same.
    void DrawSkyBehind(RenderSettings settings, Letterbox view, in CameraMath math, float fovY)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        // The 2D projection, with every depth sent to the far plane (raylib's depth test passes equal depths).
        var onFarPlane = saved2DProjection;
        onFarPlane.M31 = 0f;
        onFarPlane.M32 = 0f;
        onFarPlane.M33 = 0f;
        onFarPlane.M34 = 1f;
        Rlgl.SetMatrixProjection(onFarPlane);
        Rlgl.SetMatrixModelView(saved2DModelView);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        sky.Draw(settings, view, math, fovY);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        Rlgl.Viewport(view.X, Raylib.GetRenderHeight() - view.Y - view.Height, view.Width, view.Height);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(math.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(math.View));
    }

    void End3D()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(CullBack);
        Rlgl.SetMatrixProjection(saved2DProjection);
        Rlgl.SetMatrixModelView(saved2DModelView);
        Rlgl.DisableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
    }

    public void Dispose()
    {
        meshes.Dispose();
        shader.Dispose();
        sky.Dispose();
        particles.Dispose();
    }
}
