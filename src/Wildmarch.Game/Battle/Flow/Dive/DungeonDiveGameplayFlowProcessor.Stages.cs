/*
 * Carries a dive from one cleared wave to the next fight. A cleared wave only loads another; a
 * cleared stage either loads the next or, if it was the floor's last, goes through the chest pick,
 * the payment and the descent. Both stage paths then save and meet in RunStageAsync, which also
 * opens a new or resumed run. It holds the floor's picks before a first stage, then spawns the
 * wave and announces it, which makes the state handler count a turn.
 */
using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Battle.Flow;

// From stage to stage and floor to floor. The run can end during any wait, and then nothing more is opened or paid.
public sealed partial class DungeonDiveGameplayFlowProcessor
{
    private const int CHEST_OFFER_SIZE = 3;
    private const float BEFORE_PICKS_SECONDS = 0.05f;
    private const float CLOUD_SECONDS = 0.8f;
    private const float BEHIND_CLOUDS_SECONDS = 1.25f;
    private const float AFTER_CLOUDS_SECONDS = 0.4f;
    private const float CAMERA_RETURN_SECONDS = 0.1f;
    private const string DESCEND_SOUND = "sfx_dive_descend";

    protected override async Task RunCompletedWaveAsync()
    {
        Announce(WaveCompleted);
        await _map.LoadNextWave();
        Announce(NextWaveLoaded);
    }

    protected override async Task RunCompletedStageAsync()
    {
        Announce(WaveCompleted);
        Messenger.Publish(new HitChangeMessage(-1));
        // Announced before anything is loaded, because the handler finishes the progress mark at
        // CurrentStageIndex, which must still be the cleared stage.
        Announce(StageCompleted);
        if (_map.IsLastStage)
            await RunCompletedFloorAsync();
        else
        {
            await Wait.Seconds(TURN_DELAY_SECONDS, DestroyToken);
            await _map.LoadNextStage();
        }

        // The position has moved on by now, so this save resumes at the new stage. If the run
        // ended during the wait, both the save and the next stage return at once.
        SaveDungeonDiveData();
        await RunStageAsync();
    }

    private async Task RunStageAsync()
    {
        if (Game.IsGameOver)
            return;
        Announce(NextStageLoaded);
        var isFirst = _map.CurrentStageIndex == 0;
        if (isFirst)
            await RunFloorPicksAsync();
        // The picks wait for the player, and the run may have ended meanwhile, so the check is
        // repeated before anything spawns.
        if (Game.IsGameOver)
            return;

        // A boss's bar has taken the place of the stages' until now.
        if (isFirst || !_screen.IsBattleProgressBarShowed())
        {
            _screen.SetWaveProgressBar(_map.NumberOfStages);
            _screen.ShowBattleProgressBar(isShow: true, playAnim: true);
        }

        _screen.NextWaveProgressBar(_map.CurrentStageIndex, WAVE_MOVE_SECONDS);
        AllowFastBattle(true);
        _map.SpawnCurrentWave();
        if (isFirst)
            _screen.ShowFightWave();
        Messenger.Publish(new HitChangeMessage(0));
        _map.UnblockAllCharacter();
        // Must come before NextWaveLoaded, whose handler checks the turn limit and then counts
        // this wave as the first turn.
        _map.CurrentTurn = 0;
        HandleNextStageLoadedFlow();
        Announce(NextWaveLoaded);
    }

    private async Task RunFloorPicksAsync()
    {
        var isFirstFloor = _map.PassFloor == 0;
        if (isFirstFloor)
            await ShowWindowAsync(
                ModalId.DUNGEON_DIVE_PERK,
                onClosed => new DungeonDivePerkModalData(_map.DungeonPerkConfigs, onClosed)
            );
        // The flag is saved with the run, so resuming on this stage does not offer the same picks
        // twice. It is set only after the window closes: a run cut off while choosing is offered
        // them again.
        if (!_map.StartFloorCardSelected)
        {
            await Wait.Seconds(BEFORE_PICKS_SECONDS, DestroyToken);
            await PickCardsAsync(isFirstFloor ? _map.DungeonDiveConfig.CardStarts : _map.DungeonDiveConfig.CardFinishs);
            _map.StartFloorCardSelected = true;
        }

        SaveDungeonDiveData();
    }

    /// <summary>
    /// Returns a finished task once the game is over, so callers can await it without a check but
    /// must still test for the end themselves afterwards.
    /// </summary>
    private Task PickCardsAsync(params DungeonDiveConfigCardItem[] offers) =>
        Game.IsGameOver
            ? Task.CompletedTask
            : ShowWindowAsync(
                ModalId.DUNGEON_DIVE_CARD,
                onClosed => new DungeonDiveCardModalData(offers, onClosed, _map.DungeonPerkConfigs)
            );

    private async Task RunCompletedFloorAsync()
    {
        // Characters stay blocked through the pick and the descent, until RunStageAsync releases
        // them.
        _map.BlockAllCharacter();
        await PickCardsAsync(
            new DungeonDiveConfigCardItem
            {
                Number = CHEST_OFFER_SIZE,
                Select = 1,
                RarityTypes = [_map.CurrentStageData.ChestType.BattleChestRarity()],
                Rates = [100],
            }
        );
        if (Game.IsGameOver)
            return;
        PayFloor();
        await DescendAsync();
    }

    // The new position is saved only after the descent, so a run resumed from before it clears this floor again.
    private void PayFloor()
    {
        if (DiveShare.IsPaid(_map.LevelIndex))
            return;
        Local.SetLastReachChallengeMilestoneIndex(ChallengeType.DungeonDive);
        _resources.Grant(_map.DungeonDiveConfig.GetRewardByLevel(_map.LevelIndex));
    }

    private async Task DescendAsync()
    {
        AudioController.Play(DESCEND_SOUND);
        _screen.Clouds.CloudClose(CLOUD_SECONDS);
        // The floor is swapped only once the clouds have had their full closing time, so the
        // change happens out of sight.
        await Wait.RealSeconds(CLOUD_SECONDS, DestroyToken);

        _map.LoadNextFloor();
        await Wait.NextFrame(DestroyToken);
        var (camera, heroes) = (CameraManager.Instance, HeroesControlManager.Instance.HeroesGroupCenterHolder);
        camera.SetCameraFollowTarget(heroes);
        camera.FocusTarget(heroes, CAMERA_RETURN_SECONDS, CameraManager.NORMAL_CAMERA_SIZE);
        await Wait.RealSeconds(BEHIND_CLOUDS_SECONDS, DestroyToken);

        // The caption and the bar are renewed while the clouds still cover the screen, and after
        // LoadNextFloor, since they read the new floor's values.
        _screen.SetTextFloor(_map.LevelIndex);
        _screen.SetWaveProgressBar(_map.NumberOfStages);
        _screen.Clouds.CloudOpen(CLOUD_SECONDS);
        await Wait.Seconds(AFTER_CLOUDS_SECONDS, DestroyToken);
    }
}
