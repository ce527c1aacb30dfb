namespace Damar.Engine.Services;

/// <summary>
/// Wall-clock time: the moment in UTC and the time zone the player's clock shows it in. Elapsed
/// times are taken between UTC moments, so a daylight-saving change or a trip across zones does not
/// add or lose an hour. Tests move a <see cref="ManualClock"/> instead of waiting.
/// </summary>
public interface IClock
{
    DateTime UtcNow { get; }

    /// <summary>The zone of the local wall clock.</summary>
    TimeZoneInfo Zone { get; }

    /// <summary>The local wall-clock time with its offset from UTC.</summary>
    DateTimeOffset Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime UtcNow => DateTime.UtcNow;
    public TimeZoneInfo Zone => TimeZoneInfo.Local;
    public DateTimeOffset Now => DateTimeOffset.Now;
}

/// <summary>A clock that moves only when told, in a fixed zone (UTC unless given).</summary>
public sealed class ManualClock : IClock
{
    /// <param name="start">The starting wall-clock time as the zone shows it (its kind is ignored).</param>
    /// <param name="zone">The zone of the wall clock; UTC when none is given.</param>
    public ManualClock(DateTime start, TimeZoneInfo? zone = null)
    {
        Zone = zone ?? TimeZoneInfo.Utc;
        var local = DateTime.SpecifyKind(start, DateTimeKind.Unspecified);
        // A wall time in a spring-forward gap or a fall-back overlap is taken at the zone's standard offset.
        UtcNow = DateTime.SpecifyKind(local - Zone.GetUtcOffset(local), DateTimeKind.Utc);
    }

    public DateTime UtcNow { get; set; }

    public TimeZoneInfo Zone { get; }

    public DateTimeOffset Now
    {
        get
        {
            var utc = new DateTimeOffset(UtcNow, TimeSpan.Zero);
            return utc.ToOffset(Zone.GetUtcOffset(UtcNow));
        }
    }

    /// <summary>Real time passes (a negative span sets the clock back).</summary>
    public void Advance(TimeSpan by) => UtcNow += by;
    public void AdvanceSeconds(double seconds) => UtcNow = UtcNow.AddSeconds(seconds);
}
