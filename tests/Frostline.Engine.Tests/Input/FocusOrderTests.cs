using Frostline.Engine;
using Xunit;

namespace Frostline.Engine.Tests.Input;

public class FocusOrderTests
{
    // A menu laid out like the main screen, in screen pixels with y up: two corner buttons, a name
    // field, a row of two, a big button at the bottom; a slightly lower right corner button still
    // shares the top row.
    private static readonly (string Name, Rect Rect)[] Menu =
    [
        ("Play", new Rect(115f, 180f, 310f, 105f)),
        ("Gear", new Rect(20f, 870f, 65f, 65f)),
        ("Shop", new Rect(30f, 60f, 225f, 75f)),
        ("Gold", new Rect(380f, 860f, 150f, 55f)),
        ("Name", new Rect(110f, 520f, 320f, 55f)),
        ("Special", new Rect(285f, 60f, 225f, 75f)),
    ];

    private static List<Rect> Rects => Menu.Select(m => m.Rect).ToList();
    private static int Index(string name) => Array.FindIndex(Menu, m => m.Name == name);

    [Fact]
    public void ReadingOrderIsRowsTopToBottomEachLeftToRight()
    {
        var order = FocusOrder.Reading(Rects).Select(i => Menu[i].Name);
        Assert.Equal(new[] { "Gear", "Gold", "Name", "Play", "Shop", "Special" }, order);
    }

    [Theory]
    [InlineData("Play", FocusMove.Up, "Name")]
    [InlineData("Play", FocusMove.Down, "Shop")] // both below; the nearer to straight down, ties to the first
    [InlineData("Shop", FocusMove.Right, "Special")]
    [InlineData("Special", FocusMove.Up, "Play")]
    [InlineData("Name", FocusMove.Up, "Gold")] // nearer than the corner straight above the row start
    [InlineData("Gear", FocusMove.Right, "Gold")]
    [InlineData("Gear", FocusMove.Up, null)] // nothing above: the focus stays
    [InlineData("Shop", FocusMove.Left, null)]
    [InlineData("Special", FocusMove.Next, "Gear")] // Tab wraps round
    [InlineData("Gear", FocusMove.Previous, "Special")]
    [InlineData("Name", FocusMove.Next, "Play")]
    public void MovesLandOnTheNearestControlThatWay(string from, FocusMove move, string? expected)
    {
        int to = FocusOrder.Step(Rects, Index(from), move);
        Assert.Equal(expected, to < 0 ? null : Menu[to].Name);
    }

    [Fact]
    public void WithNothingFocusedAnyMoveStartsAtTheFirstInReadingOrder()
    {
        Assert.Equal(Index("Gear"), FocusOrder.Step(Rects, -1, FocusMove.Down));
        Assert.Equal(-1, FocusOrder.Step([], -1, FocusMove.Next));
    }
}
