using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// Puts the ghost of the best replay on the level's track on the track at the race start when the switch is
/// on. A best replay of another version of the level, or one that does not read, is skipped
/// with a notice in the log.
/// </summary>
public static class GhostRace
{
    /// <summary>How much of the ghost shows through.</summary>
    public const float Opacity = 0.38f;
    private static readonly Color Tint = new(0.75f, 0.9f, 1f, Opacity);
    private static readonly WorldLocal<GhostRider?> current = new(() => null);

    /// <summary>The ghost in this race, or null.</summary>
    public static GhostRider? Current => current.Value is { } g && EngineObject.IsAlive(g) ? g : null;

    internal static void Begin(Track? track, RaceMode mode, ulong levelHash)
    {
        End();
        if (!GhostSettings.Current.Enabled || track == null) return;
        var world = World.Current!;
        // A time trial races the fastest trial run; a race against the rivals the best race.
        var best = ReplayStore.For(world).Best(track.Key, mode == RaceMode.Trial ? RaceMode.Trial : RaceMode.Level);
        if (best == null || best.Path.Count == 0) return;
        if (best.Header.LevelHash != levelHash)
        {
            world.Log.Info($"ghost: the best replay on track {track.Number} (\"{track.Name}\") was made on another version of the level; no ghost");
            return;
        }
        int character = Math.Clamp(best.Header.CharacterSkin, 0, RiderModels.CharacterCount - 1);
        var model = RiderModels.BuildCharacter(character);
        model.Name = "Ghost";
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
            if (r.Material is { } m) r.Material = new Material("Ghost" + m.Name, m.Color * Tint) { Unlit = m.Unlit };
        var look = model.GetComponent<CharacterHairSkin>();
        if (look != null && look.listHairSkin.Count > 0)
        {
            int hair = Math.Clamp(best.Header.HairSkin, 0, look.listHairSkin.Count - 1);
            for (int i = 0; i < look.listHairSkin.Count; i++) look.listHairSkin[i].SetActive(i == hair);
        }
        model.GetComponent<Animator>()?.SetBool("Idle", false);
        var ghost = model.AddComponent<GhostRider>();
        ghost.Ride(best.Path, GameManager.Instance.Data.Level);
        current.Value = ghost;
    }

    internal static void End()
    {
        if (Current is { } g) SceneObject.Destroy(g.SceneObject);
        current.Value = null;
    }
}
