using Frostline.Engine;

namespace Frostline.Game;

public sealed partial class SkinData
{
    /// <summary>A whole rider model ("clothes" in the shop); ids up to 2 have hair variants.</summary>
    public sealed class CharacterSkin
    {
        public int id;
        /// <summary>The model; its root carries a <see cref="CharacterHairSkin"/>.</summary>
        public Template skinTemplate = null!;
        /// <summary>The small preview on a clothes button.</summary>
        public Template skinInShop = null!;
    }
}
