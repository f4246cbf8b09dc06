namespace Wildmarch.LiveOps;

/// <summary>The checkpoint chest that the player is climbing towards. It fills over a block of ten floors.</summary>
/// <param name="Step">The floors of its block that are cleared.</param>
public sealed record TowerChest(int CheckPointId, ResourceData[] Rewards, int Step)
{
    public const int FLOORS = 10;

    /// <summary>The chest after the last one claimed. When all are claimed, the last one stays.</summary>
    public static TowerChest Current
    {
        get
        {
            var rows = DataManager.Config.GetTowerChallengeRewardCheckPointConfig().Items;
            var next = Local.ListCheckpointClaimedTowerChallenge is [.., var lastClaimed]
                ? Array.FindIndex(rows, row => row.CheckPointFloorId > lastClaimed)
                : 0;
            var index = next < 0 ? rows.Length - 1 : next;
            var step = Math.Clamp(Local.LastReachTowerChallengeLevelIndex - index * FLOORS, 0, FLOORS);
            return new(rows[index].CheckPointFloorId, rows[index].Rewards, step);
        }
    }

    public bool CanClaim => Step == FLOORS && !Local.IsCheckpointClaimedTowerChallenge(CheckPointId);

    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Grants the rewards, if they are due.</summary>
    public bool TryClaim()
    {
        const ResourceEarnSourceType SOURCE = ResourceEarnSourceType.ChestTower;
        if (!CanClaim)
            return false;
        Local.SetClaimCheckpointTowerChallenge(CheckPointId);
        Local.AddResource(Rewards, SOURCE, earnSourceId: $"{SOURCE}");
        return true;
    }
}
