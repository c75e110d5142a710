namespace Desktop.Hosting;

/// <summary>A wall clock that always reads noon of one day, in universal time, so the calendar shows the same picture everywhere.</summary>
public sealed class FixedClock(DateOnly day) : TimeProvider
{
    public override DateTimeOffset GetUtcNow() => new(day.ToDateTime(new TimeOnly(12, 0)), TimeSpan.Zero);
    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;
}
