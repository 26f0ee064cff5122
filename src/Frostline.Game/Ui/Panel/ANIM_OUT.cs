namespace Frostline.Game;

/// <summary>How a panel leaves.</summary>
public enum ANIM_OUT
{
    NONE = 0,
    TO_TOP = 1,
    TO_LEFT = 2,
    TO_RIGHT = 3,
    TO_BOT = 4,
    FADE_ALPHA = 5,
    TO_SCALE = 6,
}
