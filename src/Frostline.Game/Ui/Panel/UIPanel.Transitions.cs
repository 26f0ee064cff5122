/*
 * Moves, scales and fades a panel in and out. OnAppear calls AnimIn once old tweens are killed and
 * alpha and scale are reset; CloseImmediately calls AnimOut. Each picks a branch from the panel's
 * enum field, and that branch's main tween carries the completion callback, while FadeIn and
 * FadeOut run alongside without one. On the way out the callback hides the panel.
 */
using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

// An in-slide starts a whole screen away and fades in over the first three quarters of the move;
// an out-slide travels only a quarter screen while it fades out. The default easing applies.
public partial class UIPanel
{
    /// <summary>
    /// With the default 0.5 s transition the fade takes 0.375 s, so a leaving panel is already
    /// transparent when its move ends and it is hidden.
    /// </summary>
    private const float FadeShare = 0.75f;
    private const float SmallScale = 0.94f;

    public void AnimIn()
    {
        if (!Root) return;
        var root = Root.Transform;
        float w = Screen.Width, h = Screen.Height;
        switch (animIn)
        {
            case ANIM_IN.FROM_TOP:
                SlideIn(root, new Vector3(0f, h, 0f), vertical: true);
                break;
            case ANIM_IN.FROM_LEFT:
                SlideIn(root, new Vector3(-w, 0f, 0f), vertical: false);
                break;
            case ANIM_IN.FROM_RIGHT:
                SlideIn(root, new Vector3(w, 0f, 0f), vertical: false);
                break;
            case ANIM_IN.FROM_BOT:
                SlideIn(root, new Vector3(0f, -h, 0f), vertical: true);
                break;
            case ANIM_IN.FADE_ALPHA:
                if (!RootGraphic) break;
                // Cleared now, not when the tween starts, so the panel stays invisible through
                // delayAnimIn.
                RootGraphic!.Alpha = 0f;
                Timed(RootGraphic.DoFade(1f, animInTime)).SetDelay(delayAnimIn).OnComplete(OnAnimInComplete);
                break;
            case ANIM_IN.FROM_SCALE:
                // OnAppear has just set the scale to 1; it drops to 0.94 here because DoScale
                // below is given only its end value.
                root.LocalScale = new Vector3(SmallScale);
                FadeIn(FadeShare * animInTime);
                Timed(root.DoScale(Vector3.One, animInTime)).SetDelay(delayAnimIn).OnComplete(OnAnimInComplete);
                break;
        }
    }

    public void AnimOut()
    {
        if (!Root) return;
        var root = Root.Transform;
        float w = Screen.Width, h = Screen.Height;
        switch (animOut)
        {
            case ANIM_OUT.TO_TOP:
                FadeOut(FadeShare * animOutTime);
                Timed(root.DoLocalMoveY(h * 0.25f, animOutTime)).OnComplete(OnAnimOutComplete);
                break;
            case ANIM_OUT.TO_LEFT:
                FadeOut(FadeShare * animOutTime);
                Timed(root.DoLocalMoveX(-w * 0.25f, animOutTime)).OnComplete(OnAnimOutComplete);
                break;
            case ANIM_OUT.TO_RIGHT:
                FadeOut(FadeShare * animOutTime);
                Timed(root.DoLocalMoveX(w * 0.25f, animOutTime)).OnComplete(OnAnimOutComplete);
                break;
            case ANIM_OUT.TO_BOT:
                FadeOut(FadeShare * animOutTime);
                Timed(root.DoLocalMoveY(-h * 0.25f, animOutTime)).OnComplete(OnAnimOutComplete);
                break;
            case ANIM_OUT.FADE_ALPHA:
                // Without a group to fade this never completes: the panel stays until shown again.
                if (!RootGraphic) break;
                RootGraphic!.Alpha = 1f;
                Timed(RootGraphic.DoFade(0f, animOutTime)).OnComplete(OnAnimOutComplete);
                break;
            case ANIM_OUT.TO_SCALE:
                FadeOut(FadeShare * animOutTime);
                // The root is left at 0.94; the next OnAppear sets it back to 1.
                Timed(root.DoScale(Vector3.One, new Vector3(SmallScale), animOutTime)).OnComplete(OnAnimOutComplete);
                break;
        }
    }

    private void SlideIn(Transform root, Vector3 from, bool vertical)
    {
        // This sets both axes though only one is tweened: from is zero on the other, which is
        // therefore already at rest.
        root.LocalPosition = from;
        FadeIn(FadeShare * animInTime);
        var move = vertical ? root.DoLocalMoveY(0f, animInTime) : root.DoLocalMoveX(0f, animInTime);
        Timed(move).SetDelay(delayAnimIn).OnComplete(OnAnimInComplete);
    }

    private void FadeIn(float duration)
    {
        // The group is optional: without one the panel still moves or scales, only without a fade.
        if (!RootGraphic) return;
        RootGraphic!.Alpha = 0f;
        Timed(RootGraphic.DoFade(1f, duration)).SetDelay(delayAnimIn);
    }

    private void FadeOut(float duration)
    {
        if (!RootGraphic) return;
        RootGraphic!.Alpha = 1f;
        Timed(RootGraphic.DoFade(0f, duration));
    }

    /// <summary>
    /// Gives every tween here the panel's unscaleTime setting, so a move and its fade keep the same
    /// clock.
    /// </summary>
    private Tween Timed(Tween t) => t.SetUpdate(unscaleTime);
}
