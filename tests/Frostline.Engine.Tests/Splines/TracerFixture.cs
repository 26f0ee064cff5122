/*
 * Each instance owns a host that steps 1/60 second at a time and one track, and Follower puts
 * riders on that same track, so a test can move the track or step the host and watch its riders
 * respond.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.Splines;

/// <summary>A headless world with a straight 20-unit track along +Z and helpers to put followers on it.</summary>
internal sealed class TracerFixture
{
    public readonly HeadlessHost Host = new(step: 1f / 60f);
    public readonly Spline Track;

    public TracerFixture(params Vector3[] points)
    {
        Track = new SceneObject("Track").AddComponent<Spline>();
        // Called without arguments, points is an empty array, which selects the default track.
        Track.SetPoints(points.Length > 0 ? points : new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 20) });
    }

    public SplineFollower Follower(float speed, double start = 0, bool follow = true)
    {
        var f = new SceneObject("Rider").AddComponent<SplineFollower>();
        f.Follow = follow;
        f.Spline = Track;
        f.FollowSpeed = speed;
        f.StartPercent = start;
        return f;
    }

    /// <summary>
    /// A NaN position fails as well, because NaN &lt; tol is false.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float tol = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");
}
