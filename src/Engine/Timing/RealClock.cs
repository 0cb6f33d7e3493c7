namespace Engine.Timing;

/// <summary>
/// The real date and time of day, for games that read the calendar, and real-time stamps, for what must be timed apart from
/// the frames' clock; tests and tools may set another provider.
/// </summary>
public static class RealClock
{
    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    public static TimeProvider Provider { get; set; } = TimeProvider.System;

    /// <summary>Seconds since local midnight, with fractions.</summary>
    public static float TimeOfDay() => (float)Provider.GetLocalNow().TimeOfDay.TotalSeconds;

    /// <summary>
    /// Seconds since 1970-01-01 00:00:00: both in universal time, or both read on the local clock
    /// without a zone conversion. Counted in double and handed out as float, so the value moves in steps.
    /// </summary>
    public static float DateAndTime(bool isUTC)
    {
        DateTime now = isUTC ? Provider.GetUtcNow().UtcDateTime : Provider.GetLocalNow().DateTime;
        return (float)(DateTime.SpecifyKind(now, DateTimeKind.Unspecified) - Epoch).TotalSeconds;
    }

    /// <summary>The current date and time, in universal time or on the local clock.</summary>
    public static DateTime Now(bool isUTC) => isUTC ? Provider.GetUtcNow().UtcDateTime : Provider.GetLocalNow().DateTime;

    /// <summary>Back to the system's clock.</summary>
    internal static void Reset() => Provider = TimeProvider.System;
}
