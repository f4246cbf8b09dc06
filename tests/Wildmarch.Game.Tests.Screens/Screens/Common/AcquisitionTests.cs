/*
 * Opens the acquisition window for a resource in a headless game and checks where its Go buttons
 * lead, how a closed place looks, and how the balance and the pack's price are written. Each test
 * boots its own HeadlessGame and disposes it at the end, while the modal, the navigator and the
 * game's data are reached through statics, so the boot comes before any of them is used. Time
 * passes only through GameLoop.RunFor, which lets a window or a tap take effect before the canvas
 * is read.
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
        // Flattens the table into pairs of resource and place, then keeps the first pair met for
        // each place: a place listed under several resources is tried once, with the first of
        // them.
        var routes = ItemAcquisitionSOData
            .Instance.Sources.SelectMany(source => source.Value, (source, place) => (source.Key, Place: place))
            .DistinctBy(route => route.Place);

        foreach (var (resource, place) in routes)
        {
            // Every round starts from the same state, with no window left from the last place and
            // the skill tree in front, or the check at the end of the round could pass on an
            // earlier place's result.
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
            // A place may open a window or only switch the tab. It fails when neither happened: no
            // window above, and the skill tree's own "train_attack_damage" still in sight.
            Assert.True(navigator.IsOpenAWindowAbove || !game.Shows("train_attack_damage"), $"{place} leads nowhere.");
        }
    }

    /// <summary>
    /// A new player short of gold was offered Travel's Go as brightly as the campaign's, with travel still closed.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void A_place_still_closed_looks_it_and_says_what_opens_it(int chapters, bool isClosed)
    {
        using var game = new HeadlessGame();
        game.Boot().OpenMenu();
        // Set before the window is shown, so that its rows are built with this progress: 2 falls
        // one chapter short of the 3 named in the hint, 3 just meets it.
        PlayerService.Instance.Player.Tracking.ChapterHighest = chapters;
        ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.GoldBySkillTreePercent);
        GameLoop.RunFor(1);

        var row = game.WaitFor($"{GameActionType.GoTravel}");
        var go = Go(GameActionType.GoTravel);
        string told = Tr("travel_required_chapter", 3);
        bool hasPadlock = row.FindAll<Image>()
            .Any(image => image.ActiveInTree && image.Sprite?.Name == Sprites.Get(Icons.Lock).Name);
        // The three signs must agree: all true at chapter 2, all false at chapter 3. A padlock
        // beside a bright button fails as well.
        Assert.Equal(
            (isClosed, isClosed, isClosed),
            (hasPadlock, go.LooksDisabled, row.FindAll<Label>().Any(label => label.Text == told))
        );
        Assert.False(Go(GameActionType.CompleteChapter).LooksDisabled);

        if (!isClosed)
            return;
        // Even a closed place's button takes the tap: the window goes, travel stays shut, and the
        // hint is looked for on the whole canvas, since its row is no longer showing.
        game.Tap($"{GameActionType.GoTravel}/go");
        GameLoop.RunFor(1);
        Assert.False(ScreenNavigator.Instance.IsShowingModal(ModalId.ITEM_ACQUISITION));
        Assert.False(ScreenNavigator.Instance.IsShowingModal(ModalId.TRAVEL_MODAL));
        Assert.Contains(CanvasInspector.Visible().OfType<Label>(), label => label.Text == told);

        // The name may belong to the button itself or to a widget inside it; in the second case
        // the button is found among the parents.
        PerfectButton Go(GameActionType place) =>
            game.WaitFor($"{place}/go") is var found && found is PerfectButton button
                ? button
                : found.FindInParents<PerfectButton>()!;
    }

    /// <summary>A rich player's gold read "You have: 550004306988415", where the top bar says 550T.</summary>
    [Theory]
    [InlineData(ResourceType.Gold, 550_004_306_988_415)]
    [InlineData(ResourceType.Dust, 3_380_810)]
    [InlineData(ResourceType.Dust, 9_999)]
    public void The_balance_is_written_as_the_top_bar_writes_it(ResourceType resource, long balance)
    {
        using var game = new HeadlessGame();
        game.Boot().OpenMenu();
        DataManager.Local.SetResource(resource, 0, balance);
        ItemAcquisitionModal.ShowAcquisitionResource(resource);
        GameLoop.RunFor(1);

        var texts = CanvasInspector.Visible().OfType<Label>().Select(label => label.Text).ToList();
        Assert.Contains(Tr("current_quantity", Amounts.Short(balance)), texts);
        // Below 10,000 the full digits may stand, so 9,999 skips this check, while for 3,380,810
        // no label may contain "3380810".
        if (balance >= 10_000)
            Assert.DoesNotContain(texts, text => text.Contains($"{balance}"));
    }

    /// <summary>
    /// The pack on offer is priced as the shop prices every pack, "$2.99", not as the table's bare "2.99$": already
    /// from start-up, before any menu or battle has come.
    /// </summary>
    [Fact]
    public void The_pack_on_offer_is_priced_as_in_the_shop()
    {
        using var game = new HeadlessGame();
        game.Boot();
        var pack = DataManager.Config.ItemAcquisition_GetDataByResourceType(ResourceType.Dust)!;
        ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Dust);
        GameLoop.RunFor(1);

        var price = game.WaitFor("purchase").FindAll<Label>().Single(label => label.Text.Length > 0);
        Assert.Equal(Tr("pack_store_price", pack.Cost), price.Text);
    }
}
