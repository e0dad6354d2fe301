using System.Collections.Concurrent;
using Curbside.Desktop.Tests.Support;

namespace Curbside.Desktop.Tests.Screens;

/// <summary>
/// Takes the car screenshots: the first case asked for starts them all, a few games at a time, each on an Xvfb
/// of its own so the keys typed into one garage reach no other. Without Xvfb they take turns on the shared display.
/// </summary>
public sealed class CarShotRuns
{
    private const int AtOnce = 4;
    private readonly ConcurrentDictionary<string, Lazy<Task<Png>>> _runs = new();
    private readonly SemaphoreSlim _slots = new(DisplayServer.XvfbInstalled ? AtOnce : 1);

    public static string KeptAt(string name) => Path.Combine(GameProcess.RepoRoot, "artifacts", "screenshots", name.Replace(' ', '-') + ".png");

    public Png Shot(DisplayServer shared, string name)
    {
        foreach (string key in CarScreenshotTests.Shots.Keys) _ = Start(shared, key);
        return Start(shared, name).GetAwaiter().GetResult();
    }

    private Task<Png> Start(DisplayServer shared, string name) =>
        _runs.GetOrAdd(name, n => new Lazy<Task<Png>>(() => Task.Run(() => Run(shared, n)))).Value;

    private async Task<Png> Run(DisplayServer shared, string name)
    {
        await _slots.WaitAsync();
        try
        {
            using var own = DisplayServer.Own();
            var (data, args, input) = CarScreenshotTests.Prepare(CarScreenshotTests.Shots[name]);
            using (data)
            {
                Png? png = null;
                ScreenRun.Check(own ?? shared, "car", args, input, p => png = p, KeptAt(name));
                return png!;
            }
        }
        finally
        {
            _slots.Release();
        }
    }
}
