/*
 * Checks the game's clock and the calendar rules built on it: when a day, week, month or year
 * turns, how time passes through sleep and clock changes, and how countdowns are written. Tests
 * start the headless device at a fixed instant and move it with PassTime, Sleep or TurnWallClock,
 * so no real waiting is involved. Dates are read in UTC+8 wherever the device is.
 */
using System.Globalization;
using QZ.Foundation;
using static QZ.Foundation.QZTimeUtils;

namespace QZ.Tests.Game.Foundation;

public class GameClockTests
{
    /// <summary>
    /// Both texts name the same instant, 23:59:59 in UTC+8, one second before the day turns.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T15:59:59Z")]
    [InlineData("2026-03-10T08:59:59-07:00")]
    public void The_day_turns_at_midnight_of_UTC_plus_8_in_every_zone(string start)
    {
        using var app = FoundationApp.At(start);
        Assert.True(IsFirstDay());
        // The first call stores the current time as the marker, so the second one finds the day
        // already seen.
        Assert.Equal((true, false), (IsNewDay(setDayTime: true), IsNewDay(setDayTime: true)));
        Assert.Equal("2026-03-10 23:59:59", QZDictionaryData.Instance.GetValue("DayTime", ""));

        app.Host.PassTime(1);

        // Asking with setDayTime false leaves the marker alone, so the next call still sees a new
        // day, and only that one uses it up.
        Assert.Equal((true, true, false), (IsNewDay(setDayTime: false), IsNewDay(setDayTime: true), IsNewDay(setDayTime: true)));
    }

    [Fact]
    public void After_a_year_of_running_the_clock_still_tells_milliseconds()
    {
        using var app = FoundationApp.At("2025-01-01T00:00:00Z");
        var (startMillis, startText) = (CurrentTimeMillis(), CurrentTime(showMillis: true));

        // A single-precision count of seconds could not hold the 17 milliseconds after a year, as
        // its steps are 2 seconds wide at this size.
        app.Host.PassTime(365 * 86400 + 0.017);

        Assert.Equal(1_735_689_600_000, startMillis);
        Assert.Equal("2026-01-01 08:00:00 017", CurrentTime(showMillis: true));
        // The span is the same whether it is measured from the number or from the text, which is
        // in UTC+8.
        Assert.Equal((31_536_000_017, 31_536_000_017), (GetTimeSpan(startMillis), GetTimeSpan(startText)));
        Assert.Equal("365.00:00:00.0170000", GetDataTimeSpan(startText));
    }

    [Fact]
    public void A_server_time_counts_from_the_moment_it_is_set()
    {
        using var app = FoundationApp.At("2025-01-01T00:00:00Z");
        CheckNowTime();
        app.Host.PassTime(100);

        SetNetTime(60);
        app.Host.PassTime(2);

        // The 100 seconds before SetNetTime do not count: 60 plus 2 gives 62,000 milliseconds.
        // With the server time switched off, all 102 seconds show again.
        Assert.Equal(62_000, CurrentTimeMillis());
        IsNetTime = false;
        Assert.Equal("2025-01-01 08:01:42", CurrentTime());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(86_400)]
    [InlineData(-3 * 86_400)]
    public void A_device_clock_set_while_the_game_runs_moves_nothing_and_a_sleep_counts_at_once(int turnedSeconds)
    {
        using var app = FoundationApp.At("2025-01-01T00:00:00Z");
        var start = CurrentTimeMillis();

        app.Host.TurnWallClock(TimeSpan.FromSeconds(turnedSeconds));
        app.Host.PassTime(5);
        // Only the 5 seconds that passed count, however far the wall clock was turned.
        Assert.Equal(start + 5_000, CurrentTimeMillis());

        app.Host.Sleep(TimeSpan.FromHours(8));
        Assert.Equal(start + 5_000 + (8 * 3_600_000), CurrentTimeMillis());

        SetNetTime(60);
        app.Host.Sleep(TimeSpan.FromHours(1));
        // The clock is turned back after the sleep, so the hour slept must already be counted and
        // must not be lost or changed by the turn.
        app.Host.TurnWallClock(TimeSpan.FromSeconds(-turnedSeconds));
        app.Host.PassTime(2);
        Assert.Equal(62_000 + 3_600_000, CurrentTimeMillis());
    }

    /// <summary>
    /// It is Tuesday 10 March 2026, 10:00 in UTC+8. The marker from 2025 lies in week 11 and in
    /// March like today, so week and month see no change although a year has passed. A text that is
    /// no date counts as new for all four.
    /// </summary>
    [Theory]
    [InlineData("2026-03-09 00:00:00", true, false, false, false)]
    [InlineData("2026-03-08 23:59:59", true, true, false, false)]
    [InlineData("2025-03-10 12:00:00", true, false, false, true)]
    [InlineData("garbage", true, true, true, true)]
    public void A_marker_is_compared_by_the_one_quantity_asked_for(string marker, bool day, bool week, bool month, bool year)
    {
        using var app = FoundationApp.At("2026-03-10T02:00:00Z");
        QZDictionaryData.Instance.SetValue("m", marker);

        // All four calls pass false, so none of them overwrites the marker that the next one
        // reads.
        Assert.Equal(
            (day, week, month, year), (IsNewDay("m", false), IsNewWeek("m", false), IsNewMonth("m", false), IsNewYear("m", false)));
    }

    /// <summary>
    /// The first week may be short: 1 January 2023 was a Sunday and is week 1 alone. 2024 began on
    /// a Monday, so its day 366 falls in week 53.
    /// </summary>
    [Theory]
    [InlineData("2023-01-01 23:00", 1)]
    [InlineData("2023-01-02", 2)]
    [InlineData("2024-01-07 23:00", 1)]
    [InlineData("2024-01-08", 2)]
    [InlineData("2024-12-31", 53)]
    public void Weeks_run_from_Monday_and_the_first_holds_New_Year(string date, int week) =>
        Assert.Equal(week, GetWeekIndexByYear(Time(date)));

    /// <summary>
    /// 16 March is a Monday, and until 04:59 it belongs to the week before. The last case falls on
    /// either side of five o'clock on one Monday.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10 12:00", "2026-03-16 04:59", true)]
    [InlineData("2026-03-16 05:00", "2026-03-10 12:00", false)]
    [InlineData("2026-03-09 04:00", "2026-03-09 06:00", false)]
    public void A_week_can_turn_on_Monday_at_five(string one, string other, bool isSame) =>
        Assert.Equal(isSame, IsSameWeek(Time(one), Time(other), resetDay: 1, restHour: 5));

    [Fact]
    public void Times_convert_to_and_from_Unix_numbers()
    {
        Assert.Equal(("1970.1.1", ""), (GetShowTime("0", 1), GetShowTime(0, 2)));
        Assert.Equal((Time("1970-01-01 08:01:00"), 1500), (GetDateTime("60"), DateTimeToMillis(GetDateTimeM("1500"))));
        Assert.Equal(Time("2026-03-10 01:02:03"), GetConvertIntDateTime("2026-03-10 01:02:03.9"));
        // The measure is elapsed time below 48 hours, not calendar days: 47 hours after 08:00 on
        // the first is already the third.
        Assert.True(IsConsecutiveDay(GetDateTime(0), GetDateTime(47 * 3600)));
        Assert.False(IsConsecutiveDay(GetDateTime(0), GetDateTime(48 * 3600)));
    }

    /// <summary>
    /// Period 1 ends with the day, 2 with Sunday and 3 with the month. At the very start of a
    /// period the full length is shown, and a single day is written as 24 hours even with showDay.
    /// </summary>
    [Theory]
    [InlineData("2026-03-15T23:00:00+08:00", 2, true, "01:00:00")]
    [InlineData("2026-03-09T23:00:00+08:00", 2, true, "6天 01:00:00")]
    [InlineData("2026-03-30T23:59:30+08:00", 3, false, "24:00:30")]
    [InlineData("2026-03-09T00:00:00+08:00", 1, true, "24:00:00")]
    [InlineData("2026-03-09T00:00:00+08:00", 2, true, "7天 00:00:00")]
    public void A_period_counts_down_to_its_last_midnight(string now, int period, bool showDay, string text)
    {
        using var app = FoundationApp.At(now);

        Assert.Equal(text, StringUtils.GetSurplusTime(period, showDay));
    }

    /// <summary>
    /// 90,061 seconds are one day, one hour, one minute and one second; without days the hours run
    /// on to 25. Less than a whole second gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(999, true, "")]
    [InlineData(90_061_000, true, "1天 01:01:01")]
    [InlineData(90_061_000, false, "25:01:01")]
    public void A_moment_is_counted_down_to_in_whole_seconds(long millisAhead, bool showDay, string text)
    {
        using var app = new FoundationApp();

        Assert.Equal(text, StringUtils.GetSurplusTime(CurrentTimeMillis() + millisAhead, showDay));
    }

    private static DateTime Time(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
}
