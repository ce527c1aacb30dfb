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

    public void Move(double seconds) => moved += TimeSpan.FromSeconds(seconds);
}
