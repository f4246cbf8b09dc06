using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Rewards;
using Wildmarch.Tests.App;

namespace Wildmarch.Tests.Screens.MainMenu;

public sealed class MenuLessonTests : MenuTest
{
    private static Widget? Focused => HardTutorialPanel.Instance.Target;
    private static float Shade => HardTutorialPanel.Instance.Shade;

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void A_player_who_never_fought_is_pointed_at_fight_if_they_can_pay(int energy, bool isPointed)
    {
        Local.SetResource(ResourceType.Energy, 0, energy);
        Local.SetEnergyRegenTime(TimeManager.Time);
        Game.OpenMenu(withLessons: true);
        GameLoop.RunFor(1);
        Assert.Equal(isPointed, Focused == Tabs.BattlePage.FightButton);
    }

    [Fact]
    public void A_lesson_keeps_its_tab_locked_and_waits_for_the_open_window()
    {
        CompleteChapters(3);
        Local.SetResource(ResourceType.BronzeChest, 0, 1);
        Game.OpenMenu();
        Local.RemoveCompleteHardTutorial(HardTutorialStep.Chest);
        Tap("menu_settings");
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.TutorialDoneTrigger));
        GameLoop.RunFor(2);
        Assert.Equal((ModalId.SETTING, true), (TopWindow?.Address, Tabs[ButtonTabType.Chests].IsLocked));

        Game.Press(Key.Escape);
        Tap("tap_anywhere", "tab_chests");

        Assert.Equal(ButtonTabType.Chests, CurrentTab);
        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.Chest));
        Assert.False(HardTutorialPanel.Instance.IsShowing);
    }

    /// <summary>
    /// The chests' lesson waits for a chest to open, their tab locked and saying so, where it led a player with none to
    /// an empty tab; the first chest won, on the menu itself, brings it, and it ends on a chest to open.
    /// </summary>
    [Fact]
    public void The_chests_lesson_waits_for_a_chest_to_open_and_comes_with_the_first_one_won()
    {
        CompleteChapters(3);
        Game.SkipLessons().SkipModeLessons();
        Local.RemoveCompleteHardTutorial(HardTutorialStep.Chest);
        Game.OpenMenu(withLessons: true);
        GameLoop.RunFor(2);
        Assert.Equal((false, true), (Game.Shows("tap_anywhere"), Tabs[ButtonTabType.Chests].IsLocked));
        Tabs[ButtonTabType.Chests].Click();
        AssertTold("chests_unlock_info");

        Local.AddResource(new ResourceData(ResourceType.GemChest, 0, 1), ResourceEarnSourceType.Tutorial);
        GameLoop.RunFor(2);
        Tap("tap_anywhere", "tab_chests");

        Assert.Equal(ButtonTabType.Chests, CurrentTab);
        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.Chest));
        Assert.False(Game.Shows("chests_where_from"));
    }

    /// <summary>
    /// A chest won in a reward window brings the chests' notice once the window has gone and the menu has rested: the
    /// hub stood bright for half a second between the two. With nothing to follow, the dim lifts as the window goes.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_dim_stays_from_a_window_to_the_lessons_notice_that_follows_it(bool isNoticeDue)
    {
        CompleteChapters(3);
        LeaveUndone(isNoticeDue ? [HardTutorialStep.Chest] : []);
        DataManager.Transitioned.DidShowStarterPack = true;
        Game.OpenMenu(withLessons: true);
        GameLoop.RunFor(2);
        Assert.Null(TopWindow);
        var chest = new ResourceData(ResourceType.BronzeChest, 0, 1);
        Local.AddResource(chest, ResourceEarnSourceType.ChestCheckPoint);
        RewardModal.ShowReward([chest]);
        GameLoop.RunFor(1);
        var standing = WindowFrames.Dim();

        ((IClosable)TopWindow!).Close(playAnimation: true);
        var frames = WindowFrames.Step(90);

        if (isNoticeDue)
        {
            Assert.Equal(ModalId.TUTORIAL, TopWindow?.Address);
            // The notice's own dim is a little lighter, and the one before lifts to it once it stands.
            WindowFrames.DimStays(standing, [.. frames.Select(frame => frame.Dim)]);
        }
        else
        {
            Assert.Null(TopWindow);
            Assert.Equal(0, frames[20].Dim, 3);
        }
    }

    /// <summary>
    /// A notice's icon flies to its control, and the lesson's shade closes in on it as the notice goes: the notice's dim
    /// stood on under the shade for a few frames, and the screen went black between the two.
    /// </summary>
    [Fact]
    public void The_lessons_shade_takes_over_from_the_notice_before_it()
    {
        CompleteChapters(1);
        LeaveUndone(HardTutorialStep.SkillTree);
        Game.OpenMenu(withLessons: true);
        GameLoop.RunFor(2);
        Assert.Equal(ModalId.TUTORIAL, TopWindow?.Address);
        var notice = WindowFrames.Dim();
        var least = Math.Min(notice, FocusFrame.SHADE_LEVEL) - 0.01f;

        Game.Tap("tap_anywhere");
        var (darkest, at) = (0f, 0);
        for (var frame = 0; frame < 150; frame++)
        {
            GameLoop.Step();
            var dark = 1 - (1 - WindowFrames.Dim()) * (1 - HardTutorialPanel.Instance.Shade);
            Assert.True(dark >= least, $"the screen lightened to {dark} at frame {frame + 1}");
            if (dark > darkest)
                (darkest, at) = (dark, frame + 1);
        }

        Assert.Equal(Tabs[ButtonTabType.SkillTree], Focused);
        Assert.True(darkest <= notice + 0.01f, $"the screen darkened from {notice} to {darkest} at frame {at}");
    }

    /// <summary>
    /// A lesson that goes on on the page its press opens keeps its shade from the press to the next step: the page stood
    /// bright for half a second between the training tab and Train, the Gear tab and the piece to wear, that piece and
    /// Equip, the Gear tab and the pets' or the heroes' button, and the Shop tab and its first chest. Where nothing
    /// follows, the shade lifts at once.
    /// </summary>
    [Theory]
    [InlineData(1, 1, HardTutorialStep.SkillTree, HardTutorialStep.EquipmentEquip)]
    [InlineData(1, 2, HardTutorialStep.Equipment, HardTutorialStep.EquipmentEquip)]
    [InlineData(1, 1, HardTutorialStep.Shop, HardTutorialStep.ClaimFirstChest)]
    [InlineData(UnlockChapters.Pets, 1, HardTutorialStep.OpenPetFeature)]
    [InlineData(UnlockChapters.HeroUpgrade, 1, HardTutorialStep.Hero)]
    public void The_lessons_shade_stays_from_one_step_to_the_next(
        int chapters,
        int stepsThatFollow,
        params HardTutorialStep[] undone
    )
    {
        var lesson = undone[0];
        CompleteChapters(chapters);
        LeaveUndone(undone);
        DataManager.Transitioned.DidShowStarterPack = true;
        Local.SetResource(ResourceType.Gold, 0, 1_000_000);
        Local.EquipmentUnEquippedAll();
        Local.AddEquipmentData(new EquipmentData(1115, 1, 1));
        Game.OpenMenu(withLessons: true);
        GameLoop.RunFor(2);
        Tap("tap_anywhere");

        for (var step = 0; step <= stepsThatFollow; step++)
        {
            GameLoop.RunUntil(() => HardTutorialPanel.Instance.OpenPoint is not null && Game.CanTap(Focused!.Name), 3);
            var pressed = Focused!;
            Game.Tap(HardTutorialPanel.Instance.OpenPoint!.Value);
            var frames = 0;
            for (; frames < 120 && (Focused == pressed || Focused is null && Shade > 0); frames++)
                GameLoop.Step();
            if (step < stepsThatFollow)
                Assert.True(Focused is not null, $"the shade lifted {frames} frames after the press on {pressed.Name}");
            else
                Assert.True(frames < 10, $"the shade stood {frames} frames after the lesson's last press");
        }
        Assert.True(Local.IsCompleteHardTutorial(lesson));
    }

    [Fact]
    public void A_tab_held_back_for_a_lesson_does_not_name_the_chapter_that_opened_it()
    {
        CompleteChapters(1);
        Game.OpenMenu();
        Local.RemoveCompleteHardTutorial(HardTutorialStep.SkillTree);
        Local.RemoveCompleteHardTutorial(HardTutorialStep.Shop);
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.TutorialDoneTrigger));
        GameLoop.RunFor(2);
        Assert.True(Tabs[ButtonTabType.Shop].IsLocked);

        Tabs[ButtonTabType.Shop].Click();

        AssertTold("tab_after_lesson_info");
        Assert.False(Game.Shows(Tr("shop_unlock_info")));
    }

    [Fact]
    public void A_features_lesson_points_at_its_button_and_is_done_once_followed()
    {
        CompleteChapters(3);
        LeaveUndone(HardTutorialStep.StarterPack);
        Game.OpenMenu(withLessons: true);
        GameLoop.RunFor(2);
        Tabs.OnClickButtonTab(ButtonTabType.Battle, forceShow: true);
        Tap("tap_anywhere");
        Game.WaitFor(MenuFeatures.StarterPack.Key);
        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.StarterPack));
    }

    /// <summary>At the third chapter the starter pack waits behind travel, whose first trip raises the player's level.</summary>
    [Fact]
    public void The_starter_packs_button_waits_hidden_for_its_announcement_whatever_refreshes_the_hub()
    {
        CompleteChapters(3);
        LeaveUndone(HardTutorialStep.Travel, HardTutorialStep.StarterPack);
        Game.OpenMenu(withLessons: true);
        GameLoop.RunFor(2);
        var starterPack = Buttons[MenuFeatures.StarterPack];
        Assert.Equal((ModalId.TUTORIAL, false), (TopWindow?.Address, starterPack.Active));

        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.PlayerLevelChanged));
        Messenger.Publish(new RefreshStarterPackMessage());
        GameLoop.RunFor(0.5f);
        Assert.False(starterPack.Active);

        Tap("tap_anywhere", Buttons[MenuFeatures.Travel].Name, "close");
        Tabs.OnClickButtonTab(ButtonTabType.Battle, forceShow: true);
        GameLoop.RunFor(2);
        Tap("tap_anywhere");
        GameLoop.RunFor(2);
        Assert.True(starterPack.Active);
    }

    [Fact]
    public void The_pass_is_taught_once_pointed_at_even_if_the_next_offer_ends_the_focus()
    {
        CompleteChapters(3);
        LeaveUndone(HardTutorialStep.SeasonPassFirstClaim, HardTutorialStep.SeasonPassSecondClaim);
        Game.OpenMenu(withLessons: true);
        GameLoop.RunFor(2);
        // The starter pack, taught already, opens by itself first; the lesson waits until it is closed.
        Assert.Equal(ModalId.STARTER_PACK_MODAL, TopWindow?.Address);
        Game.Press(Key.Escape);
        GameLoop.RunFor(1);
        Tap("tap_anywhere");
        GameLoop.RunFor(1);
        Assert.Equal(Buttons[MenuFeatures.SeasonPass], Focused);

        Tabs.OnClickButtonTab(ButtonTabType.Battle, forceShow: true);
        GameLoop.RunFor(2);
        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.SeasonPassFirstClaim));
        Assert.True(Local.IsCompleteHardTutorial(HardTutorialStep.SeasonPassSecondClaim));
        Assert.Equal((null, null), (Focused, TopWindow));
    }

    /// <summary>
    /// The first chapter won opens the training, the shop and the Season Pass together; the pass's button stands on the
    /// Battle tab at once, so it is announced first, and the tabs are taught once its lesson is followed.
    /// </summary>
    [Fact]
    public void A_button_already_on_the_hub_is_announced_before_the_tabs_are_taught()
    {
        Local.CompleteHardTutorial(HardTutorialStep.StartBattle);
        CompleteChapters(1);
        Game.OpenMenu(withLessons: true);
        GameLoop.RunFor(2);
        var pass = Buttons[MenuFeatures.SeasonPass];
        Assert.True(pass.Active);
        Tap("tap_anywhere");
        GameLoop.RunFor(1);
        Assert.Equal(pass, Focused);

        // The frame takes in the pass's name, which reaches a little beyond the button on each side.
        var name = pass.FindAll<Label>().Single(label => label.Name == "pass_name").CanvasRect;
        var area = HardTutorialPanel.Instance.Area;
        Assert.Equal(area, area.Union(name));

        pass.Click();
        GameLoop.RunFor(1);
        Game.Press(Key.Escape);
        GameLoop.RunFor(2);
        Tap("tap_anywhere");
        GameLoop.RunFor(1);
        Assert.Equal(Tabs[ButtonTabType.SkillTree], Focused);
    }

    private static void LeaveUndone(params HardTutorialStep[] undone)
    {
        // The check-in, which the menu opens by itself once a run, is not what these lessons are about.
        DataManager.Transitioned.DidShownDailyCheckIn = true;
        foreach (var step in Enum.GetValues<HardTutorialStep>().Except(undone))
            Local.CompleteHardTutorial(step);
    }
}
