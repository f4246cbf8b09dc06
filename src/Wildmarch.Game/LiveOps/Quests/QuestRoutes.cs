using static Wildmarch.Definitions.GameActionType;

namespace Wildmarch.LiveOps;

/// <summary>Takes the player to where a quest is done, or says why not yet.</summary>
public static class QuestRoutes
{
    public static void GoToQuest(QuestConfigItem quest)
    {
        if (Refusal(quest) is { } refusal)
            ToastManager.Instance.Show(refusal);
        else
            Messenger.Publish(new GoToQuestMessage(quest.QuestType));
    }

    /// <summary>Whether a quest's go leads anywhere: false where it would only say what the quest asks, or why not yet.</summary>
    public static bool CanGo(QuestConfigItem quest) => Refusal(quest) is null;

    // A quest with no place of its own, or whose place has no hint, repeats what it asks for.
    private static string? Refusal(QuestConfigItem quest) =>
        quest.QuestType switch
        {
            UpgradeSkillTree or SkillTreeLevel when FeatureUnlockChecker.IsSkillTreeUnlocked() => null,
            PlayBattle or StarUpCollectible => null,
            MergeEquipment => AcquisitionRoutes.Refusal(UpgradeEquipment),
            PlayPvpArena => AcquisitionRoutes.Refusal(ParticipateChallenge),
            UpgradeEquipment
            or DrawEquipment
            or EnhanceEquipment
            or ConsumeEnergy
            or CompleteChapter
            or CompleteBattlePower
            or PurchaseIAP
            or PurchaseBlackMarket
            or WatchAds
            or OpenChest
            or ParticipateChallenge
            or ClearEnergyDungeon
            or ClearPetDungeon
            or ClearChestDungeon
            or ClearDustDungeon
            or ClearTowerChallenge
            or ClearDungeonDive
            or OpenEgg
            or EnhancePet
            or ChallengeArena
            or PetBuild => AcquisitionRoutes.Refusal(quest.QuestType),
            _ => LocalizationUtils.GetQuestDescription(quest.QuestType, quest.Required),
        };
}
