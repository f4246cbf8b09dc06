/*
 * Pins the exact text shown for amounts, colours, rates, dates and countdowns, and the reading of
 * some of it back into values. The tests call extension and utility methods and compare what they
 * return, so a change of rounding or of a threshold shows up as a changed string. One test also
 * listens to the static Log.Written and has to take its handler off again.
 */
using static Wildmarch.Definitions.TimeFormatType;

namespace Wildmarch.Tests.Definitions;

public sealed class FormattingTests
{
    /// <summary>
    /// The suffix is chosen before rounding, so 999,960 becomes 1000K and not 1M. Halves round to
    /// the even number (2.5 to 2, 3.5 to 4), negative amounts take no suffix, and a small negative
    /// one loses its sign.
    /// </summary>
    [Theory]
    [InlineData(9_500, "9500")]
    [InlineData(10_000, "10K")]
    [InlineData(12_345, "12.3K")]
    [InlineData(1_500_000, "1.5M")]
    [InlineData(999_960, "1000K")]
    [InlineData(2.5, "2")]
    [InlineData(3.5, "4")]
    [InlineData(-0.2, "0")]
    [InlineData(-50_000, "-50000")]
    [InlineData(1e36, "1000Dc")]
    public void Amounts_take_a_suffix_from_ten_thousand(double amount, string text) =>
        Assert.Equal(text, amount.ToLetter());

    /// <summary>
    /// Without rounding, two decimals stay. The last argument is the first amount to be shortened,
    /// itself included: 1,000 turns into 1K, 999 does not.
    /// </summary>
    [Theory]
    [InlineData(1234.567, false, 10_000, "1234.57")]
    [InlineData(1_000, true, 1_000, "1K")]
    [InlineData(999, true, 1_000, "999")]
    public void Amounts_may_keep_decimals_or_shorten_sooner(
        double amount,
        bool isRounded,
        double minLetter,
        string text
    ) => Assert.Equal(text, amount.ToLetter(isRounded, minLetter));

    [Fact]
    public void Grouped_numbers_hex_colours_and_spare_countdowns_read_as_written()
    {
        // Half of 255 is 127.5, which ToRGBHex cuts to 7F and GetStringFromColor rounds to 80.
        var orange = new Color(1, 0.5f, 0);
        Assert.Equal(
            ["1,234,567", "#FF7F00", "#FF8000", "0A", "12C", "<color=#FF0000>Win</color>"],
            new[]
            {
                1_234_567.ToStringN(),
                orange.ToRGBHex(),
                orange.GetStringFromColor(),
                GameExtensions.DecToHex(10),
                GameExtensions.DecToHex(300),
                "Win".ToStringColor("#FF0000"),
            }
        );
        // ToStringHHMMSS lets hours run past 24, ToStringTimerMinus gives minutes as a decimal (90
        // seconds is 1.5), and ToStringDDHHMM leaves out units that are zero.
        Assert.Equal(
            ["01:00:00", "01d 00h", "1.5", "26:00:00", "2d 5h", "2d 30m", "5h 30m", "30m"],
            new[]
            {
                3_600.ToStringTimer(),
                86_400.ToStringTimerTwo(),
                90.ToStringTimerMinus(),
                TimeSpan.FromHours(26).ToStringHHMMSS(),
                new TimeSpan(2, 5, 0, 0).ToStringDDHHMM(),
                new TimeSpan(2, 0, 30, 0).ToStringDDHHMM(),
                new TimeSpan(5, 30, 0).ToStringDDHHMM(),
                TimeSpan.FromMinutes(30).ToStringDDHHMM(),
            }
        );
        Assert.Equal(1000, "1000".ToNumber());
        // AB is the 28th letter group, so 3AB is 3 times 1000 to the 28th, or 3e84. The ratio is
        // compared because a double that large is not exact to the unit.
        Assert.Equal(1, "3AB".ToNumber() / 3e84, 12);
        Assert.Equal(Color.White, "not a colour".ToColor());
    }

    [Fact]
    public void A_format_short_of_arguments_is_logged_and_shown_as_it_stands()
    {
        List<string> errors = [];
        void Record(LogLevel level, string message, Exception? cause) => errors.Add(message);
        // The event is static, so the handler must come off in the finally block or it would go on
        // recording after this test.
        Log.Written += Record;
        try
        {
            Assert.Equal("{0} of {1}", "{0} of {1}".Format(3));
            Assert.Equal("3 of 5", "{0} of {1}".Format(3, 5));
        }
        finally
        {
            Log.Written -= Record;
        }
        // Both calls ran while recording, so a single entry also shows that the complete format
        // logged nothing.
        Assert.StartsWith("Format: {0} of {1} Error: ", Assert.Single(errors));
    }

    [Fact]
    public void Weekdays_fall_in_the_week_of_the_day_given_with_Sunday_the_coming_one()
    {
        // The week runs from Monday to Sunday: from Wednesday the 13th, Monday is the 11th and
        // Sunday the 17th. The time of day is kept.
        var wednesday = new DateTime(2024, 3, 13, 9, 30, 0);
        Assert.Equal(new DateTime(2024, 3, 17, 9, 30, 0), DayOfWeek.Sunday.DayOfWeek(wednesday));
        Assert.Equal(new DateTime(2024, 3, 11, 9, 30, 0), DayOfWeek.Monday.DayOfWeek(wednesday));
    }

    /// <summary>
    /// The rate is multiplied by 100 and shortened like an amount: 12.3456 gives 1234.56, shown as
    /// 1235%, and 150 gives 15,000, shown as 15K%.
    /// </summary>
    [Theory]
    [InlineData(0.125, "12.5%")]
    [InlineData(0.5, "50%")]
    [InlineData(12.3456, "1235%")]
    [InlineData(150, "15K%")]
    public void Rates_are_shown_as_percentages(double rate, string text) => Assert.Equal(text, rate.ToStringRate());

    [Fact]
    public void Letters_count_thousands()
    {
        // Letters count from 1 with no zero digit, so Z is 26, AA follows as 27, and 0 has none.
        Assert.Equal(["", "Z", "AA", "AZ"], new[] { 0, 26, 27, 52 }.Select(Extensions.GetLetter));
        // B is the second letter, so it stands for 1000 squared, a million, which ToLetter writes
        // as M.
        Assert.Equal(1_500_000, "1.5B".ToNumber());
        Assert.Throws<FormatException>(() => "abc".ToNumber());
    }

    [Theory]
    [InlineData(0, "00:00", "00m 00s")]
    [InlineData(59, "00:59", "00m 59s")]
    [InlineData(3_661, "01:01:01", "01h 01m")]
    [InlineData(90_061, "01d 01h", "01d 01h")]
    public void Countdowns_show_their_largest_units(int seconds, string plain, string withUnits) =>
        Assert.Equal((plain, withUnits), (seconds.ToStringTimer(), seconds.ToStringTimerTwo()));

    /// <summary>
    /// Smaller units are cut, not rounded: 83,995 seconds is 23h 19m 55s and reads 23h 19m.
    /// Negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(-3, "00m 00s")]
    [InlineData(0, "00m 00s")]
    [InlineData(55, "00m 55s")]
    [InlineData(60, "01m 00s")]
    [InlineData(124, "02m 04s")]
    [InlineData(1_195, "19m 55s")]
    [InlineData(3_600, "01h 00m")]
    [InlineData(83_995, "23h 19m")]
    [InlineData(86_400, "01d 00h")]
    [InlineData(515_995, "05d 23h")]
    [InlineData(1_725_540, "19d 23h")]
    [InlineData(8_640_000, "100d 00h")]
    public void Every_countdown_reads_as_an_elapsed_time_does(long seconds, string text) =>
        Assert.Equal(text, TimeUtility.Countdown(seconds));

    /// <summary>
    /// The warning is on at 60 seconds or less. The two overloads may differ in text: for Ddhhmm
    /// the plain one gives the bare number, even -5, while the watched one writes units and stops
    /// at zero. Mmss drops whole hours, so 3,700 seconds reads 01:40.
    /// </summary>
    [Theory]
    [InlineData(59, Short, "59s", "59s", false)]
    [InlineData(61, Short, "1m 1s", "1m 1s", false)]
    [InlineData(7_260, Short, "121m", "121m", false)]
    [InlineData(0, Short, "0m 0s", "0m 0s", true)]
    [InlineData(90_061, Ddhhmmss, "1d 01:01:01", "1d 01:01:01", false)]
    [InlineData(3_661, Ddhhmmss, "0d 01:01:01", "01:01:01", false)]
    [InlineData(90_061, Hhmmss, "25:01:01", "25:01:01", false)]
    [InlineData(0, AutoDetect, "0d:00", "0d:00:00:00", true)]
    [InlineData(30, AutoDetect, "00:30", "00:00:30", true)]
    [InlineData(100, Ddhhmm, "100", "00h01m40s", false)]
    [InlineData(-5, Ddhhmm, "-5", "0d 00h 00m", true)]
    [InlineData(60, Mmss, "01:00", "01:00", true)]
    [InlineData(3_700, Mmss, "01:40", "01:40", false)]
    public void Timers_follow_their_form(long seconds, TimeFormatType form, string plain, string watched, bool warning)
    {
        Assert.Equal(plain, TimeUtility.FormatTimeDuration(seconds, form));
        Assert.Equal((watched, warning), TimeUtility.FormatTimeDuration(seconds, form, secondsWarning: 60));
    }

    [Fact]
    public void Dates_of_live_settings_are_numbers()
    {
        var date = new DateTime(2024, 3, 15, 9, 30, 0);
        // The digits are year, month, day, hour, minute and second in turn. Zero reads as the
        // start of 1970, and a month of 13 throws.
        Assert.Equal(20240315093000, date.ToLongDateTimeConfig());
        Assert.Equal(date, TimeUtility.ToDateTimeFromConfig(20240315093000));
        Assert.Equal(Constant.JAN1St1970, TimeUtility.ToDateTimeFromConfig(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => TimeUtility.ToDateTimeFromConfig(20241315093000));
    }

    /// <summary>
    /// Capitals split even inside HP, and an underscore already there is kept beside the added one,
    /// hence gold__ticket. Digits split from a word but not from a single first letter:
    /// stage_10_boss, x10_y.
    /// </summary>
    [Theory]
    [InlineData("AttackSpeed", "attack_speed")]
    [InlineData("HP", "h_p")]
    [InlineData("Stage10Boss", "stage_10_boss")]
    [InlineData("X10Y", "x10_y")]
    [InlineData("Gold_Ticket", "gold__ticket")]
    [InlineData("", "")]
    public void Member_names_become_text_keys(string name, string key) => Assert.Equal(key, name.ToSnakeCase());
}
