namespace Wildmarch.LiveOps;

/// <summary>A floor as the grid lays it out: its room, and the cells that hide a reward.</summary>
public sealed record DeforestRoom(
    RoomDeforestEventType RoomType,
    IReadOnlyDictionary<int, ResourceData> Rewards,
    bool IsNew
);

/// <summary>
/// Lays out the deforest floors. A new floor draws its room by the table's rates, as many rewards as that room hides,
/// and the cells that hide them, all with the engine's random numbers; the result is saved at once, so that the floor
/// in play is rebuilt from the save, its room told by how many rewards it hides.
/// </summary>
public static class DeforestSpawner
{
    private static LocalDataManager Local => DataManager.Local;

    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>The floor in play, rebuilt; or a new one when none is in play (also one saved with no rewards).</summary>
    public static DeforestRoom Start()
    {
        if (DeforestFloor.IsPlaying)
            return Restore();
        if (Local.IsPlayingDeforest())
            Local.SetStateFloorDeforest(false);
        return LayOut();
    }

    public static DeforestRoom Restore()
    {
        var rewards = Local.GetRewardDeforestMap();
        return new DeforestRoom(Config.GetRoomDeforestEventTypeByFloor(rewards.Count), rewards, IsNew: false);
    }

    /// <summary>A new room over the last floor: drawn, placed and saved.</summary>
    public static DeforestRoom LayOut()
    {
        var room = Config.GetRandom_RoomDeforestEventType();
        var drawn = Config.GetRewardsDeforestEvent(room);
        // Every reward needs a cell of its own; a room that would hide more than the grid holds is cut to it.
        if (drawn.Count > DeforestTools.Cells.Length)
            drawn.RemoveRange(DeforestTools.Cells.Length, drawn.Count - DeforestTools.Cells.Length);
        var chosen = RandomlySelectCells(DeforestTools.SIZE, drawn.Count);
        Local.SetStateFloorDeforest(true);
        Local.ResetFloorDeforest();
        var next = 0;
        foreach (var id in DeforestTools.Cells)
            if (chosen.Contains((id / 10, id % 10)))
                Local.AddRewardDeforestMap(id, drawn[next++]);
        return new DeforestRoom(room, Local.GetRewardDeforestMap(), IsNew: true);
    }

    /// <summary>Distinct (row, column) pairs, both from 1, drawn uniformly; none for a count of 0 or less.</summary>
    public static List<(int Row, int Column)> RandomlySelectCells(int size, int count)
    {
        var taken = new List<(int, int)>();
        count = Math.Min(count, size * size);
        while (taken.Count < count)
        {
            var cell = (Rng.Range(0, size) + 1, Rng.Range(0, size) + 1);
            if (!taken.Contains(cell))
                taken.Add(cell);
        }
        return taken;
    }
}
