/*
 * Parses JSON text by recursive descent in a single pass. Parse creates a private parser for the
 * call, and ReadValue picks a reader by the next character; ReadObject and ReadArray call back
 * into it for what they hold. The readers share the cursor "at": a reader starts on the first
 * character of its value and leaves the cursor just past the last. Damaged text ends the parse
 * with a JsonRecordException, with no partial result.
 */
using System.Globalization;
using System.Text;

namespace TileTiers.Engine;

/// <summary>
/// A small strict JSON reader into plain values: Dictionary (object, member order kept as a list),
/// List (array), string, double or long (number), bool and null. Any whitespace is accepted.
/// </summary>
internal sealed class JsonParser
{
    /// <summary>Objects and arrays nested deeper than this are refused: reading them would exhaust the stack.</summary>
    public const int MaxDepth = 256;

    readonly string text;
    int at;
    int depth;

    JsonParser(string text) => this.text = text;

    public static object? Parse(string text)
    {
        var p = new JsonParser(text);
        p.SkipWhitespace();
        var value = p.ReadValue();
        p.SkipWhitespace();
        // Without this check, text such as "{} x" would pass as an empty object.
        if (p.at != text.Length) throw p.Error("text after the value");
        return value;
    }

    /// <summary>
    /// The position is wherever the cursor stands, counted from zero, which can be just past the
    /// offending character.
    /// </summary>
    JsonRecordException Error(string what) => new($"Damaged JSON at character {at}: {what}.");

    void SkipWhitespace()
    {
        while (at < text.Length && text[at] is ' ' or '\t' or '\n' or '\r') at++;
    }

    object? ReadValue()
    {
        if (at >= text.Length) throw Error("unexpected end");
        switch (text[at])
        {
            // The depth goes back down only on success; after a throw the parser is abandoned, so
            // its count no longer matters.
            case '{': { Enter(); var members = ReadObject(); depth--; return members; }
            case '[': { Enter(); var items = ReadArray(); depth--; return items; }
            case '"': return ReadString();
            case 't': Expect("true"); return true;
            case 'f': Expect("false"); return false;
            case 'n': Expect("null"); return null;
            default: return ReadNumber();
        }
    }

    /// <summary>
    /// Counts the level before reading it: 256 nested levels pass and the 257th throws.
    /// </summary>
    void Enter()
    {
        if (++depth > MaxDepth) throw Error($"nested more than {MaxDepth} deep");
    }

    void Expect(string word)
    {
        // The comparison stops at the end of the text, so a cut-off "tr" is a mismatch, not an
        // index error.
        if (string.CompareOrdinal(text, at, word, 0, word.Length) != 0) throw Error($"expected {word}");
        at += word.Length;
    }

    List<KeyValuePair<string, object?>> ReadObject()
    {
        // A list keeps duplicate names, in text order; JsonRecords applies them in turn, so the
        // last usable one wins.
        var members = new List<KeyValuePair<string, object?>>();
        at++;
        SkipWhitespace();
        if (at < text.Length && text[at] == '}') { at++; return members; }
        while (true)
        {
            SkipWhitespace();
            if (at >= text.Length || text[at] != '"') throw Error("expected a member name");
            var name = ReadString();
            SkipWhitespace();
            if (at >= text.Length || text[at] != ':') throw Error("expected ':'");
            at++;
            SkipWhitespace();
            members.Add(new(name, ReadValue()));
            SkipWhitespace();
            if (at >= text.Length) throw Error("unexpected end in an object");
            // The loop then demands a name, so a trailing comma as in {"a":1,} is refused.
            if (text[at] == ',') { at++; continue; }
            if (text[at] == '}') { at++; return members; }
            throw Error("expected ',' or '}'");
        }
    }

    List<object?> ReadArray()
    {
        var items = new List<object?>();
        at++;
        SkipWhitespace();
        if (at < text.Length && text[at] == ']') { at++; return items; }
        while (true)
        {
            SkipWhitespace();
            items.Add(ReadValue());
            SkipWhitespace();
            if (at >= text.Length) throw Error("unexpected end in an array");
            // After a trailing comma, as in [1,], ReadValue meets the bracket, ReadNumber finds an
            // empty token and throws.
            if (text[at] == ',') { at++; continue; }
            if (text[at] == ']') { at++; return items; }
            throw Error("expected ',' or ']'");
        }
    }

    /// <summary>
    /// Expects the cursor on the opening quote, which it steps over unchecked.
    /// </summary>
    string ReadString()
    {
        at++;
        var sb = new StringBuilder();
        while (true)
        {
            if (at >= text.Length) throw Error("unterminated string");
            var c = text[at++];
            if (c == '"') return sb.ToString();
            if (c != '\\') { sb.Append(c); continue; }
            if (at >= text.Length) throw Error("unterminated escape");
            var e = text[at++];
            switch (e)
            {
                case '"': sb.Append('"'); break;
                case '\\': sb.Append('\\'); break;
                case '/': sb.Append('/'); break;
                case 'b': sb.Append('\b'); break;
                case 'f': sb.Append('\f'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u':
                    if (at + 4 > text.Length || !int.TryParse(text.AsSpan(at, 4), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var code))
                        throw Error("bad \\u escape");
                    // Adds one UTF-16 unit, so a character written as a surrogate pair of two
                    // escapes comes together in the result.
                    sb.Append((char)code);
                    at += 4;
                    break;
                default: throw Error($"bad escape \\{e}");
            }
        }
    }

    /// <summary>
    /// Collects a run of number characters loosely and leaves the judging to the two parses below;
    /// "1-2" is gathered whole, then refused.
    /// </summary>
    object ReadNumber()
    {
        var start = at;
        if (at < text.Length && text[at] == '-') at++;
        while (at < text.Length && (char.IsAsciiDigit(text[at]) || text[at] is '.' or 'e' or 'E' or '+' or '-')) at++;
        var token = text.AsSpan(start, at - start);
        if (token.Length == 0) throw Error("expected a value");
        // Whole numbers stay long, keeping digits a double would lose. "7" gives a long but "7.0"
        // a double, which JsonRecords refuses for an int field. Digits beyond the range of long
        // fall through to double.
        if (long.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole)) return whole;
        if (double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)) return real;
        throw Error($"bad number {token.ToString()}");
    }
}
