/*
 * Builds the tab bar and ties each tab to its page. Tabs and group.pages follow the order of the
 * given list, and IdOf turns a list index into a tab id, which also sets the tab's distance from
 * the middle. The highlight, the visible name, the selected tab and the active page are all set
 * here from FirstPage, so they agree from the start. The pages must already exist, as their
 * objects are registered and switched here.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

/// <summary>The tab bar: a track, the sliding highlight and one tab per page, ids −1, 0, 1 from the left.</summary>
internal static class ShopTabs
{
    /// <summary>The tab the shop first opens on (the clothes).</summary>
    public const int FirstPage = 1;

    /// <summary>
    /// Scales the whole bar, so the sizes below are in unscaled units. The bar is 120 + 12 = 132
    /// high, which becomes 198 and fits the 225 of TabBand.
    /// </summary>
    private const float BarScale = 1.5f;
    private static readonly Vector2 TabSize = new(TabGroup.TabSpacing, 120f);

    public static TabGroup Build(Transform parent, IReadOnlyList<ShopPages.Entry> pages)
    {
        var bar = UIFactory.Rect(parent, "Tabs", PanelKit.Top, PanelKit.Top, new Vector2(0f, -ShopPanelTemplate.TabBand / 2f),
            new Vector2(pages.Count * TabGroup.TabSpacing + 24f, TabSize.Y + 12f));
        bar.Transform.LocalScale = new Vector3(BarScale, BarScale, 1f);
        var group = bar.SceneObject.AddComponent<TabGroup>();

        var track = UIFactory.Panel(bar.Transform, "Track", Vector2.Zero, Vector2.One, Palette.Row, default, default, 40f);
        track.RaycastTarget = false;
        // Created after the track and before the tabs, so it is drawn between them. FirstPage has
        // id 0, which puts it at x = 0.
        group.selectedImage = UIFactory.Panel(bar.Transform, "Highlight", PanelKit.Center, PanelKit.Center, Palette.Gold,
            new Vector2(IdOf(FirstPage) * TabGroup.TabSpacing, 0f), TabSize - new Vector2(10f, 4f), 34f);
        group.selectedImage.RaycastTarget = false;

        for (int i = 0; i < pages.Count; i++)
        {
            // Ids −1, 0 and 1 centre exactly three tabs on the bar; another number of pages would
            // need a different offset in IdOf.
            int id = IdOf(i);
            // A see-through face so the whole tab catches the pointer.
            var face = UIFactory.Panel(bar.Transform, "Tab" + i, PanelKit.Center, PanelKit.Center, Color.Clear,
                new Vector2(id * TabGroup.TabSpacing, 0f), TabSize);
            var tab = face.SceneObject.AddComponent<TabButton>();
            tab.tabGroup = group;
            tab.id = id;
            // An empty hair or board catalog gives a null icon; that tab then has no image but
            // keeps its name and still works.
            if (pages[i].Icon is { } icon)
            {
                var image = UIFactory.Image(face.Transform, "Icon", PanelKit.Center, new Vector2(0f, 14f), new Vector2(70f), icon);
                image.PreserveAspect = true;
                image.RaycastTarget = false;
            }
            tab.nameText = UIFactory.Text(face.Transform, "Name", pages[i].Label, 24f, PanelKit.Center, PanelKit.Center,
                new Vector2(0f, -40f), new Vector2(TabGroup.TabSpacing, 32f), color: Color.Black);
            tab.nameText.OutlineWidth = 0f;
            tab.nameText.SceneObject.SetActive(i == FirstPage);
            if (i == FirstPage) group.selectedTab = tab;
        }

        // Added in list order, so the page for a tab is found at index id + 1.
        foreach (var entry in pages) group.pages.Add(entry.Page.SceneObject);
        for (int i = 0; i < pages.Count; i++) pages[i].Page.SceneObject.SetActive(i == FirstPage);
        return group;
    }

    // The page at index i belongs to the tab with id i − 1.
    private static int IdOf(int pageIndex) => pageIndex - 1;
}
