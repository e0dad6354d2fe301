using Curbside.Engine.Tests.Prefs;

namespace Curbside.Engine.Tests.Settings;

/// <summary>The multisampling switch: off as shipped, turned on by the user's file, a bad value keeps it as it was.</summary>
public sealed class MultisamplingSettingTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string UserFile => _folder.File("user-settings.json");

    [Fact]
    public void TheGamesOwnSettings_ShipWithMultisamplingOff()
    {
        // A software renderer pays for every sample and falls far under 60 fps with it on.
        var settings = SettingsLoader.Load(new DataPaths(_folder.Path, _folder.File("no-config"), _folder.Path));

        Assert.False(settings.Multisampling);
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData("true", true, false)]
    [InlineData("false", false, false)]
    [InlineData("1", false, true)]
    [InlineData("\"on\"", false, true)]
    public void TheUserFile_TurnsMultisamplingOn_OrWarnsAndKeepsItOff(string value, bool on, bool warns)
    {
        File.WriteAllText(UserFile, $$"""{ "multisampling": {{value}} }""");

        var settings = SettingsLoader.Load(SettingsLoader.ShippedFile, UserFile);

        Assert.Equal(on, settings.Multisampling);
        Assert.Equal(warns, _log.Lines.Contains(LogLevel.Warning, "'multisampling'"));
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }
}
