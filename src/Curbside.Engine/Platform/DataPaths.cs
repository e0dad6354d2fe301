namespace Curbside.Engine;

/// <summary>
/// The game's folders after the XDG base-directory rules: data (saved progress), config (the user's settings) and
/// state (the log). An unset or relative variable falls back to the usual folder under the home folder.
/// </summary>
public sealed record DataPaths(string DataDir, string ConfigDir, string StateDir)
{
    public const string AppFolder = "curbside";

    public string SettingsFile => Path.Combine(ConfigDir, SettingsLoader.FileName);
    public string PlayerSettingsFile => Path.Combine(ConfigDir, Engine.PlayerSettingsFile.FileName);
    public string LogFile => Path.Combine(StateDir, FileLogSink.FileName);

    /// <param name="dataDirOverride">The folder given with --data-dir, used as it is instead of the data folder.</param>
    /// <param name="environment">Reads an environment variable; the process environment when null.</param>
    public static DataPaths Resolve(string? dataDirOverride = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (home.Length == 0) home = Directory.GetCurrentDirectory();

        string Under(string variable, string fallback)
        {
            string? value = environment(variable);
            string root = !string.IsNullOrEmpty(value) && Path.IsPathFullyQualified(value) ? value : Path.Combine(home, fallback);
            return Path.Combine(root, AppFolder);
        }

        string data = string.IsNullOrWhiteSpace(dataDirOverride) ? Under("XDG_DATA_HOME", ".local/share") : Path.GetFullPath(dataDirOverride);
        return new DataPaths(data, Under("XDG_CONFIG_HOME", ".config"), Under("XDG_STATE_HOME", ".local/state"));
    }
}
