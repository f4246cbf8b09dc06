/*
 * Puts the shop, passes, rewards and events into a state of use, so that their screens have
 * progress to show. Fill calls these methods after the holdings are in place. They write partly
 * through Local and partly straight into the player's records.
 */
namespace Wildmarch.Workbench.Fixtures;

public static partial class LateGamePlayer
{
    private static void FillShop()
    {
        Local.AddPurchaseChapterPack(1);
        Local.AddCountNormalEnergyBuy();
        Local.StarterPack_SetStartTime();
    }

    private static void FillPasses()
    {
        SeasonPassUtil.Instance.Reset(SeasonPassUtil.Instance.CurrentSeason());
        HeroPassUtil.Instance.Reset(HeroPassUtil.Instance.CurrentSeason());
        BattlePassJackPotUtil.Reset(BattlePassJackPotUtil.Instance.CurrentSeason());
        // The passes are read from the player after the three resets, so the claims below go to
        // the records that those leave in place.
        PlayerPass[] passes =
        [
            Player.SeasonPass,
            Player.HeroPass,
            Player.BattlePassJackPot,
            Player.SkillTreePass,
            Player.TowerChallengePass,
            Player.DungeonDivePass,
        ];
        // Marks one free reward as received on each pass and leaves the others as they are.
        foreach (var pass in passes)
            pass.FreeReceived.Add(1);
    }

    private static void FillRewards()
    {
        Local.IncreaseClaimedDailyCheckIn();
        Local.IncreaseClaimedDailyCheckIn();
        Player.Chest.Points = 35;
        // Both times get the same moment, three hours before now, so that idle time has built up
        // since the last calculation.
        Player.AFK.TimeStart = Player.AFK.LastTimeCalculate =
            TimeManager.NowInSeconds - 3 * TimeConstant.SECOND_OF_HOUR;
        Local.AddNewMail(
            "title_mail_collectible_chest",
            "desc_mail_collectible_chest_fm",
            30,
            [new(ResourceType.Gem, 0, 150)],
            ["12"]
        );
        Local.AddNewMail("refund_skill_tree_title", "refund_skill_tree_desc", 30, [new(ResourceType.Gold, 0, 24_000)]);
    }

    private static void FillEvents()
    {
        BingoCard.DealCard();
        Local.Dice_AddCountDraw(6);
        Local.SlotMachine_AddCountDraw(14);
        Local.Adventure_AddCountDraw(9);
        Local.FishingEvent_TrackingFishWeight(820);
        Local.MiningArea_GenerateMoreMiningModuleDataByStartIndex(0);
        Local.RefreshStore_PlantHarvest();
    }
}
