// `sim --fights N`: whole fights headless.
namespace Limbclash.Cli;

static class Fights
{
    public static object Run(Options o) => throw new OptionError("sim --fights needs the fight scene, which this build does not have yet");
}
