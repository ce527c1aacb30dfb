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
    // Frames in which the game saved: how many, how many of them were slow, the longest.
    private int saves, slowSaves;
    private double longestSave;
    private long wallStart;
    private TimeSpan cpuStart;

    public int Count => count;

    /// <summary>Forgets what was recorded; the span measured starts now.</summary>
    public void Restart()
    {
        count = saves = slowSaves = 0;
        longestSave = 0;
        wallStart = Stopwatch.GetTimestamp();
        cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
    }

    /// <summary>Records a frame of <paramref name="milliseconds"/>; <paramref name="saved"/> when the game saved in it.</summary>
    public void Add(double milliseconds, bool saved = false)
    {
        if (count < times.Length) times[count++] = milliseconds;
        if (!saved) return;
        saves++;
        if (milliseconds > SlowFrameMs) slowSaves++;
        longestSave = Math.Max(longestSave, milliseconds);
    }

    /// <summary>
    /// The median busy time, the share of frames over <see cref="SlowFrameMs"/>, the CPU used and
    /// the frames with a save (how many were slow, the longest), as one line.
    /// </summary>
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
            $"{count} frames in {wall:0.0} s: median {median:0.00} ms a frame, {100.0 * slow / count:0.0}% over {SlowFrameMs:0} ms, CPU {cpu / wall:0.00} cores ({1000 * cpu / count:0.0} ms a frame), {saves} saves: {slowSaves} of their frames over {SlowFrameMs:0} ms, the longest {longestSave:0.00} ms");
    }
}
