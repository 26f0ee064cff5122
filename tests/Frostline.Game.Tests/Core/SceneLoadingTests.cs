/*
 * Checks the timing and the order of steps when LoadingManager moves from a splash scene to a
 * gameplay scene, with and without an app-open ad. Setup builds a world with both scenes and lets
 * scene builders and event listeners write to one shared Trace; each test then hands the loader
 * its loadingUI, starts a load and steps the host. The listeners are added after scene 0 is
 * loaded, so the recorded steps belong to the gameplay load alone.
 */
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;

namespace Frostline.Game.Tests.Core;

public class SceneLoadingTests
{
    private sealed class Trace
    {
        public readonly List<string> Steps = new();
        /// <summary>
        /// NaN means "not seen yet", since 0 is a valid game time. A difference taken from NaN is
        /// NaN as well and falls outside the ranges asserted below, so a missed event fails the
        /// test.
        /// </summary>
        public float LoadStarted = float.NaN;
        public float GameplayBuilt = float.NaN;
        public float LoadingHidden = float.NaN;
    }

    /// <summary>Start-up scene with a loading text; the gameplay scene notes when it is built.</summary>
    private static (CoreWorld World, LoadingUI Loading, Trace Trace) Setup()
    {
        var w = new CoreWorld();
        var trace = new Trace();
        // No game manager here: it would start the ad services, and these tests decide when an ad shows.
        w.World.Scenes.Register(0, "Splash", _ => new SceneObject("Background"));
        w.World.Scenes.Register(1, "Gameplay", _ =>
        {
            trace.GameplayBuilt = Time.GameTime;
            trace.Steps.Add("gameplay built");
            new SceneObject("Track");
        });
        w.World.Scenes.LoadScene(0);
        var text = new SceneObject("Loading");
        // The text has to outlive the splash scene, because the tests still read its active state
        // after the gameplay scene has replaced it.
        text.KeepAcrossScenes();
        var loading = text.AddComponent<LoadingUI>();
        var hub = EvenGlobalManager.Instance;
        hub.OnStartLoadScene.AddListener(() => { trace.LoadStarted = Time.GameTime; trace.Steps.Add("start"); });
        hub.OnFinishLoadScene.AddListener(() => trace.Steps.Add("finish"));
        return (w, loading, trace);
    }

    private static void RunNoting(CoreWorld w, LoadingUI loading, Trace trace, float seconds)
    {
        // The condition always gives false, so the run lasts the full time and the lambda only
        // samples. The NaN check keeps the first moment the text was seen inactive.
        w.Host.RunUntil(() =>
        {
            if (float.IsNaN(trace.LoadingHidden) && !loading.SceneObject.ActiveSelf) trace.LoadingHidden = Time.GameTime;
            return false;
        }, seconds);
    }

    [Fact]
    public void WithoutAnAppOpenAdTheSceneActivatesOnceMoreThanSixSecondsHavePassed()
    {
        var (w, loading, trace) = Setup();
        using var _ = w;
        var manager = LoadingManager.Instance;
        manager.loadingUI = loading;
        w.Host.Step();

        manager.LoadScene(SCENE_INDEX.Gameplay, () => trace.Steps.Add("action"));
        Assert.Equal(["start"], trace.Steps);

        // 6.2 s is just short of the 6.25 s minimum (0.25 s plus 6 s), so the splash scene must
        // still be active. The 2 s after it leave room for both the swap and the hiding of the
        // text.
        w.Host.RunFor(6.2f);
        Assert.Equal("Splash", w.World.Scenes.ActiveScene.Name);
        RunNoting(w, loading, trace, 2f);

        Assert.Equal("Gameplay", w.World.Scenes.ActiveScene.Name);
        // 0.25 s before the load starts, then more than 6 s of counted frame time.
        Assert.InRange(trace.GameplayBuilt - trace.LoadStarted, 0.25f + 6f, 0.25f + 6f + 3f / 60f);
        Assert.Equal(["start", "gameplay built", "finish", "action"], trace.Steps);
        // The text goes 0.5 s after the scene is built; the slack is 1 ms below for float rounding
        // and two frames above.
        Assert.InRange(trace.LoadingHidden - trace.GameplayBuilt, 0.5f - 1e-3f, 0.5f + 2f / 60f);
    }

    [Fact]
    public void AnAppOpenAdShownBeforeTheLoadLetsTheSceneActivateAsSoonAsItIsLoaded()
    {
        var (w, loading, trace) = Setup();
        using var _ = w;
        LoadingManager.Instance.loadingUI = loading;
        // Set before the load starts, so the wait of more than 6 s does not apply and only the
        // load itself takes time.
        AppOpenAdManager.showedFirstOpenAd = true;

        LoadingManager.Instance.LoadScene(SCENE_INDEX.Gameplay, () => trace.Steps.Add("action"));
        RunNoting(w, loading, trace, 2f);

        // 0.25 s wait, the background load's frames to 0.9, one frame to swap the scene in.
        int loadFrames = w.World.Scenes.LoadFrames;
        Assert.InRange(trace.GameplayBuilt - trace.LoadStarted, 0.25f, 0.25f + (loadFrames + 3) / 60f);
        Assert.Equal(["start", "gameplay built", "finish", "action"], trace.Steps);
        Assert.InRange(trace.LoadingHidden - trace.GameplayBuilt, 0.5f - 1e-3f, 0.5f + 2f / 60f);
    }

    [Fact]
    public void AnAppOpenAdShownDuringTheWaitEndsItAtOnce()
    {
        var (w, loading, trace) = Setup();
        using var _ = w;
        LoadingManager.Instance.loadingUI = loading;
        LoadingManager.Instance.LoadScene(SCENE_INDEX.Gameplay);
        // 3 s is well past the 0.25 s start delay but under the 6 s wait, so only that wait can
        // still hold the scene back.
        w.Host.RunFor(3f);
        Assert.Equal("Splash", w.World.Scenes.ActiveScene.Name);

        AppOpenAdManager.showedFirstOpenAd = true;
        w.Host.Step(3);

        Assert.Equal("Gameplay", w.World.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void TheSceneActionIsReplacedAndALoadWithoutOneRunsNone()
    {
        var (w, loading, trace) = Setup();
        using var _ = w;
        var manager = LoadingManager.Instance;
        manager.loadingUI = loading;
        manager.SetSceneAction(SCENE_INDEX.Gameplay, () => trace.Steps.Add("old"));
        manager.SetSceneAction(SCENE_INDEX.Gameplay, () => trace.Steps.Add("new"));
        // An action registered for another scene must not run when Gameplay loads.
        manager.SetSceneAction(SCENE_INDEX.Splash, () => trace.Steps.Add("splash"));

        // No action is passed here, so the one registered last for Gameplay runs: "new" appears in
        // the steps, "old" and "splash" do not.
        manager.LoadScene(SCENE_INDEX.Gameplay);
        w.Host.RunFor(7f);

        Assert.Equal(["start", "gameplay built", "finish", "new"], trace.Steps);
    }

    [Fact]
    public void TheLoadSurvivesTheSceneChangeWithTheLoaderKept()
    {
        var (w, loading, trace) = Setup();
        using var _ = w;
        LoadingManager.Instance.loadingUI = loading;
        LoadingManager.Instance.LoadScene(SCENE_INDEX.Gameplay);
        // Enough for the whole sequence: about 6.3 s until the swap, then about 0.5 s until the
        // text is hidden.
        w.Host.RunFor(8f);

        Assert.Same(w.World.Scenes.KeptScene, LoadingManager.Instance.SceneObject.Scene);
        Assert.False(loading.SceneObject.ActiveSelf);
        Assert.True(loading != null);
    }
}
