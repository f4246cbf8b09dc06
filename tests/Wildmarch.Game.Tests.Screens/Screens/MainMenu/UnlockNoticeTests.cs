/*
 * Puts a save between two moments, the chapters for a feature being done and its notice being
 * followed, by completing chapters and then removing that notice's HardTutorialStep. Each test
 * tries a way in during that gap: a link, a button in another window, an offer for missing gold,
 * or the menu's own button. Three of them then get past the notice, by completing the step or
 * tapping the notice itself, and check that the same way opens. Links are observed through
 * GoToQuestMessage, refusals through the text the player is told.
 */
using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Passes;
using Wildmarch.Screens.Travel;

namespace Wildmarch.Tests.Screens.MainMenu;

/// <summary>A feature opens to the player with its notice: no button, tab or link reaches it before that.</summary>
public sealed class UnlockNoticeTests : MenuTest
{
    /// <summary>
    /// Each chapter count is enough for its feature, since the link works at the end with only the
    /// notice added.
    /// </summary>
    [Theory]
    [InlineData(1, HardTutorialStep.Shop, GameActionType.BuyResource)]
    [InlineData(1, HardTutorialStep.Shop, GameActionType.WatchAds)]
    [InlineData(3, HardTutorialStep.Chest, GameActionType.OpenChest)]
    [InlineData(3, HardTutorialStep.Equipment, GameActionType.UpgradeEquipment)]
    [InlineData(3, HardTutorialStep.Travel, GameActionType.GoTravel)]
    public void A_link_to_a_feature_whose_notice_is_still_to_come_leads_nowhere_and_says_so(
        int chapters,
        HardTutorialStep notice,
        GameActionType place
    )
    {
        CompleteChapters(chapters);
        // The chests' notice waits for a chest to open.
        Local.SetResource(ResourceType.BronzeChest, 0, 1);
        Game.OpenMenu();
        // Removed after the menu is open and the chapters are done, so the notice is the one
        // condition still missing.
        Local.RemoveCompleteHardTutorial(notice);
        var went = false;
        Messenger.Subscribe<GoToQuestMessage>(message => went = message.GameActionType == place);

        AcquisitionRoutes.GoToAcquisition(place);
        GameLoop.RunFor(0.3f);

        Assert.False(went);
        AssertTold("tab_after_lesson_info");

        Local.CompleteHardTutorial(notice);
        AcquisitionRoutes.GoToAcquisition(place);
        // No frames are run before this check, so the message has to be sent within the call
        // itself.
        Assert.True(went);
    }

    [Fact]
    public void The_trails_travel_button_waits_for_travels_notice_as_the_menu_does()
    {
        CompleteChapters(3);
        Game.OpenMenu();
        Local.RemoveCompleteHardTutorial(HardTutorialStep.Travel);
        ScreenNavigator.Open(ModalId.BATTLE_PASS_JACK_POT_MODAL, new BattlePassJackPotModalModalData(false));
        GameLoop.RunFor(1);
        var trail = TopWindow!;
        var travel = trail.FindAll<KitButton>().Single(button => button.Text == Tr("menu_travel"));

        // The button must look disabled and yet answer a tap with the reason, leaving the trail's
        // window on top.
        Assert.True(travel.LooksDisabled);
        Game.Tap(travel.CanvasCenter);
        AssertTold("tab_after_lesson_info");
        Assert.Same(trail, TopWindow);

        Local.CompleteHardTutorial(HardTutorialStep.Travel);
        // The window stays open, so the button has to notice the completed step by itself as
        // frames run.
        GameLoop.RunFor(0.6f);
        Assert.False(travel.LooksDisabled);
        Game.Tap(travel.CanvasCenter);
        GameLoop.RunFor(1);
        Assert.IsType<TravelModal>(TopWindow);
    }

    [Fact]
    public void Gold_short_at_training_offers_the_shop_only_once_its_tab_is_open()
    {
        CompleteChapters(1);
        Game.OpenMenu();
        Local.RemoveCompleteHardTutorial(HardTutorialStep.Shop);
        ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gold);
        GameLoop.RunFor(1);

        var shop = Game.WaitFor($"{GameActionType.BuyResource}");
        // The route to the shop is still listed, but its button cannot act and the reason stands
        // beside it.
        Assert.False(shop.FindAll<KitButton>().Single().CanAct);
        Assert.NotNull(shop.FindAll<Label>().SingleOrDefault(label => label.Text == Tr("tab_after_lesson_info")));
    }

    [Fact]
    public void Travels_button_waits_hidden_for_its_notice_while_a_window_that_opened_by_itself_is_closed()
    {
        CompleteChapters(3);
        DataManager.Transitioned.DidShownDailyCheckIn = true;
        // With the other steps completed, Travel's is the only notice that can come up.
        foreach (var step in Enum.GetValues<HardTutorialStep>().Except([HardTutorialStep.Travel]))
            Local.CompleteHardTutorial(step);
        Game.OpenMenu(withLessons: true);
        GameLoop.RunFor(2);
        var travel = Buttons[MenuFeatures.Travel];
        // The starter pack has opened by itself and holds the notice back, and Travel must stay
        // hidden meanwhile.
        Assert.Equal((ModalId.STARTER_PACK_MODAL, false), (TopWindow?.Address, travel.Active));

        // Closed, and the next press at once: the notice has yet to come, and Travel is not there to be pressed.
        Game.Press(Key.Escape);
        GameLoop.RunFor(0.15f);
        Assert.False(travel.Active);

        GameLoop.RunFor(1);
        Assert.Equal(ModalId.TUTORIAL, TopWindow?.Address);
        Tap("tap_anywhere");
        GameLoop.RunFor(1);
        Assert.True(travel.Active);
        // Following the notice both shows the button and points the lesson's light at it.
        Assert.Equal(travel, HardTutorialPanel.Instance.Target);
    }
}
