namespace Wildmarch.Screens.Events;

/// <summary>
/// The little panel that pops up over an empty plot with a button for each kind of seed and the count held. A seed
/// the player holds plants the plot; one the player lacks explains itself. A press beside the panel closes it and still does what it was aimed at; one on the
/// plot under the panel only closes it.
/// </summary>
public sealed class SeedPicker
{
    private const float OPEN_SECONDS = 0.2f;
    private const float CLOSE_SECONDS = 0.1f;
    private const float ABOVE_PLOT = FarmPlot.SIZE * 0.55f;
    private const float EDGE = 40;

    private readonly Action<FarmPlot, PlantHarvestSeedConfigItem> _onSelectSuccess;
    private readonly List<(PlantHarvestSeedConfigItem Seed, ReturnResourcesObj Cell)> _seeds = [];
    private readonly Label _heading = Kit.Body(Tr("plant_harvest_pick_seed"), Theme.SmallText);

    public SeedPicker(Action<FarmPlot, PlantHarvestSeedConfigItem> onSelectSuccess)
    {
        _onSelectSuccess = onSelectSuccess;
        var cells = new List<Widget>();
        foreach (var (index, seed) in PlantHarvestFarm.Seeds.Index())
        {
            var cell = new ReturnResourcesObj(Theme.CellSize);
            cell.Named($"seed_{index}");
            _seeds.Add((seed, cell));
            cells.Add(cell);
        }
        Panel = Kit.Sheet(_heading.Centered(), Row(cells).Gap(16))
            .Gap(8)
            .Padding(20, 14, 20, 22)
            .Blocking()
            .Named("seed_picker")
            .Pin(Anchor.Center, 0, 0);
        Cover = new PressBeside(Panel, () => CurrentPlot, () => Hide());
        UpdateResourcesRequired();
    }

    /// <summary>Over the farm, which it leaves all presses to: it closes the panel at a press beside it.</summary>
    public PressBeside Cover { get; }

    public Widget Panel { get; }

    /// <summary>
    /// The field of plots. The panel keeps within it: over a plot of the top row it opens below the plot, so that it
    /// leaves the counts above the farm readable.
    /// </summary>
    public Widget? Farm { get; set; }

    /// <summary>The plot the panel is open over; null while it is closed.</summary>
    public FarmPlot? CurrentPlot { get; private set; }

    /// <summary>Opens the panel just above a plot, or below one of the top row, unless the tap on the plot only closed it.</summary>
    public void Show(FarmPlot plot)
    {
        if (Cover.ClosedOver(plot))
            return;
        Panel.KillTweens();
        CurrentPlot = plot;
        UpdateResourcesRequired();
        Panel.Active = true;
        var offset = plot.CanvasCenter - Cover.CanvasCenter;
        var room = Math.Max(0, (Cover.ActualSize.X - Panel.ActualSize.X) / 2 - EDGE);
        var above = offset.Y - ABOVE_PLOT;
        var farmTop = Farm is { } farm ? farm.CanvasRect.Y - Cover.CanvasCenter.Y : float.MinValue;
        var y = above - Panel.ActualSize.Y / 2 < farmTop ? offset.Y + ABOVE_PLOT : above;
        Panel.Position = new Vector2(Math.Clamp(offset.X, -room, room), y);
        Panel.Scale = Vector2.Zero;
        Panel.ScaleTo(1, OPEN_SECONDS).SetEase(Ease.OutBack);
    }

    /// <summary>Closes the panel and forgets its plot.</summary>
    public void Hide(bool animate = true)
    {
        CurrentPlot = null;
        Panel.KillTweens();
        if (!animate || !Panel.Active)
        {
            Panel.Active = false;
            return;
        }
        Panel.ScaleTo(0, CLOSE_SECONDS).OnComplete(() => Panel.Active = false);
    }

    /// <summary>Shows each seed's count as it stands now; with none held, the heading says where seeds come from.</summary>
    public void UpdateResourcesRequired()
    {
        var any = false;
        foreach (var (seed, cell) in _seeds)
        {
            var held = DataManager.Local.GetResource(seed.PlantSeedType);
            any |= held > 0;
            cell.Init(new ResourceData(seed.PlantSeedType, 0, held), () => OnSelect(seed, held));
        }
        _heading.Text = Tr(any ? "plant_harvest_pick_seed" : "plant_harvest_seeds_where");
    }

    /// <summary>A seed held plants the plot and answers true; one lacking lets the cell explain the seed.</summary>
    private bool OnSelect(PlantHarvestSeedConfigItem seed, long held)
    {
        if (held < 1)
            return false;
        if (CurrentPlot is { } plot)
        {
            _onSelectSuccess(plot, seed);
            AudioController.Play(AudioConstants.UI_PLANTING);
        }
        Hide();
        return true;
    }
}
