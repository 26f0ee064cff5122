using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Holds the player's levels back from the level list until their ramps have been flown. The
/// flight check builds each level, which only works once the start-up scene's objects have woken,
/// so it runs in this component's wake-up rather than while the scene is being put together.
/// </summary>
public sealed class UserLevelCheck : Behaviour
{
    private UserLevels? pending;
    private LevelInstance? target;

    public void Hold(UserLevels levels, LevelInstance into)
    {
        pending = levels;
        target = into;
    }

    protected override void Awake()
    {
        if (pending is null || target is null) return;
        AddLevels(pending, target);
        // Only now is every track known, so only now can old best replays find theirs.
        ReplayStore.For(World.Current!).MoveOldBests();
    }

    private void AddLevels(UserLevels pending, LevelInstance target)
    {
        var checkedLevels = LevelFolder.CheckRamps(pending, World.Current!.Log);
        foreach (var layout in checkedLevels.Loaded) target.listLevel.Add(LevelBuilder.CreateTemplate(layout));
        if (checkedLevels.Loaded.Count > 0) World.Current.Log.Info($"User levels: {checkedLevels.Loaded.Count} added after the shipped ones.");
        SplashManager.SkippedLevels = checkedLevels.Skipped;
        this.pending = null;
    }
}
