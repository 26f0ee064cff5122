using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The ghost of the best run: a see-through rider that follows the recorded path by race time.
/// It has no body to touch and is no rival, so nothing in the race knows it is there.
/// </summary>
public sealed class GhostRider : Behaviour
{
    private List<GhostSample> path = new();
    private double startTime;
    private int index;

    public int Level { get; private set; }

    internal void Ride(List<GhostSample> samples, int level)
    {
        path = samples;
        Level = level;
        startTime = World.Current!.Clock.GameTimeDouble;
        index = 0;
        Place(0f);
    }

    protected override void Update() => Place((float)(World.Current!.Clock.GameTimeDouble - startTime));

    private void Place(float t)
    {
        if (path.Count == 0) return;
        while (index + 1 < path.Count && path[index + 1].Time <= t) index++;
        var a = path[index];
        var b = index + 1 < path.Count ? path[index + 1] : a;
        float span = b.Time - a.Time;
        float k = span > 0f ? Math.Clamp((t - a.Time) / span, 0f, 1f) : 0f;
        Transform.SetPositionAndRotation(Vector3.Lerp(a.Position, b.Position, k), Quaternion.Slerp(a.Rotation, b.Rotation, k));
    }
}
