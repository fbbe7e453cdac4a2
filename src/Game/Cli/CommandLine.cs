// The command line from arguments to exit code: the command run, bad options as one line and exit code 2,
// a fault of ours as one line, its stack and exit code 1. The only place the program's own streams are chosen.
using Limbclash.Engine;

namespace Limbclash.Cli;

public static class CommandLine
{
    public static int Run(string[] args)
    {
        try
        {
            var o = Options.Parse(args);
            if (o.DataDir != null) Launch.CheckDataDir(o.DataDir);
            return o.Command switch
            {
                "sim" => SimCommand.Run(o, Console.Out),
                "bench" => BenchCommand.Run(o, Console.Out),
                _ => WindowCommands.Run(o),
            };
        }
        catch (HelpRequested)
        {
            Console.Out.WriteLine(Options.Usage);
            return 0;
        }
        catch (OptionError e)
        {
            Console.Error.WriteLine("limbclash: " + e.Message);
            return 2;
        }
        catch (Exception e) when (!System.Diagnostics.Debugger.IsAttached)
        {
            // A fault of ours, not of the input: one line and a distinct exit code, the details for a bug report.
            Console.Error.WriteLine($"limbclash: internal error: {e.GetType().Name}: {e.Message}");
            Console.Error.WriteLine(e.StackTrace);
            return 1;
        }
    }
}
