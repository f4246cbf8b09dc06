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

    public long CurrentChestPoint()
    {
        // Older saves hold the points in the chest record.
        if (Player.Chest.Points > 0)
        {
            SetResource(ResourceType.ChestPoint, 0, GetResource(ResourceType.ChestPoint, 0) + Player.Chest.Points);
            Player.Chest.Points = 0;
        }
        return GetResource(ResourceType.ChestPoint, 0);
    }

    public ChestProgressData GetCurrentChest() =>
        Config.GetChestConfig().GetChestProgressDataByIndex(CurrentChestProgressIndex);

    public bool HaveChestCanClaim() => CurrentChestPoint() >= GetCurrentChest().Points;
}
