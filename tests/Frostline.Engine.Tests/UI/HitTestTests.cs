using System.Numerics;

namespace Frostline.Engine.Tests.UI;

public class HitTestTests
{
    /// <summary>
    /// The hit test passes over targets plainly away from the point without inverting their matrix;
    /// whatever the elements' turns (in the screen plane or out of it), scales (flipped, tiny, zero)
    /// and the points (anywhere, or a pixel or less from an edge), it must find what taking the
    /// inverse of every target's matrix finds.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Finds_what_inverting_every_targets_matrix_finds(int seed)
    {
        var rng = new Random(seed);
        var ui = new UIScene(540, 960);
        var all = new List<RectTransform>();
        for (int i = 0; i < 40; i++)
        {
            var parent = all.Count == 0 || rng.Next(3) == 0 ? ui.Root : all[rng.Next(all.Count)].Transform;
            var image = UIFactory.Panel(parent, $"p{i}", new(0.5f, 0.5f), new(0.5f, 0.5f), Color.White,
                new(rng.Next(-400, 400), rng.Next(-700, 700)), new(rng.Next(0, 300), rng.Next(0, 300)));
            image.RaycastTarget = rng.Next(4) != 0;
            var t = image.SceneObject.Transform;
            t.LocalScale = (rng.Next(8)) switch
            {
                0 => new Vector3(0f, 1f, 1f),
                1 => new Vector3(1e-4f, 1e-4f, 1f),
                2 => new Vector3(-1f, 1.5f, 1f),
                3 => new Vector3(2f, 0.5f, 0f),
                _ => Vector3.One,
            };
            t.LocalRotation = (rng.Next(6)) switch
            {
                0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, (float)rng.NextDouble() * 6.3f),
                1 => Quaternion.CreateFromAxisAngle(Vector3.UnitY, (float)rng.NextDouble() * 6.3f),
                2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2),
                _ => Quaternion.Identity,
            };
            all.Add(image.SceneObject.GetComponent<RectTransform>()!);
        }

        int hits = 0;
        for (int k = 0; k < 3000; k++)
        {
            Vector2 p;
            if (k % 2 == 0) p = new Vector2(rng.Next(-50, 590), rng.Next(-50, 1010)) + new Vector2((float)rng.NextDouble(), (float)rng.NextDouble());
            else
            {
                // Near a corner of some element, as the screen sees it.
                var r = all[rng.Next(all.Count)];
                var rect = r.Rect;
                var corner = new Vector2(rng.Next(2) == 0 ? rect.X : rect.X + rect.Width, rng.Next(2) == 0 ? rect.Y : rect.Y + rect.Height);
                var m = r.CanvasMatrix * ui.Canvas.CanvasToScreen;
                var s = Vector3.Transform(new Vector3(corner, 0f), m);
                float[] nudges = { 0f, 0.25f, -0.25f, 0.9f, -0.9f, 1.1f, -1.1f, 3f, -3f };
                p = new Vector2(s.X + nudges[rng.Next(nudges.Length)], s.Y + nudges[rng.Next(nudges.Length)]);
            }
            var want = Inverting(ui.Root, ui.Canvas.RectTransform.Rect, ui.Canvas.CanvasToScreen, p);
            Assert.True(ReferenceEquals(want, ui.Host.World.UI.Raycast(p)), $"point {p}: expected {want?.Name ?? "nothing"}");
            if (want is not null) hits++;
        }
        Assert.InRange(hits, 100, 2900);
    }

    // The plain rule: the topmost target (last child first, children before their parent) whose
    // rect holds the point taken back through the inverse of its matrix.
    private static SceneObject? Inverting(Transform t, Rect rect, Matrix4x4 toScreen, Vector2 point)
    {
        for (int i = t.ChildCount - 1; i >= 0; i--)
        {
            var child = t.GetChild(i);
            var r = child.SceneObject.GetComponent<RectTransform>()!;
            var hit = Inverting(child, r.RectIn(rect), r.LocalMatrixIn(rect) * toScreen, point);
            if (hit is not null) return hit;
        }
        var g = t.SceneObject.GetComponent<Graphic>();
        if (g is null || !g.RaycastTarget) return null;
        if (!Matrix4x4.Invert(toScreen, out var inv)) return null;
        var local = Vector3.Transform(new Vector3(point, 0f), inv);
        return rect.Contains(new Vector2(local.X, local.Y)) ? t.SceneObject : null;
    }
}
