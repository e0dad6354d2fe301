namespace Curbside.Desktop.Tests.Support;

/// <summary>A screenshot path of its own in the temp folder, deleted when the test is done with it.</summary>
public sealed class TempShot(string name) : IDisposable
{
    public string Path { get; } = System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"curbside-{name}-{Guid.NewGuid():N}.png");

    public void Dispose() => File.Delete(Path);
}
