using System.Diagnostics;
using System.Globalization;

namespace Damar.Desktop;

/// <summary>
/// The busy time of every frame (from its start to the picture handed over, waits left out) and
/// the process's CPU time over the same span, for measuring what a scene costs to run and draw.
/// Its store is made once, so recording a frame allocates nothing.
/// </summary>
internal sealed class FrameStats(int capacity)
{
    /// <summary>A frame longer than this misses the game's cap of 50 frames a second.</summary>
    public const double SlowFrameMs = 20;

    private readonly double[] times = new double[Math.Max(1, capacity)];
    private int count;
    private long wallStart;
    private TimeSpan cpuStart;

    public int Count => count;

    /// <summary>Forgets what was recorded; the span measured starts now.</summary>
    public void Restart()
    {
        count = 0;
        wallStart = Stopwatch.GetTimestamp();
        cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
    }

    public void Add(double milliseconds)
    {
        if (count < times.Length) times[count++] = milliseconds;
    }

    /// <summary>The median busy time, the share of frames over <see cref="SlowFrameMs"/> and the CPU used, as one line.</summary>
    public string Report()
    {
        double wall = Stopwatch.GetElapsedTime(wallStart).TotalSeconds;
        double cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpuStart).TotalSeconds;
        if (count == 0) return "no frames measured";
        Array.Sort(times, 0, count);
        double median = count % 2 == 1 ? times[count / 2] : (times[count / 2 - 1] + times[count / 2]) / 2;
        int slow = 0;
        for (int i = 0; i < count; i++)
            if (times[i] > SlowFrameMs) slow++;
        return string.Create(CultureInfo.InvariantCulture,
            $"{count} frames in {wall:0.0} s: median {median:0.00} ms a frame, {100.0 * slow / count:0.0}% over {SlowFrameMs:0} ms, CPU {cpu / wall:0.00} cores ({1000 * cpu / count:0.0} ms a frame)");
    }
}
