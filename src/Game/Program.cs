// Limbclash: two ragdoll stick fighters, one weapon each. Commands: play (default), sim, bench, screenshot.
using Limbclash.Cli;
using Limbclash.Engine;

namespace Limbclash;

public static class Program
{
    public static int Main(string[] args)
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
