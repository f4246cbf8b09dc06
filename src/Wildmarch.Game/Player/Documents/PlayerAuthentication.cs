namespace Wildmarch.Players;

/// <summary>The document of who the player is, and of when each period was last reset.</summary>
public sealed class PlayerAuthentication : PlayerBase
{
    [Saved("1", "device_name")]
    public string? DeviceName { get; set; }

    [Saved("2", "device_id")]
    public string? DeviceId { get; set; }

    [Saved("3", "device_model")]
    public string? DeviceModel { get; set; }

    [Saved("4", "device_os")]
    public string? DeviceOS { get; set; }

    [Saved("5", "state")]
    public int State { get; set; }

    /// <summary>The last daily reset.</summary>
    [Saved("11", "login_time")]
    public DateTime LoginTime { get; set; } = Constant.JAN1St1970;

    [Saved("24", "week_time")]
    public DateTime WeekTime { get; set; } = Constant.JAN1St1970;

    [Saved("25", "month_time")]
    public DateTime MonthTime { get; set; } = Constant.JAN1St1970;

    [Saved("20", "sender_address")]
    public string? SenderAddress { get; set; }

    [Saved("21", "continent_name")]
    public string? ContinentName { get; set; }

    [Saved("22", "country_name")]
    public string? CountryName { get; set; }

    [Saved("23", "city_name")]
    public string? CityName { get; set; }

    /// <summary>One of <see cref="AuthMethod"/>.</summary>
    [Saved("89", "login_method")]
    public int LoginMethod { get; set; } = AuthMethod.NOT_LOGIN;

    /// <summary>Signed in with a real account, which a guest is not.</summary>
    public bool HasAccount => LoginMethod > AuthMethod.LOGIN_GUEST;

    public override void ResetDaily(DateTime time) => LoginTime = time;

    public override void ResetWeekly(DateTime time) => WeekTime = time;

    public override void ResetMonthly(DateTime time) => MonthTime = time;
}
