namespace Wildmarch.Screens.Common;

/// <summary>A reward cell above the chance of drawing it.</summary>
public sealed class ReturnResourcesObjRate : Column
{
    private readonly Label _rate = Kit.Text(size: 30);

    public ReturnResourcesObjRate(float size = Theme.CellSize) => this.Gap(6).Width(size).With(Cell = new(size), _rate);

    public ReturnResourcesObj Cell { get; }
    public int Decimals { get; init; } = 2;

    public void Init(ResourceData resource, float rate, Func<bool>? onSelect = null)
    {
        Cell.Init(resource, onSelect);
        LoadRate(rate);
    }

    /// <summary>The rate is in percent.</summary>
    public void LoadRate(float rate) => _rate.Text = $"{rate.ToString($"F{Decimals}")}%";
}
