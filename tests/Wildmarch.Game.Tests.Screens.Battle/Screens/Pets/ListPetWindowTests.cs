using Wildmarch.Screens.Pets;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Pets;

public sealed class ListPetWindowTests : MenuTest
{
    private void OpenPets()
    {
        CompleteChapters(Math.Max(UnlockChapters.Pets, Local.GetCompletedChaptersCount()));
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        Tap("pets");
        Assert.IsType<ListPetModal>(TopWindow);
    }

    [Fact]
    public void The_gear_tab_opens_the_pets_and_a_double_click_on_use_puts_a_pet_in_once_and_remove_takes_it_out()
    {
        Local.OpenEgg(15);
        Local.CompleteHardTutorial(HardTutorialStep.EquipPet);
        Local.CompleteHardTutorial(HardTutorialStep.OpenPetEgg);
        OpenPets();
        var pet = PetTeam.ListOrder()[0];

        Game.Tap($"pet_use_{pet.Id}");
        Game.Tap($"pet_use_{pet.Id}");
        GameLoop.RunFor(0.6f);
        Assert.Equal((true, 1), (pet.IsSelected, pet.SlotIndex));
        Assert.True(Game.Shows("pet_slot_1"));

        Game.Tap($"pet_remove_{pet.Id}");
        GameLoop.RunFor(0.6f);
        Assert.Equal((false, 0), (pet.IsSelected, pet.SlotIndex));
    }

    /// <summary>
    /// Remove lays the list out anew, so another pet's Use comes to stand where the pressed Remove was: the second half of
    /// a double click there puts nobody in.
    /// </summary>
    [Fact]
    public void A_double_click_on_remove_takes_one_pet_out_and_puts_none_in()
    {
        foreach (var row in Config.GetPetFragmentItems().Take(4))
            Local.AddPetFragmentCount(row.FragmentId, 1);
        Local.CompleteHardTutorial(HardTutorialStep.EquipPet);
        Local.CompleteHardTutorial(HardTutorialStep.OpenPetEgg);
        OpenPets();
        var last = PetTeam.ListOrder()[^1];
        Game.Tap($"pet_use_{last.Id}");
        GameLoop.RunFor(0.6f);
        Assert.Equal(last, PetTeam.ListOrder()[0]);

        var remove = Game.WaitFor($"pet_remove_{last.Id}").CanvasCenter;
        Game.Tap(remove);
        GameLoop.RunFor(0.15f);
        var under = PetTeam.ListOrder()[0];
        Assert.True(Game.WaitFor($"pet_use_{under.Id}").CanvasRect.Contains(remove));
        Game.Tap(remove);
        GameLoop.RunFor(0.6f);

        Assert.False(last.IsSelected);
        Assert.DoesNotContain(Local.PetFragments, pet => pet.IsSelected);
    }

    /// <summary>
    /// With every open slot taken, Use sends the least rare team pet out: the toast names it, and the newcomer, as the
    /// press's answer ahead of the power that the change brings, where it came after the power toast and was missed.
    /// </summary>
    [Fact]
    public void Use_with_a_full_team_names_the_pet_that_gives_up_its_place_before_the_power_changes()
    {
        var rows = Config.GetPetFragmentItems();
        // A rarer pet for a less rare one, so that the change moves the power.
        foreach (var row in new[] { rows.MinBy(row => row.RarityType)!, rows.MaxBy(row => row.RarityType)! })
            Local.AddPetFragmentCount(row.FragmentId, 1);
        Local.CompleteHardTutorial(HardTutorialStep.EquipPet);
        Local.CompleteHardTutorial(HardTutorialStep.OpenPetEgg);
        OpenPets();
        Assert.Equal(1, Local.LevelUnlockPet());
        var (first, second) = (PetTeam.ListOrder()[^1], PetTeam.ListOrder()[0]);
        string Name(UserPetFragmentData pet) => Tr($"pet_name_{pet.Id}");

        Tap($"pet_use_{first.Id}");
        Game.WaitFor(Tr("tower_equipped"));
        GameLoop.RunFor(6);
        Assert.DoesNotContain(ToastManager.Instance.FindAll<Toast>(), toast => toast.ActiveInTree);
        Tap($"pet_use_{second.Id}");

        Assert.Equal((false, true, 1), (first.IsSelected, second.IsSelected, second.SlotIndex));
        var replaces = Tr("pet_takes_place", Name(second), Name(first));
        var shown = new List<string>();
        for (var seconds = 0f; seconds < 6; seconds += GameLoop.FrameSeconds)
        {
            foreach (var toast in ToastManager.Instance.FindAll<Toast>().Where(toast => toast.ActiveInTree))
            {
                var said = toast is TextToast text ? text.Text : toast.GetType().Name;
                if (shown.Count == 0 || shown[^1] != said)
                    shown.Add(said);
            }
            GameLoop.Step();
        }
        Assert.Equal([replaces, nameof(PowerToast)], shown);
    }

    [Fact]
    public void Without_pets_the_list_is_empty_and_details_only_says_so()
    {
        OpenPets();
        var hint = Game.WaitFor(Tr("empty_pet_hint")).CanvasRect;
        Assert.False(hint.Overlaps(Game.WaitFor("pet_slot_1").CanvasRect));
        Assert.False(hint.Overlaps(Game.WaitFor("pets_help").CanvasRect));

        Tap("pet_info");

        Assert.IsType<ListPetModal>(TopWindow);
        Assert.Empty(Local.PetFragments);
    }

    [Fact]
    public void A_locked_slot_names_the_egg_level_that_opens_it_and_the_place_past_the_cap_says_none_does()
    {
        OpenPets();
        Tap("pet_slot_2");
        Game.WaitFor(Tr("pet_card_unlock", DataManager.Config.GetSlotUnlockInId()[1] + 1));

        Tap($"pet_slot_{PetTeam.SLOT_POSITIONS}");
        Game.WaitFor(Tr("pet_slot_later", Constant.MAX_SLOT_PET));
        Assert.True(Game.Shows(Tr("coming_soon")));
    }

    /// <summary>
    /// An open slot with no pet in it says that it is empty and neither swells nor sinks under the pointer, where a "+"
    /// asked for a tap that did nothing: a pet joins by its Use below. A filled slot still answers, with the pet's details.
    /// </summary>
    [Fact]
    public void An_open_empty_slot_says_it_is_empty_and_asks_for_no_tap_while_a_filled_one_opens_its_pet()
    {
        Local.OpenEgg(15);
        Local.CompleteHardTutorial(HardTutorialStep.EquipPet);
        Local.CompleteHardTutorial(HardTutorialStep.OpenPetEgg);
        OpenPets();
        PetSlot Slot() => TopWindow!.FindAll<PetSlot>().Single(slot => slot.Name == "pet_slot_1");
        bool Shows(PetSlot slot, string icon) =>
            slot.FindAll<Image>().Any(image => image.ActiveInTree && image.Sprite?.Name == icon);

        var empty = Slot();
        Assert.False(Shows(empty, Icons.Plus));
        var word = empty.FindAll<Label>().Single(label => label.ActiveInTree && label.Text == Tr("pet_slot_empty"));
        Assert.False(word.IsCutOff);
        Assert.False(empty.FindAll<PerfectButton>().Single().Reacts);
        Tap("pet_slot_1");
        Assert.IsType<ListPetModal>(TopWindow);

        var pet = PetTeam.ListOrder()[0];
        Tap($"pet_use_{pet.Id}");
        GameLoop.RunFor(0.6f);
        var filled = Slot();
        Assert.DoesNotContain(
            filled.FindAll<Label>(),
            label => label.ActiveInTree && label.Text == Tr("pet_slot_empty")
        );
        Assert.True(filled.FindAll<PerfectButton>().Single().Reacts);
        Tap("pet_slot_1");
        GameLoop.RunFor(0.5f);
        Assert.IsType<PetInfoModal>(TopWindow);
        Assert.Equal(pet.Id, PetInfoModal.PetOnShowing);
    }

    /// <summary>Training and Details look unable while a tap would only say why they can't open, as it still does.</summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(true, true, true, true)]
    public void Training_and_details_look_able_only_while_they_open(
        bool trainingOpen,
        bool hasPet,
        bool trainingActs,
        bool detailsAct
    )
    {
        if (hasPet)
            Local.OpenEgg(1);
        CompleteChapters(trainingOpen ? UnlockChapters.PetBuild : UnlockChapters.Pets);
        OpenPets();
        GameLoop.RunFor(0.5f);

        Assert.Equal(
            (trainingActs, detailsAct),
            (((PerfectButton)Game.WaitFor("pet_build")).CanAct, ((PerfectButton)Game.WaitFor("pet_info")).CanAct)
        );
        Tap("pet_build");
        Assert.Equal(trainingActs, TopWindow is not ListPetModal);
    }

    /// <summary>Short of eggs, the question before a hatch with gems says how many gems it takes.</summary>
    [Fact]
    public void Hatching_with_gems_asks_with_the_price_in_gems()
    {
        Local.CompleteHardTutorial(HardTutorialStep.OpenPetEgg);
        Local.CompleteHardTutorial(HardTutorialStep.EquipPet);
        Local.SetResource(ResourceType.EggPet, 0, 0);
        Local.SetResource(ResourceType.Gem, 0, 10000);
        OpenPets();
        var gems = PetHatchery.Options[1].RequiredGem;

        Tap("pet_hatch_1");
        GameLoop.RunFor(0.5f);

        Assert.True(Game.Shows(Tr("pet_hatch_with_gems", gems)));
        Assert.Contains($"{gems}", Tr("pet_hatch_with_gems", gems), StringComparison.Ordinal);
    }

    [Fact]
    public void The_first_hatch_is_taught_on_the_plain_eggs_and_a_double_click_hatches_once()
    {
        OpenPetsBeforeTheirLessons();
        Assert.True(HardTutorialPanel.Instance.IsShowing);

        Game.Tap("pet_hatch_1");
        Game.Tap("pet_hatch_1");
        GameLoop.RunFor(0.5f);

        Assert.IsType<RewardPetGachaModal>(TopWindow);
        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.OpenPetEgg));
        Assert.Equal(PetHatchery.FIRST_HATCH_EGGS, Local.GetResource(ResourceType.EggPet));
        Assert.Equal(PetHatchery.Options[1].ReturnPet, Local.TotalRecruitPet);
        Assert.False(Game.Shows("pet_hatch_again"));

        Tap("claim");
        GameLoop.RunFor(0.8f);
        Assert.IsType<ListPetModal>(TopWindow);
        // Back on the list, the lesson puts the first pet into the team.
        Assert.True(HardTutorialPanel.Instance.IsShowing);
    }

    [Fact]
    public void Again_on_a_reward_whose_video_hatch_button_has_been_rebuilt_hatches_and_shows_the_pets()
    {
        Local.CompleteHardTutorial(HardTutorialStep.EquipPet);
        Local.CompleteHardTutorial(HardTutorialStep.OpenPetEgg);
        OpenPets();
        var hatched = Local.TotalRecruitPet;
        // The list builds its buttons anew when it is opened again; a reward window keeps the old one's "again".
        var gone = new PetGachaItem(PetHatchery.Options[0], 0);
        gone.Destroy();

        gone.Open();
        GameLoop.RunFor(0.5f);
        Tap("ads_offer_watch");
        GameLoop.RunFor(8);

        Assert.True(Local.TotalRecruitPet > hatched);
        Assert.IsType<RewardPetGachaModal>(TopWindow);
    }

    [Fact]
    public void A_card_s_shard_bar_says_what_it_counts_turns_ready_on_the_shards_held_and_keeps_its_marks_on_the_card()
    {
        Local.OpenEgg(15);
        Local.CompleteHardTutorial(HardTutorialStep.EquipPet);
        Local.CompleteHardTutorial(HardTutorialStep.OpenPetEgg);
        Local.SetResource(ResourceType.PetFood, 0, 0);
        var pets = PetTeam.ListOrder();
        pets[0].FragmentsCount = 0;
        pets[1].FragmentsCount = PetLevelling.ShardGoal(pets[1]);
        pets[2].FragmentsCount = 10_500;
        OpenPets();
        GameLoop.RunFor(0.5f);

        var cells = TopWindow!.FindAll<PetCell>().Where(cell => cell.ActiveInTree).ToList();
        Assert.Equal(pets.Count, cells.Count);
        foreach (var cell in cells)
        {
            var pet = pets.Single(pet => pet.Id == cell.PetId);
            var bar = cell.FindAll<PetShardBar>().Single();
            Assert.Equal(pet.FragmentsCount >= PetLevelling.ShardGoal(pet), bar.IsReady);
            Assert.Equal(bar.IsReady, bar.End.Active);
            Assert.False(bar.CanUpgrade);
            var card = cell.CanvasRect;
            foreach (var mark in new[] { bar.Mark, bar.End })
                Assert.True(card.Contains(mark.CanvasRect.Min) && card.Contains(mark.CanvasRect.Max), cell.PetId);
            Assert.False(bar.Bar.Caption.IsCutOff, bar.Bar.Caption.Text);
            Assert.True(bar.Bar.Caption.DrawnSize >= Theme.SmallText, bar.Bar.Caption.Text);
        }
    }

    /// <summary>
    /// Shards held past their goal, as "5/3", fill the bar. The mark at its end says what the level waits for: the food
    /// while the food is short, where a grey arrow said nothing, and the arrow once the level can be bought.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_card_with_its_shards_shows_the_food_that_its_level_waits_for_or_the_arrow_once_fed(bool fed)
    {
        Local.OpenEgg(15);
        Local.CompleteHardTutorial(HardTutorialStep.EquipPet);
        Local.CompleteHardTutorial(HardTutorialStep.OpenPetEgg);
        var pet = PetTeam.ListOrder()[0];
        pet.FragmentsCount = PetLevelling.ShardGoal(pet) + 2;
        long food = PetLevelling.NextCost(pet, out _).TokenCost;
        Assert.True(food > 0);
        Local.SetResource(ResourceType.PetFood, 0, fed ? food : food - 1);
        OpenPets();
        GameLoop.RunFor(0.5f);

        var cell = TopWindow!.FindAll<PetCell>().Single(cell => cell.PetId == pet.Id);
        var bar = cell.FindAll<PetShardBar>().Single();
        Assert.Equal(1f, bar.Bar.Value);
        var sign = bar.Sign;
        Assert.True(sign.ActiveInTree);
        Assert.False(sign.Grey, "a grey mark says nothing of what is missing");
        var waitsFor = fed ? Icons.ArrowUp : SpriteAssetsLoader.GetResourceIcon(ResourceType.PetFood).Name;
        Assert.Equal(waitsFor, sign.Sprite?.Name);
        var card = cell.CanvasRect;
        Assert.True(card.Contains(bar.End.CanvasRect.Min) && card.Contains(bar.End.CanvasRect.Max));
    }

    /// <summary>
    /// The page holds one "?", its help; the egg chances are a button that says so, and a hatch that opens more eggs
    /// than it takes says how many come free, where two "?" stood on one page and "x35" over "Hatch x30" went unsaid.
    /// </summary>
    [Fact]
    public void The_hatches_say_what_is_free_and_the_page_has_one_question_mark()
    {
        OpenPets();
        var window = TopWindow!;

        var questions = window.FindAll<Image>().Where(image => image.ActiveInTree && image.Sprite?.Name == Icons.Info);
        Assert.Single(questions);
        Assert.True(Game.CanTap("pet_gacha_rates"));
        foreach (var item in window.FindAll<PetGachaItem>())
        {
            int free = item.Option.IsAds ? 0 : item.Option.ReturnPet - item.Option.RequiredEgg;
            var said = item.FindAll<Label>()
                .Any(label => label.Text == Tr("pet_hatch_bonus", free) && label.Opacity > 0);
            Assert.Equal(free >= 1, said);
        }
        Assert.Contains(
            window.FindAll<PetGachaItem>(),
            item => !item.Option.IsAds && item.Option.ReturnPet > item.Option.RequiredEgg
        );
    }

    [Fact]
    public void The_free_hatch_says_that_it_grows_by_an_egg_each_time_until_its_most()
    {
        OpenPets();
        var video = TopWindow!.FindAll<PetGachaItem>().Single(item => item.Option.IsAds);
        int most = Config.GetMaxReturnByAdsGachaPet();
        bool Says() =>
            video.FindAll<Label>().Any(label => label.Text == Tr("pet_hatch_video_grows", most) && label.Opacity > 0);
        Assert.True(Says());

        while (PetHatchery.EggsOpened(video.Option) < most)
            Local.AddCountWatchAdsPetGacha();
        video.Refresh();
        Assert.False(Says());
    }

    /// <summary>Tall pets and squat ones alike, the name stands in a band of its own under the picture, off the feet.</summary>
    [Fact]
    public void Every_pet_s_name_stands_clear_of_its_picture_on_its_card()
    {
        foreach (var row in Config.GetPetFragmentItems())
            Local.AddPetFragmentCount(row.FragmentId, 1);
        Local.CompleteHardTutorial(HardTutorialStep.EquipPet);
        Local.CompleteHardTutorial(HardTutorialStep.OpenPetEgg);
        OpenPets();
        GameLoop.RunFor(0.5f);

        var cells = TopWindow!.FindAll<PetCell>().Where(cell => cell.ActiveInTree).ToList();
        Assert.Equal(Config.GetPetFragmentItems().Length, cells.Count);
        foreach (var cell in cells)
        {
            var icon = SpriteAssetsLoader.GetPetIcon(cell.PetId);
            var portrait = cell.FindAll<Image>().Single(image => image.Sprite == icon);
            var fitted = icon.FitInto(portrait.CanvasRect);
            var drawn = new Rect(fitted.Left, fitted.Top, fitted.Width, fitted.Height);
            var name = cell.FindAll<Label>().Single(label => label.Text == Tr($"pet_name_{cell.PetId}"));
            Assert.False(name.TextRect.Overlaps(drawn), $"{cell.PetId}: {name.TextRect} meets {drawn}");
            Assert.False(name.IsCutOff, name.Text);
            Assert.True(cell.CanvasRect.Contains(name.TextRect.Min) && cell.CanvasRect.Contains(name.TextRect.Max));
        }
    }

    /// <summary>
    /// More pets than the page shows: the list stands on whole rows at rest, after the wheel or a drag has moved it too,
    /// where a part of the row above once peeked under the team's frame, and it draws a bar that says there is more.
    /// </summary>
    [Fact]
    public void The_pet_list_rests_on_whole_rows_and_shows_there_are_more()
    {
        Local.CompleteHardTutorial(HardTutorialStep.EquipPet);
        Local.CompleteHardTutorial(HardTutorialStep.OpenPetEgg);
        foreach (var pet in DataManager.Config.GetPetFragmentItems())
            Local.AddPetFragmentCount(pet.FragmentId, 1);
        OpenPets();
        GameLoop.RunFor(0.5f);
        var scroll = TopWindow!.FindAll<ScrollView>().Single(scroll => scroll.FindAll<PetCell>().Any());
        var cells = scroll.FindAll<PetCell>().Where(cell => cell.ActiveInTree).ToList();
        Assert.True(scroll.MaxOffset > 0);
        Assert.True(scroll is PetGridScroll { ShowsBar: true });

        void ShowsWholeRows(string after)
        {
            var view = scroll.CanvasRect;
            var cut = cells.Where(cell =>
                cell.CanvasRect.MaxY > view.Y + 1
                && cell.CanvasRect.Y < view.MaxY - 1
                && (cell.CanvasRect.Y < view.Y - 1 || cell.CanvasRect.MaxY > view.MaxY + 1)
            );
            Assert.True(!cut.Any(), $"a cut row after {after}");
        }
        ShowsWholeRows("opening");
        var middle = scroll.CanvasRect.Center;
        foreach (
            var (step, move) in new (string, Action)[]
            {
                ("a wheel notch down", () => Input.FeedWheel(-1)),
                ("another", () => Input.FeedWheel(-1)),
                ("a notch up", () => Input.FeedWheel(1)),
                ("a short drag", () => Game.Drag(middle, middle - new Vector2(0, 150))),
                ("a drag back", () => Game.Drag(middle, middle + new Vector2(0, 420))),
            }
        )
        {
            Input.FeedPointerMove(middle);
            move();
            GameLoop.RunFor(1.5f);
            ShowsWholeRows(step);
        }
    }
}
