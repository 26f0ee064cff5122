namespace Frostline.Game.Content;

/// <summary>One note of a part: when it starts and how long it is held, in beats.</summary>
internal readonly record struct Note(float Beat, float Beats, int Midi, float Velocity = 1f);
