/*
 * Opens the selection windows of the tower, the dungeons, the seal battle and the dungeon dive and
 * checks what they charge, show and grant. The constructor unlocks the challenges and opens the
 * menu, so a test begins there: it sets tickets, floors or counters through Local or Player, opens
 * a window by its ModalId, presses controls by name and reads back balances, counters or the
 * widgets drawn. Some tests change the state while the window stays open, to check that it
 * follows. A few open no window and check only the chest's arithmetic or the wording of buffs and
 * perils.
 */
using System.Text.RegularExpressions;
using Wildmarch.Backend;
using Wildmarch.Screens.Challenges;
using Wildmarch.Tests.Screens.MainMenu;

namespace Wildmarch.Tests.Screens.Challenges;

public sealed class SelectorTests : MenuTest
{
    /// <summary>
    /// Tests that use this name its window, ENERGY_DUNGEON_SELECT, and its ticket, PurpleTicket, by
    /// hand, so a change of dungeon here must be made in them as well.
    /// </summary>
    private const DungeonType DUNGEON = DungeonType.EnergyDungeon;

    /// <summary>
    /// xUnit builds a new instance for each case, so this runs before every one. The chapters are
    /// completed before the menu opens, so that it opens with the challenges already unlocked.
    /// </summary>
    public SelectorTests()
    {
        CompleteChapters(UnlockChapters.Challenges);
        Game.OpenMenu();
    }

    [Theory]
    [InlineData(ModalId.TOWER_CHALLENGE_SELECT, ResourceType.GoldTicket, GameActionType.ParticipateChallenge)]
    [InlineData(ModalId.SEAL_BATTLE_SELECT, ResourceType.SealBattleTicket, GameActionType.ClearSealBattle)]
    [InlineData(ModalId.DUNGEON_DIVE_SELECT, ResourceType.DungeonDiveTicket, GameActionType.ClearDungeonDive)]
    public void A_second_press_on_fight_neither_pays_nor_counts(
        string window,
        ResourceType ticket,
        GameActionType action
    )
    {
        var counted = 0;
        // Counts only the action of the case under test, since other actions may be notified by
        // the same press. The subscription ends with the test.
        using var listener = Messenger.Subscribe<GameActionNotifiedMessage>(message =>
            counted += message.GameActionType == action ? 1 : 0
        );
        // Two tickets are held so that a second press could be paid for. With one, the test would
        // pass merely because the purse was empty.
        Local.SetResource(ticket, 0, 2);
        // The button is kept and clicked directly, so the second click reaches it even if the
        // first has already begun to leave the window.
        var fight = (Button)Game.OpenWindow(window).WaitFor("mode_fight");
        fight.Click();
        fight.Click();
        Assert.Equal((1, 1), (Held(ticket), counted));
        // The seal battle alone keeps this count of attacks: one press makes it 1 there, and the
        // tower and the dive must leave it at 0.
        Assert.Equal(ticket == ResourceType.SealBattleTicket ? 1 : 0, Local.SealBattleAttackNumber);
    }

    [Fact]
    public void The_dives_ticket_is_reported_as_the_dives_own_spend_not_the_arenas()
    {
        Local.SetResource(ResourceType.DungeonDiveTicket, 0, 2);
        Game.OpenWindow(ModalId.DUNGEON_DIVE_SELECT);
        Tap("mode_fight");
        // The spend is checked in the journal that the local services write in the data folder,
        // one entry a line. Lines are narrowed to spends of this ticket, and Assert.Single then
        // fails if the fight was reported twice or not at all.
        var spends = File.ReadLines(Path.Join(Game.DataFolder, LocalServices.JOURNAL_FILE))
            .Where(line => line.Contains("\"spend_resource\"") && line.Contains("\"DungeonDiveTicket\""))
            .ToList();
        var spend = Assert.Single(spends);
        Assert.Contains("\"source\":\"DungeonDivePlay\"", spend);
        Assert.Contains("\"source_id\":\"dungeon_dive_play\"", spend);
    }

    [Fact]
    public void A_new_day_brings_back_the_buttons_of_an_open_dungeon()
    {
        Local.SetLastReachDungeonMilestoneIndex(DUNGEON);
        // With no ticket held the window opens without Fight, which gives the new day something to
        // bring back.
        Local.SetResource(ResourceType.PurpleTicket, 0, 0);
        Game.OpenWindow(ModalId.ENERGY_DUNGEON_SELECT);
        Assert.False(Game.Shows("mode_fight"));

        // The day passes while the window is open and nothing reopens it, so it has to notice the
        // renewed tickets by itself: Fight returns, the free ticket goes and the sweep is no
        // longer grey.
        Game.Advance(TimeSpan.FromDays(1));
        Game.WaitFor("mode_fight");
        Assert.False(Game.Shows("mode_free_ticket"));
        Assert.False(Game.WaitFor("fast_clear").Grey);
    }

    [Theory]
    [InlineData(ModalId.ENERGY_DUNGEON_SELECT, ResourceType.PurpleTicket)]
    [InlineData(ModalId.PET_DUNGEON_SELECT, ResourceType.PetTicket)]
    [InlineData(ModalId.CHEST_DUNGEON_SELECT, ResourceType.ChestTicket)]
    [InlineData(ModalId.DUST_DUNGEON_SELECT, ResourceType.DustTicket)]
    public void Every_dungeons_fight_and_sweep_carry_their_price_and_the_refill_shows_only_when_short(
        string window,
        ResourceType ticket
    )
    {
        Local.SetResource(ticket, 0, 4);
        // The dungeon's type is looked up from its window, and Single fails if two kinds shared
        // one. Level 3 leaves cleared floors below, so there is something to sweep.
        Player.Dungeon[DungeonKind.All.Single(kind => kind.Window == window).Type].LevelIndex = 3;
        Game.OpenWindow(window);
        var fight = Assert.Single(Game.WaitFor("mode_fight").FindAll<ResourceElementRequire>());
        // A sweep takes the fight's tickets, so it says so as the fight does.
        var sweep = (ResourceElementRequire)Game.WaitFor("sweep_price");
        Assert.True(sweep.ActiveInTree);
        // Type, number and written text are compared together, so the sweep's price can't drift
        // from the fight's in what it takes or in how it reads.
        Assert.Equal(
            (ticket, fight.ResourceData!.ResourceNumber, fight.ValueText.Text),
            (sweep.ResourceData!.ResourceType, sweep.ResourceData.ResourceNumber, sweep.ValueText.Text)
        );
        Assert.False(Game.Shows("refill"));
        // The header counts the tickets held; the price is Fight's alone, so no "4/1" reads as held against cost.
        var held = ((Label)Game.WaitFor("dungeon_tickets")).Text;
        // The label carries markup, so the tags are stripped before the count is compared.
        Assert.Equal("4", System.Text.RegularExpressions.Regex.Replace(held, "<[^>]*>", ""));

        // All four tickets go while the window is open, and it must then swap Fight for the refill
        // without being reopened.
        Local.RemoveResource(new(ticket, 0, 4), ResourceSpendSourceType.EnergyDungeonFastClear);
        Game.WaitFor("refill");
        Assert.False(Game.Shows("mode_fight"));
    }

    /// <summary>
    /// Level 6 still to be won sweeps 5; three pages back shows 3, which is cleared, so 3 itself is
    /// swept. Level 29 is swept once the last floor is marked completed. At level 0 nothing lies
    /// below, so null stands for a press that pays nothing and takes no ticket.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0, null)]
    [InlineData(6, false, 0, 5)]
    [InlineData(6, false, 3, 3)]
    [InlineData(29, true, 0, 29)]
    public void A_sweep_takes_the_shown_level_if_it_is_cleared_and_else_the_one_below(
        int reached,
        bool isCompleted,
        int pagesBack,
        int? swept
    )
    {
        Player.Dungeon[DUNGEON].LevelIndex = reached;
        Local.SetCompletedLastDungeon(DUNGEON, isCompleted);
        Local.SetResource(ResourceType.AwakenStone, 0, 0);
        Game.OpenWindow(ModalId.ENERGY_DUNGEON_SELECT);
        // Tap presses the names in order, so this is one "previous" for each page back and then
        // the sweep.
        Tap([.. Enumerable.Repeat("previous", pagesBack), "fast_clear"]);

        // The second reward of a floor in this dungeon is its awaken stones, whose amount tells
        // which floor was swept.
        var stones = swept is null
            ? 0
            : Config.GetDungeonMapConfigItem(DUNGEON, swept.Value)!.Rewards[1].ResourceNumber;
        // Purple tickets aren't set here: the test counts on two being held at the start, of which
        // a sweep takes one.
        Assert.Equal(
            (stones, swept is null ? 2 : 1),
            (Held(ResourceType.AwakenStone), Held(ResourceType.PurpleTicket))
        );
        // A sweep pays but makes no progress, so the level reached stays as it was.
        Assert.Equal(reached, Local.GetLastReachDungeonMilestoneIndex(DUNGEON));
    }

    [Fact]
    public void The_sweep_says_what_it_pays_on_the_floor_still_to_be_won_whose_own_rewards_differ()
    {
        const DungeonType PETS = DungeonType.PetDungeon;
        const int REACHED = 9;
        Player.Dungeon[PETS].LevelIndex = REACHED;
        Local.SetCompletedLastDungeon(PETS, false);
        Local.SetResource(ResourceType.PetTicket, 0, 2);
        var pay = Config.GetDungeonMapConfigItem(PETS, REACHED - 1)!.Rewards;
        // If both floors paid the same, the test couldn't tell which one the button speaks of, so
        // the difference is checked first.
        Assert.NotEqual(Config.GetDungeonMapConfigItem(PETS, REACHED)!.Rewards, pay);
        // ToList reads the balances now. Left as a lazy query, they would be read after the sweep
        // and each gain would come out as zero.
        var before = pay.Select(reward => Held(reward.ResourceType)).ToList();
        Game.OpenWindow(ModalId.PET_DUNGEON_SELECT);

        var sweep = (KitButton)Game.WaitFor("fast_clear");
        var price = ((Widget)Game.WaitFor("sweep_price")).FindAll<Label>();
        // What remains after the caption and the price are left out is the list of amounts that
        // the sweep promises.
        var said = sweep
            .FindAll<Label>()
            .Where(label => label.ActiveInTree && label != sweep.Caption && !price.Contains(label));
        // The texts are copied before the click, because the sweep may redraw the button.
        var written = said.Select(label => label.Text).ToList();
        sweep.Click();
        // This query runs only in the assertion below, after the click, so it measures what was
        // really gained. The amounts are then written as the game writes them and must match the
        // promise in order.
        var gained = pay.Select(
            (reward, i) => new ResourceData(reward.ResourceType, 0, Held(reward.ResourceType) - before[i])
        );
        Assert.Equal(gained.Select(reward => ResourceLook.AmountOf(reward)), written);
    }

    [Fact]
    public void The_chest_dungeon_counts_a_wins_chests_once_and_its_sweep_names_the_floor_that_it_pays()
    {
        const int REACHED = 10;
        Player.Dungeon[DungeonType.ChestDungeon].LevelIndex = REACHED;
        Local.SetCompletedLastDungeon(DungeonType.ChestDungeon, false);
        Local.SetResource(ResourceType.ChestTicket, 0, 2);
        var chests = Config
            .GetChestDungeonMapConfigItem(REACHED)!
            .ChestRateByRarities.Select(chest => chest.ResourceType);
        // Distinct matters because a chest type may be listed more than once, and its balance
        // would then be summed twice.
        long HeldChests() => chests.Distinct().Sum(chest => Held(chest));
        var before = HeldChests();
        Game.OpenWindow(ModalId.CHEST_DUNGEON_SELECT);

        // No visible cell may carry an amount of its own, so that the count of chests is told in
        // one place.
        Assert.DoesNotContain(
            TopWindow!.FindAll<ReturnResourcesObjRate>(),
            cell => cell.ActiveInTree && cell.Cell.Frame.Amount.ActiveInTree
        );
        var sweep = (KitButton)Game.WaitFor("fast_clear");
        // Floors are numbered from zero in the tables and from one on screen: the sweep pays index
        // 9, which the player reads as floor 10, the same number as REACHED.
        Assert.Equal(Tr("sweep_floor", REACHED), sweep.Text);
        var swept = Config.GetChestDungeonMapConfigItem(REACHED - 1)!.ChestCount;
        Assert.Contains(
            sweep.FindAll<Label>(),
            label => label.ActiveInTree && label.Text == Tr("sweep_chest_count", swept)
        );
        sweep.Click();
        Assert.Equal(swept, HeldChests() - before);
    }

    [Fact]
    public void Videos_give_dungeon_tickets_until_the_days_limit()
    {
        Game.OpenWindow(ModalId.PET_DUNGEON_SELECT);
        for (var i = 0; i < Config.GetLimitWatchAdsDungeonBuyTicket(DungeonType.PetDungeon); i++)
        {
            // The ticket is spent first because the video is offered only when none is held.
            SpendAll(ResourceType.PetTicket);
            Tap("mode_free_ticket");
            // Aiming waits until Fight can be pressed, so the ticket is counted after the video's
            // grant has come through.
            Game.AimAt("mode_fight");
            Assert.Equal(1, Held(ResourceType.PetTicket));
        }
        SpendAll(ResourceType.PetTicket);
        // Past the limit the button still stands in the window but can't be pressed.
        Assert.False(Game.WaitFor("mode_free_ticket").InteractableInTree);
    }

    /// <summary>
    /// The step is the floors reached less ten for each chest claimed: 23 with 2 claimed gives 3.
    /// It stops at ten, so 150 with 10 claimed shows 10 and not 50, and no further chest is due
    /// after those ten.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 7, false)]
    [InlineData(10, 0, 10, true)]
    [InlineData(10, 1, 0, false)]
    [InlineData(23, 2, 3, false)]
    [InlineData(150, 10, 10, false)]
    public void The_towers_chest_fills_over_ten_floors(int reached, int claimed, int step, bool isDue)
    {
        Local.ForceSetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge, reached);
        // Each claim must succeed, or the step below would be measured from fewer claims than the
        // case names.
        for (var i = 0; i < claimed; i++)
            Assert.True(TowerChest.Current.TryClaim());
        Assert.Equal((step, isDue), (TowerChest.Current.Step, TowerChest.Current.CanClaim));
    }

    /// <summary>
    /// Floors count from zero, so a block ends on an index with a last digit of 9: 47 belongs to
    /// 40-49 and shows the boss of 49, while 50 opens the next block and shows that of 59. On
    /// screen one is added, so index 9 reads as floor 10.
    /// </summary>
    [Theory]
    [InlineData(0, 9)]
    [InlineData(6, 9)]
    [InlineData(9, 9)]
    [InlineData(10, 19)]
    [InlineData(47, 49)]
    [InlineData(50, 59)]
    public void The_tower_page_shows_the_boss_that_ends_the_floors_block_of_ten(int reached, int bossFloor)
    {
        Local.ForceSetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge, reached);
        Game.OpenWindow(ModalId.TOWER_CHALLENGE_SELECT);
        // The boss is taken from the last wave of the floor's last stage.
        var boss = Config
            .GetTowerChallengeMapConfigStage(bossFloor)[^1]
            .WavesInfoData[^1]
            .WaveSpawnedOpponentsData.First(spawn => spawn.EntityType == EntityType.Boss)
            .EntityId;
        // A second portrait is built from the boss's id only to learn the name of its figure,
        // which is then compared with the one portrait on the page.
        var expected = new EnemyUI();
        expected.Init(boss);
        Assert.Equal(
            expected.Figure!.Skeleton.Figure.Name,
            TopWindow!.FindAll<EnemyUI>().Single().Figure?.Skeleton.Figure.Name
        );
        // Below the block's last floor the figure is not this floor's boss, so the page says which floor it guards in
        // words that cannot be read as the floor under way.
        Assert.Equal(
            reached == bossFloor ? "This floor's boss" : $"Next boss: floor {bossFloor + 1}",
            ((Label)Game.WaitFor("tower_boss_floor")).Text
        );
    }

    [Fact]
    public void The_towers_countdown_says_videos_refill_while_some_are_left_and_new_ones_come_when_none_are()
    {
        Local.SetResource(ResourceType.GoldTicket, 0, 0);
        // Each reading opens the window afresh. It closes without animation and a second passes,
        // so the next opening doesn't meet the old window.
        string Line()
        {
            Game.OpenWindow(ModalId.TOWER_CHALLENGE_SELECT);
            var text = ((Label)Game.WaitFor("tower_videos_in")).Text;
            ((TowerChallengeSelectModal)TopWindow!).Close(playAnimation: false);
            Game.Advance(TimeSpan.FromSeconds(1));
            return text;
        }
        var lines = new List<string>();
        // The loop runs once more than the limit, from no video watched to all of them, so the
        // last line is read with none left.
        for (var watched = 0; watched <= AdTicketOffer.Tower.Limit; watched++)
        {
            // The hours, minutes and seconds change with the clock, so they are cut out: "Videos
            // refill in 3h 20m" becomes "Videos refill in".
            lines.Add(Regex.Replace(Line(), @"\d+[hms]", "").Trim());
            Local.AddWatchAdsBuyTicketTowerChallenge();
        }
        Assert.Equal([.. Enumerable.Repeat("Videos refill in", AdTicketOffer.Tower.Limit), "New videos in"], lines);
    }

    /// <summary>
    /// Floors 6 and 10 lie on either side of a block's end. This guards the test of the block's
    /// boss, which would also pass if all the bosses shared one figure.
    /// </summary>
    [Fact]
    public void Floors_of_two_blocks_of_ten_show_two_bosses()
    {
        string? Shown(int reached)
        {
            Local.ForceSetLastReachChallengeMilestoneIndex(ChallengeType.TowerChallenge, reached);
            Game.OpenWindow(ModalId.TOWER_CHALLENGE_SELECT);
            var page = (TowerChallengeSelectModal)TopWindow!;
            var name = page.FindAll<EnemyUI>().Single().Figure?.Skeleton.Figure.Name;
            page.Close(playAnimation: false);
            Game.Advance(TimeSpan.FromSeconds(1));
            return name;
        }
        Assert.NotEqual(Shown(6), Shown(10));
    }

    /// <summary>
    /// 0.125 and 0.375 are exact as floats, so 12.5 and 37.5 are true halves: the first goes down
    /// to 12 and the second up to 38, the even neighbour each time.
    /// </summary>
    [Theory]
    [InlineData(0.125f, "Speed +12%")]
    [InlineData(0.375f, "Speed +38%")]
    [InlineData(-0.2f, "Speed -20%")]
    public void A_peak_buff_is_rounded_to_even(float value, string shown) =>
        Assert.Contains(
            shown,
            PeakBuffDungeonElement.Describe(
                new()
                {
                    BuffStatItem = new()
                    {
                        StatType = StatType.MoveSpeed,
                        StatValue = value,
                        StatModifyType = StatModifyType.BaseMultiply,
                    },
                }
            ),
            StringComparison.Ordinal
        );

    [Fact]
    public void Every_peril_of_the_tower_the_dungeons_and_the_dive_reads_as_one_plain_sentence()
    {
        // Both ends of the range are levels, hence the one added to the count. A level with no
        // buffs may give null, which is read as none.
        var tower = Enumerable
            .Range(
                Config.GetTowerChallengeFirstLevelIndex(),
                Config.GetTowerChallengeLastLevelIndex() - Config.GetTowerChallengeFirstLevelIndex() + 1
            )
            .SelectMany(level => Config.GetPeakBuffStatItemTowerChallenge(level) ?? []);
        var dungeons = DungeonKind.All.SelectMany(kind =>
            Enumerable
                .Range(
                    Config.GetDungeonFirstLevelIndex(kind.Type),
                    Config.GetDungeonLastLevelIndex(kind.Type) - Config.GetDungeonFirstLevelIndex(kind.Type) + 1
                )
                .SelectMany(level => Config.GetPeakBuffStatItemDungeon(kind.Type, level))
        );
        var tables = tower.Concat(dungeons).Select(PeakBuffDungeonElement.Describe).ToList();
        var dive = Config.GetDungeonDiveConfig().Perks.Select(perk => Tr($"dungeon_dive_peak_desc_{perk.Id}"));
        // Assert.All passes on an empty sequence, so tables that yielded nothing would otherwise
        // go unnoticed.
        Assert.NotEmpty(tables);
        // Words, an amount, words and a full stop: no stat name with a sign before its amount.
        var plain = new Regex(@"^[A-Z][a-z']+( [a-z']+)* \d+% [a-z ']+\.$");
        // Markup is stripped first, since the pattern describes only the words that the player
        // reads, and Distinct keeps a sentence used on many levels from being checked again and
        // again.
        Assert.All(
            tables.Select(text => Regex.Replace(text, "<[^>]*>", "")).Concat(dive).Distinct(),
            text => Assert.Matches(plain, text)
        );
    }

    [Fact]
    public void The_seal_battles_fight_looks_unable_without_a_ticket_and_still_says_why()
    {
        Local.SetResource(ResourceType.SealBattleTicket, 0, 1);
        var fight = (PerfectButton)Game.OpenWindow(ModalId.SEAL_BATTLE_SELECT).WaitFor("mode_fight");
        Assert.False(fight.LooksDisabled);

        // The same button is watched while the last ticket goes, so its look must follow the
        // balance without the window being reopened.
        SpendAll(ResourceType.SealBattleTicket);
        Assert.True(fight.LooksDisabled);
        // It only looks disabled: the click still arrives, so that the player is told why, and no
        // attack is counted.
        fight.Click();
        AssertTold("not_enough_play_ticket");
        Assert.Equal(0, Local.SealBattleAttackNumber);
    }

    [Fact]
    public void A_weekly_chest_left_showing_over_the_reset_is_not_granted()
    {
        var first = Config.GetSealBattleWeekReward(0)!;
        // Exactly the number the first chest asks for, so it can be claimed when the window opens.
        Player.Challenge.SealBattleAttackNumber = first.NumberRequire;
        var held = Held(first.Rewards[0].ResourceType);
        Game.OpenWindow(ModalId.SEAL_BATTLE_SELECT);
        // The reset comes after the window has drawn the chest as ready. The tap must therefore be
        // judged by the count as it is now, and the window then redrawn as 0 of the number
        // required.
        Local.ResetSealBattleWeekReward();

        Tap("track_chest");
        Assert.Equal((0, held), (Local.LastSealBattleWeakRewardClaimed, Held(first.Rewards[0].ResourceType)));
        Assert.True(Game.Shows($"0/{first.NumberRequire}"));
    }

    [Fact]
    public void Chosen_seal_cards_side_by_side_keep_their_frames_apart()
    {
        Game.OpenWindow(ModalId.SEAL_BATTLE_CARD_MODEL, new SealBattleCardModalData(false));
        Tap("mythic_1", "mythic_2");
        GameLoop.RunFor(1);
        var frames = ((string[])["mythic_1", "mythic_2"])
            .Select(name => Game.WaitFor(name).FindAll<Widget>().Single(part => part.Name == "seal_card_chosen"))
            .Select(frame => frame.CanvasRect)
            .ToList();
        // The gap runs from the right edge of the first frame to the left edge of the second.
        Assert.True(frames[1].X - frames[0].MaxX >= 20, $"{frames[0]} and {frames[1]}");
    }

    [Fact]
    public void Seal_cards_must_fill_every_group_and_one_too_many_replaces_the_latest()
    {
        List<SealBattleCardItem>? chosen = null;
        Game.OpenWindow(ModalId.SEAL_BATTLE_CARD_MODEL, new SealBattleCardModalData(false, cards => chosen = cards));
        // The mythic group holds three, so the fourth pick replaces the latest, mythic_3, and
        // leaves 2, 1 and 4. Accepting is refused because no legend or common card is chosen yet.
        Tap("mythic_2", "mythic_1", "mythic_3", "mythic_4", "seal_select_card_accept");
        AssertTold("seal_battle_select_all_skill");
        var told = Game.WaitFor(Tr("seal_battle_select_all_skill")).CanvasRect;
        // The refusal must not be drawn over the cards the player still has to choose from.
        Assert.DoesNotContain(
            TopWindow!.FindAll<SealBattleCardElement>(),
            card => card.ActiveInTree && card.CanvasRect.Overlaps(told)
        );
        int[] mythics =
        [
            .. ((string[])["mythic_2", "mythic_1", "mythic_4"]).Select(name =>
                ((SealBattleCardElement)Game.WaitFor(name)).CardConfig.CardId
            ),
        ];

        Tap([
            .. Enumerable.Range(1, 4).Select(place => $"legend_{place}"),
            .. Enumerable.Range(1, 5).Select(place => $"common_{place}"),
        ]);
        Tap("seal_select_card_accept");
        // Three mythics, four legends and five commons make twelve. The mythics were picked first
        // but are handed over last, in the order of picking.
        Assert.Equal(12, chosen!.Count);
        Assert.Equal(mythics, chosen[^3..].Select(card => card.CardId));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Seal_cards_say_that_their_clock_runs_to_the_next_days_cards(bool isPreview)
    {
        Game.OpenWindow(ModalId.SEAL_BATTLE_CARD_MODEL, new SealBattleCardModalData(isPreview));
        var clock = Assert.Single(TopWindow!.FindAll<TimeRemainElement>(), label => label.ActiveInTree);
        // The clock must run to the next day's start, whether the cards are only previewed or
        // being chosen.
        var left = TimeUtility.Countdown(ResetTimes.NextDay - TimeManager.NowInSeconds);
        Assert.Equal(Tr("seal_cards_new_in", left), clock.Text);
    }

    /// <summary>
    /// Takes exactly what is held, so the balance ends at zero whatever the test began with.
    /// </summary>
    private static void SpendAll(ResourceType ticket) =>
        Local.RemoveResource(new ResourceData(ticket, 0, Held(ticket)), ResourceSpendSourceType.Gameplay);
}
