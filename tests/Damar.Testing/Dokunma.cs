using System.Numerics;
using Damar.Engine;
using Damar.Engine.Scene;

namespace Damar.Testing;

/// <summary>
/// Taps and drags as the player makes them: through the engine's input state, so the press goes to
/// whatever the hit-testing gives it (an interface panel over a building takes it first, a covered
/// or hidden button gets nothing) and a drag is a drag for the camera too.
/// </summary>
public static class Dokunma
{
    /// <summary>The frame step of the scene tests.</summary>
    public const float Adim = 0.02f;

    /// <summary>
    /// A tap on the middle of a world node (a building's button): the pointer goes down on one
    /// frame and up on the next. Fails when the node is off the screen, as a player could not reach it.
    /// </summary>
    public static void Tap(this Node node)
    {
        var scene = node.Scene ?? throw new InvalidOperationException($"'{node.Name}' is not in a scene");
        var loop = scene.Loop;
        // Nothing is on the screen before the first frame (the camera takes its place then).
        if (loop.Frame == 0) loop.Tick(Adim);
        var p = scene.Camera.WorldToView(node.WorldPosition);
        var view = scene.Camera.ViewSize;
        if (p.X < 0 || p.Y < 0 || p.X > view.X || p.Y > view.Y)
            throw new InvalidOperationException($"'{node.Name}' is off the screen at {p}; bring it into view first");
        loop.Input.SetPointer(p, true);
        loop.Tick(Adim);
        loop.Input.SetPointer(p, false);
        loop.Tick(Adim);
    }

    /// <summary>The pointer goes down at <paramref name="p"/> (canvas points) for one frame.</summary>
    public static void Press(this GameLoop loop, Vector2 p)
    {
        loop.Input.SetPointer(p, true);
        loop.Tick(Adim);
    }

    /// <summary>The held pointer moves evenly from where it is to <paramref name="to"/> over <paramref name="frames"/> frames.</summary>
    public static void MoveTo(this GameLoop loop, Vector2 to, int frames)
    {
        var from = loop.Input.Pointer;
        for (int i = 1; i <= frames; i++)
        {
            loop.Input.SetPointer(Vector2.Lerp(from, to, i / (float)frames), true);
            loop.Tick(Adim);
        }
    }

    /// <summary>The pointer comes up where it is, for one frame.</summary>
    public static void Release(this GameLoop loop)
    {
        loop.Input.SetPointer(loop.Input.Pointer, false);
        loop.Tick(Adim);
    }

    /// <summary>A drag: down at <paramref name="from"/>, moved to <paramref name="to"/> over <paramref name="frames"/> frames, up there.</summary>
    public static void Drag(this GameLoop loop, Vector2 from, Vector2 to, int frames = 10)
    {
        loop.Press(from);
        loop.MoveTo(to, frames);
        loop.Release();
    }

    /// <summary>
    /// A press on a world node that becomes a drag of the view: down on it, the pointer drawn a few
    /// points down over a fifth of a second (longer than a tap may last, so the camera takes it as a
    /// drag and the view follows), up again. Returns how far from the node's middle the pointer came
    /// up, in canvas points: within the node, the release counts as being on it.
    /// </summary>
    public static float DragOn(this Node node)
    {
        var loop = (node.Scene ?? throw new InvalidOperationException($"'{node.Name}' is not in a scene")).Loop;
        if (loop.Frame == 0) loop.Tick(Adim);
        var p = node.OnScreen();
        loop.Press(p);
        loop.MoveTo(p + new Vector2(0, 6), 10);
        float off = Vector2.Distance(loop.Input.Pointer, node.OnScreen());
        loop.Release();
        return off;
    }

    /// <summary>Where the player sees a world node: its middle in canvas points.</summary>
    public static Vector2 OnScreen(this Node node) =>
        (node.Scene ?? throw new InvalidOperationException($"'{node.Name}' is not in a scene")).Camera.WorldToView(node.WorldPosition);
}
