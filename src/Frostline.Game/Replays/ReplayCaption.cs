using System.Globalization;
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>
/// The line a replay shows in the window: what is playing, how fast, how far, and its keys, in the
/// game's own type on a pill just above where the banner goes. A replay shows no ads, so the
/// banner the replayed menus ask for is kept off the screen.
/// </summary>
public sealed class ReplayCaption : Behaviour
{
    public const int SortingOrder = 31500;
    public const string Keys = "Space pause   ← → speed   Esc leave";

    private Label label = null!;

    public string Text => label.Text;

    public static ReplayCaption Open()
    {
        var canvas = UIFactory.Canvas("ReplayCaption", SortingOrder);
        canvas.SceneObject.KeepAcrossScenes();
        var pill = UIFactory.Panel(canvas.Transform, "Pill", PanelKit.Bottom, PanelKit.Bottom, new Color(0.06f, 0.09f, 0.16f, 0.82f),
            new Vector2(0f, 250f), new Vector2(1040f, 130f), 40f);
        pill.RaycastTarget = false;
        var caption = canvas.SceneObject.AddComponent<ReplayCaption>();
        caption.label = UIFactory.Text(pill.Transform, "Caption", "", 40f, Vector2.Zero, Vector2.One, default, new Vector2(-40f, -16f), color: Palette.Snow);
        caption.label.WordWrap = true;
        return caption;
    }

    /// <summary>While it plays: what race it is (a level, or a track's trial or practice), the speed or the pause, how far it is, and the keys.</summary>
    public void Playing(string what, int speed, bool paused, int percent) =>
        label.Text = string.Create(CultureInfo.InvariantCulture, $"REPLAY  {what}   {(paused ? "PAUSED" : $"×{speed}")}   {percent}%\n{Keys}");

    /// <summary>Once it has ended: how the race came out; the window closes by itself or on Esc.</summary>
    public void Ended(string what, string result) =>
        label.Text = string.Create(CultureInfo.InvariantCulture, $"REPLAY  {what}: {result}\nEsc leave");

    // The replayed menus show the banner as they did; the replay keeps it out of sight, which
    // changes nothing the race reads.
    protected override void LateUpdate()
    {
        var banner = SceneObject.FindFirst<Sdk.BannerView>();
        if (banner is not null && banner.SceneObject.ActiveSelf) banner.SceneObject.SetActive(false);
    }
}
