namespace Damar.Engine.Binding;

/// <summary>
/// The redraws asked for during the frame, each once, run in the order first asked at the frame's end
/// (<see cref="GameLoop.Tick"/> opens and closes the frame). A redraw asked for while the queue runs
/// joins the same pass. The list is kept between frames, so a frame with redraws makes nothing new.
/// </summary>
public sealed class RedrawQueue
{
    /// <summary>Passes over one redraw in one frame's end, past which it waits for the next frame (a redraw that keeps asking for itself).</summary>
    public const int MaxRunsPerFrame = 4096;

    private readonly List<Redraw> waiting = new(64);
    private bool inFrame;

    /// <summary>True while a frame runs: redraws asked for now wait for its end.</summary>
    public bool InFrame => inFrame;

    public int WaitingCount => waiting.Count;

    internal void Enqueue(Redraw redraw)
    {
        if (!inFrame)
        {
            redraw.Now();
            return;
        }
        if (redraw.pending) return;
        redraw.pending = true;
        waiting.Add(redraw);
    }

    public void BeginFrame() => inFrame = true;

    /// <summary>Runs what the frame asked for, then lets later asks run at once until the next frame begins.</summary>
    public void EndFrame()
    {
        int i = 0;
        for (; i < waiting.Count && i < MaxRunsPerFrame; i++)
        {
            var r = waiting[i];
            if (r.pending) r.Now();
        }
        if (i < waiting.Count)
        {
            // A redraw that asks for itself again and again: the rest waits for the next frame.
            waiting.RemoveRange(0, i);
        }
        else
        {
            waiting.Clear();
            inFrame = false;
        }
    }
}
