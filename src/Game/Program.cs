// Limbclash: two ragdoll stick fighters, one weapon each. Commands: play (default), sim, bench, screenshot.
using Limbclash.Cli;

namespace Limbclash;

public static class Program
{
    public static int Main(string[] args) => CommandLine.Run(args);
}
