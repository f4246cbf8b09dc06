namespace Wildmarch.Battle.Stats;

/// <summary>Applies blessings to heroes and to rewards. <see cref="BlessingGrants"/> starts them.</summary>
public static class BlessingsUtils
{
    private static LocalDataManager Local => DataManager.Local;

    public static void StackBlessing(int id) => Local.StackBlessing(id);

    public static void BuffBlessing(HeroModel hero)
    {
        foreach (var buff in hero.ListBlessingsId.Select(StatBuff).OfType<BuffStatItem>())
            hero.BuffStat(buff.StatType, buff.StatValue, buff.StatModifyType);
    }

    /// <summary>Takes an ended blessing off a hero, if that hero had it.</summary>
    public static void DebuffBlessing(HeroModel hero, int blessingId)
    {
        if (hero.ListBlessingsId.Remove(blessingId) && StatBuff(blessingId) is { } buff)
            hero.DebuffStat(buff.StatType, buff.StatValue, buff.StatModifyType);
    }

    /// <summary>A raised copy of a reward. Two blessings of one resource do not add up: the later one counts.</summary>
    public static ResourceData BuffResourceBlessing(ResourceData resource)
    {
        var raised = new ResourceData(resource);
        foreach (var id in Local.GetBlessingsIdAvailable())
        {
            if (
                DataManager.Config.GetBlessingsConfigItem(id) is not { IsBlessingStat: false, BuffResource: var row }
                || (row.ResourceType, row.ResourceId) != (resource.ResourceType, resource.ResourceId)
            )
                continue;

            // In decimal, so that 15 % of 100 is 15 and not a hair less.
            var gain = (decimal)row.WithLevelBlessings(Local.GetBlessingLevel(id)).BuffValue;
            raised.ResourceNumber = (long)(
                row.ResourceStatModifyType == StatModifyType.BaseMultiply
                    ? (1 + gain) * resource.ResourceNumber
                    : gain + resource.ResourceNumber
            );
        }
        return raised;
    }

    public static List<ResourceData> BuffResourceBlessing(IEnumerable<ResourceData> resources) =>
        [.. resources.Select(BuffResourceBlessing)];

    private static BuffStatItem? StatBuff(int id) =>
        DataManager.Config.GetBlessingsConfigItem(id) is { IsBlessingStat: true } row
            ? row.BuffStat.WithLevelBlessings(Local.GetBlessingLevel(id))
            : null;
}
