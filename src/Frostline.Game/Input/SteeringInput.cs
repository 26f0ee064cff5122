using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The steering sources beside the pointer drag, summed into one lateral value per frame. Together
/// they never lean further than one device held fully, at the current sensitivity.
/// </summary>
public sealed class SteeringInput
{
    readonly ISteeringSource[] sources;

    public SteeringInput() : this(new KeySteering(), new PadSteering()) { }

    public SteeringInput(params ISteeringSource[] sources) => this.sources = sources;

    /// <summary>This frame's value, as of the last <see cref="Update"/>.</summary>
    public float Lateral { get; private set; }

    /// <summary>How far over the devices are held, -1..1, before the sensitivity: a held key or a full stick is 1.</summary>
    public float Direction { get; private set; }

    public float Update(InputState input, float dt)
    {
        float sum = 0f;
        foreach (var s in sources) sum += s.Update(input, dt);
        float limit = KeySteering.FullLateral * input.Bindings.SteeringSensitivity;
        Lateral = Math.Clamp(sum, -limit, limit);
        Direction = limit > 0f ? Lateral / limit : 0f;
        return Lateral;
    }

    public void Reset()
    {
        foreach (var s in sources) s.Reset();
        Lateral = 0f;
        Direction = 0f;
    }
}
