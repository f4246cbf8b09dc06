namespace Wildmarch.Screens.Challenges;

/// <summary>The gemstones that each of the sealed boss's levels pays, and the chance of each rarity.</summary>
[Template(ModalId.SEAL_BATTLE_GEM_RATE_MODEL)]
public sealed class SealBattleGemRateModal : Modal<ModalData>
{
    private readonly Label _gemCount = Kit.Body(size: 40);
    private readonly Column _rates = Column().Gap(14);
    private LevelPager _levels = null!;

    private static ConfigDataManager Config => DataManager.Config;

    protected override Widget Build()
    {
        _levels = new(
            DataManager.Local.LastReachSealBattleLevelIndex,
            Config.GetSealBattleConfig().Items.Length - 1,
            index => Tr("seal_battle_gem_rate_require", Config.GetSealBattleConfigItem(index).Level)
        );
        _levels.Changed += DisplayReward;
        DisplayReward();
        return Kit.Window("rewards", _levels, _gemCount, _rates);
    }

    private static Row RateRow(SealBattleGemRateConfig gem)
    {
        var frame = new ItemFrame(gem.Rarity, Theme.SmallCellSize);
        frame.Icon.Sprite = SpriteAssetsLoader.GetGemstoneIcon(gem.Rarity);
        var name = Tr($"gemstone_{$"{gem.Rarity}".ToLowerInvariant()}_name");
        return Kit.ListRow(frame, Kit.Body(name).Left(), Kit.Body($"{gem.Rate:F2}%", 40).Margin(0, 0, 16, 0));
    }

    private void DisplayReward()
    {
        var level = Config.GetSealBattleConfigItem(_levels.Index);
        _gemCount.Text = Tr("seal_battle_gem_rate_reward", level.GemDrop);
        _rates.SetChildren(level.GemRates.Select(RateRow));
    }
}
