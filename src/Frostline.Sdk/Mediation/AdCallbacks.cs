/*
 * Connects the code that reports ad events to its subscribers. Each internal raiser calls its
 * event directly, so handlers run before the raiser returns, and an event without subscribers is
 * skipped. The ad unit passed first comes from the AdInfo.
 */
namespace Frostline.Sdk;

/// <summary>
/// The callbacks of one advertisement format. Every handler gets the ad unit first. Raised on the
/// main thread only.
/// </summary>
public sealed class AdCallbacks
{
    public event Action<string, AdInfo>? Loaded;
    public event Action<string, MediationError>? LoadFailed;
    public event Action<string, AdInfo>? Displayed;
    public event Action<string, MediationError, AdInfo>? DisplayFailed;
    public event Action<string, AdInfo>? Clicked;
    public event Action<string, AdInfo>? Hidden;
    public event Action<string, AdReward, AdInfo>? RewardReceived;
    public event Action<string, AdInfo>? RevenuePaid;

    internal void RaiseLoaded(AdInfo ad) => Loaded?.Invoke(ad.AdUnitIdentifier, ad);
    /// <summary>
    /// A failed load has no AdInfo to read the unit from, so the caller passes it.
    /// </summary>
    internal void RaiseLoadFailed(string unit, MediationError error) => LoadFailed?.Invoke(unit, error);
    internal void RaiseDisplayed(AdInfo ad) => Displayed?.Invoke(ad.AdUnitIdentifier, ad);
    /// <summary>
    /// The raiser takes the ad before the error, but handlers receive unit, error, ad.
    /// RaiseRewardReceived swaps its arguments in the same way.
    /// </summary>
    internal void RaiseDisplayFailed(AdInfo ad, MediationError error) => DisplayFailed?.Invoke(ad.AdUnitIdentifier, error, ad);
    internal void RaiseClicked(AdInfo ad) => Clicked?.Invoke(ad.AdUnitIdentifier, ad);
    internal void RaiseHidden(AdInfo ad) => Hidden?.Invoke(ad.AdUnitIdentifier, ad);
    internal void RaiseRewardReceived(AdInfo ad, AdReward reward) => RewardReceived?.Invoke(ad.AdUnitIdentifier, reward, ad);
    internal void RaiseRevenuePaid(AdInfo ad) => RevenuePaid?.Invoke(ad.AdUnitIdentifier, ad);
}
