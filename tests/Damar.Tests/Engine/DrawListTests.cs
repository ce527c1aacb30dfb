/*
 * Checks which nodes DrawList.Collect keeps for drawing, in which order, and what it counts as
 * seen, culled or skipped. Each test builds a scene through TestPlatform.Scene, collects it with
 * the default camera and reads the list's counters. Single nodes are tested by their own extent,
 * whole branches by the box their root declares.
 */
using System.Numerics;
using Damar.Engine.Scene;

namespace Damar.Tests.Engine;

/// <summary>
/// With the margin, the view ends at y 5.99. A sprite 1 high at y 6.4 has its lower edge at 5.9 and
/// is kept; at 6.6 the edge is at 6.1 and it is dropped. The turned sprite is expected to be kept
/// although a quarter turn puts its lower edge at 6.8, so the test for turned nodes may keep more
/// than strictly shows.
/// </summary>
public class DrawListTests
{
    // The default camera sees x from -3.2 to 3.2 and y from -5.69 to 5.69; the margin is 0.3.
    public static TheoryData<string, Func<Node>, bool> Cases => new()
    {
        { "inside", () => new Sprite("rock") { Position = new(1, 1) }, true },
        { "centre out, edge in", () => new Sprite("rock") { Position = new(4.0f, 0), Size = new(1.2f, 1) }, true },
        { "within the margin", () => new Sprite("rock") { Position = new(0, 6.4f), Size = new(1, 1) }, true },
        { "past the margin", () => new Sprite("rock") { Position = new(0, 6.6f), Size = new(1, 1) }, false },
        { "far below", () => new Sprite("rock") { Position = new(0, -40f) }, false },
        { "tall sprite through the view", () => new Sprite("cable") { Position = new(0, -30f), Size = new(0.1f, 80f) }, true },
        { "turned: its corner reaches in", () => new Sprite("rock") { Position = new(0, 7.0f), Size = new(0.4f, 2.4f), Rotation = 90 }, true },
        { "long text reaching in", () => new WorldText { Position = new(-4.4f, 0), Text = "123.45M", Height = 0.5f }, true },
        { "short text out", () => new WorldText { Position = new(-5f, 0), Text = "1", Height = 0.2f }, false },
        { "empty text", () => new WorldText { Position = new(0, 0), Text = "" }, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void KeepsWhatMeetsTheViewAndLeavesTheRest(string name, Func<Node> make, bool kept)
    {
        // The row holds a factory, so the node is made for this run and has no parent yet when it
        // is added to the world.
        var node = make();
        var (_, scene) = TestPlatform.Scene(s => s.World.Add(node));
        var list = new DrawList();
        list.Collect(scene);
        Assert.True(kept == (list.Count == 1), name);
    }

    [Fact]
    public void ScaleOfTheParentsCountsAndHiddenBranchesAreNotSeen()
    {
        Sprite big = null!, hidden = null!, shown = null!;
        var (_, scene) = TestPlatform.Scene(s =>
        {
            // A unit sprite 2 units past the right edge, under a parent that makes it 6 units wide.
            var parent = s.World.Add(new Node { Scale = new(6, 6) });
            // The parent's scale brings the local x of 5.2 / 6 to 5.2 in the world, and the width
            // to 6, so the left edge lies at 2.2, in view. Culling by the sprite's own size alone
            // would drop it.
            big = parent.Add(new Sprite("rock") { Position = new(5.2f / 6, 0) });
            var off = s.World.Add(new Node { Visible = false });
            hidden = off.Add(new Sprite("rock"));
            shown = s.World.Add(new Sprite("rock") { SortingOrder = -1 });
        });
        var list = new DrawList();
        list.Collect(scene);
        // The sprite under the invisible parent is not even counted as seen.
        Assert.Equal(2, list.Seen);
        Assert.Equal(2, list.Count);
        // Lower sorting order first, then tree order.
        Assert.Same(shown, list[0]);
        Assert.Same(big, list[1]);

        // The camera now looks far above both sprites. Collecting again into the same list must
        // start it afresh: both are seen, none kept, both culled.
        scene.Camera.Position = new(0, 100);
        list.Collect(scene);
        Assert.Equal((2, 0, 2), (list.Seen, list.Count, list.Culled));
    }

    /// <summary>
    /// The box centre is relative to the branch. At y -8 with centre 2.5 and half height 0.5 the
    /// box reaches up to -5, inside the view. At 6.8 with half height 0.9 it starts at 5.9, within
    /// the margin; at 7.0 it starts at 6.1, outside. A turn or a zero half size switches the box
    /// test off.
    /// </summary>
    public static TheoryData<string, Vector2, Vector2, Vector2, float, bool> Branches => new()
    {
        // name, branch position, box centre, box half size, turn, looked at
        { "box in view", new(0, 0), new(0, 0), new(1, 1), 0, true },
        { "box out of view", new(0, -20), new(0, 0), new(1, 1), 0, false },
        { "node out, its box's centre off it reaching in", new(0, -8), new(0, 2.5f), new(1, 0.5f), 0, true },
        { "box within the margin", new(0, 6.8f), new(0, 0), new(1, 0.9f), 0, true },
        { "box just past the margin", new(0, 7.0f), new(0, 0), new(1, 0.9f), 0, false },
        { "turned: always looked at", new(0, -20), new(0, 0), new(1, 1), 30, true },
        { "no box: always looked at", new(0, -20), new(0, 0), new(0, 0), 0, true },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void ABranchWhoseBoxLiesOutOfViewIsPassedOverWhole(string name, Vector2 at, Vector2 centre, Vector2 half, float turn, bool looked)
    {
        Node branch = null!;
        var (_, scene) = TestPlatform.Scene(s =>
        {
            branch = s.World.Add(new Node { Position = at, Rotation = turn, BranchCentre = centre, BranchHalfSize = half });
            // A child drawn far from the branch's position but inside the view: the box is the
            // game's word for where the branch draws, so it decides.
            branch.Add(new Sprite("rock")).WorldPosition = Vector2.Zero;
        });
        var list = new DrawList();
        list.Collect(scene);
        Assert.True(looked == (list.Count == 1), name);
        // A branch passed over counts once, and its child never reaches the list.
        Assert.Equal(looked ? 0 : 1, list.BranchesSkipped);
    }
}
