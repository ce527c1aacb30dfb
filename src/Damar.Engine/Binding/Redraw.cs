namespace Damar.Engine.Binding;

/// <summary>
/// One screen's redraw, asked for by the values it shows. Asked for during a frame, it runs once at
/// the frame's end however often it was asked; asked for between frames (while a scene is built
/// outside the loop, or by a test between steps) it runs at once, as there is no frame to wait for.
/// </summary>
public sealed class Redraw
{
    private readonly RedrawQueue queue;
    private readonly Action draw;

    internal bool pending;

    public Redraw(RedrawQueue queue, Action draw)
    {
        this.queue = queue ?? throw new ArgumentNullException(nameof(queue));
        this.draw = draw ?? throw new ArgumentNullException(nameof(draw));
    }

    /// <summary>True while the redraw waits for the end of the frame.</summary>
    public bool Pending => pending;

    /// <summary>The screen is out of date: it redraws at the end of this frame (at once between frames).</summary>
    public void Invalidate() => queue.Enqueue(this);

    /// <summary>Redraws now; a redraw waiting for the frame's end is then no longer needed.</summary>
    public void Now()
    {
        pending = false;
        draw();
    }

    /// <summary>Redraws now only when it waits, so that what reads the screen next reads it up to date.</summary>
    public void Flush()
    {
        if (pending) Now();
    }
}
