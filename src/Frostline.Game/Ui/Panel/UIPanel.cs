using System.Numerics;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Base of every screen and popup: an identifier, an appear step with an in-transition, a close
/// step with an out-transition after which the panel hides (it is never destroyed), and an
/// optional timed close.
/// </summary>
public partial class UIPanel : Behaviour
{
    public GUIManager Gui = null!;
    public bool unscaleTime;
    public ANIM_IN animIn;
    public float animInTime = 0.5f;
    public float delayAnimIn;
    public UIEvent animInCompletedEvent = new();
    public ANIM_OUT animOut;
    public float animOutTime = 0.5f;
    public UIEvent animOutCompletedEvent = new();
    public Canvas Root = null!;
    public CanvasGroup? RootGraphic;

    protected override void Awake() => Gui = GUIManager.Instance;

    public virtual UI_PANEL GetID() => UI_PANEL.NONE;

    /// <summary>Resets alpha and scale, plays the in-transition, and closes after <paramref name="dismissTimer"/> seconds when it is positive.</summary>
    public virtual void OnAppear(float dismissTimer)
    {
        if (RootGraphic)
        {
            RootGraphic!.Alpha = 1f;
            RootGraphic.Interactable = true;
            Tweens.KillAll(RootGraphic);
        }
        if (Root)
        {
            Root.Transform.LocalScale = Vector3.One;
            Tweens.KillAll(Root.Transform);
        }
        AnimIn();
        if (dismissTimer > 0f) ScheduleClose(dismissTimer);
        RegisterEvent();
    }

    public virtual void OnAnimInComplete() => animInCompletedEvent.Invoke();

    public virtual void OnDisappear() => UnregisterEvent();

    public virtual void Close() => Close(true);

    /// <summary>Starts hiding; with <paramref name="dismiss"/> the manager forgets the panel as a showing popup or notification.</summary>
    public void Close(bool dismiss)
    {
        OnDisappear();
        CloseImmediately();
        if (dismiss && Gui) Gui.Dismiss(this);
    }

    /// <summary>Plays the out-transition, or hides at once when there is none.</summary>
    public void CloseImmediately()
    {
        if (animOut != ANIM_OUT.NONE)
        {
            // A leaving panel takes no more taps: a second tap on "continue" would skip a level.
            if (RootGraphic) RootGraphic!.Interactable = false;
            AnimOut();
            return;
        }
        CancelInvoke();
        Hide();
    }

    /// <summary>Replaces any pending timed close with one <paramref name="timer"/> seconds of game time from now.</summary>
    public virtual void ScheduleClose(float timer)
    {
        CancelInvoke(nameof(Close));
        Invoke(Close, timer);
    }

    public virtual void OnAnimOutComplete()
    {
        animOutCompletedEvent.Invoke();
        CancelInvoke();
        Hide();
    }

    public virtual void Hide() => SceneObject.SetActive(false);

    public virtual void RegisterEvent() { }

    public virtual void UnregisterEvent() { }
}
