namespace Frostline.Engine;

/// <summary>How the codec treats a field's declared type.</summary>
internal enum JsonKind
{
    Int32,
    Int64,
    Single,
    Double,
    Boolean,
    String,
    Enum,
    Array,
    List,
    Record,
}
