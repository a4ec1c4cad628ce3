namespace QZ.Foundation;

// A marker is a time text in the key-value store. Each "is new" test may move its marker to now when it answers yes.
public static partial class QZTimeUtils
{
    public const string DayTimeKey = "DayTime";

    public static bool IsToday(DateTime time) => IsSameDay(time, CurrentNetTime);

    public static bool IsSameDay(DateTime time1, DateTime time2) => time1.Date == time2.Date;

    public static bool IsSameMonth(DateTime dateTime1, DateTime dateTime2) =>
        dateTime1.Year == dateTime2.Year && dateTime1.Month == dateTime2.Month;

    /// <summary>Less than 48 hours apart.</summary>
    public static bool IsConsecutiveDay(DateTime time1, DateTime time2) => Math.Abs((time1 - time2).Days) < 2;

    /// <summary>Whether both lie in one week, when weeks turn on that weekday (Sunday is 0) at that hour.</summary>
    public static bool IsSameWeek(DateTime date1, DateTime date2, int resetDay, int restHour)
    {
        var (earlier, later) = date1 <= date2 ? (date1, date2) : (date2, date1);
        var boundary = earlier.Date.AddDays(resetDay - (int)earlier.DayOfWeek).AddHours(restHour);
        return (earlier > boundary ? boundary.AddDays(7) : boundary) > later;
    }

    /// <summary>Weeks run from Monday to Sunday, and week 1 holds 1 January.</summary>
    public static int GetWeekIndexByYear(DateTime dt) => (dt.DayOfYear - 1 + DaysSinceMonday(new DateTime(dt.Year, 1, 1))) / 7 + 1;

    public static bool IsFirstDay() => Marker(DayTimeKey) == "";

    public static bool IsNewDay(bool setDayTime) => IsNewDay(DayTimeKey, setDayTime);

    public static bool IsNewDay(string name, bool setDayTime) =>
        IsNew(name, setDayTime, time => DateOnly.FromDateTime(time).DayNumber);

    /// <summary>Only the week's number counts, not its year.</summary>
    public static bool IsNewWeek(string name, bool setWeekTime) => IsNew(name, setWeekTime, GetWeekIndexByYear);

    /// <summary>Only the month's number counts, not its year.</summary>
    public static bool IsNewMonth(string name, bool setMonthTime) => IsNew(name, setMonthTime, time => time.Month);

    public static bool IsNewYear(string name, bool setYearTime) => IsNew(name, setYearTime, time => time.Year);

    public static void SetDayTime(string name = DayTimeKey) => QZDictionaryData.Instance.SetValue(name, CurrentTime());

    public static void SetWeekTime(string name) => SetDayTime(name);

    public static void SetMonthTime(string name) => SetDayTime(name);

    public static void SetYearTime(string name) => SetDayTime(name);

    internal static int DaysSinceMonday(DateTime time) => ((int)time.DayOfWeek + 6) % 7;

    private static string Marker(string name) => QZDictionaryData.Instance.GetValue(name, "");

    private static bool IsNew(string name, bool movesMarker, Func<DateTime, int> period)
    {
        var marker = Marker(name);
        var isNew = marker == "" || period(GetConvertIntDateTime(marker)) != period(CurrentNetTime);
        if (isNew && movesMarker)
        {
            SetDayTime(name);
        }

        return isNew;
    }
}
