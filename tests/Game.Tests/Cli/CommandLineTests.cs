/*
 * Checks the command line from the parsing of options to the exit code of the program.
 * Options.Parse refuses what it can judge from the words alone; later stages such as
 * MatchChoices.From, Launch.CheckDataDir and ScreenshotCommand.Run refuse values that need more
 * knowledge, with the same OptionError, which Program.Main turns into exit code 2. Tests therefore
 * call the stage that should object, and some go through Main or a separate process to see the
 * code and the output. Those that touch the disk work in a temporary folder with a fresh GUID in
 * its name and delete it in a finally block.
 */
using System.Diagnostics;
using System.Text.Json;
using Limbclash.Cli;
using Limbclash.Engine;

namespace Limbclash.Game.Tests.Cli;

public class CommandLineTests
{
    /// <summary>
    /// Rows hold the start of the message, so the end may carry more detail. 99999999999 does not
    /// fit an int and must still be reported as too large, not as something other than a number.
    /// The two --sheet 200 rows keep the sheet within its own limit and fail on the combination:
    /// 199 gaps of 10000 steps make 1,990,000, above the 1,000,000 allowed for --steps.
    /// </summary>
    [Theory]
    [InlineData("dance", "unknown command 'dance'")]
    [InlineData("sim --steps", "option --steps needs a value")]
    [InlineData("sim --steps ten", "--steps takes a whole number, not 'ten'")]
    [InlineData("sim --steps -5", "--steps must be at least 0")]
    [InlineData("sim --frobnicate", "unknown option '--frobnicate' (see --help)")]
    [InlineData("play --health-bars maybe", "--health-bars takes on or off")]
    // Counts and sizes have an upper bound, said in --help.
    [InlineData("sim --steps 2147483647", "--steps must be at most 1000000, not 2147483647")]
    [InlineData("sim --steps 99999999999", "--steps must be at most 1000000")]
    [InlineData("sim --fights 2147483647", "--fights must be at most 10000")]
    [InlineData("sim --fights 2 --max-steps 2147483647", "--max-steps must be at most 100000")]
    [InlineData("screenshot --width 100000", "--width must be at most 8192")]
    [InlineData("screenshot --height 20000", "--height must be at most 8192")]
    [InlineData("screenshot --sheet 100000", "--sheet must be at most 200")]
    [InlineData("screenshot --sheet 200 --width 4096 --height 4096", "a sheet of 200 frames of 4096×4096 would be")]
    [InlineData("screenshot --sheet 200 --every 10000", "--steps plus 199 × --every 10000 is")]
    // Options the command would ignore.
    [InlineData("sim --steps 5 --out x.png", "--out does not apply to sim (it goes with screenshot)")]
    [InlineData("sim --steps 5 --sheet 3", "--sheet does not apply to sim")]
    [InlineData("play --steps 5", "--steps does not apply to play")]
    [InlineData("bench --scene sandbox", "--scene does not apply to bench")]
    [InlineData("screenshot --every 5", "--every goes with --sheet N")]
    [InlineData("sim --steps 5 --map all", "--map all goes with sim --fights")]
    [InlineData("sim --steps 5 --max-steps 50", "--max-steps goes with sim --fights")]
    [InlineData("sim --fights 1 --data-dir /tmp/x", "--data-dir goes with sim --steps")]
    [InlineData("sim --fights 1 --accessories all", "--accessories all goes with screenshot")]
    [InlineData("screenshot --accessories all --sheet 3", "--accessories all makes its own sheet")]
    public void Bad_options_give_one_clear_message(string args, string message)
    {
        // The words are split at single spaces without any quoting, so a row cannot hold a value
        // that contains a space.
        var e = Assert.Throws<OptionError>(() => Options.Parse(args.Split(' ')));
        Assert.StartsWith(message, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }

    // A picture with a match choice and no scene is of the fight, as `play` would open it.
    [Theory]
    [InlineData("", "sandbox")]
    [InlineData("--mode survival --level 5", "game")]
    [InlineData("--map 7", "game")]
    [InlineData("--map all", "game")]
    [InlineData("--scene practice --accessories 8,22", "practice")]
    [InlineData("--scene Menu", "Menu")]
    public void A_picture_opens_the_fight_when_a_match_choice_is_made_and_no_scene_named(string args, string scene)
    {
        // The empty row would otherwise leave an empty argument after "screenshot", so empty
        // pieces are dropped. In the table a named scene wins over match choices: practice stays
        // practice although accessories are given.
        var o = Options.Parse(("screenshot " + args).Split(' ', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal(scene, WindowCommands.ShotSceneName(o));
    }

    /// <summary>
    /// Both ends of the range are covered: 29 is accepted and 30 refused, and −1 is refused below
    /// 0. A null message marks the row that must succeed.
    /// </summary>
    [Theory]
    [InlineData("3,29", null)]
    [InlineData("30,0", "--accessories takes whole numbers from 0 to 29, not '30'")]
    [InlineData("-1,0", "--accessories takes whole numbers from 0 to 29, not '-1'")]
    [InlineData("4", "--accessories takes B,R, not '4'")]
    public void Accessories_take_one_number_from_0_to_29_per_side(string value, string? message)
    {
        // Parse takes the text as it is, even in the bad rows; the numbers are read and checked
        // only in MatchChoices.From.
        var o = Options.Parse(new[] { "sim", "--fights", "1", "--accessories", value });
        if (message is null)
        {
            // The first number goes to side B and the second to side R; different values reveal a
            // swap.
            var c = MatchChoices.From(o);
            Assert.Equal((3, 29), (c.AccessoryB, c.AccessoryR));
            return;
        }
        Assert.Equal(message, Assert.Throws<OptionError>(() => MatchChoices.From(o)).Message);
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--out")]
    [InlineData("--scene")]
    public void An_empty_value_is_refused(string option)
    {
        // --out belongs to screenshot, so that row changes the command. With sim the refusal would
        // be that the option does not apply, and the empty value would not be tested.
        var e = Assert.Throws<OptionError>(() => Options.Parse(new[] { option == "--out" ? "screenshot" : "sim", "--steps", "1", option, "" }));
        Assert.Equal($"option {option} needs a value, not an empty one", e.Message);
    }

    [Fact]
    public void Bad_options_exit_with_code_2()
    {
        // Main returns its code instead of ending the process, so it can be called here directly.
        // The cases fail for different reasons: a value that is no number, an unknown scene, two
        // options that exclude each other, an empty value and a count above its limit.
        Assert.Equal(2, Program.Main(new[] { "sim", "--steps", "x" }));
        Assert.Equal(2, Program.Main(new[] { "sim", "--steps", "5", "--scene", "nowhere" }));
        Assert.Equal(2, Program.Main(new[] { "sim", "--steps", "5", "--fights", "2" }));
        Assert.Equal(2, Program.Main(new[] { "screenshot", "--out", "" }));
        Assert.Equal(2, Program.Main(new[] { "sim", "--fights", "2147483647" }));
    }

    [Fact]
    public void Help_states_the_limits_and_the_exit_codes()
    {
        // The limits of 8192 pixels and 200 frames also stand in the messages tested above, so a
        // changed limit has to be changed in the help text and in both tests.
        Assert.Contains("--width and --height 64 to 8192 pixels", Options.Usage);
        Assert.Contains("--sheet up to 200 frames", Options.Usage);
        Assert.Contains("exit codes: 0 done, 2 bad input or no display, 1 an internal fault", Options.Usage);
    }

    /// <summary>
    /// The three kinds fail differently: a path that is a file, a path below a file, where no
    /// folder can be created, and a folder that exists but does not take new files.
    /// </summary>
    [Theory]
    [InlineData("file")]
    [InlineData("under a file")]
    [InlineData("/proc")]
    public void An_unusable_data_dir_is_an_option_error_and_touches_nothing(string kind)
    {
        string folder = Path.Combine(Path.GetTempPath(), "limbclash-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            string file = Path.Combine(folder, "a-file");
            File.WriteAllText(file, "mine");
            string dir = kind switch { "file" => file, "under a file" => Path.Combine(file, "data"), _ => kind };
            // Systems without /proc leave this row with nothing to check, and it passes.
            if (dir == "/proc" && !Directory.Exists("/proc")) return;

            // The check is called directly for its message, then the same folder goes through Main
            // to show that a real run stops on it too.
            var e = Assert.Throws<OptionError>(() => Launch.CheckDataDir(dir));
            Assert.StartsWith($"--data-dir {dir} ", e.Message);
            Assert.Equal(2, Program.Main(new[] { "sim", "--steps", "1", "--data-dir", dir }));
            Assert.Equal("mine", File.ReadAllText(file));
            // The listing must hold the one file and nothing else, so a trial file or a half-made
            // folder left behind by the check would fail here.
            Assert.Equal(new[] { file }, Directory.GetFileSystemEntries(folder));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Theory]
    [InlineData("shot.jpg", "--out takes a path ending in .png, not 'shot.jpg'")]
    [InlineData("FOLDER", "is a folder, not a file")]
    [InlineData("A-FILE/shot.png", "cannot be written")]
    public void A_screenshot_path_that_cannot_be_written_is_refused_before_any_work(string given, string message)
    {
        // The folder is called dir.png so that it passes the check on the ending and is refused
        // for being a folder. In the third row a plain file stands where the parent folder should
        // be.
        string folder = Path.Combine(Path.GetTempPath(), "limbclash-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "dir.png"));
        File.WriteAllText(Path.Combine(folder, "a-file"), "mine");
        try
        {
            string path = given.Replace("FOLDER", Path.Combine(folder, "dir.png")).Replace("A-FILE", Path.Combine(folder, "a-file"));
            // Parsing accepts all three paths; the refusal comes from Run. The test needs no
            // display and does not use the window thread, so the path has to be checked before a
            // window is opened.
            var o = Options.Parse(new[] { "screenshot", "--out", path });
            var e = Assert.Throws<OptionError>(() => ScreenshotCommand.Run(o, new StringWriter(), new StringWriter()));
            Assert.Contains(message, e.Message);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void Sim_says_on_stderr_once_that_the_settings_folder_will_not_be_written()
    {
        string folder = Path.Combine(Path.GetTempPath(), "limbclash-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // A settings file with a version the program does not take over, which makes it keep
            // changes in memory.
            File.WriteAllText(Path.Combine(folder, "settings.json"), "{\"version\":9,\"ints\":{\"skin\":3}}");
            var stderr = new StringWriter();
            var options = Launch.Options(Options.Parse(new[] { "sim", "--steps", "1", "--data-dir", folder }), problems: stderr);
            // Changing a value and saving gives the program a second occasion to complain; the
            // single line below shows that it does not repeat itself.
            options.Settings!.SetInt("skin", 5);
            options.Settings.Save();

            var line = Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith("limbclash: Settings file ", line);
            Assert.Contains("changes are kept in memory only", line);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    // raylib ends the process with a segmentation fault when its X connection fails, so only a separate process
    // shows that the program refuses first.
    [Theory]
    [InlineData("play", ":42", null)]
    [InlineData("screenshot", ":42", null)]
    [InlineData("screenshot", null, "wayland-0")]
    public void Without_a_display_that_answers_window_commands_say_so_in_one_line_and_exit_2(string command, string? display, string? wayland)
    {
        // DISPLAY and WAYLAND_DISPLAY matter on Linux, so on other systems the test returns at
        // once and passes.
        if (!OperatingSystem.IsLinux()) return;
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable, which keeps the
        // child on the same installation; without it, dotnet is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(typeof(Program).Assembly.Location);
        start.ArgumentList.Add(command);
        // The child inherits the environment of the test run. Both variables are removed first, or
        // a real display could answer and the command would open its window.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null) start.Environment["DISPLAY"] = display;
        if (wayland != null) start.Environment["WAYLAND_DISPLAY"] = wayland;
        using var process = Process.Start(start)!;
        // Both streams are read while the child runs. If they were read only after the wait, a
        // child that filled a pipe would block on writing and never exit.
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEndAsync();
        Assert.True(process.WaitForExit(60_000), "the program did not exit");

        Assert.Equal(2, process.ExitCode);
        // Exactly one line on stderr and nothing on stdout also rules out a stack trace or a
        // native library's own messages beside the hint.
        var line = Assert.Single(stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("limbclash: ", line);
        Assert.EndsWith(DisplayCheck.Hint, line);
        Assert.Equal("", stdout.Result);
    }

    [Fact]
    public void The_same_seed_gives_the_same_sandbox_state_after_1000_steps()
    {
        // Runs the whole command again from its arguments, so the second run shares nothing passed
        // on by the first. The command writes its JSON report to the writer it is given.
        string Run()
        {
            var o = Options.Parse(new[] { "sim", "--scene", "sandbox", "--steps", "1000", "--seed", "7" });
            var output = new StringWriter();
            Assert.Equal(0, SimCommand.Run(o, output));
            return output.ToString();
        }
        var first = JsonDocument.Parse(Run()).RootElement;
        var second = JsonDocument.Parse(Run()).RootElement;
        // Equal hashes alone would also come from two runs that broke in the same way or simulated
        // nothing, so the report must further show no NaN, no errors and at least 15 bodies.
        Assert.Equal(first.GetProperty("hash").GetString(), second.GetProperty("hash").GetString());
        Assert.False(first.GetProperty("nan").GetBoolean());
        Assert.Equal(0, first.GetProperty("errors").GetInt32());
        Assert.True(first.GetProperty("bodies").GetInt32() >= 15);
    }
}
