// The settings file's format: {"version":1,"ints":{...},"floats":{...},"strings":{...}}.
// Each type has its own section so a float 1.0 never reads back as an integer.
using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Limbclash.Engine;

static class SettingsFile
{
    public const int Version = 1;

    // JSON has no NaN or infinities; these strings stand for them in the floats section.
    const string NaN = "NaN", PositiveInfinity = "Infinity", NegativeInfinity = "-Infinity";

    static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps Chinese keys and values readable in the file; the file is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// Keys are written in ordinal order so the file's content depends only on the values.
    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        var keys = values.Keys.ToArray();
        Array.Sort(keys, StringComparer.Ordinal);
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("ints");
            foreach (var key in keys)
                if (values[key] is int i) writer.WriteNumber(key, i);
            writer.WriteEndObject();
            writer.WriteStartObject("floats");
            foreach (var key in keys)
                if (values[key] is float f)
                {
                    // The writer prints the shortest text that reads back as the same float.
                    if (float.IsFinite(f)) writer.WriteNumber(key, f);
                    else writer.WriteString(key, float.IsNaN(f) ? NaN : f > 0 ? PositiveInfinity : NegativeInfinity);
                }
            writer.WriteEndObject();
            writer.WriteStartObject("strings");
            foreach (var key in keys)
                if (values[key] is string s) writer.WriteString(key, s);
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    static readonly JsonSerializerOptions MessageOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// The top-level names this version reads; any other is a newer game's, or a typing slip.
    static readonly string[] Known = { "version", "ints", "floats", "strings" };

    /// Reads a whole file's bytes. Returns null and what could be read, or, when the content is not a settings
    /// object at all, what is wrong with it, worded to follow the file's name ("… is not valid JSON (…)"). One
    /// bad entry never costs the others: it is left out and named in the content's problems.
    public static string? Read(ReadOnlyMemory<byte> bytes, out SettingsContent content)
    {
        content = new SettingsContent();
        // An editor may have added a UTF-8 byte order mark, which the JSON reader refuses.
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException)
        {
            try
            {
                // Comments and trailing commas are read, but a rewrite would not keep them.
                document = JsonDocument.Parse(bytes, Lenient);
                content.Lossy = true;
                content.Problems.Add("has comments or trailing commas, which a rewrite does not keep");
            }
            catch (JsonException e)
            {
                return $"is not valid JSON ({e.Message})";
            }
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return $"holds a JSON {Kind(root)} where an object was expected";
            ReadVersion(root, content);
            var seen = new HashSet<string>(StringComparer.Ordinal);
            foreach (var property in root.EnumerateObject())
            {
                string? name = NameOf(property);
                if (name is null || !Known.Contains(name))
                {
                    // A newer game may add sections; this one leaves them in the file it never overwrites.
                    if (content.NewerVersion is null)
                    {
                        content.Lossy = true;
                        content.Problems.Add($"has an entry {Shown(property, name)} that this version does not know, which a rewrite does not keep");
                    }
                    continue;
                }
                if (name == "version") continue;
                ReadSection(name, property.Value, content, seen);
            }
        }
        return null;
    }

    static void ReadVersion(JsonElement root, SettingsContent content)
    {
        if (!root.TryGetProperty("version", out var version))
        {
            content.Problems.Add($"has no version number; it is read as version {Version}");
            return;
        }
        if (version.ValueKind == JsonValueKind.Number && version.TryGetDouble(out double number) && number == Math.Floor(number))
        {
            if (number == Version) return;
            if (number > Version)
            {
                content.NewerVersion = number;
                return;
            }
        }
        content.Problems.Add($"has version {version.GetRawText()}, which is not a version number; it is read as version {Version}");
    }

    static void ReadSection(string section, JsonElement entries, SettingsContent content, HashSet<string> seen)
    {
        if (entries.ValueKind != JsonValueKind.Object)
        {
            content.Lossy = true;
            content.Problems.Add($"has a \"{section}\" section that is a JSON {Kind(entries)}, not an object, so none of it is read");
            return;
        }
        foreach (var entry in entries.EnumerateObject())
        {
            string? key = NameOf(entry);
            if (key is null)
            {
                content.Lossy = true;
                content.Problems.Add($"has {section} entry {Shown(entry, null)}, whose key is not valid text, so it is not read");
                continue;
            }
            object? value = section switch
            {
                "ints" => ReadInt(entry.Value),
                "floats" => ReadFloat(entry.Value),
                _ => ReadString(entry.Value),
            };
            if (value is null)
            {
                content.Lossy = true;
                content.Problems.Add($"has {section} entry \"{key}\" = {entry.Value.GetRawText()}, which is not {What(section)}; " +
                                     "that key takes its default");
                continue;
            }
            if (!seen.Add(key))
            {
                content.Lossy = true;
                content.Problems.Add($"has \"{key}\" more than once; the last one is used");
            }
            content.Values.Add(new(key, value));
        }
    }

    /// The property's name, or null when it is not valid text (an escaped lone surrogate).
    static string? NameOf(JsonProperty property)
    {
        try
        {
            return property.Name;
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// The name as the file writes it, for messages: quoted when it is text, else its raw escapes.
    static string Shown(JsonProperty property, string? name)
    {
        if (name != null) return JsonSerializer.Serialize(name, MessageOptions);
        string raw = property.ToString();
        int end = raw.IndexOf("\":", 1, StringComparison.Ordinal);
        return end > 0 ? raw[..(end + 1)] : raw;
    }

    static string? ReadString(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.String) return null;
        try
        {
            return e.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;  // an escaped lone surrogate: JSON, but not text
        }
    }

    // 1.0 and 1e2 are whole numbers too: a hand edit or another tool may write them so.
    static object? ReadInt(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Number) return null;
        if (e.TryGetInt32(out int i)) return i;
        if (e.TryGetDecimal(out decimal d) && d == decimal.Truncate(d) && d >= int.MinValue && d <= int.MaxValue) return (int)d;
        return null;
    }

    static object? ReadFloat(JsonElement e)
    {
        // A finite number past the float range reads as an infinity: out of range, not a value.
        if (e.ValueKind == JsonValueKind.Number) return e.TryGetSingle(out float f) && float.IsFinite(f) ? f : null;
        if (e.ValueKind != JsonValueKind.String) return null;
        return e.GetString() switch
        {
            NaN => float.NaN,
            PositiveInfinity => float.PositiveInfinity,
            NegativeInfinity => float.NegativeInfinity,
            _ => null,
        };
    }

    static string What(string section) => section switch
    {
        "ints" => "a whole number in the 32-bit range",
        "floats" => $"a number in the float range or one of \"{NaN}\", \"{PositiveInfinity}\", \"{NegativeInfinity}\"",
        _ => "a string of valid text",
    };

    static string Kind(JsonElement e) => e.ValueKind.ToString().ToLower(CultureInfo.InvariantCulture);
}
