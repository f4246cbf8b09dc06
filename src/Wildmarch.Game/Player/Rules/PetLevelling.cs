using System.Globalization;

namespace Wildmarch.Players;

/// <summary>What the next levels of a pet cost, buying them one by one or several at once, and a reset that refunds them.</summary>
public static class PetLevelling
{
    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>The cost of the next level; at the highest level, or past a free row, no level is for sale.</summary>
    public static PetUpgradeCostData NextCost(UserPetFragmentData pet, out bool isMax)
    {
        var cost = Config.GetPetUpgradeCostData(pet.GetRarity(), pet.Level + 1, out isMax);
        isMax |= pet.Level >= Constant.MAX_LEVEL_PET || cost == default;
        return cost;
    }

    /// <summary>
    /// The shards that the pet's bar fills toward: the next level's, and for a level that takes food alone, those of the
    /// first level after it that takes shards. 0 once no level ahead takes any.
    /// </summary>
    public static int ShardGoal(UserPetFragmentData pet)
    {
        var costs = Config.GetPetUpgradeCostDataAllLevel(pet.GetRarity()) ?? [];
        int end = Math.Min(costs.Length, Constant.MAX_LEVEL_PET);
        for (int entry = pet.Level; entry < end; entry++)
        {
            if (costs[entry].CardCost > 0)
                return costs[entry].CardCost;
        }
        return 0;
    }

    /// <summary>The shards as the cells write them, held over goal, and the bar's fill: full once the goal is met.</summary>
    public static (string Text, float Fill) ShardProgress(UserPetFragmentData pet)
    {
        int goal = ShardGoal(pet);
        return (
            $"{pet.FragmentsCount.ToLetter()}/{goal}",
            goal > 0 && pet.FragmentsCount < goal ? pet.FragmentsCount / (float)goal : 1f
        );
    }

    /// <summary>The red dot: the next level is for sale and both its fragments and its food are held.</summary>
    public static bool CanUpgrade(UserPetFragmentData pet)
    {
        var cost = NextCost(pet, out bool isMax);
        return !isMax && Affords(pet, cost.CardCost, cost.TokenCost);
    }

    /// <summary>
    /// The level that the pet's fragments and the food held take it to, buying level after level, with their price
    /// together. Null when fewer than two levels are in reach, which is a plain upgrade's job.
    /// </summary>
    public static (int UpToLevel, int Cards, long Tokens)? QuickReach(UserPetFragmentData pet)
    {
        if (Config.GetPetUpgradeCostDataAllLevel(pet.GetRarity()) is not { } costs)
            return null;
        (int upTo, int cards, long tokens) = (pet.Level, 0, 0);
        // No level past the cap is sold, so none is charged.
        int end = Math.Min(costs.Length, Constant.MAX_LEVEL_PET);
        for (int entry = pet.Level; entry < end; entry++)
        {
            var cost = costs[entry];
            if (cost == default || !Affords(pet, cards + cost.CardCost, tokens + cost.TokenCost))
                break;
            (upTo, cards, tokens) = (entry + 1, cards + cost.CardCost, tokens + cost.TokenCost);
        }
        return upTo > pet.Level + 1 ? (upTo, cards, tokens) : null;
    }

    /// <summary>Buys one level, checking first that it is for sale and paid for.</summary>
    public static PetUpgradeResult LevelUp(UserPetFragmentData pet)
    {
        var cost = NextCost(pet, out bool isMax);
        if (isMax)
            return PetUpgradeResult.MaxLevel;
        if (!Local.EnoughResource(ResourceType.PetFood, 0, cost.TokenCost))
            return PetUpgradeResult.LackingFood;
        if (pet.FragmentsCount < cost.CardCost)
            return PetUpgradeResult.LackingFragments;
        Pay(pet, cost.CardCost, cost.TokenCost, ResourceSpendSourceType.UpgradeLevelPet);
        Raise(pet, 1);
        return PetUpgradeResult.Upgraded;
    }

    /// <summary>Buys every level in reach at once; a single level in reach is bought as by <see cref="LevelUp"/>.</summary>
    public static PetUpgradeResult QuickUpgrade(UserPetFragmentData pet)
    {
        if (NextCost(pet, out bool isMax) is var cost && isMax)
            return PetUpgradeResult.MaxLevel;
        if (!Affords(pet, cost.CardCost, cost.TokenCost))
            return PetUpgradeResult.LackingFragments;
        if (QuickReach(pet) is not var (upTo, cards, tokens))
            return LevelUp(pet);
        Pay(pet, cards, tokens, ResourceSpendSourceType.UpgradeQuickLevelPet);
        Raise(pet, upTo - pet.Level);
        return PetUpgradeResult.Upgraded;
    }

    /// <summary>What a reset gives back: the price of every level above the first.</summary>
    public static (int Cards, long Tokens) Refund(UserPetFragmentData pet)
    {
        var paid = Config.GetPetUpgradeCostDataAllLevel(pet.GetRarity())?.Skip(1).Take(pet.Level - 1) ?? [];
        return (paid.Sum(cost => cost.CardCost), paid.Sum(cost => (long)cost.TokenCost));
    }

    /// <summary>Takes the pet back to level 1 and grants the refund, which it lists for the reward window.</summary>
    public static List<ResourceData> Reset(UserPetFragmentData pet)
    {
        if (pet.Level <= 1)
            return [];
        var (cards, tokens) = Refund(pet);
        var granted = new List<ResourceData>();
        if (
            tokens > 0
            && Local.AddResource(ResourceType.PetFood, ResourceEarnSourceType.ResetLevelPet, 0, tokens) is { } food
        )
            granted.Add(food);
        if (
            cards > 0
            && Local.AddResource(ResourceType.PetFragment, ResourceEarnSourceType.ResetLevelPet, IdOf(pet), cards)
                is { } fragments
        )
            granted.Add(fragments);
        pet.Level = 1;
        Local.Save(false, false);
        Announce(pet, PetInfoMessageType.ResetLevelCompleted);
        return granted;
    }

    private static bool Affords(UserPetFragmentData pet, int cards, long tokens) =>
        pet.FragmentsCount >= cards && Local.EnoughResource(ResourceType.PetFood, 0, tokens);

    private static void Pay(UserPetFragmentData pet, int cards, long tokens, ResourceSpendSourceType source)
    {
        string tracking = source.ToTrackingFormat();
        if (cards > 0)
            Local.RemoveResource(ResourceType.PetFragment, source, IdOf(pet), cards, tracking);
        if (tokens > 0)
            Local.RemoveResource(ResourceType.PetFood, source, 0, tokens, tracking);
    }

    private static void Raise(UserPetFragmentData pet, int levels)
    {
        levels = Math.Min(levels, Constant.MAX_LEVEL_PET - pet.Level);
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.EnhancePet, "", levels));
        pet.Level += levels;
        Local.Save(false, false);
        Announce(pet, PetInfoMessageType.UpgradeLevelCompleted);
        if (Config.CanTriggerFlashSaleSpecificLevelPet(pet.Level))
            Local.AddFlashSalePacks(FlashSaleType.FlashSaleUpgradeSpecificLevelPet, pet.Id);
    }

    private static void Announce(UserPetFragmentData pet, PetInfoMessageType kind)
    {
        Messenger.Publish(new PetInfoMessage(kind, []));
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.PetFragment));
        Messenger.Publish(new PetReInitMessage([pet.Id]));
        PetTeam.AnnouncePower();
    }

    private static int IdOf(UserPetFragmentData pet) => int.Parse(pet.Id, CultureInfo.InvariantCulture);
}

public enum PetUpgradeResult
{
    Upgraded,
    MaxLevel,
    LackingFood,
    LackingFragments,
}
