using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>Pieces shared by the player's and the rivals' rider templates.</summary>
internal static class RiderParts
{
    // Volumes sit clear of the snow (which is RiderRig.PivotHeight below the pivot) so riders do
    // not rub against the track mesh every physics step.
    public static readonly Vector3 BodyCentre = new(0f, -0.1f, 0.05f);
    public static readonly Vector3 BodySize = new(0.9f, 1.5f, 1.5f);

    public static SceneObject Child(Transform parent, string name, Vector3 localPosition = default)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = localPosition;
        o.Layer = parent.SceneObject.Layer;
        return o;
    }

    public static BoxCollider Trigger(SceneObject o, Vector3 centre, Vector3 size)
    {
        var box = o.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Center = centre;
        box.Size = size;
        return box;
    }

    /// <summary>The back volume and the two side volumes; the left one gets <paramref name="leftName"/>.</summary>
    public static void Volumes(Transform rider, string behindTag, string sideTag, string leftName, string rightName)
    {
        var behind = Child(rider, behindTag);
        behind.Tag = behindTag;
        Trigger(behind, new Vector3(0f, -0.1f, -1.05f), new Vector3(1f, 1.4f, 0.6f));
        var left = Child(rider, leftName);
        left.Tag = sideTag;
        Trigger(left, new Vector3(-0.7f, -0.1f, 0.05f), new Vector3(0.5f, 1.4f, 1.3f));
        var right = Child(rider, rightName);
        right.Tag = sideTag;
        Trigger(right, new Vector3(0.7f, -0.1f, 0.05f), new Vector3(0.5f, 1.4f, 1.3f));
    }

    /// <summary>The probe origin at the pivot: the short ray reaches a metre under the snow.</summary>
    public static GroundCheck Probe(SceneObject owner, Transform rider)
    {
        var ground = owner.AddComponent<GroundCheck>();
        ground.pointCheck = Child(rider, "PointCheck").Transform;
        ground.mark = 1 << GameLayers.Track;
        ground.mark1 = (1 << GameLayers.Track) | (1 << GameLayers.Ground);
        return ground;
    }

    /// <summary>The floating name label: a world canvas just above the crown, with one text.</summary>
    public static (Canvas Canvas, Label Label) NameLabel(Transform rider)
    {
        var canvas = UIFactory.WorldCanvas("NameCanvas", rider, new Vector2(320f, 70f), 0.01f);
        canvas.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        var label = UIFactory.Text(canvas.Transform, "Name", "", 44f, Vector2.Zero, Vector2.One);
        return (canvas, label);
    }
}
