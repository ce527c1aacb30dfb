/*
 * Runs a busy scene through 200 warm-up frames, then checks that the next 1000 allocate no managed
 * bytes on the calling thread.
 */
using System.Numerics;
using Damar.Engine;
using Damar.Engine.Scene;
using Damar.Engine.Timing;
using Damar.Engine.Tweening;
using Damar.Engine.Ui;

namespace Damar.Tests.Engine;

[Collection(AllocationCounting.Name)]
public class FrameAllocationTests
{
    [Fact]
    public void SteadyStateFramesAllocateNothing()
    {
        var loop = BusyScene.Build();
        loop.Input.SetPointer(new Vector2(360, 640), false);
        for (int i = 0; i < 200; i++) loop.Tick(0.02f); // warm-up: JIT, list growth

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++) loop.Tick(0.02f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Without these counts, a scene whose routines or tweens had all ended would pass by doing
        // nothing.
        Assert.Equal(500, loop.Routines.Count);
        Assert.Equal(500, loop.Tweens.ActiveCount);
    }
}
