// The key/value settings store the game reads and writes: integers, floats and strings by key.
namespace Limbclash.Engine;

public interface ISettingsStore
{
    /// The stored integer, or `fallback` when the key is missing or holds another type.
    int GetInt(string key, int fallback = 0);
    /// The stored float, or `fallback` when the key is missing or holds another type (an integer key included).
    float GetFloat(string key, float fallback = 0f);
    /// The stored string, or `fallback` when the key is missing or holds another type.
    string GetString(string key, string fallback = "");
    /// Stores the value under `key`, replacing whatever the key held, of any type; it lasts once Save runs.
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    /// True when the key holds a value of any type.
    bool HasKey(string key);
    void DeleteKey(string key);
    /// Removes every key and saves the empty store at once.
    void DeleteAll();
    /// Writes pending changes to lasting storage, and does nothing when there are none; the host calls it at the end
    /// of every frame and on exit.
    void Save();
}
