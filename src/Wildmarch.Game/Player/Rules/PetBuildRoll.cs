namespace Wildmarch.Players;

public enum PetBuildResult
{
    Rolled,

    /// <summary>The roll's price is not held; nothing spent.</summary>
    Lacking,

    /// <summary>Not the player's pet.</summary>
    Refused,
}

/// <summary>
/// A pet's training: a paid roll of new lines beside the kept ones, which the player keeps or rolls again. Locked kept
/// lines come through a roll unchanged, and each lock moves the price one row on. Every roll raises the training
/// level, which decides how many lines a roll makes and how rare they come. Rolls draw from a saved stream of their
/// own, so a run repeats from the same save.
/// </summary>
public static class PetBuildRoll
{
    public const RandomType STREAM = RandomType.PetBuild;

    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;

    public static List<PetBuildStatItemData> Kept(string petId) => Local.GetOriginalPetBuild(petId).BuildStatItemData;

    public static int LockedCount(string petId) => Kept(petId).Count(line => line.IsLocked);

    public static ResourceData[] Cost(string petId) => Config.GetPetBuildCost(LockedCount(petId));

    public static bool CanPay(string petId) => Local.EnoughResource(Cost(petId));

    /// <summary>The training level's row: the first whose threshold is above the experience, else the last.</summary>
    public static PetBuildLevelConfigItem LevelRow() =>
        Config.GetPetBuildLevelConfig().Items[Local.GetLevelPetBuild() - 1];

    /// <summary>The level, from 1, that first makes a roll of so many lines; the last level when none does.</summary>
    public static int LevelForLines(int lines)
    {
        var rows = Config.GetPetBuildLevelConfig().Items;
        int at = Array.FindIndex(rows, row => row.NumberStatItemCanBuild == lines);
        return (at < 0 ? rows.Length - 1 : at) + 1;
    }

    /// <summary>Rolling again would throw away a new line above Legendary that is not locked, so the player is asked first.</summary>
    public static bool NeedsWarning(string petId) =>
        Local.TryGetNewPetBuild(petId, out var fresh)
        && fresh.BuildStatItemData.Any(line => line.Rarity > RarityType.Legend && !line.IsLocked);

    /// <summary>Pays, raises the training level, rolls and keeps the roll as the pet's new lines.</summary>
    /// <param name="isGrand">Whether the roll drew a rarity above Legendary, even where a locked line took its place.</param>
    public static PetBuildResult Roll(string petId, out bool isGrand)
    {
        isGrand = false;
        if (!Local.HasPetFragment(petId))
            return PetBuildResult.Refused;
        var cost = Cost(petId);
        if (!Local.EnoughResource(cost))
            return PetBuildResult.Lacking;
        Local.RemoveResource(cost, ResourceSpendSourceType.BuildPet, nameof(ResourceSpendSourceType.BuildPet));
        long experience = cost.Where(entry => entry.ResourceType == ResourceType.PetBuildSpirit)
            .Sum(entry => entry.ResourceNumber);
        // The roll already uses the level that its own price reaches.
        Local.AddTotalExpBuild(experience);
        var row = LevelRow();
        AchievementMessage.Reached(Achievement.PetBuildLines, row.NumberStatItemCanBuild);
        var lines = Draw(row, Config.GetPetBuildStatRateConfig().Items, Kept(petId), out isGrand);
        Local.SetNewBuild(petId, lines);
        Messenger.Publish(new PetInfoMessage(PetInfoMessageType.BuildCompleted, []));
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.PetBuild, "", 1));
        Messenger.Publish(
            new ContestPointsMessage(EventLimitedTimeType.PetBuild, ResourceEarnSourceType.OpenPetEgg, experience)
        );
        return PetBuildResult.Rolled;
    }

    /// <summary>
    /// The lines of one roll: for each line the level allows, a rarity by the level's weights, a stat by the stats'
    /// weights, and a value in the stat's range for that rarity. A locked kept line takes its place, though it is drawn
    /// for all the same, so that locking changes no later draw.
    /// </summary>
    public static List<PetBuildStatItemData> Draw(
        PetBuildLevelConfigItem level,
        IReadOnlyList<PetBuildStatRateConfigItem> stats,
        IReadOnlyList<PetBuildStatItemData> kept,
        out bool isGrand
    )
    {
        isGrand = false;
        var rarities = level.PetBuildRateByRarities;
        float[] rarityWeights = [.. rarities.Select(rate => rate.Rate)];
        float[] statWeights = [.. stats.Select(stat => stat.RateStatType)];
        var lines = new List<PetBuildStatItemData>();
        for (int i = 0; i < level.NumberStatItemCanBuild; i++)
        {
            int rarityAt = rarityWeights.ChooseRandomItem(STREAM);
            int statAt = statWeights.ChooseRandomItem(STREAM);
            // Weights that leave nothing to draw make no line.
            if (rarityAt < 0 || statAt < 0)
                continue;
            var rarity = rarities[rarityAt].RarityType;
            var stat = stats[statAt];
            var range = stat.StatValueByRarityData.FirstOrDefault(entry => entry.RarityType == rarity);
            float value = STREAM.NextRange(range.MinValue, range.MaxValue);
            isGrand |= rarity > RarityType.Legend;
            lines.Add(
                kept.ElementAtOrDefault(lines.Count) is { IsLocked: true } locked
                    ? locked
                    : new PetBuildStatItemData(
                        rarity,
                        new BuffStatItem(stat.StatType, value, 0, stat.StatModifyType),
                        range.MaxValue > 0 ? value / range.MaxValue : 1,
                        false
                    )
            );
        }
        return lines;
    }

    /// <summary>Keeps the new lines in place of the old.</summary>
    public static bool Confirm(string petId)
    {
        if (!Local.TryGetNewPetBuild(petId, out _))
            return false;
        Local.ConfirmNewPetBuild(petId);
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PowerChanged));
        return true;
    }

    /// <summary>Locks a kept line or frees it. False when locking would leave no line free to roll.</summary>
    public static bool ToggleLock(string petId, int index)
    {
        if (Kept(petId).ElementAtOrDefault(index) is not { } line)
            return false;
        if (!line.IsLocked && Local.IsMaxLockedPetBuild(petId))
            return false;
        Local.SetLockPetBuildStatItem(petId, index, !line.IsLocked);
        return true;
    }
}
