using System.Numerics;
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game;

public partial class Player
{
    // Keys and pad steer beside the drag; a new rider starts with nothing held.
    private readonly SteeringInput steeringInput = new();

    protected override void Update()
    {
        if (gamePlayController == null) return;
        var state = gamePlayController.currentState;
        if (state == STATE.PLAY_STATE) PlayStep();
        else if (state == STATE.FLY_STATE) FlyStep();
        if (state != STATE.PLAY_STATE)
        {
            steeringInput.Reset();
            Intent = default;
        }
    }

    /// <summary>This frame's steering from every device; the snow, the air and a revived rider read only this.</summary>
    public SteeringIntent Intent { get; private set; }

    private void PlayStep()
    {
        // Read before the tracer step, whose flight turns by this frame's finger movement.
        Intent = ReadIntent();
        base.Update();
        if (changeSpeed) cameraFollow.SetFollowSpeed(followSpeed);
        RideChecks();
        var tuning = RaceTuning.Of(World);
        float x = Motion.Offset.X;
        if (MathF.Abs(x - preMotionX) < tuning.RiderSteadyBelow)
        {
            isChangeMotion = false;
            preMotionX = x;
        }
        else
        {
            isChangeMotion = true;
        }
        if (!blockInput) movement = new Vector3(Intent.Lateral, Intent.Lift, 0f);
    }

    // A steering key down, or the pad's d-pad or stick off its rest: the hand is on it, whatever the lean eases to.
    private static bool DeviceHeld(InputState input)
    {
        var b = input.Bindings;
        if (input.GetKey(Key.Left) || input.GetKey(Key.Right) || input.GetKey(b[InputAction.SteerLeft]) || input.GetKey(b[InputAction.SteerRight])) return true;
        return input.PadConnected && (input.GetPadButton(PadButton.DpadLeft) || input.GetPadButton(PadButton.DpadRight)
            || PadSteering.Stick(input.GetPadAxis(PadAxis.LeftX)) != 0f);
    }

    private SteeringIntent ReadIntent()
    {
        ReadPointer();
        float keys = steeringInput.Update(World.Input, Time.DeltaTime);
        float gain = RaceTuning.Of(World).RiderSteerGain * Input.Bindings.SteeringSensitivity;
        float lateral = AmountToDrag.X / Screen.Width * gain + keys;
        float lift = AmountToDrag.Y / Screen.Height * gain;

        // In the air the finger's movement turns the rider; a held key or stick is a steady drag.
        bool moving = Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Moved;
        float air = moving ? Input.GetTouch(0).DeltaPosition.X : 0f;
        float held = steeringInput.Direction;
        if (held != 0f) air += held * SteeringIntent.AirDragPerSecond * Time.DeltaTime;
        return new SteeringIntent(lateral, lift, air, moving || held != 0f, Input.GetMouseButton(0) || DeviceHeld(World.Input));
    }

    // The engine mirrors the first touch as the primary button, so one path serves both.
    private void ReadPointer()
    {
        // Drag is measured from the point of the press, not from the last frame, so a finger held
        // still away from that point keeps steering. Releasing sets the target back to zero.
        if (Input.GetMouseButtonDown(0))
        {
            var p = Input.MousePosition;
            oldMousePos = new Vector3(p.X, p.Y, 0f);
        }
        else if (Input.GetMouseButton(0))
        {
            var p = Input.MousePosition;
            AmountToDrag = new Vector3(p.X - oldMousePos.X, p.Y - oldMousePos.Y, 0f);
        }
        else if (Input.GetMouseButtonUp(0))
        {
            AmountToDrag = Vector3.Zero;
        }
    }

    protected override float Steering
    {
        get => movement.X;
        set => movement.X = value;
    }

    protected override void SteerOnSnow()
    {
        float m = movement.X;
        float am = MathF.Abs(m);
        var tuning = RaceTuning.Of(World);
        smoothFator = m == 0f ? tuning.RiderSettleRate : am < tuning.RiderHardSteerAbove ? tuning.RiderSteerRate : tuning.RiderHardSteerRate;
        float k = Math.Clamp(smoothFator * Time.DeltaTime, 0f, 1f);
        // Out wide the same drag throws the rider further, toward the edge.
        float g = MathF.Abs(Motion.Offset.X) > tuning.RiderWideAbove ? tuning.RiderWideSwing : tuning.RiderSwing;
        // The assist keeps an idle rider on its line instead of letting it drift back to the middle.
        bool holdLine = !Intent.Held && !blockInput && Input.Bindings.SteeringAssist;
        LeanToward(k, g, tuning.RiderSteerLift, tuning.RiderLean, holdLine);
    }

    protected override void SteerInAir() => FreeFlight();

    // Made once: a method group would make a new delegate on every take-off and shove.
    private Action? resetBlockInput;

    internal override void MakeRoutinesAhead()
    {
        base.MakeRoutinesAhead();
        resetBlockInput ??= ResetBlockInput;
    }

    // For a moment the drag cannot change the steering, which throws the rider off the side that was hit.
    protected override void OnPushed()
    {
        blockInput = true;
        Invoke(resetBlockInput ??= ResetBlockInput, RaceTuning.Of(World).RiderPushBlock);
        Note(RiderMoment.Pushed);
    }
}
