namespace Frostline.Game;

/// <summary>Panel kinds; only NONE, SCREEN, POPUP and NOTIFICATION are ever produced.</summary>
public enum PANEL_TYPE
{
    NONE = 0,
    UI = 1,
    SCREEN = 2,
    POPUP = 3,
    NOTIFICATION = 4,
    LOADING = 5,
}
