using System.Globalization;

namespace Curbside.Hosting;

/// <summary>Frame rate and managed allocations of a run, measured after a warm-up and printed on exit.</summary>
internal sealed class FrameStats
{
    private const double WarmUpSeconds = 1.0;
    // Ten minutes at 60 fps; later frames are not sampled so the buffer never grows.
    private readonly float[] _fps = new float[36_000];
    private int _count;
    private double _elapsed;
    private long _allocated;
    private long _allocFrames;
    private long _frameStartBytes;

    public void BeginFrame() => _frameStartBytes = GC.GetAllocatedBytesForCurrentThread();

    public void EndFrame(float frameSeconds)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _frameStartBytes;
        _elapsed += frameSeconds;
        if (_elapsed < WarmUpSeconds) return;
        _allocated += bytes;
        _allocFrames++;
        if (frameSeconds > 0 && _count < _fps.Length) _fps[_count++] = 1f / frameSeconds;
    }

    public float MedianFps
    {
        get
        {
            if (_count == 0) return 0;
            var sorted = _fps[.._count];
            Array.Sort(sorted);
            return _count % 2 == 1 ? sorted[_count / 2] : (sorted[_count / 2 - 1] + sorted[_count / 2]) / 2f;
        }
    }

    public double BytesPerFrame => _allocFrames == 0 ? 0 : (double)_allocated / _allocFrames;

    public void Print(TextWriter writer, bool withFps)
    {
        if (withFps) writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"fps.median: {MedianFps:0.#} fps"));
        writer.WriteLine(string.Create(CultureInfo.InvariantCulture, $"alloc.bytes_per_frame: {BytesPerFrame:0} B"));
    }
}
