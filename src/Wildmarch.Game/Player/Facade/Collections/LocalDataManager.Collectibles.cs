/*
 * Tracks the player's collectibles, from gathered fragments to unlocked pieces. One record holds
 * the fragment count, the stars and a passive factor that follows the linked quest. A record made
 * by adding fragments starts locked, and ActiveCollectible unlocks it later or creates an unlocked
 * one if there is none. The factor is taken from the quest's completed count when a record is made
 * or unlocked, and then grows by one for each completion.
 */
using System.Globalization;

namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    private const int STARS_FOR_SET_ACHIEVEMENT = 5;

    public List<UserCollectibleFragmentData> CollectibleFragments => Player.Collectibles.CollectibleFragments;

    public List<UserCollectibleFragmentData> GetActivedCollectibleFragmentData() =>
        CollectibleFragments.FindAll(collectible => collectible.IsActived);

    /// <summary>
    /// Records are keyed by strings, so the number is written in the invariant culture to match
    /// them whatever the device's language.
    /// </summary>
    public UserCollectibleFragmentData? GetCollectibleFragmentData(int collectibleId) =>
        GetCollectibleFragmentData(collectibleId.ToString(CultureInfo.InvariantCulture));

    public UserCollectibleFragmentData? GetCollectibleFragmentData(string fragmentId) =>
        CollectibleFragments.Find(collectible => collectible.Id == fragmentId);

    public int GetNumberFragmentCollectible(string fragmentId) =>
        GetCollectibleFragmentData(fragmentId)?.FragmentsCount ?? 0;

    /// <summary>
    /// True for a locked record too, even one whose fragments are used up; HasCollectible asks
    /// whether it is unlocked.
    /// </summary>
    public bool HasCollectibleFragment(string fragmentId) => GetCollectibleFragmentData(fragmentId) is not null;

    public bool HasCollectible(string fragmentId) => GetCollectibleFragmentData(fragmentId) is { IsActived: true };

    public int AddCollectibleFragmentCount(string collectibleFragmentId, int number)
    {
        // The new record is assigned to the variable inside the call to Add, so the count below
        // goes to the very object in the list.
        if (GetCollectibleFragmentData(collectibleFragmentId) is not { } collectible)
            CollectibleFragments.Add(collectible = new(collectibleFragmentId, StartingFactor(collectibleFragmentId)));
        collectible.FragmentsCount += number;
        SaveAndAnnounce(DataUpdatedType.CollectibleFragment);
        return collectible.FragmentsCount;
    }

    public bool RemoveCollectibleFragmentsCount(string fragmentId, int number)
    {
        // Too few fragments, or no record, changes nothing. On success the record stays in the
        // list even at 0, since it also holds the unlock and the stars.
        if (GetCollectibleFragmentData(fragmentId) is not { } collectible || collectible.FragmentsCount < number)
            return false;
        collectible.FragmentsCount -= number;
        SaveAndAnnounce(DataUpdatedType.CollectibleFragment);
        return true;
    }

    public void ActiveCollectible(string idFragment)
    {
        // Three cases: without a record the collectible is added whole, a locked one is unlocked
        // in place, and one already unlocked is left alone, so a second call keeps its stars. No
        // fragments are spent here.
        if (GetCollectibleFragmentData(idFragment) is not { } collectible)
        {
            AddWholeCollectible(idFragment);
        }
        else if (!collectible.IsActived)
        {
            (collectible.IsActived, collectible.Star) = (true, 0);
            // Taken anew because completions are not added while the collectible is locked. If it
            // was recorded after 2 completions and is unlocked after 5, it must start at 5, or at
            // the limit if that is lower.
            collectible.MultiplierPassiveFactor = StartingFactor(idFragment);
            Save();
            PowerChanged();
            Changed(DataUpdatedType.CollectibleFragment);
            Messenger.Publish(new CollectibleInfoMessage(CollectibleInfoMessageType.ActiveCompleted));
            HapticController.VibrateOne(HapticLevel.VERY_HARD);
        }
    }

    public void HandleQuestCollectibleCompleted(string collectibleLink)
    {
        // The factor rises only for an unlocked collectible below the limit. A locked one catches
        // up through StartingFactor when it is unlocked.
        if (
            GetCollectibleFragmentData(collectibleLink) is
            { IsActived: true, MultiplierPassiveFactor: < Constant.MAX_LIMIT_COUNT_COLLECTIBLE_QUEST } collectible
        )
            collectible.MultiplierPassiveFactor++;
        // Runs even when no factor rose, so listeners are told of each completed quest.
        SaveAndAnnounce(DataUpdatedType.SystemStatsUpdated);
    }

    public void CheckCollectibleAchievementSet(CollectibleSetType set)
    {
        var members = Config.GetCollectibleFragmentItems().Where(row => row.CollectibleSetType == set).ToList();
        // The set must have members, because TrueForAll is true for an empty list and would grant
        // the achievement for a set without rows. One member that is missing, locked or at 4 stars
        // is enough to withhold it.
        if (
            members.Count > 0
            && members.TrueForAll(row =>
                GetCollectibleFragmentData(row.FragmentId) is { IsActived: true, Star: >= STARS_FOR_SET_ACHIEVEMENT }
            )
        )
            AchievementMessage.Reached(Achievement.CollectibleSetDone);
    }

    private void AddWholeCollectible(string id)
    {
        CollectibleFragments.Add(new(id, StartingFactor(id)) { IsActived = true });
        Save();
        PowerChanged();
        Changed(DataUpdatedType.SystemStatsUpdated);
        // Read after the new record was added, so both achievement counts include it.
        var owned = GetActivedCollectibleFragmentData();
        AchievementMessage.Reached(Achievement.CollectiblesOwned, owned.Count);
        AchievementMessage.Reached(
            Achievement.RareCollectiblesOwned,
            owned.Count(collectible => collectible.CollectibleFragmentConfig?.RarityType == RarityType.Rare)
        );
    }

    /// <summary>The linked quest counts from the start of the game, so a collectible found late begins strong.</summary>
    private int StartingFactor(string id) =>
        Math.Min(
            Constant.MAX_LIMIT_COUNT_COLLECTIBLE_QUEST,
            CollectibleQuests.Find(quest => quest.CollectibleIdLink == id)?.CompletedCount ?? 0
        );
}
