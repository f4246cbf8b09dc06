/*
 * Makes enemies, bosses and heroes through the fight's entities manager, from model data built in
 * code, so a test decides their stats itself. The listeners record messages into lists that go on
 * filling after they are returned. They subscribe until the scene is destroyed, and must be called
 * before the act whose messages a test wants.
 */
namespace Wildmarch.Tests.Battle;

/// <summary>Puts the pooled actors of the real game into a small fight, and listens to what they announce.</summary>
internal static class ActorFight
{
    public static EnemyEntity Pooled(this Fight fight, EnemySpawn spawn, params (StatType, float)[] stats)
    {
        var enemy = fight.Entities.CreateEnemyWithModelData(spawn, Fight.EnemyData(spawn.Id, AttackType.None, stats));
        // Without this the enemy would be created but not counted by HasNoEnemies; PooledBoss
        // leaves the step out.
        enemy.AddPath();
        return enemy;
    }

    public static EnemyEntity PooledBoss(this Fight fight, string id, bool isFinal = false) =>
        fight.Entities.CreateBossWithModelData(
            new(id, 1, new(8, 0)) { IsFinalEnemy = isFinal },
            Fight.EnemyData(id, AttackType.None)
        );

    /// <summary>A hero that walks at 4 units a second and has no attack.</summary>
    public static HeroEntity Walker(
        this Fight fight,
        float x = 0,
        EntityTeam team = EntityTeam.TeamA,
        string id = "1001"
    ) => fight.Entities.CreateHeroWithModelData(HeroData(id), team, new(x, 0));

    public static HeroModelData HeroData(string id) =>
        new()
        {
            CharacterId = id,
            AttackType = AttackType.MeleeAttack,
            CharacterLevelModel = Fight.Level((StatType.MoveSpeed, 4), (StatType.AttackDamage, 1)),
        };

    /// <summary>
    /// Takes off the whole maximum health, so a character that is already wounded dies as well, and
    /// names no attacker.
    /// </summary>
    public static void Kill(this CharacterEntity character) =>
        character.Model.DebuffHpUnknowDamageSource(character.Model.MaxHp, DamageSource.FromAttack);

    public static List<T> Heard<T>()
        where T : struct, IMessage
    {
        var heard = new List<T>();
        Messenger.Subscribe<T>(heard.Add, Stage.Scene.DestroyToken);
        return heard;
    }

    /// <summary>The messages of a death, in order.</summary>
    public static List<string> DeathLog()
    {
        var (log, token) = (new List<string>(), Stage.Scene.DestroyToken);
        Messenger.Subscribe<EnemyDiedMessage>(_ => log.Add("died"), token);
        Messenger.Subscribe<ForceEndBattleMessage>(_ => log.Add("end"), token);
        // Logged under the name of its event type, so a state change such as ForceKillAllEnemy can
        // be placed among the deaths.
        Messenger.Subscribe<GameStateChangedMessage>(message => log.Add($"{message.GameStateEventType}"), token);
        return log;
    }
}
