/*
 * Fills in ModeCard's hooks for the tower, the dive and the seal battle: dots, record, window and
 * what entering does. ModeCard.Init reads the dots only for an open mode and then calls SetUp, and
 * the hub enters a card only while it is not locked. OpenSelector loads the window and has the
 * banner's figures written again when it closes.
 */
namespace Wildmarch.Screens.Challenges;

public sealed class TowerCard(ChallengeInfoConfigItem info) : ModeCard(info.ChallengeType, info)
{
    protected override NotificationType[] Dots =>
        [NotificationType.CanPlayTowerChallenge, NotificationType.CanClaimTowerChest];

    protected override string ProgressText => Tr("floor_level", Local.LastReachTowerChallengeLevelIndex + 1);

    public override string Window => ModalId.TOWER_CHALLENGE_SELECT;

    public override void OnClickEnter()
    {
        // Without the server's time no window loads, and that holds for a tap and for a forced
        // opening by ModeSheet alike.
        if (TimeManager.HasServerTime)
            OpenSelector(Window);
        else
            ToastManager.ShowKey("no_internet");
    }
}

/// <summary>The dive is opened by the tower, not by the campaign.</summary>
public sealed class DiveCard(ChallengeInfoConfigItem info) : ModeCard(info.ChallengeType, info)
{
    /// <summary>
    /// Replaces only the chapter count of the base; ModeCard.Init still checks the player's level
    /// beside it.
    /// </summary>
    protected override bool IsUnlocked => FeatureUnlockChecker.IsDungeonDiveUnlocked();

    protected override string UnlockCondition =>
        Tr("unlock_after_clearing_dungeon_dive", Info.ChapterCompletedRequired);

    protected override string Refusal => Tr("function_required_tower_challenge", Info.ChapterCompletedRequired);

    protected override NotificationType[] Dots => [NotificationType.CanFightDungeonDive];

    protected override string ProgressText => Tr("floor_level", Local.LastReachDungeonDiveLevelIndex + 1);

    public override string Window => ModalId.DUNGEON_DIVE_SELECT;

    public override void OnClickEnter() => OpenSelector(Window);
}

public sealed class SealCard(ChallengeInfoConfigItem info) : ModeCard(info.ChallengeType, info)
{
    protected override NotificationType[] Dots =>
        [NotificationType.CanFightSealBattle, NotificationType.CanClaimSealBattleWeekReward];

    protected override string ProgressText => Amounts.Short(Local.SealBattleBestDamage);

    public override string Window => ModalId.SEAL_BATTLE_SELECT;

    public override void OnClickEnter() => OpenSelector(Window);

    /// <summary>
    /// Runs for a locked banner too, where the countdown stays out of sight with the rest of the
    /// figures row.
    /// </summary>
    protected override void SetUp() => AddCountdown().SetTimeRemain(ResetTimes.NextWeek);
}
