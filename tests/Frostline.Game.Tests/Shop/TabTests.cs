/*
 * Checks the shop's tab bar: which page is shown, where the highlight rests and which tab name is
 * visible. A tab's id is its index minus one, and that id both picks the page and places the
 * highlight at 130 units per step. Since the slide and the name fade take time, the tests look
 * once right after a press and again after about half a second.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Shop;

public class TabTests
{
    [Theory]
    [InlineData(0, -1, "HairPage")]
    [InlineData(1, 0, "ClothesPage")]
    [InlineData(2, 1, "BoardPage")]
    public void ATabSlidesTheHighlightUnderItShowsItsNameAndOnlyItsPage(int tab, int id, string page)
    {
        using var w = new ShopWorld().OpenShop();
        // Starts from a different tab, so that the press under test is a real change: tab 0 is
        // reached from 2, the others from 0.
        w.PressTab(tab == 0 ? 2 : 0);
        w.Run(0.6f);

        w.PressTab(tab);
        var label = w.Tabs.tabButtons![tab].nameText;
        // The name starts its fade from transparent, so right after the press its alpha is near 0.
        Assert.Equal(0f, label.Color.A, 0.1f);
        w.Run(0.5f);

        Assert.Equal(id, w.Tabs.selectedTab!.id);
        Assert.Equal(id * 130f, w.Tabs.selectedImage.RectTransform.AnchoredPosition.X, 1e-3f);
        Assert.Equal([page], w.Tabs.pages.Where(p => p.ActiveSelf).Select(p => p.Name));
        Assert.Equal(new Color(0f, 0f, 0f, 1f), label.Color);
        Assert.Equal([tab], Enumerable.Range(0, 3).Where(i => w.Tabs.tabButtons[i].nameText.SceneObject.ActiveSelf));

        // Passing over another tab only tidies the names; it selects nothing.
        w.Host.PointerMove(w.Tabs.tabButtons[(tab + 1) % 3].Transform.GetComponent<RectTransform>()!.GetScreenRect().Center);
        w.Host.Step(2);
        Assert.Equal(id, w.Tabs.selectedTab.id);
        Assert.Equal([tab], Enumerable.Range(0, 3).Where(i => w.Tabs.tabButtons[i].nameText.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ATabWithoutAPageTurnsEveryPageOff()
    {
        using var w = new ShopWorld().OpenShop();
        // The three pages answer to ids -1, 0 and 1, so 2 matches none of them. The highlight
        // still follows the id, to 2 × 130 = 260.
        w.Tabs.tabButtons![2].id = 2;

        w.PressTab(2);
        w.Run(0.5f);

        Assert.All(w.Tabs.pages, p => Assert.False(p.ActiveSelf));
        Assert.Equal(260f, w.Tabs.selectedImage.RectTransform.AnchoredPosition.X, 1e-3f);
    }

    [Fact]
    public void SelectingTheSelectedTabAgainReplaysItsNameFade()
    {
        using var w = new ShopWorld().OpenShop();
        w.Run(0.6f);
        var label = w.Tabs.selectedTab!.nameText;
        Assert.Equal(1f, label.Color.A);

        // Tab 1 is the one the shop opened with, so this press selects it a second time; the alpha
        // drops from 1 and climbs back while its page stays on.
        w.PressTab(1);

        Assert.True(label.Color.A < 0.2f);
        w.Run(0.5f);
        Assert.Equal(1f, label.Color.A);
        Assert.True(w.ClothesPage.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheChosenTabIsKeptWhenTheShopOpensAgain()
    {
        using var w = new ShopWorld().OpenShop();
        w.PressTab(2);
        w.Press("ShopCloseButton");

        w.OpenShop();

        Assert.Equal(1, w.Tabs.selectedTab!.id);
        Assert.True(w.BoardPage.SceneObject.ActiveInHierarchy);
        Assert.False(w.ClothesPage.SceneObject.ActiveSelf);
    }
}
