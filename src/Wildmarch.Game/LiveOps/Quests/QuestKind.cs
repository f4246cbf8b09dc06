using static Wildmarch.Definitions.GameActionType;

namespace Wildmarch.LiveOps;

/// <summary>How the quests of one game action count. Most just add up the action's values from 0.</summary>
/// <param name="TracksStanding">The action carries the player's new standing, which replaces the progress.</param>
/// <param name="CompletesAtBuild">A quest whose start value is already enough completes as soon as it is built.</param>
/// <param name="StartValue">What the player has already achieved when the quest is dealt.</param>
public sealed record QuestKind(
    bool TracksStanding = false,
    bool CompletesAtBuild = false,
    Func<LocalDataManager, long>? StartValue = null
)
{
    private const int HEALING_PER_SKILL_TREE_STEP = 1000;
    private const int DAMAGE_PER_SKILL_TREE_STEP = 2000;

    private static readonly QuestKind Total = new();

    private static readonly Dictionary<GameActionType, QuestKind> Special = new()
    {
        [EquipmentObtained] = new(StartValue: _ => PlayerService.Instance.Player.Equipment.EquipmentItems.Count),
        [ClearTowerChallenge] = new(CompletesAtBuild: true, StartValue: TowerLevel),
        [TowerChallengeLevel] = new(TracksStanding: true, CompletesAtBuild: true, TowerLevel),
        [CompleteChapter] = new(TracksStanding: true, CompletesAtBuild: true, local => local.ChapterHighest),
        [SkillTreeLevel] = new(TracksStanding: true, CompletesAtBuild: true, local => local.GetLevelSkillTree()),
        [CompleteBattlePower] = new(TracksStanding: true, StartValue: _ => (long)DataManager.Transitioned.CachePower),
    };

    /// <summary>Null for the actions that no quest can be about.</summary>
    public static QuestKind? Of(GameActionType action) =>
        action
            is <= None
                or Equip
                or DowngradeEquipment
                or (>= DowngradeHero and <= ClearDustDungeon)
                or EventLimited
                or GlowUpgrade
                or > TowerChallengeLevel
            ? null
            : Special.GetValueOrDefault(action, Total);

    /// <summary>-1 for a kind that starts from nothing.</summary>
    public static long GetStartValueQuest(GameActionType action) =>
        Of(action)?.StartValue?.Invoke(DataManager.Local) ?? -1;

    /// <summary>What a new quest of this row asks for.</summary>
    public static long GetRequiredValue(QuestConfigItem row) =>
        row.RequiredType switch
        {
            RequiredQuestValueType.Fixed => row.FixedRequired,
            RequiredQuestValueType.Dynamic => DrawRequiredValue(row.QuestType),
            _ => 1,
        };

    private static long DrawRequiredValue(GameActionType action)
    {
        long steps = Math.Max(0, DataManager.Local.FirstBranchSkillTreeHighestUnlocked) + 1;
        return action switch
        {
            Healing => HEALING_PER_SKILL_TREE_STEP * steps,
            DealDamage => DAMAGE_PER_SKILL_TREE_STEP * steps,
            None
            or Login
            or Equip
            or DowngradeEquipment
            or ClearCollectibleDungeon
            or DowngradeHero
            or ChangeGems
            or ClearDustDungeon
            or > EventLimited => 1,
            _ => DataManager.Config.GetRequiredValuesQuest(action) is { Length: > 0 } values ? values.DrawEvenly() : 1,
        };
    }

    private static long TowerLevel(LocalDataManager local) =>
        local.GetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge);
}
