using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The colours of one chapter: sky, fog, sun and the snow and wood of its track. Chapter 0 is a
/// pine valley in daylight, chapter 1 the high peaks at dusk.
/// </summary>
public sealed record ChapterLook(
    SkyMaterial Sky,
    Color FogColor, float FogStart, float FogEnd,
    Vector3 LightDirection, Color LightColor, Color Ambient,
    Color Snow, Color SnowShade, Color TrackEdge, Color Valley, Color ValleyHigh,
    Color Foliage, Color FoliageDark, Color Rock, Color Mountain)
{
    public static readonly ChapterLook Day = new(
        new SkyMaterial("SkyDay", Color.FromHex("#5E9EEB"), Color.FromHex("#CFE5FA"), Color.FromHex("#EEF5FD")),
        Color.FromHex("#D3E6F7"), 110f, 460f,
        Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f)), new Color(1f, 0.97f, 0.92f), new Color(0.58f, 0.64f, 0.75f),
        Color.FromHex("#F7FAFF"), Color.FromHex("#C9DDF5"), Color.FromHex("#8DBDF0"), Color.FromHex("#8EA9CC"), Color.FromHex("#B3C6DF"),
        Color.FromHex("#2F7A4E"), Color.FromHex("#215C3B"), Color.FromHex("#7D8794"), Color.FromHex("#93A9C4"));

    public static readonly ChapterLook Dusk = new(
        new SkyMaterial("SkyDusk", Color.FromHex("#2C2F6B"), Color.FromHex("#F39A6B"), Color.FromHex("#F6C6A6")),
        Color.FromHex("#D9A3A6"), 130f, 560f,
        Vector3.Normalize(new Vector3(0.6f, -0.55f, 0.55f)), new Color(1f, 0.86f, 0.76f), new Color(0.55f, 0.52f, 0.68f),
        Color.FromHex("#FBF1F3"), Color.FromHex("#D7C6DF"), Color.FromHex("#A99BE3"), Color.FromHex("#9A86AE"), Color.FromHex("#C0ABC6"),
        Color.FromHex("#2E5E57"), Color.FromHex("#1F4242"), Color.FromHex("#6F6577"), Color.FromHex("#6E6290"));

    /// <summary>Chapter index 0 or 1 as the race controller computes it; other values wrap.</summary>
    public static ChapterLook Of(int chapter) => (chapter & 1) == 0 ? Day : Dusk;

    /// <summary>Puts this chapter's fog and light on the world's render settings.</summary>
    public void Apply(RenderSettings render)
    {
        render.Fog = true;
        render.FogColor = FogColor;
        render.FogStart = FogStart;
        render.FogEnd = FogEnd;
        render.LightDirection = LightDirection;
        render.LightColor = LightColor;
        render.Ambient = Ambient;
    }
}
