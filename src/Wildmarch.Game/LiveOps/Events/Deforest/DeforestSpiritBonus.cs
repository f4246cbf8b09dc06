namespace Wildmarch.LiveOps;

/// <summary>Where the thicket's pet build spirit bonus comes from.</summary>
public enum DeforestSpiritSource
{
    /// <summary>The titles of the skill tree.</summary>
    Training,

    /// <summary>The deforest subscription.</summary>
    Charter,

    /// <summary>Activated collectibles and their sets.</summary>
    Curios,
}

/// <summary>
/// The share by which each of its sources raises the pet build spirit that the thicket pays: the skill tree, the
/// deforest subscription and the collectibles, the three that the account's stats are made of.
/// </summary>
public static class DeforestSpiritBonus
{
    // Shares below a tenth of a percent are float dust left over by the sum, not a source.
    private const float LEAST_SHARE = 0.001f;

    /// <summary>The sources that add something, in this order, with their shares; together they make the whole bonus.</summary>
    public static List<(DeforestSpiritSource Source, float Share)> Sources()
    {
        var local = DataManager.Local;
        var total = local.GetSystemStat(StatType.BonusPetBuildSpiritOnDeforest);
        var charter = local.GetBonusPetBuildSpiritOnDeforestFromSubscriptions();
        var training = local.GetSkillTreeSystemStat(StatType.BonusPetBuildSpiritOnDeforest);
        // Whatever the charter and the tree leave of the total is the collectibles' part.
        (DeforestSpiritSource, float)[] shares =
        [
            (DeforestSpiritSource.Training, training),
            (DeforestSpiritSource.Charter, charter),
            (DeforestSpiritSource.Curios, total - training - charter),
        ];
        return [.. shares.Where(share => share.Item2 >= LEAST_SHARE)];
    }
}
