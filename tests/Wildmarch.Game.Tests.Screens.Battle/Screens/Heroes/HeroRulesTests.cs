/*
 * Checks how heroes are unlocked, sent into battle and downgraded, by calling the rules directly
 * without opening a window. Three heroes with different ways to be had serve as cases, and the
 * default hero stands for one already unlocked. Refusals are tried with amounts one short of the
 * price, and repeated requests with enough left to pay again, so that a refusal can't be put down
 * to lack of means.
 */
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Heroes;

public sealed class HeroRulesTests : BootedGame
{
    /// <summary>30 fragments or 600 gems.</summary>
    private const string GEM_HERO = "1003";

    /// <summary>60 fragments or a pack.</summary>
    private const string PACK_HERO = "1004";

    /// <summary>60 fragments, and no other way.</summary>
    private const string FRAGMENT_HERO = "1002";

    private static HeroFragmentConfigItem Row(string id) => Config.GetHeroFragmentItem(id)!;

    private static int Fragments(string id) => Local.GetNumberFragmentHero(id);

    /// <summary>
    /// Enough fragments win over gems, as 30 do for the gem hero, while 59 of 60 still leave the
    /// pack on offer. A hero with no other way is offered for fragments even at 0, and the default
    /// hero gets no offer whatever it holds.
    /// </summary>
    [Theory]
    [InlineData(GEM_HERO, 0, HeroUnlockOffer.Gems)]
    [InlineData(GEM_HERO, 30, HeroUnlockOffer.Fragments)]
    [InlineData(PACK_HERO, 59, HeroUnlockOffer.Pack)]
    [InlineData(FRAGMENT_HERO, 0, HeroUnlockOffer.Fragments)]
    [InlineData(Constant.DEFAULT_HERO_ID, 100, HeroUnlockOffer.None)]
    public void A_hero_is_offered_for_its_fragments_once_enough_are_held_and_else_for_a_pack_or_gems(
        string id,
        int fragments,
        HeroUnlockOffer offer
    )
    {
        Local.AddHeroFragmentCount(id, fragments);

        Assert.Equal(offer, HeroRoster.OfferFor(Row(id)));
    }

    [Fact]
    public void Fragments_unlock_a_hero_once_and_only_when_enough_are_held()
    {
        Local.AddHeroFragmentCount(GEM_HERO, 29);
        Assert.Equal(HeroUnlockResult.Lacking, HeroRoster.UnlockWithFragments(Row(GEM_HERO)));

        // This adds to the 29 held, making 64. The unlock spends 30 and leaves 34, enough for a
        // second one, yet the repeat is refused.
        Local.AddHeroFragmentCount(GEM_HERO, 35);
        Assert.Equal(HeroUnlockResult.Unlocked, HeroRoster.UnlockWithFragments(Row(GEM_HERO)));
        Assert.Equal(HeroUnlockResult.Refused, HeroRoster.UnlockWithFragments(Row(GEM_HERO)));

        var hero = Local.GetHeroDataById(GEM_HERO)!;
        Assert.Equal((true, 1, 34), (hero.IsActived, hero.Level, Fragments(GEM_HERO)));
    }

    [Fact]
    public void Gems_unlock_a_hero_once_and_a_second_request_pays_nothing()
    {
        Local.SetResource(ResourceType.Gem, 0, 599);
        Assert.Equal(HeroUnlockResult.Lacking, HeroRoster.UnlockWithGems(Row(GEM_HERO)));
        Assert.False(HeroRoster.IsUnlocked(GEM_HERO));

        // The amount is set, not added: 1300 less 600 leaves 700, which would cover the price
        // again. The pack hero is refused because gems don't buy it.
        Local.SetResource(ResourceType.Gem, 0, 1300);
        Assert.Equal(HeroUnlockResult.Unlocked, HeroRoster.UnlockWithGems(Row(GEM_HERO)));
        Assert.Equal(HeroUnlockResult.Refused, HeroRoster.UnlockWithGems(Row(GEM_HERO)));
        Assert.Equal(HeroUnlockResult.Refused, HeroRoster.UnlockWithGems(Row(PACK_HERO)));

        Assert.Equal((true, 700L, 0), (HeroRoster.IsUnlocked(GEM_HERO), Held(ResourceType.Gem), Fragments(GEM_HERO)));
    }

    [Fact]
    public void Only_an_unlocked_hero_is_sent_into_battle_and_taking_it_off_sends_the_first_hero()
    {
        Local.AddHeroFragmentCount(FRAGMENT_HERO, 10);

        Assert.False(HeroRoster.Equip(FRAGMENT_HERO));
        Assert.Equal(Constant.DEFAULT_HERO_ID, Local.GetHeroSelected());

        // Unlocks the hero directly, without payment, so that only the equip rule is under test.
        Local.ActiveHero(GEM_HERO);
        Assert.True(HeroRoster.Equip(GEM_HERO));
        Assert.Equal(GEM_HERO, Local.GetHeroSelected());

        HeroRoster.Unequip();
        Assert.Equal(Constant.DEFAULT_HERO_ID, Local.GetHeroSelected());
    }

    [Fact]
    public void A_downgrade_returns_the_dust_of_every_level_keeps_the_stars_and_at_level_1_does_nothing()
    {
        var hero = Local.GetHeroSelectedData()!;
        var table = Config.Hero(hero.Id);
        Local.SetResource(ResourceType.Dust, 0, 1_000_000);
        HeroLevelling.LevelUp(hero, table, all: true);
        HeroLevelling.AddStars(hero, 2);
        // Measured after the stars are added, so the comparison with the level costs below also
        // shows that they took no dust.
        long spent = 1_000_000 - Held(ResourceType.Dust);
        // Kept now because the downgrade puts the hero back to level 1.
        int level = hero.Level;

        var refund = HeroDowngrade.Apply(hero, table);

        // Reaching level n takes n - 1 steps, the first row paying for the step from 1 to 2: level
        // 4 would cost the first three rows.
        Assert.Equal(table.LevelStats.Take(level - 1).Sum(row => (long)row.DustCost), spent);
        Assert.Equal((1, 2, 1_000_000L), (hero.Level, hero.StarLevel, Held(ResourceType.Dust)));
        Assert.Equal([(ResourceType.Dust, spent)], refund.Select(gain => (gain.ResourceType, gain.ResourceNumber)));
        // Already at level 1, the hero has nothing to refund, and the dust stays as it was.
        Assert.Empty(HeroDowngrade.Apply(hero, table));
        Assert.Equal(1_000_000L, Held(ResourceType.Dust));
    }
}
