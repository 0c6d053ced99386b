namespace Valdrenn.Tools;

/// <summary>A clock that moves only when told to.</summary>
public sealed class ManualClock(DateTimeOffset start) : TimeProvider
{
    long elapsedTicks;
    DateTimeOffset now = start.ToUniversalTime();

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Local;

    public override TimeZoneInfo LocalTimeZone => Zone;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => elapsedTicks;

    public override DateTimeOffset GetUtcNow() => now;

    /// <summary>Lets time pass.</summary>
    public void Advance(TimeSpan time)
    {
        elapsedTicks += time.Ticks;
        now += time;
    }

    /// <summary>Sets the date, forwards or back, as a player can in the system's settings. No time passes.</summary>
    public void Set(DateTimeOffset date) => now = date.ToUniversalTime();
}
