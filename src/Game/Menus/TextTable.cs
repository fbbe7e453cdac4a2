// The text table "My/lang": one record per line, "key=Chinese=English", fields after the third ignored. Blank
// lines and lines starting with "#" are skipped, a carriage return ending a line is dropped; a record of fewer
// than three fields, an empty key or a repeated key makes the whole table broken. The shipped table is built into
// the program; the copy beside it is what the game reads.
using System.Collections.Immutable;
using System.Reflection;

namespace Limbclash.Menus;

public sealed class TextTable
{
    public const string ResourceName = "My/lang";
    public const char RecordSeparator = '\n', FieldSeparator = '=';

    TextTable(ImmutableDictionary<string, string> chinese, ImmutableDictionary<string, string> english, ImmutableArray<string> keys)
    {
        Chinese = chinese;
        English = english;
        Keys = keys;
    }

    public ImmutableDictionary<string, string> Chinese { get; }
    public ImmutableDictionary<string, string> English { get; }
    /// Every key, in the order of the table.
    public ImmutableArray<string> Keys { get; }

    /// The table built into the program.
    public static TextTable Shipped { get; } = Parse(ShippedText(), out var error) ?? throw new InvalidOperationException("the shipped text table is broken: " + error);

    /// Where the game reads the table: beside the program, under its resource path.
    public static string FilePath => Path.Combine(AppContext.BaseDirectory, "Assets", "My", "lang.txt");

    /// The table in `text`, or null with the reason in `error`.
    public static TextTable? Parse(string text, out string? error)
    {
        var chinese = ImmutableDictionary.CreateBuilder<string, string>(StringComparer.Ordinal);
        var english = ImmutableDictionary.CreateBuilder<string, string>(StringComparer.Ordinal);
        var keys = ImmutableArray.CreateBuilder<string>();
        var lines = text.Split(RecordSeparator);
        for (int n = 0; n < lines.Length; n++)
        {
            var line = lines[n].EndsWith('\r') ? lines[n][..^1] : lines[n];
            if (line.Trim().Length == 0 || line.StartsWith('#')) continue;
            var fields = line.Split(FieldSeparator);
            if (fields.Length < 3)
            {
                error = $"line {n + 1} has {fields.Length} field(s), not key{FieldSeparator}Chinese{FieldSeparator}English";
                return null;
            }
            var key = fields[0];
            if (key.Length == 0)
            {
                error = $"line {n + 1} has an empty key";
                return null;
            }
            if (chinese.ContainsKey(key))
            {
                error = $"line {n + 1} repeats the key '{key}'";
                return null;
            }
            chinese.Add(key, fields[1]);
            english.Add(key, fields[2]);
            keys.Add(key);
        }
        error = null;
        return new TextTable(chinese.ToImmutable(), english.ToImmutable(), keys.ToImmutable());
    }

    /// The text of `key` in a language ("zh" Chinese, any other code English), or null.
    public string? Get(string key, string language) =>
        (language == LocalizationManager.chinese ? Chinese : English).TryGetValue(key, out var text) ? text : null;

    static string ShippedText()
    {
        using var stream = Assembly.GetExecutingAssembly().GetManifestResourceStream(ResourceName)
                           ?? throw new InvalidOperationException($"the program has no resource '{ResourceName}'");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
