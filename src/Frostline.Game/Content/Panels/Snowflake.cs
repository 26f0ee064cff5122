/*
 * Builds a snowflake out of plain panels under one invisible root, which is returned so that the
 * caller can move or turn the whole flake. Three bars cross at the centre, each carrying two
 * twigs, and a round hub covers the crossing. All measures are fractions of size, and no part
 * catches the pointer.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>A six-armed snowflake from square-cornered bars, so it reads as turning when its root turns.</summary>
public static class Snowflake
{
    public static Image Build(Transform parent, Vector2 position, float size)
    {
        var root = UIFactory.Image(parent, "SnowFlake", PanelKit.Center, position, new Vector2(size), null, Color.Clear);
        root.RaycastTarget = false;
        var ice = Color.FromHex("#5FB6FF");
        // Each bar passes through the centre and makes two opposite arms, so turns of 0, 60 and
        // 120 degrees give all six.
        for (int i = 0; i < 3; i++)
        {
            var arm = UIFactory.Panel(root.Transform, "Arm" + i, PanelKit.Center, PanelKit.Center, ice, default, new Vector2(size, size * 0.09f));
            arm.RaycastTarget = false;
            arm.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, i * MathF.PI / 3f);
            // Short cross bars near both tips.
            foreach (float x in new[] { -size * 0.3f, size * 0.3f })
            {
                // As a child of the bar, the twig turns with it. At size 150 it sits 45 from the
                // centre of a bar that reaches 75.
                var twig = UIFactory.Panel(arm.Transform, "Twig", PanelKit.Center, PanelKit.Center, ice, new Vector2(x, 0f), new Vector2(size * 0.07f, size * 0.3f));
                twig.RaycastTarget = false;
            }
        }
        var hub = UIFactory.Image(root.Transform, "Hub", PanelKit.Center, default, new Vector2(size * 0.22f), PanelArt.Circle, ice);
        hub.RaycastTarget = false;
        return root;
    }
}
