using Curbside.Engine;
using Curbside.Game.Shell;

namespace Curbside.Desktop.Tests.Screens;

/// <summary>A saved-progress folder of a test's own for --data-dir: empty, or with the privacy notice accepted.</summary>
public sealed class DataFolder : IDisposable
{
    public DataFolder(bool consented)
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"curbside-data-{Guid.NewGuid():N}");
        Directory.CreateDirectory(Path);
        if (!consented) return;
        // Written through the game's own store, as pressing Accept would leave it.
        using var prefs = new SqlitePrefsStore(Path);
        prefs.SetInt(SavedKeys.Agree.Name, 1);
        Assert.True(prefs.IsPersistent && prefs.UnsavedCount == 0, $"The consent could not be saved in {Path}.");
    }

    public string Path { get; }

    public void Dispose()
    {
        if (Directory.Exists(Path)) Directory.Delete(Path, recursive: true);
    }
}
