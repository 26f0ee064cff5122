namespace Frostline.Sdk;

/// <summary>Result of the analytics service's dependency check.</summary>
public enum DependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailableUpdating = 4,
    UnavailableOther = 5,
}

/// <summary>Handle of the analytics service's default application, available once its dependencies are.</summary>
public sealed class AnalyticsApp(string name)
{
    public string Name { get; } = name;
}

/// <summary>The analytics service: dependency check, default application and events.</summary>
public interface IAnalyticsSdk
{
    /// <summary>Checks the service's dependencies; the task completes on a worker thread.</summary>
    Task<DependencyStatus> CheckAndFixDependenciesAsync();

    AnalyticsApp DefaultInstance { get; }

    void LogEvent(string name);

    void LogEvent(string name, IReadOnlyList<EventParameter> parameters);
}
