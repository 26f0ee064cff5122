/*
 * Supplies the data shapes that the JSON codec tests serialize and read back. The tests compare
 * exact text, so renaming a field or changing an initial value here changes the strings they
 * expect.
 */
namespace Frostline.Engine.Tests.Storage;

// Plain records the codec tests read and write. Field order matters: it is the stored order.

public class ProgressRecord
{
    public int Level;
    public int Gold;
    public List<bool> L = new();
    public string name = "Player";
    public bool V;
}

public enum Shade
{
    /// <summary>
    /// A negative value and gaps between the numbers make a stored value distinguishable from a
    /// member's position.
    /// </summary>
    Dark = -2,
    Plain = 0,
    Bright = 7,
}

/// <summary>
/// The byte base checks that enums not based on int are handled as well.
/// </summary>
public enum Tiny : byte
{
    Low = 1,
}

public struct Cell
{
    public int X;
    public float Y;
}

public class Leaf
{
    public string? Label;
    public Leaf? Next;
}

public class EveryKind
{
    public int I;
    public long L;
    public float F;
    public double D;
    public bool B;
    public string? S;
    public Shade E;
    public Tiny T;
    public List<int>? Ints;
    public string?[]? Names;
    public List<List<float>>? Grid;
    public Cell Pos;
    public Leaf? Child;
    public List<Leaf>? Leaves;
}

public class BaseRecord
{
    public int First;
    /// <summary>
    /// This member and the ones below it are of kinds the writer must leave out; First is the only
    /// one expected in the text.
    /// </summary>
    public readonly int Fixed = 3;
    public static int Shared = 4;
    private int _hidden = 5;
    public int Hidden => _hidden;
}

public class DerivedRecord : BaseRecord
{
    public string Second = "b";
    public int Third;
}

public class FloatBox
{
    public float F;
    public double D;
}

public class TextBox
{
    public string? Text;
}

public class NotPlain
{
    /// <summary>
    /// A dictionary is not a supported field type, so serializing this record must throw even
    /// though the map is empty.
    /// </summary>
    public Dictionary<string, int> Map = new();
}
