using Frostline.Engine;

namespace Frostline.Game;

public sealed partial class SkinData
{
    /// <summary>A hair variant; its id is also its position in every haired model's hair list.</summary>
    public sealed class HairSkin
    {
        public int id;
        public Sprite skinImage = null!;
    }
}
