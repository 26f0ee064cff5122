using System.Collections.Concurrent;
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The generated meshes of one layout, made the first time the layout is built and shared by
/// every later build (meshes are plain data; each build only makes its own objects and colliders).
/// A layout can also be made ahead on a worker (<see cref="PrepareAhead"/>), for a level built
/// where it always is: root and track unmoved, as a level template builds them.
/// </summary>
internal sealed class LevelGeometry
{
    private static readonly ConcurrentDictionary<LevelLayout, LevelGeometry> cache = new(ReferenceEqualityComparer.Instance);
    private static readonly ConcurrentDictionary<LevelLayout, Task<LevelGeometry>> ahead = new(ReferenceEqualityComparer.Instance);
    private static readonly ParallelOptions AllCores = new();
    // Made ahead on one core, so the frames being drawn meanwhile keep the others.
    private static readonly ParallelOptions OneCore = new() { MaxDegreeOfParallelism = 1 };

    private LevelGeometry(LevelLayout layout, SplineCurve spline, in Matrix4x4 splineToWorld, in Matrix4x4 toRoot, ParallelOptions parallel)
    {
        var look = ChapterLook.Of(layout.Chapter);
        var frames = new TrackFrames(spline, toRoot, TrackProfile.TrackStep, before: 30f, after: 0f);
        Length = frames.Length;
        End = frames[frames.Count - 1];
        Track = TrackMeshBuilder.Build(frames, look, parallel);
        Valley = ValleyMeshBuilder.Build(frames, look, parallel);
        FinishValley = FinishMeshBuilder.Valley(End, look);
        EndFace = FinishMeshBuilder.EndFace(End, look);
        // The collider trees are built now, side by side on the spare cores, beside the catch floor;
        // each is the same whichever thread makes it.
        List<(Vector3, Vector3)> catchFloor = null!;
        var (track, valley) = (Track, Valley);
        Parallel.Invoke(parallel,
            () => catchFloor = Content.CatchFloor.Boxes(GroundPoints(frames)),
            () => Parallel.For(0, track.Count + valley.Count, parallel, i =>
            {
                if (i < track.Count) MeshCollider.Prepare(track[i].ColliderVertices, track[i].ColliderIndices);
                else MeshCollider.Prepare(valley[i - track.Count]);
            }));
        CatchFloor = catchFloor;

        var points = TrackPath.ControlPoints(layout.Track);
        var walked = TrackPath.GroundDistances(layout.Track);
        var toWorld = splineToWorld;
        float Locate(float at) => (float)TrackPath.PercentAt(spline, toWorld, points, walked, at);
        ObstaclePercents = layout.Obstacles.Select(o => Locate(o.At)).ToArray();
        RampPercents = layout.Ramps.Select(r => Locate(r.At)).ToArray();
        PadPercents = layout.Pads.Select(p => Locate(p.At)).ToArray();
    }

    /// <summary>Where each track object of the layout sits on the spline, in layout order.</summary>
    public float[] ObstaclePercents { get; }
    public float[] RampPercents { get; }
    public float[] PadPercents { get; }

    public float Length { get; }
    public TrackFrames.Frame End { get; }
    public List<TrackMeshBuilder.Chunk> Track { get; }
    public List<Mesh> Valley { get; }
    public Mesh FinishValley { get; }
    public Mesh EndFace { get; }

    /// <summary>The catch-all out-of-bounds boxes under the level, in the root's space.</summary>
    public List<(Vector3 Min, Vector3 Max)> CatchFloor { get; }

    // Everything a rider can stand on or fall onto: the riding surface, the valley and the finish
    // floor down to the underside of its slab.
    private List<Vector3> GroundPoints(TrackFrames frames)
    {
        var points = new List<Vector3>();
        for (int i = 0; i < frames.Count; i++) points.Add(frames[i].Position - Vector3.UnitY * TrackProfile.SurfaceDrop);
        foreach (var mesh in Valley) points.AddRange(mesh.Vertices);
        float slabBottom = End.Position.Y - TrackProfile.SurfaceDrop - TrackProfile.FinishDrop - FinishAreaBuilder.SlabDepth;
        foreach (var v in FinishValley.Vertices)
        {
            points.Add(v);
            points.Add(new Vector3(v.X, slabBottom, v.Z));
        }
        return points;
    }

    public static LevelGeometry For(LevelLayout layout, Spline spline, Transform root)
    {
        if (cache.TryGetValue(layout, out var built)) return built;
        if (ahead.TryRemove(layout, out var made) && Unmoved(spline, root))
        {
            // Waiting is never longer than building here; a failed one is built again, here.
            try { return cache.GetOrAdd(layout, made.Result); }
            catch (AggregateException) { }
        }
        return cache.GetOrAdd(layout, l => MadeHere(l, spline, root));
    }

    /// <summary>Starts making a layout's geometry on a worker, unless it is made or being made.</summary>
    public static Task<LevelGeometry> PrepareAhead(LevelLayout layout) =>
        cache.TryGetValue(layout, out var built) ? Task.FromResult(built)
            : ahead.GetOrAdd(layout, l => Task.Run(() => MadeAhead(l)));

    /// <summary>The layout's geometry if it is made, here or ahead, without waiting; else null.</summary>
    public static LevelGeometry? MadeByNow(LevelLayout layout) =>
        cache.TryGetValue(layout, out var built) ? built
        : ahead.TryGetValue(layout, out var made) && made.IsCompletedSuccessfully ? made.Result : null;

    /// <summary>Every mesh a build of this geometry draws.</summary>
    public IEnumerable<Mesh> Meshes => Track.Select(c => c.Visual).Concat(Valley).Append(FinishValley).Append(EndFace);

    /// <summary>The geometry of a level whose track spline and root are these.</summary>
    internal static LevelGeometry MadeHere(LevelLayout layout, Spline spline, Transform root) =>
        new(layout, spline.Curve, spline.Transform.LocalToWorldMatrix, root.WorldToLocalMatrix, AllCores);

    /// <summary>The geometry of a level whose root and track are unmoved, made without a world.</summary>
    internal static LevelGeometry MadeAhead(LevelLayout layout)
    {
        var curve = SplineCurve.FromLocal(TrackPath.ControlPoints(layout.Track), Matrix4x4.Identity, Vector3.UnitY);
        return new LevelGeometry(layout, curve, Matrix4x4.Identity, Matrix4x4.Identity, OneCore);
    }

    // What the geometry made ahead assumed, bit for bit: a sign of zero could change a sample.
    private static bool Unmoved(Spline spline, Transform root) =>
        !spline.Closed && IsIdentity(spline.Transform.LocalToWorldMatrix) && IsIdentity(root.WorldToLocalMatrix)
        && SameBits(spline.Transform.Up, Vector3.UnitY);

    private static bool IsIdentity(Matrix4x4 m) => SameBits(m, Matrix4x4.Identity);

    private static bool SameBits<T>(T a, T b) where T : unmanaged =>
        System.Runtime.InteropServices.MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in a))
            .SequenceEqual(System.Runtime.InteropServices.MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b)));
}
