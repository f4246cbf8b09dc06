namespace Wildmarch.Players;

// Opening chests earns points, which fill a repeating list of milestones that each hold another chest.
public sealed partial class LocalDataManager
{
    /// <summary>Setting it does not flag a save.</summary>
    public int CurrentChestProgressIndex
    {
        get => Player.Chest.CurrentChestIndex;
        set => Player.Chest.CurrentChestIndex = value;
    }

    /// <summary>The balance, and what an older save still holds in the chest record.</summary>
    public long CurrentChestPoint() => GetResource(ResourceType.ChestPoint, 0) + Math.Max(0, Player.Chest.Points);

    /// <summary>Older saves hold the points in the chest record; they join the balance before any is spent.</summary>
    public void MoveOldChestPoints()
    {
        if (Player.Chest.Points <= 0)
            return;
        SetResource(ResourceType.ChestPoint, 0, GetResource(ResourceType.ChestPoint, 0) + Player.Chest.Points);
        Player.Chest.Points = 0;
    }

    public ChestProgressData GetCurrentChest() =>
        Config.GetChestConfig().GetChestProgressDataByIndex(CurrentChestProgressIndex);

    public bool HaveChestCanClaim() => CurrentChestPoint() >= GetCurrentChest().Points;
}
