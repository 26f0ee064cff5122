using System.Numerics;
using Frostline.Desktop.UI;

namespace Frostline.Desktop.Tests.UI;

public class RadialFillTests
{
    readonly List<Vector2> fan = new();

    [Theory]
    [InlineData(0, true, 0f, -1f, -1f, 0f)]   // from the bottom, clockwise, a quarter ends at the left
    [InlineData(0, false, 0f, -1f, 1f, 0f)]   // counter-clockwise it ends at the right
    [InlineData(2, true, 0f, 1f, 1f, 0f)]     // from the top, clockwise: top to right
    [InlineData(1, true, 1f, 0f, 0f, -1f)]    // from the right, clockwise: right to bottom
    [InlineData(3, false, -1f, 0f, 0f, -1f)]  // from the left, counter-clockwise: left to bottom
    public void AQuarterSweepsFromTheOriginSide(int origin, bool clockwise, float sx, float sy, float ex, float ey)
    {
        RadialFill.Fan(0.25f, origin, clockwise, round: true, fan);
        Assert.Equal(Vector2.Zero, fan[0]);
        AssertNear(new Vector2(sx, sy), fan[1]);
        AssertNear(new Vector2(ex, ey), fan[^1]);
    }

    [Fact]
    public void SquareFansRunAlongTheEdgeAndEmptyFillDrawsNothing()
    {
        RadialFill.Fan(1f, 0, true, round: false, fan);
        Assert.All(fan.Skip(1), p => Assert.Equal(1f, MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Y)), 4));
        AssertNear(fan[1], fan[^1]); // a full turn closes
        RadialFill.Fan(0f, 0, true, round: false, fan);
        Assert.Empty(fan);
    }

    static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }
}
