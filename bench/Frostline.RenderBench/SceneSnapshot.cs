using System.Numerics;
using Frostline.Engine;
using Frostline.Game;

namespace Frostline.RenderBench;

/// <summary>One mesh as the first level draws it: what, with which material, where.</summary>
public readonly record struct DrawItem(Mesh Mesh, Material Material, Matrix4x4 World, float DrawDistance, bool Static);

/// <summary>Where the main camera was in one frame.</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView, float Near, float Far);

/// <summary>
/// The gameplay scene built headless as the game builds it: every mesh renderer the first race
/// starts with, and, frame by frame through that race as the autoplay bot rides it, the main
/// camera and where the renderers not marked static (riders) were.
/// </summary>
public sealed class SceneSnapshot
{
    private readonly List<Transform> moving = new();

    public List<DrawItem> Items { get; } = new();
    public List<CameraPose> CameraPath { get; } = new();
    /// <summary>Indices into <see cref="Items"/> of the renderers that move.</summary>
    public List<int> MovingItems { get; } = new();
    /// <summary>Per frame, the world matrices of <see cref="MovingItems"/> in order.</summary>
    public List<Matrix4x4[]> Moves { get; } = new();

    public static SceneSnapshot Capture(int width, int height, int maxFrames)
    {
        string dir = Path.Combine(Path.GetTempPath(), "frostline-renderbench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var host = new HeadlessHost(new WorldOptions { DataFolder = dir, Seed = 5, ScreenWidth = width, ScreenHeight = height });
            GameBootstrap.Configure(host.World, new GameOptions { Autoplay = true });
            if (!host.RunUntil(() => Controller()?.currentState == STATE.PLAY_STATE, 120f))
                throw new InvalidOperationException("the autoplay bot never started a race");
            var shot = new SceneSnapshot();
            shot.CollectRenderers(host.World);
            while (shot.CameraPath.Count < maxFrames && Controller()?.currentState is STATE.PLAY_STATE or STATE.FLY_STATE)
            {
                host.Step();
                if (Camera.Main is not { } cam) continue;
                shot.CameraPath.Add(new CameraPose(cam.Transform.Position, cam.Transform.Rotation, cam.FieldOfView, cam.Near, cam.Far));
                shot.Moves.Add(shot.moving.Select(t => t.LocalToWorldMatrix).ToArray());
            }
            host.World.NotifyQuit();
            return shot;
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    private static GamePlayController? Controller() =>
        SceneObject.FindWithTag("GameController")?.GetComponent<GamePlayController>();

    private void CollectRenderers(World world)
    {
        foreach (var o in world.Objects.All)
        {
            if (!o.ActiveInHierarchy) continue;
            foreach (var c in o.Components)
            {
                if (c is not MeshRenderer { Enabled: true, Mesh: { } mesh, Material: { } material } r) continue;
                if (mesh.Indices.Length == 0 || material.Color.A <= 0.003f) continue;
                if (!r.Static)
                {
                    MovingItems.Add(Items.Count);
                    moving.Add(o.Transform);
                }
                Items.Add(new DrawItem(mesh, material, o.Transform.LocalToWorldMatrix, r.DrawDistance, r.Static));
            }
        }
    }
}
