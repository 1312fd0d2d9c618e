namespace Game.Tests.Utilities;

/// <summary>A local clock that stands at the time it is set to.</summary>
public sealed class FixedClock(DateTime localNow) : TimeProvider
{
    public DateTime LocalNow { get; set; } = localNow;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(LocalNow, DateTimeKind.Unspecified), TimeSpan.Zero);
}
