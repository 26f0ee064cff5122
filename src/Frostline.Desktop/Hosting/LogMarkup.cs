using System.Text.RegularExpressions;

namespace Frostline.Desktop.Hosting;

/// <summary>Rich-text tags some log texts carry (<c>&lt;color=green&gt;</c>, <c>&lt;b&gt;</c>): meaningless on a terminal or in a file.</summary>
public static partial class LogMarkup
{
    public static string Strip(string text) =>
        text.Contains('<') ? Tags().Replace(text, "") : text;

    [GeneratedRegex(@"</?(?:color|b|i|u|s|size|material|quad|mark|alpha)(?:=[^<>]*)?>", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Tags();
}
