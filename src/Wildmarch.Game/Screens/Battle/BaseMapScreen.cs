namespace Wildmarch.Screens.Battle;

/// <summary>
/// The screen over a battlefield: pause and speed, the waves, the bosses' bars, the hero's skills and cards. A mode
/// writes its <see cref="Caption"/> and adds what is its own through the three build hooks.
/// </summary>
public abstract partial class BaseMapScreen : Screen<ScreenData>, IBattleScreen
{
    // The HUD shows the battle as it plays, and stands still with it. Its overlays run in real time.
    protected BaseMapScreen() => OwnClock = Clock.Game;

    protected override void OnCreated()
    {
        ResourceVisualDisplayer.Instance.BattleHost = Pickups;
        PaintingAhead.BehindLoading(this);
    }

    /// <summary>The speed boost's offer, where the speed button opens it.</summary>
    internal override IEnumerable<(string Window, object? Data)> LeadsTo =>
        Speed.Offers ? [(ModalId.SPEED_BOOST_PACK_MODAL, new SpeedBoostPackModalData(null, null))] : [];

    public bool CanX2SpeedButton
    {
        get => Speed.CanChange;
        set => Speed.CanChange = value;
    }

    [Inject]
    protected EntitiesManager EntitiesManager { get; private set; } = null!;

    /// <summary>Overrides call this too.</summary>
    public virtual void OnStart(Action onSettled)
    {
        WaveBar.Active = true;
        BossBars.Clear();
        HeroStats.Bind(EntitiesManager.MainHeroEntity);
        Speed.LoadFreeX2Speed(onSettled);
    }

    public virtual void CheckFreeX2SpeedEnd(Action onSettled) => Speed.CheckFreeX2SpeedEnd(onSettled);

    public void ShowBattleProgressBar(bool isShow, bool playAnim) => WaveBar.Display(isShow, playAnim);

    public bool IsBattleProgressBarShowed() => WaveBar.IsDisplayed;

    public void SetWaveProgressBar(int maxWave)
    {
        WaveBar.Active = true;
        WaveBar.LoadWave(maxWave);
    }

    public void NextWaveProgressBar(int index, float seconds) => WaveBar.NextWave(index, seconds);

    public void FinishWaveProgressBar(int index) => WaveBar.FinishWave(index);

    public void ShowEliteIcon() => WaveBar.ShowsElite = true;

    /// <summary>The words of the banner that opens a fight.</summary>
    protected virtual string FightCall => Tr("battle_fight");

    public void ShowFightWave()
    {
        AudioController.Play(AudioConstants.FIGHT);
        Announce(new(FightCall, Icons.Swords, Theme.Chrome, YieldsToOthers: true));
    }

    /// <summary>Calls the fight from within a pause, which stops whatever the heroes were doing.</summary>
    public void IntroFake()
    {
        using var pause = new GamePause();
        ShowFightWave();
    }

    /// <summary>While this holds (a choice stands over the battle), a banner waits for it to go.</summary>
    protected virtual bool HoldsHerald => false;

    public void ShowBossWave()
    {
        AudioController.Play(AudioConstants.BOSS_APPEAR);
        Announce(new(Tr("battle_boss_warning"), HudIcons.Skull, Theme.Red, YieldsToOthers: false));
    }

    /// <summary>A banner's words and look; the stage's call gives way to one already sweeping, the boss's does not.</summary>
    private sealed record Banner(string Text, string Icon, Palette Palette, bool YieldsToOthers);

    // The one banner waiting for a choice to go, if any; the boss's takes the place of the stage's.
    private Banner? _owed;
    private Banner? _shown;

    // A banner would sweep across the cards as they fade in, and the two titles stand one over the other: while a choice
    // stands it waits, and shows once the choice has gone.
    private void Announce(Banner banner)
    {
        if (HoldsHerald)
            Owe(banner);
        else if (!banner.YieldsToOthers || !_announcement.Active)
            Show(banner);
    }

    private void Show(Banner banner)
    {
        _shown = banner;
        _announcement.Show(banner.Text, banner.Icon, banner.Palette);
    }

    private void Owe(Banner banner)
    {
        if (_owed is { YieldsToOthers: false } && banner.YieldsToOthers)
            return;
        var isWaiting = _owed is not null;
        _owed = banner;
        if (!isWaiting)
            ShowOwedWhenClear().Forget();
    }

    private async Task ShowOwedWhenClear()
    {
        await Wait.While(() => HoldsHerald, DestroyToken);
        var owed = _owed;
        _owed = null;
        if (owed is not null && !GameManager.Instance.IsGameOver)
            Show(owed);
    }

    /// <summary>
    /// A choice that opens over the battle takes the banner away at once, where the banner swept on across it; one that
    /// had not stood its whole hold comes back once the choice has gone.
    /// </summary>
    protected void ClearBannerForChoice()
    {
        if (!_announcement.Active)
            return;
        var unread = !_announcement.WasRead ? _shown : null;
        _announcement.End();
        if (unread is not null)
            Owe(unread);
    }

    public void InitSkillProgress(IReadOnlyList<SkillStrategy> skillStrategies) => Skills.Init(skillStrategies);

    public virtual void LoadCardBuff() => Cards.Load();

    /// <summary>Overrides call this first.</summary>
    protected override void Initialize(ScreenData data)
    {
        Subscribe<GameStateChangedMessage>(message => OnGameStateChanged(message.GameStateEventType));
        Subscribe<BattleCardSelectedAddNewSkillMessage>(_ => LoadCardBuff());
        Subscribe<BattleHPChangeMessage>(OnBattleHPChanged);
        TimeManager.Instance.HandleDataLoaded();
        Speed.InitSpeedUp();
        // Numbers over a tall boss rise no higher than the bars along the top, its own among them.
        var visuals = GameplayVisualController.Instance;
        visuals.CanvasCeiling = () =>
            _announcement.Beneath is { ActiveInTree: true } top ? BattleAnnouncement.BottomOf(top) : null;
        // A skill's splash stands below the banner, which stays readable over it.
        visuals.SplashCeiling = () =>
            _announcement.Beneath is { ActiveInTree: true } top ? BattleAnnouncement.BandBottomBeneath(top) : null;
        visuals.SplashClearOf = () => _announcement.ActiveInTree ? _announcement.Foot : null;
        // ...and under what covers the battle: the choice of cards, the pause and the other panels that open over it.
        var covers = FindAll<BattleOverlay>();
        visuals.SplashCovered = () => covers.Exists(cover => cover.ActiveInTree);
        // The hero can stand on the field well before the battle starts, and the panel shows him from then on.
        HeroStats.Bind(EntitiesManager.MainHeroEntity);
    }

    protected override void CleanUp()
    {
        DataManager.Transitioned.OnFastBattle = false;
        if (GameplayVisualController.Existing is { } visuals)
            (visuals.CanvasCeiling, visuals.SplashCeiling, visuals.SplashCovered, visuals.SplashClearOf) = (
                null,
                null,
                null,
                null
            );
    }

    /// <summary>Overrides call this first.</summary>
    protected virtual void OnGameStateChanged(GameStateEventType state)
    {
        if (state == GameStateEventType.PressBackKey)
            OnBackKey();
        else if (state == GameStateEventType.HeroSpawned)
            HeroStats.Bind(EntitiesManager.MainHeroEntity);
        else if (
            state is GameStateEventType.GameQuit or GameStateEventType.GameLose or GameStateEventType.BattleCompleted
        )
            MakeWayForResult();
    }

    private void MakeWayForResult()
    {
        if (_isMakingWay)
            return;
        _isMakingWay = true;
        PausePanel.HidePopup();
        _announcement.Active = false;
        // The footer's panel slides away whole: fading, it would show the field's lower band through itself, grass and
        // stones seemingly drawn over its cards.
        foreach (var part in _controls.Children.OfType<Widget>())
            if (part != _footer)
                part.FadeTo(0, RESULT_FADE_SECONDS).SetRealTime();
        _footer
            .MoveYTo(_footer.ActualSize.Y + FOOTER_SLIDE_MARGIN, RESULT_FADE_SECONDS)
            .SetEase(Ease.InQuad)
            .SetRealTime()
            .OnComplete(() => _footer.Active = false);
    }

    /// <summary>How far past the bottom edge the footer slides, so that nothing of its outline stays in sight.</summary>
    private const float FOOTER_SLIDE_MARGIN = 40;

    private bool _isMakingWay;

    /// <summary>
    /// A lost battle runs on for a moment before its result: the field goes dark and its controls go at once, so that
    /// this moment reads as the end, where after a second chance let go the battle came back live around a fallen
    /// hero, with its health at 0, its foes walking and its strike ready to drag. A second chance let go hands its
    /// shade over to the field's as it fades, so that the field never shows undimmed between the two.
    /// </summary>
    protected override void OnUpdate()
    {
        var navigator = ScreenNavigator.Instance;
        var isLetGo = IsSecondChanceLetGo(navigator);
        var isLost = isLetGo || GameManager.Instance.GameMomentType == GameMomentType.LostGame;
        var isCovered = navigator.IsOpenAWindowAbove && !isLetGo;
        if (isLost && !_lostShade.Active && !isCovered)
        {
            MakeWayForResult();
            _lostShade.Active = true;
            _lostShade.Opacity = isLetGo ? 1 : 0;
            if (!isLetGo)
                _lostShade.FadeTo(1, RESULT_FADE_SECONDS).SetRealTime();
        }
        else if (_lostShade is { Active: true, IgnoresPointer: false } && isCovered)
        {
            // The result's window brings its own shade, and the two together would black the field out.
            _lostShade.IgnoresPointer = true;
            _lostShade.FadeTo(0, RESULT_FADE_SECONDS).SetRealTime();
        }
    }

    private static bool IsSecondChanceLetGo(ScreenNavigator navigator)
    {
        var modals = navigator.Modals;
        for (var i = 0; i < modals.Count; i++)
            if (modals[i] is ReviveCampainModal { IsLetGo: true })
                return true;
        return false;
    }

    private void OnBattleHPChanged(BattleHPChangeMessage message)
    {
        // A boss's bar takes the place of the waves, which come back only when a boss finds no free bar.
        if (message.Entity.Model.EntityType == EntityType.Boss && BossBars.Track(message.Entity) is { } isShown)
            WaveBar.Active = !isShown;
    }

    private void OnClickPauseButton()
    {
        if (PausePanel.OnShowing)
            return;
        GameManager.Instance.StopGameFlow();
        Tooltip.Existing?.Hide();
        PausePanel.ShowPopup();
    }

    private void OnBackKey()
    {
        var navigator = ScreenNavigator.Instance;
        if (HardTutorialPanel.Existing is { IsShowing: true })
            return;
        // A window over the battle goes as a click beside it would take it, and the key goes no further.
        if (navigator.IsOpenAWindowAbove)
        {
            (navigator.Modals.LastOrDefault() as IClosable)?.CloseAsBackdropWould();
            return;
        }
        navigator
            .HandleBackKeyOperationCustomAsync(PausePanel.OnShowing ? PausePanel.HidePopup : OnClickPauseButton)
            .Forget();
    }
}
