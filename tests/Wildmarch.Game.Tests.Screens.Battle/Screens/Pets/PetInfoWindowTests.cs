/*
 * Drives the pet info window, its preview and the training window from the Equipment menu, then
 * reads back widgets, pet levels and balances. The window tests complete chapters first, open the
 * menu, put pets and resources in place, open a window by its id with the pet's id as data, and
 * run the game loop so that it settles before anything is checked. The pet objects taken from
 * PetTeam.ListOrder are the game's own state: a test writes levels and shards to them, and sees on
 * them what the window's buttons did. Only the level rewards check calls its panel's method
 * directly.
 */
using Wildmarch.Screens.Pets;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Pets;

public sealed class PetInfoWindowTests : MenuTest
{
    /// <summary>
    /// Opens the info window on the last pet in list order, which leaves no next pet to walk to,
    /// and returns that pet's live data so that a caller can watch its level change.
    /// </summary>
    private UserPetFragmentData OpenInfoOnLastPet()
    {
        CompleteChapters(UnlockChapters.Pets);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Local.OpenEgg(15);
        var pet = PetTeam.ListOrder()[^1];
        ScreenNavigator.Open(ModalId.PET_INFO, new PetInfoModalData(pet.Id));
        GameLoop.RunFor(0.5f);
        Assert.IsType<PetInfoModal>(TopWindow);
        return pet;
    }

    /// <summary>
    /// Starts come out as multiples of 20: level 37 drops to 20, 60 is itself a multiple and stays,
    /// 1 gives 0, and 100 gives 80 rather than 100, since the row holds back at the end of the
    /// list.
    /// </summary>
    [Theory]
    [InlineData(37, 20)]
    [InlineData(60, 60)]
    [InlineData(100, 80)]
    [InlineData(1, 0)]
    public void The_level_rewards_row_starts_a_whole_number_of_rows_in_and_holds_back_at_the_top(
        int level,
        int start
    ) => Assert.Equal(start, PetLevelBonusPanel.RowStart(level, owned: true));

    [Fact]
    public void The_pet_asked_for_is_shown_and_remembered_and_previous_and_next_walk_the_list()
    {
        var pet = OpenInfoOnLastPet();
        Assert.Equal(pet.Id, PetInfoModal.PetOnShowing);
        Assert.False(Game.Shows("pet_next"));

        Tap("pet_previous");
        // One step back from the last pet is the second to last; both the window's own record and
        // the saved UI selection must follow it.
        Assert.Equal(PetTeam.ListOrder()[^2].Id, PetInfoModal.PetOnShowing);
        Assert.Equal(PetTeam.ListOrder()[^2].Id, DataManager.Transitioned.PetIdSelectUIShowingOn);
    }

    [Fact]
    public void A_double_click_levels_once_the_quick_upgrade_buys_all_in_reach_and_a_reset_gives_it_back()
    {
        var pet = OpenInfoOnLastPet();
        var costs = Config.GetPetUpgradeCostDataAllLevel(pet.GetRarity())!;
        // The cost at index n pays for the step from level n to n + 1, so these two entries take
        // the pet from level 2 to level 4.
        long twoLevels = costs[2].TokenCost + costs[3].TokenCost;
        Local.SetResource(ResourceType.PetFood, 0, costs[1].TokenCost);
        // Plenty of shards, so that food alone decides how far the pet can level.
        pet.FragmentsCount = 100;

        // Both taps land before the game loop runs again, as a double click would; the same
        // pairing is used for the quick upgrade and the reset below.
        Game.Tap("pet_upgrade");
        Game.Tap("pet_upgrade");
        GameLoop.RunFor(0.6f);
        Assert.Equal(2, pet.Level);

        Local.SetResource(ResourceType.PetFood, 0, twoLevels);
        Tap("pet_upgrade");
        // The pet must still stand at level 2 with the food for both levels unspent, or the quick
        // upgrade would not have two levels to buy.
        Assert.Equal(2, pet.Level);
        Game.Tap("pet_upgrade_quick");
        Game.Tap("pet_upgrade_quick");
        GameLoop.RunFor(0.6f);
        Assert.Equal((4, 0L), (pet.Level, Local.GetResource(ResourceType.PetFood)));

        Game.Tap("pet_reset");
        Game.Tap("pet_reset");
        GameLoop.RunFor(0.6f);
        // Food stood at 0 before the reset, so the balance is exactly the refund: the three
        // levels' food, paid back once despite two taps.
        Assert.Equal((1, costs[1].TokenCost + twoLevels), (pet.Level, Local.GetResource(ResourceType.PetFood)));
    }

    /// <summary>
    /// A pet's level-up and training prices write what is held against each price with only the held number coloured,
    /// green when it pays and red while short, where the whole "3/2" turned green or red as though it were progress;
    /// on the greyed Train the price stays in colour.
    /// </summary>
    [Theory]
    [InlineData(ModalId.PET_INFO, false)]
    [InlineData(ModalId.PET_INFO, true)]
    [InlineData(ModalId.PetBuildModal, false)]
    [InlineData(ModalId.PetBuildModal, true)]
    public void A_pet_s_prices_colour_only_what_is_held_red_while_short(string window, bool enough)
    {
        CompleteChapters(UnlockChapters.PetBuild);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Local.OpenEgg(15);
        var pet = PetTeam.ListOrder()[0];
        List<(long Held, long Needed)> prices = [];
        if (window == ModalId.PET_INFO)
        {
            // The first levels ask for food alone.
            while (PetLevelling.NextCost(pet, out _).CardCost < 1)
                pet.Level++;
            // Asked again after the loop, because raising the level changed the price.
            var cost = PetLevelling.NextCost(pet, out _);
            // One shard over the price covers holding more than needed (a price of 2 reads 3/2),
            // while food below is set to exactly its price, which must count as enough too.
            pet.FragmentsCount = enough ? cost.CardCost + 1 : 0;
            Local.SetResource(ResourceType.PetFood, 0, enough ? cost.TokenCost : 0);
            prices.Add((pet.FragmentsCount, cost.CardCost));
            prices.Add((Local.GetResource(ResourceType.PetFood), cost.TokenCost));
        }
        else
            foreach (var cost in PetBuildRoll.Cost(pet.Id))
            {
                Local.SetResource(cost.ResourceType, cost.ResourceId, enough ? cost.ResourceNumber * 3 : 0);
                prices.Add((Local.GetResource(cost.ResourceType, cost.ResourceId), cost.ResourceNumber));
            }
        ScreenNavigator.Open(
            window,
            window == ModalId.PET_INFO ? new PetInfoModalData(pet.Id) : new PetBuildModalData(pet.Id)
        );
        GameLoop.RunFor(0.5f);

        var labels = TopWindow!.FindAll<Label>().Where(label => label.ActiveInTree).ToList();
        foreach (var (held, needed) in prices)
        {
            // The colour markup wraps the held number alone, so a label that coloured the slash or
            // the needed number as well would not match this text.
            var shown = $"{Amounts.Short(held).ToStringColor(enough ? Theme.Good : Theme.Bad)}/{Amounts.Short(needed)}";
            var price = labels.Find(label => label.Text == shown);
            Assert.True(
                price is not null,
                $"no {shown} among {string.Join(" | ", labels.Select(label => label.Text))}"
            );
            // The label's own colour must stay white, as it is what draws the part outside the
            // markup.
            Assert.Equal(Color.White, price.Color);
            // Train is greyed only while a price is short, so only then must the label, or a
            // widget above it, be marked to keep its colour.
            if (window == ModalId.PetBuildModal && !enough)
                Assert.True(KeptInColour(price), $"{shown} greys with its button");
        }
    }

    /// <summary>
    /// Each price of a level names its material under its icon, where "0/13" beside a small bowl left the player to
    /// guess what it asked for; the count held is red while short. The first levels ask for food alone.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_price_of_a_level_names_its_material_under_its_icon(bool shardLevel)
    {
        var pet = FirstPetOnAShardLevel(shardLevel);
        pet.FragmentsCount = 0;
        Local.SetResource(ResourceType.PetFood, 0, 0);
        var cost = PetLevelling.NextCost(pet, out _);
        ScreenNavigator.Open(ModalId.PET_INFO, new PetInfoModalData(pet.Id));
        GameLoop.RunFor(0.5f);

        List<(Sprite Icon, ResourceType Material, long Needed)> prices =
        [
            (SpriteAssetsLoader.GetResourceIcon(ResourceType.PetFood), ResourceType.PetFood, cost.TokenCost),
        ];
        if (shardLevel)
            prices.Add((SpriteAssetsLoader.GetPetIcon(pet.Id), ResourceType.PetFragment, cost.CardCost));
        var panel = TopWindow!.FindAll<PetSelectPanel>().Single();
        var labels = panel.FindAll<Label>().Where(label => label.ActiveInTree).ToList();
        // The shard material's name appears exactly when the level asks for shards, so a food-only
        // level must not carry it.
        Assert.Equal(shardLevel, labels.Any(label => label.Text == Tr(ResourceType.PetFragment.GetNameKey())));
        foreach (var (icon, material, needed) in prices)
        {
            var name = labels.Single(label => label.Text == Tr(material.GetNameKey()));
            Assert.False(name.IsCutOff, name.Text);
            var count = labels.Single(label => label.Text == $"{"0".ToStringColor(Theme.Bad)}/{Amounts.Short(needed)}");
            // An icon counts as over its name when its bottom edge is no lower than the top of the
            // text, give or take one unit, and the two overlap sideways; the same sprite elsewhere
            // on the panel is thus left out.
            var over = panel
                .FindAll<Image>()
                .Where(image => image.ActiveInTree && image.Sprite == icon)
                .Select(image => image.CanvasRect)
                .Where(rect => rect.MaxY <= name.TextRect.Y + 1)
                .Where(rect => rect.X < name.TextRect.MaxX && rect.MaxX > name.TextRect.X);
            Assert.True(over.Any(), $"no {material} icon over its name {name.TextRect}");
            Assert.True(count.TextRect.MaxY <= name.TextRect.Y + 1, $"{count.Text} stands under {name.Text}");
        }
    }

    /// <summary>
    /// The pet's page writes its shards as its card does, held over the goal of its next shard level, in sight and whole:
    /// on a level that takes food alone the price shows no shards, and the page said nothing of the "1/2" on the card.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_pet_s_page_shows_its_shards_as_its_card_does(bool shardLevel)
    {
        var pet = FirstPetOnAShardLevel(shardLevel);
        pet.FragmentsCount = 1;
        // Confirms that the helper stopped on the kind of level this case is about.
        Assert.Equal(shardLevel, PetLevelling.NextCost(pet, out _).CardCost > 0);
        ScreenNavigator.Open(ModalId.PET_INFO, new PetInfoModalData(pet.Id));
        GameLoop.RunFor(0.5f);

        var shown = PetLevelling.ShardProgress(pet).Text;
        var item = TopWindow!.FindAll<PetInfoItem>().Single(item => item.PetId == pet.Id);
        var bar = item.FindAll<PetShardBar>().Single();
        Assert.True(bar.ActiveInTree, "the shown pet's shards are on its page");
        Assert.Equal(shown, bar.Bar.Caption.Text);
        Assert.False(bar.Bar.Caption.IsCutOff, shown);
        Assert.True(bar.Bar.Caption.DrawnSize >= Theme.SmallText - 0.5f, $"{shown} at {bar.Bar.Caption.DrawnSize:0}");
        var view = Ancestor<ScrollView>(item);
        Assert.NotNull(view);
        // With both opposite corners inside the scroll view, the whole bar is in sight without
        // scrolling.
        Assert.True(view.CanvasRect.Contains(bar.CanvasRect.Min) && view.CanvasRect.Contains(bar.CanvasRect.Max));
    }

    /// <summary>The first pet of fifteen hatched, raised to the first level whose price takes shards when asked.</summary>
    private UserPetFragmentData FirstPetOnAShardLevel(bool shardLevel)
    {
        CompleteChapters(UnlockChapters.Pets);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Local.OpenEgg(15);
        var pet = PetTeam.ListOrder()[0];
        // The level is written directly, with no food or shards spent; when no shard level is
        // asked for, the pet keeps the level it hatched with.
        while (shardLevel && PetLevelling.NextCost(pet, out _).CardCost < 1)
            pet.Level++;
        return pet;
    }

    /// <summary>
    /// Finds the nearest enclosing node of the wanted type. The search starts at the parent, so the
    /// node itself never counts, and null means that none encloses it.
    /// </summary>
    private static T? Ancestor<T>(Node node)
        where T : Node
    {
        for (var at = node.Parent; at is not null; at = at.Parent)
            if (at is T found)
                return found;
        return null;
    }

    /// <summary>
    /// Unlike Ancestor, this starts at the node itself, since a label may carry the mark as well as
    /// any widget around it.
    /// </summary>
    private static bool KeptInColour(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
            if (at is Widget { KeepsColour: true })
                return true;
        return false;
    }

    [Fact]
    public void A_pet_of_the_preview_is_read_only_at_level_one()
    {
        CompleteChapters(UnlockChapters.Pets);
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        // The pet comes from the configuration and no egg is opened, so the preview is given a pet
        // that this test never hatched.
        var row = Config.GetPetFragmentItems()[^1];
        ScreenNavigator.Open(ModalId.PET_INFO_PREVIEW, new PetInfoPreviewModalData(row.FragmentId));
        GameLoop.RunFor(0.5f);

        Assert.IsType<PetInfoPreviewModal>(TopWindow);
        Assert.False(Game.Shows("pet_info_use"));
        Assert.False(Game.Shows("pet_reset"));
    }
}
