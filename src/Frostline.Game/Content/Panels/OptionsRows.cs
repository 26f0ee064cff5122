/*
 * Builds the rows of the options card, each with a caption and one kind of control. Level, Switch,
 * Key and Choice all go through Row, which takes the next free height, so the order of the calls
 * is the order on screen. Each returns an OptionsRow with valueText set, plus bar for a level or
 * face for a wide button, for the caller to fill in. One instance serves one column, because the
 * row count lives in it.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>Lays the options rows out top to bottom: a caption on the left, the controls on the right.</summary>
internal sealed class OptionsRows(Transform face, float firstY, float step)
{
    private static readonly Vector2 StepSize = new(120f, 100f);
    /// <summary>
    /// Horizontal centre of the bar or value, measured from the middle of the row.
    /// </summary>
    private const float Controls = 190f;
    private int count;

    /// <summary>
    /// Each call uses up a slot, so call it once per row. With firstY 300 and step 110 the rows
    /// land at 300, 190 and 80.
    /// </summary>
    private float NextY() => firstY - step * count++;

    private OptionsRow Row(string name, string caption, out Transform row, out float y)
    {
        y = NextY();
        var rect = UIFactory.Rect(face, name + "Row", PanelKit.Center, PanelKit.Center, new Vector2(0f, y), new Vector2(960f, step));
        row = rect.Transform;
        var label = UIFactory.Text(row, "Label", caption, 50f, PanelKit.Center, PanelKit.Center, new Vector2(-285f, 0f),
            new Vector2(370f, 100f), TextAnchor.MiddleLeft, Palette.Ink);
        label.OutlineWidth = 0f;
        return rect.SceneObject.AddComponent<OptionsRow>();
    }

    /// <summary>[-] a bar with the value [+].</summary>
    public OptionsRow Level(string name, string caption, Action down, Action up)
    {
        var r = Row(name, caption, out var row, out _);
        // The buttons come out at -40 and 420, each 230 from the bar's centre at 190. The bar
        // covers 40 to 340 and the buttons are 120 wide, so 20 stays free on both sides and the
        // right button ends at the row's edge, 480.
        StepButton(row, name + "Down", -Controls + 150f, "minus", down);
        StepButton(row, name + "Up", Controls + 230f, "plus", up);
        var frame = UIFactory.Panel(row, "Bar", PanelKit.Center, PanelKit.Center, Palette.Outline, new Vector2(Controls, 0f), new Vector2(300f, 70f), 20f);
        // Stretched over the frame and 12 smaller both ways, so a 6 wide rim of the frame shows
        // around it. The fill uses the same rectangle and corners to cover the track exactly.
        UIFactory.Panel(frame.Transform, "Track", Vector2.Zero, Vector2.One, Color.FromHex("#3A4A6B"), default, new Vector2(-12f), 15f);
        var fill = UIFactory.Panel(frame.Transform, "Fill", Vector2.Zero, Vector2.One, Palette.Go, default, new Vector2(-12f), 15f);
        // A horizontal fill shows part of the bar without resizing it, so the level can change
        // while the layout stays put.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        r.bar = fill;
        // Added after the fill so that the number is drawn on top of it.
        r.valueText = UIFactory.Text(frame.Transform, "Value", "", 48f, Vector2.Zero, Vector2.One);
        return r;
    }

    /// <summary>One button that shows ON or OFF and switches.</summary>
    public OptionsRow Switch(string name, string caption, Action toggle) => Wide(name, caption, name + "Button", 300f, toggle);

    /// <summary>One button that shows the bound key and waits for a new one when pressed.</summary>
    public OptionsRow Key(string name, string caption, Action bind) => Wide(name, caption, name, 420f, bind);

    /// <summary>[<] the value [>].</summary>
    public OptionsRow Choice(string name, string caption, Action previous, Action next)
    {
        var r = Row(name, caption, out var row, out _);
        StepButton(row, name + "Previous", -Controls + 150f, "left", previous);
        StepButton(row, name + "Next", Controls + 230f, "right", next);
        var pill = UIFactory.Panel(row, "Value", PanelKit.Center, PanelKit.Center, OptionsRow.Value, new Vector2(Controls, 0f), new Vector2(300f, 90f), 30f);
        r.valueText = UIFactory.Text(pill.Transform, "Text", "", 46f, Vector2.Zero, Vector2.One);
        return r;
    }

    /// <summary>
    /// Shared by Switch and Key. The button is centred at 230, so a 300 wide one covers 80 to 380
    /// and a 420 wide one 20 to 440, clear of the caption.
    /// </summary>
    private OptionsRow Wide(string name, string caption, string buttonName, float width, Action onClick)
    {
        var r = Row(name, caption, out var row, out _);
        var button = PanelKit.Button(row, buttonName, PanelKit.Center, new Vector2(Controls + 40f, 0f), new Vector2(width, 100f),
            OptionsRow.Value, "-", onClick, 48f);
        r.face = (Image)button.TargetGraphic!;
        // Finds the label by the child names that PanelKit.Button gives its parts; renaming Face
        // or Caption there makes this throw when the row is built.
        r.valueText = button.Transform.Find("Face")!.Find("Caption")!.SceneObject.GetComponent<Label>()!;
        return r;
    }

    /// <summary>
    /// Passes no caption, only an icon looked up by name.
    /// </summary>
    private static void StepButton(Transform row, string name, float x, string icon, Action onClick) =>
        PanelKit.Button(row, name, PanelKit.Center, new Vector2(x, 0f), StepSize, OptionsRow.Value, null, onClick, icon: Sprite.Icon(icon));
}
