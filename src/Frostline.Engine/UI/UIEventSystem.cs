using System.Numerics;
using System.Runtime.CompilerServices;

namespace Frostline.Engine;

/// <summary>
/// Routes the pointer and keyboard to the UI of one world. Each frame, right after input is
/// sampled, it finds the topmost raycast-target graphic under the pointer across the screen
/// canvases (higher sorting order first, then the last drawn in the hierarchy), sends enter / exit
/// as the pointer moves between objects, down and up on press and release, and a click when the
/// release lands on the same object the press did. Events bubble from the hit object up to the
/// first object with a handler. The focused <see cref="InputField"/> receives the typing.
/// </summary>
public sealed partial class UIEventSystem
{
    private static readonly ConditionalWeakTable<World, UIEventSystem> systems = new();

    private readonly World world;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sorted = new();
    private readonly PointerEventData data = new();
    private SceneObject? hovered;
    private SceneObject? pressTarget;
    private SceneObject? pressClickTarget;
    private InputField? focused;

    private UIEventSystem(World world)
    {
        this.world = world;
        world.AfterInput += Process;
    }

    /// <summary>The event system of <paramref name="world"/>, made on first use.</summary>
    public static UIEventSystem Of(World world) => systems.GetValue(world, static w => new UIEventSystem(w));

    /// <summary>The pointer state handed to handlers.</summary>
    public PointerEventData Pointer => data;

    /// <summary>The topmost object under the pointer as of the last frame.</summary>
    public SceneObject? Hovered => EngineObject.IsAlive(hovered) ? hovered : null;

    /// <summary>The input field that has the keyboard, if any.</summary>
    public InputField? Focused => EngineObject.IsAlive(focused) ? focused : null;

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Focus(InputField field)
    {
        if (focused is not null && !ReferenceEquals(focused, field)) focused.DeactivateInputField();
        focused = field;
    }

    internal void Blur(InputField field)
    {
        if (ReferenceEquals(focused, field)) focused = null;
    }

    /// <summary>One frame of pointer and keyboard routing; runs right after input is sampled.</summary>
    internal void Process()
    {
        var input = world.Input;
        var pos = input.MousePosition;
        data.Delta = pos - data.Position;
        data.Position = pos;

        var hit = Raycast(pos);
        UpdateHover(hit);
        if (input.GetMouseButtonDown(0)) Press(hit);
        if (input.GetMouseButtonUp(0)) Release(hit);

        if (focused is not null)
        {
            if (!EngineObject.IsAlive(focused) || !focused.IsFocused) focused = null;
            else focused.ProcessKeys(input);
        }
    }

    private void UpdateHover(SceneObject? hit)
    {
        var old = EngineObject.IsAlive(hovered) ? hovered : null;
        if (ReferenceEquals(old, hit)) return;
        hovered = hit;
        data.PointerEnter = hit;
        var common = CommonAncestor(old, hit);
        for (var o = old; o is not null && !ReferenceEquals(o, common); o = ParentOf(o)) Execute(o, PointerEvent.Exit);
        for (var o = hit; o is not null && !ReferenceEquals(o, common); o = ParentOf(o)) Execute(o, PointerEvent.Enter);
    }

    private void Press(SceneObject? hit)
    {
        data.PressPosition = data.Position;
        var down = FindHandler(hit, PointerEvent.Down);
        pressClickTarget = FindHandler(hit, PointerEvent.Click);
        pressTarget = down ?? pressClickTarget;
        data.PointerPress = pressTarget;

        // A press anywhere but on the focused field ends its edit.
        if (focused is not null && (hit is null || !IsSelfOrAncestor(focused.SceneObject, hit)))
            focused.DeactivateInputField();

        if (down is not null) Execute(down, PointerEvent.Down);
    }

    private void Release(SceneObject? hit)
    {
        var pressed = pressTarget;
        var click = pressClickTarget;
        pressTarget = pressClickTarget = null;
        data.PointerPress = null;
        if (EngineObject.IsAlive(pressed)) Execute(pressed!, PointerEvent.Up);
        if (click is not null && EngineObject.IsAlive(click) && ReferenceEquals(FindHandler(hit, PointerEvent.Click), click))
            Execute(click, PointerEvent.Click);
    }

    private static SceneObject? ParentOf(SceneObject o) => o.Transform.Parent is { } p ? p.SceneObject : null;

    private static bool IsSelfOrAncestor(SceneObject ancestor, SceneObject o)
    {
        for (var x = o; x is not null; x = ParentOf(x))
            if (ReferenceEquals(x, ancestor)) return true;
        return false;
    }

    private static SceneObject? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null) return null;
        for (var x = b; x is not null; x = ParentOf(x))
            if (IsSelfOrAncestor(x, a)) return x;
        return null;
    }
}
