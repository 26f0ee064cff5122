/*
 * Walks JSON text with a single cursor, `_pos`, and returns one token at a time; callers put
 * objects and arrays together themselves, except in SkipValue, which combines the token methods to
 * pass over a whole value. Words, numbers and strings are scanned with a local index, and the
 * cursor moves past them only once the token is accepted. Calls must follow the order of the text,
 * because the cursor only moves forward. The cursor and string buffer are instance state, so one
 * reader serves one pass over one text.
 */
using System.Text;

namespace Frostline.Engine;

/// <summary>
/// Strict JSON tokenizer over a string. Every problem, including running off the end of the text,
/// is reported as a <see cref="JsonFormatException"/> at the offending character.
/// </summary>
internal sealed class JsonReader
{
    private readonly string _text;
    private int _pos;
    /// <summary>
    /// Shared by ReadString and ReadEscape and cleared at the start of each string; ToString copies
    /// the characters out, so earlier results survive the reuse.
    /// </summary>
    private readonly StringBuilder _scratch = new();

    public JsonReader(string text) => _text = text;

    /// <summary>Offset of the next token, after skipping whitespace.</summary>
    public int TokenStart
    {
        get { SkipWhitespace(); return _pos; }
    }

    /// <summary>Next significant character, or '\0' at the end of the text.</summary>
    public char Peek()
    {
        SkipWhitespace();
        // A NUL character in the text gives the same '\0' as the end does; AtEnd tells the two
        // apart because it compares offsets.
        return _pos < _text.Length ? _text[_pos] : '\0';
    }

    public bool AtEnd => TokenStart >= _text.Length;

    public JsonFormatException Error(string reason, int position) => new(reason, _text, position);

    public void Expect(char c)
    {
        // Peek has already moved `_pos` past whitespace, so the error points at the token itself.
        if (Peek() != c) throw Error($"expected '{c}' but found {Describe(_pos)}", _pos);
        _pos++;
    }

    public bool TryConsume(char c)
    {
        // A mismatch passes over whitespace only, so the caller can still try another token here.
        if (Peek() != c) return false;
        _pos++;
        return true;
    }

    public void ExpectEnd()
    {
        if (!AtEnd) throw Error($"unexpected {Describe(_pos)} after the value", _pos);
    }

    /// <summary>Reads true, false or null; returns which word it was.</summary>
    public string ReadWord()
    {
        int start = TokenStart;
        foreach (var word in (ReadOnlySpan<string>)["true", "false", "null"])
        {
            // The character after the word must not continue it: "true," yields "true", while
            // "trueish" and "null1" match nothing and are refused at their first letter.
            if (string.CompareOrdinal(_text, start, word, 0, word.Length) == 0 && !IsWordChar(start + word.Length))
            {
                _pos = start + word.Length;
                return word;
            }
        }
        throw Error($"expected a value but found {Describe(start)}", start);
    }

    /// <summary>Consumes a number token and returns its text, checked against JSON's grammar.</summary>
    public string ReadNumber()
    {
        int start = TokenStart;
        int i = start;
        if (At(i) == '-') i++;
        if (At(i) == '0')
        {
            i++;
            // The trailing check below would also refuse "012", but this one names the actual
            // mistake. "0", "-0" and "0.5" pass.
            if (char.IsAsciiDigit(At(i))) throw Error("numbers may not have leading zeros", i);
        }
        else if (char.IsAsciiDigit(At(i))) i = SkipDigits(i);
        else throw Error($"expected a digit but found {Describe(i)}", i);

        if (At(i) == '.')
        {
            if (!char.IsAsciiDigit(At(i + 1))) throw Error("expected a digit after the decimal point", i + 1);
            i = SkipDigits(i + 1);
        }
        if (At(i) is 'e' or 'E')
        {
            i++;
            if (At(i) is '+' or '-') i++;
            if (!char.IsAsciiDigit(At(i))) throw Error("expected a digit in the exponent", i);
            i = SkipDigits(i);
        }
        // A number has to end at a character that cannot belong to one: "1.2.3" stops at its
        // second dot and "12ab" at the 'a', instead of being split into two tokens.
        if (IsWordChar(i)) throw Error($"unexpected {Describe(i)} in a number", i);
        _pos = i;
        return _text.Substring(start, i - start);
    }

    public string ReadString()
    {
        int start = TokenStart;
        if (At(start) != '"') throw Error($"expected a string but found {Describe(start)}", start);
        _scratch.Clear();
        int i = start + 1;
        while (true)
        {
            // Reported at the opening quote, since the end of the text would not show which string
            // was left open.
            if (i >= _text.Length) throw Error("unterminated string", start);
            char c = _text[i];
            if (c == '"') break;
            if (c < 0x20) throw Error("control characters must be escaped inside strings", i);
            if (c == '\\')
            {
                // ReadEscape appends the decoded character and returns the index after the whole
                // escape, so an escaped quote never reaches the closing-quote test above.
                i = ReadEscape(i);
                continue;
            }
            _scratch.Append(c);
            i++;
        }
        _pos = i + 1;
        return _scratch.ToString();
    }

    private int ReadEscape(int backslash)
    {
        // If the text ends right after the backslash this is '\0', which falls to the default case
        // and is reported without a character.
        char e = At(backslash + 1);
        switch (e)
        {
            case '"': _scratch.Append('"'); break;
            case '\\': _scratch.Append('\\'); break;
            case '/': _scratch.Append('/'); break;
            case 'b': _scratch.Append('\b'); break;
            case 'f': _scratch.Append('\f'); break;
            case 'n': _scratch.Append('\n'); break;
            case 'r': _scratch.Append('\r'); break;
            case 't': _scratch.Append('\t'); break;
            case 'u':
                int code = 0;
                for (int k = backslash + 2; k < backslash + 6; k++)
                {
                    int digit = HexValue(At(k));
                    if (digit < 0) throw Error("expected four hex digits after \\u", k);
                    code = code * 16 + digit;
                }
                // One UTF-16 unit is appended per escape; a character outside the basic plane
                // arrives as two escapes whose halves become adjacent in the buffer.
                _scratch.Append((char)code);
                return backslash + 6;
            default:
                throw Error($"invalid escape \\{(e == '\0' ? "" : e.ToString())}", backslash);
        }
        return backslash + 2;
    }

    /// <summary>Reads and discards one value of any shape (members a record does not have).</summary>
    public void SkipValue(int depth)
    {
        char next = Peek();
        // Only containers are limited, because only they recurse; unbounded nesting would overflow
        // the stack, which .NET code cannot catch.
        if (depth >= JsonWriter.MaxDepth && next is '{' or '[')
            throw Error($"nested deeper than {JsonWriter.MaxDepth} levels", _pos);
        switch (next)
        {
            case '"': ReadString(); break;
            case '{':
                _pos++;
                // The empty object is handled before the loop, so after a comma another member is
                // required and {"a":1,} fails in ReadString. Arrays work the same way: [1,] fails
                // in ReadWord.
                if (TryConsume('}')) break;
                do
                {
                    ReadString();
                    Expect(':');
                    SkipValue(depth + 1);
                } while (TryConsume(','));
                Expect('}');
                break;
            case '[':
                _pos++;
                if (TryConsume(']')) break;
                do SkipValue(depth + 1); while (TryConsume(','));
                Expect(']');
                break;
            case '-':
            case >= '0' and <= '9': ReadNumber(); break;
            default: ReadWord(); break;
        }
    }

    /// <summary>A short description of the character at a position for error messages.</summary>
    public string Describe(int position)
    {
        if (position >= _text.Length) return "the end of the text";
        char c = _text[position];
        // Control characters and lone surrogate halves do not print legibly, so they are given by
        // code: a line feed becomes "character U+000A".
        return c < 0x20 || char.IsSurrogate(c) ? $"character U+{(int)c:X4}" : $"'{c}'";
    }

    private void SkipWhitespace()
    {
        while (_pos < _text.Length && _text[_pos] is ' ' or '\t' or '\n' or '\r')
            _pos++;
    }

    /// <summary>
    /// The '\0' past the end matches no JSON character, which lets the scanners look ahead without
    /// bounds checks of their own.
    /// </summary>
    private char At(int i) => i < _text.Length ? _text[i] : '\0';

    private int SkipDigits(int i)
    {
        while (char.IsAsciiDigit(At(i))) i++;
        return i;
    }

    private bool IsWordChar(int i) => char.IsAsciiLetterOrDigit(At(i)) || At(i) is '_' or '.' or '+' or '-';

    private static int HexValue(char c) => c switch
    {
        >= '0' and <= '9' => c - '0',
        >= 'a' and <= 'f' => c - 'a' + 10,
        >= 'A' and <= 'F' => c - 'A' + 10,
        _ => -1,
    };
}
