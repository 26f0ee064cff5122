/*
 * Caches the track objects Autopilot weighs; it calls Refresh before each decision in play, and
 * the lists are rebuilt when the controller's level object changes.
 */
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>The track objects of the current level, gathered once per level so deciding allocates nothing.</summary>
internal sealed class AutopilotSight
{
    private SceneObject? level;

    public List<Obstacle> Obstacles { get; } = new();
    public List<Acceleration> Pads { get; } = new();
    public double Length { get; private set; }

    public void Refresh(GamePlayController controller)
    {
        // A null level never counts as cached, so the length is measured again on every call until
        // a level exists.
        if (controller.level == level && level != null) return;
        level = controller.level;
        Obstacles.Clear();
        Pads.Clear();
        Length = controller.spline.CalculateLength();
        if (level == null) return;
        var root = level.Transform;
        // Looked up by position under the level root, so reordering its children would break the
        // gathering.
        Collect(root.GetChild(1), Obstacles);
        Collect(root.GetChild(3), Pads);
    }

    private static void Collect<T>(Transform parent, List<T> into) where T : class
    {
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var c = parent.GetChild(i).SceneObject.GetComponent<T>();
            if (c != null) into.Add(c);
        }
    }
}
