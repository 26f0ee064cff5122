using System.Numerics;
using Frostline.Engine;

namespace Frostline.Desktop.Demo;

/// <summary>Slides a rider down the demo slope on a weaving line and starts over at the bottom.</summary>
sealed class DemoRider : Behaviour
{
    public float Speed { get; set; } = 14f;
    public float Lane { get; set; }
    public float Phase { get; set; }
    public float Z { get; set; }

    protected override void Update()
    {
        Z += Speed * Time.DeltaTime;
        if (Z > DemoMeshes.SlopeLength - 30f) Z = 0f;
        float t = Z * 0.045f + Phase;
        float x = Lane + MathF.Sin(t) * 4f;
        float dx = MathF.Cos(t) * 4f * 0.045f;
        Transform.Position = new Vector3(x, DemoMeshes.Height(x, Z), Z);
        Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan(dx), MathF.Atan(DemoMeshes.Drop), -dx * 0.6f);
    }
}
