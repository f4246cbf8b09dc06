using System.Globalization;

namespace Wildmarch.Players;

/// <summary>
/// A collectible's way from fragments to its last star: activation once its fragments are gathered (they are kept), and
/// star after star for fragments and polish. Each step checks before it spends, so a second press finds nothing to do.
/// </summary>
public static class CollectibleStars
{
    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>The fragments that activate a collectible of this rarity; 0 when it can't be activated by fragments.</summary>
    public static long ActivationCount(RarityType rarity) =>
        Config.TryGetFragmentRequiredConvertCollectible(rarity, out var needed) && needed > 0 ? needed : 0;

    /// <summary>Held but not yet activated, with its fragments gathered.</summary>
    public static bool CanActivate(UserCollectibleFragmentData? record) =>
        record is { IsActived: false, CollectibleFragmentConfig: { } row }
        && ActivationCount(row.RarityType) is > 0 and var needed
        && record.FragmentsCount >= needed;

    /// <summary>Activates at star 0 when the fragments are gathered; answers whether it did.</summary>
    public static bool Activate(string fragmentId)
    {
        if (!CanActivate(Local.GetCollectibleFragmentData(fragmentId)))
            return false;
        Local.ActiveCollectible(fragmentId);
        return true;
    }

    /// <summary>The cost of the star after <paramref name="star"/>. The top, or an entry that costs nothing, sells none.</summary>
    public static CollectibleUpgradeCostData NextCost(RarityType rarity, int star, out bool isMax)
    {
        var cost = Config.GetCollectibleUpgradeCostData(rarity, star + 1, out isMax);
        // The record stops at its last star, so a longer table must not take a price for a star never given.
        isMax |= cost == default || star >= UserCollectibleFragmentData.MaxStar;
        return cost;
    }

    /// <summary>The red dot and the upgradeable list: an activated collectible whose next star is for sale and paid for.</summary>
    public static bool CanUpgrade(UserCollectibleFragmentData? record) =>
        record is { IsActived: true, CollectibleFragmentConfig: { } row }
        && NextCost(row.RarityType, record.Star, out var isMax) is var cost
        && !isMax
        && Shortfall(record, cost) == StarUpShortfall.None;

    public static StarUpShortfall Shortfall(UserCollectibleFragmentData record, CollectibleUpgradeCostData cost) =>
        (Local.EnoughResource(ResourceType.CollectibleMaterial, 0, cost.TokenCost) ? 0 : StarUpShortfall.Material)
        | (record.FragmentsCount >= cost.FragmentCost ? 0 : StarUpShortfall.Fragments);

    /// <summary>Buys the next star: fragments and polish first, then the star. Nothing is spent on a refusal.</summary>
    public static StarUpResult StarUp(UserCollectibleFragmentData record)
    {
        if (record is not { IsActived: true, CollectibleFragmentConfig: { } row })
            return new(StarUpOutcome.NotActivated);
        var cost = NextCost(row.RarityType, record.Star, out var isMax);
        if (isMax)
            return new(StarUpOutcome.MaxStar);
        if (Shortfall(record, cost) is var shortfall and not StarUpShortfall.None)
            return new(StarUpOutcome.Lacking, shortfall);

        var source = ResourceSpendSourceType.UpgradeStarCollectible;
        var tracking = source.ToTrackingFormat();
        if (cost.FragmentCost > 0)
            Local.RemoveResource(ResourceType.CollectibleFragment, source, IdOf(record), cost.FragmentCost, tracking);
        if (cost.TokenCost > 0)
            Local.RemoveResource(ResourceType.CollectibleMaterial, source, 0, cost.TokenCost, tracking);
        AddStar(record);
        Messenger.Publish(new CollectibleInfoMessage(CollectibleInfoMessageType.UpgradeStarCompleted, record.Id));
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.SystemStatsUpdated));
        return new(StarUpOutcome.Upgraded);
    }

    /// <summary>Raises an owned collectible by a star, paid or not, up to its last; saves and announces it.</summary>
    public static void AddStar(UserCollectibleFragmentData record)
    {
        if (record.Star >= UserCollectibleFragmentData.MaxStar)
            return;
        record.Star++;
        Local.Save();
        Messenger.Publish(new CollectibleInfoMessage(CollectibleInfoMessageType.UpgradeStarCompleted));
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PowerChanged));
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.CollectibleUpgradeCompleted));
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.StarUpCollectible, "", 1));
        AchievementMessage.Reached(Achievement.CollectibleStar, record.Star);
        if (record.CollectibleFragmentConfig is { } config)
            Local.CheckCollectibleAchievementSet(config.CollectibleSetType);
    }

    public static int IdOf(UserCollectibleFragmentData record) => int.Parse(record.Id, CultureInfo.InvariantCulture);
}

public enum StarUpOutcome
{
    Upgraded,
    MaxStar,
    NotActivated,
    Lacking,
}

[Flags]
public enum StarUpShortfall
{
    None = 0,
    Material = 1,
    Fragments = 2,
}

public readonly record struct StarUpResult(StarUpOutcome Outcome, StarUpShortfall Shortfall = StarUpShortfall.None);
