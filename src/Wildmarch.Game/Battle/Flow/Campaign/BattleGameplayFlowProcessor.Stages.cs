/*
 * Carries the campaign battle on from a cleared wave or stage. A cleared wave only loads the next
 * one, while a cleared stage is wrapped up, replaced through the map and handed to RunStageAsync,
 * which settles the speed, spawns the wave, waits out any talk and then announces NextWaveLoaded.
 * The map holds the current stage and wave, so the order of calls around its loading matters.
 */
using System.Runtime.CompilerServices;
using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Battle.Flow;

// From wave to wave and stage to stage.
public sealed partial class BattleGameplayFlowProcessor
{
    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    protected override async Task RunCompletedWaveAsync()
    {
        Announce(WaveCompleted);
        // The map still stands at the finished wave, so the bar's target is one ahead: index 0
        // moves it to 1.
        _screen.NextWaveProgressBar(_map.CurrentWaveIndex + 1, WAVE_MOVE_SECONDS);
        await _map.LoadNextWave();
        HeraldBoss();
        Announce(NextWaveLoaded);
    }

    /// <summary>
    /// Here the map has already advanced, so the wave to finish is one behind: at index 2 the bar
    /// completes 1 and moves to 2.
    /// </summary>
    private void OnWaveCameEarly()
    {
        _screen.FinishWaveProgressBar(_map.CurrentWaveIndex - 1);
        _screen.NextWaveProgressBar(_map.CurrentWaveIndex, WAVE_MOVE_SECONDS);
        HeraldBoss();
        AdvanceIfCleared();
    }

    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    protected override async Task RunCompletedStageAsync()
    {
        if (_map.CurrentStageType.IsStageBattle())
            WrapUpBattleStage();
        Announce(StageCompleted);
        await Wait.Seconds(TURN_DELAY_SECONDS, DestroyToken);
        await _map.LoadNextStage();
        await RunStageAsync();
    }

    private void WrapUpBattleStage()
    {
        _map.SetInBattle(false);
        foreach (var hero in Entities.HeroEntities.ToArray().TakeWhile(hero => !hero.IsDead))
            hero.ReactionChange(CharacterReactionType.JustIdle);
        Announce(WaveCompleted);
        Messenger.Publish(new HitChangeMessage(-1));
        foreach (
            var buff in DataManager.Config.GetSpecialBattleItem(_map.CurrentStageData.StageConfigId)?.BuffStats ?? []
        )
            GameplayDataManager.Instance.BuffStat(new BuffTargetItem(buff), StatSourceType.None, "");
        // Holds the normal speed between stages, until RunStageAsync allows the fast one again.
        AllowFastBattle(false);
    }

    // A stage that is no battle has nothing to fight, and so is passed as a cleared one.
    private async Task RunStageAsync()
    {
        Announce(NextStageLoaded);
        if (!_map.CurrentStageType.IsStageBattle())
            return;
        Transitioned.ChapterEndTrackingData.BattleCount++;
        await SettleSpeedAsync();
        // The battle can be decided during the wait above, and then no wave may spawn.
        if (Game.IsGameOver)
            return;

        _map.SetInBattle(true);
        ShowWaveBar();
        AllowFastBattle(true);
        _map.SpawnCurrentWave();
        await RunWelcomeAsync();

        _screen.ShowFightWave();
        Messenger.Publish(new HitChangeMessage(0));
        if (_map.CurrentStageType == StageType.BattleFallBall)
            _resources.OnNextStageLoaded();
        HandleNextStageLoadedFlow();
        Announce(NextWaveLoaded);
    }

    private async Task SettleSpeedAsync()
    {
        if (!_screen.CanX2SpeedButton)
            return;
        if (_screen.CanRunTutorial2X())
        {
            _screen.RunTutorialX2();
            // Relies on the tutorial having stopped the flow, as the wait ends once the flow runs.
            await Wait.While(() => Game.IsGameFolowStoped, DestroyToken);
        }
        else
            await Settled(_screen.CheckFreeX2SpeedEnd, DestroyToken);
    }

    private void ShowWaveBar()
    {
        _screen.ShowBattleProgressBar(isShow: true, playAnim: true);
        _screen.SetWaveProgressBar(_map.NumberOfWaves);
        // A lone wave at index 0 gives 1, while the first of three gives 0.
        _screen.NextWaveProgressBar(_map.CurrentWaveIndex + (_map.NumberOfWaves == 1 ? 1 : 0), WAVE_MOVE_SECONDS);
        HeraldBoss();
    }

    /// <summary>The first wave walks in during the talk, and the fight holds its first blow until the talk is over.</summary>
    private async Task RunWelcomeAsync()
    {
        _screen.RunTutorialWellcome();
        if (!_screen.IsTalking)
            return;
        // Checked every frame, so a flow resumed during the talk is stopped again while the hero
        // has a target.
        for (; _screen.IsTalking; await Wait.NextFrame(DestroyToken))
            if (!Game.IsGameFolowStoped && Entities.MainHeroEntity?.CurrentAttackedTarget is not null)
                Game.StopGameFlow();
        Game.ContinueGameFlow();
    }
}
