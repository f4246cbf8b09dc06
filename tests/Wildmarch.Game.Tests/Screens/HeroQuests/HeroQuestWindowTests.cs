/*
 * Covers two hero quest windows reached from the skill tree tab: the quest slots, where the
 * premium one leads to the season pass, and the quantity picker, which is opened directly with its
 * own data.
 */
using Wildmarch.Screens.HeroQuests;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.HeroQuests;

public sealed class HeroQuestWindowTests : MenuTest
{
    [Fact]
    public void The_premium_slot_stands_first_and_leads_to_the_season_pass_whose_purchase_it_waits_for()
    {
        CompleteChapters(UnlockChapters.HeroQuests);
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        Tap("hero_quest");
        var slots = Stage.Scene.FindAll<HeroQuestSlotElement>().Where(slot => slot.ActiveInTree).ToList();

        // Order on screen and slot number differ: the premium slot is first by SiblingIndex, while
        // only slot number 0 has a quest.
        Assert.True(slots.OrderBy(slot => slot.SiblingIndex).First().PremiumUnlockedRequired);
        Assert.Equal([true, false, false, false], slots.OrderBy(slot => slot.SlotIndex).Select(slot => slot.HasQuest));

        Tap("hero_quest_get_pass_3");
        Assert.Equal(ModalId.SEASON_PASS_ACTIVE_PACK_MODAL, TopWindow?.Address);
    }

    [Fact]
    public void The_picker_starts_at_its_most_refuses_more_with_a_toast_and_falls_back_to_its_own_title()
    {
        var chosen = new List<long>();
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        ScreenNavigator.Open(
            ModalId.POPUP_SELECT_QUANTITY,
            new PopupSelectQuantityModalData(
                null,
                "",
                ResourceType.HeroQuestSpeedUpTicket,
                1,
                count => $"{count}",
                chosen.Add
            )
        );
        GameLoop.RunFor(0.5f);
        // The empty title passed above must give way to this text.
        Game.WaitFor(Tr("exchange"), seconds: 1);

        // The most is 1 and the picker already stands there, so plus must be refused and confirm
        // must hand over 1, once.
        Tap("plus");
        AssertTold("toast_max_quantity");
        Tap("select_quantity_confirm");

        Assert.Equal([1L], chosen);
    }
}
