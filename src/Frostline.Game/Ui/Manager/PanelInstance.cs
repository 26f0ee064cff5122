using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// The panel template list. Each template carries its <see cref="UI_PANEL"/> in <see cref="Template.Info"/>,
/// so the manager can pick one without building it.
/// </summary>
public class PanelInstance
{
    public List<Template> Instances = new();

    /// <summary>The identifier a template stands for; NONE when it carries none.</summary>
    public static UI_PANEL IdOf(Template? template) => template?.Info is UI_PANEL id ? id : UI_PANEL.NONE;
}
