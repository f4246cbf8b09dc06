/*
 * Describes each pass as a PassTrack: a bundle of settings and delegates that fetch its config
 * table, saved record and progress when called. The season, hero and jackpot passes are written
 * out in full, while the rest go through two private factories, Feature for passes that level by
 * rows and Event for passes backed by a ledger. The tracks are built once, when the class is
 * initialised, and hold no player state themselves. Static initialisers run from top to bottom, so
 * the lists that gather the tracks must stay below them or they would capture nulls.
 */
using Source = Wildmarch.Definitions.ResourceEarnSourceType;

namespace Wildmarch.LiveOps;

/// <summary>Every pass of the game, with what sets it apart from the others.</summary>
public static class PassTracks
{
    /// <summary>
    /// Looked up again on each access, as are the two below, so the tracks' lambdas work with the
    /// current managers and player instead of ones captured at initialisation.
    /// </summary>
    private static ConfigDataManager Config => DataManager.Config;
    private static LocalDataManager Local => DataManager.Local;
    private static Player Player => PlayerService.Instance.Player;

    /// <summary>
    /// Progress is the amount held of the same resource that BuyLevelWith names, so the pass's
    /// experience is an ordinary resource balance. This is the one track that sets BarStartsAtZero.
    /// </summary>
    public static PassTrack Season { get; } =
        new()
        {
            Name = "season_pass",
            Table = () => Config.GetSeasonPassConfig(),
            DataId = () => SeasonPassUtil.Instance.GetDataId(),
            Record = () => Player.SeasonPass,
            Progress = () => Local.GetResource(ResourceType.SeasonPassExp),
            EarnSource = Source.SeasonPass,
            BarStartsAtZero = true,
            BuyLevelWith = new(ResourceType.SeasonPassExp, ResourceSpendSourceType.BattlePass),
        };

    public static PassTrack Hero { get; } =
        new()
        {
            Name = "hero_pass",
            Table = () => Config.GetHeroPassConfig(),
            DataId = () => HeroPassUtil.Instance.GetDataId(),
            Record = () => Player.HeroPass,
            Progress = () => Local.GetResource(ResourceType.HeroPassExp),
            EarnSource = Source.HeroPass,
            BuyLevelWith = new(ResourceType.HeroPassExp, ResourceSpendSourceType.HeroPass),
        };

    /// <summary>
    /// Progress comes from the pass's own utility class and not from a resource balance, and no
    /// BuyLevelWith is set. It supplies its own extra rule and claimed count, which event passes
    /// take from their ledger.
    /// </summary>
    public static PassTrack JackPot { get; } =
        new()
        {
            Name = "battle_pass_jack_pot",
            Table = () => Config.GetBattlePassJackPotConfig(),
            DataId = () => BattlePassJackPotUtil.Instance.GetCurrentDataId(),
            Record = () => Player.BattlePassJackPot,
            Progress = () => BattlePassJackPotUtil.Instance.Points,
            EarnSource = Source.BattlePassJackPot,
            ExtraRule = PassExtraTrack.Describe,
            ExtraClaimed = () => Local.ExtraClaimed,
            LabelsThreshold = true,
        };

    public static PassTrack SkillTree { get; } =
        Feature(
            "skill_tree_pass",
            () => Config.GetSkillTreePassConfig(),
            () => Player.SkillTreePass,
            Source.SkillTreePass,
            () => Local.GetLevelSkillTree()
        );

    /// <summary>
    /// Progress is the last milestone index reached, the same reading that QuestKind uses as the
    /// start value of tower quests.
    /// </summary>
    public static PassTrack TowerChallenge { get; } =
        Feature(
            "tower_challenge_pass",
            () => Config.GetTowerChallengePassConfig(),
            () => Player.TowerChallengePass,
            Source.TowerChallengePass,
            () => Local.GetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge)
        );

    public static PassTrack DungeonDive { get; } =
        Feature(
            "dungeon_dive_pass",
            () => Config.GetDungeonDivePassConfig(),
            () => Player.DungeonDivePass,
            Source.DungeonDivePass,
            () => Local.LastReachDungeonDiveLevelIndex
        );

    public static PassTrack Bingo { get; } =
        Event(
            "bingo",
            () => Config.GetBattlePassBingoConfig(),
            () => Local.Bingo,
            Source.BingoEventBattlePass,
            DataUpdatedType.BingoEventBattlePass
        );

    /// <summary>Counts rolls, as its event's main window and its extra row do.</summary>
    public static PassTrack Dice { get; } =
        Event(
            "dice",
            () => Config.GetBattlePassDiceConfig(),
            () => Local.Dice,
            Source.DiceEventBattlePass,
            DataUpdatedType.DiceEventBattlePass
        );

    /// <summary>
    /// The pass table is a part of the event's own config, as it is for PlantHarvest. It is the one
    /// event pass that turns the threshold labels off.
    /// </summary>
    public static PassTrack Fishing { get; } =
        Event(
            "fishing",
            () => Config.GetFishingEventConfig().Pass,
            () => Local.Fishing,
            Source.FishingEventBattlePass,
            DataUpdatedType.FishingEventBattlePass,
            labelsThreshold: false
        );

    /// <summary>
    /// The only track whose meter follows the extra row; the other event passes keep the factory's
    /// default of false.
    /// </summary>
    public static PassTrack MiningArea { get; } =
        Event(
            "mining_area",
            () => Config.GetBattlePassMiningAreaConfig(),
            () => Local.MiningArea,
            Source.MiningAreaEventBattlePass,
            DataUpdatedType.MiningAreaEventBattlePass,
            meterFollowsExtra: true
        );

    public static PassTrack PlantHarvest { get; } =
        Event(
            "plant_harvest",
            () => Config.GetPlantHarvestEventConfig().Pass,
            () => Local.PlantHarvest,
            Source.PlantHarvestEventBattlePass,
            DataUpdatedType.PlantHarvestEventBattlePass
        );

    /// <summary>
    /// A new track must be added here by hand, or ByName will not find it.
    /// </summary>
    public static IReadOnlyList<PassTrack> All { get; } =
    [Season, Hero, JackPot, SkillTree, TowerChallenge, DungeonDive, Bingo, Dice, Fishing, MiningArea, PlantHarvest];

    /// <summary>The skill-tree, tower and dive passes, in the order of their tabs in the pass window.</summary>
    public static IReadOnlyList<PassTrack> Features { get; } = [SkillTree, TowerChallenge, DungeonDive];

    /// <summary>
    /// Matches the exact, case-sensitive name and throws InvalidOperationException when no track
    /// has it, so callers must pass a known name.
    /// </summary>
    public static PassTrack ByName(string name) => All.First(track => track.Name == name);

    /// <summary>
    /// Progress is wrapped in a lambda because delegate variance does not cover value types: the
    /// call lets the int result convert to the number type that the track's delegate returns.
    /// </summary>
    private static PassTrack Feature(
        string name,
        Func<PassConfig> table,
        Func<PlayerFeaturePass> record,
        Source source,
        Func<int> progress
    ) =>
        new()
        {
            Name = name,
            Table = table,
            Record = record,
            Progress = () => progress(),
            EarnSource = source,
            LevelsByRows = true,
            IsStaged = true,
        };

    /// <summary>
    /// The ledger is fetched anew inside each lambda, so record, progress and extra claims follow
    /// whichever ledger the save currently holds. Passing the Func on, and not its result, also
    /// keeps the save from being read while the class initialises.
    /// </summary>
    private static PassTrack Event(
        string name,
        Func<PassConfig> table,
        Func<PassEventLedger> ledger,
        Source source,
        DataUpdatedType changed,
        bool labelsThreshold = true,
        bool meterFollowsExtra = false
    ) =>
        new()
        {
            Name = name,
            Table = table,
            Record = () => ledger().Record,
            Progress = () => ledger().Progress,
            EarnSource = source,
            DelaysGrant = false,
            // The ledger knows which of the two extra rules its event follows.
            ExtraRule = (season, _, _) => ledger().InitExtra(season),
            ExtraClaimed = () => ledger().ExtraClaimed,
            Changed = changed,
            LabelsThreshold = labelsThreshold,
            MeterFollowsExtra = meterFollowsExtra,
        };
}
