namespace Frostline.Sdk;

public enum LastFetchStatus
{
    NoFetchYet,
    Success,
    Failure,
    Pending,
}

public enum FetchFailureReason
{
    Unknown,
    Throttled,
    Error,
}

/// <summary>State of the last fetch: outcome, reason of a failure, throttling end and the time of the last successful fetch.</summary>
public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, FetchFailureReason LastFetchFailureReason,
    DateTime ThrottledEndTime, DateTime FetchTime);
