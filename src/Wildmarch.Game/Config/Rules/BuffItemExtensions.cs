namespace Wildmarch.Config;

/// <summary>Scales the buffs of blessings.</summary>
public static class BuffItemExtensions
{
    /// <summary>A copy with the value it has at a blessing level, which is kept between 1 and the maximum.</summary>
    public static T WithLevelBlessings<T>(this T buffItem, int level)
        where T : IBuffItem
    {
        var config = ConfigDataManager.Instance;
        float gain =
            config.GetAddValuePerLevelBlessing() * (Math.Min(Math.Max(level, 1), config.GetMaxLevelBlessing()) - 1);
        var copy = buffItem.Clone();
        if (copy is BuffStatItem stat)
            stat.UpdateValue(stat.StatValue + gain);
        else if (copy is BuffResourceItem resource)
            resource.UpdateValue(resource.BuffValue + gain);
        return (T)copy;
    }
}
