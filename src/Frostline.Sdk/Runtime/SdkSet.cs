using Frostline.Engine;

namespace Frostline.Sdk;

/// <summary>The outside services one run of the game talks to, with their build configuration.</summary>
public sealed class SdkSet(IMediationSdk mediation, IAnalyticsSdk analytics, IMessagingSdk messaging,
    IAttributionSdk attribution, IRemoteConfigSdk remoteConfig, ServicesConfig config)
{
    public IMediationSdk Mediation { get; } = mediation;
    public IAnalyticsSdk Analytics { get; } = analytics;
    public IMessagingSdk Messaging { get; } = messaging;
    public IAttributionSdk Attribution { get; } = attribution;
    public IRemoteConfigSdk RemoteConfig { get; } = remoteConfig;
    public ServicesConfig Config { get; } = config;

    /// <summary>
    /// The simulated services of <paramref name="world"/>: events go to <c>events.jsonl</c> in its data
    /// folder, remote values come from <c>remote-config.json</c> there. Without <paramref name="config"/>
    /// the configuration is read from the world's assets folder and the environment.
    /// </summary>
    public static SdkSet CreateSimulated(World world, SimulatedAds? ads = null, ServicesConfig? config = null)
    {
        string folder = world.Platform.DataFolder;
        config ??= ServicesConfig.Load(world.Platform.AssetsFolder, world.Log);
        var dispatcher = SdkDispatcher.Of(world);
        var events = new EventLog(folder, world.Log, clock: world.Platform.WallClock);
        return new SdkSet(
            new SimulatedMediation(dispatcher, ads ?? SimulatedAds.Default, world.Log),
            new SimulatedAnalytics(events),
            new SimulatedMessaging(),
            new SimulatedAttribution(events, folder, world.Log),
            new SimulatedRemoteConfig(dispatcher, folder, world.Log, clock: world.Platform.WallClock),
            config);
    }
}
