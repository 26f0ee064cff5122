/*
 * Exercises the route from a pointer position to the object that receives the event: which graphic
 * lies on top, which handlers hear of enter, exit and click, and what switched-off parts let
 * through. The tests place buttons in canvas units around the centre, act through the scene helper
 * and compare the names collected in a list. As that list keeps its order and records no entry for
 * a click that reached no button, a single comparison at the end covers a whole sequence. The draw
 * list is checked too, because drawing order and hit order have to agree.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.UI;

/// <summary>
/// Shares a collection with other allocation tests, which xUnit then runs one at a time.
/// </summary>
[Collection(AllocationCollection.Name)]
public class PointerRoutingTests
{
    [Fact]
    public void TheLastDrawnOfTwoOverlappingButtonsGetsTheClick()
    {
        var ui = new UIScene();
        var clicks = new List<string>();
        var under = ui.Button("Under", new(0f, 0f), new(400f, 200f), clicks);
        ui.Button("Over", new(100f, 0f), new(400f, 200f), clicks);

        // Under covers x from -200 to 200 and Over from -100 to 300, so 50 lies on both and -150
        // only on Under.
        ui.Click(new(50f, 0f));
        ui.Click(new(-150f, 0f));
        // Moving a sibling to the end draws it last, which hands it the overlap.
        under.Transform.SetAsLastSibling();
        ui.Click(new(50f, 0f));

        Assert.Equal(new[] { "Over", "Under", "Under" }, clicks);
    }

    [Fact]
    public void AHigherSortingOrderCanvasIsOnTopWhateverTheCreationOrder()
    {
        var ui = new UIScene();
        var clicks = new List<string>();
        // The popup canvas is created first, so creation order alone would put it below the other
        // one.
        var popups = UIFactory.Canvas("Popups", sortingOrder: 5);
        var screens = UIFactory.Canvas("Screens", sortingOrder: 0);
        ui.Button("Popup", default, new(300f, 300f), clicks, popups.Transform);
        ui.Button("Screen", default, new(600f, 600f), clicks, screens.Transform);

        ui.Click(Vector2.Zero);
        // The popup ends at x = 150 and the screen button at 300, so only the latter is hit.
        ui.Click(new(250f, 0f));
        // A changed sorting order must take effect on the next click, without rebuilding either
        // canvas.
        popups.SortingOrder = -1;
        ui.Click(Vector2.Zero);

        Assert.Equal(new[] { "Popup", "Screen", "Screen" }, clicks);
    }

    [Fact]
    public void AClickNeedsThePressAndTheReleaseOnTheSameButton()
    {
        var ui = new UIScene();
        var clicks = new List<string>();
        var a = ui.Button("A", new(-300f, 0f), new(300f, 200f), clicks);
        ui.Button("B", new(300f, 0f), new(300f, 200f), clicks);

        // Pressed on A and released on B: neither counts as clicked, and A drops its pressed
        // state.
        ui.Press(new(-300f, 0f));
        Assert.True(a.IsPressed);
        ui.MoveTo(new(300f, 0f));
        ui.Release();
        Assert.False(a.IsPressed);

        // Pressed on empty space, so the release over B is no click either.
        ui.Press(new(0f, 500f));
        ui.MoveTo(new(300f, 0f));
        ui.Release();

        // Leaving A and coming back before the release still counts, and this gives the only
        // entry.
        ui.Press(new(-300f, 0f));
        ui.MoveTo(new(0f, 500f));
        ui.MoveTo(new(-300f, 50f));
        ui.Release();

        Assert.Equal(new[] { "A" }, clicks);
    }

    [Fact]
    public void EnterAndExitReachEveryObjectTheyConcern()
    {
        var ui = new UIScene();
        var log = new List<string>();
        var tabs = UIFactory.Panel(ui.Root, "Tabs", new(0.5f, 0.5f), new(0.5f, 0.5f), Color.Gray, default, new(800f, 200f));
        // The panel and both buttons write to one list, so the order of events across objects can
        // be compared.
        tabs.SceneObject.AddComponent<PointerLog>().Events = log;
        var clicks = new List<string>();
        var left = ui.Button("Left", new(-200f, 0f), new(300f, 150f), clicks, tabs.Transform);
        left.SceneObject.AddComponent<PointerLog>().Events = log;
        var right = ui.Button("Right", new(200f, 0f), new(300f, 150f), clicks, tabs.Transform);
        right.SceneObject.AddComponent<PointerLog>().Events = log;

        ui.MoveTo(new(-200f, 0f));
        Assert.True(left.IsHovered);
        Assert.Equal(left.HighlightedColor, left.TargetGraphic!.DrawColor);
        // Still inside Left, so this move must log nothing.
        ui.MoveTo(new(-190f, 10f));
        ui.MoveTo(new(200f, 0f));
        // The gap between the buttons, from x = -50 to 50, belongs to Tabs alone: Right is left,
        // but Tabs is not entered a second time.
        ui.MoveTo(new(0f, 0f));
        ui.MoveTo(new(0f, 700f));

        // Entering runs from the innermost object outwards. Crossing from Left to Right logs
        // nothing for Tabs, since the pointer stays within it.
        Assert.Equal(new[]
        {
            "Left.enter", "Tabs.enter",
            "Left.exit", "Right.enter",
            "Right.exit",
            "Tabs.exit",
        }, log);
        Assert.False(left.IsHovered || right.IsHovered);
    }

    [Fact]
    public void ClicksBubbleUpFromACaptionToItsButton()
    {
        var ui = new UIScene();
        var clicks = new List<string>();
        var button = ui.Button("Play", default, new(400f, 200f), clicks);
        var caption = button.SceneObject.Transform.GetChild(0).SceneObject.GetComponent<Label>()!;
        // Makes the caption itself the object under the pointer, so the click has to travel up to
        // the parent that handles it.
        caption.RaycastTarget = true;

        ui.Click(Vector2.Zero);

        Assert.Equal(caption.SceneObject, ui.Host.World.UI.Raycast(ui.ToScreen(Vector2.Zero)));
        Assert.Equal(new[] { "Play" }, clicks);
    }

    [Fact]
    public void SwitchedOffButtonsAndGroupsDoNotTakeTheClick()
    {
        var ui = new UIScene();
        var clicks = new List<string>();
        var below = ui.Button("Below", default, new(600f, 600f), clicks);
        var overlay = UIFactory.Stretched(ui.Root, "Overlay");
        var group = overlay.SceneObject.AddComponent<CanvasGroup>();
        var above = ui.Button("Above", default, new(300f, 300f), clicks, overlay.Transform);

        // A switched-off button still covers the one below it.
        above.Interactable = false;
        ui.Click(Vector2.Zero);
        Assert.Equal(above.DisabledColor, above.TargetGraphic!.DrawColor);
        above.Interactable = true;
        // A group that is not interactable silences its buttons but still blocks, so Below gets
        // nothing here.
        group.Interactable = false;
        ui.Click(Vector2.Zero);
        group.Interactable = true;
        // Without raycast blocking the click passes through the group and reaches Below.
        group.BlocksRaycasts = false;
        ui.Click(Vector2.Zero);
        group.BlocksRaycasts = true;
        // An inactive button is not hit, and the overlay around it has nothing of its own to take
        // the click, so Below receives it again.
        above.SceneObject.SetActive(false);
        ui.Click(Vector2.Zero);
        above.SceneObject.SetActive(true);
        ui.Click(Vector2.Zero);

        // Five clicks leave three entries, because the first two are swallowed by the switched-off
        // button and group.
        Assert.Equal(new[] { "Below", "Below", "Above" }, clicks);
    }

    [Fact]
    public void TheDrawListRunsInDrawingOrderWithGroupAlphaApplied()
    {
        var ui = new UIScene();
        var panel = UIFactory.Panel(ui.Root, "Panel", Vector2.Zero, Vector2.One, new Color(1f, 1f, 1f, 0.8f));
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var icon = UIFactory.Image(panel.Transform, "Icon", new(0.5f, 0.5f), default, new(100f, 100f), Sprite.Shape("coin", SpriteKind.Coin));
        var top = UIFactory.Canvas("Top", 1);
        var banner = UIFactory.Panel(top.Transform, "Banner", Vector2.Zero, new(1f, 0f), Color.Red, default, new(0f, 150f));

        var items = new List<UIDrawItem>();
        ui.Host.World.UI.CollectScreenDrawList(items);

        Assert.Equal(new Graphic[] { panel, icon, banner }, items.Select(i => i.Graphic));
        // The group multiplies its 0.5 into everything beneath it: 0.8 × 0.5 = 0.4 for the panel
        // and 1 × 0.5 for the icon. The banner sits on another canvas and keeps its 1.
        Assert.Equal(0.4f, items[0].Color.A, 4);
        Assert.Equal(0.5f, items[1].Color.A, 4);
        Assert.Equal(1f, items[2].Color.A);
    }

    [Fact]
    public void RoutingAndTheDrawListAllocateNothingFramesOn()
    {
        var ui = new UIScene();
        var clicks = new List<string>();
        for (int i = 0; i < 12; i++)
            ui.Button("B" + i, new(-400f + i * 70f, (i % 3) * 150f), new(160f, 120f), clicks);
        // Kept for the whole test, because Clear empties a list without giving up its storage.
        var items = new List<UIDrawItem>(64);
        void Frame(int i)
        {
            // Hold still from each press to its release so some of them click.
            int k = i % 10 <= 3 ? i / 10 * 7 : i;
            // On held frames k is a multiple of 7, so y is 0, the row of every third button.
            // Frames 20 to 23 give k = 14 and x = -198, inside B3.
            var p = ui.ToScreen(new(-450f + (k % 50) * 18f, (k % 7) * 60f));
            ui.Host.PointerMove(p);
            if (i % 10 == 0) ui.Host.PointerDown(p);
            if (i % 10 == 3) ui.Host.PointerUp();
            ui.Host.Step();
            items.Clear();
            ui.Host.World.UI.CollectScreenDrawList(items);
        }

        for (int i = 0; i < 100; i++) Frame(i);
        // Room for the clicks still to come, so that growing this list is not counted as an
        // allocation of the routing.
        clicks.Capacity = 1000;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 100; i < 600; i++) Frame(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Guards against a run in which nothing was hit and the zero above would mean little.
        Assert.NotEmpty(clicks);
    }
}
