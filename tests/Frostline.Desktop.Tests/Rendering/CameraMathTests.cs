using System.Numerics;
using Frostline.Desktop.Rendering;

namespace Frostline.Desktop.Tests.Rendering;

public class CameraMathTests
{
    static CameraMath LookingAlongZ(float yawDegrees = 0) =>
        new(new Vector3(0, 1, 0), Quaternion.CreateFromYawPitchRoll(yawDegrees * MathF.PI / 180f, 0, 0), 60f, 9f / 16f, 0.3f, 500f);

    [Theory]
    [InlineData(2f, 0f, 10f, true, false)]   // +X in the left-handed engine is the right of the screen
    [InlineData(-2f, 0f, 10f, false, false)]
    [InlineData(0f, 2f, 10f, false, true)]   // +Y is up (view pixels have y up)
    public void WorldAxesLandOnTheExpectedSideOfTheView(float x, float y, float z, bool rightHalf, bool upperHalf)
    {
        var px = LookingAlongZ().ToViewPixels(new Vector3(x, 1 + y, z), 540, 960)!.Value;
        if (x != 0) Assert.Equal(rightHalf, px.X > 270);
        if (y != 0) Assert.Equal(upperHalf, px.Y > 480);
    }

    [Fact]
    public void PointsBehindTheCameraDoNotProject() =>
        Assert.Null(LookingAlongZ().ToViewPixels(new Vector3(0, 1, -5), 540, 960));

    [Fact]
    public void TurningRightBringsPlusXToTheCentre()
    {
        var px = LookingAlongZ(90).ToViewPixels(new Vector3(10, 1, 0), 540, 960)!.Value;
        Assert.Equal(270, px.X, 0.01);
        Assert.Equal(480, px.Y, 0.01);
    }

    [Theory]
    [InlineData(0f, 1f, 20f, 1f, true)]
    [InlineData(0f, 1f, -20f, 1f, false)]     // behind
    [InlineData(0f, 1f, 600f, 1f, false)]     // past the far plane
    [InlineData(0f, 1f, 0.1f, 0.05f, false)]  // before the near plane
    [InlineData(40f, 1f, 20f, 1f, false)]     // far to the side (portrait view is narrow)
    [InlineData(40f, 1f, 20f, 35f, true)]     // ... unless big enough to reach in
    public void FrustumKeepsOnlySpheresThatCanBeSeen(float x, float y, float z, float r, bool visible)
    {
        var f = new Frustum(LookingAlongZ().ViewProjection);
        Assert.Equal(visible, f.Intersects(new Vector3(x, y, z), r));
    }

    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(20f, 0.5f - 0.5f * 0.3639702f / 0.5773503f)] // pitched down 20°: horizon rises
    [InlineData(-20f, 0.5f + 0.5f * 0.3639702f / 0.5773503f)]
    public void HorizonFollowsThePitch(float pitchDownDegrees, float expected)
    {
        var cam = new CameraMath(Vector3.Zero, Quaternion.CreateFromYawPitchRoll(0, pitchDownDegrees * MathF.PI / 180f, 0), 60f, 0.5625f, 0.3f, 100f);
        Assert.Equal(expected, SkyRenderer.HorizonFraction(cam, 60f), 3);
    }
}
