namespace Wildmarch.Screens.Challenges;

/// <summary>The dive's entrance. A new run always starts from the deepest floor reached.</summary>
[Template(ModalId.DUNGEON_DIVE_SELECT)]
public sealed class DungeonDiveSelectModal : ModeSelectModal
{
    private readonly int _level = Local.LastReachDungeonDiveLevelIndex;
    private ModeStage _stage = null!;

    protected override ResourceData Cost => Config.GetRequiredResourceDataBuyTicketDungeonDive();

    private DungeonDiveMapConfigItem Map => Config.GetDungeonDiveMapConfigItem(_level);

    protected override Widget Build()
    {
        var look = ModeLook.Of(ChallengeType.DungeonDive) with { Area = MapUltis.GetBackgroundDungeonDive(Map) };
        var rewards = new ResourceContainer().Init(Config.GetDungeonDiveConfigItem().GetRewardByLevel(_level));
        return Kit.Page(
                "dungeon_dive",
                _stage = new ModeStage(look, Kit.Ribbon(Tr("floor_level", _level + 1))),
                // A run that ends part-way down a floor is paid for the stages won there, on top of the floors
                // cleared: without a word here, the result read as more than the page had promised.
                Kit.Sheet(
                        Kit.Divider("dungeon_dive_floor_reward"),
                        rewards,
                        Kit.Paragraph(Tr("dungeon_dive_share"), 32).Centered().Named("dungeon_dive_share")
                    )
                    .Gap(12),
                PlayButton().Margin(0, 16)
            )
            .WithHeader(TicketCounter(isSold: true))
            .WithInfo(() => BigTextInfoCommonModal.Show("dungeon_dive_info", "dungeon_dive_info_des"))
            .OnClose(OnClickBack);
    }

    protected override void Initialize(ModalData data) =>
        _stage.ShowBoss(
            Map.StagesInfoData[^1]
                .WavesInfoData[^1]
                .WaveSpawnedOpponentsData.FirstOrDefault(spawn => spawn.EntityType == EntityType.Boss)
                ?.EntityId
        );

    protected override void OnLackOfTickets() => TicketSales.OfferDiveTickets(soldOutKey: "not_enough_play_ticket");

    protected override void StartBattle()
    {
        ModeBattle.Count(GameActionType.ClearDungeonDive);
        // The dive's play shares its number with the arena's, so the reports are told which of the two paid.
        ModeTickets.Pay(Cost, ResourceSpendSourceType.DungeonDivePlay, nameof(ResourceSpendSourceType.DungeonDivePlay));
        ModeBattle.Start(BattleType.DungeonDive, _level, SceneName.DUNGEON_DIVE_SCENE);
    }
}
