/*
 * Drives a campaign battle from its first frame to its saved result. StartBattleAsync loads stats
 * and cards, sets up the map and the screen, counts the attempt, runs the opening picks and then
 * advances through the stages. From there OnGameStateChanged passes wave and stage events on to
 * the resources and the screen, while the subscribed messages bring in card picks and level-up
 * offers. When a hero falls, TrySecondChanceAsync may offer a revive, and its two flags decide
 * whether it can be offered again and how OnHeroLost leaves the field.
 */
using System.Runtime.CompilerServices;
using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Battle.Flow;

/// <summary>Paces a campaign battle: its start, the offer of a revive, and what is saved at its end.</summary>
public sealed partial class BattleGameplayFlowProcessor : StagedFlowProcessor
{
    private const float REVIVE_DELAY_SECONDS = 0.25f;
    private const float REVIVE_HEALTH_SHARE = 0.5f;

    private readonly BattleMapManager _map;
    private readonly BattleGameResourceManager _resources;
    private readonly ICampaignScreen _screen;

    /// <summary>
    /// Set once a revive is accepted; from then on TrySecondChanceAsync answers false without
    /// opening the window.
    /// </summary>
    private bool _hadRevived;
    /// <summary>
    /// Set only when the window was shown and turned down. A loss where no revive was offered
    /// leaves it false, so OnHeroLost does not halt the characters then.
    /// </summary>
    private bool _wasSecondChanceLetGo;

    public BattleGameplayFlowProcessor(
        BattleMapManager map,
        BattleGameResourceManager resources,
        ICampaignScreen screen
    )
        : base(map, screen)
    {
        (_map, _resources, _screen) = (map, resources, screen);

        _map.WaveCameEarly += OnWaveCameEarly;
    }

    // The final enemy's death is a show of its own, which has played by the time of the win.
    protected override float WinDelaySeconds =>
        BaseGameplayFlowUtils.IsOnVisualFinalEnemyDied ? 0 : base.WinDelaySeconds;

    protected override void OnCreated()
    {
        base.OnCreated();
        Subscribe<BattleCardSelectedMessage>(OnCardBuffSelected);
        Subscribe<BattleExpChangedMessage>(_ => OfferLevelUps(byAds: false));
        Subscribe<BattleOpenChestCardMessage>(message => OfferLevelUps(message.ByAds));
        Subscribe<DataUpdatedMessage>(OnDataUpdated);
    }

    protected override void OnGameStateChanged(GameStateEventType state)
    {
        base.OnGameStateChanged(state);
        switch (state)
        {
            case NextStageLoaded:
                _screen.SetTextStage();
                break;
            case NextWaveLoaded:
                _resources.OnNextWaveLoaded();
                HandleNextWaveLoadedFlow();
                Announce(StartTurnFlow);
                break;
            // A turn counts only while the game goes on and at least one hero lives.
            // CampaignTracking.TrackHeroDeath reports this count.
            case StartTurnFlow when !Game.IsGameOver && Entities.HeroEntities.Exists(hero => !hero.IsDead):
                Transitioned.BattleEndTrackingData.TurnCount++;
                break;
            case WaveCompleted:
                _resources.OnWaveCompleted();
                HandleEndWaveLoadedFlow();
                _screen.FinishWaveProgressBar(_map.CurrentWaveIndex);
                break;
            // Stages of a type that is no battle match no case here, so they bring neither the
            // resource step nor the ClearStage action.
            case StageCompleted when _map.CurrentStageType.IsStageBattle():
                _resources.OnStageCompleted();
                HandleEndStageLoadedFlow();
                NotifyAction(GameActionType.ClearStage);
                break;
        }
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    protected override async Task StartBattleAsync()
    {
        _screen.CanX2SpeedButton = _screen.CanRunTutorial2X();

        LoadStatsAndCards();
        _resources.InitBattle();

        // Started here but awaited only after the map, the bars and the cards are set up, so the
        // setup does not wait for it. The starting cards, the attempt count and the picks do.
        var speedOffer = Settled(_screen.OnStart, DestroyToken);
        _map.HandleOnStart();
        _screen.ShowBattleProgressBar(isShow: false, playAnim: false);
        _screen.InitExpBar();
        _screen.LoadCardBuff();
        await speedOffer;

        Cards.HandleCardSelectedFromStat();
        CountAttempt();
        HandleStartGameFlow();
        await RunStartPicksAsync();
        await Wait.Seconds(START_DELAY_SECONDS, DestroyToken);
        // Turned on only after the picks and the start delay, just before the first stage runs.
        BaseGameplayFlowUtils.IsBattleRunning = true;
        await AdvanceAsync(RunStageAsync);
    }

    protected override Task HandleHeroDie(HeroDiedMessage message)
    {
        // Reported before the base class handles the death, so the event goes out whatever comes
        // of it.
        CampaignTracking.TrackHeroDeath(Entities, _resources);
        return base.HandleHeroDie(message);
    }

    protected override async Task<bool> TrySecondChanceAsync(HeroEntity hero)
    {
        // No window opens when no enemies are left, when a revive was already used, or before the
        // SkillTree tutorial step is complete. Answering false means that the hero was not
        // revived.
        if (
            Entities.HasNoEnemies
            || _hadRevived
            || !DataManager.Local.IsCompleteHardTutorial(HardTutorialStep.SkillTree)
        )
            return false;

        // The window reports its closing even after a revive, so its first answer is the one that counts.
        bool? answer = null;
        ScreenNavigator.Open(
            ModalId.REVIVE_CAMPAIGN,
            new ReviveCampainModalData(() => answer ??= true, () => answer ??= false)
        );
        await Wait.Until(() => answer is not null, DestroyToken);
        if (answer is false)
        {
            _wasSecondChanceLetGo = true;
            return false;
        }

        // Set ahead of the delay, so the chance already counts as spent while the hero waits to
        // rise.
        _hadRevived = true;
        await Wait.Seconds(REVIVE_DELAY_SECONDS, DestroyToken);
        hero.Revive(REVIVE_HEALTH_SHARE);
        return true;
    }

    /// <summary>
    /// After a second chance let go, the loss's last moment shows the field at rest, where the foes walked on as if
    /// the battle had come back.
    /// </summary>
    protected override void OnHeroLost(EntityTeam team, PlayResult result)
    {
        base.OnHeroLost(team, result);
        if (_wasSecondChanceLetGo && Game.IsGameOver)
            _map.BlockAllCharacter();
    }

    /// <summary>
    /// Whatever the ending, saving null drops the stored run, as CampaignRewards.SettleAbandoned
    /// does for an interrupted one.
    /// </summary>
    protected override void OnBattleDecided(GameStateEventType ending) => DataManager.Local.SaveCampaignData(null);

    private static void OnDataUpdated(DataUpdatedMessage message)
    {
        if (message.DataUpdatedType != DataUpdatedType.EquipmentEquiped)
            return;
        HeroesControlManager.Instance.HandleHeroesStatsUpdated();
        HeroesControlManager.Instance.HandleHeroesEquipNewWeaponUpdated();
    }

    /// <summary>
    /// Both play counters rise for a try battle too, but such a battle stops there: it sends no
    /// chapter start and leaves the highest chapter played as it was.
    /// </summary>
    private void CountAttempt()
    {
        DataManager.Local.CountPlay++;
        DataManager.Local.CountPlayCurrentChapter++;
        if (Transitioned.IsTryBattle)
            return;
        // Besides sending the event, this replaces ChapterEndTrackingData, from which the later
        // campaign events take their chapter.
        CampaignTracking.TrackChapterStart(_map, _resources, Entities.MainHeroModel);
        DataManager.Local.SetChapterHighestPlay(_map.ChapterIndex);
    }
}
