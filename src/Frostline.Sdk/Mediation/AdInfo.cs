namespace Frostline.Sdk;

/// <summary>What the mediation service reports about one advertisement with each callback.</summary>
/// <param name="Revenue">US dollars earned by this impression (0 until it is shown).</param>
public sealed record AdInfo(string AdUnitIdentifier, AdKind Kind, string NetworkName, string Placement, double Revenue);

/// <summary>Why a load or a display failed.</summary>
public sealed record MediationError(MediationErrorCode Code, string Message);

/// <summary>The reward a rewarded format reports when it was watched to the end.</summary>
public sealed record AdReward(string Label, int Amount);

/// <summary>The service configuration handed over once the SDK is initialised.</summary>
public sealed record MediationConfiguration(string CountryCode);

/// <summary>Where a banner or a medium rectangle sits on the screen.</summary>
public enum BannerPosition
{
    BottomCenter,
    TopCenter,
    Centered,
}

public enum MediationErrorCode
{
    Unspecified,
    NoFill,
    NoNetwork,
    NotInitialized,
    InvalidAdUnit,
    AdNotReady,
    DisplayFailed,
}
