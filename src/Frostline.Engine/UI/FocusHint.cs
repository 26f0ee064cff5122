namespace Frostline.Engine;

/// <summary>
/// How keys and pad treat one control: the default takes the focus when its panel comes up; a
/// skipped control (an ad's creative, say) is never focused.
/// </summary>
public sealed class FocusHint : Component
{
    public bool IsDefault { get; set; }
    public bool Skip { get; set; }
}
