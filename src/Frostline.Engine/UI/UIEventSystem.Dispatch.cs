/*
 * Picks the object that should get a pointer event and delivers it. FindHandler climbs from a
 * start object through its parents and returns the receiver without calling it; Execute calls the
 * handlers on one object and climbs no further. Both match components with Handles and CanReceive.
 * Handlers are passed the shared data instance, so its fields must be set before Execute runs.
 */
namespace Frostline.Engine;

public sealed partial class UIEventSystem
{
    private enum PointerEvent { Enter, Exit, Down, Up, Click }

    private readonly List<Component> handlerScratch = new();

    /// <summary>The first object from <paramref name="start"/> upward with a live handler for the event.</summary>
    private static SceneObject? FindHandler(SceneObject? start, PointerEvent kind)
    {
        for (var o = start; o is not null; o = ParentOf(o))
        {
            var list = o.Components;
            for (int i = 0; i < list.Count; i++)
                if (Handles(list[i], kind) && CanReceive(list[i])) return o;
        }
        return null;
    }

    /// <summary>Sends the event to every live handler on <paramref name="o"/>.</summary>
    private void Execute(SceneObject o, PointerEvent kind)
    {
        // A handler may add or remove components; work on a copy.
        handlerScratch.Clear();
        var list = o.Components;
        for (int i = 0; i < list.Count; i++)
            if (Handles(list[i], kind)) handlerScratch.Add(list[i]);
        for (int i = 0; i < handlerScratch.Count; i++)
        {
            var c = handlerScratch[i];
            // Tested right before each call, since an earlier handler in this loop may have
            // destroyed or disabled this component.
            if (!CanReceive(c)) continue;
            // Caught per handler, so one that throws is logged and the rest still run.
            try
            {
                switch (kind)
                {
                    case PointerEvent.Enter: ((IPointerEnterHandler)c).OnPointerEnter(data); break;
                    case PointerEvent.Exit: ((IPointerExitHandler)c).OnPointerExit(data); break;
                    case PointerEvent.Down: ((IPointerDownHandler)c).OnPointerDown(data); break;
                    case PointerEvent.Up: ((IPointerUpHandler)c).OnPointerUp(data); break;
                    case PointerEvent.Click: ((IPointerClickHandler)c).OnPointerClick(data); break;
                }
            }
            catch (Exception e)
            {
                Debug.LogError($"Pointer {kind} handler of {c} failed: {e}");
            }
        }
        handlerScratch.Clear();
    }

    /// <summary>
    /// Execute's casts rely on this test, so the two switches must agree; a new kind without its
    /// own arm would match click handlers.
    /// </summary>
    private static bool Handles(Component c, PointerEvent kind) => kind switch
    {
        PointerEvent.Enter => c is IPointerEnterHandler,
        PointerEvent.Exit => c is IPointerExitHandler,
        PointerEvent.Down => c is IPointerDownHandler,
        PointerEvent.Up => c is IPointerUpHandler,
        _ => c is IPointerClickHandler,
    };

    /// <summary>
    /// Components that are not a Behaviour count as live while their object is active in the
    /// hierarchy.
    /// </summary>
    private static bool CanReceive(Component c) =>
        !c.IsDestroyed && (c is Behaviour b ? b.IsActiveAndEnabled : c.SceneObject.ActiveInHierarchy);
}
