using System.Collections;

namespace Frostline.Engine;

/// <summary>
/// A component with a lifecycle: Awake, OnEnable, Start (before its first frame), Update,
/// LateUpdate, OnDisable, OnDestroy, trigger contacts and application pause / quit.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool enabled = true;
    internal bool EnabledNotified;

    protected Behaviour() => IsBehaviour = true;
    internal bool Started;
    // Whether the type has its own OnTriggerEnter: one without has nothing to do with a contact.
    internal bool HandlesContacts;

    /// <summary>
    /// When set, <see cref="OnTriggerEnter"/> does nothing for an object without this tag, so the
    /// physics need not work out contacts with other objects for this behaviour.
    /// </summary>
    protected internal virtual string? ContactTag => null;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            if (!IsDestroyed && Awoken && SceneObject.ActiveInHierarchy) NotifyEnabled(value);
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    protected World World => SceneObject.World;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }
    protected virtual void OnTriggerEnter(Collider other) { }
    protected virtual void OnApplicationPause(bool paused) { }
    protected virtual void OnApplicationQuit() { }

    internal void CallStart() { Started = true; Start(); }
    internal void CallUpdate() => Update();
    internal void CallLateUpdate() => LateUpdate();
    internal void CallTriggerEnter(Collider other) => OnTriggerEnter(other);
    internal void CallApplicationPause(bool paused) => OnApplicationPause(paused);
    internal void CallApplicationQuit() => OnApplicationQuit();

    internal override void InternalAwake() => Awake();

    internal override void InternalSetActive(bool active)
    {
        if (!active)
        {
            // Sequences belong to the object: deactivating it ends them, disabling only the component does not.
            World.Scheduler.StopSequencesOf(this);
        }
        if (enabled) NotifyEnabled(active);
    }

    private void NotifyEnabled(bool on)
    {
        if (EnabledNotified == on) return;
        EnabledNotified = on;
        if (on)
        {
            OnEnable();
            if (!Started) World.Objects.QueueStart(this);
        }
        else
        {
            OnDisable();
        }
    }

    internal override void InternalDestroy()
    {
        World.Scheduler.StopSequencesOf(this);
        World.Scheduler.CancelInvokesOf(this);
        OnDestroy();
    }

    // ---- timed sequences ----

    /// <summary>Starts a timed sequence; it runs at once up to its first yield.</summary>
    public Sequence StartSequence(IEnumerator routine)
    {
        if (IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            Debug.LogWarning($"Sequence couldn't be started because '{Name}' is inactive.");
            return Sequence.Finished;
        }
        return World.Scheduler.Start(this, routine);
    }

    public void StopSequence(Sequence? sequence) => sequence?.Stop();

    public void StopAllSequences() => World.Scheduler.StopSequencesOf(this);

    // ---- delayed calls ----

    /// <summary>Calls <paramref name="method"/> after <paramref name="delay"/> seconds of game time.</summary>
    public InvokeHandle Invoke(Action method, float delay) => World.Scheduler.AddInvoke(this, method, delay, -1f);

    public InvokeHandle InvokeRepeating(Action method, float delay, float rate) => World.Scheduler.AddInvoke(this, method, delay, rate);

    public void CancelInvoke(string methodName) => World.Scheduler.CancelInvoke(this, methodName);

    public void CancelInvoke(Action method) => World.Scheduler.CancelInvoke(this, method.Method.Name);

    public void CancelInvoke() => World.Scheduler.CancelInvoke(this, null);

    public bool IsInvoking(string methodName) => World.Scheduler.IsInvoking(this, methodName);

    public bool IsInvoking() => World.Scheduler.IsInvoking(this, null);
}
