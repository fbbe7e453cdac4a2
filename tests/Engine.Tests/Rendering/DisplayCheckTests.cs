/*
 * Pins what DisplayCheck.Problem reports for set, blank and missing DISPLAY and WAYLAND_DISPLAY,
 * using an in-memory environment and a fake probe so these cases need no display. The theory
 * appends DisplayCheck.Hint to its expected text and would not notice a changed hint, so a
 * separate test pins the hint and exit code as literals. The last test calls the real X11 probe.
 */
namespace Limbclash.Engine.Tests.Rendering;

public class DisplayCheckTests
{
    // The probe stands in for the X server: ":99" answers, anything else does not.
    static string? Probe(string display) => display == ":99" ? null : "no X server answers there";

    [Theory]
    [InlineData(":99", null, null)]
    [InlineData(":99", "wayland-0", null)]
    [InlineData(":42", null, "limbclash: display :42 cannot be opened (no X server answers there). ")]
    [InlineData(null, "wayland-0", "limbclash: no X display found (WAYLAND_DISPLAY is set but DISPLAY is not, and the window needs X11). ")]
    [InlineData("", "wayland-0", "limbclash: no X display found (WAYLAND_DISPLAY is set but DISPLAY is not, and the window needs X11). ")]
    [InlineData("  ", null, "limbclash: no display found (DISPLAY is unset). ")]
    [InlineData(null, null, "limbclash: no display found (DISPLAY is unset). ")]
    public void A_window_needs_an_X_display_that_answers(string? display, string? wayland, string? expected)
    {
        var env = new Dictionary<string, string?> { ["HOME"] = "/root" };
        // Null leaves the key out of the environment, while "" and "  " are stored, so missing and
        // blank variables are separate cases.
        if (display != null) env["DISPLAY"] = display;
        if (wayland != null) env["WAYLAND_DISPLAY"] = wayland;
        Assert.Equal(expected is null ? null : expected + DisplayCheck.Hint, DisplayCheck.Problem(env, Probe));
    }

    [Fact]
    public void The_hint_names_xvfb_run_and_the_exit_code_is_2()
    {
        Assert.Equal("Run it under a virtual display: xvfb-run -a -s \"-screen 0 1280x720x24\" dotnet run --project src/Game", DisplayCheck.Hint);
        Assert.Equal(2, DisplayCheck.NoDisplayExitCode);
    }

    // The real probe against a display number nothing listens on: an answer, not a crash or a hang.
    [Fact]
    public void Probing_a_display_with_no_server_says_why()
    {
        // Elsewhere the test returns early and counts as passed.
        if (!OperatingSystem.IsLinux()) return;
        Assert.NotNull(DisplayCheck.ProbeX11(":4242"));
    }
}
