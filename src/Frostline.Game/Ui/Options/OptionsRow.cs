using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// One line of the options screen: the shown value, and for levels a bar, for switches the
/// button's colour. The buttons themselves are wired by the template.
/// </summary>
public class OptionsRow : Behaviour
{
    public static readonly Color On = Color.FromHex("#1E7A34");
    public static readonly Color Off = Color.FromHex("#4A5568");
    public static readonly Color Waiting = Color.FromHex("#B35A00");
    public static readonly Color Value = Color.FromHex("#2456B8");

    public Label valueText = null!;
    public Image? bar;
    public Image? face;

    public void ShowLevel(int value, int max) => ShowLevel(value.ToString(System.Globalization.CultureInfo.InvariantCulture), value / (float)max);

    public void ShowLevel(string text, float fill)
    {
        valueText.Text = text;
        if (bar) bar!.FillAmount = fill;
    }

    public void ShowSwitch(bool on)
    {
        valueText.Text = on ? "ON" : "OFF";
        if (face) face!.Color = on ? On : Off;
    }

    public void ShowValue(string text)
    {
        valueText.Text = text;
        if (face) face!.Color = Value;
    }

    public void ShowCapture(string text)
    {
        valueText.Text = text;
        if (face) face!.Color = Waiting;
    }
}
