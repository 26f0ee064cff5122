/*
 * Builds the jump ramp and the speed pad on first use and shares one mesh of each. Both are laid
 * out along +Z, the direction of travel, with heights measured up from Base, the snow level below
 * the origin. The public constants set the outer size of the geometry, so changing one reshapes
 * the mesh. Chevron adds its arrow to the builder that BuildPad passes in, and BuildPad turns the
 * result into the mesh.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>Ramps, speed pads and the finish and start arches. Origins as for obstacles: the snow is 1 below.</summary>
public static class TrackPropMeshes
{
    private static readonly float Base = -TrackProfile.SurfaceDrop;

    public const float RampLength = 4.5f;
    public const float RampHeight = 1.1f;
    public const float RampHalfWidth = 4.4f;
    public const float PadLength = 3.2f;
    public const float PadHalfWidth = 1.25f;

    private static readonly Lazy<Mesh> ramp = new(BuildRamp);
    private static readonly Lazy<Mesh> pad = new(BuildPad);

    /// <summary>A wooden kicker across the whole track, rising from z = 0 to its lip at <see cref="RampLength"/>.</summary>
    public static Mesh Ramp => ramp.Value;

    /// <summary>A glowing plate with two arrows pointing down the track, hovering just over the snow.</summary>
    public static Mesh Pad => pad.Value;

    private static Mesh BuildRamp()
    {
        var b = new MeshBuilder();
        const int planks = 6;
        var light = Color.FromHex("#C98A4B");
        var dark = Color.FromHex("#A86E38");
        float slope = RampHeight / RampLength;
        for (int i = 0; i < planks; i++)
        {
            // A plank's end uses the same formula as the next one's start, so neighbours share an
            // edge exactly. Plank 1 runs from 0.75 to 1.5, where the surface is about 0.37 above
            // the snow.
            float z0 = i * RampLength / planks, z1 = (i + 1) * RampLength / planks;
            var c = i % 2 == 0 ? light : dark;
            // The surface runs along (0, slope, 1), and (0, 1, -slope) is at right angles to it,
            // pointing up and back towards the approaching rider.
            b.Quad(new Vector3(-RampHalfWidth, Base + z0 * slope, z0), new Vector3(RampHalfWidth, Base + z0 * slope, z0),
                new Vector3(RampHalfWidth, Base + z1 * slope, z1), new Vector3(-RampHalfWidth, Base + z1 * slope, z1), c, new Vector3(0, 1, -slope));
        }
        var side = Color.FromHex("#7A4A22");
        foreach (float x in new[] { -RampHalfWidth, RampHalfWidth })
        {
            // Using x itself as the facing direction turns each side wall outward, left for the
            // negative edge and right for the positive one.
            b.Triangle(new Vector3(x, Base, 0), new Vector3(x, Base + RampHeight, RampLength), new Vector3(x, Base, RampLength), side, new Vector3(x, 0, 0));
            b.Box(new Vector3(x, Base + RampHeight / 2 + 0.3f, RampLength * 0.5f), new Vector3(0.2f, 0.16f, RampLength), Color.FromHex("#E0283A"));
        }
        // Closes the upright back below the lip. The underside gets no face, since it lies on the
        // snow.
        b.Quad(new Vector3(-RampHalfWidth, Base, RampLength), new Vector3(RampHalfWidth, Base, RampLength),
            new Vector3(RampHalfWidth, Base + RampHeight, RampLength), new Vector3(-RampHalfWidth, Base + RampHeight, RampLength), side, Vector3.UnitZ);
        b.Box(new Vector3(0, Base + RampHeight + 0.04f, RampLength - 0.1f), new Vector3(RampHalfWidth * 2, 0.1f, 0.2f), Color.FromHex("#FFD23F"));
        return b.ToMesh("Ramp");
    }

    private static Mesh BuildPad()
    {
        var b = new MeshBuilder();
        // The plate is 0.1 thick, so this centre leaves its underside 0.03 above the snow and its
        // top at 0.13. The arrows go at 0.14, just clear of the plate so the two surfaces do not
        // flicker.
        float y = Base + 0.08f;
        b.Box(new Vector3(0, y, 0), new Vector3(PadHalfWidth * 2, 0.1f, PadLength), Color.FromHex("#1FB7FF"), Color.FromHex("#38D6FF"));
        var arrow = Color.FromHex("#FFF27A");
        for (int i = 0; i < 2; i++)
        {
            // The arrows start from z = -0.9 and 0.4. Each reaches from 0.45 behind that to 0.55
            // ahead, so they cover -1.35 to -0.35 and -0.05 to 0.95, inside the plate's 1.6 either
            // way.
            float z = -0.9f + i * 1.3f;
            Chevron(b, z, y + 0.06f, arrow);
        }
        return b.ToMesh("SpeedPad");
    }

    private static void Chevron(MeshBuilder b, float z, float y, Color c)
    {
        // Two slanted bars meeting at a point down the track.
        var tip = new Vector3(0, y, z + 0.55f);
        var tipBack = new Vector3(0, y, z + 0.15f);
        var l0 = new Vector3(-0.85f, y, z - 0.05f);
        var l1 = new Vector3(-0.85f, y, z - 0.45f);
        var r0 = new Vector3(0.85f, y, z - 0.05f);
        var r1 = new Vector3(0.85f, y, z - 0.45f);
        // Both bars use the edge from tipBack to tip, which joins them without a gap. The corners
        // must stay in order round each bar, because Quad splits it along the diagonal from its
        // first to its third corner.
        b.Quad(l1, l0, tip, tipBack, c, Vector3.UnitY);
        b.Quad(tipBack, tip, r0, r1, c, Vector3.UnitY);
    }
}
