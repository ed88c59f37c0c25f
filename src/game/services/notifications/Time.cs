namespace ZEM.Notifications;

/// <summary>A time of day set in the editor as hours, minutes and seconds.</summary>
[Serializable]
public sealed class Time
{
    public int _hour;
    public int _minute;
    public int _second;
    TimeSpan? _timeSpan;

    public Time(int hour, int minute, int second)
    {
        _hour = hour;
        _minute = minute;
        _second = second;
    }

    /// <summary>The three fields as a span, computed once.</summary>
    public TimeSpan TimeSpan => _timeSpan ??= new TimeSpan(_hour, _minute, _second);
}
