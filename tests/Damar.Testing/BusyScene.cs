/*
 * Fills a test scene with a fixed, repeatable load and returns its loop, ready to be ticked. The
 * nodes are made first, because the routines and tweens are then dealt out over the world's
 * children in turn. Neither kind ever ends, so the load stays level however long the loop runs.
 */
using System.Numerics;
using Damar.Engine;
using Damar.Engine.Scene;
using Damar.Engine.Timing;
using Damar.Engine.Tweening;
using Damar.Engine.Ui;

namespace Damar.Testing;

/// <summary>A busy scene for allocation checks and benchmarks: nodes, looping routines and tweens.</summary>
public static class BusyScene
{
    public static GameLoop Build(int nodes = 2000, int routines = 500, int tweens = 500)
    {
        var (loop, scene) = TestPlatform.Scene(s =>
        {
            for (int i = 0; i < nodes; i++)
            {
                // The four kinds take turns, so the default 2000 nodes give 500 of each.
                Node n = (i % 4) switch
                {
                    0 => new Sprite("miner") { Position = new(i % 7, -i / 50f), Clip = "walk" },
                    1 => new WorldText { Text = "1.5K" },
                    2 => new Node(),
                    _ => new Sprite("ore_pile"),
                };
                s.World.Add(n);
            }
            for (int i = 0; i < 20; i++)
                s.Canvas.Add(new Button { Position = new(100 + i * 20, 100), Size = new(60, 60) })
                    .Add(new Label { Text = "x", Size = new(60, 60) });
        });

        var owners = scene.World.Children;
        // The remainder wraps round when there are more routines than nodes; it needs at least one
        // node, or it divides by zero. Waits run from 0.1 to 0.55 seconds, which spreads the
        // wake-ups over frames.
        for (int i = 0; i < routines; i++)
            owners[i % owners.Count].StartRoutine(Looping(0.1f + (i % 10) * 0.05f));

        for (int i = 0; i < tweens; i++)
        {
            // Declared inside the loop, so each tween's callback keeps its own node.
            var target = owners[i % owners.Count];
            loop.Tweens.Value(0f, 1f, 0.5f + (i % 5) * 0.1f, v => target.Scale = new Vector2(1 + v * 0.1f))
                .SetLoops(-1, LoopType.Yoyo)
                .SetEase(i % 2 == 0 ? Ease.OutQuad : Ease.InCirc);
        }
        return loop;
    }

    private static IEnumerator<Wait> Looping(float seconds)
    {
        // Made once and yielded again on each lap, so the laps don't ask for a new wait.
        var wait = Wait.Seconds(seconds);
        int laps = 0;
        while (true)
        {
            yield return wait;
            laps++;
            yield return Wait.Frame;
        }
    }
}
