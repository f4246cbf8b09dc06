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
        // Then the quest, and the locked slots in their order.
        Assert.Equal([3, 0, 1, 2], slots.OrderBy(slot => slot.SiblingIndex).Select(slot => slot.SlotIndex));

        Tap("hero_quest_get_pass_3");
        Assert.Equal(ModalId.SEASON_PASS_ACTIVE_PACK_MODAL, TopWindow?.Address);
    }

    /// <summary>
    /// The line at the top counts the slots open to the player out of all, so a hero sent away leaves it as it was;
    /// the pass bought from the premium slot's Get Pass opens one more, and the line says so as that window closes.
    /// </summary>
    [Fact]
    public void The_slot_line_counts_the_open_slots_and_follows_the_pass_bought_from_the_board()
    {
        CompleteChapters(UnlockChapters.HeroQuests);
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        Tap("hero_quest");
        Game.WaitFor(Tr("hero_quest_slots", Tr("slot"), 1, 4));

        Local.ExecuteAssign_HeroQuest(0, Constant.DEFAULT_HERO_ID);
        GameLoop.RunFor(0.3f);
        Game.WaitFor(Tr("hero_quest_slots", Tr("slot"), 1, 4));

        Tap("hero_quest_get_pass_3");
        PlayerService.Instance.Player.SeasonPass.PremiumLevel = 1;
        Tap("close");
        Assert.Equal(ModalId.HeroQuestModal, TopWindow?.Address);
        Game.WaitFor(Tr("hero_quest_slots", Tr("slot"), 2, 4));
        Assert.NotNull(Local.GetHeroQuestOnSlot(3));
    }

    /// <summary>
    /// The padlock beside Send says in words what it does, at the body's size, and its word follows each tap: a waiting
    /// quest offers to be kept through redraws, and a kept one says it is kept.
    /// </summary>
    [Fact]
    public void The_redraw_lock_says_whether_the_quest_is_kept_and_follows_each_tap()
    {
        CompleteChapters(UnlockChapters.HeroQuests);
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        Tap("hero_quest");
        var slot = Stage.Scene.FindAll<HeroQuestSlotElement>().Single(slot => slot.HasQuest && slot.ActiveInTree);
        Label Word() =>
            slot.FindAll<Label>()
                .Single(label =>
                    label.ActiveInTree && (label.Text == Tr("hero_quest_keep") || label.Text == Tr("hero_quest_kept"))
                );

        foreach (var kept in new[] { false, true, false })
        {
            Assert.Equal(kept, Local.GetHeroQuestSlotData(slot.SlotIndex).IsLockedReroll);
            Assert.Equal(Tr(kept ? "hero_quest_kept" : "hero_quest_keep"), Word().Text);
            Assert.True(Word().DrawnSize >= Theme.NormalText, $"{Word().DrawnSize}");
            Tap($"hero_quest_lock_{slot.SlotIndex}");
        }
    }

    /// <summary>
    /// A quest waiting for a hero shows a picture of its own errand, drawn from a file of its own, for every quest the
    /// table deals, where each wore the same plain scroll.
    /// </summary>
    [Fact]
    public void A_waiting_quest_shows_a_picture_of_its_own_errand()
    {
        CompleteChapters(UnlockChapters.HeroQuests);
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        Tap("hero_quest");
        var slot = Stage.Scene.FindAll<HeroQuestSlotElement>().Single(slot => slot.HasQuest && slot.ActiveInTree);
        var rows = DataManager.Config.GetHeroQuestConfigItems().ToList();

        var pictures = rows.Select(row =>
            {
                Local.GetHeroQuestOnSlot(slot.SlotIndex)!.QuestId = row.QuestId;
                slot.ReInit();
                // The quest's own frame stands before its rewards' frames.
                var picture = slot.FindAll<ItemFrame>().First(frame => frame.ActiveInTree).Icon.Sprite!.Name;
                Assert.True(Sprites.Exists(picture), picture);
                return picture;
            })
            .ToList();

        Assert.DoesNotContain(Icons.Scroll, pictures);
        Assert.Equal(rows.Count, pictures.Distinct().Count());
    }

    /// <summary>
    /// A quest's rarity badge is of the hue of the quest's name beside it, at every rarity the table deals, where a
    /// Rare quest wore a blue badge by a purple name.
    /// </summary>
    [Fact]
    public void A_quest_s_rarity_badge_wears_the_colour_of_its_name()
    {
        CompleteChapters(UnlockChapters.HeroQuests);
        Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
        Tap("hero_quest");
        var slot = Stage.Scene.FindAll<HeroQuestSlotElement>().Single(slot => slot.HasQuest && slot.ActiveInTree);
        var rows = DataManager.Config.GetHeroQuestConfigItems().DistinctBy(row => row.QuestRarity).ToList();

        Assert.True(rows.Count >= 3);
        foreach (var row in rows)
        {
            Local.GetHeroQuestOnSlot(slot.SlotIndex)!.QuestId = row.QuestId;
            slot.ReInit();
            var labels = slot.FindAll<Label>().ToList();
            var badge = (Box)labels.Single(label => label.Text == ResourceLook.NameOf(row.QuestRarity)).Background!;
            var name = labels.Single(label => label.Text == HeroQuestLook.NameOf(row));
            Assert.True(Math.Abs(Hue(badge.Fill) - Hue(name.Color)) < 8, $"{row.QuestRarity}");
        }

        static float Hue(Color color)
        {
            var (max, min) = (
                MathF.Max(color.R, MathF.Max(color.G, color.B)),
                MathF.Min(color.R, MathF.Min(color.G, color.B))
            );
            var hue =
                max == color.R ? (color.G - color.B) / (max - min)
                : max == color.G ? 2 + (color.B - color.R) / (max - min)
                : 4 + (color.R - color.G) / (max - min);
            return (hue * 60 + 360) % 360;
        }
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
        Game.WaitFor(Tr("exchange"), seconds: 1);

        Tap("plus");
        AssertTold("toast_max_quantity");
        Tap("select_quantity_confirm");

        Assert.Equal([1L], chosen);
    }
}
