/*
 * Parses a text by recursive descent over one shared cursor, pos. Parse creates a reader for the
 * call, and ReadValue picks a method by the first character; ReadObject and ReadArray call back
 * into ReadValue, one level deeper, for what they hold. Each of these methods starts with pos on
 * the first character of its token and leaves it just past the last, so the next step can go on
 * from there. Fail turns the current pos into a line and column, so some error paths move pos
 * before calling it.
 */
using System.Globalization;
using System.Text;

namespace Brenvale.Engine.Json;

/// <summary>Reads JSON text into nodes, keeping every number's text as written.</summary>
/// <remarks>
/// Standard JSON, with a leading byte-order mark and trailing commas let through. A repeated key keeps its
/// first position and takes the last value. Nesting is limited so that hostile input cannot exhaust the stack.
/// </remarks>
internal sealed class JsonReader
{
    /// <summary>
    /// The outermost value has depth 0 and depth 256 still passes, so 257 arrays can nest if the
    /// innermost is empty; a value inside that one has depth 257 and fails.
    /// </summary>
    const int MaxDepth = 256;

    readonly string s;
    int pos;

    JsonReader(string text)
    {
        s = text;
    }

    public static JsonNode Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var r = new JsonReader(text);
        // SkipBlanks does not treat the byte-order mark as a blank, so it is stepped over here,
        // and only as the first character.
        if (r.pos < r.s.Length && r.s[r.pos] == '\uFEFF')
            r.pos++;
        r.SkipBlanks();
        if (r.pos >= r.s.Length)
            throw r.Fail("empty text");
        var node = r.ReadValue(0);
        r.SkipBlanks();
        // The text must hold exactly one value: "1 2" reads the 1, then fails at the 2.
        if (r.pos < r.s.Length)
            throw r.Fail("unexpected text after the value");
        return node;
    }

    JsonNode ReadValue(int depth)
    {
        if (depth > MaxDepth)
            throw Fail("nesting too deep");
        SkipBlanks();
        if (pos >= s.Length)
            throw Fail("unexpected end of text");
        var c = s[pos];
        switch (c)
        {
            case '{':
                return ReadObject(depth);
            case '[':
                return ReadArray(depth);
            case '"':
                return JsonNode.Text(ReadString());
            case 't':
                ExpectWord("true");
                return JsonNode.Literal(true);
            case 'f':
                ExpectWord("false");
                return JsonNode.Literal(false);
            case 'n':
                ExpectWord("null");
                return JsonNode.Null();
            default:
                if (c == '-' || (c >= '0' && c <= '9'))
                    return JsonNode.NumberToken(ReadNumber());
                throw Fail($"unexpected character '{c}'");
        }
    }

    JsonNode ReadObject(int depth)
    {
        var obj = JsonNode.NewObject();
        pos++;
        while (true)
        {
            SkipBlanks();
            if (pos >= s.Length)
                throw Fail("unterminated object");
            // Testing for the brace at the top of each pass accepts both {} and a comma before the
            // brace. {,} still fails, because a comma is not a quoted key.
            if (s[pos] == '}')
            {
                pos++;
                return obj;
            }
            if (s[pos] != '"')
                throw Fail("expected a quoted key");
            var key = ReadString();
            SkipBlanks();
            if (pos >= s.Length || s[pos] != ':')
                throw Fail("expected ':' after a key");
            pos++;
            obj[key] = ReadValue(depth + 1);
            SkipBlanks();
            if (pos >= s.Length)
                throw Fail("unterminated object");
            // A closing brace is left unread here, for the test at the top of the loop to consume.
            if (s[pos] == ',')
                pos++;
            else if (s[pos] != '}')
                throw Fail("expected ',' or '}'");
        }
    }

    JsonNode ReadArray(int depth)
    {
        var arr = JsonNode.NewArray();
        pos++;
        while (true)
        {
            SkipBlanks();
            if (pos >= s.Length)
                throw Fail("unterminated array");
            if (s[pos] == ']')
            {
                pos++;
                return arr;
            }
            arr.Add(ReadValue(depth + 1));
            SkipBlanks();
            if (pos >= s.Length)
                throw Fail("unterminated array");
            if (s[pos] == ',')
                pos++;
            else if (s[pos] != ']')
                throw Fail("expected ',' or ']'");
        }
    }

    string ReadString()
    {
        var start = pos;
        pos++;
        var sb = new StringBuilder();
        while (true)
        {
            if (pos >= s.Length)
            {
                // Moves back to the opening quote, so the error shows where the string began and
                // not the end of the text.
                pos = start;
                throw Fail("unterminated text");
            }
            var c = s[pos++];
            if (c == '"')
                return sb.ToString();
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }
            if (pos >= s.Length)
                throw Fail("unterminated escape");
            var e = s[pos++];
            switch (e)
            {
                case '"':
                case '\\':
                case '/':
                    sb.Append(e);
                    break;
                case 'b':
                    sb.Append('\b');
                    break;
                case 'f':
                    sb.Append('\f');
                    break;
                case 'n':
                    sb.Append('\n');
                    break;
                case 'r':
                    sb.Append('\r');
                    break;
                case 't':
                    sb.Append('\t');
                    break;
                case 'u':
                    // The length test must come first, because AsSpan throws past the end.
                    // AllowHexSpecifier admits no sign or blanks, so four hex digits are required.
                    // Each escape adds one UTF-16 unit; a character beyond U+FFFF takes two
                    // escapes in a row, whose halves meet in the builder.
                    if (
                        pos + 4 > s.Length
                        || !int.TryParse(
                            s.AsSpan(pos, 4),
                            NumberStyles.AllowHexSpecifier,
                            CultureInfo.InvariantCulture,
                            out var code
                        )
                    )
                        throw Fail("bad \\u escape");
                    sb.Append((char)code);
                    pos += 4;
                    break;
                default:
                    // Steps back so that the reported column is that of the character after the
                    // backslash.
                    pos--;
                    throw Fail($"bad escape '\\{e}'");
            }
        }
    }

    /// <summary>
    /// Checks the shape and returns the slice unconverted, so 1.50 stays 1.50 and no value is too
    /// large. A digit is required at the start, after a point and in an exponent: "-", "1." and
    /// "2e+" all fail.
    /// </summary>
    string ReadNumber()
    {
        var start = pos;
        if (s[pos] == '-')
            pos++;
        var digits = 0;
        while (pos < s.Length && char.IsAsciiDigit(s[pos]))
        {
            pos++;
            digits++;
        }
        if (digits == 0)
            throw Fail("expected a digit");
        if (pos < s.Length && s[pos] == '.')
        {
            pos++;
            var frac = 0;
            while (pos < s.Length && char.IsAsciiDigit(s[pos]))
            {
                pos++;
                frac++;
            }
            if (frac == 0)
                throw Fail("expected a digit after '.'");
        }
        if (pos < s.Length && (s[pos] == 'e' || s[pos] == 'E'))
        {
            pos++;
            if (pos < s.Length && (s[pos] == '+' || s[pos] == '-'))
                pos++;
            var exp = 0;
            while (pos < s.Length && char.IsAsciiDigit(s[pos]))
            {
                pos++;
                exp++;
            }
            if (exp == 0)
                throw Fail("expected a digit in the exponent");
        }
        return s[start..pos];
    }

    /// <summary>
    /// A text that ends early, such as "tru", compares as unequal. What follows the word is not
    /// examined, so "truex" passes here and fails in the caller, at the x.
    /// </summary>
    void ExpectWord(string word)
    {
        if (string.CompareOrdinal(s, pos, word, 0, word.Length) != 0)
            throw Fail($"unexpected character '{s[pos]}'");
        pos += word.Length;
    }

    void SkipBlanks()
    {
        while (pos < s.Length && s[pos] is ' ' or '\t' or '\n' or '\r')
            pos++;
    }

    JsonParseException Fail(string reason)
    {
        var line = 1;
        var column = 1;
        var end = Math.Min(pos, s.Length);
        for (var i = 0; i < end; i++)
        {
            if (s[i] == '\n')
            {
                line++;
                column = 1;
            }
            else
                column++;
        }
        return new JsonParseException(reason, line, column);
    }
}
