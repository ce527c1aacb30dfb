namespace Damar.Desktop;

/// <summary>
/// How a figure stands in one frame, in figure units (feet at y 0, helmet top near y −1, facing
/// right). Angles are degrees: limbs 0 hanging down, 90 straight forward, 180 straight up.
/// </summary>
public struct FigurePose
{
    /// <summary>Raise of the body (negative is up).</summary>
    public float Bob;

    /// <summary>Lean of the body about the hips, positive forward.</summary>
    public float Lean;

    public float LegFront, LegBack;
    public float ArmFront, ArmBack;

    /// <summary>Knees bent, 0..1.</summary>
    public float Crouch;

    /// <summary>Eyes to the side, −1 (back) .. 1 (forward), and up (negative) or down.</summary>
    public float LookX, LookY;

    /// <summary>Eyes shut, 0..1.</summary>
    public float Blink;

    /// <summary>Chest swelling with a breath, 0..1.</summary>
    public float Breath;

    /// <summary>A whole-body shake (drills), figure units.</summary>
    public float ShakeX, ShakeY;

    /// <summary>Legs hidden (a figure in a cabin or seated behind a desk).</summary>
    public bool NoLegs;

    /// <summary>Sitting: thighs forward, shins down.</summary>
    public bool Seated;

    public static FigurePose Standing => new() { ArmFront = 12, ArmBack = -8 };
}
