/*
 * Checks how DataDirectory.Resolve picks the data folder: the command line first, then
 * LIMBCLASH_DATA_DIR, then a limbclash folder under XDG_CONFIG_HOME, and last one under .config in
 * HOME. The variables are passed in as a dictionary, so the tests leave the process environment
 * alone.
 */
namespace Limbclash.Engine.Tests.Storage;

public class DataDirectoryTests
{
    [Theory]
    [InlineData("/cli", "/env", "/xdg", "/home", "/cli")]
    [InlineData(null, "/env", "/xdg", "/home", "/env")]
    [InlineData(null, null, "/xdg", "/home", "/xdg/limbclash")]
    [InlineData(null, null, null, "/home", "/home/.config/limbclash")]
    [InlineData(null, "", "", "/home", "/home/.config/limbclash")]
    [InlineData(null, null, "relative/xdg", "/home", "/home/.config/limbclash")]
    [InlineData("/cli/../data/", null, null, "/home", "/data/")]
    public void Data_dir_is_the_first_of_command_line_env_xdg_home(
        string? commandLine, string? dataDirVariable, string? xdgConfigHome, string? home, string expected)
    {
        var env = new Dictionary<string, string?>
        {
            ["LIMBCLASH_DATA_DIR"] = dataDirVariable,
            ["XDG_CONFIG_HOME"] = xdgConfigHome,
            ["HOME"] = home,
        };
        // GetFullPath puts the expected value in the platform's own form. A relative
        // XDG_CONFIG_HOME is passed over in favour of HOME, while "/cli/../data/" is folded to
        // "/data/".
        Assert.Equal(Path.GetFullPath(expected), DataDirectory.Resolve(commandLine, env));
    }

    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void An_empty_command_line_dir_is_refused_rather_than_falling_back_to_the_players_folder(string given)
    {
        // HOME is set, so a fallback would succeed; only the exception shows that none was tried.
        Assert.Throws<ArgumentException>(() => DataDirectory.Resolve(given, new Dictionary<string, string?> { ["HOME"] = "/home" }));
    }

    [Fact]
    public void Relative_command_line_dir_is_made_absolute_and_the_folder_is_not_created()
    {
        // The random name makes sure that no such folder exists beforehand.
        string result = DataDirectory.Resolve("not-created-" + Guid.NewGuid().ToString("N"), new Dictionary<string, string?>());
        Assert.True(Path.IsPathRooted(result));
        Assert.Equal(Path.Combine(Environment.CurrentDirectory, Path.GetFileName(result)), result);
        Assert.False(Directory.Exists(result));
    }
}
