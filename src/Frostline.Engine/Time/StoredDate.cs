using System.Globalization;

namespace Frostline.Engine;

/// <summary>
/// A local date and time as stored text: one culture-free form that reads back to the same tick
/// on any machine. Older saves wrote the machine's own date text, which another locale misreads
/// (4 January saved as "1/4/2026" comes back as 1 April under en-GB), so those are read once by
/// <see cref="TryReadOldForm"/> and written again in this form.
/// </summary>
public static class StoredDate
{
    // The round-trip pattern without the zone: the value is a wall-clock reading, and an offset
    // would move it when the machine's zone changes.
    private const string Pattern = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'.'fffffff";

    public static string Format(DateTime local) => local.ToString(Pattern, CultureInfo.InvariantCulture);

    /// <summary>Reads text in the stored form only.</summary>
    public static bool TryParse(string? text, out DateTime local)
    {
        if (DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out var t))
        {
            local = DateTime.SpecifyKind(t, DateTimeKind.Local);
            return true;
        }
        local = default;
        return false;
    }

    /// <summary>
    /// Reads a date the machine's own format once wrote: in <paramref name="likely"/> (the culture
    /// it was most likely written in, the machine's current one), else in the invariant culture (the
    /// en-US order most defaults share). A stored moment cannot lie after <paramref name="now"/>'s
    /// day, so a reading that does is taken for the wrong culture and the next is tried.
    /// </summary>
    public static bool TryReadOldForm(string? text, CultureInfo likely, DateTime now, out DateTime local)
    {
        if (!string.IsNullOrWhiteSpace(text))
        {
            foreach (var culture in new[] { likely, CultureInfo.InvariantCulture })
            {
                if (DateTime.TryParse(text, culture, DateTimeStyles.AllowWhiteSpaces, out var t) && t.Date <= now.Date)
                {
                    local = DateTime.SpecifyKind(t, DateTimeKind.Local);
                    return true;
                }
            }
        }
        local = default;
        return false;
    }
}
