namespace Limbclash.Engine.Tests.Rendering;

public class DisplayCheckTests
{
    [Theory]
    [InlineData(":99", null, true)]
    [InlineData(null, "wayland-0", true)]
    [InlineData("", "wayland-0", true)]
    [InlineData("", "", false)]
    [InlineData("  ", null, false)]
    [InlineData(null, null, false)]
    public void A_display_needs_DISPLAY_or_WAYLAND_DISPLAY_set_and_non_empty(string? display, string? wayland, bool expected)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/root" };
        if (display != null) env["DISPLAY"] = display;
        if (wayland != null) env["WAYLAND_DISPLAY"] = wayland;
        Assert.Equal(expected, DisplayCheck.HasDisplay(env));
    }

    [Fact]
    public void The_message_says_how_to_run_under_a_virtual_display()
    {
        Assert.Equal("limbclash: no display found (DISPLAY and WAYLAND_DISPLAY are unset). Run it under a virtual display: "
                     + "xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Game", DisplayCheck.NoDisplayMessage);
        Assert.Equal(2, DisplayCheck.NoDisplayExitCode);
    }
}
