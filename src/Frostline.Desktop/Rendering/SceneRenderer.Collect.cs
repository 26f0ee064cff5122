/*
 * Sorts the frame's visible meshes into three routes and draws them. Collect draws opaque moving
 * meshes at once, gathers opaque static ones into instance groups, and queues see-through or
 * fading ones. DrawGroups and then DrawTransparent must follow in the same frame, since the queue
 * and group counts are refilled by each Collect. Matrices are kept in System.Numerics layout for
 * culling and transposed for raylib.
 */
using System.Numerics;
using Frostline.Engine;
using Raylib_cs;
using EngineMaterial = Frostline.Engine.Material;

namespace Frostline.Desktop.Rendering;

sealed partial class SceneRenderer
{
    sealed class InstanceGroup(GpuMesh mesh, EngineMaterial material)
    {
        public GpuMesh Mesh = mesh;
        public readonly EngineMaterial Material = material;
        public Matrix4x4[] Matrices = new Matrix4x4[16];
        public int Count;
        public int IdleFrames;

        /// <summary>
        /// The array doubles when full (16, 32, 64) and is kept between frames, so only the first
        /// Count entries are current.
        /// </summary>
        public void Add(in Matrix4x4 rlMatrix)
        {
            if (Count == Matrices.Length) Array.Resize(ref Matrices, Count * 2);
            Matrices[Count++] = rlMatrix;
        }
    }

    readonly record struct Transparent(float Distance, GpuMesh Mesh, EngineMaterial Material, Matrix4x4 World, float Alpha = 1f);

    void Collect(World world, in CameraMath cam, in Frustum frustum)
    {
        var fade = NearFade.For(world, cam.Position);
        // Resetting the count keeps each group's array for reuse and lets DrawGroups spot groups
        // that got nothing this frame.
        foreach (var g in groups.Values) g.Count = 0;
        transparent.Clear();
        var all = world.Objects.All;
        for (int k = 0; k < all.Count; k++) // indexed: foreach over the interface would allocate
        {
            var o = all[k];
            if (!o.ActiveInHierarchy) continue;
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is not MeshRenderer r || !r.Enabled || r.IsDestroyed) continue;
                var mesh = r.Mesh;
                var material = r.Material;
                if (mesh is null || material is null || material.Color.A <= 0.003f) continue;
                // Fetched before culling because the bounds come from the GPU copy. A mesh that is
                // then culled therefore still counts as used in the cache.
                var gpu = meshes.Get(mesh);
                if (gpu is null) continue;
                var m = o.Transform.LocalToWorldMatrix;
                var center = Vector3.Transform(gpu.Center, m);
                float radius = gpu.Radius * MaxScale(m);
                float distance = Vector3.Distance(center, cam.Position);
                // Measures to the near side of the bounding sphere: with a limit of 100 and radius
                // 10, the mesh stays until its centre is 110 away. A limit of 0 or less means
                // none.
                if (r.DrawDistance > 0 && distance - radius > r.DrawDistance) continue;
                if (!frustum.Intersects(center, radius)) continue;
                // Only small, non-static meshes fade. With the player 10 from the camera the range
                // is 4 to 7, so a mesh at 5.5 keeps 0.5.
                float keep = !r.Static && radius <= NearFade.MaxRadius ? fade.Keep(distance, o.Transform) : 1f;
                if (keep <= 0.01f) continue;
                if (material.Color.A < 0.999f || keep < 1f)
                    transparent.Add(new Transparent(distance, gpu, material, m, keep));
                else if (r.Static)
                    GroupFor(mesh, material, gpu).Add(Matrix4x4.Transpose(m));
                else
                    DrawPieces(gpu, material, m, frustum);
            }
        }
    }

    InstanceGroup GroupFor(Frostline.Engine.Mesh mesh, EngineMaterial material, GpuMesh gpu)
    {
        if (!groups.TryGetValue((mesh, material), out var g))
            groups[(mesh, material)] = g = new InstanceGroup(gpu, material);
        g.Mesh = gpu; // re-uploaded after a change
        return g;
    }

    void DrawPieces(GpuMesh gpu, EngineMaterial material, in Matrix4x4 world, in Frustum frustum, float alpha = 1f)
    {
        var color = material.Color;
        var rlMaterial = shader.Prepare(false, ToRl(color with { A = color.A * alpha }), material.Unlit, material.Emission);
        var rlWorld = Matrix4x4.Transpose(world);
        // A mesh with one piece was already tested whole in Collect, so only meshes with several
        // pieces are tested again here.
        bool many = gpu.Pieces.Count > 1;
        float scale = many ? MaxScale(world) : 1f;
        foreach (var p in gpu.Pieces)
        {
            if (many && !frustum.Intersects(Vector3.Transform(p.Center, world), p.Radius * scale)) continue;
            Raylib.DrawMesh(p.Mesh, rlMaterial, rlWorld);
            DrawCalls++;
            Triangles += p.Mesh.TriangleCount;
        }
    }

    void DrawGroups()
    {
        var stale = default(List<(Frostline.Engine.Mesh, EngineMaterial)>);
        foreach (var (key, g) in groups)
        {
            if (g.Count == 0)
            {
                // Kept a while so a group culled for a moment is not rebuilt.
                if (++g.IdleFrames > 600) (stale ??= new()).Add(key);
                continue;
            }
            g.IdleFrames = 0;
            var rlMaterial = shader.Prepare(true, ToRl(g.Material.Color), g.Material.Unlit, g.Material.Emission);
            foreach (var p in g.Mesh.Pieces)
            {
                // Pieces are not culled here: each is drawn for all Count instances, so 100
                // triangles in 20 instances add 2000 to Triangles.
                Raylib.DrawMeshInstanced(p.Mesh, rlMaterial, g.Matrices, g.Count);
                DrawCalls++;
                Triangles += p.Mesh.TriangleCount * g.Count;
            }
        }
        // Groups empty for more than 600 frames in a row are removed after the loop; the list is
        // allocated only when one expires.
        if (stale != null)
            foreach (var key in stale) groups.Remove(key);
    }

    void DrawTransparent()
    {
        if (transparent.Count == 0) return;
        // Farthest first, so each mesh blends over what lies behind it. Depth writes stay on, so a
        // nearer mesh drawn earlier would block the farther one.
        transparent.Sort((a, b) => b.Distance.CompareTo(a.Distance));
        // Render sets LastCamera before this runs and returns early without a camera, so the value
        // is present.
        var frustum = new Frustum(LastCamera!.Value.ViewProjection);
        foreach (var t in transparent)
            DrawPieces(t.Mesh, t.Material, t.World, frustum, t.Alpha);
    }

    /// <summary>
    /// Length of the longest transformed axis. Scale (1, 3, 2) gives 3, so a radius of 2 becomes 6
    /// and the sphere still encloses the stretched mesh.
    /// </summary>
    static float MaxScale(in Matrix4x4 m) => MathF.Sqrt(MathF.Max(
        new Vector3(m.M11, m.M12, m.M13).LengthSquared(),
        MathF.Max(new Vector3(m.M21, m.M22, m.M23).LengthSquared(), new Vector3(m.M31, m.M32, m.M33).LengthSquared())));
}
