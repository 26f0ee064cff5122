using CorvidTeam.Sdk.Services.Ads;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Owns the player's record and the shared assets, and starts the game: its creation step loads
/// (or builds and saves) the record, its start step loads the gameplay scene and the ads.
/// </summary>
public class GameManager : Singleton<GameManager>
{
    /// <summary>The persisted record; the only in-memory copy.</summary>
    public GameData Data = new();
    public LevelInstance levelInstance = new();
    /// <summary>The skin catalog; sizes the first-run unlock lists.</summary>
    public SkinData skinData = new();
    public Sprite[] locationIcons = [];
    public SkyMaterial[] skyBox = [];
    /// <summary>Track spline of the level currently built.</summary>
    public Spline spline = null!;
    /// <summary>Flip follow-up table: row v − 1 lists the flip variants that may follow variant v.</summary>
    public List<int[]> jumpVersion = new();

    protected override void Awake()
    {
        base.Awake();
        var stored = Database.LoadSoundData(skinData ?? new SkinData());
        if (stored is null)
        {
            Data = FirstRunRecord();
            Database.SaveData();
        }
        else
        {
            Data = stored;
        }
        FillJumpVersion();
    }

    protected override void Start()
    {
        var splash = SplashManager.Instance;
        if (splash) splash!.Load();
        AdManager.Instance.Init();
        if (LevelsAhead.Enabled) GamePlayController.PrepareFirstLevel(this);
        // A first-run save that failed happened before there were screens to tell it on.
        EvenGlobalManager.Instance.OnFinishLoadScene.AddListener(SaveNotice.Sync);
    }

    // Progress that could not be written at the last save point gets one more try.
    protected override void OnApplicationQuit()
    {
        if (SaveStatus.Failing && World.Current is not null) Database.SaveData();
        base.OnApplicationQuit();
    }

    private GameData FirstRunRecord()
    {
        var data = new GameData
        {
            selectedCharacterSkin = 0,
            selectedHairSkin = 0,
            selectedBoardSkin = 0,
        };
        // A scene without a catalog gets empty lists rather than a crash.
        var catalog = skinData ?? new SkinData();
        foreach (var _ in catalog.listCharacterSkins) data.ListUnlockCharacterSkin.Add(false);
        Unlock(data.ListUnlockCharacterSkin, catalog.GetCharacterSkin(0)?.id);
        foreach (var _ in catalog.listHairSkins) data.ListUnlockHairSkin.Add(false);
        Unlock(data.ListUnlockHairSkin, catalog.GetHairSkin(0)?.id);
        foreach (var _ in catalog.listBoardSkins) data.ListUnlockBoardSkin.Add(false);
        Unlock(data.ListUnlockBoardSkin, catalog.GetBoardSkin(0)?.id);
        data.Vibrate = true;
        data.Sound = true;
        data.playerName = "Player";
        return data;
    }

    private static void Unlock(List<bool> flags, int? id)
    {
        if (id is int i && i >= 0 && i < flags.Count) flags[i] = true;
    }

    private void FillJumpVersion()
    {
        jumpVersion.Clear();
        jumpVersion.Add([3, 5, 6]);
        jumpVersion.Add([3, 5, 6]);
        jumpVersion.Add([1, 2, 5, 6]);
        jumpVersion.Add([3, 5, 6]);
        jumpVersion.Add([1, 3, 4, 6]);
        jumpVersion.Add([1, 2, 3, 4, 5]);
    }
}
