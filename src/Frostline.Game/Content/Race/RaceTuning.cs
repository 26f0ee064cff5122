using System.Numerics;

namespace Frostline.Game.Content;

/// <summary>
/// Every number of the race rules in one table, read from <c>assets/tuning.json</c>; a key left out
/// of the file keeps the value given here. The constants are the shipped values of the first few,
/// kept for code that needs them at compile time.
/// </summary>
public sealed partial record RaceTuning
{
    public const int NumOfBot = 5;
    public const double StartPosition = 0.0;
    public const float PlayerFollowSpeed = 64f;
    public const float PlayerEdgeJumpSpeed = 7f;
    public const float RivalFollowSpeed = 58.5f;
    public const float RivalEdgeJumpSpeed = 7f;
    public const float RivalFinishLeapSpeed = 14f;
    public static readonly Vector2 CameraOffset = new(9.5f, 7.5f);

    /// <summary>The table in play: the shipped file's values.</summary>
    public static RaceTuning Current => ShippedContent.Tuning;

    // The race
    public int Rivals { get; init; } = NumOfBot;
    public double Start { get; init; } = StartPosition;
    /// <summary>Each rival starts this much of the track further ahead than the one before.</summary>
    public double RivalSpacing { get; init; } = 0.015;
    public float WinScreenDelay { get; init; } = 2f;
    public int KnockGold { get; init; } = 10;
    /// <summary>A landing pays 1 to this much gold; a perfect one this plus the bonus.</summary>
    public int LandingGoldMax { get; init; } = 39;
    public int PerfectLandingBonus { get; init; } = 20;
    /// <summary>Pull on every rider in the air, metres per second squared.</summary>
    public float Gravity { get; init; } = -9.81f;

    // Catch-up: a player leading the best rival by more than the lead pulls the rivals up behind it.
    public float CatchUpLead { get; init; } = 0.02f;
    /// <summary>Tracks longer than this (metres) pull rivals up closer behind the player.</summary>
    public double LongTrack { get; init; } = 5000.0;
    public double CatchUpGapLong { get; init; } = 0.002;
    public double CatchUpGapShort { get; init; } = 0.005;
    public float CatchUpBoost { get; init; } = 2.5f;

    // Revive
    public float ReviveAhead { get; init; } = 0.01f;
    public float ReviveFurthest { get; init; } = 0.95f;
    public float ReviveLift { get; init; } = 3f;
    public double RevivePaceBehind { get; init; } = 0.001;

    // Speed pads: the boost they give, and how far to the side they may hover
    public float PadBoost { get; init; } = 3f;
    public float PadSpread { get; init; } = 1.5f;
    /// <summary>A pad starts running once the player is within this share of the track behind it, and is gone past this share.</summary>
    public double PadWake { get; init; } = 0.01;
    public float PadGone { get; init; } = 0.9f;
    /// <summary>How high above the track a pad hovers.</summary>
    public float PadHeight { get; init; } = 0.5f;

    // Obstacles: the width of a lane, and how long a knocked one stays
    public float ObstacleLane { get; init; } = 2.5f;
    public float ObstacleGone { get; init; } = 0.5f;

    /// <summary>Seconds of boost a rider gets when another runs into its back.</summary>
    public float BumpBoost { get; init; } = 1.5f;

    // Every rider's ground probes until its first jump: the landing ray and the longer flip ray
    public float GroundProbe { get; init; } = 2f;
    public float GroundJumpProbe { get; init; } = 4f;

    // Where the race puts the camera: behind the rider and up
    public float CameraBehind { get; init; } = 10f;
    public float CameraStartHeight { get; init; } = 3f;
    public float CameraReviveHeight { get; init; } = 8f;
    public float CameraShopHeight { get; init; } = 5f;
    public Vector2 CameraFollow { get; init; } = CameraOffset;
    /// <summary>
    /// Race framing: the aim point drawn this far down the view (halves of its height), so the rider
    /// sits in the lower third and the track ahead fills the rest, at this vertical field of view.
    /// </summary>
    public float CameraLensShift { get; init; } = -0.38f;
    public float CameraRaceFieldOfView { get; init; } = 70f;
    /// <summary>
    /// Smoothing factor (times the physics step). At race speed the chase lags about speed × smoothing
    /// time behind its goal, so a stiffer rig keeps the rider near and the view looking down the track.
    /// </summary>
    public float CameraSmoothing { get; init; } = 6f;
    /// <summary>Seconds from the start the chase keeps the start height and the wide lens.</summary>
    public float CameraStartTime { get; init; } = 3f;
    /// <summary>Height of the aim point above the rider: waiting at the start, racing, and after a loss.</summary>
    public float CameraIdleAim { get; init; } = 2f;
    public float CameraRaceAim { get; init; } = 0.5f;
    public float CameraLoseAim { get; init; } = -2.5f;
    /// <summary>After a loss the camera looks back from this height in front of the rider.</summary>
    public float CameraLoseHeight { get; init; } = 3f;
    /// <summary>After a win: this many seconds pulling back to (behind, up) of the rider, then an orbit at this many degrees a second.</summary>
    public float CameraWinPull { get; init; } = 1f;
    public Vector2 CameraWinBack { get; init; } = new(15f, 8f);
    public float CameraWinOrbit { get; init; } = 10f;
    /// <summary>How fast the lens eases between framings (per second), and its field of view outside the race.</summary>
    public float CameraFramingRate { get; init; } = 2.5f;
    public float CameraIdleFieldOfView { get; init; } = 60f;

    // The player's rider
    public float RiderSpeed { get; init; } = PlayerFollowSpeed;
    public float RiderEdgeHop { get; init; } = PlayerEdgeJumpSpeed;
    /// <summary>A landing further to the side than this is put back at the landing offset.</summary>
    public float RiderLandingEdge { get; init; } = 3.6f;
    public float LandingOffset { get; init; } = 3.55f;
    public float RiderLandingBoost { get; init; } = 1f;
    public float RiderInputBlock { get; init; } = 0.2f;
    /// <summary>Seconds in the air before the flip changes, on the track and in the final flight.</summary>
    public float RiderFlipChange { get; init; } = 2.5f;
    public float RiderFinalFlipChange { get; init; } = 1f;
    public SpeedEffect RiderSlow { get; init; } = new(4f, 0.1f, 0.1f, 1.2f);
    public SpeedEffect RiderBoost { get; init; } = new(1f, 1.2f, 1f, 0.75f);
    public JumpProfile RiderJump { get; init; } = new(6, 0.8f, 3.5f, 30f, 0.5f, 1.2f, 40f);
    /// <summary>An offset beyond this throws the rider off the side of the track, after the wind-up.</summary>
    public float RiderEdgeOffset { get; init; } = Player.EdgeJumpOffset;
    public float RiderEdgeWindUp { get; init; } = 0.01f;
    /// <summary>Take-off speed at the end of the track, into the final flight.</summary>
    public float RiderFinishLaunch { get; init; } = 20f;
    /// <summary>Forward speed in the air off a ramp or the edge (the final flight uses the jump's flight speed).</summary>
    public float RiderFreeFlightSpeed { get; init; } = 45f;
    /// <summary>Ground probe lengths once a take-off is over: the landing ray and the flip ray.</summary>
    public float RiderProbe { get; init; } = 2f;
    public float RiderJumpProbe { get; init; } = 5f;
    /// <summary>Turn in the air, degrees per pixel dragged, eased in at this rate per second.</summary>
    public float RiderAirTurn { get; init; } = 0.15f;
    public float RiderAirTurnRate { get; init; } = 80f;
    /// <summary>The offset moving less than this in a frame counts as riding straight: a side contact then scores no knock.</summary>
    public float RiderSteadyBelow { get; init; } = 0.005f;
    /// <summary>Drag across the whole screen gives this much steering input.</summary>
    public float RiderSteerGain { get; init; } = 1.5f;
    /// <summary>How fast the offset follows the input (per second): with none, a gentle one, and one above the hard threshold.</summary>
    public float RiderSettleRate { get; init; } = 4f;
    public float RiderSteerRate { get; init; } = 14f;
    public float RiderHardSteerRate { get; init; } = 18f;
    public float RiderHardSteerAbove { get; init; } = 0.7f;
    /// <summary>Offset reached per unit of input; the wide swing applies once past the wide threshold, so the edge is reachable.</summary>
    public float RiderSwing { get; init; } = 8.2f;
    public float RiderWideSwing { get; init; } = 10.5f;
    public float RiderWideAbove { get; init; } = 3.25f;
    /// <summary>Height the rider rises per unit of input, and its lean in degrees.</summary>
    public float RiderSteerLift { get; init; } = 0.4f;
    public float RiderLean { get; init; } = 20f;
    /// <summary>Offset beyond which the rider takes the slide pose.</summary>
    public float RiderSlideAt { get; init; } = 1.8f;
    /// <summary>A rival's shove: the input it forces, held this many seconds.</summary>
    public float RiderPush { get; init; } = 0.77f;
    public float RiderPushBlock { get; init; } = 1.5f;

    // The rivals
    public float RivalSpeed { get; init; } = RivalFollowSpeed;
    public float RivalEdgeHop { get; init; } = RivalEdgeJumpSpeed;
    public float RivalEdgeOffset { get; init; } = 3.59f;
    public float RivalLandingEdge { get; init; } = 3.57f;
    public float RivalFinishLeap { get; init; } = RivalFinishLeapSpeed;
    /// <summary>A rival still in the air this long after take-off is put back on the track.</summary>
    public float BackToRoad { get; init; } = 7f;
    /// <summary>Above this draw from -1..1 the rival comes back ahead of the player, else behind.</summary>
    public float BackAheadAbove { get; init; } = 0.99f;
    public Vector2 BackAheadLong { get; init; } = new(0.008f, 0.01f);
    public Vector2 BackAheadShort { get; init; } = new(0.012f, 0.014f);
    public Vector2 BackBehindLong { get; init; } = new(0.004f, 0.006f);
    public Vector2 BackBehindShort { get; init; } = new(0.008f, 0.01f);
    /// <summary>Wind-up before a rival that drifted over the edge leaves the track (none after a shove).</summary>
    public float RivalEdgeWindUp { get; init; } = 0.3f;
    /// <summary>A rival's swerves go at most this far either way (share of its full swing).</summary>
    public float RivalSwerve { get; init; } = 0.75f;
    /// <summary>After a contact a rival ignores others this long, and its body is kinematic this long.</summary>
    public float RivalContactImmunity { get; init; } = 0.4f;
    public float RivalBodyRelease { get; init; } = 0.1f;
    /// <summary>Finish leap targets: up to this far sideways of the zone, and either level with it or this far before it.</summary>
    public float FinishSpread { get; init; } = 12f;
    public float FinishStep { get; init; } = 8f;
    /// <summary>Forward speed of the finish leap, a whole number drawn from this range (both ends included).</summary>
    public Vector2 FinishLeapFar { get; init; } = new(38f, 41f);
    public SpeedEffect RivalSlow { get; init; } = new(4f, 0.15f, 1f, 0.5f);
    public SpeedEffect RivalBoost { get; init; } = new(1f, 1.3f, 1f, 0.75f);
    public JumpProfile RivalJump { get; init; } = new(5, 1f, 2f, 30f, 0.3f, 1f, 35f);
    public JumpProfile FinishLeap { get; init; } = new(5, 1f, 2f, 30f, 0.3f, 1.2f, 35f);
    /// <summary>Landing ray length once a rival's take-off is over.</summary>
    public float RivalProbe { get; init; } = 2f;
    /// <summary>How fast a rival's offset follows its swerve (per second), and after a shove.</summary>
    public float RivalSteerRate { get; init; } = 5f;
    public float RivalShovedRate { get; init; } = 28f;
    /// <summary>Offset per unit of swerve, the height it rises per unit, and its lean in degrees.</summary>
    public float RivalSwing { get; init; } = 4.8f;
    public float RivalSteerLift { get; init; } = 0.5f;
    public float RivalLean { get; init; } = 20f;
    /// <summary>Seconds between swerves, a whole number drawn from this range (both ends included).</summary>
    public Vector2 RivalSwerveEvery { get; init; } = new(3f, 4f);
    /// <summary>Offset beyond which a rival takes the slide pose.</summary>
    public float RivalSlideAt { get; init; } = 1f;
    /// <summary>How fast a rival in the air turns toward its swerve, and one on the finish leap toward its spot.</summary>
    public float RivalAirTurnRate { get; init; } = 80f;
    public float FinishTurnRate { get; init; } = 80f;
    /// <summary>Flip speed of a rival put back on the track while still mid-flip.</summary>
    public float RivalBackFlipSpeed { get; init; } = 2.5f;
}
