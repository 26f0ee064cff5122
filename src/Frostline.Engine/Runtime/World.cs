namespace Frostline.Engine;

/// <summary>
/// All engine state of one run: scenes and objects, the clock, input, random source, scheduler,
/// tweens, physics, platform services and the log. Creating a world makes it current and tells
/// every static cache to reset, so two tests never see each other's state.
/// </summary>
public sealed class World
{
    // The world flows with the code that made it (into its tasks and worker threads) and no
    // further: a thread running another world's work, or none, never sees this one. The thread
    // copy is kept in step on every change of context, so reading it costs a field read.
    [ThreadStatic] private static World? threadCurrent;
    private static readonly AsyncLocal<World?> flowing = new(change => threadCurrent = change.CurrentValue);

    /// <summary>Raised when a new world is created; static caches clear themselves here.</summary>
    public static event Action? Resetting;

    /// <summary>
    /// The world of the running code: the one made or last stepped here, seen also by the tasks
    /// and threads started from here. Worlds on other threads (parallel tests) are never seen.
    /// </summary>
    public static World? Current
    {
        get => threadCurrent;
        set
        {
            // The thread copy always holds the flowing value, and is the cheaper read of the two
            // (every step sets the world it steps).
            if (!ReferenceEquals(threadCurrent, value)) flowing.Value = value;
        }
    }

    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        Current = this;
        Log = new Log();
        Clock = new Clock();
        Input = new InputState();
        Random = new Rng(Options.Seed);
        Scheduler = new Scheduler(Clock);
        Objects = new ObjectRegistry(this);
        Scenes = new SceneManager(this);
        Assets = new AssetRegistry();
        Render = new RenderSettings();
        Tweens = new TweenRunner();
        Physics = new PhysicsWorld();
        Platform = new Platform(this, Options);
        // The first local clock reading loads the time zone (tens of kilobytes); here, not mid-race.
        _ = TimeZoneInfo.Local;
        Resetting?.Invoke();
    }

    public WorldOptions Options { get; }
    public Log Log { get; }
    public Clock Clock { get; }
    public InputState Input { get; }
    public Rng Random { get; }
    public Scheduler Scheduler { get; }
    public ObjectRegistry Objects { get; }
    public SceneManager Scenes { get; }
    public AssetRegistry Assets { get; }
    public RenderSettings Render { get; }
    public TweenRunner Tweens { get; }
    public PhysicsWorld Physics { get; }
    public Platform Platform { get; }

    /// <summary>Hooks the host or a UI layer can add to the frame, run right after input is sampled.</summary>
    public event Action? AfterInput;

    /// <summary>
    /// One frame: input sampled → scene loads advanced → time advanced → fixed physics steps →
    /// start-up steps → per-frame steps → sequences and delayed calls → tweens → late steps →
    /// end-of-frame waits → destroys. The host renders after this returns.
    /// </summary>
    public void Step(float realDelta)
    {
        Current = this;
        Input.Sample();
        AfterInput?.Invoke();
        Clock.Advance(realDelta);
        Scenes.Update();
        int fixedSteps = 0;
        while (Clock.FixedAccumulator >= Clock.FixedStep - 1e-7 && fixedSteps < 8)
        {
            Clock.FixedAccumulator -= Clock.FixedStep;
            Physics.Step();
            fixedSteps++;
        }
        if (fixedSteps == 8) Clock.FixedAccumulator = 0;
        Objects.RunStarts();
        Objects.RunUpdates();
        Scheduler.RunSequences();
        Scheduler.RunInvokes();
        Tweens.Update(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        Objects.RunLateUpdates();
        Scheduler.RunEndOfFrame();
        Objects.RunDestroys();
    }

    /// <summary>Tells every behaviour the application was paused (minimised) or resumed.</summary>
    public void NotifyPause(bool paused)
    {
        Current = this;
        Objects.ForEachBehaviour(b => b.CallApplicationPause(paused));
    }

    /// <summary>Tells every behaviour the application is quitting.</summary>
    public void NotifyQuit()
    {
        Current = this;
        // A name still being typed is kept, while everything it is stored through is still up.
        UIEventSystem.Of(this).Focused?.DeactivateInputField();
        Objects.ForEachBehaviour(b => b.CallApplicationQuit());
        Platform.QuitRequested = true;
    }
}
