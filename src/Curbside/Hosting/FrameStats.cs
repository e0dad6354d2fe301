using System.Diagnostics;
using System.Globalization;

namespace Curbside.Hosting;

/// <summary>
/// Frame rate, the frame's own work (update and drawing, without the frame cap's wait) and managed allocations of a
/// run, measured after a warm-up and printed on exit. Each scene load starts the warm-up again, so the figures are
/// of scenes being played, not of their loads. The window also splits the work into its update, drawing and
/// present phases, so a slow frame says where its time went.
/// </summary>
internal sealed class FrameStats
{
    private const double WarmUpSeconds = 1.0;
    // Ten minutes at 60 fps; later frames are not sampled so the buffers never grow.
    private const int MaxSamples = 36_000;
    private readonly float[] _fps = new float[MaxSamples];
    private readonly float[] _workMicroseconds = new float[MaxSamples];
    private readonly float[] _updateMicroseconds = new float[MaxSamples];
    private readonly float[] _drawMicroseconds = new float[MaxSamples];
    private int _count;
    private double _elapsed;
    private long _allocated;
    private long _allocFrames;
    private long _frameStartBytes;
    private long _frameStartTicks;
    private long _updatedTicks;
    private long _drawnTicks;
    private int _sceneLoads = -1;

    public void BeginFrame()
    {
        _frameStartBytes = GC.GetAllocatedBytesForCurrentThread();
        _frameStartTicks = _updatedTicks = _drawnTicks = Stopwatch.GetTimestamp();
    }

    /// <summary>Marks the end of the frame's update (input, game logic, sound).</summary>
    public void Updated() => _updatedTicks = _drawnTicks = Stopwatch.GetTimestamp();

    /// <summary>Marks the end of the drawing commands; what follows until <see cref="EndFrame"/> is the present.</summary>
    public void Drawn() => _drawnTicks = Stopwatch.GetTimestamp();

    /// <summary>
    /// Called once the frame is drawn and shown, before any wait for the next one, with the engine's count of scene
    /// loads so far.
    /// </summary>
    public void EndFrame(float frameSeconds, int sceneLoads)
    {
        long now = Stopwatch.GetTimestamp();
        double work = Stopwatch.GetElapsedTime(_frameStartTicks, now).TotalMicroseconds;
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _frameStartBytes;
        if (sceneLoads != _sceneLoads)
        {
            _sceneLoads = sceneLoads;
            _elapsed = 0;
            return;
        }
        _elapsed += frameSeconds;
        if (_elapsed < WarmUpSeconds) return;
        _allocated += bytes;
        _allocFrames++;
        if (frameSeconds > 0 && _count < MaxSamples)
        {
            _fps[_count] = 1f / frameSeconds;
            _updateMicroseconds[_count] = (float)Stopwatch.GetElapsedTime(_frameStartTicks, _updatedTicks).TotalMicroseconds;
            _drawMicroseconds[_count] = (float)Stopwatch.GetElapsedTime(_updatedTicks, _drawnTicks).TotalMicroseconds;
            _workMicroseconds[_count++] = (float)work;
        }
    }

    public float MedianFps => Median(_fps, _count);

    public float MedianWorkMicroseconds => Median(_workMicroseconds, _count);

    public double BytesPerFrame => _allocFrames == 0 ? 0 : (double)_allocated / _allocFrames;

    public void Print(TextWriter writer, bool withFps)
    {
        if (withFps)
        {
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fps.median: {MedianFps:0.#} fps"));
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame.work_us: {MedianWorkMicroseconds:0} us"));
            writer.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frame.phases_us: update {Median(_updateMicroseconds, _count):0}, draw {Median(_drawMicroseconds, _count):0} (medians; the rest is the present)"));
        }
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"alloc.bytes_per_frame: {BytesPerFrame:0} B"));
    }

    private static float Median(float[] samples, int count)
    {
        if (count == 0) return 0;
        var sorted = samples[..count];
        Array.Sort(sorted);
        return count % 2 == 1 ? sorted[count / 2] : (sorted[count / 2 - 1] + sorted[count / 2]) / 2f;
    }
}
