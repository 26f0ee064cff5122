/*
 * Pins how clipboard text becomes typed characters: null gives an empty string, a line break of
 * either kind becomes one space, and tabs and bells vanish.
 */
using Frostline.Desktop.Input;

namespace Frostline.Desktop.Tests.Input;

public class PasteTextTests
{
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("Noor", "Noor")]
    [InlineData("two\nlines\r\nhere", "two lines here")]
    [InlineData("tab\there\u0007bell", "tabherebell")]
    [InlineData("Ренат ❄", "Ренат ❄")]
    public void ClipboardTextArrivesAsTypedCharacters(string? clip, string typed) =>
        Assert.Equal(typed, InputBridge.PasteText(clip));
}
