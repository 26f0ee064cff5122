using Frostline.Engine;

namespace Frostline.Game;

/// <summary>On the main screen: the best place and time on the track of the level about to be raced.</summary>
public sealed class RecordsLine : Behaviour
{
    public Label label = null!;
    private int shownLevel = -1;
    private LevelRecord? shown;
    private int shownRank;
    private float shownSeconds;

    protected override void OnEnable() => shownLevel = -1;

    // Checked every frame so a level change or a new record shows at once; text is made only on a change.
    protected override void Update()
    {
        // Gone while the game quits; nothing to show then.
        if (!GameManager.HasInstance || GameManager.Instance.Data is not { } data) return;
        int level = data.Level;
        var r = RecordsBook.Of(World).ForLevel(level);
        if (level == shownLevel && ReferenceEquals(r, shown) && (r == null || (r.BestRank == shownRank && r.BestSeconds == shownSeconds))) return;
        (shownLevel, shown, shownRank, shownSeconds) = (level, r, r?.BestRank ?? 0, r?.BestSeconds ?? 0f);
        label.Text = RecordsText.Line(r);
    }
}
