using System.Collections;
using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Loads a scene behind the loading text. Activation is held back until the first app-open ad has
/// shown, or more than 6 seconds of frame time have passed since the load began.
/// </summary>
public class LoadingManager : Singleton<LoadingManager>
{
    private const float MaxHoldSeconds = 6f;

    /// <summary>The loading text hidden 0.5 s after a load ends; taken from the panel manager on first use.</summary>
    public LoadingUI? loadingUI;

    /// <summary>What to run once a scene has loaded.</summary>
    public Dictionary<SCENE_INDEX, Action> SceneLoadedSpecialAction;

    public LoadingManager() => SceneLoadedSpecialAction = new Dictionary<SCENE_INDEX, Action>();

    /// <summary>Starts loading scene <paramref name="type"/>; <paramref name="action"/> runs once it is active.</summary>
    public void LoadScene(SCENE_INDEX type, Action? action = null)
    {
        if (!loadingUI) loadingUI = GUIManager.Instance.LoadingUI;
        if (action is not null) SetSceneAction(type, action);
        EvenGlobalManager.Instance.OnStartLoadScene.Dispatch();
        StartSequence(LoadSequence(type));
    }

    /// <summary>Stores the action for scene <paramref name="index"/>, replacing an earlier one.</summary>
    public void SetSceneAction(SCENE_INDEX index, Action action) => SceneLoadedSpecialAction[index] = action;

    private IEnumerator LoadSequence(SCENE_INDEX type)
    {
        yield return Yielders.Get(0.25f);
        var load = World.Scenes.LoadSceneAsync((int)type);
        load.AllowSceneActivation = false;
        load.Priority = ThreadPriorityHint.Low;
        float w = 0f;
        while (true)
        {
            bool adShown = FirstOpenAdShown;
            if (load.IsDone && adShown) break;
            if (adShown) w = 999f;
            else w += Time.DeltaTime;
            if (load.Progress >= 0.9f && w > MaxHoldSeconds)
            {
                load.AllowSceneActivation = true;
                if (load.IsDone) break;
            }
            yield return null;
        }
        World.Scenes.UnloadUnusedAssets();
        EvenGlobalManager.Instance.OnFinishLoadScene.Dispatch();
        if (SceneLoadedSpecialAction.TryGetValue(type, out var action)) action();
        yield return Yielders.Get(0.5f);
        if (loadingUI) loadingUI!.SceneObject.SetActive(false);
    }

    private static bool FirstOpenAdShown => AppOpenAdManager.showedFirstOpenAd;
}
