namespace Wildmarch.Config;

/// <summary>A reward track with a free and a premium line. Its rows are its seasons.</summary>
public class PassConfig : BaseConfig<PassSeasonData>
{
    /// <summary>The packs that sell the premium line.</summary>
    public PassPackData[] Packs { get; init; } = [];

    /// <summary>Whether a data id that names no season gives the first one.</summary>
    protected virtual bool FallsBackToFirstSeason => false;

    public PassSeasonData? GetConfigByDataId(int dataId) =>
        Array.Find(Items, season => season.DataId == dataId) ?? (FallsBackToFirstSeason ? FirstOnlyConfig : null);

    public PassPackData? GetPackData(string storePackageId) => Packs.FindProduct(storePackageId);

    /// <summary>A season's premium rewards, summed by type and id.</summary>
    public List<ResourceData> GetTotalResourcePremium(int dataId) => Total(GetConfigByDataId(dataId)?.Rewards ?? []);

    /// <summary>The same for one of the two stages of a skill-tree, tower or dive pass.</summary>
    public List<ResourceData> GetTotalResourcePremium(int dataId, bool isNewVer) =>
        GetConfigByDataId(dataId) is { } season
            ? Total(season.Rewards.Where(row => row.LevelRequired > season.PointNewVer == isNewVer))
            : [];

    private static List<ResourceData> Total(IEnumerable<PassRewardData> rows) =>
        [
            .. rows.SelectMany(row => row.PremiumReward)
                .GroupBy(reward => (reward.ResourceType, reward.ResourceId))
                .Select(same =>
                    same.Count() == 1
                        ? same.First()
                        : new ResourceData(
                            same.Key.ResourceType,
                            same.Key.ResourceId,
                            same.Sum(reward => reward.ResourceNumber)
                        )
                ),
        ];
}

/// <summary>A pass that always has a season running.</summary>
public abstract class RollingPassConfig : PassConfig
{
    protected override bool FallsBackToFirstSeason => true;
}

public sealed class SeasonPassConfig : RollingPassConfig;

public sealed class HeroPassConfig : RollingPassConfig;

public sealed class BattlePassJackPotConfig : RollingPassConfig;

public sealed class SkillTreePassConfig : PassConfig;

public sealed class TowerChallengePassConfig : PassConfig;

public sealed class DungeonDivePassConfig : PassConfig;

public sealed class BattlePassBingoConfig : PassConfig;

public sealed class BattlePassDiceConfig : PassConfig;

public sealed class BattlePassMiningAreaConfig : PassConfig;
