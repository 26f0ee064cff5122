using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The race HUD: the rank up top, the progress bar under it with the player's and the leader's
/// markers, the kill counter, and the bonus labels that pop in mid-screen.
/// </summary>
public static class PlayScreenTemplate
{
    public const float BonusSeconds = 1.2f;

    /// <summary>
    /// Bonus labels pop to 1.2 × their size; at this width and the font sizes below the longest text
    /// ("Perfect Landing +59") stays inside the 1080-unit canvas with a margin on both sides.
    /// </summary>
    public const float BonusWidth = 820f;

    public static Template Create() => PanelKit.Template(UI_PANEL.PlayScreen, Build);

    private static SceneObject Build()
    {
        var screen = PanelKit.Begin<PlayScreen>("PlayScreen", out var root);
        screen.animIn = ANIM_IN.FROM_TOP;
        screen.animInTime = 0.5f;
        // The HUD goes at once when another screen opens, so no rank or bar shows through a fall or a win.
        screen.animOut = ANIM_OUT.NONE;
        screen.animOutTime = 0f;

        // The HUD keeps to the window's corners and edges, also where the window is wider than the game.
        var hud = UIFactory.Stretched(root, "Hud");
        hud.SceneObject.AddComponent<WindowEdges>();
        var edges = hud.Transform;
        screen.rankText = UIFactory.Text(edges, "Rank", "", 140f, PanelKit.Top, PanelKit.Top, new Vector2(0f, -190f), new Vector2(420f, 170f),
            color: Palette.Gold);

        var kills = UIFactory.Panel(edges, "Kills", PanelKit.TopLeft, PanelKit.TopLeft, Palette.Pill, new Vector2(150f, -110f), new Vector2(220f, 100f), 50f);
        UIFactory.Image(kills.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(56f, 0f), new Vector2(70f), PanelArt.Star, Palette.Gold);
        screen.numOfKill = UIFactory.Text(kills.Transform, "Count", "0", 60f, Vector2.Zero, Vector2.One, new Vector2(40f, 0f), new Vector2(-100f, 0f));

        BuildBar(edges, screen);

        screen.killText = Bonus(root, "KillBonus", new Vector2(0f, 380f), Palette.Ad, 64f);
        screen.killText.SceneObject.SetActive(false);
        screen.landingText = Bonus(root, "LandingBonus", new Vector2(0f, 260f), Color.White, 64f);
        screen.landingObj = screen.landingText.SceneObject;
        screen.landingObj.SetActive(false);
        screen.perfectText = Bonus(root, "PerfectBonus", new Vector2(0f, 140f), Palette.Gold, 64f);
        screen.perfectlandingObj = screen.perfectText.SceneObject;
        screen.perfectlandingObj.SetActive(false);
        return screen.SceneObject;
    }

    // The fill spans 500 units so progress p sits at x = p × 500 − 250 inside the frame.
    private static void BuildBar(Transform root, PlayScreen screen)
    {
        var frame = UIFactory.Panel(root, "ProgressBar", PanelKit.Top, PanelKit.Top, Palette.Outline, new Vector2(0f, -340f), new Vector2(540f, 30f), 15f);
        UIFactory.Panel(frame.Transform, "Track", PanelKit.Center, PanelKit.Center, Color.FromHex("#3A4A6B"), default, new Vector2(500f, 18f), 9f);
        var fill = UIFactory.Panel(frame.Transform, "Fill", PanelKit.Center, PanelKit.Center, Palette.Gold, default, new Vector2(500f, 18f), 9f);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        screen.progressFill = fill;
        UIFactory.Image(frame.Transform, "Finish", PanelKit.Center, new Vector2(285f, 0f), new Vector2(44f), PanelArt.Star, Color.White);

        screen.top1 = UIFactory.Image(frame.Transform, "LeaderMarker", PanelKit.Center, new Vector2(-250f, 0f), new Vector2(60f), PanelArt.Crown, Palette.Gold);
        screen.playerRank = UIFactory.Text(frame.Transform, "PlayerMarker", "YOU", 40f, PanelKit.Center, PanelKit.Center,
            new Vector2(-250f, 38f), new Vector2(120f, 48f));
        screen.playerTop1 = UIFactory.Text(frame.Transform, "PlayerLeaderMarker", "YOU", 44f, PanelKit.Center, PanelKit.Center,
            new Vector2(-250f, 38f), new Vector2(120f, 48f), color: Palette.Gold);
        UIFactory.Image(screen.playerTop1.Transform, "Crown", PanelKit.Top, new Vector2(0f, 22f), new Vector2(44f), PanelArt.Crown, Palette.Gold);
        screen.playerTop1.SceneObject.SetActive(false);
    }

    private static Label Bonus(Transform root, string name, Vector2 position, Color color, float size)
    {
        var label = UIFactory.Text(root, name, "", size, PanelKit.Center, PanelKit.Center, position, new Vector2(BonusWidth, 120f), color: color);
        var pop = label.SceneObject.AddComponent<DisableText>();
        pop.rectTransform = label.RectTransform;
        pop.duration = BonusSeconds;
        return label;
    }
}
