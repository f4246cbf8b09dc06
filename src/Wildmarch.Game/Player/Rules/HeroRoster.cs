using System.Globalization;

namespace Wildmarch.Players;

/// <summary>How a locked hero is offered to the player.</summary>
public enum HeroUnlockOffer
{
    /// <summary>Unlocked already, or there is no way to unlock it.</summary>
    None,
    Fragments,
    Pack,
    Gems,
}

public enum HeroUnlockResult
{
    Unlocked,

    /// <summary>Too little to pay with; nothing changed.</summary>
    Lacking,

    /// <summary>Not offered in this way, or unlocked already; nothing changed.</summary>
    Refused,
}

/// <summary>Unlocking heroes, and choosing the one that fights.</summary>
public static class HeroRoster
{
    private static LocalDataManager Local => DataManager.Local;

    public static bool IsUnlocked(string heroId) => Local.GetHeroDataById(heroId)?.IsActived == true;

    /// <summary>
    /// Fragments once enough are held; else a pack on sale, else gems; else fragments still, to show what is missing.
    /// A hero that no fragments unlock is offered by pack or gems, or not at all.
    /// </summary>
    public static HeroUnlockOffer OfferFor(HeroFragmentConfigItem row)
    {
        if (IsUnlocked(row.FragmentId))
            return HeroUnlockOffer.None;
        bool byFragments = row.UnlockCost >= 1;
        if (byFragments && Local.GetNumberFragmentHero(row.FragmentId) >= row.UnlockCost)
            return HeroUnlockOffer.Fragments;
        if (row.CanBuy)
            return HeroUnlockOffer.Pack;
        if (row.CanUnlockWithGem)
            return HeroUnlockOffer.Gems;
        return byFragments ? HeroUnlockOffer.Fragments : HeroUnlockOffer.None;
    }

    /// <summary>Makes a hero the player's own at level 1; a hero already owned stays as it is.</summary>
    public static void Activate(UserHeroFragmentData hero)
    {
        if (hero.IsActived)
            return;
        hero.IsActived = true;
        hero.Level = 1;
        Local.Save();
        AchievementMessage.Reached(Achievement.HeroesOwned, Local.UnlockedHeroCount);
    }

    public static HeroUnlockResult UnlockWithFragments(HeroFragmentConfigItem row)
    {
        var hero = Local.GetHeroDataById(row.FragmentId);
        if (Local.GetNumberFragmentHero(row.FragmentId) < row.UnlockCost)
            return HeroUnlockResult.Lacking;
        if (hero is not { IsActived: false } || row.UnlockCost < 1)
            return HeroUnlockResult.Refused;
        Local.RemoveResource(
            ResourceType.HeroFragment,
            ResourceSpendSourceType.HeroUnlock,
            int.Parse(row.FragmentId, CultureInfo.InvariantCulture),
            row.UnlockCost,
            ""
        );
        Activate(hero);
        AnnouncePower();
        return HeroUnlockResult.Unlocked;
    }

    /// <summary>An unlocked hero is not bought again, which would only turn the gems into its fragments.</summary>
    public static HeroUnlockResult UnlockWithGems(HeroFragmentConfigItem row)
    {
        if (!row.CanUnlockWithGem || IsUnlocked(row.FragmentId))
            return HeroUnlockResult.Refused;
        var price = new ResourceData(ResourceType.Gem, 0, row.UnlockWithGemCost);
        if (!Local.EnoughResource(price))
            return HeroUnlockResult.Lacking;
        Local.RemoveResource(price, ResourceSpendSourceType.BuyHero);
        Local.AddResource(
            ResourceType.Hero,
            ResourceEarnSourceType.HeroGem,
            int.Parse(row.FragmentId, CultureInfo.InvariantCulture),
            1,
            isDelayAdd: true,
            earnSourceId: "HeroGem"
        );
        AnnouncePower();
        return HeroUnlockResult.Unlocked;
    }

    /// <summary>Sends the hero into battle. False, and nothing changes, for a hero that is not unlocked.</summary>
    public static bool Equip(string heroId)
    {
        if (!IsUnlocked(heroId))
            return false;
        Local.SelectHero(heroId);
        AnnouncePower();
        return true;
    }

    /// <summary>Sends the first hero, whom every player has, into battle.</summary>
    public static void Unequip() => Equip(Constant.DEFAULT_HERO_ID);

    public static void AnnouncePower() =>
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PowerChanged));
}
