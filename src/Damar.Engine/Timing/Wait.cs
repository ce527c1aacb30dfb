namespace Damar.Engine.Timing;

/// <summary>
/// What a routine waits for before its next step. A value type, so yielding one costs nothing;
/// cache condition delegates in fields to keep long-running routines allocation-free.
/// </summary>
public readonly struct Wait
{
    internal enum Kind : byte { Frame, Seconds, Until, While, Routine }

    internal readonly Kind kind;
    internal readonly float seconds;
    internal readonly Func<bool>? condition;
    internal readonly Routine? routine;

    private Wait(Kind kind, float seconds, Func<bool>? condition, Routine? routine)
    {
        this.kind = kind;
        this.seconds = seconds;
        this.condition = condition;
        this.routine = routine;
    }

    /// <summary>Resume on the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Resume on the first frame at which this much game time has passed.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds, null, null);

    /// <summary>Resume on the first later frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new(Kind.Until, 0, condition, null);

    /// <summary>Resume on the first later frame on which the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new(Kind.While, 0, condition, null);

    /// <summary>Resume once another routine has ended.</summary>
    public static Wait For(Routine other) => new(Kind.Routine, 0, null, other);
}
