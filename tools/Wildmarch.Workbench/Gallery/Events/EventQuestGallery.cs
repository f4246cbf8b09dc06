namespace Wildmarch.Workbench.Gallery.Events;

/// <summary>
/// Each played event's quest window within its season; the late player has a quest to claim and one claimed, and
/// claims the other in the window.
/// </summary>
public sealed class EventQuestGallery : IGallery
{
    private static readonly (string Name, string Calendar, string Window)[] Members =
    [
        ("bingo", "event_bingo", ModalId.BingoEventQuestModal),
        ("slot-machine", "event_slot_machine", ModalId.SlotMachineEventQuestModal),
        ("plant-harvest", "event_plant_harvest", ModalId.PlantHarvestEventQuestModal),
        ("fishing", "event_fishing", ModalId.FishingEventQuestModal),
        ("mining", "event_mining_area", ModalId.MiningAreaEventQuestModal),
    ];

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. Members.SelectMany(member =>
                EventShots.InSeason($"quests-{member.Name}", member.Calendar, (_, late) => Open(member.Window, late))
            ),
            // The late player's quest claimed in the open window, which brings the next of its chain.
            .. Members.Select(member =>
                EventShots.InSeason(
                    $"quests-{member.Name}-claimed",
                    member.Calendar,
                    (game, late) =>
                    {
                        Open(member.Window, late);
                        game.Tap("claim_quest");
                        GameLoop.RunFor(1);
                    }
                )[1]
            ),
            // Some way through a claim: the claimed quest's stand-in slides off within the list, never over the frame.
            EventShots.InSeason(
                "quests-bingo-claim-sliding",
                "event_bingo",
                (game, late) =>
                {
                    Open(ModalId.BingoEventQuestModal, late);
                    game.Tap("claim_quest");
                }
            )[1] with
            {
                SettleSeconds = 1.0f,
            },
        ];

    private static void Open(string window, bool late)
    {
        if (late)
            MoveOn(EventQuestBoards.ByWindow[window]);
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
    }

    /// <summary>The late player's quests: the first claimed, the second ready to claim.</summary>
    public static void MoveOn(EventQuestBoard board)
    {
        if (DataManager.Local.GetQuests(board.Group) is [var first, var second, ..])
        {
            (first.Value, first.HasCompleted, first.HasClaimed) = (first.Required, true, true);
            (second.Value, second.HasCompleted) = (second.Required, true);
        }
    }
}
