/*
 * Checks how DataPaths.Resolve picks the data, config and state folders from a command line option
 * and environment variables. Each test passes a lookup function built by Env in place of the real
 * environment, so results don't depend on the machine, apart from the current directory used for a
 * relative option.
 */
namespace Curbside.Engine.Tests.Platform;

public sealed class DataPathsTests
{
    /// <summary>
    /// For a name not in the list, FirstOrDefault yields a default tuple whose Value is null, which
    /// is how an unset variable looks to Resolve.
    /// </summary>
    private static Func<string, string?> Env(params (string Name, string Value)[] vars) =>
        name => vars.FirstOrDefault(v => v.Name == name).Value;

    [Fact]
    public void XdgVariables_NameTheFolders()
    {
        var paths = DataPaths.Resolve(null, Env(("HOME", "/home/p"), ("XDG_DATA_HOME", "/d"), ("XDG_CONFIG_HOME", "/c"), ("XDG_STATE_HOME", "/s")));

        Assert.Equal(new DataPaths("/d/curbside", "/c/curbside", "/s/curbside"), paths);
        Assert.Equal("/c/curbside/settings.json", paths.SettingsFile);
        Assert.Equal("/s/curbside/curbside.log", paths.LogFile);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("relative/dir")]
    public void UnsetEmptyOrRelativeVariables_FallBackToTheHomeFolders(string? value)
    {
        var env = Env(("HOME", "/home/p"), ("XDG_DATA_HOME", value!), ("XDG_CONFIG_HOME", value!), ("XDG_STATE_HOME", value!));

        var paths = DataPaths.Resolve(null, env);

        Assert.Equal(new DataPaths("/home/p/.local/share/curbside", "/home/p/.config/curbside", "/home/p/.local/state/curbside"), paths);
    }

    [Fact]
    public void DataDirOption_ReplacesOnlyTheDataFolder_AndIsMadeAbsolute()
    {
        // XDG_DATA_HOME is set as well, so the test shows the option winning over it. The config
        // variable is left unset, so that folder still comes from HOME.
        var paths = DataPaths.Resolve("saves", Env(("HOME", "/home/p"), ("XDG_DATA_HOME", "/d")));

        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "saves"), paths.DataDir);
        Assert.Equal("/home/p/.config/curbside", paths.ConfigDir);
    }
}
