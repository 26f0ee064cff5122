using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The shop's tabs: a highlight slides under the chosen tab, only that tab shows its name, and only
/// its page is active (page index = tab id + 1).
/// </summary>
public class TabGroup : Behaviour
{
    /// <summary>Canvas units between neighbouring tabs; the highlight sits at id × this.</summary>
    public const float TabSpacing = 130f;
    public const float SlideDuration = 0.5f;
    public const float LabelFadeDuration = 0.5f;

    public List<TabButton>? tabButtons;
    public Image selectedImage = null!;
    /// <summary>The selected tab; its starting value is the tab the shop first opens on.</summary>
    public TabButton? selectedTab;
    public List<SceneObject> pages = new();

    protected override void Start() => OnTapSelected(selectedTab);

    public void Subcribe(TabButton tab)
    {
        tabButtons ??= new List<TabButton>();
        tabButtons.Add(tab);
    }

    public void OnTapEnter(TabButton tab) => ResetTabs();

    public void OnTapExit(TabButton tab) => ResetTabs();

    public void OnTapSelected(TabButton? tab)
    {
        selectedTab = tab;
        ResetTabs();
        if (!tab) return;

        var highlight = selectedImage.RectTransform;
        Tweens.KillAll(highlight);
        highlight.DoAnchorPos(new Vector2(tab!.id * TabSpacing, 0f), SlideDuration);

        var label = tab.nameText;
        if (label)
        {
            label.SceneObject.SetActive(true);
            Tweens.KillAll(label);
            label.Color = new Color(0f, 0f, 0f, 0f);
            label.DoFade(1f, LabelFadeDuration);
        }

        // Turning a page off ends any spin running on it; turning one on runs its set-up.
        for (int i = 0; i < pages.Count; i++)
            if (pages[i]) pages[i].SetActive(i == tab.id + 1);
    }

    /// <summary>Hides every tab's name but the selected one's.</summary>
    public void ResetTabs()
    {
        if (tabButtons is null) return;
        foreach (var tab in tabButtons)
        {
            if (!tab || !tab.nameText) continue;
            if (selectedTab && ReferenceEquals(tab, selectedTab)) continue;
            tab.nameText.SceneObject.SetActive(false);
        }
    }
}
