/*
 * Covers the windows that show, explain and sell resources: the reward window, the reward popup,
 * the resource cells with their info box, and the energy shop. The tests open a window or add
 * cells to the test layer, tap by name and let the game loop run before they look at what is open.
 */
namespace Wildmarch.Tests.Screens;

public sealed class RewardWindowTests : WidgetTest
{
    /// <summary>
    /// The amounts run from 1 up to the number of cells, so Gems(2) holds one gem and then two.
    /// </summary>
    private static List<ResourceData> Gems(int cells) =>
        [.. Enumerable.Range(1, cells).Select(amount => new ResourceData(ResourceType.Gem, 0, amount))];

    [Fact]
    public void Rewards_are_shown_one_by_one_and_then_together_until_claimed()
    {
        var closed = 0;
        // With showAllReward off, two rewards count down from 1 left to 0. The next tap brings
        // them up together, and only the claim calls the callback, once.
        RewardModal.ShowReward(Gems(2), () => closed++, showAllReward: false);
        Game.WaitFor("Items left: 1");
        Tap("tap_anywhere");
        Game.WaitFor("Items left: 0");
        Tap("tap_anywhere");
        Tap("claim");
        Assert.Equal(1, closed);
    }

    [Fact]
    public void The_first_tap_on_the_popup_ends_its_entrance_and_the_second_closes_it()
    {
        ToastManager.Instance.ShowPopupRewardCommon(Gems(20));
        GameLoop.RunFor(0.3f);
        // The first round's tap cuts the entrance short and leaves the popup open; the second
        // round's tap closes it.
        foreach (var staysOpen in new[] { true, false })
        {
            Game.Tap(new Vector2(50));
            GameLoop.RunFor(0.35f);
            Assert.Equal(staysOpen, IsOpen(ModalId.POPUP_REWARD_COMMON_SMALL));
        }
    }

    [Fact]
    public void A_tapped_cell_explains_itself_unless_its_owner_takes_the_tap()
    {
        var takes = true;
        var cells = Layer.Add(new ResourceContainer().Init([new(ResourceType.Gold, 0, 0), .. Gems(1)], () => takes));
        // The cell for 0 gold is hidden, and the one for a single gem is shown.
        Assert.Equal([false, true], cells.Items.Select(cell => cell.Active));

        Tap(nameof(ReturnResourcesObj));
        Assert.False(Game.Shows("info_box"));
        // The owner's answer is asked for at each tap, not kept from Init, so changing the
        // variable is enough to free the cell.
        takes = false;
        Tap(nameof(ReturnResourcesObj));
        Assert.True(Game.Shows("info_box"));

        // The box belongs to the cells and must not outlive them on the screen.
        cells.Active = false;
        GameLoop.Step();
        Assert.False(Game.Shows("info_box"));
    }

    [Theory]
    [InlineData(ResourceType.PetFragment, ModalId.PET_INFO_PREVIEW)]
    public void Goods_with_a_window_of_their_own_are_explained_in_the_box_until_that_window_is_in_the_game(
        ResourceType type,
        string window
    )
    {
        var asked = new List<string>();
        void OnCreating(string address) => asked.Add(address);
        // The event is shared by the whole program, so the handler is taken off in the finally
        // block even when an assertion fails; left on, it would go on listening during later
        // tests.
        Catalogue.Creating += OnCreating;
        try
        {
            Layer.Add(new ResourceContainer().Init([new(type, 1, 1)], null));
            Tap(nameof(ReturnResourcesObj));
            Assert.True(Game.Shows("info_box"));
            Assert.DoesNotContain(window, asked);

            Tap("tap_anywhere");
            UnbuiltFeatures.TreatAllAsBuilt = true;
            Tap(nameof(ReturnResourcesObj));
            Assert.Contains(window, asked);
            // Once the feature counts as built, the tap asks for its window, and the error that
            // names the window is taken here as expected.
            Assert.Contains(Game.TakeErrors(), error => error.Contains($"\"{window}\""));
        }
        finally
        {
            Catalogue.Creating -= OnCreating;
        }
    }

    [Theory]
    [InlineData(ResourceType.Artifact, 3, ModalId.ARTIFACT_INFO_MODAL, "Nightgrin")]
    [InlineData(ResourceType.Glow, 7003, ModalId.GLOW_INFO_MODAL, "Rancor")]
    public void A_tapped_artifact_or_glow_opens_its_own_info_window(
        ResourceType type,
        int id,
        string window,
        string name
    )
    {
        Layer.Add(new ResourceContainer().Init([new(type, id, 1)], null));
        Tap(nameof(ReturnResourcesObj));
        GameLoop.RunFor(0.5f);

        Assert.True(IsOpen(window));
        Assert.False(Game.Shows("info_box"));
        Game.WaitFor(name);
    }

    [Fact]
    public void Lacking_gems_for_energy_spends_nothing_and_leads_to_where_gems_are_had()
    {
        var places = new List<GameActionType>();
        // The route is caught as a message on the test layer, so the test sees where the player
        // would be sent without a menu to go there.
        Layer.Listen<GoToQuestMessage>(message => places.Add(message.GameActionType));
        var energy = Local.GetResource(ResourceType.Energy, 0);
        ScreenNavigator.Open(ModalId.BUY_ENERGY);

        Tap("buy");
        Tap("CompleteChapter/go");

        Assert.Equal([GameActionType.CompleteChapter], places);
        Assert.Equal(energy, Local.GetResource(ResourceType.Energy, 0));
        // The energy window stays open beneath, and the energy is as it was before the tap on buy.
        Assert.True(IsOpen(ModalId.BUY_ENERGY));
    }

    [Fact]
    public void A_used_up_energy_offer_comes_back_when_the_day_resets_under_the_open_window()
    {
        ScreenNavigator.Open(ModalId.BUY_ENERGY);
        Tap("free");
        var button = Game.WaitFor("free");
        Assert.False(button.Interactable);

        Game.Advance(TimeSpan.FromDays(1));
        // The button found before the day changed must come alive again by itself; the window is
        // not opened anew.
        GameLoop.RunUntil(() => button.Interactable, 10);
        Tap("free");
        Assert.True(Local.HadClaimEnergyFree);
    }
}
