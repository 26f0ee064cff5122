/*
 * Builds the records screen's object tree once per instantiation and wires it to its RecordsScreen
 * component. Build makes the card, the replay-kind switch, the rows and the bottom buttons, and
 * stores in the screen the controls it has to update. Row makes one line and binds its buttons to
 * a slot on the visible page, not to a particular record. The texts set here are only start
 * values, so the screen has to supply the record behind each slot.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The records: a card of six track lines with WATCH and DELETE, the replay-kind switch, page buttons and BACK.</summary>
public static class RecordsScreenTemplate
{
    /// <summary>
    /// FirstRow is the first row's centre, measured down from the top of the card face. RowStep
    /// leaves 218 - 205 = 13 units between rows, and the sixth row is centred at -300 - 5 × 218 =
    /// -1390.
    /// </summary>
    public const float RowHeight = 205f, RowStep = 218f, FirstRow = -300f;

    public static Template Create() => PanelKit.Template(UI_PANEL.RecordsScreen, Build);

    private static SceneObject Build()
    {
        var screen = PanelKit.Begin<RecordsScreen>("RecordsScreen", out var root);
        screen.animIn = ANIM_IN.FADE_ALPHA;
        screen.animInTime = 0.25f;
        screen.animOut = ANIM_OUT.FADE_ALPHA;
        screen.animOutTime = 0.2f;

        PanelKit.Dim(root);
        PanelKit.Card(root, "Body", new Vector2(0f, 60f), new Vector2(1000f, 1700f), "RECORDS", out var face);
        var kind = PanelKit.Button(face, "ReplayKind", PanelKit.Top, new Vector2(0f, -170f), new Vector2(700f, 100f), MenuColors.Neutral,
            null, screen.ToggleKind);
        // The button is made without a caption, and this label is put in its first child, so the
        // screen holds a label it can rewrite. It relies on PanelKit.Button creating that child.
        screen.kindText = UIFactory.Text(kind.Transform.GetChild(0), "Caption", "REPLAYS: BEST RACE", 42f, Vector2.Zero, Vector2.One);
        // The index in this array is the slot number that the row's buttons send back.
        var rows = new RecordsRow[RecordsScreen.RowsPerPage];
        for (int i = 0; i < rows.Length; i++) rows[i] = Row(face, i, screen);
        screen.rows = rows;

        // The bottom line is packed with 10-unit gaps: previous ends at -230, the page text runs
        // from -220 to 0, next from 10 to 210, and BACK starts at 220.
        screen.previous = PanelKit.Button(face, "RecordsPrevious", PanelKit.Bottom, new Vector2(-330f, 100f), new Vector2(200f, 110f),
            MenuColors.Action, "<", screen.PreviousPage, 64f);
        screen.pageText = UIFactory.Text(face, "RecordsPage", "1 / 1", 48f, PanelKit.Bottom, PanelKit.Bottom, new Vector2(-110f, 100f), new Vector2(220f, 90f),
            color: Palette.Ink);
        screen.pageText.OutlineWidth = 0f;
        screen.next = PanelKit.Button(face, "RecordsNext", PanelKit.Bottom, new Vector2(110f, 100f), new Vector2(200f, 110f),
            MenuColors.Action, ">", screen.NextPage, 64f);
        var back = PanelKit.Button(face, "RecordsBack", PanelKit.Bottom, new Vector2(340f, 100f), new Vector2(240f, 110f),
            OptionsRow.Value, "BACK", screen.Back, 56f);
        back.SceneObject.AddComponent<FocusHint>().IsDefault = true;
        return screen.SceneObject;
    }

    /// <summary>
    /// Slot counts from 0, the object name from 1. Being a parameter, slot gives each row's click
    /// handlers their own value. Handlers that captured the loop variable in Build would all see
    /// its final value.
    /// </summary>
    private static RecordsRow Row(Transform face, int slot, RecordsScreen screen)
    {
        var bg = UIFactory.Panel(face, $"RecordsRow{slot + 1}", PanelKit.Top, PanelKit.Top, Palette.Row,
            new Vector2(0f, FirstRow - slot * RowStep), new Vector2(940f, RowHeight), 28f);
        var row = bg.SceneObject.AddComponent<RecordsRow>();
        // The box runs from 345 - 325 = 20 to 670 and so stops 15 units before the buttons, which
        // start at 940 - 135 - 120 = 685. Its height follows the font size: 42 gives 54.6.
        Label Line(string name, float size, float y)
        {
            var l = UIFactory.Text(bg.Transform, name, "", size, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(345f, y), new Vector2(650f, size * 1.3f),
                TextAnchor.MiddleLeft, Palette.Ink);
            l.OutlineWidth = 0f;
            return l;
        }
        row.title = Line("Name", 42f, 62f);
        row.race = Line("Race", 32f, 12f);
        row.trial = Line("Trial", 32f, -30f);
        row.date = Line("Date", 28f, -70f);
        row.watch = PanelKit.Button(bg.Transform, "WatchButton", new Vector2(1f, 0.5f), new Vector2(-135f, 45f), new Vector2(240f, 85f),
            Palette.Go, "WATCH", () => screen.Watch(slot), 40f);
        row.delete = PanelKit.Button(bg.Transform, "DeleteButton", new Vector2(1f, 0.5f), new Vector2(-135f, -50f), new Vector2(240f, 85f),
            MenuColors.Leave, "DELETE", () => screen.Delete(slot), 40f);
        return row;
    }
}
