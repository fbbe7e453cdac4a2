// What a settings file holds, as far as this version of the game can read it.
namespace Limbclash.Engine;

sealed class SettingsContent
{
    /// The readable keys, in file order; a key given twice keeps its last value.
    public List<KeyValuePair<string, object>> Values { get; } = new();

    /// What could not be read, each worded to follow the file's name ("… has ints entry …"); each is logged once.
    public List<string> Problems { get; } = new();

    /// Rewriting the file would drop something it holds (an unreadable entry, an unknown section, a comment), so
    /// the file as it was is copied aside before it is replaced.
    public bool Lossy { get; set; }

    /// The file's version when a newer game wrote it: its known keys are read and it is never overwritten.
    public double? NewerVersion { get; set; }
}
