/*
 * Checks what the entities manager produces when it is given ids instead of ready model data,
 * which is why the first test boots the game and puts a battle-mode GameplayDataManager on the
 * stage before creating anyone. The second test loads figures for display by id, with no actor
 * behind them. Each test disposes of its own Fight.
 */
namespace Wildmarch.Tests.Battle;

public sealed class ActorCreationTests
{
    [Fact]
    public void Actors_are_made_from_the_tables_and_opponents_wait_to_be_brought_on()
    {
        using var fight = new Fight();
        fight.Game.Boot();
        Stage.Scene.Add(new GameplayDataManager(GameplayDataMode.Battle));
        var entities = fight.Entities;
        var spawn = new EnemySpawn("2001", 1, new(9, 0))
        {
            ZoneLevel = 3,
            Scaler = new() { ZoneLevelBonus = 2 },
        };

        var hero = entities.CreateHero(DataManager.Local.PlayerPowerInstance, "1001", EntityTeam.TeamA, default);
        EnemyEntity[] foes =
        [
            entities.CreateEnemy(spawn),
            entities.CreateEnemyToBoss(spawn),
            entities.CreateBoss(spawn with { Id = "3004" }),
        ];
        var crystal = entities.CreateObject(ObjectEntity.CRYSTAL, ObjectType.Crystal, default, markRespawnable: false);

        // One counter numbers heroes, foes and objects in order of creation: hero 0, foes 1 to 3,
        // crystal 4.
        Assert.Equal((0u, 4u), (hero.EntityUId, crystal.EntityUId));
        Assert.NotNull(hero.AttackStrategy);
        // Zone level 5 is the spawn's 3 plus the scaler's bonus of 2.
        Assert.Equal(
            [(5, false, false), (5, true, false), (5, true, true)],
            foes.Select(foe => (foe.Model.ZoneLevel, foe.IsBoss, foe.IsBigBoss))
        );
        // Three foes exist by now, but none counts until AddPath is called on it.
        Assert.True(entities.HasNoEnemies);
        foes[0].AddPath();
        Assert.False(entities.HasNoEnemies);
    }

    [Fact]
    public void Lent_figure_idles_and_an_undrawn_enemy_gives_none()
    {
        using var fight = new Fight();

        Assert.Equal(CharacterAnimationState.Idle, CharacterFigures.LoadArtifactGraphic("2")?.Body.CurrentAnimState);
        Assert.Null(CharacterFigures.LoadEnemyGraphic("2016"));
    }
}
