using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Frostline.Engine;

// Reading what can still be read of a settings file that does not read whole: every complete
// entry before the damage, whatever the version says, and every copy of a key stored twice.
public sealed partial class SettingsStore
{
    private readonly Dictionary<string, List<string>> _copies = new(StringComparer.Ordinal);
    private readonly List<string> _loadProblems = [];

    /// <summary>Where the settings file was moved at load because it did not read whole; null when it read cleanly.</summary>
    public string? SetAsidePath { get; private set; }

    /// <summary>Why the file did not read whole (empty when it did), in the order found.</summary>
    public IReadOnlyList<string> LoadProblems => _loadProblems;

    /// <summary>True when a settings file (or anything in its place) was there at load.</summary>
    public bool FileWasPresent { get; private set; }

    /// <summary>
    /// Every text stored under <paramref name="key"/>, in file order, when the file held it more than
    /// once (the store itself keeps the last); empty otherwise.
    /// </summary>
    public IReadOnlyList<string> Copies(string key) =>
        _copies.TryGetValue(Checked(key), out var list) ? list : [];

    // Entries are kept one by one as they complete, so damage costs only what comes after it.
    private void Recover(byte[] bytes)
    {
        var reader = new Utf8JsonReader(SkipBom(bytes), isFinalBlock: false,
            new JsonReaderState(new JsonReaderOptions { MaxDepth = JsonRecord.MaxDepth, CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }));
        int kept = 0;
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
            {
                _loadProblems.Add("it is not a settings record");
                return;
            }
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                string name = reader.GetString() ?? "";
                if (!reader.Read()) break;
                if (name.Equals("Version", StringComparison.OrdinalIgnoreCase))
                {
                    if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out int v) || v != SettingsFileRecord.CurrentVersion)
                        _loadProblems.Add($"unknown settings format version {Raw(ref reader)}; the entries of the known shape were read");
                }
                else if (reader.TokenType == JsonTokenType.StartArray)
                {
                    // "Entries" by any spelling: an array of key, type and value objects is what it holds.
                    if (!name.Equals("Entries", StringComparison.Ordinal)) _loadProblems.Add($"the entries were under \"{Printable(name)}\"");
                    kept += ReadEntries(ref reader, SkipBom(bytes));
                }
                else if (!reader.TrySkip()) break;
            }
            if (reader.TokenType != JsonTokenType.EndObject || reader.CurrentDepth != 0)
                _loadProblems.Add($"the file ends early (at byte {reader.BytesConsumed} of {bytes.Length})");
        }
        // InvalidOperationException: a text with a broken escape (half of a surrogate pair).
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            _loadProblems.Add($"it is damaged from byte {reader.BytesConsumed} ({FirstSentence(e.Message)})");
        }
        if (kept == 0 && _values.Count == 0) _loadProblems.Add("no setting could be read");
    }

    private static string? UnknownMember(byte[] bytes)
    {
        var reader = new Utf8JsonReader(SkipBom(bytes), new JsonReaderOptions { MaxDepth = JsonRecord.MaxDepth });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) return null;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string name = reader.GetString() ?? "";
            if (name is not (nameof(SettingsFileRecord.Version) or nameof(SettingsFileRecord.Entries))) return name;
            reader.Read();
            reader.Skip();
        }
        return null;
    }

    private int ReadEntries(ref Utf8JsonReader reader, ReadOnlySpan<byte> data)
    {
        int kept = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                _loadProblems.Add("an entry that is not an object was skipped");
                if (!reader.TrySkip()) return kept;
                continue;
            }
            string? key = null, type = null, value = null;
            bool complete = false;
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.EndObject) { complete = true; break; }
                string field = reader.GetString() ?? "";
                if (!reader.Read())
                {
                    // Cut off inside a value: the start of a text is still what the player had.
                    if (key is not null && field.Equals("Value", StringComparison.OrdinalIgnoreCase)
                        && (type ?? SettingsFileEntry.StringType) == SettingsFileEntry.StringType
                        && CutText(data[(int)reader.BytesConsumed..]) is { } start)
                    {
                        _loadProblems.Add($"\"{Printable(key)}\" was cut off after {start.Length} characters; what came before was kept");
                        if (Keep(key, SettingsFileEntry.StringType, start)) kept++;
                    }
                    return kept;
                }
                string? text = reader.TokenType switch
                {
                    JsonTokenType.String => reader.GetString(),
                    JsonTokenType.Number => Raw(ref reader),
                    _ => null,
                };
                if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray && !reader.TrySkip()) return kept;
                if (field.Equals("Key", StringComparison.OrdinalIgnoreCase)) key = text;
                else if (field.Equals("Type", StringComparison.OrdinalIgnoreCase)) type = text;
                else if (field.Equals("Value", StringComparison.OrdinalIgnoreCase)) value = text;
            }
            if (!complete) return kept; // cut off inside this entry
            if (Keep(key, type, value)) kept++;
        }
        return kept;
    }

    private bool Keep(string? key, string? type, string? value)
    {
        if (key is null || value is null)
        {
            _loadProblems.Add(key is null ? "an entry without a key was skipped" : $"\"{Printable(key)}\" had no value and was skipped");
            return false;
        }
        SettingValue? read = type switch
        {
            SettingsFileEntry.StringType => SettingValue.Of(value),
            SettingsFileEntry.IntType => WholeNumber(key, value),
            SettingsFileEntry.FloatType => float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f)
                ? SettingValue.Of(f) : null,
            _ => null,
        };
        if (read is null)
        {
            _loadProblems.Add($"\"{Printable(key)}\" ({Printable(type ?? "no type")}) could not be read and was skipped");
            return false;
        }
        Put(key, read.Value, value);
        return true;
    }

    // A whole number written as 515.7 or 1e3 is read as the number it says, cut toward zero and held to the range.
    private SettingValue? WholeNumber(string key, string value)
    {
        if (int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i)) return SettingValue.Of(i);
        if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double d) || !double.IsFinite(d)) return null;
        int near = (int)Math.Clamp(Math.Truncate(d), int.MinValue, int.MaxValue);
        _loadProblems.Add($"\"{Printable(key)}\" was {Printable(value)}, read as {near}");
        return SettingValue.Of(near);
    }

    // A key seen again keeps every copy, so the one who knows what they mean can choose.
    private void Put(string key, SettingValue value, string stored)
    {
        if (_values.TryGetValue(key, out var earlier))
        {
            if (!_copies.TryGetValue(key, out var list))
            {
                list = [Stored(earlier)];
                _copies[key] = list;
                _loadProblems.Add($"\"{Printable(key)}\" is stored more than once");
            }
            list.Add(stored);
        }
        _values[key] = value;
    }

    private static string Stored(SettingValue v) => v.Kind switch
    {
        SettingKind.Int => v.Int.ToString(CultureInfo.InvariantCulture),
        SettingKind.Float => v.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => v.Text,
    };

    // The text of a JSON string that the file ends inside: after the colon and the opening quote,
    // with its escapes undone and an escape the cut split dropped. Null when no string starts there.
    private static string? CutText(ReadOnlySpan<byte> rest)
    {
        int i = 0;
        while (i < rest.Length && (rest[i] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n' or (byte)':')) i++;
        if (i >= rest.Length || rest[i] != (byte)'"') return null;
        string raw;
        try { raw = StrictUtf8.GetString(TrimPartialCharacter(rest[(i + 1)..])); }
        catch (DecoderFallbackException) { return null; }
        var text = new StringBuilder(raw.Length);
        for (int k = 0; k < raw.Length; k++)
        {
            char c = raw[k];
            if (c == '"') return null; // a whole string would have been read
            if (c != '\\') { text.Append(c); continue; }
            if (k + 1 >= raw.Length) break;
            char e = raw[++k];
            if (e == 'u')
            {
                if (k + 4 > raw.Length - 1) break; // the cut split the escape
                if (!int.TryParse(raw.AsSpan(k + 1, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int code)) return null;
                text.Append((char)code);
                k += 4;
                continue;
            }
            text.Append(e switch { 'n' => '\n', 'r' => '\r', 't' => '\t', 'b' => '\b', 'f' => '\f', _ => e });
        }
        return text.ToString();
    }

    // A cut can split a character's bytes: the split character is dropped.
    private static ReadOnlySpan<byte> TrimPartialCharacter(ReadOnlySpan<byte> bytes)
    {
        int end = bytes.Length, back = 0;
        while (end - back - 1 >= 0 && back < 3 && (bytes[end - back - 1] & 0xC0) == 0x80) back++;
        if (end - back - 1 < 0) return bytes;
        byte lead = bytes[end - back - 1];
        int need = lead >= 0xF0 ? 3 : lead >= 0xE0 ? 2 : lead >= 0xC0 ? 1 : 0;
        return need > back ? bytes[..(end - back - 1)] : bytes;
    }

    private static ReadOnlySpan<byte> SkipBom(byte[] bytes) =>
        bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF ? bytes.AsSpan(3) : bytes;

    private static string Raw(ref Utf8JsonReader reader) =>
        reader.TokenType is JsonTokenType.Number or JsonTokenType.String
            ? Encoding.UTF8.GetString(reader.HasValueSequence ? System.Buffers.BuffersExtensions.ToArray(reader.ValueSequence) : reader.ValueSpan)
            : reader.TokenType.ToString();

    private static string FirstSentence(string message)
    {
        int dot = message.IndexOf(". ", StringComparison.Ordinal);
        return dot > 0 ? message[..dot] : message.TrimEnd('.');
    }

    // Names reach the log and the terminal: control characters must not forge lines, nor a huge key fill them.
    private static string Printable(string text)
    {
        var clean = new string(text.Select(c => char.IsControl(c) ? '?' : c).ToArray());
        return clean.Length <= 60 ? clean : clean[..60] + "…";
    }
}
