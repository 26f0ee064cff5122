namespace Frostline.Engine;

public static class WorldUIExtensions
{
    extension(World world)
    {
        /// <summary>The world's UI event system: pointer routing, keyboard focus and the draw list.</summary>
        public UIEventSystem UI => UIEventSystem.Of(world);
    }
}
