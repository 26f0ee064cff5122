/*
 * Covers the path from the splash scene to the gameplay scene at start-up, driven by the real
 * start-up components rather than by direct calls to the loader. One test checks that the first
 * record is stored before loading begins; the other checks that the loader takes over the panel
 * manager's loading text and hides it only after the gameplay scene is ready.
 */
using Frostline.Engine;

namespace Frostline.Game.Tests.Core;

public class StartupTests
{
    [Fact]
    public void FirstRunRecordIsOnDiskBeforeTheGameplaySceneStartsLoading()
    {
        using var w = new CoreWorld();
        string? storedAtLoadStart = null;
        // Starts as true so that the test fails if the load-start event never fires; the listener
        // must set it to false.
        bool gameplayBuiltAtLoadStart = true;
        bool gameplayBuilt = false;
        w.LoadStartupScene(CoreWorld.Catalog(2, 2, 2), withSplash: true, gameplay: _ => gameplayBuilt = true);
        EvenGlobalManager.Instance.OnStartLoadScene.AddListener(() =>
        {
            // Reads the disk inside the event, because a look after the step could not tell
            // whether the save came before or after the load started.
            storedAtLoadStart = w.StoredOnDisk();
            gameplayBuiltAtLoadStart = gameplayBuilt;
        });

        w.Host.Step();

        Assert.NotNull(storedAtLoadStart);
        // The catalog has two character skins, so a new record lists two entries, with only the
        // first unlocked.
        Assert.StartsWith("{\"Level\":0,\"Gold\":0,\"ListUnlockCharacterSkin\":[true,false],", storedAtLoadStart);
        Assert.False(gameplayBuiltAtLoadStart);
        Assert.True(w.Host.RunUntil(() => gameplayBuilt, 10f));
    }

    [Fact]
    public void TheLoaderHidesThePanelManagersLoadingTextAfterTheGameplaySceneIsReady()
    {
        using var w = new CoreWorld();
        LoadingUI? loading = null;
        var steps = new List<string>();
        w.World.Scenes.Register(0, "Splash", _ =>
        {
            new SceneObject("GameManager").AddComponent<GameManager>().skinData = CoreWorld.Catalog(1, 1, 1);
            new SceneObject("SplashManager").AddComponent<SplashManager>();
            var ui = new SceneObject("UI").AddComponent<GUIManager>();
            var text = new SceneObject("Loading");
            text.Transform.SetParent(ui.Transform);
            loading = text.AddComponent<LoadingUI>();
            ui.LoadingUI = loading;
        });
        w.World.Scenes.Register(1, "Gameplay", _ => steps.Add("gameplay built"));
        w.World.Scenes.LoadScene(0);
        EvenGlobalManager.Instance.OnFinishLoadScene.AddListener(() => steps.Add("finish"));
        Assert.NotNull(SplashManager.Instance);

        w.Host.Step();
        Assert.Same(loading, LoadingManager.Instance.loadingUI);
        Assert.True(LoadingManager.Instance.SceneLoadedSpecialAction.ContainsKey(SCENE_INDEX.Gameplay));

        Assert.True(w.Host.RunUntil(() => steps.Contains("finish"), 10f));
        Assert.Equal(["gameplay built", "finish"], steps);
        Assert.True(loading!.SceneObject.ActiveSelf);
        // The text stays for 0.5 s after the finish event: still shown at 0.45 s, hidden by 0.55
        // s.
        w.Host.RunFor(0.45f);
        Assert.True(loading.SceneObject.ActiveSelf);
        w.Host.RunFor(0.1f);
        Assert.False(loading.SceneObject.ActiveSelf);
    }
}
