using System.Globalization;

namespace Wildmarch.LiveOps;

/// <summary>The jackpot pass's clock. Its seasons take three reward tables in turn, each with a point of its own.</summary>
public sealed class BattlePassJackPotUtil() : PassClock(FirebaseRemoteConfigKey.BATTLE_PASS_JACK_POT_CONFIG)
{
    public const int NUMBER_POINT_ID = 3;

    private const string POINT_NAME = nameof(ResourceType.BattlePassJackPotPoint);

    public static BattlePassJackPotUtil Instance => Singleton.Of<BattlePassJackPotUtil>();

    /// <summary>The player's points of the current season.</summary>
    public long Points =>
        GetCurrentSeason() is null
            ? 0
            : DataManager.Local.GetResource(ResourceType.BattlePassJackPotPoint, GetCurrentDataId());

    public int GetCurrentDataId() => GetCurrentSeason() is { } season ? GetCurrentDataId(season.Season) : NO_SEASON;

    public int GetCurrentDataId(long currentSeason) => (int)(currentSeason % NUMBER_POINT_ID);

    /// <summary>Already true in the gap before a new season.</summary>
    public bool IsReset(long lastSaveSeason) => lastSaveSeason < GetCurrentSeason()?.Season;

    /// <summary>Moves the player's record on if a new season is running, or is next in the gap before it.</summary>
    public void Renew()
    {
        if (!IsReset(PlayerService.Instance.Player.BattlePassJackPot.Season))
            return;
        Log.Info("Reset battle pass jack pot");
        MailUnclaimedRows(PlayerService.Instance.Player.BattlePassJackPot.Season);
        Reset(CurrentSeason());
    }

    /// <summary>
    /// Sends by mail the rows of the ended season's trail that its points reached and the player left unclaimed: the
    /// free lane, the premium one if it was bought, and the extra level that is ready. The reset clears them else.
    /// </summary>
    private static void MailUnclaimedRows(long endedSeason)
    {
        const int MAIL_DAYS = 30;
        if (endedSeason < 0)
            return;
        var dataId = (int)(endedSeason % NUMBER_POINT_ID);
        var ended = new PassTrack
        {
            Name = PassTracks.JackPot.Name,
            Table = PassTracks.JackPot.Table,
            DataId = () => dataId,
            Record = PassTracks.JackPot.Record,
            Progress = () => DataManager.Local.GetResource(ResourceType.BattlePassJackPotPoint, dataId),
            EarnSource = PassTracks.JackPot.EarnSource,
            ExtraRule = PassTracks.JackPot.ExtraRule,
            ExtraClaimed = PassTracks.JackPot.ExtraClaimed,
            LabelsThreshold = true,
        };
        if (ended.Season is null || ended.Unclaimed().Collapse() is not { Count: > 0 } rewards)
            return;
        var theme = dataId.ToString(CultureInfo.InvariantCulture);
        DataManager.Local.AddNewMail($"trail_track_mail_title_{theme}", "trail_track_mail_desc", MAIL_DAYS, rewards);
    }

    /// <summary>Starts the player's record of a season, with the points of every reward table at none.</summary>
    public static void Reset(long season)
    {
        for (var pointId = 0; pointId < NUMBER_POINT_ID; pointId++)
            DataManager.Local.SetResource(ResourceType.BattlePassJackPotPoint, pointId, 0);
        PlayerService.Instance.Player.BattlePassJackPot.Reset(season);
    }

    public string GetCurrentIcon() => $"{POINT_NAME}_{GetCurrentDataId()}";

    public string GetResourceTitleKeyLocalize() => $"{POINT_NAME.ToSnakeCase()}_{GetCurrentDataId()}";

    public string GetResourceDescKeyLocalize() => $"{POINT_NAME.ToSnakeCase()}_description_{GetCurrentDataId()}";

    public PassExtraRow InitExtra(PassSeasonData season) =>
        PassExtraTrack.Describe(season, Points, DataManager.Local.ExtraClaimed);

    public bool IsActiveExtra(PassSeasonData season) =>
        DataManager.Local.IsActivePremiumBattlePassJackPot && PassExtraTrack.IsReached(season, Points);

    // This calendar lists no data ids: they follow from the season's number.
    protected override EventSeason? SeasonAt(EventRule rule, DateTime time) =>
        (rule with { DataIds = [0] }).SeasonAt(time);
}
