/*
 * Drives a whole campaign battle through StagedBattle, which takes one array of waves for each
 * stage, and checks when waves, stages and the win follow one another. A test empties the field or
 * lets game time run, then reads the map's indexes, the living enemies, the recorded events or the
 * camera. Clearing the field is what moves the battle on, and a wave's countdown can do so sooner.
 * Each test builds and disposes its own battle.
 */
using static Wildmarch.Definitions.GameStateEventType;
using static Wildmarch.Tests.Battle.Flow.StagedBattle;

namespace Wildmarch.Tests.Battle.Flow;

public sealed class CampaignPacingTests
{
    [Fact]
    public void Waves_lead_to_stages_and_the_last_wave_straight_to_the_win()
    {
        // Three waves in two stages. Loading gives the first two events, the first clear gives
        // WaveCompleted and NextWaveLoaded, the second also closes the stage and opens the next,
        // and the third gives BattleCompleted alone.
        using var battle = new StagedBattle([Wave(), Wave()], [Wave()]);
        for (var wave = 0; wave < 3; wave++)
        {
            battle.ClearField();
            GameLoop.RunFor(1);
        }

        Assert.Equal(
            [
                NextStageLoaded,
                NextWaveLoaded,
                WaveCompleted,
                NextWaveLoaded,
                WaveCompleted,
                StageCompleted,
                NextStageLoaded,
                NextWaveLoaded,
                BattleCompleted,
            ],
            battle.Events
        );
    }

    [Fact]
    public void Countdown_brings_the_next_wave_early_but_never_runs_on_the_last_wave_of_a_stage()
    {
        using var battle = new StagedBattle([Wave(countdown: 2), Wave(countdown: 2)], [Wave()]);

        // Ten seconds would cover five countdowns of 2, yet only one wave is brought in. The two
        // enemies are one from each wave, since nobody has been killed.
        GameLoop.RunFor(10);
        Assert.Equal((0, 1, 2), (battle.Map.CurrentStageIndex, battle.Map.CurrentWaveIndex, battle.Enemies.Count));

        battle.ClearField();
        GameLoop.RunFor(0.2f);
        Assert.Equal((1, 0), (battle.Map.CurrentStageIndex, battle.Map.CurrentWaveIndex));
    }

    [Fact]
    public void Field_that_empties_while_a_wave_is_arriving_does_not_skip_that_wave()
    {
        using var battle = new StagedBattle([Wave(), Wave()]);
        var old = battle.Enemies[0];
        // The load is left unfinished on purpose: its enemy is already listed at index 1 while the
        // task still runs.
        var arriving = battle.Map.LoadNextWave();
        var newcomer = battle.Enemies[1];

        // The old wave's last enemy dies while the newcomer does not count yet.
        newcomer.Active = false;
        old.GetDeath();
        Assert.False(GameManager.Instance.IsGameOver);

        GameLoop.Run(arriving);
    }

    [Fact]
    public void Enemies_fan_out_from_their_slot_and_carry_their_perks()
    {
        var perked = Opponent();
        // The empty entry and the unknown one are skipped, so this text yields two perks.
        perked.BuffPerk = "1,,no such perk,2";
        using var battle = new StagedBattle([Wave(), Wave(0, Opponent(), Opponent(type: EntityType.Pet), perked)]);

        battle.ClearField();

        var slot = battle.Map.LoadedBattleArena.GetOpponentPosition(0);
        // Three opponents were asked for but two enemies are listed: the pet is not among them and
        // takes no place in the fan.
        Assert.Equal([slot.X, slot.X + 1], battle.Enemies.Select(enemy => enemy.Position.X));
        Assert.All(battle.Enemies, enemy => Assert.InRange(enemy.Position.Y - slot.Y, -1.5f, 1.5f));
        Assert.Equal([0, 2], battle.Enemies.Select(enemy => enemy.GetEffects(StatusEffectType.BuffMapPerk).Count));
    }

    [Fact]
    public void Wave_comes_from_out_of_sight_however_far_the_hero_has_pushed()
    {
        using var battle = new StagedBattle([Wave(), Wave()]);
        // The two seconds that follow let the view settle before its right edge is used as the
        // measure.
        battle.Hero.Position += new Vector2(200, 0);
        GameLoop.RunFor(2);

        battle.ClearField();

        Assert.InRange(battle.Enemies[0].Position.X - Camera.Main.View.MaxX, 1, 8);
    }

    [Fact]
    public void Camera_meets_a_boss_and_returns_and_the_final_boss_takes_its_minions_with_it()
    {
        var final = Opponent("3005", EntityType.Boss);
        final.IsFinalEnemy = true;
        using var battle = new StagedBattle([Wave(), Wave(0, final, Opponent())]);
        var camera = CameraManager.Instance.Rig;

        battle.ClearField();
        var boss = battle.Enemies[0];
        // Timed to fall while the camera rests on the boss; 1.2 seconds later it must be back at
        // normal size with the hero in view.
        GameLoop.RunFor(1.45f);
        Assert.True(boss.DrawnBounds.X > battle.Hero.DrawnBounds.MaxX);
        Assert.Equal(boss.MiddlePos.X, camera.Center.X, 0.5);
        Assert.Equal(CameraManager.ZOOM_IN_CAMERA_SIZE, camera.HalfHeight, 0.5);

        GameLoop.RunFor(1.2f);
        Assert.Equal(CameraManager.NORMAL_CAMERA_SIZE, camera.HalfHeight);
        Assert.True(camera.View.Contains(battle.Hero.Position));

        boss.GetDeath();
        GameLoop.RunFor(6);
        Assert.Equal([BattleCompleted], battle.Endings);
        Assert.Empty(battle.Enemies);
    }
}
