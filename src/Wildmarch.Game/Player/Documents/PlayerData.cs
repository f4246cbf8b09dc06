/*
 * Gathers the records of the player's features in one document and passes the calls they share on
 * to them. ResetDaily, ResetWeekly, ResetMonthly, InitNewPlayer and PublishChangeData each walk
 * Records in its written order and call the same method on every entry. A reset then stamps its
 * own time on the document. Clock and BanData are not in the list, so none of these calls reaches
 * them.
 */
namespace Wildmarch.Players;

/// <summary>The document of the player's progress: one record per feature.</summary>
public sealed partial class PlayerData : PlayerBase
{
    /// <summary>
    /// The strings in Saved are literals that do not follow the property's name: renaming a
    /// property leaves them as they are, and several already differ from it.
    /// </summary>
    [Saved("_basicInfo", "basic_info")]
    public PlayerBasicInfo BasicInfo { get; set; } = new();

    [Saved("_skillTree", "skill_tree")]
    public PlayerSkillTree SkillTree { get; set; } = new();

    [Saved("_tutorial", "_tutorial")]
    public PlayerTutorial Tutorial { get; set; } = new();

    [Saved("_heroes", "_heroes")]
    public PlayerHeroes Heroes { get; set; } = new();

    [Saved("_equipment", "_equipment")]
    public PlayerEquipment Equipment { get; set; } = new();

    [Saved("_artifact", "_artifact")]
    public PlayerArtifact Artifact { get; set; } = new();

    [Saved("_glow", "_glow")]
    public PlayerGlow Glow { get; set; } = new();

    [Saved("_brand", "_brand")]
    public PlayerBrand Brand { get; set; } = new();

    [Saved("_setting", "_setting")]
    public PlayerSetting Setting { get; set; } = new();

    [Saved("_tracking", "_tracking")]
    public PlayerTracking Tracking { get; set; } = new();

    [Saved("_map", "_map")]
    public PlayerMap Map { get; set; } = new();

    [Saved("_blessings", "_blessings")]
    public PlayerBlessings Blessings { get; set; } = new();

    [Saved("_dailyCheckIn", "_dailyCheckIn")]
    public PlayerDailyCheckIn DailyCheckIn { get; set; } = new();

    [Saved("_challenge", "_challenge")]
    public PlayerChallenge Challenge { get; set; } = new();

    [Saved("_dungeon", "_dungeon")]
    public PlayerDungeon Dungeon { get; set; } = new();

    [Saved("_mail", "_mail")]
    public PlayerMail Mail { get; set; } = new();

    [Saved("_x2Speed", "_x2Speed")]
    public PlayerX2Speed X2Speed { get; set; } = new();

    [Saved("_collectibles", "_collectibles")]
    public PlayerCollectibles Collectibles { get; set; } = new();

    [Saved("_chest", "_chest")]
    public PlayerChest Chest { get; set; } = new();

    [Saved("_afk", "_afk")]
    public PlayerAFK AFK { get; set; } = new();

    [Saved("_newWorld", "_nWorld")]
    public PlayerNewWorld NewWorld { get; set; } = new();

    [Saved("_playerSeed", "_seed")]
    public PlayerSeed PlayerSeed { get; set; } = new();

    [Saved("_playerGemstone", "_playerGemstone")]
    public PlayerGemstone Gemstone { get; set; } = new();

    [Saved("_banData")]
    public PlayerBanData BanData { get; set; } = new();

    /// <summary>The order in which records are reset and announce a save. The ban record takes no part.</summary>
    private List<PlayerBase> Records =>
        [
            BasicInfo,
            SkillTree,
            Tutorial,
            Heroes,
            Equipment,
            Artifact,
            Glow,
            Shop,
            Setting,
            Tracking,
            SeasonPass,
            HeroPass,
            Quest,
            Map,
            Blessings,
            DailyCheckIn,
            Challenge,
            StarterPack,
            SkillTreePass,
            TowerChallengePass,
            DungeonDivePass,
            Dungeon,
            Mail,
            X2Speed,
            Collectibles,
            Chest,
            Event,
            AFK,
            BattlePassJackPot,
            NewWorld,
            PlayerSeed,
            Brand,
            Gemstone,
        ];

    /// <summary>
    /// The stamp is written after the records have run. If one of them throws, the later ones are
    /// skipped and DayResetTime keeps its old value, so the day does not pass for reset.
    /// </summary>
    public override void ResetDaily(DateTime time)
    {
        // Records builds a new list at each call, so a record that was replaced since the last
        // reset is picked up here.
        Records.ForEach(record => record.ResetDaily(time));
        DayResetTime = time;
    }

    /// <summary>
    /// Same order as the daily reset: records first, stamp last. It touches neither the day's stamp
    /// nor the month's.
    /// </summary>
    public override void ResetWeekly(DateTime time)
    {
        Records.ForEach(record => record.ResetWeekly(time));
        WeekResetTime = time;
    }

    public override void ResetMonthly(DateTime time)
    {
        Records.ForEach(record => record.ResetMonthly(time));
        MonthResetTime = time;
    }

    /// <summary>
    /// Runs in the order of Records, so a record may rely only on those listed before it being set
    /// up. The method itself leaves the three reset stamps alone.
    /// </summary>
    public override void InitNewPlayer() => Records.ForEach(record => record.InitNewPlayer());

    /// <summary>
    /// Each record announces its own data; the document adds no announcement for the clock, the ban
    /// record or the stamps.
    /// </summary>
    public override void PublishChangeData() => Records.ForEach(record => record.PublishChangeData());
}
