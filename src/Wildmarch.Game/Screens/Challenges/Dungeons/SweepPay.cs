namespace Wildmarch.Screens.Challenges;

/// <summary>
/// What one sweep pays and what it costs, written on its button. On the floor still to be won the sweep takes the floor
/// below, so the rewards shown for the fight are not the sweep's. A sweep takes the same tickets as a fight.
/// </summary>
public sealed class SweepPay : Widget
{
    private const float ICON_SIZE = 44;

    private readonly Row _rewards = Row().Gap(18).Centered();
    private readonly Label _chests = Kit.Text();

    public SweepPay(ResourceData price)
    {
        Price.LoadResource(price);
        Add(Column(_rewards, _chests, Price.Named("sweep_price")).Centered());
    }

    /// <summary>The tickets a sweep takes, red while the player is short of them.</summary>
    public ResourceElementRequire Price { get; } = new(28);

    /// <param name="level">The floor swept; none hides the line.</param>
    public void Show(LevelMapConfigItem? level)
    {
        Active = level is not null;
        _chests.Active = level is ChestDungeonMapConfigItem;
        _rewards.Active = !_chests.Active;
        if (level is ChestDungeonMapConfigItem chests)
            _chests.Text = Tr("sweep_chest_count", chests.ChestCount);
        else if (level is not null)
            _rewards.ShowItems(
                BlessingsUtils.BuffResourceBlessing(level.Rewards).Where(reward => reward.ResourceNumber >= 1),
                () => new Amount(),
                (cell, reward) => cell.Show(reward)
            );
    }

    private sealed class Amount : Widget
    {
        private readonly Image _icon = Kit.Icon(size: ICON_SIZE);
        private readonly Label _number = Kit.Text();

        public Amount() => Add(Row(_icon, _number).Gap(6).Centered());

        public void Show(ResourceData reward)
        {
            _icon.Sprite = SpriteAssetsLoader.GetResourceIcon(reward.ResourceType, reward.ResourceId);
            _number.Text = ResourceLook.AmountOf(reward);
        }
    }
}
