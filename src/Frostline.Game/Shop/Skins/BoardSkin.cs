using Frostline.Engine;

namespace Frostline.Game;

public sealed partial class SkinData
{
    /// <summary>A board paint: the material put on a model's board and the shop icon.</summary>
    public sealed class BoardSkin
    {
        public int id;
        public Material material = null!;
        public Sprite skinImage = null!;
    }
}
