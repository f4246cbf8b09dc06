using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.Screens.Events;

/// <summary>
/// The events' stake and count controls, plots, tiles and back arrows look unable wherever a tap would only be answered
/// with why not: at the end of their range, past what the balance pays for, with nothing to spend, while a turn is
/// under way, a free spin holds its stake or the season rests. A stake control that still changes the stake looks
/// unable where no stake it leads to could be paid, as a spin or cast would then only say why not.
/// </summary>
public sealed class StakeControlTests : BootedGame
{
    public StakeControlTests() => Game.OpenMenu();

    // A window in a state, the controls that look able there and those that look unable.
    public static TheoryData<string, string[], string[]> States =>
        new()
        {
            // The jackpot's stake may still be raised past the tokens held, where Spin says what the stake costs, but
            // the control looks unable unless the stake it leads to can be paid.
            { "jackpot at x1, no tokens", [], ["jackpot_minus", "jackpot_plus", "jackpot_max"] },
            { "jackpot at x1, tokens for x5", ["jackpot_plus"], ["jackpot_minus", "jackpot_max"] },
            { "jackpot at x1, tokens for x20", ["jackpot_plus", "jackpot_max"], ["jackpot_minus"] },
            { "jackpot at x20, tokens for x5", ["jackpot_minus"], ["jackpot_plus", "jackpot_max"] },
            { "jackpot at x20, no tokens", [], ["jackpot_minus", "jackpot_plus", "jackpot_max"] },
            { "jackpot at x20", ["jackpot_minus", "back"], ["jackpot_plus", "jackpot_max"] },
            { "jackpot turning", [], ["jackpot_minus", "jackpot_plus", "jackpot_max", "back"] },
            { "jackpot free spin", [], ["jackpot_minus", "jackpot_plus", "jackpot_max"] },
            { "dice at rest", ["dice_multiplier", "back"], [] },
            // The die's multiplier goes round: from x10 it leads back to x1, so it looks able while one die is held.
            { "dice at x10, dice 6", ["dice_multiplier"], ["dice_roll"] },
            { "dice at x1, dice 0", [], ["dice_multiplier", "dice_roll"] },
            { "dice rolling", [], ["dice_multiplier", "back"] },
            { "card at rest", ["bingo_draw", "back"], [] },
            { "card drawing", [], ["bingo_draw", "back"] },
            { "fishing open", ["fishing_multiplier"], [] },
            { "fishing open, no bait", [], ["fishing_multiplier"] },
            { "fishing resting hour", [], ["fishing_multiplier"] },
            // A cast out keeps the multiplier it was paid at to its end.
            { "fishing cast out", [], ["fishing_multiplier"] },
            { "bingo tickets, gems for 1", [], ["minus", "minus_ten", "plus", "plus_ten"] },
            { "bingo tickets, gems for 5", ["plus"], ["minus", "minus_ten", "plus_ten"] },
            { "bingo tickets, gems for 30", ["plus", "plus_ten"], ["minus", "minus_ten"] },
            { "bait, gems for 1", [], ["plus", "plus_ten"] },
            { "bait, gems for 12", ["plus", "plus_ten"], [] },
            // An empty plot with no seed held, and a mine's tile other than a chest with no pickaxe, can only say why.
            { "farm, seeds 0", [], ["plot_0", "plot_15"] },
            { "farm, seeds 1", ["plot_0", "plot_15"], [] },
            // A growing crop only says that it grows: its fertiliser ripens it, and a ripe one is harvested.
            { "farm growing and ripe, seeds 1", ["plot_1", "plot_speed_up_0", "plot_15"], ["plot_0"] },
            // Ripening one plot or every one wants a crop growing and fertiliser to ripen it with.
            { "farm growing, fertiliser 0", [], ["plant_harvest_speed_up_all", "plot_speed_up_0"] },
            { "farm growing, fertiliser 1", ["plant_harvest_speed_up_all", "plot_speed_up_0"], [] },
            { "farm empty, fertiliser 1", [], ["plant_harvest_speed_up_all"] },
            // Planting every plot opens on the first seed, of which none may be held.
            { "planting, seeds 0", [], ["select_resource_confirm"] },
            { "planting golden, seeds 0", ["select_resource_confirm"], [] },
            { "mine, pickaxes 0", ["mining_tile_0_1"], ["mining_tile_0_0", "mining_tile_0_2"] },
            { "mine, pickaxes 1", ["mining_tile_0_0", "mining_tile_0_1", "mining_tile_0_2"], [] },
            // The wheel keeps its window while it turns, as the jackpot's, the die and a bingo draw do.
            { "adventure at rest", ["back"], [] },
            { "adventure turning", [], ["back"] },
        };

    [Theory]
    [MemberData(nameof(States))]
    public void A_stake_or_count_control_looks_unable_where_it_can_t_act(string state, string[] able, string[] unable)
    {
        var window = Open(state);

        var all = able.Concat(unable).ToArray();
        Assert.Equal(
            (string.Join(", ", able), string.Join(", ", unable)),
            (
                string.Join(", ", all.Where(name => !LooksUnable(window, name))),
                string.Join(", ", all.Where(name => LooksUnable(window, name)))
            )
        );
    }

    private static bool LooksUnable(Widget window, string name) =>
        window.Find(name) switch
        {
            PerfectButton button => button.LooksDisabled,
            Button button => button.Grey || (button.GreyWhenDisabled && !button.Interactable),
            // A tile of the mine is a button with its frames beside it.
            Widget tile when tile.FindAll<PerfectButton>() is [var button] => button.LooksDisabled,
            _ => throw new InvalidOperationException($"No button {name}"),
        };

    private Widget Open(string state)
    {
        switch (state.Split(',')[0].Split(' ')[0])
        {
            case "jackpot":
                Game.EnterSeason("event_jackpot");
                Local.SetResource(
                    EventJackPotResource,
                    0,
                    state.Contains("no tokens") ? 0
                        : state.Contains("tokens for x20") ? JackpotWheel.Cost(20)
                        : 100
                );
                if (state.Contains("free"))
                    (Player.Event.PlayerEventJackPot.Free, Player.Event.PlayerEventJackPot.Multiplier) = (true, 2);
                var jackpot = Window<EventJackpotModal>(ModalId.EVENT_JACKPOT_MODAL);
                if (state.Contains("at x20"))
                    Game.Tap("jackpot_max");
                if (state.Contains("turning"))
                    Game.Tap("jackpot_spin");
                GameLoop.RunFor(0.5f);
                return jackpot;
            case "dice":
                Game.EnterSeason("event_dice");
                Local.SetResource(DiceEvent, 0, state.Contains(", dice") ? Affordable(state) : 3);
                var dice = Window<DiceEventModal>(ModalId.DiceEventModal);
                if (state.Contains("at x10"))
                {
                    Game.Tap("dice_multiplier");
                    GameLoop.RunFor(0.3f);
                    Game.Tap("dice_multiplier");
                    GameLoop.RunFor(0.3f);
                    Assert.Equal(10, dice.Multiplier);
                }
                if (state.Contains("rolling"))
                {
                    Game.Tap("dice_roll");
                    GameLoop.RunFor(0.5f);
                    Assert.True(dice.IsRolling);
                }
                return dice;
            case "fishing":
                Game.EnterSeason("event_fishing");
                Local.SetResource(FishingEventBait, 0, state.Contains("no bait") ? 0 : 5);
                var fishing = Window<FishingEventModal>(ModalId.FishingEventModal);
                if (state.Contains("resting"))
                {
                    Pass(EventManager.Instance.EventFishingRemoteConfig.RemainLockedTimeInSecond() + 60);
                    GameLoop.RunFor(0.5f);
                    Assert.True(FishingSeason.IsLocked);
                }
                if (state.Contains("cast out"))
                {
                    Game.Tap("fishing_action");
                    GameLoop.RunFor(0.5f);
                    Assert.True(fishing.Attempt.IsRunning);
                }
                return fishing;
            case "farm":
                Game.EnterSeason("event_plant_harvest");
                Local.SetResource(PlantHarvestSeedNormal, 0, state.Contains("seeds") ? Affordable(state) : 1);
                Local.SetResource(PlantHarvestSeedPremium, 0, 0);
                Local.SetResource(PlantHarvestBooster, 0, state.Contains("fertiliser") ? Affordable(state) : 1);
                if (state.Contains("growing"))
                {
                    var crop = DataManager.Config.GetPlantHarvestCropsConfigItems()[0].CropsId;
                    Local.Planting_PlantHarvest(0, crop);
                    Local.Planting_PlantHarvest(1, crop);
                    Local.ForceCompleted_PlantHarvest(1);
                }
                return Window<PlantHarvestEventModal>(ModalId.PlantHarvestEventModal);
            case "planting":
                Game.EnterSeason("event_plant_harvest");
                Local.SetResource(PlantHarvestSeedNormal, 0, 0);
                Local.SetResource(PlantHarvestSeedPremium, 0, 1);
                Window<PlantHarvestEventModal>(ModalId.PlantHarvestEventModal);
                Game.Tap("plant_harvest_plant_all");
                GameLoop.RunFor(1);
                var seeds = Stage.Scene.FindAll<SelectResourceModal>().Single(window => !window.IsDestroyed);
                if (state.Contains("golden"))
                {
                    Game.Tap("select_resource_1");
                    GameLoop.RunFor(0.3f);
                }
                return seeds;
            case "mine":
                Game.EnterSeason("event_mining_area");
                Local.RenewMineSeason();
                Local.SetResource(MiningPickaxe, 0, Affordable(state));
                // The surface: a bubble, a chest of three openings and a rock, over rock.
                var mine = Player.Event.PlayerEventMiningArea;
                mine.MiningFirstRowDatas =
                [
                    new(MiningObjectType.Bubble) { Reward = new(MiningGemSilver, 0, 10) },
                    new(MiningObjectType.Chest) { ChestRewardQuantity = 3, Reward = new(MiningGemSilver, 0, 1) },
                    .. Enumerable
                        .Range(0, MiningShaft.COLUMNS - 2)
                        .Select(_ => new MiningAreaEventElementData(MiningObjectType.Rock)),
                ];
                return Window<MiningAreaEventModal>(ModalId.MiningAreaEventModal);
            case "adventure":
                Game.EnterSeason("event_adventure");
                Local.SetResource(AdventureWheel.Coin, 0, 1);
                var adventure = Window<AdventureEventModal>(ModalId.AdventureEventModal);
                if (state.Contains("turning"))
                {
                    Game.Tap("adventure_draw_one");
                    GameLoop.RunFor(0.5f);
                    Assert.True(adventure.IsSpinning);
                }
                return adventure;
            case "card":
                Game.EnterSeason("event_bingo");
                Local.SetResource(BingoEvent, 0, 3);
                var card = Window<BingoEventModal>(ModalId.BingoEventModal);
                if (state.Contains("drawing"))
                {
                    Game.Tap("bingo_draw");
                    GameLoop.RunFor(0.3f);
                    Assert.True(card.IsBusy);
                }
                return card;
            case "bingo":
                Game.EnterSeason("event_bingo");
                Local.SetResource(Gem, 0, Affordable(state) * BingoTickets.Price.ResourceNumber);
                return Window<BingoEventBuyTicketModal>(ModalId.BingoEventBuyTicketModal);
            default:
                const int EACH = 10;
                Local.SetResource(Gem, 0, Affordable(state) * EACH);
                Game.OpenWindow(
                    ModalId.BuyTicketModal,
                    new BuyTicketModalData(new(FishingEventBait, 0, 3), new(Gem, 0, EACH), 100, 200, _ => true)
                );
                GameLoop.RunFor(1);
                return Stage.Scene.FindAll<BuyTicketModal>().Single(window => !window.IsDestroyed);
        }
    }

    private static int Affordable(string state) => int.Parse(state.Split(' ')[^1]);

    private static T Window<T>(string id)
        where T : Node
    {
        ScreenNavigator.Open(id);
        GameLoop.RunFor(1);
        return Stage.Scene.FindAll<T>().Single(window => !window.IsDestroyed);
    }
}
