using Wildmarch.Screens.Challenges;

namespace Wildmarch.Screens.Battle;

/// <summary>After a win in the tower: leave, or go up a floor, by hand or after a countdown.</summary>
public sealed class NextFloorPanel : Column
{
    private const int COUNTDOWN_SECONDS = 3;
    private const float LAST_BEAT_SECONDS = 0.1f;

    private readonly ModalData _result;
    private readonly KitButton _next;
    private bool _isCounting;
    private bool _isDecided;

    public NextFloorPanel(ModalData result, Action close)
    {
        _result = result;
        _next = Kit.PrimaryButton("next_floor", OnBtNextFloor).MinWidth(440);
        var leave = Kit.NeutralButton(
            "battle_leave",
            () =>
            {
                if (TryDecide())
                    close();
            }
        );
        this.With(
            Row(leave, _next).Gap(40).Justify(Align.Center),
            Kit.Checkbox(Kit.Text(Tr("tower_auto_next")), Transitioned.IsAutoNextTower, OnAutoChanged)
                .Named("result_auto_next")
        );
    }

    private static LocalDataManager Local => DataManager.Local;

    private static TransitionedData Transitioned => DataManager.Transitioned;

    private static int ReachedFloor => Local.GetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge);

    private static ResourceData Cost => DataManager.Config.GetRequiredResourceDataBuyTicketTowerChallenge();

    private static bool HasTickets => ModeTickets.Has(Cost);

    /// <summary>A chest that waits sends the player back to the menu, where it is claimed.</summary>
    public static bool IsOffered(RewardCampainModalData result) =>
        result is { IsWin: true, GameModeType: GameModeType.TowerChallenge }
        && !TowerChest.Current.CanClaim
        && Transitioned.BattleData?.LevelIndex < ReachedFloor
        && HasTickets;

    protected override void OnStarted()
    {
        if (Transitioned.IsAutoNextTower)
            CountDownAsync().Forget();
    }

    private async Task CountDownAsync()
    {
        _isCounting = true;
        for (var left = COUNTDOWN_SECONDS; left >= 1 && _isCounting; left--)
        {
            _next.Text = Tr("result_countdown", Tr("next_floor"), left);
            await Wait.Seconds(1, DestroyToken);
        }
        _next.Text = Tr("next_floor");
        await Wait.Seconds(LAST_BEAT_SECONDS, DestroyToken);
        if (_isCounting)
            OnBtNextFloor();
    }

    private void StopCountdown() => (_isCounting, _next.Text) = (false, Tr("next_floor"));

    /// <summary>Switching it on counts from the next result.</summary>
    private void OnAutoChanged(bool isOn)
    {
        Transitioned.IsAutoNextTower = isOn;
        if (!isOn)
            StopCountdown();
    }

    /// <summary>The panel acts once, whether for a button or for its countdown.</summary>
    private bool TryDecide()
    {
        StopCountdown();
        return !_isDecided && (_isDecided = true);
    }

    private void OnBtNextFloor()
    {
        if (!HasTickets || !TryDecide())
            return;
        ModeTickets.Pay(Cost, ResourceSpendSourceType.TowerChallenge);
        // The window goes with the scene, and must not then send the player to the menu.
        _result.OnClosedCallbackAction = null;
        ModeBattle.Start(BattleType.TowerChallenge, ReachedFloor, SceneName.TOWER_CHALLENGE_SCENE);
    }
}
