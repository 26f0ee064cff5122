using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>
/// Every picture the panels paint in code, painted ahead on a worker while the loading screen is up,
/// so the first opening of the shop or the win screen does not paint them in its own frame. Each
/// picture is painted once per process whichever thread asks first, and comes out the same.
/// </summary>
public static class PaintedArt
{
    /// <summary>Starts the painting; a failure is left for the first real use to report.</summary>
    public static Task PaintAhead() => Task.Run(() =>
    {
        try { PaintAll(); }
        catch (Exception) { /* the same picture fails again where it is used, on the game's thread */ }
    });

    /// <summary>Paints every picture now, on this thread.</summary>
    public static IReadOnlyList<Sprite> PaintAll()
    {
        var all = new List<Sprite>
        {
            ShopArt.ItemTile, ShopArt.ItemTileOff, ShopArt.SnowCover,
            PanelArt.SwitchOn, PanelArt.SwitchOff, PanelArt.StepLit, PanelArt.StepDark,
        };
        all.AddRange(CharacterIcons.All);
        all.AddRange(LocationIcons.Create());
        all.AddRange(SkinCatalog.Icons);
        return all;
    }
}
