using Wildmarch.Screens.Events;

namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>The slot machine's and the adventure wheel's chances within their seasons; the late player has won a prize.</summary>
public sealed class EventRateGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason(
                "rates-slot-machine",
                "event_slot_machine",
                (_, late) =>
                {
                    if (late)
                        DataManager.Local.SlotMachine_AddCountBuySlotClaimedId(1);
                    Open(ModalId.SlotMachineRateModal);
                }
            ),
            .. EventShots.InSeason("rates-adventure", "event_adventure", _ => Open(ModalId.AdventureRateModal)),
        ];

    private static void Open(string window)
    {
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
    }
}

/// <summary>
/// The reward-track preview as the jackpot and the treasure ranking open it; the late player is midway, with the
/// first steps claimed.
/// </summary>
public sealed class ProgressPreviewGallery : IGallery
{
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. EventShots.InSeason(
                "progress-jackpot",
                "event_jackpot",
                (_, late) =>
                    Open(
                        DataManager.Config.GetEventJackPotConfig().DataRewards,
                        EventManager.Instance.EventJackPotRemoteConfig.EndTimeToSecond(),
                        isStamina: false,
                        late
                    )
            ),
            .. EventShots.InSeason(
                "progress-treasure",
                "event_treasure_ranking",
                (_, late) =>
                    Open(
                        DataManager.Config.GetEventRankingTreasurePointConfig().DataRewards,
                        EventManager.Instance.EventRankingTreasureRemoteConfig.EndTimeToSecond(),
                        isStamina: true,
                        late
                    )
            ),
        ];

    private static void Open(ProgressPointReward[] track, long end, bool isStamina, bool late)
    {
        // Past the second step and a third of the way to the third.
        var points = late ? track[1].Point + (track[2].Point - track[1].Point) / 3 : 0;
        var claimed = late ? track[0].Level : -1;
        ScreenNavigator.Open(
            ModalId.PREVIEW_PROGRESS_REWARDS,
            new ProgressRewardsModalData(
                track,
                points,
                claimed,
                end,
                isStamina,
                points: isStamina ? ResourceType.TreasureRankingPoint : null
            )
        );
        GameLoop.RunFor(1);
    }
}
