using Damar.Engine.Services;

namespace Damar.Desktop;

/// <summary>
/// The system clock, moved on by the seconds a script's <c>clock</c> lines asked for, so a scripted
/// run can show what time away does (offline earnings, backups minutes apart) without waiting.
/// </summary>
public sealed class MovedClock : IClock
{
    private TimeSpan moved;

    public DateTime UtcNow => DateTime.UtcNow + moved;
    public TimeZoneInfo Zone => TimeZoneInfo.Local;
    public DateTimeOffset Now => TimeZoneInfo.ConvertTime(new DateTimeOffset(UtcNow, TimeSpan.Zero), Zone);

    /// <summary>
    /// The clock jumps on: the game sees the jump between two frames as time away (a pause of that
    /// length and a resume), as it would a machine that slept.
    /// </summary>
    public void Move(double seconds) => moved += TimeSpan.FromSeconds(seconds);

    /// <summary>Back to the system's time (at the end of a run: a jump back is no time away).</summary>
    public void Reset() => moved = TimeSpan.Zero;
}
