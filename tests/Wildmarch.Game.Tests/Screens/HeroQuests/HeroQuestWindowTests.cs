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

        Assert.True(slots.OrderBy(slot => slot.SiblingIndex).First().PremiumUnlockedRequired);
        Assert.Equal([true, false, false, false], slots.OrderBy(slot => slot.SlotIndex).Select(slot => slot.HasQuest));

        Tap("hero_quest_get_pass_3");
        Assert.Equal(ModalId.SEASON_PASS_ACTIVE_PACK_MODAL, TopWindow?.Address);
    }
}
