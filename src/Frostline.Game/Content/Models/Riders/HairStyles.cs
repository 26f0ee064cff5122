using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The hair variants, by hair id. Every haired model carries one object per variant in this order,
/// each built in the head's space (head ball centred 0.26 above the neck, radius 0.27).
/// </summary>
public static class HairStyles
{
    public sealed record Style(string Name, Color Color, Func<Color, MeshBuilder> Build);

    /// <summary>The built-in hair shapes a catalog entry picks by name.</summary>
    public enum Shape
    {
        Spiky,
        Ponytail,
        Beanie,
        Mohawk,
        Afro,
        Buns,
    }

    /// <summary>One hair variant as the skin catalog file gives it.</summary>
    public sealed record Look(Shape Shape, Color Color);

    private static readonly PerContent<Style[]> all = new(content =>
        content.Skins.Hair.Select(h => new Style(h.Shape.ToString(), h.Color, BuilderOf(h.Shape))).ToArray());

    /// <summary>The hair variants of the skin catalog file, by hair id.</summary>
    public static Style[] All => all.Value;

    private static Func<Color, MeshBuilder> BuilderOf(Shape shape) => shape switch
    {
        Shape.Spiky => Spiky,
        Shape.Ponytail => Ponytail,
        Shape.Beanie => Beanie,
        Shape.Mohawk => Mohawk,
        Shape.Afro => Afro,
        _ => Buns,
    };

    public static int Count => All.Length;

    private static readonly PerContent<Mesh[]> meshes = new(_ =>
        All.Select(s => s.Build(s.Color).ToMesh("Hair" + s.Name)).ToArray());

    public static Mesh MeshOf(int id) => meshes.Value[id];

    // A skull cap that covers the top and back but stays above the eyes.
    private static void Cap(MeshBuilder b, Color c) =>
        b.Ball(new Vector3(0, 0.36f, -0.04f), new Vector3(0.29f, 0.2f, 0.29f), c);

    private static MeshBuilder Spiky(Color c)
    {
        var b = new MeshBuilder();
        Cap(b, c);
        foreach (var (x, z, tilt) in new[] { (0f, 0.1f, 0f), (-0.13f, 0f, 0f), (0.13f, 0f, 0f), (0f, -0.12f, 0f), (-0.07f, 0.15f, 0f) })
            b.Prism(new Vector3(x, 0.47f, z + tilt), 0.08f, 0f, 0.17f, 4, c);
        return b;
    }

    private static MeshBuilder Ponytail(Color c)
    {
        var b = new MeshBuilder();
        Cap(b, c);
        b.Box(new Vector3(0, 0.36f, -0.3f), new Vector3(0.1f, 0.06f, 0.06f), Color.FromHex("#FF5FA2"));
        b.Gem(new Vector3(0, 0.18f, -0.38f), new Vector3(0.1f, 0.2f, 0.09f), c);
        return b;
    }

    private static MeshBuilder Beanie(Color c)
    {
        var b = new MeshBuilder();
        b.Prism(new Vector3(0, 0.36f, -0.02f), 0.29f, 0.2f, 0.2f, 8, c);
        b.Prism(new Vector3(0, 0.32f, -0.02f), 0.3f, 0.3f, 0.08f, 8, Color.FromHex("#FFFFFF"));
        b.Gem(new Vector3(0, 0.6f, -0.02f), new Vector3(0.09f), Color.FromHex("#FFFFFF"));
        return b;
    }

    private static MeshBuilder Mohawk(Color c)
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 4; i++)
        {
            float z = 0.16f - i * 0.11f;
            float h = 0.16f + (i == 1 || i == 2 ? 0.05f : 0f);
            b.Box(new Vector3(0, 0.5f + h / 2f - 0.02f * i, z), new Vector3(0.07f, h, 0.1f), c);
        }
        return b;
    }

    private static MeshBuilder Afro(Color c)
    {
        var b = new MeshBuilder();
        b.Ball(new Vector3(0, 0.45f, -0.08f), new Vector3(0.37f, 0.28f, 0.34f), c);
        return b;
    }

    private static MeshBuilder Buns(Color c)
    {
        var b = new MeshBuilder();
        Cap(b, c);
        b.Gem(new Vector3(-0.2f, 0.52f, -0.06f), new Vector3(0.12f), c);
        b.Gem(new Vector3(0.2f, 0.52f, -0.06f), new Vector3(0.12f), c);
        return b;
    }
}
