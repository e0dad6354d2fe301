/*
 * Checks that player settings survive a save and a load, and that a missing, damaged or partly
 * unusable file falls back to defaults with the right number of warnings. The tests share one file
 * path inside a temporary folder and read warnings from a log capture; xUnit builds a new instance
 * for each case, so neither carries over, and Dispose releases both. The round-trip test takes its
 * cases from a table of named changes, while the failure tests write raw text to the path before
 * loading it.
 */
using Curbside.Engine.Tests.Prefs;

namespace Curbside.Engine.Tests.Settings;

public sealed class PlayerSettingsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly LogCapture _log = new();

    private string FilePath => _folder.File(PlayerSettingsFile.FileName);

    /// <summary>
    /// Passes only the names to xUnit; the delegates stay in ChangeTable and the test looks them up
    /// by key. The body runs on access, after static initialisation, so it can stand above the
    /// field it reads.
    /// </summary>
    public static TheoryData<string> Changes => [.. ChangeTable.Keys];

    // Each setting moved off its default, and how to read it back.
    private static readonly Dictionary<string, (Action<PlayerSettings> Change, Func<PlayerSettings, object> Read)> ChangeTable = new()
    {
        ["master volume"] = (s => s.MasterVolume = 0.25f, s => s.MasterVolume),
        ["music volume"] = (s => s.MusicVolume = 0f, s => s.MusicVolume),
        ["effects volume"] = (s => s.EffectsVolume = 0.5f, s => s.EffectsVolume),
        ["display mode"] = (s => s.DisplayMode = DisplayMode.Borderless, s => s.DisplayMode),
        ["resolution"] = (s => s.Resolution = new Resolution(1920, 1080), s => s.Resolution),
        ["window position"] = (s => s.WindowPosition = (140, 90), s => s.WindowPosition!),
        ["UI scale"] = (s => s.UiScalePercent = 150, s => s.UiScalePercent),
        ["on-screen controls"] = (s => s.OnScreenControls = OnScreenControls.Never, s => s.OnScreenControls),
        ["steering sensitivity"] = (s => s.SteeringSensitivity = 1.75f, s => s.SteeringSensitivity),
        ["start view"] = (s => s.StartView = StartView.View2, s => s.StartView),
        ["ghost car"] = (s => s.GhostCar = false, s => s.GhostCar),
        ["key binding"] = (s => s.Bindings.TryBindKey(InputAction.Throttle, 0, Key.I, out _), s => s.Bindings[InputAction.Throttle]),
        ["pad binding"] = (s => s.Bindings.TryBindPad(InputAction.Handbrake, PadControl.RightShoulder, out _), s => s.Bindings[InputAction.Handbrake]),
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void EverySetting_RoundTripsThroughTheFile(string change)
    {
        var (apply, read) = ChangeTable[change];
        var saved = new PlayerSettings();
        var before = read(saved);
        apply(saved);
        // Guards the table itself: a change that lands on the default would pass the round trip
        // even if the file never stored it. It also exposes a refused TryBindKey or TryBindPad,
        // whose result the table's lambdas discard.
        Assert.NotEqual(before, read(saved));

        Assert.True(PlayerSettingsFile.Save(saved, FilePath));
        var loaded = PlayerSettingsFile.Load(FilePath);

        Assert.Equal(read(saved), read(loaded));
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("{ \"masterVolume\": 0.5, ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    public void DamagedFile_GivesTheDefaults_AndOneWarningNamingIt(string text)
    {
        // The rows are text that is no JSON, an object cut short, valid JSON with an array as its
        // root, and an empty file. All four must end the same way.
        File.WriteAllText(FilePath, text);

        var loaded = PlayerSettingsFile.Load(FilePath);

        AssertDefaults(loaded);
        // Single fails on none as well as on two, so the damage has to be reported exactly once.
        var warning = Assert.Single(_log.Lines.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains(FilePath, warning.Message);
        // The damaged file is kept for the player to look at, not overwritten by the next save.
        Assert.True(File.Exists(FilePath + ".damaged"));
    }

    [Fact]
    public void MissingFile_GivesTheDefaults_WithoutWarning()
    {
        // Nothing is written first, so the path does not exist, as on a player's first start. That
        // is a normal state and must stay silent.
        var loaded = PlayerSettingsFile.Load(FilePath);

        AssertDefaults(loaded);
        Assert.Equal(0, _log.Count(LogLevel.Warning));
    }

    /// <summary>
    /// The value goes into the JSON as it stands, so string rows carry their own quotes. The two
    /// bindings rows, one giving Q to both throttle and brake and one naming the key F13, must
    /// leave the whole set of bindings at its defaults.
    /// </summary>
    [Theory]
    [InlineData("masterVolume", "1.5")]
    [InlineData("displayMode", "\"sideways\"")]
    [InlineData("resolution", "\"12x9\"")]
    [InlineData("uiScale", "300")]
    [InlineData("steeringSensitivity", "\"fast\"")]
    [InlineData("ghostCar", "\"off\"")]
    [InlineData("bindings", "{ \"throttle\": { \"keys\": [\"Q\", \"None\"], \"pad\": \"None\" }, \"brake\": { \"keys\": [\"Q\", \"None\"], \"pad\": \"None\" } }")]
    [InlineData("bindings", "{ \"throttle\": { \"keys\": [\"F13\", \"None\"], \"pad\": \"None\" } }")]
    public void UnusableEntry_KeepsItsDefault_TheRestIsRead_AndOneWarningNamesIt(string entry, string value)
    {
        // With two dollar signs only double braces are holes, so the single ones are JSON. The
        // uiScale row becomes { "musicVolume": 0.3, "uiScale": 300 }.
        File.WriteAllText(FilePath, $$"""{ "musicVolume": 0.3, "{{entry}}": {{value}} }""");

        var loaded = PlayerSettingsFile.Load(FilePath);

        // The good entry sits beside the bad one, which shows that one unusable value does not
        // discard the rest of the file.
        Assert.Equal(0.3f, loaded.MusicVolume);
        Assert.Equal(new PlayerSettings().MasterVolume, loaded.MasterVolume);
        Assert.True(loaded.Bindings.IsDefault());
        var warning = Assert.Single(_log.Lines.Lines, l => l.Level == LogLevel.Warning);
        Assert.Contains(FilePath, warning.Message);
        Assert.Contains(entry, warning.Message);
    }

    [Fact]
    public void Save_WritesAWholeFile_ThatAPersonCanRead()
    {
        var s = new PlayerSettings { UiScalePercent = PlayerSettings.AutoUiScale, DisplayMode = DisplayMode.Fullscreen };
        PlayerSettingsFile.Save(s, FilePath);

        string text = File.ReadAllText(FilePath);
        // The automatic scale is a special value in code but must appear as a word in the file,
        // and the display mode as a lower-case name.
        Assert.Contains("\"uiScale\": \"auto\"", text);
        Assert.Contains("\"displayMode\": \"fullscreen\"", text);
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    private static void AssertDefaults(PlayerSettings s)
    {
        var d = new PlayerSettings();
        // Compares the written form of both objects, so one assertion covers whatever Write puts
        // out and needs no equality on PlayerSettings.
        Assert.Equal(PlayerSettingsFile.Write(d), PlayerSettingsFile.Write(s));
    }

    public void Dispose()
    {
        _log.Dispose();
        _folder.Dispose();
    }
}
