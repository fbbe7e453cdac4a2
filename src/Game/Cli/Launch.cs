// Runtime options from the command line: seed, settings store, scenes, log.
using Limbclash.Content;
using Limbclash.Engine;

namespace Limbclash.Cli;

public static class Launch
{
    /// Headless runs keep settings in memory unless a data folder is given, so they never touch a player's file.
    public static RuntimeOptions Options(Options o, Log? log = null, bool persistent = false)
    {
        log ??= new Log();
        ISettingsStore store = o.DataDir != null || persistent
            ? new JsonSettingsStore(DataDirectory.Resolve(o.DataDir), log)
            : new MemorySettingsStore();
        return new RuntimeOptions { Seed = o.Seed, Settings = store, Log = log, Scenes = GameScenes.All, Sounds = SoundRecipes.All };
    }
}
