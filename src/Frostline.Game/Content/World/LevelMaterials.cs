using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// The few materials the world is drawn with. Colour lives in the vertex colours, so most meshes
/// share the plain white material and instance together; only glow and ice need their own.
/// </summary>
public static class LevelMaterials
{
    public static readonly Material Plain = new("Plain", Color.White);
    public static readonly Material Snow = new("Snow", Color.White);
    public static readonly Material PadGlow = new("PadGlow", Color.White) { Emission = 0.55f };
    public static readonly Material Ice = new("Ice", new Color(1f, 1f, 1f, 0.85f)) { Emission = 0.1f };
}
