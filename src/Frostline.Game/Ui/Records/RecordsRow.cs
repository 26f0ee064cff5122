using Frostline.Engine;

namespace Frostline.Game;

/// <summary>One track's line on the records screen.</summary>
public sealed class RecordsRow : TrackSlot
{
    public Label title = null!;
    public Label race = null!;
    public Label trial = null!;
    public Label date = null!;
    public Button watch = null!;
    public Button delete = null!;
}
