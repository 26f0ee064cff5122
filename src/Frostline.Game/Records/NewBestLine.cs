using Frostline.Engine;

namespace Frostline.Game;

/// <summary>On the win screen: "NEW BEST" with the beaten records and their old values, hidden when none was beaten.</summary>
public sealed class NewBestLine : Behaviour
{
    public Label label = null!;

    protected override void OnEnable() => Refresh();

    public void Refresh()
    {
        var book = RecordsBook.Of(World);
        string text = book.LastImprovement is { } imp ? RecordsText.Beaten(imp, book.LastResult) : "";
        label.Text = text;
        label.Enabled = text.Length > 0;
    }
}
