namespace Frostline.Game;

/// <summary>Scenes by build index.</summary>
public enum SCENE_INDEX
{
    NONE = -1,
    Splash = 0,
    Gameplay = 1,
}
