// `sim --scenario NAME`: the named measurements of a scene.
namespace Limbclash.Cli;

static class Scenarios
{
    public static object Run(Options o)
    {
        var scene = o.Scene ?? "practice";
        throw new OptionError($"no scenarios for scene '{scene}' yet");
    }
}
