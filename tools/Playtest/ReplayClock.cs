namespace Pralinovia.Playtest;

/// <summary>
/// The wall clock of a run that must play the same way every time: it starts on a day and hour fixed by the
/// seed (so runs meet every weekday, and now and then a midnight) and moves only as the run's game seconds do.
/// Its local time is universal time, so the calendar comes out the same on every machine.
/// </summary>
public sealed class ReplayClock : TimeProvider
{
    private const int DAYS = 4 * 365 + 1;
    private const int HOURS = 24;
    private static readonly DateTimeOffset s_firstDay = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private readonly DateTimeOffset _start;
    private readonly Func<double> _seconds;

    public ReplayClock(int seed, Func<double> seconds)
    {
        _start = s_firstDay.AddDays(Wrap(seed, DAYS)).AddHours(Wrap(seed, HOURS));
        _seconds = seconds;
    }

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => _start.AddSeconds(_seconds());

    private static int Wrap(int value, int range) => (value % range + range) % range;
}
