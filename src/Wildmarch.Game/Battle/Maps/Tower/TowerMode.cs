/*
 * Describes the tower and the dungeons as values, so that one map manager can play them all by
 * asking its mode for the scenery, the level data and the kind of arena. The tower is the mode
 * whose Dungeon is None, and Level and SaveWin branch on that to choose between tower and dungeon
 * data. Level is asked when a battle loads; SaveWin is for after a win and writes progress to the
 * local data.
 */
namespace Wildmarch.Battle.Maps;

/// <summary>Everything in which the tower and the four resource dungeons differ from each other.</summary>
/// <param name="Background">The index of its scenery.</param>
/// <param name="ClearAction">What a win counts as for the quests.</param>
public sealed record TowerMode(
    BattleType BattleType,
    GameModeType GameMode,
    string Scene,
    int Background,
    ResourceEarnSourceType EarnSource,
    ResourceSpendSourceType SpendSource,
    GameActionType ClearAction,
    DungeonType Dungeon = DungeonType.None
)
{
    public static readonly TowerMode Tower = new(
        BattleType.TowerChallenge,
        GameModeType.TowerChallenge,
        SceneName.TOWER_CHALLENGE_SCENE,
        Background: 4,
        ResourceEarnSourceType.TowerChallenge,
        ResourceSpendSourceType.TowerChallenge,
        GameActionType.ClearTowerChallenge
    );

    /// <summary>
    /// Static fields are set in the order they are written, so Tower must stay above this list, or
    /// its first entry would be null.
    /// </summary>
    public static readonly IReadOnlyList<TowerMode> All =
    [
        Tower,
        new(
            BattleType.EnergyDungeon,
            GameModeType.EnergyDungeon,
            SceneName.ENERGY_DUNGEON_SCENE,
            Background: 1,
            ResourceEarnSourceType.EnergyDungeon,
            ResourceSpendSourceType.EnergyDungeon,
            GameActionType.ClearEnergyDungeon,
            DungeonType.EnergyDungeon
        ),
        new(
            BattleType.PetDungeon,
            GameModeType.PetDungeon,
            SceneName.PET_DUNGEON_SCENE,
            Background: 3,
            ResourceEarnSourceType.PetDungeon,
            ResourceSpendSourceType.PetDungeon,
            GameActionType.ClearPetDungeon,
            DungeonType.PetDungeon
        ),
        new(
            BattleType.ChestDungeon,
            GameModeType.ChestDungeon,
            SceneName.CHEST_DUNGEON_SCENE,
            Background: 9,
            ResourceEarnSourceType.ChestDungeon,
            ResourceSpendSourceType.ChestDungeon,
            GameActionType.ClearChestDungeon,
            DungeonType.ChestDungeon
        ),
        new(
            BattleType.DustDungeon,
            GameModeType.DustDungeon,
            SceneName.DUST_DUNGEON_SCENE,
            Background: 7,
            ResourceEarnSourceType.DustDungeon,
            ResourceSpendSourceType.DustDungeon,
            GameActionType.ClearDustDungeon,
            DungeonType.DustDungeon
        ),
    ];

    public bool IsDungeon => Dungeon != DungeonType.None;

    /// <summary>
    /// DungeonType.None finds Tower, as the one mode that leaves Dungeon at its default. A type
    /// that no mode carries makes First throw.
    /// </summary>
    public static TowerMode Of(DungeonType dungeon) => All.First(mode => mode.Dungeon == dungeon);

    /// <summary>
    /// A level missing from the config stops here with the mode and index in the message, so
    /// callers need no null check.
    /// </summary>
    public LevelMapConfigItem Level(int levelIndex) =>
        (
            IsDungeon
                ? DataManager.Config.GetDungeonMapConfigItem(Dungeon, levelIndex)
                : DataManager.Config.GetTowerChallengeMapConfigItem(levelIndex)
        ) ?? throw new KeyNotFoundException($"{GameMode} has no level {levelIndex}.");

    /// <summary>Moves the player on after a win, if it was on the highest level reached.</summary>
    public void SaveWin(int levelIndex)
    {
        var local = DataManager.Local;
        if (!IsDungeon)
        {
            // Replaying an earlier level changes nothing: with the milestone at 5, a win on level
            // 3 fails this test.
            if (levelIndex == local.GetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge))
                local.SetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge);
        }
        else if (levelIndex == local.GetLastReachDungeonMilestoneIndex(Dungeon))
        {
            // On the last level the milestone is not set, as there is no further level to open;
            // only the completed flag is. With a last index of 9, a win on 8 sets the milestone
            // and stores false, and a win on 9 stores true.
            var isLast = levelIndex >= DataManager.Config.GetDungeonLastLevelIndex(Dungeon);
            if (!isLast)
                local.SetLastReachDungeonMilestoneIndex(Dungeon);
            local.SetCompletedLastDungeon(Dungeon, isLast);
        }
    }
}
