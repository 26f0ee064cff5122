using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The special character's model with the parts the player's rider template needs.</summary>
public sealed record SpecialRider(SceneObject Model, Animator Animator, MeshRenderer Board);

/// <summary>
/// Builds the rider models from primitives: a body joint carrying board, legs and torso; head
/// and arms on the torso; hair variants and a hidden crown on the head. Every model root carries
/// a <see cref="CharacterHairSkin"/>, an <see cref="Animator"/> and a <see cref="RiderPose"/> that
/// poses the joints from the animator's parameters. Origin = rider pivot (see <see cref="RiderRig"/>).
/// </summary>
public static class RiderModels
{
    private static readonly Material body = new("RiderBody", Color.White);
    private static readonly Material defaultBoard = new("BoardDefault", Color.FromHex("#E53935"));
    private static readonly Material specialBoard = new("BoardGrumbo", Color.FromHex("#FFC928")) { Emission = 0.2f };

    public static int CharacterCount => CharacterLook.Catalog.Length;

    /// <summary>The race model of catalog character <paramref name="id"/>; haired ones show hair 0.</summary>
    public static SceneObject BuildCharacter(int id) => Build(CharacterLook.Catalog[id], id <= SkinData.LastCharacterWithHair, 1f, true);

    /// <summary>A half-size, unposed copy for the shop's clothes buttons; origin at the rider's pivot.</summary>
    public static SceneObject BuildShopPreview(int id)
    {
        var model = Build(CharacterLook.Catalog[id], id <= SkinData.LastCharacterWithHair, 1f, false);
        model.Name += "Preview";
        model.Transform.LocalScale = new Vector3(0.5f);
        return model;
    }

    /// <summary>The special character: bigger, horned, on a gold board; crown hidden like the others.</summary>
    public static SpecialRider BuildSpecial()
    {
        var model = Build(CharacterLook.Special, false, 1.15f, true);
        var board = model.Transform.Find(RiderRig.Body + "/" + RiderRig.Board)!.SceneObject.GetComponent<MeshRenderer>()!;
        board.Material = specialBoard;
        return new SpecialRider(model, model.GetComponent<Animator>()!, board);
    }

    private static SceneObject Build(CharacterLook look, bool withHair, float scale, bool posed)
    {
        var meshes = RiderMeshSet.For(look);
        var root = new SceneObject(look.Name);
        var skin = root.AddComponent<CharacterHairSkin>();

        var bodyJoint = Joint(RiderRig.Body, root.Transform, RiderRig.BodyJoint(scale));
        bodyJoint.Transform.LocalScale = new Vector3(scale);
        var board = Part(RiderRig.Board, bodyJoint.Transform, new Vector3(0, -RiderRig.BoardBelowBody, 0), RiderProps.Board, defaultBoard);
        Part(RiderRig.LegLeft, bodyJoint.Transform, RiderRig.Hip * new Vector3(-1, 1, 1), meshes.Leg, body);
        Part(RiderRig.LegRight, bodyJoint.Transform, RiderRig.Hip, meshes.Leg, body);
        var torso = Part(RiderRig.Torso, bodyJoint.Transform, RiderRig.Waist, meshes.Torso, body);
        var head = Part(RiderRig.Head, torso.Transform, RiderRig.Neck, meshes.Head, body);
        float shoulder = look.Body is RiderBody.Yeti or RiderBody.Brute ? 1.15f : 1f;
        Part(RiderRig.ArmLeft, torso.Transform, RiderRig.Shoulder * new Vector3(-shoulder, 1, 1), meshes.Arm, body);
        Part(RiderRig.ArmRight, torso.Transform, RiderRig.Shoulder * new Vector3(shoulder, 1, 1), meshes.Arm, body);

        if (withHair)
            for (int i = 0; i < HairStyles.Count; i++)
            {
                var hair = Part("Hair" + HairStyles.All[i].Name, head.Transform, Vector3.Zero, HairStyles.MeshOf(i), body);
                hair.SetActive(i == 0);
                skin.listHairSkin.Add(hair);
            }

        float crownLift = look.Body == RiderBody.Robot ? 0.1f : 0f;
        var crown = Part(RiderRig.Crown, head.Transform, RiderRig.CrownSeat + new Vector3(0, crownLift, 0), RiderProps.Crown, RiderProps.CrownGold);
        crown.SetActive(false);

        skin.boardMaterial = board.GetComponent<MeshRenderer>();
        skin.crown = crown;
        if (posed)
        {
            var anim = root.AddComponent<Animator>();
            RiderPose.SetDefaults(anim);
            root.AddComponent<RiderPose>();
        }
        return root;
    }

    private static SceneObject Joint(string name, Transform parent, Vector3 localPosition)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = localPosition;
        return obj;
    }

    private static SceneObject Part(string name, Transform parent, Vector3 localPosition, Mesh mesh, Material material)
    {
        var obj = Joint(name, parent, localPosition);
        var r = obj.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material;
        return obj;
    }
}
