/*
 * Takes the assembly's informational version up to any '+' ("1.2.0+abc" gives "1.2.0"), else the
 * assembly version, else "0".
 */
using System.Reflection;

namespace Frostline.Game;

/// <summary>The game's version as replays record it.</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion?.Split('+')[0]
        ?? typeof(GameVersion).Assembly.GetName().Version?.ToString() ?? "0";
}
