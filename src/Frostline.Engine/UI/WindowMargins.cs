using System.Runtime.CompilerServices;

namespace Frostline.Engine;

/// <summary>
/// How far a landscape window reaches past the game's portrait view on each side, in screen
/// pixels; zero in a portrait window. The scene is drawn across the whole window, and UI marked
/// with <see cref="WindowEdges"/> reaches into these margins.
/// </summary>
public sealed class WindowMargins
{
    private static readonly ConditionalWeakTable<World, WindowMargins> all = new();
    private float left, right;

    public static WindowMargins Of(World world) => all.GetValue(world, static _ => new WindowMargins());

    public float Left { get => left; set => left = Margin(value); }
    public float Right { get => right; set => right = Margin(value); }

    private static float Margin(float v) => float.IsFinite(v) ? Math.Max(0f, v) : 0f;
}
