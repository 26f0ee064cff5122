using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Checks a level's ramps: a rider leaving each ramp without steering in the air, at held offsets
/// from one edge of the track to the other, must come down on the riding surface. The level is
/// built in the current world for the check and removed after it, so any layout can be checked,
/// shipped or loaded from a file; the world should hold no other level, since levels all start at
/// the origin and their surfaces would overlap.
/// </summary>
public static class RampLandingCheck
{
    /// <summary>Held offsets tried at each ramp: from edge to edge of where a rider can ride.</summary>
    public static readonly float[] HeldOffsets = [-3.9f, -2.925f, -1.95f, -0.975f, 0f, 0.975f, 1.95f, 2.925f, 3.9f];

    /// <summary>One flight: its ramp (1-based, in layout order), the offset held at take-off and where it came down.</summary>
    public readonly record struct Flight(string Level, int Ramp, float RampAt, float HeldOffset, bool Landed, bool OnTrack, float LandingOffset)
    {
        public bool Passed => Landed && OnTrack;

        public override string ToString() => !Landed
            ? $"level \"{Level}\", ramp {Ramp} (at {RampAt:0} m), held offset {HeldOffset:0.###}: never comes down"
            : $"level \"{Level}\", ramp {Ramp} (at {RampAt:0} m), held offset {HeldOffset:0.###}: lands {(OnTrack ? "on" : "off")} the track at offset {LandingOffset:0.###}";
    }

    /// <summary>Every flight of <paramref name="layout"/>'s ramps at every held offset.</summary>
    public static List<Flight> Run(LevelLayout layout)
    {
        var level = Template.Instantiate(LevelBuilder.CreateTemplate(layout));
        try
        {
            var root = level.GetComponent<LevelRoot>()!;
            var spline = root.spline;
            var physics = level.World.Physics;
            var ramps = level.Transform.GetChild(2).Children.Select(c => c.SceneObject.GetComponent<JumpPlatform>()).ToList();
            var flights = new List<Flight>();
            for (int i = 0; i < ramps.Count; i++)
            {
                var ramp = ramps[i];
                if (ramp == null) continue;
                var s = spline.Evaluate(ramp.percent);
                float at = i < layout.Ramps.Length ? layout.Ramps[i].At : (float)(ramp.percent * spline.Length);
                foreach (float held in HeldOffsets)
                {
                    var landing = FlightPath.Predict(physics, s.OffsetPosition(held, 0f), s.Forward, ramp.jumpSpeed, FlightPath.ProbesOffSeconds);
                    flights.Add(landing.HasValue
                        ? new Flight(layout.Name, i + 1, at, held, true, landing.Value.OnTrack, LandingOffset(spline, landing.Value.Pivot))
                        : new Flight(layout.Name, i + 1, at, held, false, false, float.NaN));
                }
            }
            return flights;
        }
        finally
        {
            // Off at once, so a check of another layout right after meets none of these colliders.
            level.SetActive(false);
            SceneObject.Destroy(level);
        }
    }

    /// <summary>The flights of <paramref name="layout"/> that do not land on the track.</summary>
    public static List<Flight> Failures(LevelLayout layout) => Run(layout).Where(f => !f.Passed).ToList();

    /// <summary>The sideways offset a landing gets, measured the way the rider measures it as it lands.</summary>
    public static float LandingOffset(Spline spline, Vector3 pivot)
    {
        var near = spline.Project(pivot);
        float d = pivot.X - near.Position.X;
        return near.Right.X < 0f ? -d : d;
    }
}
