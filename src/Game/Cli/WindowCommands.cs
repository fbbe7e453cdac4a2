// `play` and `screenshot`: both need a display. Without one the game says so in one line and exits with 2
// before the window library is touched (it would crash).
using Limbclash.Engine;

namespace Limbclash.Cli;

static class WindowCommands
{
    public static int Run(Options o)
    {
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
            return 2;
        }
        throw new OptionError($"'{o.Command}' is not available in this build yet");
    }
}
