namespace Wildmarch.LiveOps;

/// <summary>Why a tool was not used; nothing is spent then.</summary>
public enum DeforestRefusal
{
    None,

    /// <summary>The player holds none of the selected tool.</summary>
    Lacking,

    /// <summary>The cell is open already, or names no cell.</summary>
    Open,

    /// <summary>No floor is laid out: the last one is complete and the next not yet laid out.</summary>
    NoFloor,
}

/// <param name="Tool">The tool that was spent.</param>
/// <param name="Opened">The cells that opened, in the order they opened.</param>
/// <param name="Paid">What the opened cells paid, as granted (the pet build spirit with its bonus).</param>
/// <param name="Completed">The floor's last reward cell opened: the floor number has gone up.</param>
/// <param name="SwitchedToAxe">The last of a torch or bomb was spent and the selection fell back to the axe.</param>
/// <param name="Resisted">The neighbours that an axe's stroke left closed because they hide a reward, in the order
/// it reached them: what the stroke tells the player of the patches around it.</param>
public sealed record DeforestUse(
    ResourceType Tool,
    int Cell,
    IReadOnlyList<int> Opened,
    IReadOnlyList<ResourceData> Paid,
    bool Completed,
    bool SwitchedToAxe,
    IReadOnlyList<int> Resisted
);

/// <summary>
/// The deforest floor in play: the selected tool, and a tool used on a cell. A use spends one of the tool, opens its
/// pattern (an axe opens the cell and those of its neighbours that hide nothing), pays each reward cell it opens and,
/// on the one that opens the floor's last reward cell, raises the floor number and ends the floor. All of it is saved
/// before any cell moves on screen.
/// </summary>
public static class DeforestFloor
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>The tool in hand; the axe at each start of the game.</summary>
    public static ResourceType Selected
    {
        get => DataManager.Transitioned.CurrentItemDeforest;
        private set => DataManager.Transitioned.CurrentItemDeforest = value;
    }

    public static long Held(ResourceType tool) => Local.GetResource(tool);

    public static bool IsPlaying => Local.IsPlayingDeforest() && Local.GetRewardDeforestMap().Count > 0;

    public static bool IsOpen(int cell) => Local.IsUnlockedCellDeforest(cell);

    public static ResourceData? RewardAt(int cell) => Local.GetRewardDeforestMap().GetValueOrDefault(cell);

    /// <summary>What a reward cell pays with the player's bonus now, the figure its patch and the floor's summary show.</summary>
    public static ResourceData Paying(ResourceData reward) => Payout(reward, SpiritBonus);

    /// <summary>Reward cells opened on this floor, of all.</summary>
    public static (int Found, int Total) Count()
    {
        Local.IsCompletedCurrentFloorDeforest(out var found, out var total);
        return (found, total);
    }

    public static bool IsComplete => Local.IsCompletedCurrentFloorDeforest(out _, out _);

    /// <summary>The share by which the player's subscriptions and skill tree raise the pet build spirit found here.</summary>
    public static float SpiritBonus => Local.GetSystemStat(StatType.BonusPetBuildSpiritOnDeforest);

    /// <summary>Selects a tool that the player holds; false, and the selection stays, for one held none of.</summary>
    public static bool Select(ResourceType tool)
    {
        if (!DeforestTools.IsTool(tool) || Held(tool) < 1)
            return false;
        Selected = tool;
        return true;
    }

    public static DeforestRefusal Check(int cell) =>
        !IsPlaying ? DeforestRefusal.NoFloor
        : !DeforestTools.IsCell(cell) || IsOpen(cell) ? DeforestRefusal.Open
        : Held(Selected) < 1 ? DeforestRefusal.Lacking
        : DeforestRefusal.None;

    /// <summary>Uses the selected tool on a closed cell; null, with nothing spent, when <see cref="Check"/> refuses.</summary>
    public static DeforestUse? Use(int cell)
    {
        if (Check(cell) != DeforestRefusal.None)
            return null;
        var tool = Selected;
        Local.RemoveResource(tool, ResourceSpendSourceType.DeforestEvent, 0, 1);
        var (opened, paid, resisted) = (new List<int>(), new List<ResourceData>(), new List<int>());
        var completed = false;
        foreach (var (index, target) in DeforestTools.Targets(tool, cell).Index())
        {
            if (IsOpen(target))
                continue;
            var reward = RewardAt(target);
            // The axe's stroke reaches its neighbours only to clear those that hide nothing.
            if (tool == ResourceType.Axe && index > 0 && reward is not null)
            {
                resisted.Add(target);
                continue;
            }
            Local.SetClaimedDeforest(target);
            opened.Add(target);
            if (reward is null || completed)
                continue;
            paid.Add(Pay(reward));
            completed = CompleteIfDone();
        }
        var switched = tool != ResourceType.Axe && Held(tool) < 1;
        if (switched)
            Selected = ResourceType.Axe;
        return new DeforestUse(tool, cell, opened, paid, completed, switched, resisted);
    }

    /// <summary>
    /// Ends a floor whose reward cells are all open: the floor number goes up and the floor is no longer in play, so
    /// the next one is laid out. False for a floor still in play.
    /// </summary>
    public static bool CompleteIfDone()
    {
        if (!Local.IsPlayingDeforest() || !IsComplete)
            return false;
        Local.IncreaseFloorDeforest();
        Local.SetStateFloorDeforest(false);
        return true;
    }

    /// <summary>What a reward cell pays: its reward, with the pet build spirit raised by the player's bonus.</summary>
    public static ResourceData Payout(ResourceData reward, float spiritBonus) =>
        reward.ResourceType == ResourceType.PetBuildSpirit && spiritBonus > 0
            ? new ResourceData(
                ResourceType.PetBuildSpirit,
                0,
                // Rounded first, so that a bonus stored as a float does not push a whole amount up by one.
                (long)Math.Ceiling(Math.Round(reward.ResourceNumber * (1 + (double)spiritBonus), 4))
            )
            : reward;

    private static ResourceData Pay(ResourceData reward)
    {
        var record = Payout(reward, SpiritBonus);
        Local.AddResource(record, ResourceEarnSourceType.DeforestEvent);
        return record;
    }
}
