/*
 * Replays the child sprites of one node in turn, in a routine started whenever the node is shown,
 * with a pause before each.
 */
using Damar.Engine.Scene;
using Damar.Engine.Services;
using Damar.Engine.Timing;

namespace Damar.Game;

/// <summary>Glints on an ore face: its twinkles play one after another, a quarter or three quarters of a second apart.</summary>
public sealed class CevherKivilcimi : Node
{
    public readonly Node kivilcim;
    private static readonly Wait Kisa = Wait.Seconds(0.25f), Uzun = Wait.Seconds(0.75f);
    private readonly Func<IRandom?> random;

    public CevherKivilcimi(Node kivilcim, Func<IRandom?> random) : base("CevherKivilcimi")
    {
        this.kivilcim = kivilcim;
        this.random = random;
    }

    protected override void OnShown() => StartRoutine(Oynat());

    private IEnumerator<Wait> Oynat()
    {
        var parcalar = kivilcim.Children;
        int i = 0;
        while (parcalar.Count > 0)
        {
            // Range gives 0 or 1, its upper end being excluded; without a random source the
            // index's parity decides, so child 0 waits 0.25 s and child 1 waits 0.75 s.
            yield return (random()?.Range(0, 2) ?? i % 2) == 0 ? Kisa : Uzun;
            if (parcalar[i % parcalar.Count] is Sprite s)
            {
                s.Visible = true;
                s.ClipTime = 0;
            }
            i = (i + 1) % parcalar.Count;
        }
    }
}
