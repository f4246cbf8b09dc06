/*
 * Plays runs of the dungeon dive and checks what they store, pay and restore. A test usually calls
 * Start, drives the run until Map or the horseshoe count shows the wanted moment, and there
 * crashes, revives, leaves or loses. CrashAndResume restarts the game and starts the dive again at
 * the saved level, so a saved run must exist when it is called. LevelIndex and CurrentStageIndex
 * count from zero, while PassFloor and LastReachDungeonDiveLevelIndex stand at 1 once the first
 * floor is cleared.
 */
using Wildmarch.Screens.Battle;
using Wildmarch.Screens.MainMenu;
using Wildmarch.Workbench;
using Wildmarch.Workbench.Fixtures;
using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Tests.Battle.Modes;

public sealed class DungeonDiveTests : ModeTest
{
    private const int UNLOCKED_AFTER_CHAPTERS = 12;

    /// <summary>
    /// Looked up at each read, because a restart or a new start brings another map; a kept
    /// reference would still point to the earlier one.
    /// </summary>
    private static DungeonDiveMapManager Map => Stage.Find<DungeonDiveMapManager>()!;
    private static DungeonDiveConfigItem Rules => Config.GetDungeonDiveConfigItem();
    private static long Horseshoes => Local.GetResource(ResourceType.Horseshoe);

    /// <summary>
    /// The base constructor has booted the game by now, so the chapters go to a player who exists.
    /// </summary>
    public DungeonDiveTests() => Game.WithChapters(UNLOCKED_AFTER_CHAPTERS);

    [Fact]
    public void First_floor_is_cleared_by_a_player_who_has_just_unlocked_it()
    {
        Start(BattleType.DungeonDive);
        // An ending also stops the wait, so a lost run fails at once in the comparison below and
        // does not play on to the limit.
        Game.FightUntil(() => Map.PassFloor == 1 || Endings.Any(), 200);
        Assert.Equal((1, Rules.CurrencyStart), (Local.LastReachDungeonDiveLevelIndex, Horseshoes));
    }

    [Fact]
    public void Run_resumes_after_a_crash_at_its_stage_with_its_cards_perks_and_health()
    {
        Start(BattleType.DungeonDive);
        // Half health makes the stored value differ from the maximum. A resume that merely healed
        // the hero would otherwise look right.
        Hero.Model.SetCurrentHp(Hero.Model.MaxHp / 2);
        Game.SlayUntil(() => Local.UserSaveDungeonDiveData!.StageIndex == 3);
        var (before, health) = (Run(), Local.UserSaveDungeonDiveData!.CurrentHp);
        Assert.True(health < Hero.Model.MaxHp);
        Assert.Equal(Rules.CardStarts.Length, BattleCardBuffManager.Instance.CardSelecedIds.Count);

        CrashAndResume();

        Assert.Equal(before, Run());
        // The hero may be off by a twentieth of his maximum, 50 for a maximum of 1,000, as Start
        // plays on to the first turn after the resume.
        Assert.Equal(health, Hero.Model.CurrentHp, Hero.Model.MaxHp * 0.05);

        // Tuples compare by value but a list inside one would compare by reference, so the card
        // and perk ids are joined into text.
        static (int, string, string, float) Run() =>
            (
                Map.CurrentStageIndex,
                string.Join(',', BattleCardBuffManager.Instance.CardSelecedIds),
                string.Join(',', Map.DungeonPerkConfigs.Select(perk => perk.Id)),
                Hero.Model.MaxHp
            );
    }

    [Fact]
    public void Floor_cleared_again_after_a_crash_in_the_descent_is_not_paid_twice()
    {
        Start(BattleType.DungeonDive);
        // The first horseshoes arrive when the floor is paid, which comes before the run has moved
        // to the next one. A crash here hits the gap between the two.
        Game.SlayUntil(() => Horseshoes > 0);

        CrashAndResume();
        // The payment and the reached floor have survived, yet the run resumes on the last stage
        // of floor 0, which must be cleared again.
        Assert.Equal((0, true, 1), (Map.LevelIndex, Map.IsLastStage, Local.LastReachDungeonDiveLevelIndex));
        Game.SlayUntil(() => Map.LevelIndex == 1);
        Assert.Equal((1, Rules.CurrencyStart), (Local.LastReachDungeonDiveLevelIndex, Horseshoes));

        // The second floor pays as usual, which shows that only the repeated clear went unpaid: a
        // CurrencyStart of 100 gives 100 after both clears of the first floor and 200 here.
        Game.SlayUntil(() => Map.LevelIndex == 2);
        Assert.Equal((2, 2 * Rules.CurrencyStart), (Local.LastReachDungeonDiveLevelIndex, Horseshoes));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Run_that_ends_on_a_floor_paid_in_full_gets_no_share_of_it(bool isLeftFromMenu)
    {
        Start(BattleType.DungeonDive);
        Game.SlayUntil(() => Horseshoes > 0);

        // The two ways a run can end here: the saved run is settled directly, without a battle, or
        // the battle in play is told to quit.
        if (isLeftFromMenu)
            SavedDiveOffer.Settle(Local.UserSaveDungeonDiveData!);
        else
        {
            Announce(ForceGameQuit);
            AwaitResult();
        }

        Assert.Equal(Rules.CurrencyStart, Horseshoes);
    }

    [Fact]
    public void Revive_during_the_way_to_the_next_floor_does_not_stop_the_run()
    {
        Start(BattleType.DungeonDive);
        Game.SlayUntil(() => Horseshoes > 0);
        // Cleared so that the events found below can only have come after the revive.
        Events.Clear();

        Announce(ReviveHeroCompleted);

        Game.FightUntil(() => Events.Contains(NextWaveLoaded), 60);
        Assert.Contains(EndTurnFlow, Events);
        // The run stands on the second floor at its first stage, both counted from zero.
        Assert.Equal((1, 0), (Map.LevelIndex, Map.CurrentStageIndex));
        Assert.NotEmpty(Enemies);
    }

    [Theory]
    [InlineData(GameQuit)]
    [InlineData(GameLose)]
    public void End_of_a_run_pays_the_share_of_its_floor_and_clears_the_save_and_the_bars(GameStateEventType ending)
    {
        Start(BattleType.DungeonDive);
        Game.SlayUntil(() => Map.CurrentStageIndex == 2);
        if (ending == GameQuit)
            Announce(ForceGameQuit);
        else
            Hero.GetDeath();
        AwaitResult();

        Assert.Equal([ending], Endings);
        // Ending at stage index 2 leaves two stages behind the player and pays two fifths: a
        // CurrencyStart of 100 gives 40. The floor itself does not count as reached.
        Assert.Equal((Rules.CurrencyStart * 2 / 5, 0), (Horseshoes, Local.LastReachDungeonDiveLevelIndex));
        Assert.Null(Local.UserSaveDungeonDiveData);
        Assert.DoesNotContain(Stage.Scene.FindAll<CharacterHUD>(), hud => hud.ActiveInTree);
    }

    /// <summary>The moments of a floor's change, from its last enemy's fall to the next floor's first wave.</summary>
    public enum FloorChange
    {
        /// <summary>
        /// Here the pause is opened first and the last enemy is slain beneath it; for the other
        /// moments the pause comes afterwards.
        /// </summary>
        PausedAsTheLastEnemyFalls,
        /// <summary>
        /// The clouds are active while LevelIndex is still 0.
        /// </summary>
        InTheDescent,
        /// <summary>
        /// The clouds are still active, but LevelIndex is already 1.
        /// </summary>
        BehindTheCloudsOnTheNextFloor,
        /// <summary>
        /// The new floor's card has been taken and no window is open above the battle.
        /// </summary>
        AfterTheNextFloorsPick,
    }

    [Theory]
    [InlineData(FloorChange.PausedAsTheLastEnemyFalls)]
    [InlineData(FloorChange.InTheDescent)]
    [InlineData(FloorChange.BehindTheCloudsOnTheNextFloor)]
    [InlineData(FloorChange.AfterTheNextFloorsPick)]
    public void Leaving_by_the_pause_panel_ends_the_run_at_every_moment_of_a_floor_change_and_pays_once(
        FloorChange moment
    )
    {
        Start(BattleType.DungeonDive);
        Game.SlayUntil(() => Map.IsLastStage);
        GameLoop.RunFor(0.5f);
        if (moment == FloorChange.PausedAsTheLastEnemyFalls)
        {
            // The pause stands under the floor's card offer, and is there again once a card is taken.
            Game.Tap("pause");
            HeadlessGame.SlayOpponents();
            TakeTheFloorsCard();
        }
        else
        {
            HeadlessGame.SlayOpponents();
            TakeTheFloorsCard();
            var screen = Stage.Find<DungeonDiveMapScreen>()!;
            // Only builds the test for the wanted moment; the loop below evaluates it before each
            // step.
            Func<bool> reached = moment switch
            {
                FloorChange.InTheDescent => () => screen.Clouds.Active && Map.LevelIndex == 0,
                FloorChange.BehindTheCloudsOnTheNextFloor => () => screen.Clouds.Active && Map.LevelIndex == 1,
                _ => () =>
                    Map.LevelIndex == 1 && Map.StartFloorCardSelected && !ScreenNavigator.Instance.IsOpenAWindowAbove,
            };
            // Goes frame by frame, since these moments can be short. The next floor opens with a
            // card offer of its own, so an offer that can be tapped is answered on the way to the
            // last moment.
            for (var end = Time.RealNow + 10; !reached(); GameLoop.Step())
            {
                Assert.True(Time.RealNow < end, $"The run did not get to {moment}.");
                if (Game.CanTap("dungeon_dive_pick"))
                    TakeTheFloorsCard();
            }
            // The clouds of the descent cover the pause button, and the key pauses all the same.
            Game.Press(Key.Escape);
        }
        Game.Tap("battle_leave");
        Game.Tap("Confirm");
        AwaitResult();

        Assert.Equal([GameQuit], Endings);
        Assert.True(ScreenNavigator.Instance.IsShowingModal(ModalId.REWARD_DUNGEON_DIVE));
        // The same sum is expected for each moment: the floor is paid once, whether the run leaves
        // before or after LevelIndex moves on.
        Assert.Equal((1, Rules.CurrencyStart), (Local.LastReachDungeonDiveLevelIndex, Horseshoes));
        Assert.Null(Local.UserSaveDungeonDiveData);
    }

    [Fact]
    public void Opponents_grow_with_depth_and_run_and_take_their_perks_and_bonus_stage()
    {
        const int STURDY_PERK = 3,
            WEAK_HEALING_PERK = 5;
        // The baseline: a boss on level 0, with no floors passed and no perks, by which the deep
        // boss's health is divided.
        var plain = BossAfterResuming(new() { StageIndex = 99 });
        var deep = BossAfterResuming(
            new()
            {
                StageIndex = 4,
                LevelIndex = 4,
                PassFloor = 2,
                PerkIds = [STURDY_PERK, WEAK_HEALING_PERK],
            }
        );

        var depth =
            Config.GetDungeonDiveMapScaleConfigItem(4).StatScaler.HpScaler
            / Config.GetDungeonDiveMapScaleConfigItem(0).StatScaler.HpScaler;
        Assert.True(depth > 1.3);
        // Three factors multiply: depth, passed floors and 1.2 with the perks of this run. A depth
        // of 1.5 and a floor scaler of 1.1 would give 1.5 x 1.1 x 1.2 = 1.98.
        Assert.Equal(depth * Rules.GetScalerByPassFloor(2)!.HpScaler * 1.2, deep / plain, 0.01);
        Assert.True(Hero.Model.GetTotalStatValue(StatType.HealEffectBonus) < 0);

        Local.SaveDungeonDiveData(new() { StageIndex = 3, CurrentHp = float.MaxValue });
        Start(BattleType.DungeonDive);
        // Added while the run is at stage 3, so the stat is in place before the last stage is
        // reached and its waves are counted.
        GameplayDataManager.Instance.AddStat(StatType.DoubleBossLastWave, 1);
        Game.SlayUntil(() => Map.IsLastStage);
        Assert.Equal(2, Map.NumberOfWaves);

        // Stores the run, resumes it and gives the maximum health of the one enemy on the field;
        // more than one would fail.
        float BossAfterResuming(UserSaveDungeonDiveData run)
        {
            run.CurrentHp = float.MaxValue;
            Local.SaveDungeonDiveData(run);
            Start(BattleType.DungeonDive);
            return Assert.Single(Enemies).Model.MaxHp;
        }
    }

    [Fact]
    public void Skipping_ends_when_there_are_cards_to_pick()
    {
        Start(BattleType.DungeonDive);
        Game.Tap("battle_skip");
        // Skipping starts on the first floor, and the wait goes on past it into the second. By
        // then the card offers must have stopped the skip and brought the speed back to 1.
        Game.SlayUntil(() => Map.PassFloor == 1 && Map.CurrentStageIndex == 1, 120);
        Assert.Contains(StopSkipBattle, Events);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void Presses_where_skip_stood_reach_no_button_of_the_card_pick_that_follows()
    {
        Start(BattleType.DungeonDive);
        Game.AimAt("battle_skip");
        GameLoop.RunFor(0.5f);
        // The button's rectangle is kept before the card window opens over it, so that the presses
        // go where it stood.
        var skip = Game.WaitFor("battle_skip").CanvasRect;
        Game.OpenWindow(ModalId.DUNGEON_DIVE_CARD, new DungeonDiveCardModalData([new() { Number = 3, Select = 1 }]));
        Game.AimAt("dungeon_dive_pick");

        Vector2[] presses =
        [
            skip.Center,
            new(skip.X, skip.Y),
            new(skip.MaxX, skip.Y),
            new(skip.X, skip.MaxY),
            new(skip.MaxX, skip.MaxY),
        ];
        // The predicate acts as well as asks: it taps one point, lets half a second pass and tells
        // whether one of the two windows opened. The centre and the four corners are tried in turn
        // on the same card window.
        Assert.DoesNotContain(
            presses,
            press =>
            {
                Game.Tap(press);
                GameLoop.RunFor(0.5f);
                return ScreenNavigator.Instance.IsShowingModal(ModalId.DUNGEON_DIVE_PERK)
                    || ScreenNavigator.Instance.IsShowingModal(ModalId.COLLECTION_CARDS);
            }
        );
    }

    [Fact]
    public void Capsule_lands_exactly_on_its_target()
    {
        Start(BattleType.DungeonDive);
        GameLoop.Run(Map.DropChestAsync());
        var capsule = Stage.Find<CapsuleRewards>()!;
        // The position must match exactly; only the scale is given a tolerance.
        Assert.Equal(Map.LoadedBattleArena.HeroArenaStandPositions[0], capsule.Position);
        Assert.Equal(capsule.Parameters.EndScale, capsule.Scale.X, 0.001);
    }

    /// <summary>
    /// Waits for the offer and answers it. It must be called when an offer is due, as WaitFor
    /// expects the button to appear.
    /// </summary>
    private void TakeTheFloorsCard()
    {
        Game.WaitFor("dungeon_dive_pick");
        // The offer takes a card once it has come in.
        GameLoop.RunFor(1);
        Game.AnswerModeWindow();
    }

    /// <summary>
    /// The wait of 0.6 seconds outlasts the half second between two saves, so the present state is
    /// on record before the crash. Boot follows the restart to subscribe to the messages again, and
    /// the level comes from the saved run.
    /// </summary>
    private void CrashAndResume()
    {
        // Saves are written twice a second.
        GameLoop.RunFor(0.6f);
        Game.Restart(crash: true);
        Boot();
        Start(BattleType.DungeonDive, Local.UserSaveDungeonDiveData!.LevelIndex);
    }
}
