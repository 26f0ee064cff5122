/*
 * Builds the race tuning table by laying a JSON file's values over the defaults declared in the
 * other half of this record. Control runs from a path to a parsed node tree, then to one lookup
 * per top-level group, then to one large object initializer in which a small typed helper fills
 * each property. The helpers share one convention: a missing group is null, and a null group or a
 * missing key gives back the default passed in, so a file may hold as little as one changed
 * number. Values that are present go to the node's reader together with the bounds written beside
 * the property. Nothing is cached here, and each call returns a new table.
 */
using System.Numerics;

namespace Frostline.Game.Content;

public sealed partial record RaceTuning
{
    /// <summary>
    /// The bare name without a folder. Read takes a complete path from its caller and does not add
    /// this name to it.
    /// </summary>
    public const string FileName = "tuning.json";

    /// <summary>
    /// Loading and mapping are kept apart: this overload turns the path into a node tree, and the
    /// other one maps a tree without touching the disk, so a tree obtained in another way goes
    /// through the same checks.
    /// </summary>
    public static RaceTuning Read(string path) =>
        Read(ContentFile.Read(path, ShippedContent.Shown(path), ShippedContent.SchemaBeside(path)));

    /// <summary>The file's values over the defaults; every value given is checked against its range.</summary>
    public static RaceTuning Read(ContentNode root)
    {
        // A plain instance carries the values of the property initializers, and it is needed
        // because an object initializer cannot read the defaults of the object it is filling. It
        // must not be replaced by Current, which is the table from the shipped file and not the
        // built-in defaults.
        var d = new RaceTuning();
        // A key is looked up only inside its group, so the same word can mean different things:
        // "boost" is a plain number under catchUp and pads, but an object with four values under
        // rider and rivals.
        var race = Group(root, "race");
        var catchUp = Group(root, "catchUp");
        var revive = Group(root, "revive");
        var camera = Group(root, "camera");
        var rider = Group(root, "rider");
        // This group tunes how rivals ride. How many there are is the number under the same word
        // inside the race group, so race.rivals and the top-level rivals are separate entries.
        var rivals = Group(root, "rivals");
        var pads = Group(root, "pads");
        var obstacles = Group(root, "obstacles");
        var ground = Group(root, "ground");
        // A property takes part in the file only if it has a line here; one declared without such
        // a line would silently keep its default whatever the file says. The key text is the file
        // format, so renaming a property is harmless while changing a key makes existing files
        // fall back to the default. Under rivals, "finishLeap" is a speed and "finishLeapJump" is
        // the jump profile stored in FinishLeap.
        return new RaceTuning
        {
            Rivals = Int(race, "rivals", d.Rivals, 0, 12),
            Start = Double(race, "start", d.Start, 0, 0.5),
            RivalSpacing = Double(race, "rivalSpacing", d.RivalSpacing, 0, 0.1),
            WinScreenDelay = Float(race, "winScreenDelay", d.WinScreenDelay, 0, 10),
            KnockGold = Int(race, "knockGold", d.KnockGold, 0, 10000),
            LandingGoldMax = Int(race, "landingGoldMax", d.LandingGoldMax, 1, 10000),
            PerfectLandingBonus = Int(race, "perfectLandingBonus", d.PerfectLandingBonus, 0, 10000),
            Gravity = Float(race, "gravity", d.Gravity, -100, 0),

            CatchUpLead = Float(catchUp, "lead", d.CatchUpLead, 0, 1),
            LongTrack = Double(catchUp, "longTrack", d.LongTrack, 0, 100000),
            CatchUpGapLong = Double(catchUp, "gapLong", d.CatchUpGapLong, 0, 0.1),
            CatchUpGapShort = Double(catchUp, "gapShort", d.CatchUpGapShort, 0, 0.1),
            CatchUpBoost = Float(catchUp, "boost", d.CatchUpBoost, 0, 30),

            ReviveAhead = Float(revive, "ahead", d.ReviveAhead, 0, 0.5f),
            ReviveFurthest = Float(revive, "furthest", d.ReviveFurthest, 0, 1),
            ReviveLift = Float(revive, "lift", d.ReviveLift, 0, 50),
            RevivePaceBehind = Double(revive, "paceBehind", d.RevivePaceBehind, 0, 0.1),

            PadBoost = Float(pads, "boost", d.PadBoost, 0, 30),
            PadSpread = Float(pads, "spread", d.PadSpread, 0, 5),
            PadWake = Double(pads, "wake", d.PadWake, 0, 1),
            PadGone = Float(pads, "gone", d.PadGone, 0, 1),
            PadHeight = Float(pads, "height", d.PadHeight, -5, 5),

            ObstacleLane = Float(obstacles, "lane", d.ObstacleLane, 0, 10),
            ObstacleGone = Float(obstacles, "gone", d.ObstacleGone, 0, 10),

            BumpBoost = Float(Group(root, "contacts"), "bumpBoost", d.BumpBoost, 0, 30),

            GroundProbe = Float(ground, "probe", d.GroundProbe, 0, 50),
            GroundJumpProbe = Float(ground, "jumpProbe", d.GroundJumpProbe, 0, 50),

            CameraBehind = Float(camera, "behind", d.CameraBehind, 0, 100),
            CameraStartHeight = Float(camera, "startHeight", d.CameraStartHeight, -50, 50),
            CameraReviveHeight = Float(camera, "reviveHeight", d.CameraReviveHeight, -50, 50),
            CameraShopHeight = Float(camera, "shopHeight", d.CameraShopHeight, -50, 50),
            CameraFollow = Pair(camera, "follow", d.CameraFollow, 0, 100),
            CameraLensShift = Float(camera, "lensShift", d.CameraLensShift, -1, 1),
            CameraRaceFieldOfView = Float(camera, "raceFieldOfView", d.CameraRaceFieldOfView, 20, 120),
            CameraSmoothing = Float(camera, "smoothing", d.CameraSmoothing, 0.1f, 100),
            CameraStartTime = Float(camera, "startTime", d.CameraStartTime, 0, 30),
            CameraIdleAim = Float(camera, "idleAim", d.CameraIdleAim, -50, 50),
            CameraRaceAim = Float(camera, "raceAim", d.CameraRaceAim, -50, 50),
            CameraLoseAim = Float(camera, "loseAim", d.CameraLoseAim, -50, 50),
            CameraLoseHeight = Float(camera, "loseHeight", d.CameraLoseHeight, -50, 50),
            CameraWinPull = Float(camera, "winPull", d.CameraWinPull, 0, 30),
            CameraWinBack = Pair(camera, "winBack", d.CameraWinBack, -100, 100),
            CameraWinOrbit = Float(camera, "winOrbit", d.CameraWinOrbit, -360, 360),
            CameraFramingRate = Float(camera, "framingRate", d.CameraFramingRate, 0, 100),
            CameraIdleFieldOfView = Float(camera, "idleFieldOfView", d.CameraIdleFieldOfView, 20, 120),

            RiderSpeed = Float(rider, "speed", d.RiderSpeed, 1, 500),
            RiderEdgeHop = Float(rider, "edgeHop", d.RiderEdgeHop, 0, 100),
            RiderLandingEdge = Float(rider, "landingEdge", d.RiderLandingEdge, 0, 20),
            LandingOffset = Float(rider, "landingOffset", d.LandingOffset, 0, 20),
            RiderLandingBoost = Float(rider, "landingBoost", d.RiderLandingBoost, 0, 30),
            RiderInputBlock = Float(rider, "inputBlock", d.RiderInputBlock, 0, 10),
            RiderFlipChange = Float(rider, "flipChange", d.RiderFlipChange, 0, 30),
            RiderFinalFlipChange = Float(rider, "finalFlipChange", d.RiderFinalFlipChange, 0, 30),
            RiderSlow = Effect(rider, "slow", d.RiderSlow),
            RiderBoost = Effect(rider, "boost", d.RiderBoost),
            RiderJump = Jump(rider, "jump", d.RiderJump),
            RiderEdgeOffset = Float(rider, "edgeOffset", d.RiderEdgeOffset, 0, 20),
            RiderEdgeWindUp = Float(rider, "edgeWindUp", d.RiderEdgeWindUp, 0, 5),
            RiderFinishLaunch = Float(rider, "finishLaunch", d.RiderFinishLaunch, 0, 100),
            RiderFreeFlightSpeed = Float(rider, "freeFlightSpeed", d.RiderFreeFlightSpeed, 0, 500),
            RiderProbe = Float(rider, "probe", d.RiderProbe, 0, 50),
            RiderJumpProbe = Float(rider, "jumpProbe", d.RiderJumpProbe, 0, 50),
            RiderAirTurn = Float(rider, "airTurn", d.RiderAirTurn, 0, 10),
            RiderAirTurnRate = Float(rider, "airTurnRate", d.RiderAirTurnRate, 0, 1000),
            RiderSteadyBelow = Float(rider, "steadyBelow", d.RiderSteadyBelow, 0, 1),
            RiderSteerGain = Float(rider, "steerGain", d.RiderSteerGain, 0, 20),
            RiderSettleRate = Float(rider, "settleRate", d.RiderSettleRate, 0, 1000),
            RiderSteerRate = Float(rider, "steerRate", d.RiderSteerRate, 0, 1000),
            RiderHardSteerRate = Float(rider, "hardSteerRate", d.RiderHardSteerRate, 0, 1000),
            RiderHardSteerAbove = Float(rider, "hardSteerAbove", d.RiderHardSteerAbove, 0, 10),
            RiderSwing = Float(rider, "swing", d.RiderSwing, 0, 50),
            RiderWideSwing = Float(rider, "wideSwing", d.RiderWideSwing, 0, 50),
            RiderWideAbove = Float(rider, "wideAbove", d.RiderWideAbove, 0, 20),
            RiderSteerLift = Float(rider, "steerLift", d.RiderSteerLift, 0, 10),
            RiderLean = Float(rider, "lean", d.RiderLean, 0, 90),
            RiderSlideAt = Float(rider, "slideAt", d.RiderSlideAt, 0, 20),
            RiderPush = Float(rider, "push", d.RiderPush, 0, 10),
            RiderPushBlock = Float(rider, "pushBlock", d.RiderPushBlock, 0, 10),

            RivalSpeed = Float(rivals, "speed", d.RivalSpeed, 1, 500),
            RivalEdgeHop = Float(rivals, "edgeHop", d.RivalEdgeHop, 0, 100),
            RivalEdgeOffset = Float(rivals, "edgeOffset", d.RivalEdgeOffset, 0, 20),
            RivalLandingEdge = Float(rivals, "landingEdge", d.RivalLandingEdge, 0, 20),
            RivalFinishLeap = Float(rivals, "finishLeap", d.RivalFinishLeap, 0, 100),
            BackToRoad = Float(rivals, "backToRoad", d.BackToRoad, 0, 60),
            BackAheadAbove = Float(rivals, "backAheadAbove", d.BackAheadAbove, -1, 1),
            BackAheadLong = Range(rivals, "backAheadLong", d.BackAheadLong, 0, 0.5f),
            BackAheadShort = Range(rivals, "backAheadShort", d.BackAheadShort, 0, 0.5f),
            BackBehindLong = Range(rivals, "backBehindLong", d.BackBehindLong, 0, 0.5f),
            BackBehindShort = Range(rivals, "backBehindShort", d.BackBehindShort, 0, 0.5f),
            RivalEdgeWindUp = Float(rivals, "edgeWindUp", d.RivalEdgeWindUp, 0, 5),
            RivalSwerve = Float(rivals, "swerve", d.RivalSwerve, 0, 1),
            RivalContactImmunity = Float(rivals, "contactImmunity", d.RivalContactImmunity, 0, 10),
            RivalBodyRelease = Float(rivals, "bodyRelease", d.RivalBodyRelease, 0, 10),
            FinishSpread = Float(rivals, "finishSpread", d.FinishSpread, 0, 50),
            FinishStep = Float(rivals, "finishStep", d.FinishStep, 0, 50),
            FinishLeapFar = Range(rivals, "finishLeapFar", d.FinishLeapFar, 1, 200, whole: true),
            RivalSlow = Effect(rivals, "slow", d.RivalSlow),
            RivalBoost = Effect(rivals, "boost", d.RivalBoost),
            RivalJump = Jump(rivals, "jump", d.RivalJump),
            FinishLeap = Jump(rivals, "finishLeapJump", d.FinishLeap),
            RivalProbe = Float(rivals, "probe", d.RivalProbe, 0, 50),
            RivalSteerRate = Float(rivals, "steerRate", d.RivalSteerRate, 0, 1000),
            RivalShovedRate = Float(rivals, "shovedRate", d.RivalShovedRate, 0, 1000),
            RivalSwing = Float(rivals, "swing", d.RivalSwing, 0, 50),
            RivalSteerLift = Float(rivals, "steerLift", d.RivalSteerLift, 0, 10),
            RivalLean = Float(rivals, "lean", d.RivalLean, 0, 90),
            RivalSwerveEvery = Range(rivals, "swerveEvery", d.RivalSwerveEvery, 0, 60, whole: true),
            RivalSlideAt = Float(rivals, "slideAt", d.RivalSlideAt, 0, 20),
            RivalAirTurnRate = Float(rivals, "airTurnRate", d.RivalAirTurnRate, 0, 1000),
            FinishTurnRate = Float(rivals, "finishTurnRate", d.FinishTurnRate, 0, 1000),
            RivalBackFlipSpeed = Float(rivals, "backFlipSpeed", d.RivalBackFlipSpeed, 0, 100),
        };
    }

    /// <summary>
    /// Null stands for a group the file leaves out. The typed helpers accept it, so callers need no
    /// check of their own.
    /// </summary>
    private static ContentNode? Group(ContentNode root, string name) => root.Has(name) ? root[name] : null;

    /// <summary>
    /// The bounds apply only to a number found in the file; the default is returned as it is. A new
    /// default outside its own bounds would therefore work until someone wrote that same number
    /// into the file.
    /// </summary>
    private static float Float(ContentNode? g, string key, float value, float min, float max) =>
        g is { } n && n.Has(key) ? n[key].Float(min, max) : value;

    /// <summary>
    /// Same rule as Float, in double precision. Some of these are shares of the track and not
    /// metres: a rivalSpacing of 0.015 on a 5000 metre track puts 75 metres between neighbours at
    /// the start.
    /// </summary>
    private static double Double(ContentNode? g, string key, double value, double min, double max) =>
        g is { } n && n.Has(key) ? n[key].Double(min, max) : value;

    /// <summary>
    /// Same rule as Float, for whole counts and gold. The lower bound can carry a rule of the game:
    /// landingGoldMax starts at 1 because a landing pays from 1 up to it.
    /// </summary>
    private static int Int(ContentNode? g, string key, int value, int min, int max) =>
        g is { } n && n.Has(key) ? n[key].Int(min, max) : value;

    /// <summary>Two numbers [a, b]; for a range the first may not exceed the second.</summary>
    private static Vector2 Pair(ContentNode? g, string key, Vector2 value, float min, float max)
    {
        // The default comes back as a whole, so a pair is either entirely from the file or
        // entirely built in. Range relies on getting exactly this value when nothing was read.
        if (g is not { } n || !n.Has(key)) return value;
        // Two entries are required because both are indexed below. They share one set of bounds,
        // and their order is not compared here but in Range, since a plain pair such as the
        // winBack default of 15 and 8 may well fall.
        var items = n[key].Items(2, 2);
        return new Vector2(items[0].Float(min, max), items[1].Float(min, max));
    }

    /// <summary>A range [low, high] drawn from at random.</summary>
    private static Vector2 Range(ContentNode? g, string key, Vector2 value, float min, float max, bool whole = false)
    {
        // Pair does the reading and the bounds check; the steps after it add only what makes two
        // numbers a range.
        var r = Pair(g, key, value, min, max);
        // An unchanged value means the key is absent or repeats the default, and there is nothing
        // more to check. This return must stay ahead of the next line, which unwraps the group: a
        // different value can only have come from the file, so from there on the group and the key
        // are known to exist.
        if (r == value) return r;
        // The node is fetched again so that a failure is raised on the entry itself. For example,
        // backAheadLong given as [0.01, 0.008] passes the bounds of 0 to 0.5 but fails the order
        // check, while two equal numbers pass.
        var at = g!.Value[key];
        if (r.X > r.Y) throw at.Fail("the first number is the low end and may not exceed the second");
        // Comparing with the floor is exact, with no tolerance: swerveEvery as [3, 5] passes, and
        // [3.5, 5] fails because the floor of 3.5 is 3.
        if (whole && (r.X != MathF.Floor(r.X) || r.Y != MathF.Floor(r.Y))) throw at.Fail("must be whole numbers");
        return r;
    }

    private static SpeedEffect Effect(ContentNode? g, string key, SpeedEffect value)
    {
        // Without the key the default record itself is returned, and no new one is built.
        if (g is not { } n || !n.Has(key)) return value;
        var e = n[key];
        // The nested node now plays the part of the group, so each of the four parts falls back by
        // itself. Giving the rider's slow only a share of 0.2 turns the default (4, 0.1, 0.1, 1.2)
        // into (4, 0.2, 0.1, 1.2).
        return new SpeedEffect(Float(e, "change", value.Change, 0, 100), Float(e, "share", value.Share, 0, 5),
            Float(e, "ramp", value.Ramp, 0, 30), Float(e, "recover", value.Recover, 0, 30));
    }

    private static JumpProfile Jump(ContentNode? g, string key, JumpProfile value)
    {
        // As in Effect, a missing key keeps the whole default profile, and a present one may
        // override just some of its parts.
        if (g is not { } n || !n.Has(key)) return value;
        var j = n[key];
        // The arguments are positional and all but the first are floats, so two swapped lines
        // would still compile and exchange their meanings. Keep each key in step with the
        // constructor's order when adding or moving one.
        return new JumpProfile(Int(j, "flipVariants", value.FlipVariants, 1, 6),
            Float(j, "loopFlipSpeed", value.LoopFlipSpeed, 0, 100), Float(j, "windUpFlipSpeed", value.WindUpFlipSpeed, 0, 100),
            Float(j, "launchFlipSpeed", value.LaunchFlipSpeed, 0, 100), Float(j, "probeResetDelay", value.ProbeResetDelay, 0, 10),
            Float(j, "gravityScale", value.GravityScale, 0, 10), Float(j, "flightSpeed", value.FlightSpeed, 0, 500));
    }
}
