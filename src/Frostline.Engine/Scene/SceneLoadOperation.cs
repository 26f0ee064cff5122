namespace Frostline.Engine;

/// <summary>
/// A scene loading in the background. Progress climbs to 0.9 while the data "loads", then waits there
/// until activation is allowed; the scene swaps in at the start of a later frame and IsDone turns true.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(int buildIndex, int framesToLoad)
    {
        BuildIndex = buildIndex;
        FramesLeft = framesToLoad;
    }

    public int BuildIndex { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool AllowSceneActivation { get; set; } = true;
    public ThreadPriorityHint Priority { get; set; } = ThreadPriorityHint.Normal;
    internal int FramesLeft;
    internal int FramesTotal => Math.Max(1, FramesLeft);
}

public enum ThreadPriorityHint
{
    Low,
    BelowNormal,
    Normal,
    High,
}
