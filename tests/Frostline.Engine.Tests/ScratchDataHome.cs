using System.Runtime.CompilerServices;

namespace Frostline.Engine.Tests;

/// <summary>
/// Points the system data location of this test process at a scratch folder before any test runs,
/// so a launch that forgets its data folder can never write into the player's saves.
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
