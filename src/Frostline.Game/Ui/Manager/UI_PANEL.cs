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
}
