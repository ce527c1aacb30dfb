using System.Numerics;
using Damar.Engine.Core;

namespace Damar.Engine.Scene;

/// <summary>
/// A drawn thing of the world. The host owns one painter per <see cref="Look"/> name and draws it
/// with the current animation <see cref="Clip"/> at <see cref="ClipTime"/>.
/// </summary>
public class Sprite : Node
{
    public Sprite(string look = "", string name = "") : base(name == "" ? look : name) => Look = look;

    public string Look;

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size = Vector2.One;

    public Rgba Tint = Rgba.White;

    /// <summary>A second colour the painter may use (clothing, ore colour).</summary>
    public Rgba Accent = Rgba.White;

    public bool FlipX;

    /// <summary>A light: drawn over the night's dark (added, not darkened), as bright as the night is dark.</summary>
    public bool Glow;

    /// <summary>A free number a painter may read (fill of a pile, variant of a tool).</summary>
    public float Param;

    /// <summary>A second free number (tool kind, stage).</summary>
    public int Variant;

    private string clip = "";

    /// <summary>The named animation clip playing; changing it restarts the clip.</summary>
    public string Clip
    {
        get => clip;
        set
        {
            if (clip == value) return;
            clip = value;
            ClipTime = 0;
        }
    }

    /// <summary>Speed factor of the clip (1 = normal, 0 = frozen).</summary>
    public float ClipSpeed = 1f;

    /// <summary>Seconds into the clip, advanced while shown.</summary>
    public float ClipTime;

    protected internal override void Update(float dt) => ClipTime += dt * ClipSpeed;
}
