namespace Wildmarch.Screens.Battle;

/// <summary>The screen of a campaign battle. It adds the battle level, the card offers and the aimed strike.</summary>
public sealed partial class BattleMapScreen : BaseMapScreen, ICampaignScreen
{
    private const int AREAS_PER_DIFFICULTY = 10;

    private readonly BattleExpBar _expBar;
    private readonly BattleAdButtons _adButtons = new();
    private readonly TextValueChangeElement _battlePoints = new() { IsLetter = true };
    private readonly Widget _pointsPill;
    private readonly SkillActiveManager _slots = new();

    [Inject]
    private readonly GameResourceManager _resources = null!;

    [Inject]
    private readonly BattleMapManager _map = null!;

    public BattleMapScreen()
    {
        _expBar = new(onLevelTap: () => BonusStats.ShowPopup(_resources.BattleLevel));
        _pointsPill = HeroStatPanel
            .Pill(SpriteAssetsLoader.GetResourceIcon(ResourceType.BattleCoin), _battlePoints)
            .Hidden();
        Add(new CannonInputAttackController());
    }

    public BattleCardSelectPanel CardSelectPanel { get; } = new();
    public BonusStatPanel BonusStats { get; } = new();
    public MiniGameSelectPointPanel PointPanel { get; } = new();
    public LuckBanner WinBanner { get; } = new();

    public Vector2 PickupTarget => _expBar.PickupTarget;

    // The wave bar starts again at every stage, so this alone tells how far the chapter has come; it counts the
    // stage's waves too, so that the bar's numbered dots are not taken for the stages.
    protected override string FightCall =>
        _map.NumberOfWaves > 1
            ? Tr("battle_stage_waves", _map.CurrentStageIndex + 1, _map.NumberOfStages, _map.NumberOfWaves)
            : Tr("battle_stage", _map.CurrentStageIndex + 1, _map.NumberOfStages);

    private static LocalDataManager Local => DataManager.Local;

    public override void OnStart(Action onSettled)
    {
        SetTextStage();
        _battlePoints.SetNumber(_resources.BattlePoint, isCeiling: true);
        _pointsPill.Active = _resources.BattlePoint > 0;
        _adButtons.Init();
        base.OnStart(onSettled);
    }

    public void SetTextStage()
    {
        var chapter = DataManager.Transitioned.BattleData?.ChapterData?.ChapterIndex ?? 0;
        var area = Tr($"chapter_area_{chapter % AREAS_PER_DIFFICULTY + 1}_{Local.WorldIndex}");
        var difficulty = MapUltis.DifficultyTypeToRoman((DifficultyType)(chapter / AREAS_PER_DIFFICULTY));
        Caption.Text = $"{chapter + 1}. {area} {difficulty}";
    }

    public void InitExpBar()
    {
        if (_resources is BattleGameResourceManager battle)
            _expBar.Show(battle.BattleExp, battle.LevelConfig);
    }

    public void OpenCardSelect(List<CardBuffModel> cards, bool isExtra)
    {
        Tooltip.Existing?.Hide();
        BonusStats.HidePopup();
        CardSelectPanel.ShowPopup(cards, isExtra);
        ClearBannerForChoice();
        RunTutorialSelectCard();
    }

    public void HideCardSelect() => CardSelectPanel.HidePopup();

    protected override bool HoldsHerald => CardSelectPanel.IsCardSelectOpen;

    protected override Widget BuildFooter() =>
        new BattleFooter(Row(_expBar.Grow(), _pointsPill).Gap(Theme.Gap), HeroStats, Row(_slots, Cards.Grow()).Gap(24));

    protected override Widget BuildActions() => _adButtons;

    protected override Widget BuildOverlay() => Stack(WinBanner, BonusStats, PointPanel, CardSelectPanel);

    protected override void Initialize(ScreenData data)
    {
        base.Initialize(data);
        Subscribe<BattlePointChangedMessage>(OnBattlePointChanged);
        Subscribe<BattleExpChangedMessage>(_ => OnBattleExpChanged());
        SetTextStage();
        LessonGrants.FirstBattle();
        // The last kill of a stage, or the experience of any, may bring a choice of cards: the offer of speed at a
        // free period's end waits for it, where it opened over the cards; nor does it open over the battle's result.
        Speed.HoldsOffer = () =>
            CardSelectPanel.IsCardSelectOpen || ScreenNavigator.Instance.IsShowingModal(ModalId.REWARD_CAMPAIGN);
    }

    protected override void OnGameStateChanged(GameStateEventType state)
    {
        base.OnGameStateChanged(state);
        if (state == GameStateEventType.MapAreaLoaded)
            _slots.Init(EntitiesManager.MainHeroEntity, isBlocked: () => CardSelectPanel.IsCardSelectOpen);
    }

    // Most battles give no points, and a counter stuck at zero beside the experience bar looks broken.
    private void OnBattlePointChanged(BattlePointChangedMessage message)
    {
        _pointsPill.Active |= message.Point > 0;
        _battlePoints.UpdateNumber(message.Point, isCeiling: true);
    }

    private void OnBattleExpChanged()
    {
        InitExpBar();
        if (BonusStats.Active)
            BonusStats.Reload(_resources.BattleLevel);
    }
}
