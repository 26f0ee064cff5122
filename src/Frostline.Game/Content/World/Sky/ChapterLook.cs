using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The colours of one chapter: sky, fog, sun and the snow and wood of its track. Chapter 0 is a
/// pine valley in daylight, chapter 1 the high peaks at dusk; both are data in chapters.json.
/// </summary>
public sealed record ChapterLook(
    SkyMaterial Sky,
    Color FogColor, float FogStart, float FogEnd,
    Vector3 LightDirection, Color LightColor, Color Ambient,
    Color Snow, Color SnowShade, Color TrackEdge, Color Valley, Color ValleyHigh,
    Color Foliage, Color FoliageDark, Color Rock, Color Mountain)
{
    /// <summary>Chapter 0's look, from <c>assets/chapters.json</c>.</summary>
    public static ChapterLook Day => ShippedContent.Current.Chapters[0];

    /// <summary>Chapter 1's look, from <c>assets/chapters.json</c>.</summary>
    public static ChapterLook Dusk => ShippedContent.Current.Chapters[1];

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
