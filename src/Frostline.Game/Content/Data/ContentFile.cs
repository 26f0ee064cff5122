using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;
using Frostline.Engine;
using Json.Schema;

namespace Frostline.Game.Content;

/// <summary>
/// Reads one JSON content file: bounded in size, parsed strictly, checked against the schema kept
/// beside it, and handed back as a <see cref="ContentNode"/> for the typed reader to walk. Every
/// failure is a <see cref="ContentException"/> naming the file and the field.
/// </summary>
public static class ContentFile
{
    /// <summary>No content file comes near this; a bigger one is refused unread.</summary>
    public const long MaxBytes = 1 << 20;

    private static readonly ConcurrentDictionary<string, JsonSchema> schemas = new(StringComparer.Ordinal);

    public static ContentNode Read(string path, string shownName, string? schemaPath)
    {
        string text;
        try
        {
            text = SafeFile.ReadAllText(path, (int)MaxBytes);
        }
        catch (FileNotFoundException)
        {
            throw new ContentException(shownName, "(file)", "is missing");
        }
        catch (FileTooLargeException)
        {
            throw new ContentException(shownName, "(file)", $"is larger than {MaxBytes} bytes");
        }
        catch (NotAFileException e)
        {
            throw new ContentException(shownName, "(file)", $"is {e.Kind.Describe()}, not a plain file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(shownName, "(file)", "cannot be read: " + e.Message);
        }
        return Parse(text, shownName, schemaPath == null ? null : Schema(schemaPath));
    }

    public static ContentNode Parse(string text, string shownName, JsonSchema? schema)
    {
        JsonElement root;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = 16 });
            root = doc.RootElement.Clone();
        }
        catch (JsonException e)
        {
            string where = e.LineNumber is long line ? $"line {line + 1}" : "(json)";
            throw new ContentException(shownName, where, "is not valid JSON: " + FirstSentence(e.Message));
        }
        if (schema != null) Check(schema, root, shownName);
        return new ContentNode(root, shownName, "");
    }

    /// <summary>The schema at <paramref name="path"/>, read once per process.</summary>
    public static JsonSchema Schema(string path) => schemas.GetOrAdd(Path.GetFullPath(path), p =>
    {
        // A private registry: schemas are keyed by their file, never registered process-wide.
        var options = new BuildOptions { SchemaRegistry = new SchemaRegistry() };
        return JsonSchema.FromText(File.ReadAllText(p), options, new Uri(p));
    });

    private static void Check(JsonSchema schema, JsonElement root, string shownName)
    {
        var results = schema.Evaluate(root, new EvaluationOptions { OutputFormat = OutputFormat.List });
        if (results.IsValid) return;
        var failed = (results.Details ?? []).Where(d => d.Errors is { Count: > 0 })
            .OrderByDescending(d => d.InstanceLocation.ToString().Length)
            .FirstOrDefault();
        if (failed == null) throw new ContentException(shownName, "(root)", "does not match its schema");
        string field = FieldOf(failed.InstanceLocation.ToString());
        // A missing field is reported at its parent; name the field itself, as the typed reader does.
        if (failed.Errors!.TryGetValue("required", out var message) && Regex.Match(message, "\"([^\"]+)\"") is { Success: true } m)
            throw new ContentException(shownName, field == "(root)" ? m.Groups[1].Value : field + "." + m.Groups[1].Value, "is missing");
        throw new ContentException(shownName, field, failed.Errors.Values.First());
    }

    /// <summary>"/ramps/2/jumpSpeed" as "ramps[2].jumpSpeed".</summary>
    internal static string FieldOf(string pointer)
    {
        var sb = new StringBuilder();
        foreach (var raw in pointer.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            string part = raw.Replace("~1", "/").Replace("~0", "~");
            if (part.All(char.IsDigit)) sb.Append('[').Append(part).Append(']');
            else sb.Append(sb.Length == 0 ? "" : ".").Append(part);
        }
        return sb.Length == 0 ? "(root)" : sb.ToString();
    }

    private static string FirstSentence(string message)
    {
        int cut = message.IndexOf(". ", StringComparison.Ordinal);
        return cut < 0 ? message : message[..(cut + 1)];
    }
}
