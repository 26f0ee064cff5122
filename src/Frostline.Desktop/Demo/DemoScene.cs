/*
 * Registers the demo as a game entry and builds its scene from code. The host gets Entry, whose
 * Configure registers Build as scene 0 and loads it. Build sets sky and fog, places the slope and
 * trees, then adds the riders, the camera and the HUD, in that order because the last two need the
 * player's rider. Place is the common step for everything with a mesh, and Rider adds movement,
 * spray and a name label to it. After that the DemoRider, DemoCamera and DemoHud behaviours run
 * the scene.
 */
using System.Numerics;
using Frostline.Desktop.Hosting;
using Frostline.Engine;

namespace Frostline.Desktop.Demo;

/// <summary>
/// A small built-in scene the host runs when no game is plugged in: a fogged slope with a forest,
/// riders with name labels, snow spray and a HUD, enough to see every part of the renderer work.
/// </summary>
static class DemoScene
{
    public static readonly GameEntry Entry = new("the built-in demo", Configure);

    static void Configure(World world, LaunchOptions options)
    {
        // The scene must be registered under its number before LoadScene can ask for it.
        world.Scenes.Register(0, "Demo", _ => Build(world));
        world.Scenes.LoadScene(0);
    }

    static void Build(World world)
    {
        world.Render.Sky = new SkyMaterial("day", new Color(0.55f, 0.72f, 0.95f), new Color(0.86f, 0.92f, 0.98f), new Color(0.9f, 0.94f, 1f));
        // The same colour as one of the sky's, so distant ground fades into the backdrop. Fog ends
        // at 220, well before the camera's far plane at 400, which hides the clipping.
        world.Render.FogColor = new Color(0.86f, 0.92f, 0.98f);
        world.Render.FogStart = 40f;
        world.Render.FogEnd = 220f;

        Place("Slope", DemoMeshes.Slope(), new Material("snow", Color.White), Vector3.Zero, 0f, false);
        var treeMesh = DemoMeshes.Tree();
        var treeMaterial = new Material("pine", Color.White);
        // Trees draw from this generator in sequence, so adding or reordering a draw changes every
        // tree after it.
        var rng = world.Random;
        for (int i = 0; i < 400; i++)
        {
            // Even trees go left and odd ones right, 200 a side, at 13 to 43 from the middle.
            // Riders reach at most 6.5 (lane 2.5 plus a weave of 4), so the track stays clear.
            float side = i % 2 == 0 ? -1f : 1f;
            float x = side * rng.Range(13f, DemoMeshes.SlopeWidth / 2 - 2f);
            float z = rng.Range(-10f, DemoMeshes.SlopeLength);
            // Sunk by 0.2 so that the upright trunk leaves no gap on the downhill side. All trees
            // share one mesh and one material.
            var tree = Place("Tree", treeMesh, treeMaterial, new Vector3(x, DemoMeshes.Height(x, z) - 0.2f, z), rng.Range(0f, 360f), true);
            tree.Transform.LocalScale = new Vector3(rng.Range(0.8f, 1.5f));
        }

        // The player starts at Z = 0 and is the slowest at 14, so the other riders start ahead and
        // pull away until the wrap at the bottom.
        var player = Rider(world, "YOU", new Color(0.85f, 0.15f, 0.12f), 0f, 0f, 14f, new Color(1f, 0.92f, 0.1f));
        Rider(world, "Noor", new Color(0.15f, 0.4f, 0.9f), 2.5f, 1.3f, 14.6f, Color.White);
        Rider(world, "Ренат", new Color(0.9f, 0.35f, 0.7f), -2.5f, 2.2f, 14.3f, Color.White);
        Rider(world, "Sørina", new Color(0.2f, 0.7f, 0.3f), 1f, 3.1f, 14.9f, Color.White);

        var camObject = new SceneObject("Main Camera") { Tag = Camera.MainTag };
        var cam = camObject.AddComponent<Camera>();
        cam.FieldOfView = 62f;
        cam.Far = 400f;
        camObject.AddComponent<DemoCamera>().Target = player.Transform;
        DemoHud.Build(player);
    }

    static SceneObject Place(string name, Mesh mesh, Material material, Vector3 at, float yaw, bool isStatic)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        o.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        r.Static = isStatic;
        return o;
    }

    /// <summary>
    /// Creates a rider at the origin; DemoRider.Update gives it its real position and rotation. The
    /// white material leaves the mesh's own colours as they are.
    /// </summary>
    static DemoRider Rider(World world, string name, Color jacket, float lane, float phase, float speed, Color nameColor)
    {
        var o = Place("Rider " + name, DemoMeshes.Rider(jacket), new Material("rider", Color.White), Vector3.Zero, 0, false);
        var rider = o.AddComponent<DemoRider>();
        rider.Lane = lane;
        rider.Phase = phase;
        rider.Speed = speed;
        // Spreads the start positions using the phase: 1.3 starts at 11.7 and 3.1 at 27.9.
        rider.Z = phase * 9f;

        var spray = new SceneObject("Spray");
        // As a child with a local offset near the board's tail, the emitter follows the rider and
        // turns with it.
        spray.Transform.SetParent(o.Transform, false);
        spray.Transform.LocalPosition = new Vector3(0, 0.1f, -0.7f);
        var e = spray.AddComponent<ParticleEmitter>();
        // At 70 particles a second living 0.9 s, about 63 exist at once, so the cap leaves some
        // room. Raise it along with the rate or lifetime.
        e.MaxParticles = 90;
        e.Rate = 70;
        e.Lifetime = 0.9f;
        e.Speed = 2.2f;
        e.Spread = 0.7f;
        e.LocalDirection = new Vector3(0, 0.6f, -1f);
        e.Gravity = new Vector3(0, -2.5f, 0);
        e.StartSize = 0.45f;
        e.EndSize = 1.3f;
        e.StartColor = new Color(1f, 1f, 1f, 0.85f);
        e.EndColor = new Color(1f, 1f, 1f, 0f);
        e.Play();

        NameLabel(o.Transform, name, nameColor);
        return rider;
    }

    /// <summary>
    /// Hangs a small world-space canvas on the rider, above the head box at 1.8, so the name moves
    /// along with it.
    /// </summary>
    static void NameLabel(Transform parent, string text, Color color)
    {
        var o = new SceneObject("Name");
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = new Vector3(0, 2.5f, 0);
        // Shrinks canvas units to world size: 150 by 50 becomes 1.5 by 0.5.
        o.Transform.LocalScale = new Vector3(0.01f);
        var canvas = o.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(150, 50);
        var bg = o.AddComponent<Image>();
        bg.Color = new Color(0.2f, 0.22f, 0.3f, 0.55f);
        bg.CornerRadius = 10;
        var lo = new SceneObject("Text");
        lo.Transform.SetParent(o.Transform, false);
        // Fills the canvas rectangle, so the text area follows the size set above.
        lo.AddComponent<RectTransform>().Stretch();
        var label = lo.AddComponent<Label>();
        label.Text = text;
        label.FontSize = 36;
        label.Bold = true;
        label.Color = color;
    }
}
