namespace Frostline.Sdk;

/// <summary>The analytics stand-in: a dependency check on a worker thread, and events written to the <see cref="EventLog"/>.</summary>
public sealed class SimulatedAnalytics(EventLog events) : IAnalyticsSdk
{
    /// <summary>What the dependency check reports; tests set another status to see the failure path.</summary>
    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public AnalyticsApp DefaultInstance { get; } = new("[DEFAULT]");

    public Task<DependencyStatus> CheckAndFixDependenciesAsync() => Task.Run(() => Status);

    public void LogEvent(string name) => events.Append("analytics", name, []);

    public void LogEvent(string name, IReadOnlyList<EventParameter> parameters) => events.Append("analytics", name, parameters);
}
