using System.Numerics;

namespace Frostline.Game;

/// <summary>Where the player's rider was, game seconds after the start: on the track or in the air.</summary>
public readonly record struct GhostSample(float Time, Vector3 Position, Quaternion Rotation);
