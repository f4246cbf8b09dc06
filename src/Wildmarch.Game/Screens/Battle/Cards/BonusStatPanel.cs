/*
 * Lists the rows of the defense level config, each with its bonus, and marks those that the given
 * battle level has reached. ShowPopup turns the panel on and fills it through Reload, which the
 * battle screen also calls alone when experience changes while the panel is open. Reload pairs
 * each config row with a reached flag, and BonusStatElement draws its cell from that pair alone.
 */
namespace Wildmarch.Screens.Battle;

/// <summary>Every battle level with the bonus that it grants. Those not yet reached are faded.</summary>
public sealed class BonusStatPanel : BattleOverlay
{
    private readonly RecyclingList<(DefenseLevelConfigItem, bool), BonusStatElement> _levels = new() { Gap = 12 };

    public BonusStatPanel() =>
        this.With(Kit.TapAnywhere(HidePopup), Kit.Window("battle_bonus_title", HidePopup, _levels.Grow()).Tall(1300));

    public void ShowPopup(int currentLevel)
    {
        Active = true;
        Reload(currentLevel);
    }

    public void HidePopup() => Active = false;

    /// <summary>
    /// A row counts as reached from its own level on: at level 3 the rows for 1 to 3 get the check,
    /// and row 4 the lock. The position is kept because a reload can come while the player is
    /// scrolling.
    /// </summary>
    public void Reload(int currentLevel) =>
        _levels.SetItems(
            DataManager.Config.GetDefenseLevelConfig().Items.Select(row => (row, currentLevel >= row.Level)),
            keepPosition: true
        );

    private sealed class BonusStatElement : Widget, IListCell<(DefenseLevelConfigItem Row, bool IsReached)>
    {
        private readonly Label _level = Kit.Text(size: 34).Size(150, 64);
        private readonly Label _bonus = Kit.Body().Left();
        private readonly Image _mark = Kit.Icon();

        public BonusStatElement() => Add(Kit.ListRow(_level, _bonus, _mark));

        public void Show((DefenseLevelConfigItem Row, bool IsReached) item)
        {
            _level.Text = Tr("cell_level", item.Row.Level);
            _level.Background = (item.IsReached ? Theme.Yellow : Theme.Grey).Flat with { Radius = 20 };
            _bonus.Text = Describe(item.Row.Buff.BuffStatItem);
            _bonus.Opacity = item.IsReached ? 1 : 0.55f;
            _mark.SetSprite(item.IsReached ? Icons.Check : Icons.Lock);
        }

        /// <summary>
        /// Either the stat or its way of modifying can make the value a percentage; otherwise a
        /// value of 5 reads "+5".
        /// </summary>
        private static string Describe(BuffStatItem bonus)
        {
            if (bonus.StatType == StatType.None)
                return "";
            var amount =
                bonus.StatType.IsPercentValue() || bonus.StatModifyType.IsPercentValue()
                    ? bonus.StatValue.ToStringRate()
                    : $"{bonus.StatValue}";
            return $"{Tr($"stat_{bonus.StatType.ToSnakeCase()}")} {$"+{amount}".ToStringColor(Theme.GoodInk)}";
        }
    }
}
