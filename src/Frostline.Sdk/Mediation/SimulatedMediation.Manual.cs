namespace Frostline.Sdk;

// Manual mode: each step of an advertisement's life, performed by a test. The steps work in the
// automatic mode too, for the loads and shows still in progress.
public sealed partial class SimulatedMediation
{
    /// <summary>Whether a load of <paramref name="kind"/> is waiting for <see cref="Fill"/> or <see cref="Fail"/>.</summary>
    public bool IsLoading(AdKind kind) => FindUnit(kind, u => u.Loading) is not null;

    /// <summary>The full-screen ad of <paramref name="kind"/> being shown, if any.</summary>
    public AdInfo? Showing(AdKind kind) => FindUnit(kind, u => u.Showing is not null)?.Unit.Showing;

    /// <summary>The waiting load of <paramref name="kind"/> fills.</summary>
    public void Fill(AdKind kind, string? network = null)
    {
        var (unit, _) = Require(kind, u => u.Loading, "no load is waiting");
        FinishLoad(kind, unit, null, network ?? SimulatedNetworks.Names[0]);
    }

    /// <summary>The waiting load of <paramref name="kind"/> fails with <paramref name="code"/>.</summary>
    public void Fail(AdKind kind, MediationErrorCode code = MediationErrorCode.NoFill)
    {
        var (unit, _) = Require(kind, u => u.Loading, "no load is waiting");
        FinishLoad(kind, unit, code);
    }

    /// <summary>The shown ad of <paramref name="kind"/> appears on screen.</summary>
    public void Display(AdKind kind) =>
        callbacks[kind].RaiseDisplayed(Require(kind, x => x.Showing is not null, "no ad is being shown").Unit.Showing!);

    /// <summary>The shown ad of <paramref name="kind"/> fails to display.</summary>
    public void FailDisplay(AdKind kind)
    {
        var (_, u) = Require(kind, x => x.Showing is not null, "no ad is being shown");
        var ad = u.Showing!;
        u.Showing = null;
        callbacks[kind].RaiseDisplayFailed(ad, new MediationError(MediationErrorCode.DisplayFailed, "The ad could not be displayed."));
    }

    public void Click(AdKind kind) =>
        callbacks[kind].RaiseClicked(Require(kind, x => x.Showing is not null, "no ad is being shown").Unit.Showing!);

    /// <summary>The shown rewarded ad of <paramref name="kind"/> was watched to the end.</summary>
    public void Reward(AdKind kind) =>
        callbacks[kind].RaiseRewardReceived(Require(kind, x => x.Showing is not null, "no ad is being shown").Unit.Showing!, new AdReward("coins", 1));

    /// <summary>The shown ad of <paramref name="kind"/> is closed.</summary>
    public void Dismiss(AdKind kind)
    {
        var (_, u) = Require(kind, x => x.Showing is not null, "no ad is being shown");
        var ad = u.Showing!;
        u.Showing = null;
        if (u.Overlay is not null && Frostline.Engine.EngineObject.IsAlive(u.Overlay)) Frostline.Engine.SceneObject.Destroy(u.Overlay.SceneObject);
        u.Overlay = null;
        callbacks[kind].RaiseHidden(ad);
    }

    /// <summary>
    /// The shown full-screen ad of <paramref name="kind"/>, or the visible banner or medium rectangle,
    /// earns <paramref name="revenue"/> dollars.
    /// </summary>
    public void Paid(AdKind kind, double revenue, string? network = null)
    {
        if (SimulatedNetworks.IsFullScreen(kind))
        {
            var (_, u) = Require(kind, x => x.Showing is not null, "no ad is being shown");
            u.Showing = u.Showing! with { Revenue = revenue, NetworkName = network ?? u.Showing.NetworkName };
            callbacks[kind].RaiseRevenuePaid(u.Showing);
            return;
        }
        foreach (var strip in strips.Values)
        {
            if (strip.Kind != kind || !strip.Visible) continue;
            Impression(strip, network ?? SimulatedNetworks.Names[0], revenue);
            return;
        }
        throw new InvalidOperationException($"No visible {SimulatedNetworks.FormatName(kind).ToLowerInvariant()}.");
    }

    private (string Id, Unit Unit)? FindUnit(AdKind kind, Func<Unit, bool> match)
    {
        foreach (var ((k, id), unit) in units)
            if (k == kind && match(unit)) return (id, unit);
        return null;
    }

    private (string Id, Unit Unit) Require(AdKind kind, Func<Unit, bool> match, string problem) =>
        FindUnit(kind, match) ?? throw new InvalidOperationException($"{SimulatedNetworks.FormatName(kind)}: {problem}.");
}
