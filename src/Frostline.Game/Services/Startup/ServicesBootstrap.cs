using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game;

/// <summary>The service objects the start-up scene holds.</summary>
public sealed record ServicesObjects(AdManager AdManager, MaxMediationController MaxMediation,
    AppOpenAdManager AppOpenAds, GameServices GameServices, RemoteConfigManager RemoteConfig, SdkSet Sdks);

/// <summary>Builds the advertisement and service objects of the start-up scene.</summary>
public static class ServicesBootstrap
{
    /// <summary>
    /// Installs the services for the current world (the simulated ones with <paramref name="ads"/>
    /// unless <paramref name="sdks"/> is given) and creates, kept across scenes: the "AdManager"
    /// object with <see cref="AdManager"/> and <see cref="MaxMediationController"/> wired to each
    /// other, and the <see cref="AppOpenAdManager"/>, <see cref="GameServices"/> and
    /// <see cref="RemoteConfigManager"/> singletons. <see cref="GameManager"/>'s start step then
    /// starts the ads; <see cref="GameServices"/> starts the other services on its first frame.
    /// Called once, while the start-up scene is built, before anything has talked to the services.
    /// </summary>
    public static ServicesObjects Create(SimulatedAds? ads = null, SdkSet? sdks = null)
    {
        var world = World.Current ?? throw new InvalidOperationException("No world is current.");
        ServiceSdks.Install(sdks ?? SdkSet.CreateSimulated(world, ads ?? SimulatedAds.Default));

        var adManager = AdManager.Instance;
        return new ServicesObjects(adManager, adManager.MaxMediation, AppOpenAdManager.Instance,
            GameServices.Instance, RemoteConfigManager.Instance, ServiceSdks.Current);
    }

    /// <summary>The ad manager and its mediation controller on one object, kept across scenes.</summary>
    public static (AdManager AdManager, MaxMediationController MaxMediation) CreateAdObjects()
    {
        var obj = new SceneObject("AdManager");
        var mediation = obj.AddComponent<MaxMediationController>();
        mediation.TypeAdsUse = TypeAdsMax.Inter | TypeAdsMax.Reward | TypeAdsMax.Banner;
        var manager = obj.AddComponent<AdManager>();
        manager.MaxMediation = mediation;
        mediation.adsManager = manager;
        obj.KeepAcrossScenes();
        return (manager, mediation);
    }
}
