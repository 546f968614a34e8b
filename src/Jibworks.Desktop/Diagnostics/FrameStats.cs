using System.Diagnostics;

namespace Jibworks.Desktop.Diagnostics;

/// <summary>
/// Per-frame cost of the window loop: milliseconds in the simulation and in drawing, and bytes allocated on the game
/// thread. The first frames (loading, first glyphs, first-use JIT) are left out of the means.
/// </summary>
public sealed class FrameStats
{
    private const int WarmUpFrames = 30;

    private long _frames;
    private double _tickMs, _drawMs;
    private long _allocated;
    private long _allocStart;
    private long _worstAlloc;

    public long Frames => Math.Max(0, _frames - WarmUpFrames);

    public double MeanTickMs => Frames > 0 ? _tickMs / Frames : 0;

    public double MeanDrawMs => Frames > 0 ? _drawMs / Frames : 0;

    public double MeanAllocatedBytes => Frames > 0 ? (double)_allocated / Frames : 0;

    public long WorstAllocatedBytes => _worstAlloc;

    public void BeginFrame() => _allocStart = GC.GetAllocatedBytesForCurrentThread();

    public void EndFrame(double tickMs, double drawMs)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - _allocStart;
        if (++_frames <= WarmUpFrames) return;
        _tickMs += tickMs;
        _drawMs += drawMs;
        _allocated += bytes;
        _worstAlloc = Math.Max(_worstAlloc, bytes);
    }

    public override string ToString() =>
        $"{Frames} frames: simulation {MeanTickMs:0.000} ms, drawing {MeanDrawMs:0.000} ms, " +
        $"allocated {MeanAllocatedBytes:0} bytes per frame (worst {WorstAllocatedBytes})";
}
