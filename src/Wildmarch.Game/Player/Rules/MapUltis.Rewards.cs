/*
 * Works out what a campaign battle pays at its end. The outcome and the battle's length fix a
 * share and an energy refund; the table's rewards are drawn by that share, then the refund and
 * whatever was collected are added, and blessings buff the whole list last.
 */
namespace Wildmarch.Players;

/// <summary>The hero's bonuses to what a campaign battle pays, as fractions.</summary>
public readonly record struct CampaignRewardBonus(
    float Gold = 0,
    float RareKey = 0,
    float EpicKey = 0,
    float Designs = 0
);

public static partial class MapUltis
{
    /// <summary>A win pays in full. A loss pays more the longer it lasted, and gives back more energy the shorter.</summary>
    public static List<ResourceData> GetCampaignResourceEndGame(
        bool isWin,
        int chapterIndex,
        float battleSeconds,
        CampaignRewardBonus bonus,
        MapConfigItem map,
        IEnumerable<ResourceData>? collected = null
    )
    {
        // The win arm stands first so that time never cuts a win, and the thresholds fall because
        // the first match is taken: a loss at 150 seconds gets 0.35 and 2 energy.
        var (share, energyRefund) = battleSeconds switch
        {
            _ when isWin => (1f, 0),
            >= 180 => (0.5f, 0),
            >= 120 => (0.35f, 2),
            >= 30 => (0.25f, 3),
            _ => (0f, 4),
        };
        // A loss under 30 seconds draws nothing, not even equipment or keys.
        var rewards = share > 0 ? DrawRewards(chapterIndex, map.Rewardata, bonus, share) : [];
        rewards.AddAndGroupResources(new(ResourceType.Energy, 0, energyRefund));
        rewards.Merge(collected ?? []);
        return BlessingsUtils.BuffResourceBlessing(rewards);
    }

    private static List<ResourceData> DrawRewards(
        int chapterIndex,
        MapRewardData table,
        CampaignRewardBonus bonus,
        float share
    )
    {
        List<ResourceData> rewards = [];
        AddShare(ResourceType.Gold, DataManager.Config.GetMapTravelConfigItem(chapterIndex).Gold, bonus.Gold);
        // Equipment and keys ignore the share: a loss that draws at all has the same count and
        // odds as a win.
        if (table.EquipmentDrop >= 1)
            rewards.AddRange(ResourceUltis.GachaEquipments(table.EquipmentDrop));
        AddShare(ResourceType.PlayerExp, table.AccountExp);
        AddShare(ResourceType.SeasonPassExp, table.BattlePassExp);
        // The bonus is added to the rate, whereas for gold and designs it multiplies.
        if ((table.RareKeyRate + bonus.RareKey).IsRandomChance())
            rewards.Add(new(ResourceType.RareKey, 0, 1));
        if ((table.EpicKeyRate + bonus.EpicKey).IsRandomChance())
            rewards.Add(new(ResourceType.EpicKey, 0, 1));
        // Rounds up, unlike the amounts below: bonus 0.5, share 0.5 and 3 designs make 2.25, so 3
        // are drawn.
        rewards.AddRange(ResourceUltis.GachaDesigns(Maths.CeilToInt((bonus.Designs + 1) * share * table.DesignsDrop)));
        return rewards;

        void AddShare(ResourceType type, float amount, float extra = 0)
        {
            // The cast drops the fraction: 101 gold at bonus 0.5 and share 0.5 is 75.75, paid as
            // 75.
            if (amount > 0)
                rewards.Add(new(type, 0, (long)((extra + 1) * share * amount)));
        }
    }
}
