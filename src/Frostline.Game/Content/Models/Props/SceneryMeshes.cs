/*
 * Builds the roadside scenery for a chapter look and keeps the finished set for later requests.
 * For returns the cached set or runs the private constructor, which builds all the meshes at once
 * with colours taken from the look. Mounds, boulders and mountains pass through
 * ObstacleMeshes.Jitter with fixed seeds, so their shapes come out the same on each build; the
 * pines keep their regular form.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The shared scenery meshes, one set per chapter look: a 26-triangle pine (drawn instanced by the
/// hundred), a snow mound, a boulder and a few mountain shapes. All stand on y = 0.
/// </summary>
public sealed class SceneryMeshes
{
    public const int MountainShapes = 3;
    private static readonly ConcurrentDictionary<ChapterLook, SceneryMeshes> cache = new();

    private SceneryMeshes(ChapterLook look)
    {
        Pine = BuildPine(look, 1f, "Pine");
        TallPine = BuildPine(look, 1.35f, "TallPine");
        Mound = BuildMound(look);
        Boulder = BuildBoulder(look);
        Mountains = Enumerable.Range(0, MountainShapes).Select(i => BuildMountain(look, i)).ToArray();
    }

    public Mesh Pine { get; }
    public Mesh TallPine { get; }
    public Mesh Mound { get; }
    public Mesh Boulder { get; }
    public Mesh[] Mountains { get; }

    /// <summary>
    /// Two threads asking for a new look at the same moment may both build a set, but the
    /// dictionary keeps one and returns it to both.
    /// </summary>
    public static SceneryMeshes For(ChapterLook look) => cache.GetOrAdd(look, l => new SceneryMeshes(l));

    private static Mesh BuildPine(ChapterLook look, float stretch, string name)
    {
        var b = new MeshBuilder();
        // Open ends keep the count low: four trunk sides make 8 triangles and three six-sided
        // cones make 18, which gives the 26 of a pine.
        b.Prism(Vector3.Zero, 0.28f, 0.2f, 1.2f, 4, Color.FromHex("#6B4A2E"), MathF.PI / 4, caps: false);
        var snow = Color.Lerp(look.Foliage, look.Snow, 0.6f);
        (float y, float r, float h, Color c)[] tiers =
        [
            (1f, 2.3f, 2.6f, look.FoliageDark),
            (2.5f, 1.8f, 2.4f, look.Foliage),
            (3.9f, 1.25f, 2.3f, snow),
        ];
        // Stretch scales heights but not radii, so the tall pine is slimmer in proportion. Each
        // tier starts below the tip of the one beneath, 2.5 against 3.6 for the second, and its
        // turn grows with y so that the corners do not line up.
        foreach (var (y, r, h, c) in tiers)
            b.Prism(new Vector3(0, y * stretch, 0), r, 0f, h * stretch, 6, c, 0.3f * y, caps: false);
        return b.ToMesh(name);
    }

    private static Mesh BuildMound(ChapterLook look)
    {
        var b = new MeshBuilder();
        // The lower ring ends at -0.3 + 0.7 = 0.4 with radius 0.7, just where the cone above
        // begins. Equal sides and turn make the corners coincide, so Jitter moves them together
        // and the seam stays shut.
        b.Prism(new Vector3(0, -0.3f, 0), 1f, 0.7f, 0.7f, 6, look.Snow, 0f, caps: false);
        b.Prism(new Vector3(0, 0.4f, 0), 0.7f, 0f, 0.35f, 6, look.Snow, 0f, caps: false);
        return ObstacleMeshes.Jitter(b.ToMesh("Mound"), 0.08f, 3);
    }

    private static Mesh BuildBoulder(ChapterLook look)
    {
        var b = new MeshBuilder();
        b.Ball(new Vector3(0, 0.35f, 0), new Vector3(1f, 0.8f, 0.9f), look.Rock);
        b.Ball(new Vector3(0.1f, 0.8f, 0), new Vector3(0.7f, 0.35f, 0.6f), look.Snow);
        return ObstacleMeshes.Jitter(b.ToMesh("Boulder"), 0.1f, 5);
    }

    /// <summary>A unit mountain (radius 1, height 1) with a snow cap; scaled when placed.</summary>
    private static Mesh BuildMountain(ChapterLook look, int shape)
    {
        var b = new MeshBuilder();
        int sides = 7 + shape;
        // The cap starts at 0.55, 0.61 or 0.67 for shapes 0 to 2. Its radius and height are both 1
        // - capAt, which puts the peak at height 1 whatever the shape.
        float capAt = 0.55f + shape * 0.06f;
        float turn = shape * 0.7f;
        var rock = look.Mountain;
        var shade = Color.Lerp(look.Mountain, look.Rock, 0.5f);
        b.Prism(new Vector3(0, -0.15f, 0), 1f, 1f - capAt, capAt + 0.15f, sides, rock, turn, caps: false);
        b.Prism(new Vector3(0, capAt, 0), 1f - capAt, 0f, 1f - capAt, sides, look.Snow, turn, caps: false);
        // A lower side peak, from -0.15 up to 0.6, with two sides fewer and an extra turn so that
        // its facets differ from the main peak's.
        b.Prism(new Vector3(0.35f, -0.15f, 0.2f), 0.55f, 0f, 0.75f, sides - 2, shade, turn + 1f, caps: false);
        return ObstacleMeshes.Jitter(b.ToMesh("Mountain" + shape), 0.045f, 11 + shape);
    }
}
