/*
 * Supplies a panel whose identifier, transitions and name a test can choose, so the manager and
 * transition rules can be checked without the game's own panels. Template wraps the construction
 * in a factory, and Catalog gathers such templates into the list that a UiWorld takes in place of
 * the built one. Once created, the probe counts its own events for the test to read.
 */
using Frostline.Engine;
using Frostline.Game.Content;

namespace Frostline.Game.Tests.Ui;

/// <summary>A plain panel with a chosen identifier that counts its transition completions and disappearances.</summary>
internal sealed class ProbePanel : UIPanel
{
    /// <summary>
    /// Must be set by the template, since GetID reports it and the manager picks the layer by
    /// identifier.
    /// </summary>
    public UI_PANEL id;
    public int inCompleted;
    public int outCompleted;
    public int disappeared;

    public override UI_PANEL GetID() => id;

    public override void OnDisappear()
    {
        disappeared++;
        base.OnDisappear();
    }

    protected override void Awake()
    {
        base.Awake();
        animInCompletedEvent.AddListener(() => inCompleted++);
        animOutCompletedEvent.AddListener(() => outCompleted++);
    }

    /// <summary>A template for a probe panel; <paramref name="setup"/> sets its transitions.</summary>
    public static Template Template(UI_PANEL id, Action<ProbePanel>? setup = null, string? name = null) =>
        new(name ?? "Probe" + id, () =>
        {
            var panel = PanelKit.Begin<ProbePanel>(name ?? "Probe" + id, out var root);
            panel.id = id;
            // Probes follow game time unless the setup says otherwise.
            panel.unscaleTime = false;
            UIFactory.Panel(root, "Face", System.Numerics.Vector2.Zero, System.Numerics.Vector2.One, Color.White);
            // Runs last, so a test can override the defaults above, including the time mode and
            // RootGraphic.
            setup?.Invoke(panel);
            return panel.SceneObject;
        }, id);

    public static PanelInstance Catalog(params Template[] templates)
    {
        var list = new PanelInstance();
        // Keeps the given order, which matters when two templates share an identifier, because the
        // later one is used.
        list.Instances.AddRange(templates);
        return list;
    }
}
