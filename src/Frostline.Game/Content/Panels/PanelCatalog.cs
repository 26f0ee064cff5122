/*
 * Gathers the panel templates into a PanelInstance: Create runs through All once and copies the
 * results into the new catalog's list. A template that All does not yield is missing from that
 * list.
 */
using Frostline.Engine;

namespace Frostline.Game.Content;

/// <summary>The template list the panel manager opens panels from.</summary>
public static class PanelCatalog
{
    public static PanelInstance Create()
    {
        var catalog = new PanelInstance();
        catalog.Instances.AddRange(All());
        return catalog;
    }

    /// <summary>
    /// An iterator: the factories run only as it is enumerated, and run again on each new
    /// enumeration.
    /// </summary>
    public static IEnumerable<Template> All()
    {
        yield return MainScreenTemplate.Create();
        yield return ShopPanelTemplate.Create();
        yield return PlayScreenTemplate.Create();
        yield return WinScreenTemplate.Create();
        yield return LoseScreenTemplate.Create();
        yield return PopupTemplates.Setting();
        yield return PopupTemplates.NoInternet();
        yield return PopupTemplates.Warning();
        yield return OptionsScreenTemplate.Create();
        yield return TracksScreenTemplate.Create();
        yield return TrialResultScreenTemplate.Create();
        yield return RecordsScreenTemplate.Create();
        yield return ControlsScreenTemplate.Create();
    }
}
