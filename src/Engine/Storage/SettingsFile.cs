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

    /// Reads a whole file's bytes. Returns null and the values, or what is wrong with the content, worded to follow
    /// the file's name ("… is not valid JSON (…)"). One bad entry rejects the whole file, so nothing half-read is used.
    public static string? Read(ReadOnlyMemory<byte> bytes, out List<KeyValuePair<string, object>> values)
    {
        values = new();
        // An editor may have added a UTF-8 byte order mark, which the JSON reader refuses.
        if (bytes.Span.StartsWith("\uFEFF"u8)) bytes = bytes[3..];
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes);
        }
        catch (JsonException e)
        {
            return $"is not valid JSON ({e.Message})";
        }
        using (document)
        {
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
                return $"holds a JSON {Kind(root)} where an object was expected";
            if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number)
                return "has no version number";
            if (!version.TryGetInt32(out int number) || number != Version)
                return $"has version {version.GetRawText()}, but only version {Version} can be read";

            foreach (var section in new[] { "ints", "floats", "strings" })
            {
                if (!root.TryGetProperty(section, out var entries)) continue;
                if (entries.ValueKind != JsonValueKind.Object)
                    return $"has a \"{section}\" section that is a JSON {Kind(entries)}, not an object";
                foreach (var entry in entries.EnumerateObject())
                {
                    object? value = section switch
                    {
                        "ints" => ReadInt(entry.Value),
                        "floats" => ReadFloat(entry.Value),
                        _ => entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString() : null,
                    };
                    if (value is null)
                        return $"has {section} entry \"{entry.Name}\" = {entry.Value.GetRawText()}, " +
                               $"which is not {What(section)}";
                    values.Add(new(entry.Name, value));
                }
            }
        }
        return null;
    }

    static object? ReadInt(JsonElement e) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int i) ? i : null;

    static object? ReadFloat(JsonElement e)
    {
        if (e.ValueKind == JsonValueKind.Number) return e.TryGetSingle(out float f) ? f : null;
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
        "floats" => $"a number or one of \"{NaN}\", \"{PositiveInfinity}\", \"{NegativeInfinity}\"",
        _ => "a string",
    };

    static string Kind(JsonElement e) => e.ValueKind.ToString().ToLower(CultureInfo.InvariantCulture);
}
