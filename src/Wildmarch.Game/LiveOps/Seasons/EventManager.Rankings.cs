/*
 * Adds the ranking servers and the player's ban check to the manager. Each server is built on
 * first use over the season clock this class already holds, so both follow the same calendar.
 * CheckBanned starts the first check and sets a flag; ResetFlagCheckBanned repeats the check only
 * if that flag is set.
 */
namespace Wildmarch.LiveOps;

public sealed partial class EventManager
{
    private const float BAN_RETRY_SECONDS = 5;

    private bool _banCheckStarted;

    public BanCollection BanServer { get; } = new();
    /// <summary>
    /// Created lazily because a property initialiser cannot refer to another instance property.
    /// </summary>
    public PvpArenaRankingServer PvpArenaRankingServer => field ??= new(EventPvpArenaRemoteConfig);
    public EventTreasureRankingServer EventTreasureRankingServer => field ??= new(EventRankingTreasureRemoteConfig);
    public EventLimitedTimeServer PetEggServer =>
        field ??= new(CollectionName.EVENT_PET_EGG_PRODUCTION, EventLimitedPetEggRemoteConfig);
    public EventLimitedTimeServer PetBuildServer =>
        field ??= new(CollectionName.EVENT_PET_BUILD_PRODUCTION, EventLimitedPetBuildRemoteConfig);
    public EventLimitedTimeServer CollectibleChestServer =>
        field ??= new(CollectionName.EVENT_COLLECTIBLE_CHEST_PRODUCTION, EventLimitedCollectibleChestRemoteConfig);

    /// <summary>Starts the ban check, unless one has been started.</summary>
    public void CheckBanned()
    {
        if (_banCheckStarted)
            return;
        // Set before the check starts, so a second call during a slow read does not start a second
        // loop.
        _banCheckStarted = true;
        CheckBan().Forget();
    }

    /// <summary>Checks again after a season's reset, if there has been a check at all.</summary>
    public void ResetFlagCheckBanned()
    {
        // The flag stays set; the new check is started directly.
        if (_banCheckStarted)
            CheckBan().Forget();
    }

    /// <summary>Reads the player's ban until a read is answered. A player without an id has none.</summary>
    public async Task CheckBan()
    {
        // The id is read again on each round, so a retry follows a changed player and the loop
        // ends once the id is empty.
        while (DataManager.Local.CurrentPlayerId is { Length: > 0 } playerId)
        {
            // Null means the read went unanswered and leads to a retry; false is an answer and
            // ends the loop.
            if (await BanServer.GetUserBanStatus(playerId) is { } isBan)
            {
                // Stored before the message goes out, so that listeners find the new status.
                PlayerService.Instance.Player.PlayerData.BanData = new PlayerBanData(playerId, isBan);
                Messenger.Publish(new GameStateChangedMessage(GameStateEventType.BanStatusUpdated));
                if (isBan)
                    ToastManager
                        .Instance.ShowPopupNotification(
                            LocalizationUtils.GetLocalized("banned"),
                            canCloseAsClickOnBackdrop: false
                        )
                        .Forget();
                return;
            }
            await Wait.RealSeconds(BAN_RETRY_SECONDS, DestroyToken);
        }
    }
}
