namespace Frostline.Game;

/// <summary>What a race is: the next level of the player's progress, a practice race on a chosen track, or a time trial alone on one.</summary>
public enum RaceMode : byte
{
    Level = 0,
    Practice = 1,
    Trial = 2,
}
