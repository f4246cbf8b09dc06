/*
 * Registers two families of dots. Collectibles get an activation and an upgrade dot for each
 * Share, whose checks walk the player's fragments and stop at the first that can be paid for. The
 * kinds in AdvanceKind.All get a level, a forms and a skill dot, driven by the delegates and data
 * kinds that the kind itself carries. A new advance kind therefore needs no code here, while a new
 * Share needs a row in the table and a case in Counts.
 */
using static Wildmarch.Definitions.DataUpdatedType;
using static Wildmarch.LiveOps.FeatureUnlockChecker;
using static Wildmarch.LiveOps.NotificationCheckerFactory;

namespace Wildmarch.LiveOps;

/// <summary>The red dots of collectibles, artifacts and glows.</summary>
internal static class CollectionDots
{
    /// <summary>Which collectibles a dot counts: all, those tied to no gear or pet, or those that are.</summary>
    private enum Share
    {
        All,
        Normal,
        Special,
    }

    private static LocalDataManager Local => DataManager.Local;

    private static ConfigDataManager Config => DataManager.Config;

    [Registration]
    private static void RegisterCollectibles()
    {
        (NotificationType Activate, NotificationType Upgrade, Share Share)[] rows =
        [
            (NotificationType.CanActiveCollectible, NotificationType.CanUpgradeCollectible, Share.All),
            (NotificationType.CanActiveCollectibleNormal, NotificationType.CanUpgradeCollectibleNormal, Share.Normal),
            (
                NotificationType.CanActiveCollectibleSpecial,
                NotificationType.CanUpgradeCollectibleSpecial,
                Share.Special
            ),
        ];
        foreach (var (activate, upgrade, share) in rows)
        {
            // The lambda captures the share of its own pass through the loop, so the three
            // activation dots do not end up sharing the last one.
            Add(
                activate,
                IsCollectiblesUnlocked,
                [CollectibleFragment],
                [ResourceType.CollectibleMaterial],
                () => CanActivate(share)
            );
            // Also names the finished upgrade as a trigger, since a new star changes the cost that
            // CanStarUp looks up.
            Add(
                upgrade,
                IsCollectiblesUnlocked,
                [CollectibleFragment, CollectibleUpgradeCompleted],
                [ResourceType.CollectibleMaterial],
                () => CanStarUp(share)
            );
        }
    }

    [Registration]
    private static void RegisterAdvances()
    {
        // A kind must list at least three entries in ItemsChanged, because the skill dot indexes 1
        // and 2; a shorter list would throw during registration.
        foreach (var kind in AdvanceKind.All)
        {
            Add(
                kind.LevelDot,
                kind.Gate,
                [kind.LevelChanged],
                [kind.LevelResource],
                () => AdvanceBench.CanLevelUp(kind)
            );
            Add(kind.FormsDot, kind.Gate, kind.ItemsChanged, [kind.FragmentType], () => AdvanceBench.AnyCanStep(kind));
            // An open feature with no equipped form always shows the dot, whether or not a form is unlocked.
            Add(
                kind.SkillDot,
                kind.Gate,
                [kind.EquipChanged, kind.ItemsChanged[1], kind.ItemsChanged[2]],
                [],
                () => kind.EquippedId() < 1
            );
        }
    }

    /// <summary>
    /// A null item counts for no share, so callers may pass one.
    /// </summary>
    private static bool Counts(UserCollectibleFragmentData? item, Share share) =>
        item is not null
        && share switch
        {
            Share.Normal => !item.IsSpecial,
            Share.Special => item.IsSpecial,
            _ => true,
        };

    /// <summary>
    /// A player's collectible that the table lacks stops the check with its id in the message
    /// instead of being skipped.
    /// </summary>
    private static CollectibleFragmentConfigItem RowOf(UserCollectibleFragmentData item) =>
        Config.GetCollectibleFragmentItem(item.Id)
        ?? throw new InvalidOperationException($"Collectible {item.Id} has no row in the collectibles' table.");

    private static bool CanActivate(Share share)
    {
        foreach (var item in Local.CollectibleFragments)
        {
            if (item is null || item.IsActived || !Counts(item, share))
                continue;
            // A requirement of zero or less never lights the dot; without that test a collectible
            // with no fragments would pass.
            if (
                Config.TryGetFragmentRequiredConvertCollectible(RowOf(item).RarityType, out long required)
                && required > 0
                && item.FragmentsCount >= required
            )
                return true;
        }
        return false;
    }

    private static bool CanStarUp(Share share)
    {
        foreach (var item in Local.GetActivedCollectibleFragmentData())
        {
            if (!Counts(item, share))
                continue;
            // The cost is that of the next star: an item at star 2 asks for star 3. A default cost
            // is skipped like a maxed item, as zero prices would look affordable.
            var cost = Config.GetCollectibleUpgradeCostData(RowOf(item).RarityType, item.Star + 1, out bool isMax);
            if (isMax || cost == default)
                continue;
            // Both prices must be met: the fragments belong to this item, the material is a common
            // stock.
            if (
                item.FragmentsCount >= cost.FragmentCost
                && Local.EnoughResource(ResourceType.CollectibleMaterial, 0, cost.TokenCost)
            )
                return true;
        }
        return false;
    }
}
