namespace Wildmarch.App;

/// <summary>The game's name over a landscape, and a bar along which a hero marches. Start-up shows it too.</summary>
public sealed class LoadingPanel : Widget
{
    private const float BAR_WIDTH = 820;
    private const float WALKER_SIZE = 300;

    private readonly ProgressBar _bar = Kit.Bar(Theme.Yellow).Size(BAR_WIDTH, 52);
    private readonly SkeletonWidget _walker = new(Constant.DEFAULT_HERO_ID, FigureClips.Move);

    public LoadingPanel()
    {
        var title = Kit.Text(Tr("game_title"), 150).Colored(Theme.Highlight);
        var caption = Row(
            Kit.Text(Tr("loading"), Theme.LargeText),
            new ThreeDotAnim(Theme.Outlined with { Size = Theme.LargeText })
        );
        MarchChosenHero();
        _bar.Add(_walker.Size(WALKER_SIZE).Pin(Anchor.BottomLeft, -WALKER_SIZE / 2, -70));
        this.Fill()
            .Blocking()
            .Background(Theme.Outline)
            .With(
                Content.With(
                    Scenery.Fill(),
                    Stack(new Rays(760).Opacity(0.5f), Kit.Icon(Icons.Swords, 280)).Pin(Anchor.Top, 0, 190),
                    title.Pin(Anchor.Top, 0, 450),
                    _bar.Pin(Anchor.Bottom, 0, -290),
                    caption.Gap(8).Pin(Anchor.Bottom, 0, -190)
                )
            );
    }

    /// <summary>The landscape, the name, the bar and its words, over the panel's plain dark ground.</summary>
    public Widget Content { get; } = new Widget().Fill().PassThrough();

    public Image Scenery { get; } = new(SceneLoadingInfo.For(SceneName.MAIN_MENU_SCENE).Backgrounds[0]);

    /// <summary>From 0 to 1.</summary>
    public float Progress
    {
        get => _bar.Value;
        set
        {
            _bar.Value = value;
            _walker.Position = new(float.Lerp(WALKER_SIZE / 6, BAR_WIDTH - WALKER_SIZE / 6, _bar.Value), 0);
        }
    }

    /// <summary>
    /// The hero the player has chosen marches along the bar, with what it holds in battle; the first hero while none
    /// is chosen yet.
    /// </summary>
    public void MarchChosenHero()
    {
        var chosen = DataManager.Local.GetHeroSelected() is { } id && Figures.Exists(id) ? id : null;
        var hero = chosen ?? Constant.DEFAULT_HERO_ID;
        if (_walker.Skeleton.Figure.Name != hero)
            _walker.Show(hero, FigureClips.Move);
        // The weapon may have changed since the last march, the hero not.
        if (chosen is not null)
            HeroArms.Arm(_walker.Skeleton, chosen);
    }

    public Tween FillOver(float seconds) =>
        Tween.To(0, 1, seconds, value => Progress = value).SetEase(Ease.Linear).SetTarget(this);
}
