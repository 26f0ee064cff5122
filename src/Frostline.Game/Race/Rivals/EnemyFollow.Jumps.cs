using System.Collections;
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

public partial class EnemyFollow
{
    public void Jump(float jumpSpeed, float duration)
    {
        if (isJumpSequenceRunning) return;
        StartSequence(JumpSequence(jumpSpeed, duration));
    }

    public IEnumerator JumpSequence(float jumpSpeed, float duration)
    {
        if (particle1 != null) particle1.Stop();
        isJumpSequenceRunning = true;
        JumpProfile.Rival.PoseTakeOff(anim, duration, World.Random);
        yield return Yielders.Get(duration);

        isJumping = true;
        ground.distanceToCheck = 0f;
        follow = false;
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(e.X, e.Y, 0f);
        velocity = jumpSpeed;
        backToRoadSequence = StartSequence(BackToRoad(7f));
        Invoke(ResetDistanceToCheck, JumpProfile.Rival.ProbeResetDelay);
        isJumpSequenceRunning = false;
        yield return null;
    }

    /// <summary>A rival that has not landed in time is put back on the track just behind (rarely ahead of) the player.</summary>
    public IEnumerator BackToRoad(float duration)
    {
        yield return Yielders.Get(duration);
        follow = true;
        float r = World.Random.Range(-1f, 1f);
        double length = CalculateLength();
        double p = gamePlayController.player != null ? gamePlayController.player.Result.Percent : Result.Percent;
        bool longTrack = length > GamePlayController.LongTrack;
        if (r > 0.99f) p += longTrack ? World.Random.Range(0.008f, 0.01f) : World.Random.Range(0.012f, 0.014f);
        else p -= longTrack ? World.Random.Range(0.004f, 0.006f) : World.Random.Range(0.008f, 0.01f);
        SetPercent(Math.Clamp((float)p, 0f, 1f), false, false);
        smoothFator = 5f;
        Motion.Offset = Vector2.Zero;
        randomMotionSequence = StartSequence(randomMotion(0f));
        isJumping = false;
        if (anim != null)
        {
            anim.SetFloat("LoopBackFlipSpeed", 2.5f);
            anim.SetBool("isJumping", false);
        }
        if (particle1 != null) particle1.Play();
        yield return null;
    }

    public void HitObstacle()
    {
        if (changeSpeedSequence != null) StopSequence(changeSpeedSequence);
        changeSpeedSequence = StartSequence(ReduceSpeed());
    }

    public void OnIncreaseSpeed(float duration)
    {
        if (changeSpeedSequence != null) StopSequence(changeSpeedSequence);
        changeSpeedSequence = StartSequence(IncreaseSpeed(duration));
    }

    public IEnumerator ReduceSpeed()
    {
        followSpeed -= 4f;
        StartSequence(ChangeFloatCor(followSpeedDefault * 0.15f, 1f));
        yield return Yielders.Get(1f);
        StartSequence(ChangeFloatCor(followSpeedDefault, 0.5f));
        yield return Yielders.Get(0.5f);
        yield return null;
    }

    public IEnumerator IncreaseSpeed(float duration)
    {
        followSpeed += 1f;
        StartSequence(ChangeFloatCor(followSpeedDefault * 1.3f, 1f));
        yield return Yielders.Get(duration);
        StartSequence(ChangeFloatCor(followSpeedDefault, 0.75f));
        yield return Yielders.Get(0.75f);
        yield return null;
    }

    public IEnumerator ChangeFloatCor(float endValue, float duration)
    {
        float s = followSpeed;
        float t = 0f;
        while (t < duration)
        {
            followSpeed = s + (endValue - s) * (t / duration);
            t += Time.DeltaTime;
            yield return null;
        }
        followSpeed = endValue;
    }
}
