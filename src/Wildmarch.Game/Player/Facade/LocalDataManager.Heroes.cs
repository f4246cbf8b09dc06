/*
 * Reads and changes the player's hero records, which hold each hero's fragments, level, unlocking
 * and selection. Lookups go through GetHeroDataById and give null, false or 0 for an unknown hero,
 * while adding fragments or unlocking goes through GetOrAddHero, which creates a missing record. A
 * record can therefore belong to a hero that is still locked, so having one does not mean that the
 * hero can be selected.
 */
namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    /// <summary>Every hero met so far, locked ones included.</summary>
    public List<UserHeroFragmentData> HeroFragments => Player.Heroes.HeroFragments;

    public int UnlockedHeroCount => HeroFragments.Count(hero => hero.IsActived);

    public UserHeroFragmentData? GetHeroDataById(string id) => HeroFragments.Find(hero => hero.Id == id);

    public bool HasHeroFragment(string heroFragmentId) => GetHeroDataById(heroFragmentId) is not null;

    public int GetNumberFragmentHero(string heroFragmentId) => GetHeroDataById(heroFragmentId)?.FragmentsCount ?? 0;

    public UserHeroFragmentData? GetHeroSelectedData() => HeroFragments.Find(hero => hero.IsSelected);

    public string? GetHeroSelected() => GetHeroSelectedData()?.Id;

    /// <summary>
    /// The appended 1 is a floor, so an empty list gives 1 where Max alone would throw. Locked
    /// heroes count too.
    /// </summary>
    public int GetHighestLevelHero() => HeroFragments.Select(hero => hero.Level).Append(1).Max();

    /// <summary>Gives the new count.</summary>
    public int AddHeroFragmentCount(string heroFragmentId, int number)
    {
        var hero = GetOrAddHero(heroFragmentId);
        hero.FragmentsCount += number;
        SaveAndAnnounce(DataUpdatedType.HeroFragment);
        return hero.FragmentsCount;
    }

    /// <summary>Takes nothing when too few are held.</summary>
    public bool RemoveHeroFragmentsCount(string heroFragmentId, int number)
    {
        if (GetHeroDataById(heroFragmentId) is not { } hero || hero.FragmentsCount < number)
            return false;
        // The check above keeps this negative addition from taking the count below zero.
        AddHeroFragmentCount(heroFragmentId, -number);
        return true;
    }

    /// <summary>The id of a locked or unknown hero leaves none selected.</summary>
    public void SelectHero(string idFragment)
    {
        // Runs through the whole list, so that the former choice is cleared in the same pass.
        foreach (var hero in HeroFragments)
            hero.IsSelected = hero.IsActived && hero.Id == idFragment;
        Save();
        Messenger.Publish(new HeroSelectedMessage());
    }

    /// <summary>Unlocks a hero, or turns a second copy into fragments, and lists which it was.</summary>
    public List<ResourceData> ActiveHero(string id)
    {
        // Parsed first, so an id that is not a number throws before a record is added for it.
        int resourceId = int.Parse(id);
        var hero = GetOrAddHero(id);
        if (!hero.IsActived)
        {
            HeroRoster.Activate(hero);
            Messenger.Publish(new AddHeroMessage(id));
            return [new ResourceData(ResourceType.Hero, resourceId, 1)];
        }

        Store(() => hero.FragmentsCount += Constant.HEROFRAGMENT_REPLACE_HERO);
        // The message and the toast carry the new total, the returned list only the gain.
        Messenger.Publish(
            new ResourceUpdatedMessage(ResourceType.HeroFragment, resourceId, hero.FragmentsCount, true, false)
        );
        ToastManager.Instance.ShowToastWithVisualResource(
            new ResourceData(ResourceType.HeroFragment, resourceId, hero.FragmentsCount)
        );
        return [new ResourceData(ResourceType.HeroFragment, resourceId, Constant.HEROFRAGMENT_REPLACE_HERO)];
    }

    private UserHeroFragmentData GetOrAddHero(string id) =>
        HeroFragments.FindOrAdd(hero => hero.Id == id, () => new UserHeroFragmentData(id));
}
