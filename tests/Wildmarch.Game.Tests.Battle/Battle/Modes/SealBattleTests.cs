/*
 * Plays the seal battle, where one boss is refilled for each floor gained until the time is up,
 * and checks the floors, the pay, the best damage and the ending. Floor reads the battle in play,
 * and LastReachSealBattleLevelIndex is the stored value that must keep up with it. Tests that play
 * against the clock first complete the chapters that the mode requires.
 */
using Wildmarch.Workbench;
using Wildmarch.Workbench.Fixtures;
using static Wildmarch.Definitions.GameStateEventType;

namespace Wildmarch.Tests.Battle.Modes;

public sealed class SealBattleTests : ModeTest
{
    private static int Floor => DataManager.Transitioned.BattleData!.LevelIndex;

    [Fact]
    public void Every_floor_gained_is_stored_and_refills_the_boss_up_to_the_last()
    {
        var floors = Config.GetSealBattleConfig().Items;
        Start(BattleType.SealBattle);
        var boss = Assert.Single(Enemies).Model;

        HeadlessGame.SlayOpponents();
        // One kill brings floor index 1, and the same boss now holds the full health of that
        // floor.
        Assert.Equal((1, 1, floors[1].HpMax), (Floor, Local.LastReachSealBattleLevelIndex, boss.CurrentHp));

        // Together with the kill above this is one more than there are floors. With 10 floors, 11
        // kills must leave the index at 9 and the boss alive.
        for (var kill = 0; kill < floors.Length; kill++)
            HeadlessGame.SlayOpponents();
        GameLoop.RunFor(3);
        Assert.Equal(
            (floors.Length - 1, floors.Length - 1, false),
            (Floor, Local.LastReachSealBattleLevelIndex, boss.IsDead)
        );
    }

    [Fact]
    public void Player_who_has_just_unlocked_it_gains_floors_and_is_paid_when_the_time_is_up()
    {
        Game.WithChapters(Config.GetChallengeInfoConfigItem(ChallengeType.SealBattle).ChapterCompletedRequired);
        Start(BattleType.SealBattle);
        // Taken once Start has reached the first turn, from where the battle's seconds are
        // measured.
        var (start, stones) = (Time.Now, PlayerService.Instance.Player.Gemstone.UserGemstoneData.Count);

        Assert.Equal(
            Constant.SEAL_BATTLE_MAX_CARD_SELECTED.Sum(limit => limit.Value),
            BattleCardBuffManager.Instance.CardSelecedIds.Count
        );

        Game.FightUntil(() => Endings.Any(), 60);
        Assert.Equal(SealBattleMapManager.BATTLE_SECONDS, Time.Now - start, 0.2);
        Assert.Equal([GameQuit], Endings);
        Assert.InRange(Floor, 1, 10);
        Assert.Equal(
            stones + Config.GetSealBattleConfigItem(Floor).GemDrop,
            PlayerService.Instance.Player.Gemstone.UserGemstoneData.Count
        );

        // The battle is over by now, so another kill must change neither the best damage nor the
        // stored floor.
        var (best, floor) = (Local.SealBattleBestDamage, Floor);
        // Damage adds up over the floors: having gained at least one, the player has dealt more
        // than the first boss's whole health.
        Assert.True(best > Config.GetSealBattleConfigItem(0).HpMax);
        HeadlessGame.SlayOpponents();
        Assert.Equal((best, floor), (Local.SealBattleBestDamage, Local.LastReachSealBattleLevelIndex));
    }

    [Fact]
    public void The_result_tells_the_damage_that_the_battle_dealt()
    {
        Game.WithChapters(Config.GetChallengeInfoConfigItem(ChallengeType.SealBattle).ChapterCompletedRequired);
        Start(BattleType.SealBattle);
        AwaitResult();
        // A first battle: its damage is the best there is.
        var dealt = ScreenNavigator.Instance.Modals[^1].Find("seal_battle_damage_dealt")!.FindAll<Label>();
        Assert.True(Local.SealBattleBestDamage > Config.GetSealBattleConfigItem(0).HpMax);
        Assert.Equal(["Damage dealt", Amounts.Short(Local.SealBattleBestDamage)], dealt.Select(label => label.Text));
    }

    [Fact]
    public void A_fall_just_before_the_time_is_up_stays_a_loss()
    {
        // The fall counts once the hero has dropped and is announced a second later; the clock would run out between.
        const float BEFORE = 1.2f;
        Game.WithChapters(Config.GetChallengeInfoConfigItem(ChallengeType.SealBattle).ChapterCompletedRequired);
        Start(BattleType.SealBattle);
        var start = Time.Now;
        // Stops 1.2 seconds short of the end. The 3 seconds after the fall then cover both its
        // announcement and the moment the time would have run out, so a second ending would show
        // up.
        Game.FightUntil(() => Time.Now - start >= SealBattleMapManager.BATTLE_SECONDS - BEFORE, 60);
        Assert.Empty(Endings);

        Hero.GetDeath();
        GameLoop.RunFor(3);

        Assert.Equal([GameLose], Endings);
        Assert.Equal(GameMomentType.LostGame, GameManager.Instance.GameMomentType);
    }
}
