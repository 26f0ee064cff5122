using System.Numerics;
using Frostline.Engine;

namespace Frostline.Desktop.Demo;

/// <summary>Follows a target from behind and above, looking a little ahead of it.</summary>
sealed class DemoCamera : Behaviour
{
    public Transform? Target { get; set; }

    protected override void LateUpdate()
    {
        if (Target is null) return;
        var p = Target.Position;
        Transform.Position = p + new Vector3(0, 3.6f, -7.5f);
        Transform.LookAt(p + new Vector3(0, 1.2f, 6f));
    }
}
