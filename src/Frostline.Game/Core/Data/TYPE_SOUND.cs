namespace Frostline.Game;

/// <summary>Sound kinds. Sounds are played by name; nothing takes one of these yet.</summary>
public enum TYPE_SOUND
{
    NONE = -1,
    CONFIRM = 0,
    TOUCH = 1,
    GAME_OVER = 2,
    WIN = 3,
    RED_PLAY = 4,
    RED_PRESS = 5,
    BLUE_PLAY = 6,
    BLUE_PRESS = 7,
    GREEN_PLAY = 8,
    GREEN_PRESS = 9,
    YELLOW_PLAY = 10,
    YELLOW_PRESS = 11,
}
