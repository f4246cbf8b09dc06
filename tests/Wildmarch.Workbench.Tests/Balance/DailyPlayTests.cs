/*
 * Runs the autoplay player's rounds on a headless game and checks what they did to his data. Each
 * test shapes the state through Local, runs one round object once (collecting, events, challenges,
 * growth or shopping), then reads Local again. Where the round is given a ledger, its SpentOn and
 * TookFrom rows must name the deed as well. xUnit builds the class anew for each test, so the game
 * and the ledger are not shared between them.
 */
using Wildmarch.Definitions;
using Wildmarch.Engine.Scenes;
using Wildmarch.LiveOps;
using Wildmarch.Players;
using Wildmarch.Workbench.Balance;

namespace Wildmarch.Workbench.Tests.Balance;

/// <summary>The autoplay player's visits to the menu, each by the pointer on a game of its own.</summary>
public sealed class DailyPlayTests : IDisposable
{
    private readonly HeadlessGame _game = new();
    private readonly Ledger _ledger = new();

    /// <summary>
    /// Asks DataManager at each use, so it follows whatever data the manager holds after a boot
    /// instead of keeping an earlier object.
    /// </summary>
    private static LocalDataManager Local => DataManager.Local;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_round_collects_the_mail_the_idle_income_and_the_check_in_and_spends_no_gems()
    {
        _game.Boot().SkipLessons();
        Local.ForceSetChapterCompletedHighest(3);
        _game.OpenMenu();
        // Starting from zero, the check for at least 100 gems leans on the 100 in the mail below:
        // spending some of them, with no others coming in, would fall short.
        Local.SetResource(ResourceType.Gem, 0, 0);
        Local.AddNewMail("beginner_mail_title", "beginner_mail_desc", 7, [new(ResourceType.Gem, 0, 100)]);
        // Idle gold needs time to pile up. The balance is read after the wait, so the rise checked
        // later comes from the round itself.
        _game.Advance(TimeSpan.FromHours(2));
        var gold = Local.GetResource(ResourceType.Gold);

        new DailyRound(_game, new MenuPilot(_game), _ledger).Collect();

        Assert.True(Local.GetResource(ResourceType.Gem) >= 100, $"{Local.GetResource(ResourceType.Gem)} gems");
        Assert.True(Local.GetResource(ResourceType.Gold) > gold);
        // The idle store need not be empty: a gold entry of up to 100 passes, while a larger one
        // means that the pile was left.
        Assert.DoesNotContain(
            Local.PlayerAfk.Items,
            item => item.ResourceType == ResourceType.Gold && item.ResourceNumber > 100
        );
        Assert.Contains("mail", _ledger.TookFrom);
        Assert.Contains("idle", _ledger.TookFrom);
        Assert.Contains("check-in", _ledger.TookFrom);
    }

    [Fact]
    public void The_jackpot_is_spun_at_the_lowest_stake_while_the_tokens_last()
    {
        _game.BootLateGame().OpenMenu();
        _game.EnterSeason("event_jackpot");
        // Enough for three spins at the first multiplier, with 5 tokens over. A higher stake would
        // use them up in fewer spins and miss the count of 3 in the ledger.
        Local.SetResource(ResourceType.EventJackPotResource, 0, 3 * JackpotWheel.Cost(JackpotWheel.Multipliers[0]) + 5);

        new EventRound(new MenuPilot(_game), _ledger).Play();

        // Tokens may be left over if the wheel stands at a free spin; otherwise fewer than the
        // price of one spin must remain.
        Assert.True(
            JackpotWheel.Tokens < JackpotWheel.Cost(JackpotWheel.Multipliers[0]) || JackpotWheel.IsFree,
            $"{JackpotWheel.Tokens} tokens are left after {_ledger.SpentOn}"
        );
        Assert.True(JackpotWheel.Points > 0);
        Assert.Contains("jackpot spins 3", _ledger.SpentOn);
    }

    [Fact]
    public void The_challenge_round_climbs_the_tower_and_fights_a_dungeon_by_their_banners_and_names_them()
    {
        _game.BootLateGame().OpenMenu();
        ResourceType[] others =
        [
            ResourceType.PetTicket,
            ResourceType.ChestTicket,
            ResourceType.DustTicket,
            ResourceType.DungeonDiveTicket,
            ResourceType.SealBattleTicket,
        ];
        // With these at zero, the round is left with the two GoldTickets, which go on tower
        // floors, and the one PurpleTicket for the energy dungeon.
        foreach (var ticket in others)
            Local.SetResource(ticket, 0, 0);
        var floor = Local.LastReachTowerChallengeLevelIndex;
        Local.SetResource(ResourceType.GoldTicket, 0, 2);
        Local.SetResource(ResourceType.PurpleTicket, 0, 1);

        new ChallengeRound(_game, new MenuPilot(_game), new BattlePilot(_game), _ledger).Play(TimeSpan.FromMinutes(15));

        Assert.Equal(SceneName.MAIN_MENU_SCENE, Stage.Scene.Address);
        Assert.Equal(0, MenuPilot.Depth);
        Assert.True(Local.LastReachTowerChallengeLevelIndex > floor, $"{_ledger.SpentOn} | {_ledger.TookFrom}");
        Assert.Equal(0, Local.GetResource(ResourceType.GoldTicket));
        Assert.Contains("tower floors 2", _ledger.SpentOn);
        Assert.Contains("energy dungeon", _ledger.SpentOn);
        Assert.Contains("tower wins", _ledger.TookFrom);
    }

    [Fact]
    public void The_grower_levels_each_pet_of_the_team_with_the_food_held()
    {
        _game.BootLateGame().OpenMenu();
        // Every pet starts at level 1, so a higher level afterwards can only come from the grower.
        foreach (var pet in Local.PetFragments)
            pet.Level = 1;
        Local.SetResource(ResourceType.PetFood, 0, 100_000);

        new Grower(new MenuPilot(_game), _ledger).Grow();

        var team = Local.PetFragments.Where(pet => pet.IsSelected).ToList();
        // Assert.All passes on an empty list, so the team must first be shown to have members.
        Assert.NotEmpty(team);
        Assert.All(team, pet => Assert.True(pet.Level > 1, $"{pet.Id} at {pet.Level} after {_ledger.SpentOn}"));
        Assert.Contains("pet level", _ledger.SpentOn);
    }

    /// <summary>
    /// The team is the pets that hit hardest at their levels, where the rarest were fielded: new Mythics at the first
    /// level, held there for want of shards, kept levelled Legends out and held a late player for days on a chapter.
    /// </summary>
    [Fact]
    public void The_grower_fields_the_pets_that_hit_hardest_at_their_levels_over_rarer_fresh_ones()
    {
        _game.BootLateGame().OpenMenu();
        // Without food or eggs the grower has no means to change the levels set below, which
        // leaves the choice of team as the thing tested.
        Local.SetResource(ResourceType.PetFood, 0, 0);
        Local.SetResource(ResourceType.EggPet, 0, 0);
        var owned = Local.PetFragments.Where(pet => pet.IsActived).ToList();
        foreach (var pet in owned)
        {
            (pet.IsSelected, pet.SlotIndex) = (false, 0);
            pet.Level = pet.GetRarity() == RarityType.Legend ? 40 : 1;
        }
        var slots = Local.LevelUnlockPet();
        var fresh = owned.Where(pet => pet.GetRarity() == RarityType.Mythic).Take(slots).ToList();
        // Guards the setup: unless Mythics fill every slot and enough Legends wait to replace them
        // all, the final check would prove nothing.
        Assert.True(fresh.Count == slots && owned.Count(pet => pet.GetRarity() == RarityType.Legend) >= slots);
        // Team slots count from 1, as 0 goes with an unselected pet above, while Index counts from
        // 0.
        foreach (var (slot, pet) in fresh.Index())
            (pet.IsSelected, pet.SlotIndex) = (true, slot + 1);
        // The flags were written straight onto the pets, so the current slots are loaded again
        // before the grower looks at the team.
        Local.LoadCurrentSlotPet();

        new Grower(new MenuPilot(_game), _ledger).Grow();

        var team = Local.PetFragments.Where(pet => pet.IsSelected).ToList();
        Assert.Equal(slots, team.Count);
        Assert.All(team, pet => Assert.Equal(RarityType.Legend, pet.GetRarity()));
        Assert.Contains("pet team", _ledger.SpentOn);
    }

    [Fact]
    public void The_shopper_merges_a_worn_epic_piece_by_hand_with_a_spare_one_of_its_type()
    {
        _game.BootLateGame().OpenMenu();
        var worn = Local.GetEquippedEquipments().First(piece => !piece.IsSpecial);
        worn.EquipmentRarityLevel = 4;
        // The spare shares the worn piece's Id and its rarity level of 4. The merge must raise the
        // worn piece to 5 and use up the spare, not the other way round.
        var spare = Local.AddEquipmentData(new EquipmentData(worn.Id, 1, 4));

        new Shopper(_game, new MenuPilot(_game)).BuyUpgrades();

        Assert.Equal(5, worn.EquipmentRarityLevel);
        Assert.DoesNotContain(spare, Local.EquipmentItems);
    }
}
