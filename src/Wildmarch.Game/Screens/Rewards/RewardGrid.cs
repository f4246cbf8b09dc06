namespace Wildmarch.Screens.Rewards;

/// <summary>Rewards that pop up one after another, five to a row, scrolling beyond four rows.</summary>
public sealed class RewardGrid : Widget
{
    public const int Columns = 5;
    public const int VisibleRows = 4;

    private const float Pitch = Theme.CellSize + Theme.Gap;

    private readonly PolishingGroup _entrance = PolishingGroup.ForCells();

    private readonly Widget _empty = Kit.EmptyState("no_rewards_to_show", onPaper: false).Hidden();

    public RewardGrid() =>
        this.With(Cells.Width(Columns * Pitch).MaxHeight((VisibleRows + 0.4f) * Pitch), _empty, _entrance);

    public ResourceContainer Cells { get; } = new();

    public bool HasEntered => _entrance.IsCallRunAll || _empty.Active;

    public void Show(IEnumerable<ResourceData> rewards)
    {
        _entrance.IsCallRunAll = false;
        _entrance.OnEnableManual(Cells.Init(rewards).Items);
        _empty.Active = !Cells.Items.Any(cell => cell.Active);
    }

    /// <summary>Puts every cell in its place at once.</summary>
    public void SkipEntrance()
    {
        _entrance.ResetOriginByType();
        _entrance.IsCallRunAll = true;
    }
}
