/*
 * Turns the stored text of a record into a GameData plus two lists of messages: Lost for what
 * could not be read, Reread for what was converted or picked among copies. Read tries JsonRecord
 * first and goes to Salvage when that throws JsonFormatException, leaves a list or the name null,
 * or when the text repeats a field. Salvage groups the values by field name, then one helper per
 * kind of field reduces its copies to one value. No state is kept between calls; the two lists are
 * handed down and filled in the order the fields are read.
 */
using System.Globalization;
using System.Text.Json;
using Frostline.Engine;

namespace Frostline.Game;

/// <summary>
/// Reads a stored record that the strict reader refused, field by field: a number in the wrong form
/// (515.7, "515") is read as the number it says, a field that cannot be read takes its default on
/// its own, and the rest of the record stays. A field stored twice keeps the copy with the most progress.
/// </summary>
public static class RecordSalvage
{
    /// <summary>What was read; <see cref="Data"/> is null when the text is not a record at all.</summary>
    public sealed record Result(GameData? Data, IReadOnlyList<string> Lost, IReadOnlyList<string> Reread)
    {
        /// <summary>Level, then gold, then unlocked items: the order in which a player would miss them.</summary>
        public (int, int, int) Progress => Data is null ? (-1, -1, -1)
            : (Data.Level, Data.Gold, Count(Data.ListUnlockCharacterSkin) + Count(Data.ListUnlockHairSkin) + Count(Data.ListUnlockBoardSkin));

        /// <summary>
        /// A null list counts as 0 unlocked, so Progress also works on a record whose lists were
        /// never set.
        /// </summary>
        private static int Count(List<bool>? list) => list?.Count(b => b) ?? 0;
    }

    private const int MaxDepth = 64;

    /// <summary>
    /// Absence of these is reported in Lost. The selected skins, Vibrate and Sound are left out, so
    /// they take their defaults without a message.
    /// </summary>
    private static readonly string[] Required =
        [nameof(GameData.Level), nameof(GameData.Gold), nameof(GameData.ListUnlockCharacterSkin), nameof(GameData.ListUnlockHairSkin),
         nameof(GameData.ListUnlockBoardSkin), nameof(GameData.playerName)];

    /// <summary>The strict reading when it is sound and has no field twice, else the field-by-field one.</summary>
    public static Result Read(string text)
    {
        try
        {
            var strict = JsonRecord.Deserialize<GameData>(text);
            if (Whole(strict) && !HasRepeatedField(text)) return new Result(strict, [], []);
        }
        catch (JsonFormatException) { /* read field by field below */ }
        return Salvage(text);
    }

    /// <summary>
    /// A null here sends the record to Salvage, which turns an unreadable list into an empty one
    /// and puts a message in Lost. Level and Gold are not checked, being plain numbers.
    /// </summary>
    private static bool Whole(GameData d) =>
        d.ListUnlockCharacterSkin is not null && d.ListUnlockHairSkin is not null && d.ListUnlockBoardSkin is not null && d.playerName is not null;

    /// <summary>
    /// Looks at top-level names only and stops at the first repeat, since HashSet.Add returns false
    /// for a name already seen. Text that this parse refuses gives false, which leaves the strict
    /// reading standing.
    /// </summary>
    private static bool HasRepeatedField(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = MaxDepth });
            var seen = new HashSet<string>(StringComparer.Ordinal);
            return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.EnumerateObject().Any(p => !seen.Add(p.Name));
        }
        catch (Exception e) when (e is JsonException or ArgumentException or InvalidOperationException) { return false; }
    }

    private static Result Salvage(string text)
    {
        var lost = new List<string>();
        var reread = new List<string>();
        JsonDocument? doc = Parse(text);
        // The second parse runs only when the first fails and CutShort finds a usable start. If
        // the shortened text does not parse either, doc stays null and the result has no Data.
        if (doc is null && CutShort(text) is { } complete && Parse(complete) is { } start)
        {
            // Cut off part-way: every field before the cut is the player's.
            lost.Add("the record is cut off; the fields after the cut take their defaults");
            doc = start;
        }
        if (doc is null)
        {
            lost.Add("the record is not readable JSON");
            return new Result(null, lost, reread);
        }
        // The elements gathered below point into the document's memory, so each value must be
        // turned into a plain int, bool, string or list before this block ends.
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                lost.Add($"the record is {doc.RootElement.ValueKind}, not an object");
                return new Result(null, lost, reread);
            }
            // Keeps each copy of a field in document order, which is what lets Last, Name and Flag
            // take the final one. Names match by exact case, so "level" is not Level.
            var fields = new Dictionary<string, List<JsonElement>>(StringComparer.Ordinal);
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                string name;
                try { name = p.Name; }
                catch (InvalidOperationException) { continue; } // a name with half a surrogate pair is no field of ours
                if (!fields.TryGetValue(name, out var list)) fields[name] = list = [];
                list.Add(p.Value);
            }
            var data = new GameData { Vibrate = true, Sound = true };
            foreach (string name in Required)
                if (!fields.ContainsKey(name)) lost.Add($"{name} is missing");

            data.Level = Most(fields, nameof(GameData.Level), 0, lost, reread);
            data.Gold = Most(fields, nameof(GameData.Gold), 0, lost, reread);
            data.ListUnlockCharacterSkin = Unlocks(fields, nameof(GameData.ListUnlockCharacterSkin), lost, reread);
            data.selectedCharacterSkin = Last(fields, nameof(GameData.selectedCharacterSkin), lost, reread);
            data.ListUnlockHairSkin = Unlocks(fields, nameof(GameData.ListUnlockHairSkin), lost, reread);
            data.selectedHairSkin = Last(fields, nameof(GameData.selectedHairSkin), lost, reread);
            data.ListUnlockBoardSkin = Unlocks(fields, nameof(GameData.ListUnlockBoardSkin), lost, reread);
            data.selectedBoardSkin = Last(fields, nameof(GameData.selectedBoardSkin), lost, reread);
            // Name gives null when the field is missing or unreadable, so playerName can be null
            // in the finished record, unlike the lists, which end up empty.
            data.playerName = Name(fields, lost, reread)!;
            data.Vibrate = Flag(fields, nameof(GameData.Vibrate), true, lost, reread);
            data.Sound = Flag(fields, nameof(GameData.Sound), true, lost, reread);
            return new Result(data, lost, reread);
        }
    }

    private static JsonDocument? Parse(string text)
    {
        // ArgumentException: the text itself holds half of a surrogate pair.
        try { return JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = MaxDepth, AllowTrailingCommas = true }); }
        catch (Exception e) when (e is JsonException or ArgumentException) { return null; }
    }

    // The complete fields of an object the text ends inside: up to its last comma at the top level, closed.
    private static string? CutShort(string text)
    {
        // lastComma moves only at depth 1, between the fields of the outer object. A cut inside a
        // list therefore drops that whole field: {"Level":5,"ListUnlockHairSkin":[true,fa becomes
        // {"Level":5}.
        int depth = 0, lastComma = -1;
        bool inString = false, escaped = false;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // Brackets and commas inside a string are text and must not change the depth. A
            // backslash shields the next character, so an escaped quote does not end the string.
            if (inString)
            {
                if (escaped) escaped = false;
                else if (c == '\\') escaped = true;
                else if (c == '"') inString = false;
                continue;
            }
            switch (c)
            {
                case '"': inString = true; break;
                case '{' or '[': depth++; break;
                case '}' or ']':
                    if (--depth <= 0) return null; // it closes: damaged elsewhere, not cut short
                    break;
                case ',' when depth == 1: lastComma = i; break;
            }
        }
        // What follows the last comma is dropped even if it looks complete, because a number may
        // have lost digits: {"Level":5,"Gold":30 could have been 305, so only Level is kept. With
        // no top-level comma there is nothing to keep and the result is null.
        return lastComma > 0 && text.TrimStart().StartsWith('{') ? text[..lastComma] + "}" : null;
    }

    // Stored twice: the larger count is the progress the player made.
    private static int Most(Dictionary<string, List<JsonElement>> fields, string name, int fallback, List<string> lost, List<string> reread)
    {
        if (!fields.TryGetValue(name, out var values)) return fallback;
        var unread = new List<string>();
        // Failures go to a list of their own first. Gold stored as 120 and "300" gives 300; stored
        // as 120 and "abc" it gives 120 and the failure is not reported as lost.
        var read = values.Select(v => WholeNumber(v, name, unread, reread)).Where(v => v.HasValue).Select(v => v!.Value).ToList();
        // A copy that does not read costs nothing while another one does.
        if (read.Count == 0) lost.AddRange(unread);
        if (read.Count == 0) return fallback;
        if (values.Count > 1) reread.Add($"{name} is stored {values.Count} times ({string.Join(", ", read)}); kept {read.Max()}, the most progress");
        return read.Max();
    }

    /// <summary>
    /// For a selection a larger number means nothing, so the last stored copy counts, and earlier
    /// ones are not consulted even if it cannot be read.
    /// </summary>
    private static int Last(Dictionary<string, List<JsonElement>> fields, string name, List<string> lost, List<string> reread)
    {
        if (!fields.TryGetValue(name, out var values)) return 0;
        return WholeNumber(values[^1], name, lost, reread) ?? 0;
    }

    private static int? WholeNumber(JsonElement v, string name, List<string> lost, List<string> reread)
    {
        // The kind is tested first because TryGetInt32 throws on an element that is not a number.
        // A plain whole number in range returns here without a message.
        if (v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out int i)) return i;
        // A string with a broken escape becomes empty text, fails both parses below and ends up in
        // lost.
        string raw = v.ValueKind == JsonValueKind.String ? Text(v)?.Trim() ?? "" : v.GetRawText();
        if (v.ValueKind is JsonValueKind.Number or JsonValueKind.String)
        {
            if (int.TryParse(raw, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out i))
            {
                reread.Add($"{name} was {Shown(v)}, read as {i}");
                return i;
            }
            // Takes fractions, exponents and numbers beyond the int range. The finite test turns
            // away the string "NaN" and values too large for a double, which have no whole number
            // to give.
            if (double.TryParse(raw, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) && double.IsFinite(d))
            {
                // Truncation drops the fraction towards zero, so 515.7 gives 515 and -0.5 gives 0.
                // Clamping comes before the cast so that 99999999999 becomes 2147483647.
                int near = (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue);
                reread.Add($"{name} was {Shown(v)}, read as {near}");
                return near;
            }
        }
        lost.Add($"{name} was {Shown(v)}, which is not a number; it takes its default");
        return null;
    }

    private static List<bool> Unlocks(Dictionary<string, List<JsonElement>> fields, string name, List<string> lost, List<string> reread)
    {
        if (!fields.TryGetValue(name, out var values)) return [];
        List<bool>? best = null;
        foreach (var v in values)
        {
            if (v.ValueKind != JsonValueKind.Array) continue;
            var list = new List<bool>();
            int i = 0;
            foreach (var item in v.EnumerateArray())
            {
                string at = $"{name}[{i++}]";
                // An unreadable item becomes false instead of being skipped, because positions
                // stand for skins and a gap would shift the later ones. [true,"yes",1] reads as
                // true, false, true.
                list.Add(Bool(item, at, lost, reread) ?? false);
            }
            // Compares the number of true entries, not the lengths; on a tie the earlier copy
            // stays.
            if (best is null || list.Count(b => b) > best.Count(b => b)) best = list;
        }
        if (best is null) lost.Add($"{name} was {Shown(values[^1])}, not a list; it takes its default");
        else if (values.Count > 1) reread.Add($"{name} is stored {values.Count} times; kept the one with the most unlocked");
        return best ?? [];
    }

    /// <summary>
    /// Takes the last copy. A number keeps its digits as written, so 1.50 becomes the text "1.50";
    /// other kinds are reported and give null.
    /// </summary>
    private static string? Name(Dictionary<string, List<JsonElement>> fields, List<string> lost, List<string> reread)
    {
        if (!fields.TryGetValue(nameof(GameData.playerName), out var values)) return null;
        var v = values[^1];
        if (v.ValueKind == JsonValueKind.String && Text(v) is { } text) return text;
        if (v.ValueKind == JsonValueKind.Number)
        {
            reread.Add($"playerName was the number {v.GetRawText()}, read as text");
            return v.GetRawText();
        }
        lost.Add($"playerName was {Shown(v)}; it takes its default");
        return null;
    }

    private static bool Flag(Dictionary<string, List<JsonElement>> fields, string name, bool fallback, List<string> lost, List<string> reread) =>
        fields.TryGetValue(name, out var values) ? Bool(values[^1], name, lost, reread) ?? fallback : fallback;

    /// <summary>
    /// Returns null for "not readable" so that each caller picks its own default: false for an
    /// unlock, the fallback for a flag. The strings "true" and "false" pass in any case and with
    /// outer spaces; 0 and 1 pass, while 2 is reported as lost.
    /// </summary>
    private static bool? Bool(JsonElement v, string name, List<string> lost, List<string> reread)
    {
        switch (v.ValueKind)
        {
            case JsonValueKind.True: return true;
            case JsonValueKind.False: return false;
            case JsonValueKind.String when bool.TryParse(Text(v)?.Trim(), out bool b):
                reread.Add($"{name} was {Shown(v)}, read as {(b ? "true" : "false")}");
                return b;
            case JsonValueKind.Number when v.TryGetInt32(out int n) && n is 0 or 1:
                reread.Add($"{name} was {n}, read as {(n == 1 ? "true" : "false")}");
                return n == 1;
        }
        lost.Add($"{name} was {Shown(v)}; it takes its default");
        return null;
    }

    // A text with a broken escape (half of a surrogate pair) cannot be read as text at all.
    private static string? Text(JsonElement v)
    {
        try { return v.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    /// <summary>
    /// Uses the raw JSON, quotes and escapes included, so a string that cannot be decoded can still
    /// be shown. Control characters become '?', which keeps a list stored over several lines on one
    /// line of the message, and anything past 40 characters is cut.
    /// </summary>
    private static string Shown(JsonElement v)
    {
        string raw = v.GetRawText();
        raw = new string(raw.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return raw.Length <= 40 ? raw : raw[..40] + "…";
    }
}
