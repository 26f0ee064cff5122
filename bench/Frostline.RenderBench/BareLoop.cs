using System.Diagnostics;
using System.Numerics;
using Frostline.Desktop.Rendering;
using Raylib_cs;

namespace Frostline.RenderBench;

/// <summary>
/// A plain raylib loop drawing the first level's meshes along the race's camera path, riders moved
/// as the race moved them, batched as the game's renderer batches them: the opaque static renderers
/// of one mesh and material in one instanced draw, every other renderer in one DrawMesh per piece;
/// culled by bounding sphere and draw distance, a plain shader, no game logic, UI, sky or particles.
/// Its work runs to the end of the buffer swap (raylib's own frame wait is off; the loop waits out
/// the frame itself after it), so it is the least any frame drawing these meshes can cost.
/// </summary>
public static unsafe class BareLoop
{
    private readonly record struct Item(List<Mesh> Pieces, Material Material, Matrix4x4 RlWorld, Vector3 Center, float Radius, float DrawDistance, int Triangles, Vector3 LocalCenter, int Group);

    // The static opaque renderers of one mesh and material, drawn together as the game does.
    private sealed class Group(List<Mesh> pieces, Material material, int triangles)
    {
        public readonly List<Mesh> Pieces = pieces;
        public readonly Material Material = material;
        public readonly int Triangles = triangles;
        public Matrix4x4[] Matrices = new Matrix4x4[16];
        public int Count;
    }

    public static int Run(int width, int height, int frames, TextWriter output, string? screenshot = null)
    {
        var snapshot = SceneSnapshot.Capture(width, height, frames);
        if (snapshot.CameraPath.Count == 0) throw new InvalidOperationException("no camera path recorded");

        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint); // as the game's window
        Raylib.InitWindow(width, height, "Frostline bare loop");
        if (!Raylib.IsWindowReady()) return 3;
        var shader = Raylib.LoadShaderFromMemory(PlainShader.Vertex, PlainShader.Fragment);
        var instancedShader = Raylib.LoadShaderFromMemory(PlainShader.VertexInstanced, PlainShader.Fragment);
        instancedShader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(instancedShader, "instanceTransform");
        var (items, groups) = Upload(snapshot, shader, instancedShader);
        Raylib.SetTargetFPS(0);

        var stats = new FrameTimes();
        var clock = Stopwatch.StartNew();
        double last = 0;
        for (int f = 0; f < frames && !Raylib.WindowShouldClose(); f++)
        {
            double start = clock.Elapsed.TotalSeconds;
            float interval = (float)((start - last) * 1000);
            last = start;
            int at = f % snapshot.CameraPath.Count;
            var pose = snapshot.CameraPath[at];
            Move(items, snapshot, at);
            var cam = new CameraMath(pose.Position, pose.Rotation, pose.FieldOfView, width / (float)height, pose.Near, pose.Far);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(200, 222, 240, 255));
            var (draws, tris) = Draw(items, groups, cam);
            Rlgl.DrawRenderBatchActive();
            if (screenshot != null && f == frames / 2) SaveScreenshot(screenshot);
            float work = (float)((clock.Elapsed.TotalSeconds - start) * 1000);
            Raylib.EndDrawing();
            float withSwap = (float)((clock.Elapsed.TotalSeconds - start) * 1000);
            stats.Add(work, interval, draws, tris, withSwap);
            double rest = start + 1.0 / 60 - clock.Elapsed.TotalSeconds;
            if (rest > 0) Raylib.WaitTime(rest);
        }
        output.WriteLine(stats.Summary());
        foreach (var it in items.DistinctBy(i => i.Pieces)) foreach (var m in it.Pieces) Raylib.UnloadMesh(m);
        Raylib.UnloadShader(shader);
        Raylib.UnloadShader(instancedShader);
        Raylib.CloseWindow();
        return 0;
    }

    // To check by eye that the loop draws the game's scene; read before the swap.
    private static void SaveScreenshot(string path)
    {
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
    }

    private static (List<Item>, List<Group>) Upload(SceneSnapshot snapshot, Shader shader, Shader instancedShader)
    {
        var gpu = new Dictionary<Frostline.Engine.Mesh, List<Mesh>>();
        var materials = new Dictionary<(Frostline.Engine.Material, bool), Material>();
        var groupOf = new Dictionary<(Frostline.Engine.Mesh, Frostline.Engine.Material), int>();
        var groups = new List<Group>();
        var items = new List<Item>();
        Material MaterialFor(Frostline.Engine.Material m, bool instanced)
        {
            if (materials.TryGetValue((m, instanced), out var material)) return material;
            material = Raylib.LoadMaterialDefault();
            material.Shader = instanced ? instancedShader : shader;
            var c = m.Color;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(MeshUpload.Byte(c.R), MeshUpload.Byte(c.G), MeshUpload.Byte(c.B), MeshUpload.Byte(c.A));
            return materials[(m, instanced)] = material;
        }
        foreach (var d in snapshot.Items)
        {
            if (!gpu.TryGetValue(d.Mesh, out var pieces)) gpu[d.Mesh] = pieces = MeshUpload.Upload(d.Mesh);
            var material = MaterialFor(d.Material, false);
            int group = -1;
            // As the game's renderer: opaque static renderers are drawn instanced by mesh and material.
            if (d.Static && d.Material.Color.A >= 0.999f && !groupOf.TryGetValue((d.Mesh, d.Material), out group))
            {
                group = groups.Count;
                groupOf[(d.Mesh, d.Material)] = group;
                groups.Add(new Group(pieces, MaterialFor(d.Material, true), d.Mesh.Indices.Length / 3));
            }
            d.Mesh.RecalculateBounds();
            var localCenter = (d.Mesh.BoundsMin + d.Mesh.BoundsMax) * 0.5f;
            float radius = (d.Mesh.BoundsMax - d.Mesh.BoundsMin).Length() * 0.5f * MaxScale(d.World);
            items.Add(new Item(pieces, material, Matrix4x4.Transpose(d.World), Vector3.Transform(localCenter, d.World), radius,
                d.DrawDistance, d.Mesh.Indices.Length / 3, localCenter, group));
        }
        return (items, groups);
    }

    // The riders where the race had them in this frame.
    private static void Move(List<Item> items, SceneSnapshot snapshot, int frame)
    {
        var world = snapshot.Moves[frame];
        for (int k = 0; k < world.Length; k++)
        {
            int i = snapshot.MovingItems[k];
            // The radius stays as uploaded, which holds as long as a mover's scale does not
            // change.
            items[i] = items[i] with { RlWorld = Matrix4x4.Transpose(world[k]), Center = Vector3.Transform(items[i].LocalCenter, world[k]) };
        }
    }

    private static (int Draws, int Triangles) Draw(List<Item> items, List<Group> groups, in CameraMath cam)
    {
        foreach (var g in groups) g.Count = 0;
        Rlgl.DrawRenderBatchActive();
        // raylib's matrix layout is the transpose of System.Numerics'.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(cam.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(cam.View));
        Rlgl.EnableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Rlgl.SetCullFace(0); // the engine's front faces are clockwise on screen, as in the game
        var planes = Planes(cam.ViewProjection);
        int draws = 0, tris = 0;
        foreach (var it in items)
        {
            float distance = Vector3.Distance(it.Center, cam.Position);
            if (it.DrawDistance > 0 && distance - it.Radius > it.DrawDistance) continue;
            if (!Visible(planes, it.Center, it.Radius)) continue;
            if (it.Group >= 0)
            {
                var g = groups[it.Group];
                if (g.Count == g.Matrices.Length) Array.Resize(ref g.Matrices, g.Count * 2);
                g.Matrices[g.Count++] = it.RlWorld;
                continue;
            }
            foreach (var m in it.Pieces) Raylib.DrawMesh(m, it.Material, it.RlWorld);
            draws += it.Pieces.Count;
            tris += it.Triangles;
        }
        foreach (var g in groups)
        {
            if (g.Count == 0) continue;
            foreach (var m in g.Pieces) Raylib.DrawMeshInstanced(m, g.Material, g.Matrices, g.Count);
            draws += g.Pieces.Count;
            tris += g.Triangles * g.Count;
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetCullFace(1);
        Rlgl.DisableDepthTest();
        return (draws, tris);
    }

    // Clip-space planes of a row-vector view-projection with GL depth (-w..w).
    private static Vector4[] Planes(in Matrix4x4 m)
    {
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        // With row vectors, clip x is the point dotted with the first column and w with the
        // fourth. The test -w <= x therefore becomes c4 + c1 >= 0, and x <= w becomes c4 - c1 >=
        // 0; y and z follow alike.
        Vector4[] p = [c4 + c1, c4 - c1, c4 + c2, c4 - c2, c4 + c3, c4 - c3];
        // Unit normals make the plane value a true distance, which Visible compares with a radius.
        for (int i = 0; i < p.Length; i++) p[i] /= new Vector3(p[i].X, p[i].Y, p[i].Z).Length();
        return p;
    }

    private static bool Visible(Vector4[] planes, Vector3 c, float r)
    {
        // Rejects a sphere wholly outside one plane. One just off a frustum corner can still pass,
        // which costs a draw but loses nothing visible.
        foreach (var p in planes)
            if (p.X * c.X + p.Y * c.Y + p.Z * c.Z + p.W < -r) return false;
        return true;
    }

    /// <summary>
    /// The first three rows are where the unit axes land, so their longest length is the largest
    /// scale: axes scaled 1, 3 and 2 give 3.
    /// </summary>
    private static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
}
