using System.Runtime.CompilerServices;

namespace Frostline.Tests;

/// <summary>
/// Linked into every test assembly: points the system data location of the test process at a
/// scratch folder before any test runs, so a launch that forgets its data folder can never write
/// into the player's saves.
/// </summary>
internal static class ScratchDataHome
{
    [ModuleInitializer]
    internal static void Use()
    {
        string scratch = Path.Combine(Path.GetTempPath(), "frostline-test-data-home-" + Environment.ProcessId);
        Environment.SetEnvironmentVariable("XDG_DATA_HOME", scratch);
    }
}
