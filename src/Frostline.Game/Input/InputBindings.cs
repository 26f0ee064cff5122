using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The keys the player has bound to steering and pause, plus the steering sensitivity that drag and
/// keys share. The arrow keys always steer as well; Esc is never bindable because it is the way out.
/// </summary>
public sealed partial class InputBindings
{
    public const float MinSensitivity = 0.25f;
    public const float MaxSensitivity = 2f;
    public const float DefaultSensitivity = 1f;

    static readonly Key[] Defaults = [Key.A, Key.D, Key.P];
    readonly Key[] keys = (Key[])Defaults.Clone();
    float sensitivity = DefaultSensitivity;

    public Key this[InputAction action] => keys[(int)action];

    /// <summary>With nothing held, the rider keeps its line instead of drifting back to the middle.</summary>
    public bool SteeringAssist { get; set; }

    public float SteeringSensitivity
    {
        get => sensitivity;
        set => sensitivity = float.IsFinite(value) ? Math.Clamp(value, MinSensitivity, MaxSensitivity) : DefaultSensitivity;
    }

    public static Key DefaultKey(InputAction action) => Defaults[(int)action];

    /// <summary>Binds a key; a key already bound to another action swaps with it. Esc and None are refused.</summary>
    public bool TryBind(InputAction action, Key key)
    {
        if (key is Key.Escape or Key.None || !Enum.IsDefined(action) || !Enum.IsDefined(key)) return false;
        int other = Array.IndexOf(keys, key);
        if (other >= 0) keys[other] = keys[(int)action];
        keys[(int)action] = key;
        return true;
    }

    /// <summary>The action a key is bound to, if any.</summary>
    public InputAction? ActionOf(Key key)
    {
        int i = Array.IndexOf(keys, key);
        return i < 0 ? null : (InputAction)i;
    }

    public void ResetToDefaults()
    {
        Defaults.CopyTo(keys, 0);
        sensitivity = DefaultSensitivity;
        SteeringAssist = false;
    }
}
