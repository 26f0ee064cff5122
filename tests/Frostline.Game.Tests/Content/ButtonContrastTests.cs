/*
 * Builds the game's panels and the simulated ad overlay, finds the captions below each button and
 * compares their colour with the colour behind them. The panel and overlay tests hand their
 * buttons to one shared assertion, which looks up a backdrop for each caption, computes the
 * contrast ratio and returns how many captions it checked. That count matters, since a search that
 * finds no captions would otherwise pass unnoticed. A separate theory tests the ratio itself
 * against known colour pairs.
 */
using Frostline.Engine;
using Frostline.Game.Content;
using Frostline.Game.Tests.Services;
using Frostline.Game.Tests.WorldContent;
using Frostline.Sdk;

namespace Frostline.Game.Tests.ContentChecks;

/// <summary>
/// Every caption on every button, in every panel template and on the simulated ad, against the
/// colour it is drawn on: the WCAG contrast ratio must reach 4.5:1 with the label's own colour,
/// not counting on its outline.
/// </summary>
public class ButtonContrastTests
{
    public const double Minimum = 4.5;

    /// <summary>
    /// Passes names rather than templates, so each panel is reported as a case of its own and
    /// looked up again by the test. Names must be unique, or Single throws.
    /// </summary>
    public static TheoryData<string> Panels() => new(PanelCatalog.All().Select(t => t.Name));

    [Theory]
    [MemberData(nameof(Panels))]
    public void Every_button_caption_of_the_panel_reads_against_its_button(string panel)
    {
        WorldFixture.Host();
        var template = PanelCatalog.All().Single(t => t.Name == panel);
        var root = Template.Instantiate(template);
        // The count is ignored, because a panel without buttons is allowed here; the next test
        // checks the total.
        AssertCaptionsRead(root.GetComponentsInChildren<Button>(includeInactive: true), panel);
    }

    [Fact]
    public void The_check_sees_the_captions_of_the_screens_buttons()
    {
        WorldFixture.Host();
        int captions = PanelCatalog.All().Sum(t => AssertCaptionsRead(Template.Instantiate(t).GetComponentsInChildren<Button>(includeInactive: true), t.Name));
        // Play, shop, special, +300, collect, ×5, continue, retry, revive, buy and the shop tabs at least.
        Assert.True(captions >= 10, $"only {captions} captions were checked");
    }

    [Fact]
    public void The_simulated_ads_close_and_skip_buttons_read_against_their_faces()
    {
        // Each run below outlasts the wait it is meant to cover: 0.3 s against 0.1 s for start-up
        // and for loading, and 1 s against the 0.5 s countdown.
        using var w = new ServicesWorld(ads: new SimulatedAds { FillRate = 1, LoadLatency = 0.1f, CountdownSeconds = 0.5f, InitLatency = 0.1f });
        var m = w.Mediation;
        m.InitializeSdk();
        w.Run(0.3f);
        m.LoadAd(AdKind.Rewarded, "2222222222222222");
        w.Run(0.3f);
        m.ShowAd(AdKind.Rewarded, "2222222222222222", "Reward_Revive");
        w.Run(1f);
        var overlay = SceneObject.FindFirst<AdOverlay>();
        Assert.NotNull(overlay);
        var buttons = overlay!.SceneObject.GetComponentsInChildren<Button>(includeInactive: true);
        Assert.Contains(buttons, b => b.SceneObject.Name == AdOverlay.CloseButtonName);
        Assert.True(AssertCaptionsRead(buttons, "ad overlay") >= 2);
    }

    /// <summary>
    /// White on black is the largest possible ratio, (1 + 0.05) / (0 + 0.05) = 21. The grey of the
    /// last row lies just above the 4.5 limit.
    /// </summary>
    [Theory]
    [InlineData("#FFFFFF", "#000000", 21.0)]
    [InlineData("#FFFFFF", "#E6E6EB", 1.24)]
    [InlineData("#FFFFFF", "#767676", 4.54)]
    public void Contrast_ratio_matches_the_WCAG_formula(string a, string b, double expected) =>
        Assert.Equal(expected, Contrast(Color.FromHex(a), Color.FromHex(b)), 2);

    /// <summary>
    /// Labels without text are skipped and not counted, so the result is the number of captions
    /// actually compared.
    /// </summary>
    private static int AssertCaptionsRead(IEnumerable<Button> buttons, string where)
    {
        int captions = 0;
        foreach (var button in buttons)
            foreach (var label in button.SceneObject.GetComponentsInChildren<Label>(includeInactive: true))
            {
                if (string.IsNullOrEmpty(label.Text)) continue;
                var back = Backdrop(label, button);
                double ratio = Contrast(label.Color, back);
                Assert.True(ratio >= Minimum,
                    $"{where}: \"{label.Text}\" on {button.SceneObject.Name} has contrast {ratio:0.00}:1 (label {label.Color}, button {back})");
                captions++;
            }
        return captions;
    }

    // The nearest image under the label, up to the button itself: a badge on a button is its own backdrop.
    private static Color Backdrop(Label label, Button button)
    {
        // Climbs from the label's parent and tests the button's own image before stopping there.
        // An image with alpha of 0.5 or less is passed over as too faint to be the backdrop. If
        // none qualifies, the button's target graphic decides, and white stands in when there is
        // none.
        for (var t = label.Transform.Parent; t != null; t = t.Parent)
        {
            var image = t.SceneObject.GetComponent<Image>();
            if (image != null && image.Color.A > 0.5f) return image.Color;
            if (t == button.Transform) break;
        }
        return button.TargetGraphic?.Color ?? Color.White;
    }

    /// <summary>
    /// The order of the colours does not matter, as the lighter one goes on top. The 0.05 terms
    /// keep the divisor above zero for black, so results run from 1 to 21.
    /// </summary>
    public static double Contrast(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so a grey has the luminance of its single linear channel value.
    /// </summary>
    private static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    /// <summary>
    /// Undoes the sRGB curve for a channel from 0 to 1, with a straight line near black. For
    /// #767676, 118 / 255 = 0.463 becomes about 0.181, and 1.05 / 0.231 gives the 4.54 expected
    /// above.
    /// </summary>
    private static double Linear(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
}
