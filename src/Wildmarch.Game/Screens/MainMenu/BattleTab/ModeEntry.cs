using Wildmarch.Screens.Challenges;
using static Wildmarch.Definitions.NotificationType;

namespace Wildmarch.Screens.MainMenu;

/// <summary>The ways from the menu to the battle modes other than the campaign.</summary>
public static class ModeEntry
{
    /// <summary>What lights the challenge button.</summary>
    public static readonly NotificationType[] Dots =
    [
        CanPlayTowerChallenge,
        CanClaimTowerChest,
        CanPlayEnergyDungeon,
        CanPlayPetDungeon,
        CanPlayChestDungeon,
        CanPlayDustDungeon,
        CanPlayPvpArena,
        CanFightDungeonDive,
        CanFightSealBattle,
        CanClaimSealBattleWeekReward,
    ];

    private static readonly Dictionary<BattleType, EventModalData> Selectors = new()
    {
        [BattleType.TowerChallenge] = EventModalData.At(ChallengeType.TowerChallenge),
        [BattleType.DungeonDive] = EventModalData.At(ChallengeType.DungeonDive),
        [BattleType.SealBattle] = EventModalData.At(ChallengeType.SealBattle),
        [BattleType.EnergyDungeon] = EventModalData.At(DungeonType.EnergyDungeon),
        [BattleType.PetDungeon] = EventModalData.At(DungeonType.PetDungeon),
        [BattleType.ChestDungeon] = EventModalData.At(DungeonType.ChestDungeon),
        [BattleType.DustDungeon] = EventModalData.At(DungeonType.DustDungeon),
    };

    /// <summary>The hub's tab that its button opens: the challenges', or the dungeons' while only they are open.</summary>
    public static int HubSheet =>
        FeatureUnlockChecker.IsChallengeUnlocked() ? EventModalData.CHALLENGES_SHEET : EventModalData.DUNGEONS_SHEET;

    /// <summary>Opens the hub once the arena's season is settled. The busy indicator takes any press meanwhile.</summary>
    public static async Task OpenChallengeHub()
    {
        var hasChallenges = FeatureUnlockChecker.IsChallengeUnlocked();
        if (!hasChallenges && !FeatureUnlockChecker.IsDungeonUnlocked())
            return;
        if (FeatureUnlockChecker.IsPvpUnlocked())
            await SceneManager.WithDataLoading(ArenaRollover.Instance.CheckAndResetEventPvpArena);
        LessonSteps.Complete(SoftTutorialStep.Event);
        ScreenNavigator.Open(ModalId.EVENT_CHALLENGE, new EventModalData(HubSheet));
    }

    /// <summary>The arena's own button, which like the hub lets the last season be settled first.</summary>
    public static async Task OpenPvpArena()
    {
        await SceneManager.WithDataLoading(ArenaRollover.Instance.CheckAndResetEventPvpArena);
        ArenaEntry.OnClickPvpArena();
    }

    /// <summary>Takes a player who comes from a battle back to that mode's selector, once.</summary>
    public static void ReopenAfterBattle()
    {
        if (DataManager.Transitioned.BattleData is not { } battle)
            return;
        if (!HardTutorialPanel.Instance.IsShowing)
        {
            if (battle.BattleType == BattleType.PvP)
                ArenaEntry.OnClickPvpArena();
            else if (Selectors.TryGetValue(battle.BattleType, out var selector))
                ScreenNavigator.Open(ModalId.EVENT_CHALLENGE, selector);
        }
        battle.ClearData();
    }
}
