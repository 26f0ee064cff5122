/*
 * Holds the defaults of the race rules together with the declarations that let a file override
 * them. Read makes a new table, overwrites the properties the file names and returns it; Current
 * and Of then hand out the table kept by the shipped content. A property's type matters as much as
 * its attribute, because it selects the reader and the schema form. Bounds are checked one key at
 * a time, so relations between keys, such as a landing offset lying inside an edge, rest on the
 * values chosen. Some values are copied when an object is built: PlayerTemplate takes the rider's
 * speed and hop, CameraRig the chase settings.
 */
using Frostline.Engine;
using System.Numerics;

namespace Frostline.Game.Content;

/// <summary>
/// Every number of the race rules in one table, read from <c>assets/tuning.json</c>; a key left out
/// of the file keeps the value given here. Each property declares its key once: the initial value
/// is the default and its <see cref="TuningAttribute"/> the place in the file, range, unit and
/// meaning, from which the reader and <c>tuning.schema.json</c> are both made.
/// </summary>
[TuningGroup("race", "The race: its field, where it starts, the gold it pays, and gravity.")]
[TuningGroup("catchUp", "A player leading the best rival by more than lead pulls every rival up just behind it, with a boost.")]
[TuningGroup("revive", "Where a revived rider comes back, and the pace object with it.")]
[TuningGroup("pads", "Speed pads: their boost, where they hover, and when they wake and go.")]
[TuningGroup("obstacles", "Obstacles: their lanes, and how long a knocked one stays.")]
[TuningGroup("contacts", "What riders running into each other get.")]
[TuningGroup("ground", "Every rider's ground probes until its first jump.")]
[TuningGroup("camera", "Where the race puts the camera, how it chases the rider and frames the view, and how it ends a race.")]
[TuningGroup("rider", "The player's rider: speed, edges, landings, flips, speed effects, its jump, flight, steering and shoves.")]
[TuningGroup("rivals", "The rivals: speed, edges, landings, the return to the road, swerves, contacts, speed effects, jumps and the finish leap.")]
public sealed partial record RaceTuning
{
    /// <summary>The table in play: the current world's tuning file over the defaults.</summary>
    public static RaceTuning Current => ShippedContent.Current.Tuning;

    /// <summary>The table <paramref name="world"/> races by.</summary>
    public static RaceTuning Of(World world) => ShippedContent.Of(world).Tuning;

    /// <summary>
    /// Also sets how far the starting field and the catch-up gaps stretch, since both grow with
    /// each rival.
    /// </summary>
    [Tuning("race.rivals", 0, 12, "riders", "How many rivals race against the player.")]
    public int Rivals { get; init; } = 5;
    [Tuning("race.start", 0, 0.5, "share of the track", "Where the player's rider starts, from the start gate.")]
    public double Start { get; init; } = 0.0;
    /// <summary>
    /// With the default 5 rivals, the last starts 4 × 0.015 = 0.06 of the track ahead of the first,
    /// which is 300 m on a 5000 m track. Raising the number of rivals lengthens the field by the
    /// same step.
    /// </summary>
    [Tuning("race.rivalSpacing", 0, 0.1, "share of the track", "Each rival starts this much further ahead than the one before it.")]
    public double RivalSpacing { get; init; } = 0.015;
    [Tuning("race.winScreenDelay", 0, 10, "s", "From landing in the finish zone to the win screen.")]
    public float WinScreenDelay { get; init; } = 2f;
    [Tuning("race.knockGold", 0, 10000, "gold", "Paid for each rival the player knocks.")]
    public int KnockGold { get; init; } = 10;
    /// <summary>
    /// The minimum is 1 because the draw starts at 1 and needs at least one possible result. By
    /// default a landing pays 1 to 39, and a perfect one, with its bonus of 20, pays 21 to 59.
    /// </summary>
    [Tuning("race.landingGoldMax", 1, 10000, "gold", "A landing pays a whole number drawn from 1 to this.")]
    public int LandingGoldMax { get; init; } = 39;
    [Tuning("race.perfectLandingBonus", 0, 10000, "gold", "Added to the draw for a perfect landing.")]
    public int PerfectLandingBonus { get; init; } = 20;
    /// <summary>
    /// The upper bound of 0 keeps a file from making riders fall upward. With gravity alone acting,
    /// a 7 m/s hop would peak after 7 / 9.81 = 0.71 s, about 2.5 m up; a weaker pull lengthens
    /// flights and so touches the air timings below.
    /// </summary>
    [Tuning("race.gravity", -100, 0, "m/s²", "Pull on every rider in the air (negative: down).")]
    public float Gravity { get; init; } = -9.81f;

    /// <summary>
    /// On a 5000 m track this is 100 m. At the normal speeds of 64 and 58.5 m/s the player gains
    /// 5.5 m each second, so from level it takes about 18 s to build such a lead.
    /// </summary>
    [Tuning("catchUp.lead", 0, 1, "share of the track", "A lead over the best rival beyond this sets off the catch-up.")]
    public float CatchUpLead { get; init; } = 0.02f;
    /// <summary>
    /// Decides between the long and short variants of several keys. Those are shares of the track,
    /// so the short variants are larger to keep the distance in metres from shrinking too much.
    /// </summary>
    [Tuning("catchUp.longTrack", 0, 100000, "m", "Tracks longer than this use the long gaps (here and on a rival's return to the road).")]
    public double LongTrack { get; init; } = 5000.0;
    /// <summary>
    /// The gap grows with k: on a 6000 m track, rival 1 is put 12 m behind the player and rival 3
    /// is put 36 m behind.
    /// </summary>
    [Tuning("catchUp.gapLong", 0, 0.1, "share of the track", "On a long track, rival k is put back k times this behind the player.")]
    public double CatchUpGapLong { get; init; } = 0.002;
    /// <summary>
    /// On a 2000 m track one step is 10 m, the same distance the long gap gives on 5000 m.
    /// </summary>
    [Tuning("catchUp.gapShort", 0, 0.1, "share of the track", "On a shorter track, rival k is put back k times this behind the player.")]
    public double CatchUpGapShort { get; init; } = 0.005;
    [Tuning("catchUp.boost", 0, 30, "s", "The boost each rival pulled up gets.")]
    public float CatchUpBoost { get; init; } = 2.5f;

    /// <summary>
    /// Works together with revive.furthest: a fall at 0.93 comes back at 0.94, while a fall at
    /// 0.945 would give 0.955 and is held at 0.95.
    /// </summary>
    [Tuning("revive.ahead", 0, 0.5, "share of the track", "A revived rider comes back this far ahead of where it fell.")]
    public float ReviveAhead { get; init; } = 0.01f;
    [Tuning("revive.furthest", 0, 1, "share of the track", "A revived rider comes back no further down the track than this.")]
    public float ReviveFurthest { get; init; } = 0.95f;
    [Tuning("revive.lift", 0, 50, "m", "How high above the track a revived rider comes back.")]
    public float ReviveLift { get; init; } = 3f;
    /// <summary>
    /// Measured from the revived position, not from the fall: a rider back at 0.95 has the pace
    /// object at 0.949.
    /// </summary>
    [Tuning("revive.paceBehind", 0, 0.1, "share of the track", "The pace object comes back this far behind the revived rider.")]
    public double RevivePaceBehind { get; init; } = 0.001;

    [Tuning("pads.boost", 0, 30, "s", "The boost a pad gives a rider that touches it.")]
    public float PadBoost { get; init; } = 3f;
    /// <summary>
    /// The draw covers both sides, so the default spreads pads over a strip 3 m wide.
    /// </summary>
    [Tuning("pads.spread", 0, 5, "m", "A pad hovers up to this far to either side of the middle, drawn at random.")]
    public float PadSpread { get; init; } = 1.5f;
    /// <summary>
    /// A share, so the distance grows with the track: 50 m on a 5000 m track, 100 m on 10000 m.
    /// </summary>
    [Tuning("pads.wake", 0, 1, "share of the track", "A pad starts running once the player is within this much of the track behind it.")]
    public double PadWake { get; init; } = 0.01;
    [Tuning("pads.gone", 0, 1, "share of the track", "A pad running past this point of the track is removed.")]
    public float PadGone { get; init; } = 0.9f;
    [Tuning("pads.height", -5, 5, "m", "How high above the track a pad hovers.")]
    public float PadHeight { get; init; } = 0.5f;

    /// <summary>
    /// Lanes -1, 0 and 1 stand at -2.5, 0 and 2.5 m. Keep this below the edge offsets, 3.9 m for
    /// the rider and 3.59 m for rivals, or the outer lanes lie where riders leave the track.
    /// </summary>
    [Tuning("obstacles.lane", 0, 10, "m", "The width of a lane: an obstacle in lane -1 or 1 stands this far from the middle.")]
    public float ObstacleLane { get; init; } = 2.5f;
    [Tuning("obstacles.gone", 0, 10, "s", "How long a knocked obstacle stays before it is removed.")]
    public float ObstacleGone { get; init; } = 0.5f;

    [Tuning("contacts.bumpBoost", 0, 30, "s", "The boost a rider gets when another runs into its back.")]
    public float BumpBoost { get; init; } = 1.5f;

    /// <summary>
    /// This and jumpProbe hold only until the first jump; after that rider.probe, rider.jumpProbe
    /// and rivals.probe take over. A change meant for the whole race has to be made in both places.
    /// </summary>
    [Tuning("ground.probe", 0, 50, "m", "Length of the landing ray every rider casts down until its first jump.")]
    public float GroundProbe { get; init; } = 2f;
    [Tuning("ground.jumpProbe", 0, 50, "m", "Length of the longer ray that lets a flip finish, until the first jump.")]
    public float GroundJumpProbe { get; init; } = 4f;

    /// <summary>
    /// The start, revive and shop views share this distance and differ only in height, so changing
    /// it moves all three.
    /// </summary>
    [Tuning("camera.behind", 0, 100, "m", "Where the race puts the camera at the start, a revive and the shop: this far behind the rider.")]
    public float CameraBehind { get; init; } = 10f;
    [Tuning("camera.startHeight", -50, 50, "m", "The camera's height above the rider at the start, held for startTime.")]
    public float CameraStartHeight { get; init; } = 3f;
    [Tuning("camera.reviveHeight", -50, 50, "m", "The camera's height above the rider after a revive.")]
    public float CameraReviveHeight { get; init; } = 8f;
    [Tuning("camera.shopHeight", -50, 50, "m", "The camera's height above the rider in the shop.")]
    public float CameraShopHeight { get; init; } = 5f;
    /// <summary>
    /// X is the distance behind and Y the height above. The Pair shape skips the low-to-high check,
    /// so [9.5, 7.5] is accepted although the first number is larger. CameraRig copies the value
    /// into the camera's offset when it builds the rig.
    /// </summary>
    [Tuning("camera.follow", 0, 100, "m", "The chase during the race: [distance behind, height above] the rider.", Shape = TuningShape.Pair)]
    public Vector2 CameraFollow { get; init; } = new(9.5f, 7.5f);
    /// <summary>
    /// One half of the view height reaches from the centre to the edge, so 0.38 halves is 19
    /// percent of the full height.
    /// </summary>
    [Tuning("camera.lensShift", -1, 1, "halves of the view height", "The aim point is drawn this far down the view, so the rider sits low and the track ahead fills the rest.")]
    public float CameraLensShift { get; init; } = -0.38f;
    [Tuning("camera.raceFieldOfView", 20, 120, "degrees", "Vertical field of view during the race.")]
    public float CameraRaceFieldOfView { get; init; } = 70f;
    /// <summary>
    /// Counted in physics steps, so the lag in seconds depends on the step length. With a step of
    /// 0.02 s, for instance, 6 steps are 0.12 s, and at 64 m/s the camera trails its goal by about
    /// 7.7 m. The minimum of 0.1 keeps the time above zero.
    /// </summary>
    [Tuning("camera.smoothing", 0.1, 100, "physics steps", "The chase's smoothing time: at race speed it lags about speed × this time behind its goal.")]
    public float CameraSmoothing { get; init; } = 6f;
    [Tuning("camera.startTime", 0, 30, "s", "From the start, how long the chase keeps the start height and the wide lens.")]
    public float CameraStartTime { get; init; } = 3f;
    /// <summary>
    /// The three aim heights step down from 2 m while waiting to 0.5 m in the race and -2.5 m after
    /// a loss; a negative value aims below the rider.
    /// </summary>
    [Tuning("camera.idleAim", -50, 50, "m", "Height of the aim point above the rider while waiting at the start.")]
    public float CameraIdleAim { get; init; } = 2f;
    [Tuning("camera.raceAim", -50, 50, "m", "Height of the aim point above the rider during the race.")]
    public float CameraRaceAim { get; init; } = 0.5f;
    [Tuning("camera.loseAim", -50, 50, "m", "Height of the aim point above the rider after a loss.")]
    public float CameraLoseAim { get; init; } = -2.5f;
    [Tuning("camera.loseHeight", -50, 50, "m", "After a loss the camera looks back at the rider from this height in front of it.")]
    public float CameraLoseHeight { get; init; } = 3f;
    [Tuning("camera.winPull", 0, 30, "s", "After a win, how long the camera pulls back to winBack before it orbits.")]
    public float CameraWinPull { get; init; } = 1f;
    /// <summary>
    /// Unlike camera.follow, the bounds allow negative numbers, which put the camera ahead of the
    /// rider or below it.
    /// </summary>
    [Tuning("camera.winBack", -100, 100, "m", "After a win the camera pulls back to [behind, up] of the rider.", Shape = TuningShape.Pair)]
    public Vector2 CameraWinBack { get; init; } = new(15f, 8f);
    /// <summary>
    /// At 10 degrees per second a full circle takes 36 s. The sign sets the direction, and 0 leaves
    /// the camera standing.
    /// </summary>
    [Tuning("camera.winOrbit", -360, 360, "degrees/s", "After the pull back the camera orbits the rider at this rate.")]
    public float CameraWinOrbit { get; init; } = 10f;
    /// <summary>
    /// A rate, not a duration: 2.5 per second means a time scale of 0.4 s, and a larger number
    /// eases faster. By default it carries the lens between 60 degrees outside the race and 70 in
    /// it.
    /// </summary>
    [Tuning("camera.framingRate", 0, 100, "1/s", "How fast the lens eases from one framing to the next.")]
    public float CameraFramingRate { get; init; } = 2.5f;
    [Tuning("camera.idleFieldOfView", 20, 120, "degrees", "Vertical field of view outside the race.")]
    public float CameraIdleFieldOfView { get; init; } = 60f;

    /// <summary>
    /// PlayerTemplate copies this into the player as the rider is built. A 5000 m track takes about
    /// 78 s at this speed, against about 85 s for a rival. The minimum of 1 rules out a rider that
    /// stands still.
    /// </summary>
    [Tuning("rider.speed", 1, 500, "m/s", "The rider's normal speed along the track; the pace object and the camera keep it too.")]
    public float RiderSpeed { get; init; } = 64f;
    /// <summary>
    /// Copied into the player's jumpSpeed by PlayerTemplate, separately from the jump profile
    /// below.
    /// </summary>
    [Tuning("rider.edgeHop", 0, 100, "m/s", "Upward take-off speed of the hop off the side of the track.")]
    public float RiderEdgeHop { get; init; } = 7f;
    /// <summary>
    /// Three values must stay in order: landingOffset 3.55, this 3.6, edgeOffset 3.9. A landing at
    /// 3.8 m is then put back at 3.55, inside both limits.
    /// </summary>
    [Tuning("rider.landingEdge", 0, 20, "m", "A landing further to the side than this is put back at landingOffset.")]
    public float RiderLandingEdge { get; init; } = 3.6f;
    /// <summary>
    /// Shared with the rivals, whose limits are tighter: it must also stay below rivals.landingEdge
    /// at 3.57 and rivals.edgeOffset at 3.59. At 3.6, a rival put back after landing would already
    /// be past its edge.
    /// </summary>
    [Tuning("rider.landingOffset", 0, 20, "m", "Where a landing beyond the landing edge is put back (the rider's and the rivals').")]
    public float LandingOffset { get; init; } = 3.55f;
    [Tuning("rider.landingBoost", 0, 30, "s", "The boost a landing gives.")]
    public float RiderLandingBoost { get; init; } = 1f;
    [Tuning("rider.inputBlock", 0, 10, "s", "After a take-off, how long the drag cannot steer.")]
    public float RiderInputBlock { get; init; } = 0.2f;
    [Tuning("rider.flipChange", 0, 30, "s", "Time in the air off a ramp or the edge before the flip changes.")]
    public float RiderFlipChange { get; init; } = 2.5f;
    [Tuning("rider.finalFlipChange", 0, 30, "s", "Time in the final flight before the flip changes.")]
    public float RiderFinalFlipChange { get; init; } = 1f;
    /// <summary>
    /// No range or unit stands here because each key inside the object declares its own. A file may
    /// give only some of them; Keys takes the rest from this default, then passes all of them to
    /// the constructor by position.
    /// </summary>
    [Tuning("rider.slow", "How an obstacle slows the rider.")]
    public SpeedEffect RiderSlow { get; init; } = new(4f, 0.1f, 0.1f, 1.2f);
    [Tuning("rider.boost", "How a boost speeds the rider up.")]
    public SpeedEffect RiderBoost { get; init; } = new(1f, 1.2f, 1f, 0.75f);
    /// <summary>
    /// The first argument is an int and the others are floats. Reordering the profile's keys means
    /// reordering its constructor and the three defaults written by position in this table.
    /// </summary>
    [Tuning("rider.jump", "How the rider takes off and flies.")]
    public JumpProfile RiderJump { get; init; } = new(6, 0.8f, 3.5f, 30f, 0.5f, 1.2f, 40f);
    /// <summary>
    /// The offset has to be reachable by steering. At the plain swing of 8.2 it takes an input of
    /// about 0.48, at the wide swing of 10.5 about 0.37.
    /// </summary>
    [Tuning("rider.edgeOffset", 0, 20, "m", "An offset from the middle beyond this throws the rider off the side of the track, after edgeWindUp.")]
    public float RiderEdgeOffset { get; init; } = 3.9f;
    /// <summary>
    /// At 64 m/s the rider covers only 0.64 m in this time, so the hop follows almost at once; the
    /// rivals' 0.3 s is about 17.5 m at their speed.
    /// </summary>
    [Tuning("rider.edgeWindUp", 0, 5, "s", "Wind-up before the rider hops off the side.")]
    public float RiderEdgeWindUp { get; init; } = 0.01f;
    /// <summary>
    /// With gravity alone acting, 20 m/s would carry the rider about 20 m up in 2 s, well past the
    /// 1 s after which the final flip changes.
    /// </summary>
    [Tuning("rider.finishLaunch", 0, 100, "m/s", "Upward take-off speed at the end of the track, into the final flight.")]
    public float RiderFinishLaunch { get; init; } = 20f;
    [Tuning("rider.freeFlightSpeed", 0, 500, "m/s", "Forward speed in the air off a ramp or the edge (the final flight uses the jump's flight speed).")]
    public float RiderFreeFlightSpeed { get; init; } = 45f;
    /// <summary>
    /// The landing ray keeps its 2 m after a take-off by default, while the flip ray grows from
    /// ground.jumpProbe's 4 m to 5 m.
    /// </summary>
    [Tuning("rider.probe", 0, 50, "m", "Length of the landing ray once a take-off is over.")]
    public float RiderProbe { get; init; } = 2f;
    [Tuning("rider.jumpProbe", 0, 50, "m", "Length of the flip ray once a take-off is over.")]
    public float RiderJumpProbe { get; init; } = 5f;
    /// <summary>
    /// A drag of 100 pixels turns the rider 15 degrees and 600 pixels turn it 90. The unit is
    /// pixels, so the same finger movement turns further on a denser screen.
    /// </summary>
    [Tuning("rider.airTurn", 0, 10, "degrees per pixel", "Turn in the air per pixel dragged sideways.")]
    public float RiderAirTurn { get; init; } = 0.15f;
    [Tuning("rider.airTurnRate", 0, 1000, "1/s", "How fast the rider eases into the turn in the air.")]
    public float RiderAirTurnRate { get; init; } = 80f;
    /// <summary>
    /// Measured per frame, so it depends on the frame rate: at 60 frames per second it is a
    /// sideways speed of 0.3 m/s, at 30 only 0.15 m/s.
    /// </summary>
    [Tuning("rider.steadyBelow", 0, 1, "m", "The offset moving less than this in a frame counts as riding straight: a side contact then scores no knock.")]
    public float RiderSteadyBelow { get; init; } = 0.005f;
    /// <summary>
    /// At a sensitivity of 1, a drag over a quarter of the screen gives 0.375, and about 47 percent
    /// of the width reaches the hard steering threshold of 0.7.
    /// </summary>
    [Tuning("rider.steerGain", 0, 20, "input per screen width", "Steering input given by a drag across the whole screen (times the player's sensitivity).")]
    public float RiderSteerGain { get; init; } = 1.5f;
    /// <summary>
    /// The lowest of the three offset rates, so letting go drifts back more gently than steering
    /// moves out: 4 against 14 and 18 per second.
    /// </summary>
    [Tuning("rider.settleRate", 0, 1000, "1/s", "How fast the offset returns to the middle with no input.")]
    public float RiderSettleRate { get; init; } = 4f;
    [Tuning("rider.steerRate", 0, 1000, "1/s", "How fast the offset follows a gentle input.")]
    public float RiderSteerRate { get; init; } = 14f;
    [Tuning("rider.hardSteerRate", 0, 1000, "1/s", "How fast the offset follows an input above hardSteerAbove.")]
    public float RiderHardSteerRate { get; init; } = 18f;
    [Tuning("rider.hardSteerAbove", 0, 10, "input", "An input at least this strong steers at the hard rate.")]
    public float RiderHardSteerAbove { get; init; } = 0.7f;
    [Tuning("rider.swing", 0, 50, "m per unit of input", "Offset the rider steers to per unit of input.")]
    public float RiderSwing { get; init; } = 8.2f;
    /// <summary>
    /// Takes over beyond wideAbove and pushes the goal outward. An input of 0.4 aims at 3.28 m with
    /// the plain swing; once past 3.25 m it aims at 4.2 m, which lies beyond the 3.9 m edge.
    /// Without the larger swing that input would stop short of it.
    /// </summary>
    [Tuning("rider.wideSwing", 0, 50, "m per unit of input", "Offset per unit of input once past wideAbove, so the edge is reachable.")]
    public float RiderWideSwing { get; init; } = 10.5f;
    [Tuning("rider.wideAbove", 0, 20, "m", "Beyond this offset the wide swing applies.")]
    public float RiderWideAbove { get; init; } = 3.25f;
    [Tuning("rider.steerLift", 0, 10, "m per unit of input", "How high the rider rises while steering.")]
    public float RiderSteerLift { get; init; } = 0.4f;
    [Tuning("rider.lean", 0, 90, "degrees per unit of input", "How far the rider leans into a turn.")]
    public float RiderLean { get; init; } = 20f;
    /// <summary>
    /// An input of about 0.22 at the plain swing leads to this offset, so even mild steering
    /// reaches the slide pose if held.
    /// </summary>
    [Tuning("rider.slideAt", 0, 20, "m", "Beyond this offset the rider takes the slide pose.")]
    public float RiderSlideAt { get; init; } = 1.8f;
    /// <summary>
    /// Lies above hardSteerAbove, so as an input it counts as hard steering. Its goal of 0.77 × 8.2
    /// = 6.3 m is past the edge, so a shove that holds long enough can carry the rider off the
    /// track.
    /// </summary>
    [Tuning("rider.push", 0, 10, "input", "A rival's shove forces this input, away from the side it came from.")]
    public float RiderPush { get; init; } = 0.77f;
    [Tuning("rider.pushBlock", 0, 10, "s", "How long a shove's input holds before the drag steers again.")]
    public float RiderPushBlock { get; init; } = 1.5f;

    /// <summary>
    /// Slower than the rider by 5.5 m/s, which makes a rival fall back in steady riding; catch-up,
    /// boosts and the return to the road work against that.
    /// </summary>
    [Tuning("rivals.speed", 1, 500, "m/s", "A rival's normal speed along the track.")]
    public float RivalSpeed { get; init; } = 58.5f;
    [Tuning("rivals.edgeHop", 0, 100, "m/s", "Upward take-off speed of a rival's hop off the side of the track.")]
    public float RivalEdgeHop { get; init; } = 7f;
    /// <summary>
    /// Must stay above rivals.landingEdge and the shared landingOffset, with only 0.02 and 0.04 m
    /// between them by default.
    /// </summary>
    [Tuning("rivals.edgeOffset", 0, 20, "m", "An offset from the middle beyond this throws a rival off the side of the track.")]
    public float RivalEdgeOffset { get; init; } = 3.59f;
    [Tuning("rivals.landingEdge", 0, 20, "m", "A rival landing further to the side than this is put back at the rider's landingOffset.")]
    public float RivalLandingEdge { get; init; } = 3.57f;
    [Tuning("rivals.finishLeap", 0, 100, "m/s", "Upward take-off speed of a rival's leap at the end of the track.")]
    public float RivalFinishLeap { get; init; } = 14f;
    [Tuning("rivals.backToRoad", 0, 60, "s", "A rival still in the air this long after take-off is put back on the track.")]
    public float BackToRoad { get; init; } = 7f;
    /// <summary>
    /// If the draw is even over -1 to 1, the chance of coming back ahead is (1 - 0.99) / 2, or 0.5
    /// percent. A value of 0 would make it one in two, and 1 would leave only the return behind.
    /// </summary>
    [Tuning("rivals.backAheadAbove", -1, 1, "draw from -1 to 1", "Above this draw a rival put back comes back ahead of the player, else behind.")]
    public float BackAheadAbove { get; init; } = 0.99f;
    /// <summary>
    /// The Range shape makes the reader refuse a low end above the high end. On a 6000 m track this
    /// gives 48 to 60 m; the short variant gives 36 to 42 m on 3000 m.
    /// </summary>
    [Tuning("rivals.backAheadLong", 0, 0.5, "share of the track", "How far ahead of the player a rival comes back on a long track, drawn from [low, high].", Shape = TuningShape.Range)]
    public Vector2 BackAheadLong { get; init; } = new(0.008f, 0.01f);
    [Tuning("rivals.backAheadShort", 0, 0.5, "share of the track", "How far ahead of the player a rival comes back on a shorter track, drawn from [low, high].", Shape = TuningShape.Range)]
    public Vector2 BackAheadShort { get; init; } = new(0.012f, 0.014f);
    [Tuning("rivals.backBehindLong", 0, 0.5, "share of the track", "How far behind the player a rival comes back on a long track, drawn from [low, high].", Shape = TuningShape.Range)]
    public Vector2 BackBehindLong { get; init; } = new(0.004f, 0.006f);
    [Tuning("rivals.backBehindShort", 0, 0.5, "share of the track", "How far behind the player a rival comes back on a shorter track, drawn from [low, high].", Shape = TuningShape.Range)]
    public Vector2 BackBehindShort { get; init; } = new(0.008f, 0.01f);
    [Tuning("rivals.edgeWindUp", 0, 5, "s", "Wind-up before a rival that drifted over the edge leaves the track (none after a shove).")]
    public float RivalEdgeWindUp { get; init; } = 0.3f;
    /// <summary>
    /// Multiplied by rivals.swing this gives 0.75 × 4.8 = 3.6 m, just past the 3.59 m edge, so a
    /// full swerve or a shove can take a rival off the track. A small cut in either number, such as
    /// a swing of 4.7, keeps the goal at 3.53 m and inside it.
    /// </summary>
    [Tuning("rivals.swerve", 0, 1, "share of the swing", "A rival's swerves go at most this far either way; also the swerve a shove forces.")]
    public float RivalSwerve { get; init; } = 0.75f;
    /// <summary>
    /// Longer than bodyRelease, so by default the body is released while the rival still ignores
    /// new contacts.
    /// </summary>
    [Tuning("rivals.contactImmunity", 0, 10, "s", "After a contact a rival ignores others this long.")]
    public float RivalContactImmunity { get; init; } = 0.4f;
    [Tuning("rivals.bodyRelease", 0, 10, "s", "After a contact a rival's body stays kinematic this long.")]
    public float RivalBodyRelease { get; init; } = 0.1f;
    [Tuning("rivals.finishSpread", 0, 50, "m", "A finish leap aims up to this far to either side of the finish zone, drawn at random.")]
    public float FinishSpread { get; init; } = 12f;
    [Tuning("rivals.finishStep", 0, 50, "m", "A finish leap aims level with the zone or this far before it, drawn at random.")]
    public float FinishStep { get; init; } = 8f;
    /// <summary>
    /// The numbers are stored as floats, but Whole makes the reader refuse 38.5 and the schema ask
    /// for integers. Both ends count, so the default has four outcomes: 38, 39, 40 and 41.
    /// </summary>
    [Tuning("rivals.finishLeapFar", 1, 200, "m/s", "Forward speed of the finish leap, a whole number drawn from [low, high], both ends included.", Shape = TuningShape.Range, Whole = true)]
    public Vector2 FinishLeapFar { get; init; } = new(38f, 41f);
    [Tuning("rivals.slow", "How an obstacle slows a rival.")]
    public SpeedEffect RivalSlow { get; init; } = new(4f, 0.15f, 1f, 0.5f);
    [Tuning("rivals.boost", "How a boost speeds a rival up.")]
    public SpeedEffect RivalBoost { get; init; } = new(1f, 1.3f, 1f, 0.75f);
    [Tuning("rivals.jump", "How a rival takes off and flies on the track.")]
    public JumpProfile RivalJump { get; init; } = new(5, 1f, 2f, 30f, 0.3f, 1f, 35f);
    /// <summary>
    /// Matches rivals.jump except for the sixth number, 1.2 instead of 1. The two are separate
    /// objects, so a change to one does not reach the other.
    /// </summary>
    [Tuning("rivals.finishLeapJump", "How a finished rival leaps into the finish area.")]
    public JumpProfile FinishLeap { get; init; } = new(5, 1f, 2f, 30f, 0.3f, 1.2f, 35f);
    [Tuning("rivals.probe", 0, 50, "m", "Length of a rival's landing ray once its take-off is over.")]
    public float RivalProbe { get; init; } = 2f;
    [Tuning("rivals.steerRate", 0, 1000, "1/s", "How fast a rival's offset follows its swerve.")]
    public float RivalSteerRate { get; init; } = 5f;
    /// <summary>
    /// More than five times the normal steerRate, so a shoved rival heads for the edge far sooner
    /// than one that swerves by itself.
    /// </summary>
    [Tuning("rivals.shovedRate", 0, 1000, "1/s", "How fast a rival's offset follows the swerve a shove forces.")]
    public float RivalShovedRate { get; init; } = 28f;
    [Tuning("rivals.swing", 0, 50, "m per unit of swerve", "Offset a rival steers to per unit of swerve.")]
    public float RivalSwing { get; init; } = 4.8f;
    [Tuning("rivals.steerLift", 0, 10, "m per unit of swerve", "How high a rival rises while swerving.")]
    public float RivalSteerLift { get; init; } = 0.5f;
    /// <summary>
    /// The largest default swerve of 0.75 leans a rival 15 degrees and, through steerLift, raises
    /// it 0.375 m.
    /// </summary>
    [Tuning("rivals.lean", 0, 90, "degrees per unit of swerve", "How far a rival leans into a swerve.")]
    public float RivalLean { get; init; } = 20f;
    /// <summary>
    /// Whole numbers with both ends included, so the default waits either 3 or 4 s and nothing in
    /// between.
    /// </summary>
    [Tuning("rivals.swerveEvery", 0, 60, "s", "Time between a rival's swerves, a whole number drawn from [low, high], both ends included.", Shape = TuningShape.Range, Whole = true)]
    public Vector2 RivalSwerveEvery { get; init; } = new(3f, 4f);
    /// <summary>
    /// Reached at a swerve of about 0.21, since 0.21 × 4.8 is 1 m.
    /// </summary>
    [Tuning("rivals.slideAt", 0, 20, "m", "Beyond this offset a rival takes the slide pose.")]
    public float RivalSlideAt { get; init; } = 1f;
    [Tuning("rivals.airTurnRate", 0, 1000, "1/s", "How fast a rival in the air turns toward its swerve.")]
    public float RivalAirTurnRate { get; init; } = 80f;
    [Tuning("rivals.finishTurnRate", 0, 1000, "1/s", "How fast a rival on the finish leap turns toward its spot.")]
    public float FinishTurnRate { get; init; } = 80f;
    [Tuning("rivals.backFlipSpeed", 0, 100, "× animation speed", "Flip speed of a rival put back on the track while still mid-flip.")]
    public float RivalBackFlipSpeed { get; init; } = 2.5f;
}
