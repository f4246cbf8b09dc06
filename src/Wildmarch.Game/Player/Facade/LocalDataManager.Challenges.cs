/*
 * Keeps the player's progress in the tower, the dungeon dive and the seal battle, with the
 * tickets, purchases and rewards that go with them. The state lives in the player's challenge
 * record, except for ticket balances, which are ordinary resources. Progress in the tower and the
 * dive is set by value or moved on by one through the same method, whereas the seal battle keeps
 * its best results. The ticket resets share TopUp, which the arena and the dungeons use too.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    public int LastReachTowerChallengeLevelIndex => Challenge.LastReachTowerChallengeLevelIndex;
    public List<int> ListCheckpointClaimedTowerChallenge => Challenge.ListCheckpointTowerClaimed;
    public int TowerTicketDailyBuyed => Challenge.TowerTicketDailyBuyed;
    public int LastReachDungeonDiveLevelIndex => Challenge.LastReachDungeonDiveLevelIndex;
    public int DungeonDiveTicketDailyBuyed => Challenge.DungeonDiveTicketDailyBuyed;
    public int LastReachSealBattleLevelIndex => Challenge.LastReachSealBattleLevelIndex;
    public int SealBattleAttackNumber => Challenge.SealBattleAttackNumber;
    public double SealBattleBestDamage => Challenge.SealBattleBestDamage;
    public int LastSealBattleWeakRewardClaimed => Challenge.LastSealBattleWeakRewardClaimed;

    private static PlayerChallenge Challenge => Player.Challenge;

    /// <summary>
    /// Answers for the tower alone; other types, the dungeon dive included, give 0.
    /// </summary>
    public int GetLastReachChallengeMilestoneIndex(ChallengeType challengeType) =>
        challengeType == ChallengeType.TowerChallenge ? LastReachTowerChallengeLevelIndex : 0;

    /// <summary>Moves the tower or the dive on by one level.</summary>
    public void SetLastReachChallengeMilestoneIndex(ChallengeType challengeType)
    {
        int reached =
            challengeType == ChallengeType.DungeonDive
                ? LastReachDungeonDiveLevelIndex
                : LastReachTowerChallengeLevelIndex;
        // The new level goes through the forced setter, so a step from 7 to 8 in the tower also
        // announces floor 8.
        ForceSetLastReachChallengeMilestoneIndex(challengeType, reached + 1);
    }

    /// <summary>
    /// Takes the value as it is, so it can lower progress as well as raise it.
    /// </summary>
    public void ForceSetLastReachChallengeMilestoneIndex(ChallengeType challengeType, int value)
    {
        if (challengeType == ChallengeType.DungeonDive)
        {
            Challenge.LastReachDungeonDiveLevelIndex = value;
        }
        else if (challengeType == ChallengeType.TowerChallenge)
        {
            Challenge.LastReachTowerChallengeLevelIndex = value;
            // The tower alone has a floor achievement here; the dive moves on without one.
            AchievementMessage.Reached(Achievement.TowerFloor, value);
        }
        Save();
    }

    public bool IsCheckpointClaimedTowerChallenge(int checkpointId) =>
        ListCheckpointClaimedTowerChallenge.Contains(checkpointId);

    public void SetClaimCheckpointTowerChallenge(int checkpointId)
    {
        // A second claim ends here, so the list holds a checkpoint once and the chest's update is
        // announced once.
        if (IsCheckpointClaimedTowerChallenge(checkpointId))
            return;
        ListCheckpointClaimedTowerChallenge.Add(checkpointId);
        SaveAndAnnounce(DataUpdatedType.TowerChallengeChest);
    }

    /// <summary>Counts towards the day's limit; <see cref="TowerTicketSale"/> sells them.</summary>
    public void AddTowerTicketsBought(int count) => Store(() => Challenge.TowerTicketDailyBuyed += count);

    public int GetCurrentWatchAdsBuyTicketTowerChallenge() => Challenge.CurrentWatchAdsBuyTicketTowerChallenge;

    public void AddWatchAdsBuyTicketTowerChallenge() => Store(() => Challenge.CurrentWatchAdsBuyTicketTowerChallenge++);

    /// <summary>
    /// Clears the videos' count alone; the count of bought tickets is kept apart and stays.
    /// </summary>
    public void ResetWatchAdsBuyTicketTowerChallenge() =>
        Store(() => Challenge.CurrentWatchAdsBuyTicketTowerChallenge = 0);

    public void AddBuyTicketDungeonDive(int addNumber) =>
        Store(() => Challenge.DungeonDiveTicketDailyBuyed += addNumber);

    public void ResetDungeonDiveTicket()
    {
        // Clears the day's purchases before the refill. The new count needs no Save of its own
        // here, since TopUp always ends in SetResource, which goes through Store.
        Challenge.DungeonDiveTicketDailyBuyed = 0;
        TopUp(ResourceType.DungeonDiveTicket, Constant.DEFAULT_DUNGEON_DIVE_TICKET);
    }

    /// <summary>Keeps the higher of the two.</summary>
    public void SetLastReachSealBattleLevelIndex(int levelIndex) =>
        Store(() => Challenge.LastReachSealBattleLevelIndex = Math.Max(LastReachSealBattleLevelIndex, levelIndex));

    /// <summary>Keeps the higher of the two.</summary>
    public void SetLastReachSealBattleBestDamage(double damage)
    {
        // An equal or lower result writes nothing, so the store runs only for a new best.
        if (damage > SealBattleBestDamage)
            Store(() => Challenge.SealBattleBestDamage = damage);
    }

    /// <summary>Counts one more attack this week.</summary>
    public void SetSealBattleAttackNumber() => Store(() => Challenge.SealBattleAttackNumber++);

    /// <summary>Counts one more weekly reward as claimed.</summary>
    public void SetLastSealBattleWeakRewardClaimed() => Store(() => Challenge.LastSealBattleWeakRewardClaimed++);

    /// <summary>
    /// Refills the tickets alone; the attacks and claimed rewards are counted by the week and
    /// cleared separately.
    /// </summary>
    public void ResetSealBattleTicket() => TopUp(ResourceType.SealBattleTicket, Constant.DEFAULT_SEAL_BATTLE_TICKET);

    /// <summary>
    /// Both counts go to zero in one store, so the claimed rewards start over together with the
    /// attacks they are kept beside.
    /// </summary>
    public void ResetSealBattleWeekReward() =>
        Store(() => Challenge.SealBattleAttackNumber = Challenge.LastSealBattleWeakRewardClaimed = 0);

    /// <summary>Raises a ticket balance to the day's allotment, and never lowers it.</summary>
    private void TopUp(ResourceType ticket, long allotment) =>
        SetResource(ticket, 0, Math.Max(GetResource(ticket), allotment));
}
