using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The scene's main camera with the race framing and the snow that rushes past in the air.</summary>
public static class CameraRig
{
    public static CameraFollow Build(string name = "Main Camera")
    {
        var o = new SceneObject(name) { Tag = Camera.MainTag };
        o.AddComponent<Camera>();
        var rig = o.AddComponent<CameraFollow>();
        rig.trans = o.Transform;
        var tuning = RaceTuning.Of(o.World);
        rig.offset = tuning.CameraFollow;
        rig.smoothFator = tuning.CameraSmoothing;
        rig.raceLensShift = tuning.CameraLensShift;
        rig.raceFieldOfView = tuning.CameraRaceFieldOfView;
        rig.particle1 = ParticlePresets.AirSnow(o.Transform);
        return rig;
    }
}
