using System.Runtime.CompilerServices;

namespace Frostline.Engine;

/// <summary>
/// Keys and pad on the menus: one control (a button, a text field, a tab) has the focus; arrows and the
/// d-pad move it to the nearest control that way, Tab and Shift+Tab through reading order, Enter,
/// Space or the pad's South button press it. Only controls a pointer press at their centre would
/// reach can have it, so a popup, a pause card or an ad over a screen keeps the focus to itself.
/// When the focused control goes away the focus returns to the one a cover hid, or the panel's
/// default, or the first control in reading order.
/// </summary>
public sealed partial class FocusManager
{
    private static readonly ConditionalWeakTable<World, FocusManager> managers = new();

    private readonly World world;
    private readonly UIEventSystem ui;
    private Behaviour? focused;
    private readonly List<Behaviour> covered = new();
    private const int MaxCovered = 8;
    private bool wasEditing;
    private bool fallback;
    private int idleFrames;

    private FocusManager(World world)
    {
        this.world = world;
        // The event system goes first, so a field's Enter ends its edit before it could be read as a press.
        ui = UIEventSystem.Of(world);
        world.AfterInput += Process;
    }

    /// <summary>The focus manager of <paramref name="world"/>, made on first use.</summary>
    public static FocusManager Of(World world) => managers.GetValue(world, static w => new FocusManager(w));

    /// <summary>The focused control (a <see cref="Button"/>, an <see cref="InputField"/> or another click handler) when it can still be used.</summary>
    public Behaviour? Focused => IsCandidate(focused) ? focused : null;

    /// <summary>The ring is shown while keys or pad are in use; a mouse press hides it until they are used again.</summary>
    public bool RingVisible { get; private set; } = true;

    /// <summary>
    /// While set, keys and the pad leave the focus alone (a screen waiting for a key to bind takes
    /// them all, Enter and the arrows included); the pointer still presses.
    /// </summary>
    public bool KeysTaken { get; set; }

    /// <summary>Raised when a control is pressed through the focus (for a click sound, say).</summary>
    public event Action<Behaviour>? Pressed;

    /// <summary>Gives the focus to a control; false when it cannot take it now.</summary>
    public bool Focus(Behaviour control)
    {
        if (!IsCandidate(control)) return false;
        // A control that a cover took the focus from keeps its claim while the cover moves the
        // focus about (an ad's close button appearing, say), so the focus goes back when it closes.
        covered.Remove(control);
        focused = control;
        return true;
    }

    /// <summary>Moves the focus; false when nothing lies that way.</summary>
    public bool Move(FocusMove move)
    {
        var list = Candidates();
        if (list.Count == 0) return false;
        var rects = list.ConvertAll(RectOf);
        int to = FocusOrder.Step(rects, list.IndexOf(Focused!), move);
        if (to < 0) return false;
        focused = list[to];
        // The player chose where the focus is: it stays there until it goes away.
        fallback = false;
        return true;
    }

    /// <summary>Presses the focused control: a button or a tab clicks, a text field starts its edit.</summary>
    public bool Submit()
    {
        var target = Focused;
        switch (target)
        {
            case Button b:
                b.OnClick.Invoke();
                break;
            case InputField f:
                f.ActivateInputField();
                break;
            case IPointerClickHandler other:
                other.OnPointerClick(ui.Pointer);
                break;
            default:
                return false;
        }
        Pressed?.Invoke(target);
        return true;
    }

    private void Process()
    {
        var input = world.Input;
        // Only a press counts: a window reports the pointer late and moves it on its own.
        if (input.GetMouseButtonDown(0)) RingVisible = false;
        // Keys typed into a field, and the Enter that ended its edit, are the field's.
        bool editing = ui.Focused is not null;
        if (!editing && !wasEditing)
        {
            // With nothing focused (a race under way) the look-around is every few frames, not every one.
            if (!IsCandidate(focused) && (focused is not null || ++idleFrames % 8 == 1)) Refocus();
            // The focus only stood in for a control that was out of use for a while (a spin
            // running, say): it goes back as soon as that control can take it again.
            else if (fallback && CoveredBack()) Refocus();
            if (!KeysTaken) ReadKeys(input);
        }
        else if (ui.Focused is { } field)
        {
            focused = field;
        }
        wasEditing = ui.Focused is not null;
    }

    private FocusMove? stickHeld;

    // The left stick pushed over from rest moves the focus once, as a d-pad press does.
    private FocusMove? StickFlick(InputState input)
    {
        float x = input.PadConnected ? input.GetPadAxis(PadAxis.LeftX) : 0f, y = input.PadConnected ? input.GetPadAxis(PadAxis.LeftY) : 0f;
        FocusMove? now = MathF.Max(MathF.Abs(x), MathF.Abs(y)) < 0.5f ? null
            : MathF.Abs(y) >= MathF.Abs(x) ? (y > 0f ? FocusMove.Down : FocusMove.Up)
            : (x > 0f ? FocusMove.Right : FocusMove.Left);
        var flick = now != stickHeld ? now : null;
        stickHeld = now;
        return flick;
    }

    private bool CoveredBack()
    {
        foreach (var c in covered)
            if (IsCandidate(c)) return true;
        return false;
    }

    private void ReadKeys(InputState input)
    {
        FocusMove? move = StickFlick(input);
        if (move is not null) RingVisible = true;
        else if (input.GetKeyDown(Key.Up) || input.GetPadButtonDown(PadButton.DpadUp)) move = FocusMove.Up;
        else if (input.GetKeyDown(Key.Down) || input.GetPadButtonDown(PadButton.DpadDown)) move = FocusMove.Down;
        else if (input.GetKeyDown(Key.Left) || input.GetPadButtonDown(PadButton.DpadLeft)) move = FocusMove.Left;
        else if (input.GetKeyDown(Key.Right) || input.GetPadButtonDown(PadButton.DpadRight)) move = FocusMove.Right;
        else if (input.GetKeyDown(Key.Tab))
            move = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? FocusMove.Previous : FocusMove.Next;
        bool press = input.GetKeyDown(Key.Enter) || input.GetKeyDown(Key.Space) || input.GetPadButtonDown(PadButton.South);
        if (move is null && !press) return;
        RingVisible = true;
        if (Focused is null)
        {
            // The first arrow only shows where the focus is; it moves from there on the next.
            Refocus();
            if (move is not null) return;
        }
        if (move is { } m && Focused is not null) Move(m);
        else if (press) Submit();
    }
}
