using System.Diagnostics;

namespace Mainline.Bench;

/// <summary>The wall time of each measured frame and the managed bytes the measuring thread allocated over them.</summary>
sealed class FrameSample
{
    readonly List<double> _microseconds = new();
    long _allocated;

    public int Frames => _microseconds.Count;

    /// <summary>Times each step until it returns false or <paramref name="frames"/> have run.</summary>
    public void Measure(int frames, Func<bool> step)
    {
        _microseconds.Capacity = Math.Max(_microseconds.Capacity, _microseconds.Count + frames);
        long allocBefore = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            bool more = step();
            _microseconds.Add(Stopwatch.GetElapsedTime(start).TotalMicroseconds);
            if (!more) break;
        }
        _allocated += GC.GetAllocatedBytesForCurrentThread() - allocBefore;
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

    public double BytesPerFrame => Frames == 0 ? double.NaN : _allocated / (double)Frames;
}
