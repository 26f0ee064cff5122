using System.Globalization;
using Frostline.Engine;
using Frostline.Sdk;

namespace Frostline.Game;

/// <summary>
/// Starts the analytics service (with push messaging) and the attribution service, sets the
/// frame-rate target, starts the remote configuration, and stops game time while the app is in
/// the background.
/// </summary>
public class GameServices : Singleton<GameServices>
{
    /// <summary>The analytics service's default application, kept once its dependencies are available.</summary>
    public AnalyticsApp? FirebaseApp;
    private volatile bool firebaseInited;
    /// <summary>The last push-messaging registration token received.</summary>
    public volatile string FirebaseMesssageToken = "";

    public bool FirebaseInited => firebaseInited;

    /// <summary>The dependency check and its continuation, for whoever must wait for it.</summary>
    internal Task? DependencyCheck { get; private set; }

    private World? world;
    private SdkSet sdks = null!;

    protected override void Start()
    {
        world = World;
        sdks = ServiceSdks.Current;
        sdks.Messaging.TokenRegistrationOnInitEnabled = true;
        InitFirebase();
        sdks.Attribution.SetIsDebug(false);
        sdks.Attribution.InitSdk(sdks.Config.AttributionDevKey, "");
        sdks.Attribution.StartSdk();
        World.Platform.TargetFrameRate = 60;
        RemoteConfigManager.Instance.StartAsync();
    }

    /// <summary>Starts the dependency check; its continuation runs on a worker thread.</summary>
    public void InitFirebase()
    {
        var analytics = sdks.Analytics;
        DependencyCheck = analytics.CheckAndFixDependenciesAsync().ContinueWith(task =>
        {
            if (task.IsCompletedSuccessfully && task.Result == DependencyStatus.Available)
            {
                FirebaseApp = analytics.DefaultInstance;
                SetupFirebase();
            }
            else
            {
                object status = task.IsCompletedSuccessfully ? task.Result : task.Exception?.GetBaseException().Message ?? "cancelled";
                LogError(string.Format(CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
            }
        }, TaskScheduler.Default);
    }

    // Runs on the worker thread: sets the flag, logs, subscribes and reports, and touches no scene object.
    public void SetupFirebase()
    {
        firebaseInited = true;
        LogInfo("<color=green>Firebase Inited Successfully!</color>");
        sdks.Messaging.TokenReceived += OnTokenReceived;
        sdks.Messaging.MessageReceived += OnMessageReceived;
        // Reported only while this component's world is still the running one: a world that has
        // ended (a finished test) must not reach into its successor.
        if (world is null || ReferenceEquals(World.Current, world)) AnalyticManager.LogEvent("Login");
    }

    public void OnTokenReceived(string token) => FirebaseMesssageToken = token;

    public void OnMessageReceived(RemoteMessage message)
    {
    }

    protected override void OnApplicationPause(bool paused) => GameClock.Of(World).Background(paused);

    // The worker thread logs to the world this component belongs to, not to whichever is current.
    private void LogInfo(string text) => (world?.Log ?? World.Current?.Log)?.Info(text);

    private void LogError(string text) => (world?.Log ?? World.Current?.Log)?.Error(text);
}
