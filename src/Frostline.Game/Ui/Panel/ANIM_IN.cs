/*
 * Selects the branch UIPanel.AnimIn runs; NONE matches none, so nothing moves.
 */
namespace Frostline.Game;

/// <summary>How a panel enters.</summary>
public enum ANIM_IN
{
    NONE = 0,
    FROM_TOP = 1,
    FROM_LEFT = 2,
    FROM_RIGHT = 3,
    FROM_BOT = 4,
    FADE_ALPHA = 5,
    FROM_SCALE = 6,
}
