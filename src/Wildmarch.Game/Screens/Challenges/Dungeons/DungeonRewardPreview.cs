namespace Wildmarch.Screens.Challenges;

/// <summary>What a dungeon level pays: its rewards, or how many chests and the chance of each kind.</summary>
public sealed class DungeonRewardPreview : Widget
{
    private readonly Label _chestCount = Kit.Body();
    private readonly ResourceContainer _rewards = new();
    private readonly Row _rates = Row().Justify(Align.Center);

    public DungeonRewardPreview() => Add(Kit.Sheet(Kit.Divider("rewards"), _chestCount, _rewards, _rates).Gap(12));

    public void Show(LevelMapConfigItem? level)
    {
        _chestCount.Active = _rates.Active = level is ChestDungeonMapConfigItem;
        _rewards.Init(level?.Rewards ?? []).Active = !_rates.Active;
        if (level is not ChestDungeonMapConfigItem chests)
            return;
        var total = chests.ChestRateByRarities.Sum(chest => chest.Rate);
        _chestCount.Text = Tr("chest_drop", chests.ChestCount);
        _rates.ShowItems(
            chests.ChestRateByRarities,
            () => new ReturnResourcesObjRate(),
            (cell, chest) =>
            {
                cell.Init(new(chest.ResourceType, 0, 1), total > 0 ? chest.Rate / total * 100 : 0);
                // Each cell is one kind of chest with its chance; a count of one on it read as the chests a win pays.
                cell.Cell.HideResourceText();
            }
        );
    }
}
