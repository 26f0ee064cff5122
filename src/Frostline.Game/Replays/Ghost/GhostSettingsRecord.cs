/*
 * Holds the ghost switch; GhostSettings ignores Enabled when Version differs from CurrentVersion.
 */
namespace Frostline.Game;

/// <summary>ghost.json as stored.</summary>
public sealed class GhostSettingsRecord
{
    public const int CurrentVersion = 1;
    public int Version = CurrentVersion;
    public bool Enabled;
}
