/*
 * Draws a simulated banner or medium rectangle on a canvas of its own that outlives scene changes.
 * Open builds the canvas, the background and the inner panel with its caption, and ShowAd later
 * rewrites only the caption for each new ad. The view keeps no timer and no ad, so whoever opened
 * it decides when to update it and when to destroy its scene object.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Sdk;

/// <summary>
/// A simulated banner (a strip at the bottom) or medium rectangle. It lets the pointer through, so
/// the game's own buttons under it keep working.
/// </summary>
public sealed class BannerView : Behaviour
{
    public const int SortingOrder = 31000;

    /// <summary>
    /// Set by Open once the component exists, so Caption and ShowAd need a view that Open returned.
    /// </summary>
    private Label caption = null!;

    public string Caption => caption.Text;

    internal static BannerView Open(AdKind kind, BannerPosition position, Color background)
    {
        var canvas = UIFactory.Canvas(kind == AdKind.Banner ? "SimulatedBanner" : "SimulatedMRec", SortingOrder);
        canvas.SceneObject.KeepAcrossScenes();
        float y = position switch { BannerPosition.TopCenter => 1f, BannerPosition.Centered => 0.5f, _ => 0f };
        var size = kind == AdKind.Banner ? new Vector2(1080f, 150f) : new Vector2(600f, 500f);
        // Shifts the panel half its height inward from its anchor: a banner 150 high gets -75 at
        // the top, +75 at the bottom and 0 in the centre.
        var pivotShift = new Vector2(0f, (0.5f - y) * size.Y);
        var back = UIFactory.Panel(canvas.Transform, "Background", new(0.5f, y), new(0.5f, y), background, pivotShift, size);
        back.RaycastTarget = false;
        var strip = UIFactory.Panel(back.Transform, "Creative", new(0.5f, 0.5f), new(0.5f, 0.5f), new Color(0.96f, 0.97f, 1f, 0.92f),
            Vector2.Zero, size - new Vector2(24f, 24f), cornerRadius: 16f);
        strip.RaycastTarget = false;
        var view = canvas.SceneObject.AddComponent<BannerView>();
        view.caption = UIFactory.Text(strip.Transform, "Caption", "Simulated banner", 40f, Vector2.Zero, Vector2.One, color: new Color(0.15f, 0.2f, 0.3f));
        view.caption.OutlineWidth = 0f;
        return view;
    }

    internal void ShowAd(AdInfo ad) => caption.Text = "Simulated " + (ad.Kind == AdKind.Banner ? "banner" : "medium rectangle") + " · " + ad.NetworkName;
}
