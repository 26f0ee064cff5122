namespace Frostline.Engine;

public sealed partial class FocusManager
{
    private readonly List<Behaviour> scratch = new();

    /// <summary>Every control that can take the focus now, in reading order.</summary>
    public List<Behaviour> Candidates()
    {
        var list = new List<Behaviour>();
        if (!CollectCandidates()) return list;
        list.AddRange(scratch);
        var order = FocusOrder.Reading(list.ConvertAll(RectOf));
        return Array.ConvertAll(order, i => list[i]).ToList();
    }

    // Fills the scratch list with the usable controls; false when there are none. Allocates nothing,
    // so looking round during a race, with no buttons on screen, costs no garbage.
    private bool CollectCandidates()
    {
        scratch.Clear();
        var canvases = ui.ScreenCanvases;
        for (int i = 0; i < canvases.Count; i++) Collect(canvases[i].Transform, scratch);
        int kept = 0;
        for (int i = 0; i < scratch.Count; i++)
            if (IsCandidate(scratch[i])) scratch[kept++] = scratch[i];
        scratch.RemoveRange(kept, scratch.Count - kept);
        return kept > 0;
    }

    /// <summary>The control's rectangle in screen pixels.</summary>
    public static Rect RectOf(Behaviour control) => control.SceneObject.GetComponent<RectTransform>()!.GetScreenRect();

    private static void Collect(Transform t, List<Behaviour> into)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy) return;
        if (o.GetComponent<Button>() is { } b) into.Add(b);
        else if (o.GetComponent<InputField>() is { } f) into.Add(f);
        // Any other control that answers a click (a tab, say) is pressed the same way.
        else if (o.GetComponent<IPointerClickHandler>() is Behaviour c) into.Add(c);
        for (int i = 0; i < t.ChildCount; i++) Collect(t.GetChild(i), into);
    }

    private bool IsCandidate(Behaviour? c)
    {
        if (c is null || !EngineObject.IsAlive(c) || !c.IsActiveAndEnabled) return false;
        if (c.SceneObject.GetComponent<FocusHint>() is { Skip: true }) return false;
        bool usable = c switch
        {
            Button b => b.IsInteractable(),
            InputField f => f.Interactable && CanvasGroup.AllowsInteraction(f.Transform),
            IPointerClickHandler => CanvasGroup.AllowsInteraction(c.Transform),
            _ => false,
        };
        return usable && c.SceneObject.GetComponent<RectTransform>() is { } rect && Reaches(c.SceneObject, rect.GetScreenRect().Center);
    }

    private bool Reaches(SceneObject target, System.Numerics.Vector2 at)
    {
        for (var o = ui.Raycast(at); o is not null; o = o.Transform.Parent?.SceneObject)
            if (ReferenceEquals(o, target)) return true;
        return false;
    }

    // A control that is still there but covered comes back when the cover goes (the latest of
    // those first, so a popup over a popup gives the focus back a layer at a time); otherwise the
    // panel's default, or the first control in reading order.
    private void Refocus()
    {
        covered.RemoveAll(c => !EngineObject.IsAlive(c) || !c.SceneObject.ActiveInHierarchy);
        // A stand-in that goes too (an ad's button) leaves the claims of the controls before it alone.
        if (focused is not null && EngineObject.IsAlive(focused) && focused.IsActiveAndEnabled && !(fallback && covered.Count > 0))
        {
            covered.Remove(focused);
            covered.Add(focused);
            if (covered.Count > MaxCovered) covered.RemoveAt(0);
        }
        for (int i = covered.Count - 1; i >= 0; i--)
            if (IsCandidate(covered[i]))
            {
                focused = covered[i];
                covered.RemoveAt(i);
                fallback = false;
                return;
            }
        if (!CollectCandidates())
        {
            focused = null;
            return;
        }
        var list = Candidates();
        focused = list.Find(c => c.SceneObject.GetComponent<FocusHint>() is { IsDefault: true }) ?? (list.Count > 0 ? list[0] : null);
        fallback = covered.Count > 0;
    }
}
