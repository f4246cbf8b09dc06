namespace Wildmarch.Screens.Events;

/// <summary>
/// One plot of the farm: tilled soil, and on it a sprout, a seedling or the young crop as it grows, with its bar, its
/// clock and its fertiliser button; or the ripe crop, bobbing, waiting for a tap.
/// </summary>
public sealed class FarmPlot : Widget
{
    public const float SIZE = 224;

    private const float SWAY_SECONDS = 0.5f;
    private const float SWAY_STRETCH = 1.1f;
    private const float POP_SECONDS = 0.45f;

    /// <summary>The grass that the plots lie in.</summary>
    public static readonly Box Field = new(Color.Hex(0x7fcf52), 44)
    {
        Shade = Color.Hex(0x5aa83f),
        Bevel = new(6, 6, 6, 18),
        Outline = Theme.Outline,
        OutlineWidth = Theme.OutlineWidth,
    };

    private readonly PerfectButton _button;
    private readonly Image _soil = new Image("events/plant_plot").Fill();
    private readonly Image _growing = new Image().Size(150);
    private readonly Image _ripe = new Image().Size(160);
    private readonly Label _emptyText = Kit.Text("", Theme.SmallText);
    private readonly Widget _empty;
    private readonly Label _ripeBadge = Kit.Badge("", Theme.Green);
    private readonly ProgressBar _bar = Kit.Bar(Theme.Green).Height(34);
    private readonly TimeRemainElement _clock = new(Theme.Outlined with { Size = Theme.SmallText });
    private readonly PerfectButton _speedUp;
    private readonly Image _sparkle = new Image(Icons.Sparkle).Size(150);
    private readonly Widget _countdown;
    private readonly Func<bool> _canPlay;
    private readonly Func<bool> _canSow;
    private Tween? _fill;

    /// <param name="canPlay">Whether the farm takes play now; while it doesn't the plot looks it, and a tap says why.</param>
    /// <param name="canSow">Whether the player holds a seed: an empty plot looks unable without one and says that none
    /// is left, and a tap opens the seeds to show that none is held and where more come from. A growing plot looks unable too, since a tap only says that it grows.</param>
    /// <param name="canRipen">Whether the player holds fertiliser: the fertiliser button looks unable without, and a tap
    /// opens its question, which shows it short.</param>
    public FarmPlot(
        int index,
        Action<FarmPlot> onClick,
        Action<FarmPlot> onSpeedUp,
        Func<bool> canPlay,
        Func<bool> canSow,
        Func<bool> canRipen
    )
    {
        Index = index;
        (_canPlay, _canSow) = (canPlay, canSow);
        _emptyText.Text = Tr("plant_harvest_empty");
        var plus = Kit.Icon(Icons.Plus, 52);
        plus.Opacity = 0.8f;
        _empty = Column(plus.Centered(), _emptyText.Centered()).Gap(2);
        _ripeBadge.Text = Tr("plant_harvest_ripe");
        _bar.Caption.Text = "";
        _speedUp = Kit.IconButton(
                SpriteAssetsLoader.GetResourceIcon(ResourceType.PlantHarvestBooster).Name,
                () => onSpeedUp(this),
                Theme.Blue
            )
            .Size(76)
            .Padding(10)
            .ActsWhen(() => canPlay() && canRipen())
            .Named($"plot_speed_up_{index}");
        _countdown = Column(_clock.Centered(), _bar).Gap(2).Width(SIZE - 36);
        _button = Kit.Tappable(
                Stack(
                    _soil,
                    _empty.Pin(Anchor.Center, 0, 4),
                    _growing.Pin(Anchor.Center, 0, -30),
                    _ripe.Pin(Anchor.Center, 0, -12),
                    _ripeBadge.Pin(Anchor.Bottom, 0, -6),
                    _countdown.Pin(Anchor.Bottom, 0, -8),
                    _sparkle.Pin(Anchor.Center, 0, -20)
                )
            )
            .OnPurchase(() => onClick(this))
            .ActsWhen(() =>
                canPlay()
                && CurrentState switch
                {
                    PlantHarvestSlotState.None => canSow(),
                    // A tap on a growing crop only says that it grows; its fertiliser button ripens it.
                    PlantHarvestSlotState.Planting => false,
                    _ => true,
                }
            )
            .Fill()
            .Named($"plot_{index}");
        this.Size(SIZE).With(_button, _speedUp.Pin(Anchor.TopRight, -2, 2));
        _sparkle.Active = false;
    }

    public int Index { get; }

    // Seeds come and go with the farm open, so the word on an empty plot follows them frame by frame. While the farm
    // rests it keeps its word: the line above the plots says why nothing grows.
    protected override void OnUpdate()
    {
        base.OnUpdate();
        _emptyText.Text = Tr(!_canPlay() || _canSow() ? "plant_harvest_empty" : "plant_harvest_no_seeds");
    }

    public PlantHarvestSlotState CurrentState { get; private set; }

    /// <summary>Draws the plot from what the farm holds.</summary>
    public void Refresh()
    {
        var plot = PlantHarvestFarm.Plot(Index);
        CurrentState = plot.State;
        var growing = plot.State == PlantHarvestSlotState.Planting;
        var ripe = plot.State == PlantHarvestSlotState.Completed;
        if (plot.State != PlantHarvestSlotState.None && plot.Crop is null)
        {
            // A crop the tables no longer know: the plot stays as it is, out of sight.
            Opacity = 0;
            _button.Interactable = false;
            return;
        }
        Opacity = 1;
        _button.Interactable = true;
        _empty.Active = plot.State == PlantHarvestSlotState.None;
        _growing.Active = _countdown.Active = _speedUp.Active = growing;
        _ripe.Active = _ripeBadge.Active = ripe;
        _fill?.Kill();
        _growing.KillTweens();
        _ripe.KillTweens();
        (_growing.Scale, _ripe.Scale, _ripe.Position) = (Vector2.One, Vector2.One, Vector2.Zero);
        if (growing)
            ShowGrowing(plot);
        else
            _clock.Cancel();
        if (ripe)
        {
            _ripe.Sprite = SpriteAssetsLoader.GetCropsIcon(plot.Crop!.CropsId);
            _ripe.MoveYTo(-10, SWAY_SECONDS * 2).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        }
    }

    private void ShowGrowing(PlotView plot)
    {
        var crop = plot.Crop!;
        _growing.Sprite = StageOf(crop.CropsId, plot.Grown);
        _growing.ScaleTo(new Vector2(1, SWAY_STRETCH), SWAY_SECONDS).SetEase(Ease.InOutSine).SetLoops(-1, yoyo: true);
        _bar.Set(plot.Grown, "");
        if (plot.SecondsLeft > 0)
            _fill = _bar.FillTo(1, plot.SecondsLeft);
        _clock.SetTimeRemain(plot.RipeAt);
    }

    /// <summary>A sprout for the first third of the time, then a seedling, then the young crop itself.</summary>
    public static Sprite StageOf(int cropsId, float grown) =>
        grown switch
        {
            < 1 / 3f => Sprites.Get("events/plant_sprout"),
            < 2 / 3f => Sprites.Get("SpritePlantHarvestCropsAtlas/seedling"),
            _ => SpriteAssetsLoader.GetCropsIcon(cropsId, isPlanting: true),
        };

    public void ShowPlantingEffect() => Pop(Theme.Yellow.Light);

    public void ShowHarvestEffect() => Pop(Color.White);

    private void Pop(Color tint)
    {
        _sparkle.KillTweens();
        _sparkle.Active = true;
        _sparkle.Color = tint;
        _sparkle.Scale = new Vector2(0.3f);
        _sparkle.Opacity = 1;
        _sparkle.ScaleTo(1.3f, POP_SECONDS).SetEase(Ease.OutBack);
        _sparkle.FadeTo(0, POP_SECONDS).SetDelay(POP_SECONDS / 2).OnComplete(() => _sparkle.Active = false);
        _button.PunchScale(new Vector2(0.08f), POP_SECONDS);
    }
}
