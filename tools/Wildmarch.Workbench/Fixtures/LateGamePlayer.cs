namespace Wildmarch.Workbench.Fixtures;

/// <summary>
/// Turns the booted player into one who has played for months: every feature open, every record in use, and enough
/// of everything to go on upgrading. Some things are left locked or unclaimed, so that screens show both states.
/// Heroes and pets are raised to their levels and stars, not by them: a player filled again, as the scripts of a used
/// save do one after another, adds holdings but stays at levels the game could give.
/// </summary>
public static partial class LateGamePlayer
{
    public const string Name = "Rowan";

    private const int CHAPTERS = 62;
    private const int TOWER_LEVEL = 47;
    private const ResourceEarnSourceType SOURCE = ResourceEarnSourceType.Cheat;

    private static readonly (ResourceType Type, long Amount)[] Purse =
    [
        (ResourceType.Gold, 48_500_000),
        (ResourceType.Gem, 62_400),
        (ResourceType.Energy, 180),
        (ResourceType.Dust, 940_000),
        (ResourceType.Design, 340),
        (ResourceType.AwakenStone, 28),
        (ResourceType.EggPet, 640),
        (ResourceType.PetBuildSpirit, 5_200),
        (ResourceType.LegendKey, 24),
        (ResourceType.RareKey, 25),
        (ResourceType.EpicKey, 3),
        (ResourceType.BronzeChest, 127),
        (ResourceType.SilverChest, 14),
        (ResourceType.GoldChest, 12),
        (ResourceType.GemstoneKey, 31),
        (ResourceType.HeroQuestSpeedUpTicket, 18),
        (ResourceType.SeasonPassExp, 900),
        (ResourceType.HeroPassExp, 400),
    ];

    private static LocalDataManager Local => DataManager.Local;

    private static ConfigDataManager Config => DataManager.Config;

    private static Player Player => PlayerService.Instance.Player;

    public static void Fill()
    {
        FillProfile();
        FillCampaign();
        FillChallenges();
        FillHeroes();
        FillPets();
        FillEquipment();
        FillGemstones();
        FillSkillTree();
        FillCollections();
        FillShop();
        FillPasses();
        FillRewards();
        FillEvents();
        foreach (var (type, amount) in Purse)
            Local.AddResource(type, SOURCE, 0, amount);
        Player.PlayerData.BanData = new PlayerBanData(Player.Auth.PlayerId, isBan: false);
        PlayerService.Instance.RefreshPlayerPower();
    }

    private static void FillProfile()
    {
        PlayerChoices.Rename(Name);
        Local.SetPlayerLevel(38);
        PlayerChoices.SetVibration(false);
        PlayerChoices.SetRateUsStatus(Constant.RATE_US_DONE);
        // Claimed in a battle, a free period switches the battle to x2, and the choice is kept for the next one.
        Local.ActiveFreeX2Speed();
        PlayerChoices.SetFastBattle(true);
        Local.UpdatePassTutorialMap();
        foreach (var step in Enum.GetValues<HardTutorialStep>())
            Local.CompleteHardTutorial(step);
        foreach (var step in Enum.GetValues<SoftTutorialStep>())
            Player.Tutorial.CompleteSoftTutorial((int)step);
    }

    private static void FillCampaign()
    {
        for (int chapter = 0; chapter < CHAPTERS && Local.CanPlayChapterInWorld(chapter + 1); chapter++)
            Local.CompleteChapter(chapter, battleTime: 150 + chapter);
        Local.CompletedStage(Local.ChapterHighest, battleTime: 95);
        Local.SetChapterHighestPlay(Local.ChapterHighest);
        Local.AddNumberWin(Local.ChapterHighest);
        Local.AddNumberLose(23);
        foreach (
            var checkpoint in Config
                .GetChapterRewardCheckpoint()
                .Where(row => row.ChapterIndex < Local.ChapterHighest - 1)
        )
            Local.SetClaimCheckpoint(checkpoint.CheckPointId);
    }

    private static void FillChallenges()
    {
        Local.ForceSetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge, TOWER_LEVEL);
        Local.ForceSetLastReachChallengeMilestoneIndex(ChallengeType.DungeonDive, 3);
        Local.SetLastReachSealBattleLevelIndex(4);
        Local.SetLastReachSealBattleBestDamage(1_284_500.5);
        Local.SetSealBattleAttackNumber();
        foreach (var dungeon in Enum.GetValues<DungeonType>())
        {
            for (int level = 0; level < 8 + (int)dungeon; level++)
                Local.SetLastReachDungeonMilestoneIndex(dungeon);
        }
    }
}
