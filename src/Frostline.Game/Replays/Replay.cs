using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// One recorded race: what it started from, every frame's input and time, the revives, a state
/// checksum every <see cref="CheckpointInterval"/> frames, the rider's path for the ghost, and the
/// result. Re-simulating the frames from the header plays the same race.
/// </summary>
public sealed class Replay
{
    /// <summary>Frames between two state checksums.</summary>
    public const int CheckpointInterval = 30;

    /// <summary>Frames between two samples of the rider's path.</summary>
    public const int PathInterval = 6;

    public ReplayHeader Header { get; set; } = new();
    public List<InputFrame> Inputs { get; } = new();
    public List<float> Deltas { get; } = new();
    public List<float> TimeScales { get; } = new();
    /// <summary>Whether a full-screen ad was in front of the race at each frame's input step.</summary>
    public List<bool> AdCovered { get; } = new();
    public List<ReplayEvent> Events { get; } = new();
    public List<uint> Checkpoints { get; } = new();
    public List<GhostSample> Path { get; } = new();
    public ReplayResult Result { get; set; }

    public int FrameCount => Inputs.Count;
}
