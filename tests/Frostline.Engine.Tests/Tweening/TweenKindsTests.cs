/*
 * Checks what each kind of tween writes to its target and where it ends. Every test creates a
 * TweenTestHost, starts its tweens and then advances time by hand with Run or Step, so the values
 * at a given moment are exact and do not depend on a real clock. Linear easing is set where a
 * value midway is worked out by simple proportion. Several tests run tweens side by side to show
 * that they do not disturb each other.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.Tweening;

public class TweenKindsTests
{
    [Fact]
    public void AlphaColourAndFillTweensWriteTheirOwnChannels()
    {
        var host = TweenTestHost.Create();
        var group = new SceneObject("Group").AddComponent<CanvasGroup>();
        var image = new SceneObject("Image").AddComponent<Image>();
        image.Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        var label = new SceneObject("Label").AddComponent<Label>();
        // Starts as fully transparent black, so the tween to opaque black has only the alpha left
        // to change.
        label.Color = Color.Black with { A = 0f };
        var bar = new SceneObject("Bar").AddComponent<Image>();
        bar.Type = ImageType.Filled;

        group.DoFade(0f, 0.5f);
        image.DoFade(0.25f, 0.5f);
        label.DoColor(Color.Black, 0.5f);
        bar.DoFillAmount(0f, 3f).SetEase(Ease.Linear);
        host.Run(0.5f);

        Assert.Equal(0f, group.Alpha);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), image.Color);
        Assert.Equal(Color.Black, label.Color);
        // The fill is linear from 1 to 0 over 3 seconds, so after 0.5 seconds it is 1 - 0.5/3 =
        // 5/6.
        Assert.Equal(5f / 6f, bar.FillAmount, 4);
        host.Run(2.5f);
        Assert.Equal(0f, bar.FillAmount);
    }

    [Fact]
    public void SingleAxisTweensLeaveTheOtherAxesToOtherTweens()
    {
        var host = TweenTestHost.Create();
        var t = TweenTestHost.NewTransform();
        // No tween touches Z, so its 3 must still be there at the end.
        t.LocalPosition = new Vector3(0f, 960f, 3f);
        var rect = new SceneObject("Marker").AddComponent<RectTransform>();

        t.DoLocalMoveY(0f, 0.5f);
        // Ends halfway through the Y tween. If that one wrote the whole position and not just Y,
        // it would put back an old X after this one had finished.
        t.DoLocalMoveX(-270f, 0.25f);
        rect.DoAnchorPosX(-130f, 0.5f);
        rect.DoAnchorPosY(38f, 0.25f);
        host.Run(0.5f);

        Assert.Equal(new Vector3(-270f, 0f, 3f), t.LocalPosition);
        Assert.Equal(new Vector2(-130f, 38f), rect.AnchoredPosition);
    }

    [Fact]
    public void RotationTurnsTheShortWayRound()
    {
        var host = TweenTestHost.Create();
        var t = TweenTestHost.NewTransform();
        t.LocalEulerAngles = new Vector3(0f, 350f, 0f);
        t.DoLocalRotate(new Vector3(0f, 30f, 0f), 1f).SetEase(Ease.Linear);

        // A quarter of the 40-degree turn through 0, not 80 degrees back through 180.
        host.Run(0.25f);
        float y = t.LocalEulerAngles.Y;
        // Yaw 0 may come back as slightly above 0 or slightly below 360, so the distance to the
        // nearer of the two is measured.
        Assert.True(MathF.Min(y, 360f - y) < 0.01f, $"yaw {y}");
        host.Run(0.75f);
        Assert.Equal(30f, t.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void PunchScaleSwingsAndSettlesOnTheStartScale()
    {
        var host = TweenTestHost.Create();
        var t = TweenTestHost.NewTransform();
        t.LocalScale = new Vector3(2f);
        t.DoPunchScale(new Vector3(0.5f), 1f, vibrato: 2);
        float largest = 0f;

        // These steps must carry the punch through to its end, since the last assert wants the
        // exact start scale back.
        for (int i = 0; i < 16; i++)
        {
            host.Step();
            largest = MathF.Max(largest, t.LocalScale.X);
        }

        // The lower bound proves a real swing. The upper one is the start scale 2 plus the punch
        // of 0.5.
        Assert.InRange(largest, 2.2f, 2.5f);
        Assert.Equal(new Vector3(2f), t.LocalScale);
    }

    [Fact]
    public void CountersShowTruncatedWholeNumbersAndEndExactly()
    {
        var host = TweenTestHost.Create();
        var up = new List<int>();
        var down = new List<int>();
        Tweens.Int(1000, 1300, 1f, up.Add).SetEase(Ease.Linear);
        Tweens.Int(1300, 800, 1f, down.Add).SetEase(Ease.Linear);
        // The callback runs as soon as the tween is created, before any time has passed, so a
        // counter shows its start value at once.
        Assert.Equal(1000, up[0]);
        Assert.Equal(1300, down[0]);

        host.Run(0.5f);
        Assert.Equal(1150, up[^1]);
        Assert.Equal(1050, down[^1]);
        // Brings the time to 0.6875 seconds: 1000 + 300 x 0.6875 = 1206.25.
        host.Run(0.1875f);
        Assert.Equal(1206, up[^1]); // 1206.25 truncated
        host.Run(0.3125f);

        Assert.Equal(1300, up[^1]);
        Assert.Equal(800, down[^1]);
        // Sorting changes nothing, so the counter never steps back. Repeated numbers are allowed.
        Assert.Equal(up.Order(), up);
    }

    [Fact]
    public void FreeFloatTweensCanBeFiledUnderATarget()
    {
        var host = TweenTestHost.Create();
        var owner = new object();
        float value = -1f;
        // A bare setter gives the tween no object to be found by, so SetTarget names the owner
        // that IsTweening and KillAll look for.
        Tweens.Float(0f, 1f, 1f, v => value = v).SetTarget(owner);
        Assert.Equal(0f, value);
        host.Run(0.5f);

        Assert.True(Tweens.IsTweening(owner));
        Tweens.KillAll(owner);
        host.Run(1f);
        // The value reached at half time stays: killing neither jumps to the end nor lets the
        // tween go on. With no ease set, half time gives 0.75, the OutQuad value, where linear
        // would give 0.5.
        Assert.Equal(0.75f, value, 4);
    }
}
