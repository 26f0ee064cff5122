namespace Frostline.Engine;

internal enum SettingKind
{
    String,
    Int,
    Float,
}

/// <summary>One stored setting; the kind says which of the members holds it.</summary>
internal readonly record struct SettingValue(SettingKind Kind, string Text, int Int, float Float)
{
    public static SettingValue Of(string text) => new(SettingKind.String, text, 0, 0);

    public static SettingValue Of(int value) => new(SettingKind.Int, "", value, 0);

    public static SettingValue Of(float value) => new(SettingKind.Float, "", 0, value);
}
