using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Frostline.Engine;

/// <summary>
/// What the JSON codec knows about a type: its kind and, for a record, the public instance fields in
/// declaration order (base class first). Worked out once per type.
/// </summary>
internal sealed class RecordShape
{
    private static readonly ConcurrentDictionary<Type, RecordShape> Cache = new();

    public Type Type { get; }
    public JsonKind Kind { get; }

    /// <summary>Element type of an array or list; null otherwise.</summary>
    public Type? ElementType { get; }

    /// <summary>Fields of a record in stored order; empty for other kinds.</summary>
    public IReadOnlyList<FieldInfo> Fields { get; }

    /// <summary>Field names ready for the writer, in the order of <see cref="Fields"/>.</summary>
    public JsonEncodedText[] EncodedNames { get; } = [];

    private readonly Dictionary<string, FieldInfo> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FieldInfo>.AlternateLookup<ReadOnlySpan<char>> _bySpan;

    private RecordShape(Type type)
    {
        Type = type;
        Kind = KindOf(type);
        Fields = [];
        if (Kind == JsonKind.Array)
            ElementType = type.GetElementType();
        else if (Kind == JsonKind.List)
            ElementType = type.GetGenericArguments()[0];
        else if (Kind == JsonKind.Record)
        {
            Fields = StoredFields(type);
            foreach (var field in Fields)
                _byName[field.Name] = field;
            EncodedNames = Fields.Select(f => JsonEncodedText.Encode(f.Name, JavaScriptEncoder.UnsafeRelaxedJsonEscaping)).ToArray();
        }
        _bySpan = _byName.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public static RecordShape Of(Type type) => Cache.GetOrAdd(type, t => new RecordShape(t));

    public FieldInfo? Field(string name) => _byName.GetValueOrDefault(name);

    public FieldInfo? Field(ReadOnlySpan<char> name) => _bySpan.TryGetValue(name, out var field) ? field : null;

    public object CreateRecord() => Activator.CreateInstance(Type)!;

    private static JsonKind KindOf(Type type)
    {
        if (type == typeof(int)) return JsonKind.Int32;
        if (type == typeof(long)) return JsonKind.Int64;
        if (type == typeof(float)) return JsonKind.Single;
        if (type == typeof(double)) return JsonKind.Double;
        if (type == typeof(bool)) return JsonKind.Boolean;
        if (type == typeof(string)) return JsonKind.String;
        if (type.IsEnum) return JsonKind.Enum;
        if (type.IsArray && type.GetArrayRank() == 1) return JsonKind.Array;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return JsonKind.List;
        if (IsPlainRecord(type)) return JsonKind.Record;
        throw new NotSupportedException($"JSON records cannot hold a field of type {type.FullName}.");
    }

    // Framework types (dictionaries, nullables, dates ...) have no public-field shape worth storing,
    // so they are refused instead of silently written as {}.
    private static bool IsPlainRecord(Type type)
    {
        if (type.IsPrimitive || type.IsPointer || type.IsInterface || type.IsAbstract || type.IsGenericTypeDefinition)
            return false;
        string ns = type.Namespace ?? "";
        if (ns == "System" || ns.StartsWith("System.", StringComparison.Ordinal))
            return false;
        return type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null;
    }

    private static FieldInfo[] StoredFields(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
            chain.Insert(0, t);

        const BindingFlags declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        return chain
            .SelectMany(t => t.GetFields(declared).OrderBy(f => f.MetadataToken))
            .Where(f => !f.IsInitOnly)
            .ToArray();
    }
}
