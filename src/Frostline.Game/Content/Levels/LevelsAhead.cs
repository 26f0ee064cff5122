namespace Frostline.Game;

/// <summary>
/// Whether this world's race controller has the next level's meshes made ahead, and which level
/// that is, so a won race can have them uploaded before the next level draws them.
/// </summary>
internal static class LevelsAhead
{
    private static readonly WorldLocal<bool> enabled = new(() => false);
    private static readonly WorldLocal<Content.LevelLayout?> next = new(() => null);

    public static bool Enabled
    {
        get => enabled.Value;
        set => enabled.Value = value;
    }

    /// <summary>Starts making the level after this one.</summary>
    public static void Prepare(Content.LevelLayout layout)
    {
        next.Value = layout;
        Content.LevelGeometry.PrepareAhead(layout);
    }

    /// <summary>Asks the renderer to upload the next level's meshes, if one is being made and is made by now (never waits).</summary>
    public static void Preload(Engine.RenderSettings render)
    {
        if (next.Value is not { } layout || Content.LevelGeometry.MadeByNow(layout) is not { } made) return;
        foreach (var mesh in made.Meshes) render.Preload(mesh);
    }
}
