using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Builds the body parts of the riders, each in its joint's own space (see <see cref="RiderRig"/>):
/// the torso from the hips up, the head from the neck up, arms hanging from the shoulder, legs
/// hanging from the hip down to the boot soles.
/// </summary>
public static partial class RiderMeshes
{
    public static RiderMeshSet Human(CharacterLook look)
    {
        var torso = new MeshBuilder();
        torso.Prism(Vector3.Zero, 0.29f, 0.29f, 0.14f, 6, look.Pants, MathF.PI / 6);
        torso.Prism(new Vector3(0, 0.12f, 0), 0.31f, 0.26f, 0.48f, 6, look.Jacket, MathF.PI / 6);
        torso.Box(new Vector3(0, 0.3f, 0.255f), new Vector3(0.05f, 0.4f, 0.03f), Shade(look.Jacket, 0.7f));
        torso.Box(new Vector3(0, 0.6f, 0), new Vector3(0.42f, 0.11f, 0.36f), look.Accent);
        torso.Box(new Vector3(0.14f, 0.42f, -0.2f), new Vector3(0.1f, 0.3f, 0.1f), look.Accent);

        var head = new MeshBuilder();
        head.Ball(new Vector3(0, 0.26f, 0), new Vector3(0.27f), look.Skin);
        Face(head, look.Skin, 0.26f, 0.27f);

        return new RiderMeshSet(torso.ToMesh(look.Name + "Torso"), head.ToMesh(look.Name + "Head"),
            Arm(look.Jacket, look.Mittens, 0.15f, look.Name), Leg(look.Pants, look.Boots, 0.2f, look.Name));
    }

    /// <summary>Eyes, nose, mouth and cheeks on the front (+Z) of a round head.</summary>
    internal static void Face(MeshBuilder b, Color skin, float centerY, float radius)
    {
        var eye = Color.FromHex("#1B1B24");
        float front = radius * 0.9f;
        b.Gem(new Vector3(-0.09f, centerY + 0.02f, front), new Vector3(0.045f, 0.055f, 0.04f), eye);
        b.Gem(new Vector3(0.09f, centerY + 0.02f, front), new Vector3(0.045f, 0.055f, 0.04f), eye);
        b.Gem(new Vector3(0, centerY - 0.03f, radius), new Vector3(0.045f, 0.045f, 0.07f), Shade(skin, 0.85f));
        b.Box(new Vector3(0, centerY - 0.11f, front - 0.005f), new Vector3(0.12f, 0.03f, 0.04f), Color.FromHex("#B0323C"));
        var cheek = Color.Lerp(skin, Color.FromHex("#FF6F8A"), 0.55f);
        b.Gem(new Vector3(-0.15f, centerY - 0.06f, radius * 0.78f), new Vector3(0.05f, 0.035f, 0.03f), cheek);
        b.Gem(new Vector3(0.15f, centerY - 0.06f, radius * 0.78f), new Vector3(0.05f, 0.035f, 0.03f), cheek);
    }

    /// <summary>A sleeve hanging from the shoulder with a mitten at its end.</summary>
    internal static Mesh Arm(Color sleeve, Color hand, float thickness, string name, float handSize = 0.1f)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, -0.25f, 0), new Vector3(thickness, 0.5f, thickness + 0.01f), sleeve);
        b.Gem(new Vector3(0, -0.55f, 0.01f), new Vector3(handSize), hand);
        return b.ToMesh(name + "Arm");
    }

    /// <summary>A leg from the hip joint down to the sole, 0.77 below the joint.</summary>
    internal static Mesh Leg(Color pants, Color boots, float thickness, string name, float bootWidth = 0.24f)
    {
        var b = new MeshBuilder();
        b.Box(new Vector3(0, -0.32f, 0), new Vector3(thickness, 0.64f, thickness + 0.02f), pants);
        b.Box(new Vector3(0, -0.7f, 0.04f), new Vector3(bootWidth, 0.14f, 0.34f), boots, Shade(boots, 1.25f));
        return b.ToMesh(name + "Leg");
    }

    internal static Color Shade(Color c, float k) =>
        new(Math.Clamp(c.R * k, 0f, 1f), Math.Clamp(c.G * k, 0f, 1f), Math.Clamp(c.B * k, 0f, 1f), c.A);
}
