/*
 * Checks that buttons with their own drawn video mark show it only while the player does not skip
 * videos. Open brings up one of the places and returns the names of its buttons, which the test
 * resolves to widgets and inspects with Marked and Says. It then turns the skip on, announces it
 * through Messenger and inspects the same widgets again.
 */
using Wildmarch.Screens.Pets;
using Wildmarch.Tests.Battle.Flow;
using Wildmarch.Tests.LiveOps;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens;

public sealed class DrawnVideoMarkTests : BootedGame
{
    /// <summary>
    /// The buttons that draw a video's mark of their own wear it as the kit's video buttons do: only for a player who
    /// would watch one, and the charter bought while they are shown takes it off there and then. The pets' again,
    /// whose count said nothing without the mark, says Free in its place.
    /// </summary>
    [Theory]
    [InlineData("battle", false)]
    [InlineData("battle", true)]
    [InlineData("quests", false)]
    [InlineData("quests", true)]
    [InlineData("pets", false)]
    [InlineData("pets", true)]
    [InlineData("errands", false)]
    [InlineData("errands", true)]
    public void A_drawn_video_mark_shows_only_where_a_video_would_play(string place, bool skipsVideos)
    {
        Local.HasApplySkipAds = skipsVideos;
        // ToList fixes the widgets found now. Left lazy, each later pass over the names would call
        // WaitFor again instead of testing the buttons already on show.
        var buttons = Open(place).Select(name => Game.WaitFor(name)).ToList();

        Assert.All(buttons, button => Assert.Equal(!skipsVideos, Marked(button)));
        if (place == "pets")
            Assert.Equal(skipsVideos, Says(buttons[0], Tr("free")));

        Local.HasApplySkipAds = true;
        // No frame runs between this message and the check, so the buttons must drop the mark
        // while handling it. When videos were skipped from the start, the message must not bring
        // the mark back.
        Messenger.Publish(new DataUpdatedMessage(DataUpdatedType.Subscriptions));
        Assert.All(buttons, button => Assert.False(Marked(button)));
    }

    /// <summary>
    /// A mark under a hidden parent counts as absent, and an image without a sprite never matches.
    /// </summary>
    private static bool Marked(Widget button) =>
        button.FindAll<Image>().Any(image => image.ActiveInTree && image.Sprite?.Name == Sprites.Get(Icons.Video).Name);

    private static bool Says(Widget button, string words) =>
        button.FindAll<Label>().Any(label => label.ActiveInTree && label.Text == words);

    private string[] Open(string place)
    {
        switch (place)
        {
            case "battle":
                Game.SkipBattleLessons()
                    .StartChapter(
                        0,
                        chapter =>
                            chapter.StagesInfoData = [
                                new() { StageTypes = "Battle,1", WavesInfoData = [StagedBattle.Wave(0)] },
                            ]
                    );
                // The stage was started with a staged wave; its enemies must be there before the
                // buttons are looked for.
                GameLoop.RunUntil(() => !HeadlessGame.Entities.HasNoEnemies);
                return ["heal_ads", "card_ads"];
            case "quests":
                // An empty quest list is renewed first, so that there is a quest to reroll.
                if (Local.DailyQuests.Count == 0)
                    Local.RenewDailyQuests();
                Game.OpenUnlockedMenu(ButtonTabType.Battle);
                ScreenNavigator.Open(ModalId.QUEST_MODAL);
                GameLoop.RunFor(1);
                return ["quest_reroll"];
            case "pets":
                Local.CompleteHardTutorial(HardTutorialStep.EquipPet);
                Game.OpenUnlockedMenu(ButtonTabType.Equipment);
                // The window is opened directly with the hatch option paid by video, which its
                // again button then offers.
                RewardPetGachaModal.ShowReward(
                    Local.OpenEgg(1),
                    PetHatchery.Options.First(option => option.IsAds),
                    () => { }
                );
                GameLoop.RunFor(1);
                return ["pet_hatch_again"];
            default:
                CompleteChapters(UnlockChapters.HeroQuests);
                Game.OpenUnlockedMenu(ButtonTabType.SkillTree);
                ScreenNavigator.Open(ModalId.HeroQuestModal);
                GameLoop.RunFor(0.5f);
                return ["reroll_by_ads"];
        }
    }
}
