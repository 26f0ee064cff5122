/*
 * Builds the track select screen and connects it to its TracksScreen component. Build lays out the
 * card, a fixed set of rows and the paging buttons, and passes the rows and paging controls to the
 * screen. Row creates the empty map, texts and two play buttons of one line, whose clicks report
 * only the slot on the visible page. Turning a page can therefore reuse the same rows, as long as
 * the screen matches slot to track the same way when it fills a row and when it handles a click.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The track select: a card of five track rows, page buttons and BACK.</summary>
public static class TracksScreenTemplate
{
    /// <summary>
    /// Row centres below the top of the card face. The step leaves 256 - 240 = 16 units between
    /// rows, and the fifth row is centred at -310 - 4 × 256 = -1334. The first row's top edge,
    /// -190, is just under the hint, which ends at -175.
    /// </summary>
    public const float RowHeight = 240f, RowStep = 256f, FirstRow = -310f;

    public static Template Create() => PanelKit.Template(UI_PANEL.TracksScreen, Build);

    private static SceneObject Build()
    {
        var screen = PanelKit.Begin<TracksScreen>("TracksScreen", out var root);
        screen.animIn = ANIM_IN.FADE_ALPHA;
        screen.animInTime = 0.25f;
        screen.animOut = ANIM_OUT.FADE_ALPHA;
        screen.animOutTime = 0.2f;

        PanelKit.Dim(root);
        PanelKit.Card(root, "Body", new Vector2(0f, 60f), new Vector2(1000f, 1700f), "TRACKS", out var face);
        UIFactory.Text(face, "Hint", "TRIAL: alone against the clock · RACE: the rivals, for practice", 32f, PanelKit.Top, PanelKit.Top,
            new Vector2(0f, -150f), new Vector2(940f, 50f), color: Palette.Ink).OutlineWidth = 0f;
        var rows = new TrackRow[TracksScreen.RowsPerPage];
        // Row i goes to index i, the same number its buttons pass to the screen.
        for (int i = 0; i < rows.Length; i++) rows[i] = Row(face, i, screen);
        screen.rows = rows;

        screen.previous = PanelKit.Button(face, "TracksPrevious", PanelKit.Bottom, new Vector2(-330f, 100f), new Vector2(200f, 110f),
            MenuColors.Action, "<", screen.PreviousPage, 64f);
        screen.pageText = UIFactory.Text(face, "TracksPage", "1 / 1", 48f, PanelKit.Bottom, PanelKit.Bottom, new Vector2(-110f, 100f), new Vector2(220f, 90f),
            color: Palette.Ink);
        screen.pageText.OutlineWidth = 0f;
        screen.next = PanelKit.Button(face, "TracksNext", PanelKit.Bottom, new Vector2(110f, 100f), new Vector2(200f, 110f),
            MenuColors.Action, ">", screen.NextPage, 64f);
        // Unlike the paging buttons, this one isn't stored in the screen, which only receives its
        // click.
        PanelKit.Button(face, "TracksBack", PanelKit.Bottom, new Vector2(340f, 100f), new Vector2(240f, 110f),
            OptionsRow.Value, "BACK", screen.Back, 56f);
        return screen.SceneObject;
    }

    /// <summary>
    /// Slot counts from 0, and the click handlers capture this parameter, so each row keeps its own
    /// number. The loop variable in Build is shared by all passes and would not do.
    /// </summary>
    private static TrackRow Row(Transform face, int slot, TracksScreen screen)
    {
        var bg = UIFactory.Panel(face, $"TrackRow{slot + 1}", PanelKit.Top, PanelKit.Top, Palette.Row,
            new Vector2(0f, FirstRow - slot * RowStep), new Vector2(940f, RowHeight), 30f);
        var row = bg.SceneObject.AddComponent<TrackRow>();
        row.background = bg;
        // Made without a sprite; the row keeps the image so that a track's map can be set later.
        row.map = UIFactory.Image(bg.Transform, "Map", new Vector2(0f, 0.5f), new Vector2(125f, 0f), new Vector2(210f), null);
        // Siblings draw in order, so this panel, made after the map, has to move to the front of
        // the list or it would cover it. At 220 against 210 it shows as a 5-unit frame.
        UIFactory.Panel(bg.Transform, "MapBack", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Palette.Shop, new Vector2(125f, 0f), new Vector2(220f), 24f)
            .Transform.SetAsFirstSibling();
        // The three texts share a column from 250 to 710, between the map's frame, ending at 235,
        // and the buttons, starting at 725. Their heights don't overlap: 105 to 35, 33 to -23 and
        // -32 to -92.
        row.title = UIFactory.Text(bg.Transform, "Name", "", 46f, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(480f, 70f), new Vector2(460f, 70f),
            TextAnchor.MiddleLeft, Palette.Ink);
        row.title.OutlineWidth = 0f;
        row.info = UIFactory.Text(bg.Transform, "Bests", "", 32f, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(480f, 5f), new Vector2(460f, 56f),
            TextAnchor.MiddleLeft, Palette.Ink);
        row.info.OutlineWidth = 0f;
        row.medal = UIFactory.Text(bg.Transform, "Medal", "", 40f, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(480f, -62f), new Vector2(460f, 60f),
            TextAnchor.MiddleLeft, Palette.Gold);
        row.trial = PanelKit.Button(bg.Transform, "TrialButton", new Vector2(1f, 0.5f), new Vector2(-115f, 58f), new Vector2(200f, 100f),
            Palette.Go, "TRIAL", () => screen.Trial(slot), 44f);
        // RACE starts Practice on the screen. The two buttons are centred at 58 and -58 and are
        // 100 tall, so 16 units lie between them.
        row.race = PanelKit.Button(bg.Transform, "RaceButton", new Vector2(1f, 0.5f), new Vector2(-115f, -58f), new Vector2(200f, 100f),
            Palette.Shop, "RACE", () => screen.Practice(slot), 44f);
        // Only the first row gets the hint, so the screen has a single default focus, on its TRIAL
        // button.
        if (slot == 0) row.trial.SceneObject.AddComponent<FocusHint>().IsDefault = true;
        return row;
    }
}
