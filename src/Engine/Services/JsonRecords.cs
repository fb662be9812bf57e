using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Reflection;
using System.Text;

namespace TileTiers.Engine;

/// <summary>
/// JSON for plain records: the public instance fields, in declaration order, are the members.
/// The writer is compact (no whitespace); the reader accepts any member order and whitespace,
/// leaves members absent from the text at their defaults, ignores unknown ones, and throws
/// <see cref="JsonRecordException"/> for damaged text or values of the wrong kind.
/// Fields may be numbers, bools, strings, enums, arrays or lists of those, or nested records.
/// </summary>
[UnconditionalSuppressMessage("Trimming", "IL2070:RequiresUnreferencedCode", Justification = "Record types reach the reflection through Read and Write, whose type parameter keeps their public fields and constructor.")]
[UnconditionalSuppressMessage("Trimming", "IL2067:RequiresUnreferencedCode", Justification = "As above, for records nested in records.")]
[UnconditionalSuppressMessage("Trimming", "IL2072:RequiresUnreferencedCode", Justification = "As above, for records nested in records.")]
[UnconditionalSuppressMessage("AOT", "IL3050:RequiresDynamicCode", Justification = "Arrays of the field types the game uses (int, bool, string) are always available.")]
public static class JsonRecords
{
    /// <summary>What a record type keeps for reading and writing: callers generic over records carry it too.</summary>
    public const DynamicallyAccessedMemberTypes RecordMembers = DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.PublicParameterlessConstructor;

    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    /// <summary>Public instance fields, base type first, each in declaration order.</summary>
    public static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached)) return cached;
            var chain = new List<Type>();
            for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
            var fields = chain
                .SelectMany(t => InDeclarationOrder(t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)))
                .ToArray();
            FieldCache[type] = fields;
            return fields;
        }
    }

    /// <summary>
    /// Fields sorted by metadata token, which follows the source. A native build has no tokens, but
    /// there the fields already come in metadata (source) order.
    /// </summary>
    static IEnumerable<FieldInfo> InDeclarationOrder(FieldInfo[] fields)
    {
        try { return fields.OrderBy(f => f.MetadataToken).ToArray(); }
        catch (InvalidOperationException) { return fields; }
    }

    public static string Write<[DynamicallyAccessedMembers(RecordMembers)] T>(T record)
    {
        var sb = new StringBuilder();
        WriteValue(sb, record, typeof(T));
        return sb.ToString();
    }

    /// <summary>Reads a record; members the text lacks keep the record's defaults.</summary>
    public static T Read<[DynamicallyAccessedMembers(RecordMembers)] T>(string text) where T : new() => Read<T>(text, out _);

    /// <summary>Reads a record and says which of its members the text lacked.</summary>
    public static T Read<[DynamicallyAccessedMembers(RecordMembers)] T>(string text, out IReadOnlyList<string> missingMembers) where T : new()
    {
        var record = new T();
        missingMembers = Fill(record, MembersOf<T>(text), unusable: null);
        return record;
    }

    /// <summary>
    /// Reads what can be used of a record: a member whose value is of the wrong kind or out of
    /// range keeps its default and is named, with why, in <paramref name="unusableMembers"/>. Text
    /// that is not JSON, or not an object, still throws.
    /// </summary>
    public static T ReadUsable<[DynamicallyAccessedMembers(RecordMembers)] T>(string text, out IReadOnlyList<string> missingMembers,
        out IReadOnlyList<string> unusableMembers) where T : new()
    {
        var record = new T();
        var unusable = new List<string>();
        missingMembers = Fill(record, MembersOf<T>(text), unusable);
        unusableMembers = unusable;
        return record;
    }

    static List<KeyValuePair<string, object?>> MembersOf<T>(string text) =>
        JsonParser.Parse(text ?? throw new JsonRecordException("No text.")) as List<KeyValuePair<string, object?>>
        ?? throw new JsonRecordException($"Expected an object for {typeof(T).Name}.");

    static IReadOnlyList<string> Fill(object record, List<KeyValuePair<string, object?>> members, List<string>? unusable)
    {
        var missing = new List<string>();
        foreach (var field in FieldsOf(record.GetType()))
        {
            var found = false;
            foreach (var m in members)
            {
                if (m.Key != field.Name) continue;
                found = true;
                if (unusable == null)
                {
                    field.SetValue(record, Convert(m.Value, field.FieldType, field.Name));
                    continue;
                }
                try { field.SetValue(record, Convert(m.Value, field.FieldType, field.Name)); }
                catch (JsonRecordException e) { unusable.Add(e.Message); }
            }
            if (!found) missing.Add(field.Name);
        }
        return missing;
    }

    static object? Convert(object? value, Type type, string member)
    {
        try
        {
            if (value == null)
            {
                if (type.IsValueType) throw new JsonRecordException($"Member {member} may not be null.");
                return null;
            }
            if (type == typeof(string)) return value as string ?? throw Mismatch(member, "a string");
            if (type == typeof(bool)) return value is bool b ? b : throw Mismatch(member, "true or false");
            if (type.IsEnum) return Enum.ToObject(type, value is long e ? e : throw Mismatch(member, "a whole number"));
            if (type == typeof(int)) return value is long i ? checked((int)i) : throw Mismatch(member, "a whole number");
            if (type == typeof(long)) return value is long l ? l : throw Mismatch(member, "a whole number");
            if (type == typeof(float)) return value switch { long l => (float)l, double d => (float)d, _ => throw Mismatch(member, "a number") };
            if (type == typeof(double)) return value switch { long l => (double)l, double d => d, _ => throw Mismatch(member, "a number") };
            if (type.IsArray)
            {
                var items = value as List<object?> ?? throw Mismatch(member, "an array");
                var element = type.GetElementType()!;
                var array = Array.CreateInstance(element, items.Count);
                for (var k = 0; k < items.Count; k++) array.SetValue(Convert(items[k], element, member), k);
                return array;
            }
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                var items = value as List<object?> ?? throw Mismatch(member, "an array");
                var element = type.GetGenericArguments()[0];
                var list = (IList)Activator.CreateInstance(type)!;
                foreach (var item in items) list.Add(Convert(item, element, member));
                return list;
            }
            if (value is List<KeyValuePair<string, object?>> nested && type.IsClass)
            {
                var record = Activator.CreateInstance(type) ?? throw Mismatch(member, "an object");
                Fill(record, nested, unusable: null);
                return record;
            }
            throw Mismatch(member, type.Name);
        }
        catch (OverflowException)
        {
            throw new JsonRecordException($"Member {member} is out of range.");
        }
    }

    static JsonRecordException Mismatch(string member, string expected) => new($"Member {member} should be {expected}.");

    static void WriteValue(StringBuilder sb, object? value, Type declared)
    {
        switch (value)
        {
            case null: sb.Append("null"); return;
            case string s: WriteString(sb, s); return;
            case bool b: sb.Append(b ? "true" : "false"); return;
            case Enum e: sb.Append(System.Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture)); return;
            case int i: sb.Append(i.ToString(CultureInfo.InvariantCulture)); return;
            case long l: sb.Append(l.ToString(CultureInfo.InvariantCulture)); return;
            case float f: sb.Append(f.ToString("R", CultureInfo.InvariantCulture)); return;
            case double d: sb.Append(d.ToString("R", CultureInfo.InvariantCulture)); return;
            case IEnumerable items:
                sb.Append('[');
                var first = true;
                foreach (var item in items)
                {
                    if (!first) sb.Append(',');
                    first = false;
                    WriteValue(sb, item, item?.GetType() ?? typeof(object));
                }
                sb.Append(']');
                return;
        }
        sb.Append('{');
        var firstMember = true;
        foreach (var field in FieldsOf(value.GetType()))
        {
            if (!firstMember) sb.Append(',');
            firstMember = false;
            WriteString(sb, field.Name);
            sb.Append(':');
            WriteValue(sb, field.GetValue(value), field.FieldType);
        }
        sb.Append('}');
    }

    static void WriteString(StringBuilder sb, string s)
    {
        sb.Append('"');
        foreach (var c in s)
        {
            switch (c)
            {
                case '"': sb.Append("\\\""); break;
                case '\\': sb.Append("\\\\"); break;
                case '\n': sb.Append("\\n"); break;
                case '\r': sb.Append("\\r"); break;
                case '\t': sb.Append("\\t"); break;
                default:
                    if (c < 0x20) sb.Append("\\u").Append(((int)c).ToString("x4", CultureInfo.InvariantCulture));
                    else sb.Append(c);
                    break;
            }
        }
        sb.Append('"');
    }
}
