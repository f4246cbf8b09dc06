/*
 * Walks through every place that the acquisition window can send a player to, on a late save with
 * an event running. For each place it opens the window for a resource that names it, taps the go
 * button and checks that the window closed and the player arrived somewhere else.
 */
using Wildmarch.Screens.MainMenu;
using Wildmarch.Screens.Rewards;
using Wildmarch.Workbench;

namespace Wildmarch.Tests.Screens;

public sealed class AcquisitionTests
{
    [Fact]
    public void Every_place_that_a_lack_names_is_reached_from_the_menu()
    {
        using var game = new HeadlessGame();
        game.BootLateGame().OpenMenu();
        // The limited-time events are reached only while one runs, by a signed-in player.
        game.EnterSeason("event_limited_collectible_chest");
        var navigator = ScreenNavigator.Instance;
        // Several resources may name the same place; one of them is enough to try it.
        var routes = ItemAcquisitionSOData
            .Instance.Sources.SelectMany(source => source.Value, (source, place) => (source.Key, Place: place))
            .DistinctBy(route => route.Place);

        foreach (var (resource, place) in routes)
        {
            // Each round starts from the skill tree tab with no window open, so what the last
            // place opened cannot pass for this one's result.
            navigator.PopAllModals();
            game.Menu.Tabs.OnClickButtonTab(ButtonTabType.SkillTree);
            // A lack of shards is always of one pet's or one brand's shards.
            int id = resource switch
            {
                ResourceType.PetFragment => int.Parse(DataManager.Local.PetFragments[0].Id),
                ResourceType.BrandHeroFragment => DataManager.Config.GetBrandHeroConfigItems()[0].Id,
                ResourceType.BrandPetFragment => DataManager.Config.GetBrandPetConfigItems()[0].Id,
                _ => 0,
            };
            ItemAcquisitionModal.ShowAcquisitionResource(resource, id);
            game.Tap($"{place}/go");
            GameLoop.RunFor(1);

            Assert.False(navigator.IsShowingModal(ModalId.ITEM_ACQUISITION));
            // A place counts as reached if a window stands open or the skill tree's training
            // button is out of sight.
            Assert.True(navigator.IsOpenAWindowAbove || !game.Shows("train_attack_damage"), $"{place} leads nowhere.");
        }
    }
}
