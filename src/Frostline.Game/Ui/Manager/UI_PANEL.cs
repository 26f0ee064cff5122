namespace Frostline.Game;

/// <summary>Panel identifiers. The member name decides the panel kind (<see cref="GameHelper.GetPanelType"/>).</summary>
public enum UI_PANEL
{
    NONE = 0,
    MainScreen = 1,
    ShopScreen = 2,
    PlayScreen = 3,
    LoseScreen = 4,
    WinScreen = 5,
    PopupListSong = 6,
    PopupPause = 7,
    PopupSetting = 8,
    PopupContinue = 10,
    PopupWarning = 11,
    PopupNoInternet = 12,
    PopupAdGold = 13,

    /// <summary>The options screen (<see cref="OptionsScreen"/>): a popup, so the screen under it stays open.</summary>
    PopupOptions = 20,

    /// <summary>The track select (<see cref="TracksScreen"/>).</summary>
    TracksScreen = 21,

    /// <summary>The end of a time trial (<see cref="TrialResultScreen"/>).</summary>
    TrialResultScreen = 22,

    /// <summary>Every track's records (<see cref="RecordsScreen"/>).</summary>
    RecordsScreen = 23,

    /// <summary>The controls and credits card from the options (<see cref="ControlsScreen"/>): a popup over them.</summary>
    PopupControls = 24,
}
