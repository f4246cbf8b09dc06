namespace Wildmarch.Screens.Challenges;

/// <summary>The arena's banner. It is locked between seasons, and in a build without the arena.</summary>
public sealed class ArenaCard(ChallengeInfoConfigItem info) : ModeCard(info.ChallengeType, info)
{
    private const string NO_FIGURE = "-";

    private readonly bool _isActive = FeatureUnlockChecker.IsPvpUnlocked() && Season.IsInTime();

    protected override bool IsUnlocked => IsReached && _isActive;

    /// <summary>What keeps the gates shut: the chapters still to clear, a build without the arena, or the wait for a season.</summary>
    protected override string UnlockCondition =>
        AwaitsProgress ? base.UnlockCondition
        : !GameConfig.Instance.ArenaEnabled ? Tr("pvp_arena_off")
        : Season.IsAvailable() ? Tr("pvp_arena_opens_in", Season.GetLeftTimeToPlayString())
        : Tr("pvp_arena_closed");

    protected override string Refusal =>
        AwaitsProgress ? base.Refusal
        : Season.IsInTime() || !GameConfig.Instance.ArenaEnabled ? UnlockCondition
        : Tr("toast_noti_season_start_after", Season.GetLeftTimeToPlayString());

    protected override NotificationType[] Dots => [NotificationType.CanPlayPvpArena];

    protected override string ProgressText =>
        HasStanding ? $"{Tr("top_number")} {DataManager.Transitioned.CacheTopRankForUI}" : NO_FIGURE;

    protected override string TicketText => HasStanding ? $"{DataManager.Transitioned.CacheEloForUI}" : NO_FIGURE;

    private static EventPvpArenaRemoteConfig Season => EventManager.Instance.EventPvpArenaRemoteConfig;

    private bool IsReached => Local.CheckPlayerLevel(Info.LevelRequired) && base.IsUnlocked;

    /// <summary>A build without the arena must not promise it for a later chapter.</summary>
    private bool AwaitsProgress => !IsReached && GameConfig.Instance.ArenaEnabled;

    /// <summary>The standing is the one last seen in the arena's window, so there is none before its first opening.</summary>
    private bool HasStanding =>
        _isActive
        && !EventManager.Instance.PvpArenaRankingServer.ReadyJoinPvp()
        && DataManager.Transitioned.CacheTopRankForUI != TransitionedData.NO_RANK;

    public override string Window => ModalId.PVP_ARENA_MODAL;

    public override void OnClickEnter() => ArenaEntry.OnClickPvpArena(UpdateVisualDisplay);

    protected override void SetUp()
    {
        TicketIcon.SetSprite(Icons.Star);
        if (_isActive)
            AddCountdown().SetTimeRemain(Season.EndTimeToSecond(), TimeFormatType.Ddhhmmss, () => Active = false);
    }
}
