using System.Numerics;
using Damar.Engine;
using Damar.Engine.Scene;

namespace Damar.Desktop;

/// <summary>
/// Draws every pose of every moving look the gallery shows, in every variant, into the pictures
/// the renderer keeps, and names the poses whose picture reaches its edge: their margin is too
/// small, so the kept picture would cut off a tool or a hand (<c>--check-looks</c>).
/// </summary>
public static class PoseCheck
{
    /// <summary>Pixels per unit of the pictures checked: about a full-screen window's.</summary>
    private const float PixelsPerUnit = 150f;

    /// <summary>How long each clip is played through, in seconds, and the step between looks.</summary>
    private const float Span = 12f, Step = 1f / 200f;

    /// <summary>The poses cut short, as "look clip variant pose", and how many poses were drawn.</summary>
    public static (List<string> Problems, int Poses) Check(GameLoop loop, PainterRegistry painters,
        Dictionary<string, (Vector2 Need, Vector2 Has)>? reaches = null)
    {
        var problems = new List<string>();
        int poses = 0;
        var scene = loop.Scenes.Current ?? throw new InvalidOperationException("no scene to check");
        // Every clip the scene shows for a look, tried in every variant.
        var clips = new Dictionary<string, (Sprite Sample, HashSet<string> Clips)>();
        foreach (var s in scene.World.Descendants<Sprite>())
        {
            if (painters.SpriteFor(s.Look) is not IFramedLook) continue;
            if (!clips.TryGetValue(s.Look, out var entry)) clips[s.Look] = entry = (s, new HashSet<string>());
            entry.Clips.Add(s.Clip);
        }
        using var cache = new LookCache();
        foreach (var (look, (sample, names)) in clips)
        {
            var painter = (IFramedLook)painters.SpriteFor(look);
            foreach (var clip in names)
                for (int variant = 0; variant < 4; variant++)
                {
                    var s = new Sprite(look) { Size = sample.Size, Clip = clip, Variant = variant, Param = sample.Param, Accent = sample.Accent };
                    var seen = new HashSet<int>();
                    var need = new Vector2(-9);
                    for (float t = 0; t < Span; t += Step)
                    {
                        s.ClipTime = t;
                        int pose = painter.Frame(s, t);
                        if (!seen.Add(pose)) continue;
                        cache.BeginFrame();
                        if (!cache.Prepare(painter, s, PixelsPerUnit, pose, t))
                        {
                            problems.Add($"{look} {clip} {variant} {pose}: no picture");
                            continue;
                        }
                        cache.Measure(painter, s, PixelsPerUnit, pose, out string edges, out var r);
                        need = Vector2.Max(need, r);
                        if (edges.Length > 0) problems.Add($"{look} \"{clip}\" variant {variant} pose {pose}: {edges}");
                    }
                    poses += seen.Count;
                    if (reaches != null)
                    {
                        string at = $"{look} \"{clip}\"";
                        var m = painter.Margin(s);
                        var had = reaches.TryGetValue(at, out var r) ? r.Need : new Vector2(-9);
                        reaches[at] = (Vector2.Max(had, need), m);
                    }
                    cache.Clear();
                }
        }
        return (problems, poses);
    }
}
