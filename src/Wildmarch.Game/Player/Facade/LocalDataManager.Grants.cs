namespace Wildmarch.Players;

public sealed partial class LocalDataManager
{
    // TODO: the members that need the tables, the online services or the live-operations records.
    private const int MONTHLY_SUBSCRIPTION = 75;
    private const int LIFETIME_SUBSCRIPTION = 76;

    private ResourceData? GrantRandomHeroFragments(int id, long value, Grant grant)
    {
        if (HeroFragments.Count == 0)
            return null;
        string heroId = HeroFragments[Rng.Range(0, HeroFragments.Count)].Id;
        int held = AddHeroFragmentCount(heroId, int.CreateSaturating(value));
        var asked = new ResourceData(ResourceType.RandomHeroFragment, id, value);
        grant.Announce(asked, held, toastAmount: held);
        grant.Report(asked, 0);
        return new ResourceData(ResourceType.HeroFragment, int.Parse(heroId), value);
    }
}
