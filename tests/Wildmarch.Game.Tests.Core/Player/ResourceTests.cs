/*
 * Checks how a player's balances change when resources are granted, spent, saved and loaded. Plain
 * currencies sit in the ResourcesDictionary of the player's basic info under a number made from
 * type and id, while fragments, artifacts and glows sit in records of their own. Some rewards are
 * turned into something else on the way in, so tests compare the list AddResource returns with
 * what the player then holds. The constructor boots the game before each test, and Reboot is used
 * where a balance must survive saving and loading.
 */
namespace Wildmarch.Tests.Players;

public sealed class ResourceTests : PlayerTest
{
    public ResourceTests() => Game.Boot();

    [Fact]
    public void A_gain_and_an_overdraft_are_announced_and_counted()
    {
        var updates = Heard<ResourceUpdatedMessage>();
        var actions = Heard<GameActionNotifiedMessage>();

        Local.AddResource(new ResourceData(ResourceType.Gold, 0, 20), Earned, isDelayAdd: true);
        // The 20 gold is covered but the gem is not, and one uncovered row is enough to fail the
        // whole list.
        Assert.False(Local.EnoughResource([new(ResourceType.Gold, 0, 20), new(ResourceType.Gem, 0, 1)]));
        // Spending 30 with 20 held empties the balance instead of being refused, and both the
        // action message and the spent counter report the full 30 asked for, not the 20 taken.
        Spend(ResourceType.Gold, 30);

        Assert.Equal([new(ResourceType.Gold, 0, 20, true, true), new(ResourceType.Gold, 0, 0, false, false)], updates);
        Assert.Equal([new(GameActionType.SpendGold, "", 30)], actions);
        Assert.Equal((20, 30), (Local.NumberAchiveGold, Local.NumberSpentGold));
    }

    [Fact]
    public void Starting_balances_fill_only_what_was_never_held()
    {
        var balances = Service.Player.BasicInfo.ResourcesDictionary;
        Local.SetResource(ResourceType.GoldTicket, 0, 3);
        // A stored zero counts as held, so the axe must stay at 0. The two keys removed below are
        // truly absent, and those are the ones that receive starting amounts, 15 and 100.
        Local.SetResource(ResourceType.Axe, 0, 0);
        balances.Remove(Constant.GetResourceKey(ResourceType.EggPet, 0));
        balances.Remove(Constant.GetResourceKey(ResourceType.SeasonPassExp, 0));

        Service.Player.BasicInfo.InitResourceCurrencyFirstTime();

        Assert.Equal(
            (3L, 0L, 15L, 100L),
            (
                Local.GetResource(ResourceType.GoldTicket),
                Local.GetResource(ResourceType.Axe),
                Local.GetResource(ResourceType.EggPet),
                Local.GetResource(ResourceType.SeasonPassExp)
            )
        );
    }

    [Fact]
    public void A_random_design_is_kept_under_its_own_key_and_shown_as_a_design()
    {
        var updates = Heard<ResourceUpdatedMessage>();

        // The grant is stored under the random design's key but reported as a Design, so a reader
        // of the returned row or the message can't use its type to look the balance up. The
        // messages carry the total held, 4 and then 4 + 2 = 6, while the returned row carries the
        // amount granted.
        var granted = Assert.Single(Local.AddResource(new ResourceData(ResourceType.RandomDesign, 3, 4), Earned));
        Local.AddResource(ResourceType.RandomDesign, Earned, 3, 2);

        Assert.Equal(6, Service.Player.BasicInfo.ResourcesDictionary[2703]);
        Assert.Equal((ResourceType.Design, 3, 4L), (granted.ResourceType, granted.ResourceId, granted.ResourceNumber));
        Assert.Equal(
            [new(ResourceType.Design, 3, 4, true, false), new(ResourceType.Design, 3, 6, true, false)],
            updates
        );
        // Balances of the two types stay apart: the 6 random designs don't show up as Design 3.
        Assert.Equal(0, Local.GetResource(ResourceType.Design, 3));
    }

    [Fact]
    public void A_save_from_before_wide_keys_loads_to_the_same_balances_and_a_crop_no_longer_meets_a_bingo_card()
    {
        var crop = Tables.GetPlantHarvestCropsConfigItems()[0].CropsId;
        var brand = Tables.GetBrandPetConfigItems()[0].Id;
        var info = Service.Player.BasicInfo;
        // As a save from before held them: every id under type x 100 + id, a crop's meeting a bingo card's.
        info.WideKeys = false;
        // These go straight into the dictionary because the normal setters would file them under
        // the current keys.
        info.ResourcesDictionary[Constant.GetFormerResourceKey(ResourceType.PlantHarvestCrops, crop)] = 7;
        info.ResourcesDictionary[Constant.GetFormerResourceKey(ResourceType.BrandPetFragment, brand)] = 3;
        info.ResourcesDictionary[Constant.GetFormerResourceKey(ResourceType.Gold, 0)] = 1234;
        info.ResourcesDictionary[Constant.GetFormerResourceKey(ResourceType.BingoSpecialCard, 0)] = 5;
        Local.Save();
        // Proves that the fixture really holds a clash. With keys of type x 100 + id, an id lower
        // by 1000 is made up for by a type number higher by 10, so both pairs give the same key.
        Assert.Equal(
            Constant.GetFormerResourceKey(ResourceType.PlantHarvestCrops, crop),
            Constant.GetFormerResourceKey(ResourceType.BingoSpecialCard, crop - 1000)
        );

        // Loading moves the old keys. The 7 under the shared key must go to the crop, which leaves
        // the bingo card with that key at 0.
        Reboot();
        Assert.Equal(
            (7L, 3L, 1234L, 5L, 0L),
            (
                Local.GetResource(ResourceType.PlantHarvestCrops, crop),
                Local.GetResource(ResourceType.BrandPetFragment, brand),
                Local.GetResource(ResourceType.Gold),
                Local.GetResource(ResourceType.BingoSpecialCard),
                Local.GetResource(ResourceType.BingoSpecialCard, crop - 1000)
            )
        );

        // Once moved, a bingo card under the crop's former key stays a bingo card through a restart.
        Give(ResourceType.BingoSpecialCard, 2, crop - 1000);
        Reboot();
        Assert.Equal(
            (7L, 2L),
            (
                Local.GetResource(ResourceType.PlantHarvestCrops, crop),
                Local.GetResource(ResourceType.BingoSpecialCard, crop - 1000)
            )
        );
        // This flag marks the save as moved. Were the move to run again on a later load, the bingo
        // card's 2 could be taken for a crop's balance.
        Assert.True(Service.Player.BasicInfo.WideKeys);
    }

    [Fact]
    public void The_lifetime_subscription_raises_every_gold_gain()
    {
        Local.AddSubscriptionPack(76);
        // The bonus is used as a fraction despite its name: a value of 0.2 would make 1000 gold
        // into 1200. The check that the result exceeds 1000 keeps the test from passing on a pack
        // with no bonus.
        long expected = 1000 + (long)(Tables.Subscriptions_GetData(76)!.GoldGainBonusInPercents * 1000);

        var granted = Local.AddResource(ResourceType.Gold, Earned, 0, 1000)!;

        Assert.True(expected > 1000);
        Assert.Equal((expected, expected), (granted.ResourceNumber, Local.GetResource(ResourceType.Gold)));
    }

    [Fact]
    public void Fragments_live_in_their_records_and_an_overdraft_takes_none()
    {
        (ResourceType Type, int Id)[] kinds =
        [
            (ResourceType.HeroFragment, 1002),
            (ResourceType.PetFragment, int.Parse(Tables.GetPetFragmentItems()[0].FragmentId)),
            (ResourceType.CollectibleFragment, int.Parse(Tables.GetCollectibleFragmentItems()[0].FragmentId)),
            (ResourceType.Artifact, Constant.ARTIFACT_DEFAULT_ID),
            (ResourceType.Glow, Constant.GLOW_DEFAULT_ID),
        ];
        foreach (var (type, id) in kinds)
        {
            Give(type, 10, id);
            // Unlike gold, an overdraft here takes nothing: 10 stays 10 when 11 is asked for, and
            // the later spend of 4 leaves 6. Had it emptied the record, the final balance would be
            // 0.
            Spend(type, 11, id);
            Spend(type, 4, id);

            Assert.Equal(6, Local.GetResource(type, id));
            Assert.DoesNotContain(Constant.GetResourceKey(type, id), Service.Player.BasicInfo.ResourcesDictionary.Keys);
        }
        // Holding fragments leaves a hero locked, while a pet's record becomes active from the
        // same 10 fragments.
        Assert.False(Local.GetHeroDataById("1002")!.IsActived);
        Assert.True(Local.PetFragments.Single().IsActived);
    }

    [Fact]
    public void A_second_copy_of_a_hero_or_collectible_becomes_fragments()
    {
        int collectible = int.Parse(Tables.GetCollectibleFragmentItems()[0].FragmentId);
        ResourceData[] rewards = [new(ResourceType.Hero, 1002, 1), new(ResourceType.Collectible, collectible, 1)];
        // The 5 fragments come before the hero, so the test also shows that getting the hero keeps
        // them. The second copy adds 60, giving 65, and leaves the hero at level 1.
        Give(ResourceType.HeroFragment, 5, 1002);

        var first = Local.AddResource(rewards, Earned);
        var second = Local.AddResource(rewards, Earned);

        // The first collectible is missing from the returned list although the player has it; its
        // second copy is listed, as fragments.
        Assert.Equal([ResourceType.Hero], first.Select(reward => reward.ResourceType));
        Assert.Equal(
            [ResourceType.HeroFragment, ResourceType.CollectibleFragment],
            second.Select(reward => reward.ResourceType)
        );
        Assert.Equal((65, 1), (Local.GetNumberFragmentHero("1002"), Local.GetHeroDataById("1002")!.Level));
        Assert.True(Local.HasCollectible($"{collectible}"));
    }

    [Fact]
    public void Rewards_that_stand_for_something_else_are_resolved_and_their_rows_left_alone()
    {
        // The equipment row asks for 2 and yields two pieces with their own UIDs, the unknown id
        // 99999 yields nothing, and the percentage row comes back as an amount of gold. In the
        // gemstone row the number field holds the rarity and the last argument the count.
        ResourceData[] rewards =
        [
            new(ResourceType.Equipment, EquipmentData.DEFAULT_WEAPON_ID, 2),
            new(ResourceType.Equipment, 99999, 1),
            new(ResourceType.GoldBySkillTreePercent, 0, 200),
            new(ResourceType.RandomHeroFragment, 0, 3),
            new(ResourceType.Gemstone, 0, (int)RarityType.Rare, 0, 0, 2),
            new(ResourceType.Skill, 1, 1),
        ];

        var granted = Local.AddResource(rewards, Earned);

        Assert.Equal([3, 4], granted.Take(2).Select(piece => piece.UID));
        Assert.All(
            Local.EquipmentItems,
            piece => Assert.Equal((1, 1), (piece.EquipmentLevel, piece.EquipmentRarityLevel))
        );
        Assert.True(granted[2] is { ResourceType: ResourceType.Gold, ResourceNumber: > 0 });
        Assert.Equal(3, Local.GetNumberFragmentHero(Constant.DEFAULT_HERO_ID));
        Assert.Equal([RarityType.Rare, RarityType.Rare], Local.UserGemstoneData.Select(stone => stone.Rarity));
        // The pieces were created at level 1 while the input row still says 0, so the grant worked
        // on copies and the caller's table rows can be used again.
        Assert.Equal((5, 0), (granted.Count, rewards[0].Level));
    }

    [Theory]
    [InlineData(ShopChestConstant.CHEST_RARE_ID, RarityType.Uncommon)]
    [InlineData(ShopChestConstant.CHEST_EPIC_ID, RarityType.Epic)]
    [InlineData(ShopChestConstant.CHEST_LEGEND_ID, RarityType.Epic)]
    [InlineData(ShopChestConstant.CHEST_SECRET_LEGEND_ID, RarityType.Epic)]
    public void A_shop_chest_gives_its_bonus_whenever_it_is_due(int chestId, RarityType bonus)
    {
        int packId = Tables
            .GetShopResourceItems(ShopPackType.Chest)
            .First(row => row.ReturnResourceData.ResourceId == chestId)
            .PackId;
        // The bonus counters of chest 3 are kept under an id taken from the event's remote config,
        // so asking with the chest id could read the wrong counter.
        int dataId = chestId == 3 ? EventManager.Instance.EventSecretChestRemoteConfig.GetDataId() : chestId;
        Assert.Equal(1306, Local.OpenChest(ShopChestConstant.CHEST_RARE_ID, 1)!.Single().ResourceId);

        int bonuses = 0;
        for (int i = 0; i < 400; i++)
        {
            // Whether a bonus is due must be read before the grant, since opening the chest moves
            // the counters on.
            bool isSpecialDue = Local.CanGetBonusEpicS(dataId, packId);
            bool isDue = isSpecialDue || Local.CanGetBonusRare(dataId, packId) || Local.CanGetBonusEpic(dataId, packId);
            var prize = Assert.Single(Local.AddResource(new ResourceData(ResourceType.Chest, chestId, 1), Earned));
            if (!isDue)
                continue;
            bonuses++;
            var piece = Local.GetEquipmentDataByUId(prize.UID)!;
            Assert.Equal(bonus, piece.EquipmentRarity);
            // Reads as an implication: when the special bonus was due the piece must be special,
            // otherwise either kind will do.
            Assert.True(piece.IsSpecial || !isSpecialDue);
        }

        // At least one bonus must have come up, or the checks inside the loop never ran; the upper
        // bound catches a counter that stays due after paying out.
        Assert.InRange(bonuses, 1, 200);
        Assert.All(
            Local.EquipmentItems,
            piece => Assert.True(piece.EquipmentConfig is { EquipmentSetType: not EquipmentSetType.MergeResourceSet })
        );
        Assert.Null(Local.OpenChest(77, 1));
    }
}
