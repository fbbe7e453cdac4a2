// Settings kept in memory only: the store for tests, sim and bench, and the table the file store holds its values in.
namespace Limbclash.Engine;

public sealed class MemorySettingsStore : ISettingsStore
{
    // One value per key; its runtime type (int, float or string) is the type it was stored as.
    readonly Dictionary<string, object> values = new(StringComparer.Ordinal);

    /// Set by any change to what is stored; whoever persists the values clears it.
    internal bool Changed { get; set; }

    internal IReadOnlyDictionary<string, object> Values => values;

    public int GetInt(string key, int fallback = 0) =>
        values.TryGetValue(key, out var value) && value is int stored ? stored : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        values.TryGetValue(key, out var value) && value is float stored ? stored : fallback;

    public string GetString(string key, string fallback = "") =>
        values.TryGetValue(key, out var value) && value is string stored ? stored : fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, value);
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) Changed = true;
    }

    public void DeleteAll()
    {
        if (values.Count > 0) Changed = true;
        values.Clear();
    }

    /// Nothing outlives the process here.
    public void Save() { }

    /// Replaces the whole table with values read from storage; not a change to persist.
    internal void Load(IEnumerable<KeyValuePair<string, object>> entries)
    {
        values.Clear();
        foreach (var (key, value) in entries) values[key] = value;
        Changed = false;
    }

    // Writing the value a key already holds is not a change, so a menu that sets a slider every frame costs no disk
    // writes. Floats compare by their bits: -0 differs from 0, and NaN equals itself.
    void Set(string key, object value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (values.TryGetValue(key, out var old) && SameValue(old, value)) return;
        values[key] = value;
        Changed = true;
    }

    static bool SameValue(object a, object b) => (a, b) switch
    {
        (int x, int y) => x == y,
        (float x, float y) => BitConverter.SingleToInt32Bits(x) == BitConverter.SingleToInt32Bits(y),
        (string x, string y) => string.Equals(x, y, StringComparison.Ordinal),
        _ => false,
    };
}
