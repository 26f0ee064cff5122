using Frostline.Engine;

namespace Frostline.Game;

/// <summary>One line of the track select: the track's drawing, its name, its bests and medal, and the two ways to race it.</summary>
public sealed class TrackRow : TrackSlot
{
    public Image map = null!;
    public Label title = null!;
    public Label info = null!;
    public Label medal = null!;
    public Button trial = null!;
    public Button race = null!;
    public Image background = null!;
}
