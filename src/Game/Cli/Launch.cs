// Runtime options from the command line: seed, settings store, scenes, log; and the checks of the folders the
// command line names, made before any work starts.
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Cli;

public static class Launch
{
    /// Headless runs keep settings in memory unless a data folder is given, so they never touch a player's file.
    /// The settings store's errors also go to `problems` (stderr), so a folder that takes no writes is said once.
    public static RuntimeOptions Options(Options o, Log? log = null, bool persistent = false, TextWriter? problems = null)
    {
        log ??= new Log();
        ISettingsStore store = new MemorySettingsStore();
        if (o.DataDir != null || persistent)
        {
            if (o.DataDir != null) CheckDataDir(o.DataDir);
            var runtimeLog = log;
            var storeLog = new Log();
            storeLog.LineWritten += line =>
            {
                if (line.Level == LogLevel.Error)
                {
                    runtimeLog.Error(line.Message);
                    problems?.WriteLine("limbclash: " + line.Message);
                }
                else runtimeLog.Info(line.Message);
            };
            store = new JsonSettingsStore(DataDirectory.Resolve(o.DataDir), storeLog);
        }
        return new RuntimeOptions { Seed = o.Seed, Settings = store, Log = log, Scenes = GameScenes.All, Sounds = SoundRecipes.All };
    }

    /// A --data-dir that is a file, cannot be made or takes no writes is an option error, never a quiet fallback.
    public static void CheckDataDir(string dir)
    {
        if (string.IsNullOrWhiteSpace(dir)) throw new OptionError("--data-dir needs a folder, not an empty value");
        if (File.Exists(dir)) throw new OptionError($"--data-dir {dir} is a file, not a folder");
        if (CannotWrite(dir) is { } why) throw new OptionError($"--data-dir {dir} cannot be used: it takes no writes ({why})");
    }

    /// Makes the folder when missing and writes (and removes) a small file in it: null when both work, else why.
    public static string? CannotWrite(string folder)
    {
        try
        {
            var full = Path.GetFullPath(folder);
            Directory.CreateDirectory(full);
            var probe = Path.Combine(full, $".limbclash-write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }
}
