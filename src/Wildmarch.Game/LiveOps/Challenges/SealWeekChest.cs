namespace Wildmarch.LiveOps;

/// <summary>The next of the seal battle's weekly chests, with the attacks counted since the one before it.</summary>
public sealed record SealWeekChest(ResourceData[] Rewards, int Attacks, int AttacksNeeded)
{
    /// <summary>Null once the week's chests are all claimed.</summary>
    public static SealWeekChest? Next
    {
        get
        {
            var claimed = DataManager.Local.LastSealBattleWeakRewardClaimed;
            if (DataManager.Config.GetSealBattleWeekReward(claimed) is not { } row)
                return null;
            var start = DataManager.Config.GetSealBattleWeekReward(claimed - 1)?.NumberRequire ?? 0;
            return new(row.Rewards, DataManager.Local.SealBattleAttackNumber - start, row.NumberRequire - start);
        }
    }

    /// <summary>Counts one more attack this week toward the chests.</summary>
    public static void CountAttack() => DataManager.Local.SetSealBattleAttackNumber();

    public bool IsDue => Attacks >= AttacksNeeded;

    /// <summary>Grants the chest, and lists what its rewards became.</summary>
    public List<ResourceData> Claim()
    {
        // Counted first, so that whoever hears of the grant already sees the following chest.
        DataManager.Local.SetLastSealBattleWeakRewardClaimed();
        return DataManager.Local.AddResource(Rewards, ResourceEarnSourceType.SealBattleWeekReward, isShowCommon: false);
    }
}
