namespace Wildmarch.Screens.Battle;

public abstract partial class BaseMapScreen
{
    private const float RESULT_FADE_SECONDS = 0.3f;
    private const float CENTER_WIDTH = 700;

    private readonly BattleAnnouncement _announcement = new();
    private Widget _controls = null!;
    private Widget _footer = null!;

    /// <summary>Dims the field once the battle is lost, until the result's window takes over with its own.</summary>
    private readonly Widget _lostShade = new Widget()
        .Fill()
        .Background(Theme.Backdrop)
        .Blocking()
        .Named("lost_shade")
        .Hidden();

    /// <summary>The chapter, floor or turn.</summary>
    public Label Caption { get; } = Kit.Text(size: 52).Height(70);
    public BattleProgressBar WaveBar { get; } = new();
    public BossBars BossBars { get; } = new();
    public BattleSpeedButton Speed { get; } = new();
    public BattlePausePanel PausePanel { get; } = new();
    public SkillProgressRow Skills { get; } = new();
    public ActiveCardList Cards { get; } = new();
    public HeroStatPanel HeroStats { get; } = new();

    /// <summary>The panel along the bottom edge.</summary>
    protected virtual Widget BuildFooter() => new BattleFooter(HeroStats, Cards);

    /// <summary>What floats over the battlefield just above the footer, to the left of the skills.</summary>
    protected virtual Widget? BuildActions() => null;

    /// <summary>Where the icons of the battle's pickups fly, over the HUD and beneath every panel and window.</summary>
    public Widget Pickups { get; } = new Widget().Fill().PassThrough().Named("pickups");

    /// <summary>What covers the screen at times. Only the pause panel lies above it.</summary>
    protected virtual Widget? BuildOverlay() => null;

    protected sealed override Widget Build()
    {
        var pause = Kit.IconButton(Icons.Pause, OnClickPauseButton).Size(BattleSpeedButton.Side).Kind(ButtonType.Pause);
        var top = Row(
                Column(pause.Centered(), new BattleClock()).Gap(12).Width(BattleSpeedButton.ColumnWidth),
                Column(Caption, WaveBar, BossBars).Gap(10).Width(CENTER_WIDTH),
                Speed
            )
            .Gap(20)
            .Justify(Align.Center)
            .AlignItems(Align.Start)
            .Padding(0, 32);
        _announcement.Beneath = top;
        _controls = Column(
                top,
                Spacer(),
                Row(BuildActions(), Spacer(), Skills).AlignItems(Align.End).Padding(30, 22),
                _footer = BuildFooter()
            )
            .Gap(0);
        // The battle's pickups fly over its HUD and under whatever covers the battle.
        return Stack(_controls, Pickups, _lostShade, _announcement, BuildOverlay(), PausePanel);
    }
}
