/*
 * Drives key, pad and mouse input through a small menu and checks which control holds the focus,
 * which clicks are recorded and when the focus ring shows. Each test builds its own Menu, then
 * calls Settle so that frames run before the first assertion. Clicks collects button names in
 * press order, so one list shows both where the focus went and that each press fired once. The
 * collection attribute keeps these tests from running beside the parallel ones.
 */
using System.Numerics;
using Frostline.Engine;
using Frostline.Engine.Tests.UI;
using Xunit;

namespace Frostline.Engine.Tests.Input;

[Collection(AllocationCollection.Name)]
public class FocusManagerTests
{
    private sealed class Menu
    {
        public readonly UIScene Ui = new();
        public readonly List<string> Clicks = new();
        public readonly FocusManager Focus;

        /// <summary>
        /// Top sits centred above a row of two, with y up. Left and Right are each 250 off its
        /// centre line, so Down from Top is a tie, which goes to Left in the pad test.
        /// </summary>
        public Menu()
        {
            Ui.Button("Top", new(0f, 300f), new(400f, 150f), Clicks);
            Ui.Button("Left", new(-250f, 0f), new(400f, 150f), Clicks);
            Ui.Button("Right", new(250f, 0f), new(400f, 150f), Clicks);
            Focus = FocusManager.Of(Ui.Host.World);
        }

        public string? Focused => Focus.Focused?.SceneObject.Name;
        public void Key(Key k) => Ui.Host.KeyTap(k);

        public void Settle() => Ui.Host.Step(10);
    }

    [Fact]
    public void KeysMoveTheFocusAndEnterOrSpacePressesIt()
    {
        var m = new Menu();
        m.Settle();
        Assert.Equal("Top", m.Focused); // first in reading order
        // Down reaches the lower row and Right ends on the Right button, so Enter records Right.
        // Tab wraps from there to Top, and Shift+Tab wraps back, which gives Right, Top, Right.
        m.Key(Key.Down);
        m.Key(Key.Right);
        m.Key(Key.Enter);
        m.Key(Key.Tab);
        m.Key(Key.Space);
        // Shift is set by hand because a tap would release it again before Tab arrives.
        m.Ui.Host.Input.SetKey(Key.LeftShift, true);
        m.Key(Key.Tab);
        m.Ui.Host.Input.SetKey(Key.LeftShift, false);
        m.Key(Key.Space);
        Assert.Equal(new[] { "Right", "Top", "Right" }, m.Clicks);
    }

    [Fact]
    public void ThePadMovesAndPressesLikeTheKeys()
    {
        var m = new Menu();
        m.Ui.Host.PadConnect();
        m.Settle();
        m.Ui.Host.PadPress(PadButton.DpadDown);
        m.Ui.Host.PadPress(PadButton.South);
        m.Ui.Host.PadPress(PadButton.DpadRight);
        m.Ui.Host.PadPress(PadButton.South);
        m.Ui.Host.PadPress(PadButton.North); // unassigned: nothing
        Assert.Equal(new[] { "Left", "Right" }, m.Clicks);
        Assert.Equal("Right", m.Focused);
    }

    [Fact]
    public void ACoverKeepsTheFocusAndGivesItBackWhenItGoes()
    {
        var m = new Menu();
        m.Settle();
        m.Key(Key.Down);
        // The popup's higher sorting order and full-size panel cover the menu, so only Ok and
        // Cancel can be reached. The hint gives Cancel the first focus, although Ok stands above
        // it in reading order.
        var popup = UIFactory.Canvas("Popup", sortingOrder: 5);
        UIFactory.Panel(popup.Transform, "Dim", Vector2.Zero, Vector2.One, new Color(0f, 0f, 0f, 0.5f));
        var ok = m.Ui.Button("Ok", new(0f, -150f), new(300f, 120f), m.Clicks, popup.Transform);
        var cancel = m.Ui.Button("Cancel", new(0f, -350f), new(300f, 120f), m.Clicks, popup.Transform);
        cancel.SceneObject.AddComponent<FocusHint>().IsDefault = true;
        m.Settle();
        Assert.Equal("Cancel", m.Focused);
        m.Key(Key.Up);
        m.Key(Key.Up); // nothing above Ok inside the popup: the buttons below do not count
        Assert.Equal("Ok", m.Focused);

        // The focus must return to Left, where it was before the popup opened, and not start over
        // at Top.
        popup.SceneObject.SetActive(false);
        m.Settle();
        Assert.Equal("Left", m.Focused);
    }

    [Fact]
    public void SkippedAndDisabledControlsNeverTakeTheFocus()
    {
        var m = new Menu();
        // With Top skipped and Left not interactable, Right is the only candidate, so neither a
        // move nor Tab can leave it.
        SceneObject.FindAll<Button>().First(b => b.SceneObject.Name == "Top").SceneObject.AddComponent<FocusHint>().Skip = true;
        SceneObject.FindAll<Button>().First(b => b.SceneObject.Name == "Left").Interactable = false;
        m.Settle();
        Assert.Equal("Right", m.Focused);
        m.Key(Key.Left);
        m.Key(Key.Tab);
        Assert.Equal("Right", m.Focused);
    }

    [Fact]
    public void AFocusedFieldTakesEnterToEditAndKeepsItsKeysUntilTheEditEnds()
    {
        var m = new Menu();
        var field = UIFactory.InputField(m.Ui.Root, "Field", new Vector2(0.5f, 0.5f), new(0f, -300f), new(400f, 100f), "name", 16, 40f);
        m.Settle();
        m.Key(Key.Down);
        m.Key(Key.Down);
        Assert.Equal("Field", m.Focused);
        m.Key(Key.Enter);
        Assert.True(field.IsFocused);
        m.Ui.Host.Type("Al ");
        m.Key(Key.Space); // typing, not a press
        m.Key(Key.Up);
        m.Key(Key.Enter); // ends the edit and nothing else
        m.Ui.Host.Step();
        Assert.False(field.IsFocused);
        // The tapped Space adds no second blank: the text comes from Type alone.
        Assert.Equal("Al ", field.Text);
        Assert.Equal("Field", m.Focused);
        Assert.Empty(m.Clicks);
    }

    [Fact]
    public void AMousePressHidesTheRingUntilAKeyIsUsed()
    {
        var m = new Menu();
        m.Settle();
        Assert.True(m.Focus.RingVisible);
        m.Ui.MoveTo(new(400f, -400f)); // the window moving the pointer is not the player
        Assert.True(m.Focus.RingVisible);
        m.Ui.Click(new(400f, -400f));
        Assert.False(m.Focus.RingVisible);
        m.Key(Key.Tab);
        Assert.True(m.Focus.RingVisible);
    }
}
