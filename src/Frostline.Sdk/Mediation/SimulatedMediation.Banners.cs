/*
 * Keeps one strip per format and ad unit in a dictionary and runs the cycle of paid impressions
 * while a strip is visible. A strip must be created, after initialisation, before it can be
 * configured, shown or hidden. Showing opens a view and, outside manual mode, schedules a refresh
 * that draws an outcome, reports it through the shared callbacks and schedules itself again.
 * Hiding destroys the view, and the generation number stops the refresh still pending.
 */
using Frostline.Engine;

namespace Frostline.Sdk;

// Banners and medium rectangles: a strip (or box) drawn while visible, paid once it has filled and
// then every refresh interval while it stays visible.
public sealed partial class SimulatedMediation
{
    private sealed class Strip
    {
        public required AdKind Kind;
        public required string Unit;
        public required BannerPosition Position;
        public string Placement = "";
        public Color Background = Color.Clear;
        public readonly Dictionary<string, string> Extras = new();
        public bool Visible;
        /// <summary>
        /// Raised by each show and each hide. Show, hide, show gives 1, 2, 3, so a refresh left
        /// from the first showing carries 1, no longer matches and ends.
        /// </summary>
        public int Generation;
        /// <summary>
        /// The latest impression, kept through a hide so that the next showing can draw it at once.
        /// </summary>
        public AdInfo? Ad;
        public BannerView? View;
        // The next impression of the strip's current showing, made once per showing rather than
        // at every refresh (a banner refreshes all through a race).
        public Action? Refresh;
    }

    private readonly Dictionary<(AdKind, string), Strip> strips = new();

    public void CreateBanner(string adUnitId, BannerPosition position) => Create(AdKind.Banner, adUnitId, position);
    public void SetBannerExtraParameter(string adUnitId, string key, string value) => StripOf(AdKind.Banner, adUnitId).Extras[key] = value;
    /// <summary>
    /// Read when an impression is made, so a change reaches the next one and not the ad already
    /// drawn.
    /// </summary>
    public void SetBannerPlacement(string adUnitId, string placement) => StripOf(AdKind.Banner, adUnitId).Placement = placement;
    public void SetBannerBackgroundColor(string adUnitId, Color color) => StripOf(AdKind.Banner, adUnitId).Background = color;
    public void ShowBanner(string adUnitId) => SetVisible(StripOf(AdKind.Banner, adUnitId), true);
    public void HideBanner(string adUnitId) => SetVisible(StripOf(AdKind.Banner, adUnitId), false);

    public void CreateMRec(string adUnitId, BannerPosition position) => Create(AdKind.MRec, adUnitId, position);
    public void ShowMRec(string adUnitId) => SetVisible(StripOf(AdKind.MRec, adUnitId), true);
    public void HideMRec(string adUnitId) => SetVisible(StripOf(AdKind.MRec, adUnitId), false);

    /// <summary>Whether the banner (or medium rectangle) of <paramref name="adUnitId"/> is on screen.</summary>
    public bool IsStripVisible(AdKind kind, string adUnitId) => strips.TryGetValue((kind, adUnitId), out var s) && s.Visible;

    /// <summary>The extra parameters, placement and background set on a created banner.</summary>
    public (IReadOnlyDictionary<string, string> Extras, string Placement, Color Background) BannerSettings(string adUnitId)
    {
        var s = StripOf(AdKind.Banner, adUnitId);
        return (s.Extras, s.Placement, s.Background);
    }

    private void Create(AdKind kind, string unit, BannerPosition position)
    {
        if (!IsInitialized) throw new InvalidOperationException("The SDK is not initialised yet.");
        strips[(kind, unit)] = new Strip { Kind = kind, Unit = unit, Position = position };
    }

    private Strip StripOf(AdKind kind, string unit) =>
        strips.TryGetValue((kind, unit), out var s) ? s : throw new InvalidOperationException($"No {SimulatedNetworks.FormatName(kind).ToLowerInvariant()} was created for this unit.");

    private void SetVisible(Strip strip, bool visible)
    {
        // A repeated show must stop here, or it would open a second view and start a second chain
        // of refreshes.
        if (strip.Visible == visible) return;
        strip.Visible = visible;
        strip.Generation++;
        if (!visible)
        {
            // The view's object may already have been destroyed elsewhere, so it is checked first.
            if (EngineObject.IsAlive(strip.View)) SceneObject.Destroy(strip.View!.SceneObject);
            strip.View = null;
            return;
        }
        strip.View = BannerView.Open(strip.Kind, strip.Position, strip.Background);
        if (strip.Ad is not null) strip.View.ShowAd(strip.Ad);
        if (Options.Manual) return;
        strip.Refresh = RefreshOf(strip, strip.Generation);
        // A strip without an ad waits the load latency, 1.5 seconds by default; one shown before
        // is refreshed with no delay.
        dispatcher.Schedule(strip.Ad is null ? Options.LoadLatency : 0, strip.Refresh);
    }

    private Action RefreshOf(Strip strip, int generation) => () => Refresh(strip, generation);

    // One banner impression; the next one follows while the strip stays visible.
    private void Refresh(Strip strip, int generation)
    {
        if (!strip.Visible || strip.Generation != generation) return;
        // A null outcome means the load filled. A failure leaves the previous ad in place, and the
        // next try still follows below.
        if (DrawLoadOutcome(strip.Unit) is MediationErrorCode failure)
            callbacks[strip.Kind].RaiseLoadFailed(strip.Unit, ErrorOf(failure));
        else
            Impression(strip, DrawNetwork(), DrawRevenue(strip.Kind));
        // The one-second floor keeps a zero or negative interval from refreshing without pause.
        dispatcher.Schedule(Math.Max(1f, Options.BannerRefreshSeconds), strip.Refresh!);
    }

    private void Impression(Strip strip, string network, double revenue)
    {
        // Loaded is raised when the network differs from the previous impression's, revenue on
        // each impression: two in a row from one network give one loaded and two paid callbacks.
        bool first = strip.Ad is null || strip.Ad.NetworkName != network;
        strip.Ad = new AdInfo(strip.Unit, strip.Kind, network, strip.Placement, revenue);
        if (EngineObject.IsAlive(strip.View)) strip.View!.ShowAd(strip.Ad);
        if (first) callbacks[strip.Kind].RaiseLoaded(strip.Ad);
        callbacks[strip.Kind].RaiseRevenuePaid(strip.Ad);
    }
}
