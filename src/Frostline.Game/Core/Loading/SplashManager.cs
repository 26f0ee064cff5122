using Frostline.Engine;

namespace Frostline.Game;

/// <summary>Start-up scene controller: sets up the panels and loads the gameplay scene once.</summary>
public class SplashManager : Behaviour
{
    private static readonly WorldLocal<SplashManager?> current = new(() => null);

    /// <summary>The start-up controller of this run, or null when the scene has none.</summary>
    public static SplashManager? Instance
    {
        get => current.Value;
        private set => current.Value = value;
    }

    private static readonly WorldLocal<IReadOnlyList<string>> skippedLevels = new(() => []);

    /// <summary>The player's level files that were refused at start-up; the main screen mentions them once.</summary>
    public static IReadOnlyList<string> SkippedLevels
    {
        get => skippedLevels.Value;
        set => skippedLevels.Value = value;
    }

    protected override void Awake() => Instance = this;

    protected override void Start()
    {
        GUIManager.Instance.Init();
    }

    /// <summary>Loads the gameplay scene and opens the main screen once it is there.</summary>
    public void Load()
    {
        LoadingManager.Instance.LoadScene(SCENE_INDEX.Gameplay, OpenMainScreen);
    }

    private static void OpenMainScreen()
    {
        MainScreen.Show();
        if (ProgressNotice.ShowIfPending()) return;
        var skipped = SkippedLevels;
        if (skipped.Count == 0) return;
        PopupWarning.Show(skipped.Count == 1 ? $"Level file {skipped[0]} is broken: see the log" : $"{skipped.Count} level files are broken: see the log", 4f);
        SkippedLevels = [];
    }
}
