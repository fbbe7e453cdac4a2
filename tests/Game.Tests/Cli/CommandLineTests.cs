using System.Text.Json;
using Limbclash.Cli;

namespace Limbclash.Game.Tests.Cli;

public class CommandLineTests
{
    [Theory]
    [InlineData("dance", "unknown command 'dance'")]
    [InlineData("sim --steps", "option --steps needs a value")]
    [InlineData("sim --steps ten", "--steps takes a whole number, not 'ten'")]
    [InlineData("sim --steps -5", "--steps must be at least 0")]
    [InlineData("sim --frobnicate", "unknown option '--frobnicate'")]
    [InlineData("play --health-bars maybe", "--health-bars takes on or off")]
    public void Bad_options_give_one_clear_message(string args, string message)
    {
        var e = Assert.Throws<OptionError>(() => Options.Parse(args.Split(' ')));
        Assert.StartsWith(message, e.Message);
    }

    [Fact]
    public void Bad_options_exit_with_code_2()
    {
        Assert.Equal(2, Program.Main(new[] { "sim", "--steps", "x" }));
        Assert.Equal(2, Program.Main(new[] { "sim", "--steps", "5", "--scene", "nowhere" }));
        Assert.Equal(2, Program.Main(new[] { "sim", "--steps", "5", "--fights", "2" }));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sandbox_state_after_1000_steps()
    {
        string Run()
        {
            var o = Options.Parse(new[] { "sim", "--scene", "sandbox", "--steps", "1000", "--seed", "7" });
            var output = new StringWriter();
            Assert.Equal(0, SimCommand.Run(o, output));
            return output.ToString();
        }
        var first = JsonDocument.Parse(Run()).RootElement;
        var second = JsonDocument.Parse(Run()).RootElement;
        Assert.Equal(first.GetProperty("hash").GetString(), second.GetProperty("hash").GetString());
        Assert.False(first.GetProperty("nan").GetBoolean());
        Assert.Equal(0, first.GetProperty("errors").GetInt32());
        Assert.True(first.GetProperty("bodies").GetInt32() >= 15);
    }
}
