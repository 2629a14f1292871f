using System.Diagnostics;

namespace Mainline.Bench;

/// <summary>
/// The wall time of each measured frame and the managed bytes the measuring thread allocated in it. The frame
/// that ends a run (the journey's dialog opening) is timed but its bytes are not counted: it is not a frame of
/// the running journey.
/// </summary>
sealed class FrameSample
{
    readonly List<double> _microseconds = new();
    long _allocated;
    int _countedFrames, _allocatingFrames;

    public int Frames => _microseconds.Count;

    /// <summary>Frames whose bytes were counted that allocated anything at all.</summary>
    public int AllocatingFrames => _allocatingFrames;

    /// <summary>Times each step until it returns false (the run ended in it) or <paramref name="frames"/> have run.</summary>
    public void Measure(int frames, Func<bool> step)
    {
        _microseconds.Capacity = Math.Max(_microseconds.Capacity, _microseconds.Count + frames);
        for (int i = 0; i < frames; i++)
        {
            long bytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            bool more = step();
            _microseconds.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            if (!more) break;
            bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
            _allocated += bytes;
            _countedFrames++;
            if (bytes > 0) _allocatingFrames++;
        }
    }

    public double MedianMicroseconds
    {
        get
        {
            if (_microseconds.Count == 0) return double.NaN;
            var sorted = _microseconds.ToArray();
            Array.Sort(sorted);
            int middle = sorted.Length / 2;
            return sorted.Length % 2 == 1 ? sorted[middle] : (sorted[middle - 1] + sorted[middle]) / 2;
        }
    }

    public double BytesPerFrame => _countedFrames == 0 ? double.NaN : _allocated / (double)_countedFrames;
}
