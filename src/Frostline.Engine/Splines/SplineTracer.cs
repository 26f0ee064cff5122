namespace Frostline.Engine;

/// <summary>
/// Base of everything that rides a spline: the followed spline, the current sample, a scratch
/// sample, a travel direction, a clip range and a motion module that places the transform.
///
/// Frame structure: the engine step of <see cref="UpdatePhase"/> calls <see cref="Run"/>, the
/// tracer's own per-frame step, which does its bookkeeping and ends by calling
/// <see cref="LateRun"/>. A derived class that overrides <c>Update</c> decides when the tracer
/// runs by calling <c>base.Update()</c>; one that only overrides <see cref="LateRun"/> moves
/// every frame the component is enabled.
/// </summary>
public abstract partial class SplineTracer : Behaviour
{
    private Spline? spline;
    private SplineSample result = new();
    private SplineSample scratch = new();
    private double clipFrom;
    private double clipTo = 1.0;
    private int seenGeometry = -1;

    /// <summary>The spline being followed. Setting it re-evaluates the current sample at its percent.</summary>
    public Spline? Spline
    {
        get => spline;
        set
        {
            spline = value;
            if (spline != null) EvaluateCurrent();
        }
    }

    /// <summary>The current sample; its percent is this tracer's progress along the spline.</summary>
    public ref SplineSample Result => ref result;

    /// <summary>A spare sample for projections and look-aheads, so callers need not allocate one.</summary>
    public ref SplineSample Scratch => ref scratch;

    /// <summary>Which way travel goes; forward is toward percent 1.</summary>
    public TravelDirection Direction { get; set; } = TravelDirection.Forward;

    /// <summary>Engine step that runs <see cref="Run"/>.</summary>
    public TracerUpdatePhase UpdatePhase { get; set; } = TracerUpdatePhase.Update;

    /// <summary>Places the transform relative to the current sample.</summary>
    public MotionModule Motion { get; } = new();

    /// <summary>Start of the stretch of the spline this tracer may use (0..1).</summary>
    public double ClipFrom
    {
        get => clipFrom;
        set => clipFrom = Math.Clamp(value, 0.0, 1.0);
    }

    /// <summary>End of the stretch of the spline this tracer may use (0..1).</summary>
    public double ClipTo
    {
        get => clipTo;
        set => clipTo = Math.Clamp(value, 0.0, 1.0);
    }

    private double ClipMin => Math.Min(clipFrom, clipTo);
    private double ClipMax => Math.Max(clipFrom, clipTo);

    /// <summary>True when the spline is closed and the clip range is all of it, so travel runs round the loop.</summary>
    public bool SamplesAreLooped => spline != null && spline.Closed && spline.PointCount > 2 && ClipMin == 0.0 && ClipMax == 1.0;

    /// <summary><paramref name="percent"/> clamped into the clip range.</summary>
    public double ClipPercent(double percent) => Math.Clamp(percent, ClipMin, ClipMax);

    protected override void Start()
    {
        if (spline != null) EvaluateCurrent();
    }

    protected override void Update()
    {
        if (UpdatePhase == TracerUpdatePhase.Update) Run();
    }

    protected override void LateUpdate()
    {
        if (UpdatePhase == TracerUpdatePhase.LateUpdate) Run();
    }

    /// <summary>The tracer's own per-frame step: refreshes the sample if the spline was rebuilt, then <see cref="LateRun"/>.</summary>
    protected virtual void Run()
    {
        if (spline != null && spline.GeometryVersion != seenGeometry) EvaluateCurrent();
        LateRun();
    }

    /// <summary>Per-frame movement of derived tracers; the base does nothing here.</summary>
    protected virtual void LateRun() { }

    /// <summary>
    /// Moves to <paramref name="percent"/> (clipped) at once: the sample is evaluated there and the
    /// motion applied. This layer has no triggers or junctions; the two flags are accepted for callers
    /// that pass them and change nothing.
    /// </summary>
    public virtual void SetPercent(double percent, bool checkTriggers = false, bool handleJumps = false) =>
        PlaceAt(percent);

    /// <summary>Moves to the point <paramref name="distance"/> world units from the start of the clip range.</summary>
    public virtual void SetDistance(float distance, bool checkTriggers = false, bool handleJumps = false) =>
        PlaceAt(spline != null ? Travel(ClipMin, distance, TravelDirection.Forward, out _) : ClipMin);

    private void PlaceAt(double percent)
    {
        result.Percent = ClipPercent(percent);
        if (spline == null) return;
        EvaluateCurrent();
        ApplyMotion();
    }

    /// <summary>Re-evaluates the current sample at its own percent.</summary>
    public void EvaluateCurrent()
    {
        if (spline == null) return;
        double p = ClipPercent(result.Percent);
        spline.Evaluate(p, ref result);
        seenGeometry = spline.GeometryVersion;
    }

    /// <summary>Puts the transform at the current sample shifted by the offset and turned by the rotation offset.</summary>
    public void ApplyMotion()
    {
        if (spline == null) return;
        Motion.ApplyTo(Transform, in result);
    }
}
