/*
 * Drives a text field the way a player would, with clicks, typed text and key strokes sent through
 * a headless host, and checks its text, focus and events. xUnit builds a new instance of the class
 * for each test, so the scene, the field and the two recorded lists start fresh. The lists hold
 * what the change and end-of-edit events delivered, in order, which shows both the payloads and
 * how often each event fired.
 */
using System.Numerics;

namespace Frostline.Engine.Tests.UI;

public class InputFieldTests
{
    private readonly UIScene ui = new();
    private readonly InputField field;
    private readonly List<string> changes = new();
    private readonly List<string> ends = new();

    public InputFieldTests()
    {
        field = UIFactory.InputField(ui.Root, "Name", new(0.5f, 0.5f), default, new(600f, 120f), "Player", characterLimit: 16);
        field.OnValueChanged.AddListener(changes.Add);
        field.OnEndEdit.AddListener(ends.Add);
    }

    private void Type(string text)
    {
        ui.Host.Type(text);
        ui.Host.Step();
    }

    // A key pressed for one frame, then released for one, as separate key strokes are.
    private void Stroke(Key key)
    {
        ui.Host.KeyPress(key);
        ui.Host.Step();
    }

    [Fact]
    public void TypingNeedsFocusAndStopsAtTheCharacterLimit()
    {
        // Without a click first, the text goes nowhere and adds nothing to the list of changes.
        Type("ignored");
        Assert.Equal("", field.Text);

        ui.Click(Vector2.Zero);
        Assert.True(field.IsFocused);
        Type("Abcdefghij");
        // Only six of these ten characters fit under the limit of 16, and the change event carries
        // the shortened text.
        Type("klmnopqrst");

        Assert.Equal("Abcdefghijklmnop", field.Text);
        Assert.Equal("Abcdefghijklmnop", field.TextComponent!.Text);
        Assert.Equal(new[] { "Abcdefghij", "Abcdefghijklmnop" }, changes);
    }

    [Fact]
    public void ControlCharactersAreDroppedAndPastedTextArrivesWhole()
    {
        ui.Click(Vector2.Zero);
        // The escape takes exactly four hex digits, so the c after it is an ordinary letter. The
        // carriage return and line feed are dropped as characters and do not end the edit as the
        // Enter key does.
        Type("a\tb\u0001c\r\n\u007f");
        Type("Snow Rider");

        Assert.Equal("abcSnow Rider", field.Text);
        Assert.True(field.IsFocused);
    }

    [Fact]
    public void BackspaceRemovesTheLastCharacterAndThePlaceholderReturnsWhenEmpty()
    {
        ui.Click(Vector2.Zero);
        // The emoji is one character to the user but two UTF-16 units in the string, and one
        // Backspace must remove both.
        Type("ab\U0001F600");
        Assert.False(field.Placeholder!.Enabled);

        Stroke(Key.Backspace);
        Assert.Equal("ab", field.Text);
        Stroke(Key.Backspace);
        Stroke(Key.Backspace);
        // This stroke meets an already empty field and must leave it empty.
        Stroke(Key.Backspace);

        Assert.Equal("", field.Text);
        Assert.True(field.Placeholder.Enabled);
        Assert.Equal("Player", field.Placeholder.Text);
    }

    [Fact]
    public void EnterEndsTheEditOnceWithTheText()
    {
        ui.Click(Vector2.Zero);
        Type("Mika");
        Stroke(Key.Enter);
        // The field has lost focus by now, so neither this text nor the second Enter may change it
        // or raise another end event.
        Type("more");
        Stroke(Key.Enter);

        Assert.False(field.IsFocused);
        Assert.Equal("Mika", field.Text);
        Assert.Equal(new[] { "Mika" }, ends);
    }

    [Fact]
    public void PressingElsewhereEndsTheEdit()
    {
        ui.Click(Vector2.Zero);
        Type("Ana");
        // The field reaches only 60 units above the centre, so this point lies well outside it.
        ui.Click(new(0f, 700f));

        Assert.False(field.IsFocused);
        Assert.Equal(new[] { "Ana" }, ends);
        Assert.Null(ui.Host.World.UI.Focused);
    }
}
