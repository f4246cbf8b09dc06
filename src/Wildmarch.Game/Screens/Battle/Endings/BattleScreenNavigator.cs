/*
 * Turns the end of a campaign battle into records, rewards, tracking and the result window. The
 * base class receives the game's state changes and calls HandleGameWin or HandleGameLose, a quit
 * going the way of a loss with WasLeft already set. Both meet in ShowModalWinLose, which grants
 * the payout and hands it to the window. The hero must have been caught at MapAreaLoaded, since
 * the tracking at the end uses it.
 */
namespace Wildmarch.Screens.Battle;

/// <summary>Ends a campaign battle: records it, grants its rewards and shows the result.</summary>
public sealed class BattleScreenNavigator(BattleMapManager map, BattleGameResourceManager resources)
    : BaseBattleNavigator
{
    /// <summary>Kept from the start, because a fallen hero is no longer the main one.</summary>
    private HeroModel? _hero;

    [Inject]
    private readonly EntitiesManager _entities = null!;

    /// <summary>
    /// Whole seconds, the fraction dropped and never below zero: 83.9 gives 83.
    /// </summary>
    private int BattleSeconds => Math.Max(0, (int)map.BattleTime);

    protected override void OnGameStateChanged(GameStateChangedMessage message)
    {
        base.OnGameStateChanged(message);
        if (message.GameStateEventType != GameStateEventType.MapAreaLoaded)
            return;
        _hero = _entities.MainHeroModel;
        Notify(GameActionType.PlayBattle);
    }

    protected override void HandleGameWin()
    {
        var chapter = map.ChapterIndex;
        CampaignEnd.Won();
        Notify(GameActionType.WinBattle);
        ShowModalWinLose(isWin: true);

        if (
            TrackingLevelService.Instance.NeedTrackingThisChapter(chapter)
            && Local.GetDownloadedChapterFromCacheCloud(chapter) is { } download
        )
            FirebaseManager.Instance.TrackWinChapterWithVersionEvent(chapter, download.Version);
        CampaignEnd.Complete(chapter, BattleSeconds);
        CsvCloudRemoteConfigUtil.Instance.ExecuteRemoteCsvCloud(Local.GetChapterCompletedHighest()).Forget();
        Notify(GameActionType.CompleteChapter, Local.ChapterHighest);
        CampaignTracking.TrackChapterEnd(_hero, resources, map);
        if (Local.ChapterHighestPlay > 0)
            DataManager.Transitioned.DidWinInSessions = true;
    }

    /// <summary>
    /// OpenResult does not wait for the window: while a scene loads or the speed boost's offer
    /// stands, the tracking and the sale below run before the result is seen.
    /// </summary>
    protected override void HandleGameLose()
    {
        CampaignEnd.Lost(map.ChapterIndex, BattleSeconds);
        ShowModalWinLose(isWin: false);
        CampaignTracking.TrackChapterEnd(_hero, resources, map);
        CampaignEnd.OfferDefeatSale();
    }

    protected override string ResultWindow => ModalId.REWARD_CAMPAIGN;

    /// <summary>
    /// Matches the real data in mode, outcome, time and IsLeft, but carries an empty payout and no
    /// way back to the menu, so painting ahead grants nothing.
    /// </summary>
    protected override RewardCampainModalData ResultAhead(bool isWin) =>
        new(GameModeType.Default, isWin, BattleSeconds, CampaignRewards.Nothing(canDouble: isWin), null)
        {
            IsLeft = WasLeft,
        };

    private void ShowModalWinLose(bool isWin)
    {
        // Granted before the window opens, so the rewards do not depend on how it is closed; the
        // window keeps this same payout to double it after a video.
        var payout = CampaignRewards.GrantEnd(isWin, map, resources, GameplayDataManager.Instance);

        CampaignEnd.Count(isWin);

        OpenResult(
            ModalId.REWARD_CAMPAIGN,
            new RewardCampainModalData(
                GameModeType.Default,
                isWin,
                BattleSeconds,
                payout,
                SceneManager.BackToMainMenuScene
            )
            {
                IsLeft = WasLeft,
            }
        );
    }
}
