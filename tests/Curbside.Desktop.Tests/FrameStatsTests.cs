using Curbside.Hosting;

namespace Curbside.Desktop.Tests;

/// <summary>
/// The run's figures are of scenes being played: a scene's load and the second after it allocate and stutter by
/// nature, so they must not count, while anything that allocates once a scene is running must.
/// </summary>
public class FrameStatsTests
{
    private const float Frame = 1f / 60f;
    private static byte[]? _keep;

    // Three seconds of frames; the frame at loadAt loads a scene, and every frame allocates from allocFrom on.
    private static double BytesPerFrame(int loadAt, int allocFrom, int allocTo)
    {
        var stats = new FrameStats();
        int loads = 1;
        for (int f = 0; f < 180; f++)
        {
            stats.BeginFrame();
            if (f == loadAt) loads++;
            if (f >= allocFrom && f < allocTo) _keep = new byte[1000];
            stats.EndFrame(Frame, loads);
        }
        return stats.BytesPerFrame;
    }

    [Theory]
    // A load at 1.5 s that allocates for a third of a second after it: all within its own warm-up.
    [InlineData(90, 90, 110, false)]
    // The same allocations with no load before them count.
    [InlineData(-1, 90, 110, true)]
    // Allocating a second and a half after the load counts.
    [InlineData(60, 150, 160, true)]
    public void SceneLoad_StartsTheWarmUpAgain(int loadAt, int allocFrom, int allocTo, bool counted)
    {
        double bytes = BytesPerFrame(loadAt, allocFrom, allocTo);
        if (counted) Assert.True(bytes > 50, $"Allocations in play were left out: {bytes} B a frame.");
        else Assert.Equal(0, bytes);
    }
}
