namespace Frostline.Engine;

/// <summary>
/// Marks a behaviour whose per-frame steps only change what is drawn (poses, camera framing,
/// scenery): nothing the game decides reads what they write. A host that draws nothing may skip
/// those steps (<see cref="WorldOptions.SkipVisualOnly"/>); creation and start-up still run.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class VisualOnlyAttribute : Attribute
{
}
