using System.Collections.Concurrent;
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The generated meshes of one layout, made the first time the layout is built and shared by
/// every later build (meshes are plain data; each build only makes its own objects and colliders).
/// </summary>
internal sealed class LevelGeometry
{
    private static readonly ConcurrentDictionary<LevelLayout, LevelGeometry> cache = new(ReferenceEqualityComparer.Instance);

    private LevelGeometry(LevelLayout layout, Spline spline, Transform root)
    {
        var look = ChapterLook.Of(layout.Chapter);
        var frames = new TrackFrames(spline, root, TrackProfile.TrackStep, before: 30f, after: 0f);
        Length = frames.Length;
        End = frames[frames.Count - 1];
        Track = TrackMeshBuilder.Build(frames, look);
        Valley = ValleyMeshBuilder.Build(frames, look);
        FinishValley = FinishMeshBuilder.Valley(End, look);
        EndFace = FinishMeshBuilder.EndFace(End, look);
        // The collider trees are built now, side by side on the spare cores, beside the catch floor;
        // each is the same whichever thread makes it.
        List<(Vector3, Vector3)> catchFloor = null!;
        Parallel.Invoke(
            () => catchFloor = Content.CatchFloor.Boxes(GroundPoints(frames)),
            () => Parallel.For(0, Track.Count + Valley.Count, i =>
            {
                if (i < Track.Count) MeshCollider.Prepare(Track[i].ColliderVertices, Track[i].ColliderIndices);
                else MeshCollider.Prepare(Valley[i - Track.Count]);
            }));
        CatchFloor = catchFloor;

        var points = TrackPath.ControlPoints(layout.Track);
        var walked = TrackPath.GroundDistances(layout.Track);
        float Locate(float at) => (float)TrackPath.PercentAt(spline, points, walked, at);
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

    public static LevelGeometry For(LevelLayout layout, Spline spline, Transform root) =>
        cache.GetOrAdd(layout, l => new LevelGeometry(l, spline, root));
}
