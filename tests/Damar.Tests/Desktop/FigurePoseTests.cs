using Damar.Desktop;
using Damar.Engine.Scene;

namespace Damar.Tests.Desktop;

/// <summary>
/// The moving figures are shown as kept pictures of their poses: a figure must step through a
/// bounded set of poses whatever its clip time and the clock (else the pictures pile up), and
/// every pose must fit its picture.
/// </summary>
public sealed class FigurePoseTests
{
    public static TheoryData<string, string[], int> Looks => new()
    {
        // look, clips, most poses one variant may show
        { "miner", ["Kazma", "Kurek", "Hilti", "Gel", "Git", "Git_1", "Git_2", "Idle", "Idle_1", "Idle_2", "Unknown"], 400 },
        { "carrier", ["Git", "Idle"], 60 },
        { "operator", ["Collect", "Idle"], 130 },
        { "manager", [""], 80 },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void A_figure_shows_a_bounded_set_of_poses_and_the_same_pose_for_the_same_moment(string look, string[] clips, int most)
    {
        var painter = Assert.IsAssignableFrom<IFramedLook>(PainterRegistry.CreateDefault().SpriteFor(look));
        for (int variant = 0; variant < 4; variant++)
        {
            var poses = new HashSet<int>();
            foreach (var clip in clips)
            {
                var s = new Sprite(look) { Clip = clip, Variant = variant };
                // A long, irregular walk through clip times and clock times, as hours of play give.
                for (int i = 0; i < 20_000; i++)
                {
                    float clock = 3600f + i * 0.0173f;
                    s.ClipTime = i * 0.0131f;
                    int pose = painter.Frame(s, clock);
                    poses.Add(pose);
                    Assert.Equal(pose, painter.Frame(new Sprite(look) { Clip = clip, Variant = variant, ClipTime = s.ClipTime }, clock));
                }
            }
            Assert.InRange(poses.Count, 2, most);
        }
    }

    [XvfbFact]
    public void Every_pose_of_every_moving_look_fits_its_kept_picture()
    {
        using var folder = new ProgramFolder("poses");
        var r = folder.Run("--check-looks");
        Assert.True(r.ExitCode == 0, r.ToString());
        Assert.Matches(@"damar: 0 of \d{3,} poses cut off", r.Output);
    }
}
