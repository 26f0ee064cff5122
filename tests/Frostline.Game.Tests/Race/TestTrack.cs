/*
 * Builds a small level in code, so that a race test can choose its length, width and track objects
 * without loading a shipped layout. A test fills the public fields, then hands over a Template
 * whose delegate calls Build. Build hangs each group under one root and gives obstacles, ramps and
 * pads only their percent and settings; it sets no position on them, and only the finish zone is
 * placed directly.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Tests.Race;

/// <summary>
/// What goes on the test level: a straight flat track along +Z (spline 1 above the snow, as the
/// rider models expect), and the track objects by percent.
/// </summary>
internal sealed class TestTrack
{
    public float Length = 600f;
    public float HalfWidth = 4.2f;
    public List<(float Percent, Obstacle.POSITION Lane)> Obstacles = new();
    public List<(float Percent, float JumpSpeed)> Ramps = new();
    public List<(float Percent, float Speed)> Pads = new();

    /// <summary>Centre of the finish zone, past the end of the track where the final jump comes down.</summary>
    public Vector3 FinishCentre => new(0f, 0f, Length + 140f);

    /// <summary>
    /// Build runs when the delegate is called, not here, so the lists and sizes must be filled in
    /// before that moment.
    /// </summary>
    public Template Template(int index) => new("TestLevel" + index, () => Build(index));

    private SceneObject Build(int index)
    {
        var root = new SceneObject("Level" + index);
        var track = Child(root, "Track");
        var spline = track.AddComponent<Spline>();
        // Four evenly spaced points on a straight line; with the default length they lie at z 0,
        // 200, 400 and 600.
        spline.SetPoints(new[] { new Vector3(0, 1, 0), new Vector3(0, 1, Length / 3f), new Vector3(0, 1, 2f * Length / 3f), new Vector3(0, 1, Length) });

        var obstacles = Child(root, "Obstacles");
        foreach (var (percent, lane) in Obstacles)
        {
            var o = Child(obstacles, "Obstacle");
            var obstacle = o.AddComponent<Obstacle>();
            obstacle.percent = percent;
            obstacle.pos = lane;
            o.AddComponent<Animator>();
            Box(o, new Vector3(0, 0.2f, 0), new Vector3(1.6f, 2f, 1.6f), trigger: true);
        }
        var ramps = Child(root, "Ramps");
        foreach (var (percent, speed) in Ramps)
        {
            var r = Child(ramps, "Ramp");
            var ramp = r.AddComponent<JumpPlatform>();
            ramp.percent = percent;
            ramp.jumpSpeed = speed;
            Box(r, new Vector3(0, 0, 0), new Vector3(7f, 2f, 2f), trigger: true);
        }
        var pads = Child(root, "Pads");
        foreach (var (percent, speed) in Pads)
        {
            var p = Child(pads, "Pad");
            var pad = p.AddComponent<Acceleration>();
            pad.percent = percent;
            pad.speed = speed;
            Box(p, new Vector3(0, -0.3f, 0), new Vector3(2.5f, 1.4f, 2.5f), trigger: true);
        }

        // The box is 1 high and centred at -0.5, so its top is at y = 0, one below the spline. The
        // extra 2 in length lets it reach 1 past each end of the track.
        var snow = Child(root, "Snow");
        snow.Layer = GameLayers.Track;
        Box(snow, new Vector3(0, -0.5f, Length / 2f), new Vector3(HalfWidth * 2f, 1f, Length + 2f), trigger: false);

        // The catch-all floor has its top at y = -30 and reaches 1500 past both ends of the track.
        // It is on the Ground layer, unlike the snow and the finish floor, which are on Track.
        var floor = Child(root, "Floor");
        floor.Layer = GameLayers.Ground;
        floor.AddComponent<Ground>();
        Box(floor, new Vector3(0, -30.5f, Length / 2f), new Vector3(3000f, 1f, Length + 3000f), trigger: false);

        // Runs from the end of the track to 300 beyond it, level with the snow and overlapping it
        // by 1, so there is no gap at the join.
        var finishFloor = Child(root, "FinishFloor");
        finishFloor.Layer = GameLayers.Track;
        Box(finishFloor, new Vector3(0, -0.5f, Length + 150f), new Vector3(80f, 1f, 300f), trigger: false);

        var finish = Child(root, "Finish");
        finish.Tag = "WinGround";
        finish.Transform.Position = FinishCentre;
        finish.AddComponent<WinGround>();
        // Covers z from Length + 60 to Length + 220, which is 660 to 820 by default, and y from -1
        // to 11. It therefore lies wholly over the finish floor and reaches through its surface.
        Box(finish, new Vector3(0, 5f, 0), new Vector3(70f, 12f, 160f), trigger: true);
        return root;
    }

    private static SceneObject Child(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        return o;
    }

    private static void Box(SceneObject o, Vector3 centre, Vector3 size, bool trigger)
    {
        var box = o.AddComponent<BoxCollider>();
        box.Center = centre;
        box.Size = size;
        box.IsTrigger = trigger;
    }
}
