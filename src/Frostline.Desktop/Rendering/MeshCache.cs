using EngineMesh = Frostline.Engine.Mesh;

namespace Frostline.Desktop.Rendering;

/// <summary>
/// GPU copies of engine meshes, keyed by the mesh object itself. A mesh is uploaded again only when
/// its version changes, and dropped after it has not been drawn for a while (a scene change).
/// </summary>
sealed class MeshCache : IDisposable
{
    const int ForgetAfterFrames = 600;
    readonly Dictionary<EngineMesh, GpuMesh> meshes = new(ReferenceEqualityComparer.Instance);
    readonly List<EngineMesh> stale = new();
    long frame;

    public int Count => meshes.Count;
    public int Uploads { get; private set; }

    public GpuMesh? Get(EngineMesh mesh)
    {
        if (mesh.Vertices.Length == 0 || mesh.Indices.Length < 3) return null;
        if (meshes.TryGetValue(mesh, out var gpu) && gpu.Version == mesh.Version)
        {
            gpu.LastUsedFrame = frame;
            return gpu;
        }
        gpu?.Dispose();
        gpu = new GpuMesh(mesh) { LastUsedFrame = frame };
        meshes[mesh] = gpu;
        Uploads++;
        return gpu;
    }

    /// <summary>Called once per drawn frame.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        foreach (var (mesh, gpu) in meshes)
            if (frame - gpu.LastUsedFrame > ForgetAfterFrames) stale.Add(mesh);
        foreach (var mesh in stale)
        {
            meshes[mesh].Dispose();
            meshes.Remove(mesh);
        }
        stale.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in meshes.Values) gpu.Dispose();
        meshes.Clear();
    }
}
