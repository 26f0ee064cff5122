/*
 * Builds the four costume bodies that RiderMeshSet selects by body kind, each as a torso, a head,
 * one arm and one leg. Every part is modelled around its own joint with the face towards +Z, so a
 * part's origin must stay at the joint for it to attach properly. Arm, Leg and Shade are shared
 * with the human body, though the penguin makes its own flipper. The costumes reuse the look's
 * colour slots for their own details, so a slot's name does not tell where its colour ends up.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

public static partial class RiderMeshes
{
    /// <summary>
    /// The jacket colour becomes the metal, the accent fills the chest panel and visor, and the
    /// mittens also colour the antenna tip. Skin has no effect on this body.
    /// </summary>
    public static RiderMeshSet Robot(CharacterLook look)
    {
        var metal = look.Jacket;
        var torso = new MeshBuilder();
        torso.Box(new Vector3(0, 0.07f, 0), new Vector3(0.5f, 0.14f, 0.34f), look.Pants);
        // The chest spans 0.12 to 0.6, overlapping the hip block that ends at 0.14 and the neck
        // that starts at 0.58, so no seam opens between them.
        torso.Box(new Vector3(0, 0.36f, 0), new Vector3(0.6f, 0.48f, 0.4f), metal, Shade(metal, 1.1f));
        // The chest's front is at z = 0.2. This panel runs from 0.195 to 0.215, with its back sunk
        // in and its front standing proud, and the two lights are set into it.
        torso.Box(new Vector3(0, 0.38f, 0.205f), new Vector3(0.3f, 0.2f, 0.02f), look.Accent);
        torso.Gem(new Vector3(-0.08f, 0.38f, 0.22f), new Vector3(0.035f), Color.FromHex("#FF3D5A"));
        torso.Gem(new Vector3(0.08f, 0.38f, 0.22f), new Vector3(0.035f), Color.FromHex("#7CFF6B"));
        torso.Box(new Vector3(0, 0.61f, 0), new Vector3(0.16f, 0.06f, 0.16f), look.Pants);

        var head = new MeshBuilder();
        head.Box(new Vector3(0, 0.23f, 0), new Vector3(0.46f, 0.4f, 0.42f), metal, Shade(metal, 1.1f));
        head.Box(new Vector3(0, 0.26f, 0.2f), new Vector3(0.38f, 0.14f, 0.04f), look.Accent);
        head.Box(new Vector3(0, 0.11f, 0.21f), new Vector3(0.2f, 0.04f, 0.02f), Color.FromHex("#2B3440"));
        head.Box(new Vector3(-0.25f, 0.24f, 0), new Vector3(0.05f, 0.14f, 0.14f), look.Pants);
        head.Box(new Vector3(0.25f, 0.24f, 0), new Vector3(0.05f, 0.14f, 0.14f), look.Pants);
        // The rod starts on the head's top at 0.43 and ends at 0.61, inside the gem that reaches
        // down to 0.58. Moving one means moving the other.
        head.Prism(new Vector3(0, 0.43f, 0), 0.02f, 0.02f, 0.18f, 4, look.Pants);
        head.Gem(new Vector3(0, 0.64f, 0), new Vector3(0.06f), look.Mittens);

        // Mesh names use a fixed prefix rather than the look's name, so two robot looks would give
        // meshes with equal names. The cache still tells them apart, as its key is the look's
        // name.
        return new RiderMeshSet(torso.ToMesh("BoltTorso"), head.ToMesh("BoltHead"),
            Arm(Shade(metal, 0.85f), look.Mittens, 0.14f, "Bolt", 0.09f), Leg(look.Pants, look.Boots, 0.18f, "Bolt"));
    }

    /// <summary>
    /// Accent is the white of belly and face, and the boot colour is used for the beak as well as
    /// the feet. Skin and mittens are not used.
    /// </summary>
    public static RiderMeshSet Penguin(CharacterLook look)
    {
        var white = look.Accent;
        var torso = new MeshBuilder();
        torso.Prism(Vector3.Zero, 0.3f, 0.34f, 0.2f, 8, look.Jacket);
        // Starts at the height and radius where the lower section ends, 0.2 and 0.34, with the
        // same eight sides, so the two read as one rounded body.
        torso.Prism(new Vector3(0, 0.2f, 0), 0.34f, 0.24f, 0.44f, 8, look.Jacket);
        torso.Ball(new Vector3(0, 0.28f, 0.18f), new Vector3(0.24f, 0.3f, 0.14f), white);

        var head = new MeshBuilder();
        head.Ball(new Vector3(0, 0.25f, 0), new Vector3(0.27f), look.Jacket);
        // The pale face reaches z = 0.28, just past the head's 0.27, so it shows as a patch on the
        // front while the rest stays buried.
        head.Ball(new Vector3(0, 0.23f, 0.13f), new Vector3(0.2f, 0.17f, 0.15f), white);
        var eye = Color.FromHex("#1B1B24");
        head.Gem(new Vector3(-0.08f, 0.29f, 0.27f), new Vector3(0.04f, 0.05f, 0.03f), eye);
        head.Gem(new Vector3(0.08f, 0.29f, 0.27f), new Vector3(0.04f, 0.05f, 0.03f), eye);
        head.Gem(new Vector3(0, 0.2f, 0.3f), new Vector3(0.07f, 0.045f, 0.12f), look.Boots);

        var flipper = new MeshBuilder();
        // Arm would give a nearly square sleeve, so the flat flipper is built here, 0.07 across
        // and 0.2 deep. It still hangs from the shoulder at the origin, and the gem rounds off its
        // lower end.
        flipper.Box(new Vector3(0, -0.24f, 0), new Vector3(0.07f, 0.5f, 0.2f), look.Jacket);
        flipper.Gem(new Vector3(0, -0.5f, 0), new Vector3(0.05f, 0.08f, 0.1f), look.Jacket);

        return new RiderMeshSet(torso.ToMesh("PipTorso"), head.ToMesh("PipHead"), flipper.ToMesh("PipArm"),
            Leg(look.Pants, look.Boots, 0.18f, "Pip", 0.3f));
    }

    /// <summary>
    /// The pants colour paints the belly patch, since the legs are fur, and the boot colour also
    /// paints the horns. Accent is not used.
    /// </summary>
    public static RiderMeshSet Yeti(CharacterLook look)
    {
        var fur = look.Jacket;
        var torso = new MeshBuilder();
        // The ball reaches down to -0.06, below the hip joint, and so covers the tops of the legs,
        // which begin at 0.
        torso.Ball(new Vector3(0, 0.32f, 0), new Vector3(0.4f, 0.38f, 0.32f), fur);
        torso.Ball(new Vector3(0, 0.3f, 0.17f), new Vector3(0.24f, 0.26f, 0.17f), look.Pants);

        var head = new MeshBuilder();
        head.Ball(new Vector3(0, 0.25f, 0), new Vector3(0.29f, 0.28f, 0.28f), fur);
        head.Ball(new Vector3(0, 0.22f, 0.14f), new Vector3(0.2f, 0.17f, 0.15f), look.Skin);
        var eye = Color.FromHex("#1B2A4A");
        head.Gem(new Vector3(-0.08f, 0.27f, 0.28f), new Vector3(0.04f, 0.05f, 0.03f), eye);
        head.Gem(new Vector3(0.08f, 0.27f, 0.28f), new Vector3(0.04f, 0.05f, 0.03f), eye);
        head.Box(new Vector3(0, 0.14f, 0.28f), new Vector3(0.14f, 0.035f, 0.03f), Color.FromHex("#2F4F8F"));
        // The horns start at 0.44, a little under the head's surface, which is at about 0.48 this
        // far from the middle, so their bases do not float.
        head.Prism(new Vector3(-0.17f, 0.44f, 0), 0.06f, 0f, 0.16f, 4, look.Boots);
        head.Prism(new Vector3(0.17f, 0.44f, 0), 0.06f, 0f, 0.16f, 4, look.Boots);

        return new RiderMeshSet(torso.ToMesh("FrostTorso"), head.ToMesh("FrostHead"),
            Arm(fur, look.Mittens, 0.2f, "Frost", 0.13f), Leg(fur, look.Boots, 0.24f, "Frost", 0.28f));
    }

    public static RiderMeshSet Brute(CharacterLook look)
    {
        var torso = new MeshBuilder();
        torso.Prism(Vector3.Zero, 0.33f, 0.33f, 0.14f, 6, look.Pants, MathF.PI / 6);
        // The chest widens upward from 0.34 to 0.4, where the human one narrows. It shares the
        // hips' six sides and turn, which keeps the facets in line, and overlaps them by 0.02.
        torso.Prism(new Vector3(0, 0.12f, 0), 0.34f, 0.4f, 0.48f, 6, look.Jacket, MathF.PI / 6);
        torso.Prism(new Vector3(0, 0.5f, 0), 0.3f, 0.24f, 0.08f, 8, look.Accent);
        torso.Gem(new Vector3(0, 0.38f, 0.33f), new Vector3(0.08f, 0.08f, 0.03f), look.Accent);

        var head = new MeshBuilder();
        head.Ball(new Vector3(0, 0.26f, 0), new Vector3(0.3f, 0.28f, 0.28f), look.Skin);
        var eye = Color.FromHex("#1B1B24");
        head.Gem(new Vector3(-0.1f, 0.32f, 0.25f), new Vector3(0.05f, 0.04f, 0.04f), eye);
        head.Gem(new Vector3(0.1f, 0.32f, 0.25f), new Vector3(0.05f, 0.04f, 0.04f), eye);
        // The brow's lower edge is at 0.36, exactly the top of the eyes, so a change to the eye
        // height or size should move it too.
        head.Box(new Vector3(0, 0.38f, 0.24f), new Vector3(0.3f, 0.04f, 0.05f), Shade(look.Skin, 0.6f));
        head.Box(new Vector3(0, 0.15f, 0.25f), new Vector3(0.22f, 0.06f, 0.05f), Color.FromHex("#FFF6E0"));
        head.Gem(new Vector3(0, 0.25f, 0.3f), new Vector3(0.06f, 0.05f, 0.06f), Shade(look.Skin, 0.8f));
        var horn = Color.FromHex("#F3E6C4");
        head.Prism(new Vector3(-0.2f, 0.44f, 0), 0.07f, 0f, 0.22f, 4, horn);
        head.Prism(new Vector3(0.2f, 0.44f, 0), 0.07f, 0f, 0.22f, 4, horn);
        // The ears are centred on the head's side radius of 0.3, so half of each is sunk into the
        // head.
        head.Gem(new Vector3(-0.3f, 0.26f, 0), new Vector3(0.04f, 0.08f, 0.06f), look.Skin);
        head.Gem(new Vector3(0.3f, 0.26f, 0), new Vector3(0.04f, 0.08f, 0.06f), look.Skin);

        return new RiderMeshSet(torso.ToMesh("GrumboTorso"), head.ToMesh("GrumboHead"),
            Arm(look.Jacket, look.Mittens, 0.19f, "Grumbo", 0.14f), Leg(look.Pants, look.Boots, 0.23f, "Grumbo", 0.28f));
    }
}
