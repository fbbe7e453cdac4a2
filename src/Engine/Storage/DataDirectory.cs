// Where the game keeps its settings: the command line, then the environment, then the desktop's config folder.
namespace Limbclash.Engine;

public static class DataDirectory
{
    /// The variable tests and tools set to point the game at a folder of their own.
    public const string EnvironmentVariable = "LIMBCLASH_DATA_DIR";

    /// The folder name under the config home.
    public const string AppFolder = "limbclash";

    /// The absolute data folder, the first of: `commandLineDir` (the --data-dir value), LIMBCLASH_DATA_DIR,
    /// $XDG_CONFIG_HOME/limbclash, $HOME/.config/limbclash. Empty variables count as unset; an empty
    /// `commandLineDir` is an error, since falling back would point a tool at the player's own folder. `env` stands
    /// in for the process environment. The folder is not created here.
    public static string Resolve(string? commandLineDir, IReadOnlyDictionary<string, string?>? env = null)
    {
        if (commandLineDir != null && string.IsNullOrWhiteSpace(commandLineDir))
            throw new ArgumentException("the data folder given is empty", nameof(commandLineDir));
        string? Variable(string name)
        {
            string? value = env is null ? Environment.GetEnvironmentVariable(name)
                : env.TryGetValue(name, out var v) ? v : null;
            return string.IsNullOrWhiteSpace(value) ? null : value;
        }

        if (!string.IsNullOrWhiteSpace(commandLineDir)) return Path.GetFullPath(commandLineDir);
        if (Variable(EnvironmentVariable) is { } fromEnvironment) return Path.GetFullPath(fromEnvironment);
        // The XDG rules say a relative config home is invalid and is to be ignored.
        if (Variable("XDG_CONFIG_HOME") is { } configHome && Path.IsPathRooted(configHome))
            return Path.GetFullPath(Path.Combine(configHome, AppFolder));
        // Windows sets USERPROFILE and usually no HOME.
        if ((Variable("HOME") ?? Variable("USERPROFILE")) is { } home)
            return Path.GetFullPath(Path.Combine(home, ".config", AppFolder));
        // No home at all (a bare service account): next to where the game was started.
        return Path.GetFullPath(AppFolder + "-data");
    }
}
