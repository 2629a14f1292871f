/*
 * Turns the stored values into indented JSON and back for ProgressFile, which handles the files
 * themselves. Write streams the three dictionaries out after a version number. Parse goes from
 * bytes to a JsonDocument, through ReadRoot to ReadSection with a reader for each kind, and ends
 * with a check across the sections. Refused content surfaces as InvalidDataException, whose
 * message ProgressFile puts in its log line before it turns to the backup or to empty values. No
 * state is kept between calls.
 */
using System.Text.Json;

namespace Mainline.Engine.Storage;

/// <summary>
/// The save file's form: {"version": 1, "ints": {...}, "floats": {...}, "strings": {...}}.
/// Parsing is strict: anything this game would not have written is refused as a whole.
/// </summary>
internal static class ProgressJson
{
    /// <summary>
    /// CheckVersion compares for equality, so raising this number alone makes existing saves and
    /// their backups unreadable.
    /// </summary>
    public const int Version = 1;

    /// <summary>
    /// Keep in step with the switch in ReadRoot: a name added only here is refused as unknown when
    /// present and as missing when absent.
    /// </summary>
    private static readonly string[] RequiredMembers = ["version", "ints", "floats", "strings"];

    /// <summary>
    /// Returns false instead of throwing, so that ReadSection can name the key in its message; Func
    /// has no out parameter.
    /// </summary>
    private delegate bool ValueReader<T>(JsonElement element, out T value);

    public static void Write(ProgressValues values, Stream stream)
    {
        // The writer buffers, and disposing it on return pushes the rest into the stream, which
        // stays open. WriteTemp relies on both when it then checks the length and flushes to disk.
        using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        writer.WriteStartObject();
        writer.WriteNumber("version", Version);
        writer.WriteStartObject("ints");
        foreach (var (key, value) in values.Ints)
        {
            writer.WriteNumber(key, value);
        }
        writer.WriteEndObject();
        writer.WriteStartObject("floats");
        foreach (var (key, value) in values.Floats)
        {
            // Utf8JsonWriter writes the shortest text that reads back to the same float.
            writer.WriteNumber(key, value);
        }
        writer.WriteEndObject();
        writer.WriteStartObject("strings");
        foreach (var (key, value) in values.Strings)
        {
            writer.WriteString(key, value);
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <exception cref="InvalidDataException">The bytes are not a save file of this form; the message says why.</exception>
    public static ProgressValues Parse(ReadOnlyMemory<byte> utf8)
    {
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        // JsonDocument refuses a leading byte order mark, so one is cut off before parsing.
        if (utf8.Span.StartsWith(bom))
        {
            utf8 = utf8[bom.Length..];
        }
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(utf8);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not valid JSON ({e.Message})");
        }
        using (document)
        {
            try
            {
                // Names and strings are decoded only as they are read, so bad UTF-8 passes Parse
                // above and shows up here as InvalidOperationException.
                return ReadRoot(document.RootElement);
            }
            catch (InvalidOperationException)
            {
                throw new InvalidDataException("it contains text that is not valid UTF-8");
            }
        }
    }

    private static ProgressValues ReadRoot(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("the top level is not an object");
        }
        var values = new ProgressValues();
        // EnumerateObject yields repeated names one by one; without this set a second "ints" would
        // be merged into the first.
        var seen = new HashSet<string>();
        foreach (var member in root.EnumerateObject())
        {
            if (!seen.Add(member.Name))
            {
                throw new InvalidDataException($"member {WellFormedText.Quote(member.Name)} appears twice");
            }
            switch (member.Name)
            {
                case "version":
                    CheckVersion(member.Value);
                    break;
                case "ints":
                    ReadSection(member.Value, "ints", values.Ints, TryReadInt, "a 32-bit integer");
                    break;
                case "floats":
                    ReadSection(member.Value, "floats", values.Floats, TryReadFloat, "a finite 32-bit number");
                    break;
                case "strings":
                    ReadSection(member.Value, "strings", values.Strings, TryReadString, "a string");
                    break;
                default:
                    throw new InvalidDataException($"it has an unknown member {WellFormedText.Quote(member.Name)}");
            }
        }
        foreach (string required in RequiredMembers)
        {
            if (!seen.Contains(required))
            {
                throw new InvalidDataException($"member \"{required}\" is missing");
            }
        }
        CheckEachKeyInOneKind(values);
        return values;
    }

    private static void CheckVersion(JsonElement element)
    {
        // The kind is tested first because TryGetInt32 throws on a non-number, which Parse would
        // report as bad UTF-8. A version written as 1.0 is refused too.
        if (element.ValueKind != JsonValueKind.Number || !element.TryGetInt32(out int version))
        {
            throw new InvalidDataException("\"version\" is not a whole number");
        }
        if (version != Version)
        {
            throw new InvalidDataException($"version {version} is not supported");
        }
    }

    private static void ReadSection<T>(
        JsonElement section, string kind, Dictionary<string, T> into, ValueReader<T> read, string expected)
    {
        if (section.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException($"\"{kind}\" is not an object");
        }
        foreach (var entry in section.EnumerateObject())
        {
            string key = entry.Name;
            if (!WellFormedText.IsWellFormed(key))
            {
                throw new InvalidDataException($"a key in \"{kind}\" is not well-formed text");
            }
            if (!read(entry.Value, out T value))
            {
                throw new InvalidDataException($"{kind} {WellFormedText.Quote(key)} is not {expected}");
            }
            // Entries already added stay in the dictionary when a later one fails, but the
            // exception means ReadRoot never returns them.
            if (!into.TryAdd(key, value))
            {
                throw new InvalidDataException($"{kind} {WellFormedText.Quote(key)} appears twice");
            }
        }
    }

    private static bool TryReadInt(JsonElement element, out int value)
    {
        value = 0;
        return element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out value);
    }

    private static bool TryReadFloat(JsonElement element, out float value)
    {
        value = 0f;
        // TryGetSingle can succeed with infinity for a number too large for a float, such as 1e39,
        // hence the finite test.
        return element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out value) && float.IsFinite(value);
    }

    private static bool TryReadString(JsonElement element, out string value)
    {
        value = "";
        if (element.ValueKind != JsonValueKind.String)
        {
            return false;
        }
        value = element.GetString()!;
        return WellFormedText.IsWellFormed(value);
    }

    /// <summary>
    /// Two passes cover all three pairs of kinds. ProgressStore keeps a key in one kind only: its
    /// setters return early when the key exists in their own kind, so a duplicate let in here would
    /// linger, and KindOf would report just the first match.
    /// </summary>
    private static void CheckEachKeyInOneKind(ProgressValues values)
    {
        foreach (string key in values.Floats.Keys)
        {
            if (values.Ints.ContainsKey(key))
            {
                throw new InvalidDataException($"key {WellFormedText.Quote(key)} is both in \"ints\" and \"floats\"");
            }
        }
        foreach (string key in values.Strings.Keys)
        {
            if (values.Ints.ContainsKey(key) || values.Floats.ContainsKey(key))
            {
                throw new InvalidDataException($"key {WellFormedText.Quote(key)} is in \"strings\" and another kind");
            }
        }
    }
}
