/*
 * Covers the dive's two windows: the result, which lists what was earned, and the card picker,
 * which walks through steps of choosing cards. Both are opened directly with made-up data, so no
 * dive is played; the picker is opened over a started chapter. What they tell the rest of the game
 * is caught by Messenger listeners, which must be subscribed before the window acts and are
 * disposed as the test ends.
 */
using Wildmarch.Screens.Challenges;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Challenges;

public sealed class DiveWindowTests : MenuTest
{
    /// <summary>
    /// The first three cases clear 0, 1 and 3 floors and still get the broken shield: floors alone
    /// earn no trophy, and only the seal battle's result celebrates.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 1, false)]
    [InlineData(false, 3, false)]
    [InlineData(true, 12, true)]
    public void A_dive_ends_without_the_trophy_for_it_has_no_win(bool isSeal, int floors, bool celebrates)
    {
        Game.OpenWindow(
            ModalId.REWARD_DUNGEON_DIVE,
            new DungeonDiveRewadModalData(floors, [new(ResourceType.Gem, 0, 20)]) { IsSealBattle = isSeal }
        );
        var window = TopWindow!;
        // Looks for the picture itself among the images active in the window, so a hidden icon
        // doesn't count.
        bool Shows(string icon) =>
            window.FindAll<Image>().Any(image => image.ActiveInTree && image.Sprite == Sprites.Get(icon));
        Assert.Equal(
            (celebrates, celebrates, !celebrates),
            (window.FindAll<Rays>().Count > 0, Shows(Icons.Trophy), Shows(HudIcons.BrokenShield))
        );
    }

    [Fact]
    public void Each_step_of_a_pick_wants_its_number_of_cards_and_hands_them_over_once()
    {
        Game.SkipBattleLessons().StartChapter(1);
        List<int> picks = [];
        // Notes how many cards each message hands over, one entry for each confirmed step.
        using var listener = Messenger.Subscribe<BattleCardSelectedMessage>(message =>
            picks.Add(message.CardBuffModels.Count)
        );
        var isClosed = false;
        Game.OpenWindow(
            ModalId.DUNGEON_DIVE_CARD,
            new DungeonDiveCardModalData([Step(2), Step(1)], () => isClosed = true)
        );

        // One card of the two wanted: the press must not confirm, and the window asks for 2.
        Tap("pick_1/card", "dungeon_dive_pick");
        Game.WaitFor(Tr("select_card_info", 2));
        // With the first card, three have now been tapped in a step of two, yet the message must
        // carry two. The window stays open, for the second step is still to come.
        Tap("pick_2/card", "pick_3/card", "dungeon_dive_pick");
        Assert.False(isClosed);
        Tap("pick_1/card");
        // The button is held and clicked twice with no frame between. A second handover would make
        // the list 2, 1, 1.
        var confirm = (Button)Game.WaitFor("dungeon_dive_pick");
        confirm.Click();
        confirm.Click();
        GameLoop.RunUntil(() => isClosed);
        Assert.Equal([2, 1], picks);
    }

    [Fact]
    public void Take_with_cards_still_to_choose_says_so_clear_of_the_trail_and_the_cards()
    {
        Game.SkipBattleLessons().StartChapter(1);
        Game.OpenWindow(ModalId.DUNGEON_DIVE_CARD, new DungeonDiveCardModalData([Step(1), Step(1)]));
        // Pressed with no card chosen, which brings the toast; half a second lets it come in
        // before it is measured.
        Tap("dungeon_dive_pick");
        GameLoop.RunFor(0.5f);

        var toast = ToastManager.Instance.FindAll<Toast>().Single(toast => toast.ActiveInTree).CanvasRect;
        // Only labels with words in them count, as an empty one has nothing to hide.
        var covered = TopWindow!
            .FindAll<Label>()
            .Where(label => label.ActiveInTree && label.Text.Length > 0 && label.CanvasRect.Overlaps(toast))
            .Select(label => label.Text);
        Assert.Empty(covered);
    }

    [Fact]
    public void Like_rewards_share_one_counted_cell_and_stones_say_a_tap_tells_them()
    {
        // A single stone; the stat comes back as the cell's ResourceId, which is how the check
        // below tells the cells apart.
        static ResourceData Stone(int stat, RarityType rarity) =>
            new(ResourceType.Gemstone, 0, (int)rarity, 0, stat, 1);
        Game.OpenWindow(
            ModalId.REWARD_DUNGEON_DIVE,
            new DungeonDiveRewadModalData(
                12,
                [
                    Stone(3, RarityType.Rare),
                    Stone(4, RarityType.Rare),
                    Stone(3, RarityType.Rare),
                    Stone(3, RarityType.Epic),
                    new(ResourceType.Gem, 0, 20),
                    new(ResourceType.Gem, 0, 30),
                ]
            )
            {
                IsSealBattle = true,
            }
        );
        // Six rewards make four cells. The two rare stones of stat 3 join, though another stone
        // lies between them; the epic one of the same stat stays apart, as rarity counts too; the
        // gems add up to 20 + 30 = 50. Cells keep the order in which their kinds first came.
        var cells = TopWindow!.FindAll<ReturnResourcesObj>().Where(cell => cell.ActiveInTree).ToList();
        Assert.Equal(
            [
                (ResourceType.Gemstone, 3, 2L),
                (ResourceType.Gemstone, 4, 1L),
                (ResourceType.Gemstone, 3, 1L),
                (ResourceType.Gem, 0, 50L),
            ],
            cells.Select(cell => (cell.Resource!.ResourceType, cell.Resource.ResourceId, cell.Resource.ResourceNumber))
        );
        Assert.True(Game.Shows("dive_rewards_tap_hint"));

        Tap("continue");
        GameLoop.RunFor(0.5f);
        // The same window with gems alone: the hint belongs to stones and must be gone.
        Game.OpenWindow(ModalId.REWARD_DUNGEON_DIVE, new DungeonDiveRewadModalData(3, [new(ResourceType.Gem, 0, 20)]));
        Assert.False(Game.Shows("dive_rewards_tap_hint"));
    }

    [Fact]
    public void The_result_reports_its_gold_and_grants_nothing()
    {
        Game.OpenMenu();
        // The gold held is noted before the window opens, to show that the report leaves it as it
        // was.
        var (held, reported) = (Held(ResourceType.Gold), 0L);
        // Adds up the gold reports only. The two lots make 100 + 50 = 150, and the 5 gems between
        // them must not be counted.
        using var listener = Messenger.Subscribe<GameActionNotifiedMessage>(message =>
            reported += message.GameActionType == GameActionType.GoldGainBattle ? message.Value : 0
        );
        Game.OpenWindow(
            ModalId.REWARD_DUNGEON_DIVE,
            new DungeonDiveRewadModalData(
                1,
                [new(ResourceType.Gold, 0, 100), new(ResourceType.Gem, 0, 5), new(ResourceType.Gold, 0, 50)]
            )
        );
        Assert.Equal((150, held), (reported, Held(ResourceType.Gold)));
    }

    /// <summary>
    /// Offers three cards, which the tests tap as pick_1 to pick_3, and asks for the given number
    /// of them.
    /// </summary>
    private static DungeonDiveConfigCardItem Step(int select) => new() { Number = 3, Select = select };
}
