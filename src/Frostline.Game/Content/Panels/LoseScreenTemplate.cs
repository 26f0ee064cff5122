/*
 * Lays out the screen shown after a fall and connects it to its LoseScreen component. Build sets
 * the show and hide animations, places title, progress, pills and buttons under one root, and
 * stores in the component the texts it will fill in. BuildRevive adds the revive offer and hands
 * over its holder and countdown ring. The buttons call methods of that same component, so it has
 * to exist before any of them is made.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// After a fall: how far the rider got, rank and kills, the round revive button inside its
/// countdown ring, and retry.
/// </summary>
public static class LoseScreenTemplate
{
    /// <summary>
    /// Build is passed as a method, not called here, so the panel kit decides when the screen is
    /// made.
    /// </summary>
    public static Template Create() => PanelKit.Template(UI_PANEL.LoseScreen, Build);

    private static SceneObject Build()
    {
        var screen = PanelKit.Begin<LoseScreen>("LoseScreen", out var root);
        screen.animIn = ANIM_IN.FROM_SCALE;
        screen.animInTime = 0.4f;
        screen.animOut = ANIM_OUT.FADE_ALPHA;
        screen.animOutTime = 0.25f;

        PanelKit.Dim(root, new Color(0.12f, 0.05f, 0.12f, 0.35f));
        // Offsets count from the top edge with y pointing up, so a more negative y sits lower:
        // title, then percentage, then pills.
        UIFactory.Text(root, "Title", "WIPEOUT!", 140f, PanelKit.Top, PanelKit.Top, new Vector2(0f, -260f), new Vector2(1000f, 180f), color: Palette.Ad);
        screen.percenText = UIFactory.Text(root, "Completed", "0% Completed", 80f, PanelKit.Top, PanelKit.Top, new Vector2(0f, -430f), new Vector2(1000f, 120f));

        // The two pills are 300 wide and sit 360 apart, which leaves a gap of 60 around the middle
        // of the screen.
        var rank = UIFactory.Panel(root, "RankPill", PanelKit.Top, PanelKit.Top, Palette.Pill, new Vector2(-180f, -565f), new Vector2(300f, 120f), 60f);
        UIFactory.Image(rank.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(70f), PanelArt.Crown, Palette.Gold);
        // Anchored to the pill's full area, so the size is relative: -100 leaves 200 of the pill's
        // 300, and the shift of 40 to the right clears the icon.
        screen.rankText = UIFactory.Text(rank.Transform, "Rank", "", 64f, Vector2.Zero, Vector2.One, new Vector2(40f, 0f), new Vector2(-100f, 0f));
        var kills = UIFactory.Panel(root, "KillPill", PanelKit.Top, PanelKit.Top, Palette.Pill, new Vector2(180f, -565f), new Vector2(300f, 120f), 60f);
        UIFactory.Image(kills.Transform, "Icon", new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(70f), PanelArt.Star, Palette.Gold);
        screen.killText = UIFactory.Text(kills.Transform, "Kills", "x0", 64f, Vector2.Zero, Vector2.One, new Vector2(40f, 0f), new Vector2(-100f, 0f));

        // The lose camera looks down at the fallen rider just below the pills; the offer sits under it.
        BuildRevive(root, screen);
        PanelKit.Button(root, "RetryButton", PanelKit.Bottom, new Vector2(0f, 275f), new Vector2(480f, 160f), Palette.Shop,
            "RETRY", screen.ButtonRetry, 68f, PanelArt.Retry);
        return screen.SceneObject;
    }

    // The ring is drawn under the round face; the countdown empties it.
    private static void BuildRevive(Transform root, LoseScreen screen)
    {
        // Everything in the offer hangs under this holder, so the screen can reach it all through
        // one reference. Children are added back to front: a 400 dark disc, a 388 gold one and a
        // 320 face, which leaves a gold ring 34 wide inside a dark rim of 6.
        var holder = UIFactory.Rect(root, "ReviveButton", PanelKit.Center, PanelKit.Center, new Vector2(0f, -250f), new Vector2(400f));
        var ringBack = UIFactory.Image(holder.Transform, "RingBack", PanelKit.Center, default, new Vector2(400f), PanelArt.Circle, Palette.Outline);
        // The discs behind the face and the badge over it ignore the pointer, which leaves presses
        // to the face.
        ringBack.RaycastTarget = false;
        var ring = UIFactory.Image(holder.Transform, "Countdown", PanelKit.Center, default, new Vector2(388f), PanelArt.Circle, Palette.Gold);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        ring.RaycastTarget = false;
        var face = UIFactory.Image(holder.Transform, "Face", PanelKit.Center, default, new Vector2(320f), PanelArt.Circle, Palette.Go);
        var button = holder.SceneObject.AddComponent<Button>();
        // The button component sits on the holder, so it must be told which image is its visible
        // face.
        button.TargetGraphic = face;
        button.OnClick.AddListener(screen.ButtonRevive);
        UIFactory.Image(face.Transform, "Icon", PanelKit.Center, new Vector2(0f, 50f), new Vector2(110f), PanelArt.PlayArrow, Color.White);
        UIFactory.Text(face.Transform, "Caption", "REVIVE", 64f, PanelKit.Center, PanelKit.Center, new Vector2(0f, -60f), new Vector2(300f, 90f));
        // The offset lies about 198 from the centre, so the badge straddles the ring's upper right
        // edge and leaves the caption clear.
        var badge = UIFactory.Panel(holder.Transform, "AdBadge", PanelKit.Center, PanelKit.Center, Palette.Ad, new Vector2(130f, 150f), new Vector2(96f, 56f), 20f);
        badge.RaycastTarget = false;
        UIFactory.Text(badge.Transform, "Label", "AD", 38f, Vector2.Zero, Vector2.One);
        screen.reviveButton = holder;
        // The gold disc is the one handed over, since it is the one set up with a radial fill.
        screen.progressImage = ring;
    }
}
