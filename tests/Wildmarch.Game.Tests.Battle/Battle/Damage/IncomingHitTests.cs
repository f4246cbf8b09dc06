/*
 * Checks what a hit does to the one who takes it: which pool it drains, which hooks and events it
 * raises and in what order, and what is left afterwards. The table-driven test builds an attacker
 * and a victim whose events and overridden hooks all write to one shared log, then compares that
 * log with the case's story. The other tests cover hits nested inside hits, listeners across a
 * rebuild, and how maximum and current health move together. Those on health alone work on an
 * EnemyModel with no entity around it.
 */
using static Wildmarch.Definitions.DamageSource;
using static Wildmarch.Definitions.StatType;
using Stats = (Wildmarch.Definitions.StatType Stat, float Value)[];

namespace Wildmarch.Tests.Battle;

public sealed class IncomingHitTests : IDisposable
{
    /// <summary>
    /// Keys serve as test names, and Story is the exact log expected. An emptied shield reports 0,
    /// not the amount lost, while health reports the 80 - 50 = 30 that came through. A hit of 1000
    /// on 1000.5 health leaves 0.5, which counts as death and is set to 0. Life steal gives 10 x
    /// 0.25 = 2.5, rounded up to 3. The instant kill is worth the full 1000 whatever its damage, so
    /// a shield of 50 leaves 50 health. Dodging rests on a fixed roll: 0.75 - 0.25 = 0.5 dodges,
    /// 0.75 - 0.5 = 0.25 does not.
    /// </summary>
    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["a shield takes all it can"] = new(30, "shield -30, hurt, struck, landed") { Shield = 50, ShieldLeft = 20 },
        ["and health the rest"] = new(80, "shield 0, health -30, hurt, struck, landed") { Shield = 50, Hp = 970 },
        ["unless it is pierced"] = new(80, "health -80, hurt, struck, landed")
        {
            Attacker = [(ShieldPenetration, 1)],
            Shield = 50,
            ShieldLeft = 50,
            Hp = 920,
        },
        ["less than 1 health is death"] = new(1000, "health -1000, died, killed, struck, landed")
        {
            Victim = [(HealthPoint, 1000.5f)],
            Hp = 0,
        },
        ["life steal rounds up, after the loss"] = new(10, "health -10, attacker 3, hurt, struck, landed")
        {
            Attacker = [(LifeStealChance, 1), (LifeSteal, 0.25f)],
            Hp = 990,
        },
        ["an instant kill spends the shield first"] = new(1, "shield 0, health -950, hurt, struck, landed")
        {
            Slays = true,
            Shield = 50,
            Hp = 50,
        },
        ["an effect's damage raises no hooks"] = new(10, "health -10, landed") { Source = FromAffect, Hp = 990 },
        ["a counter follows the hit"] = new(10, "health -10, hurt, struck, landed, attacker -100")
        {
            Victim = [(CounterAttackChance, 1)],
            Hp = 990,
        },
        ["a counter is not countered"] = new(10, "health -10, hurt, struck, landed")
        {
            Source = FromCounterAttack,
            Victim = [(CounterAttackChance, 1)],
            Hp = 990,
        },
        ["the invincible still counter"] = new(10, "landed, attacker -100")
        {
            Victim = [(Invincible, 1), (CounterAttackChance, 1)],
        },
        ["a block ends the hit"] = new(10, "") { Victim = [(BlockDamageChance, 1), (CounterAttackChance, 1)] },
        ["so does a dodge"] = new(10, "missed")
        {
            Victim = [(Evasion, 0.75f), (CounterAttackChance, 1)],
            Attacker = [(IgnoreEvasionRate, 0.25f)],
        },
        ["which accuracy undoes"] = new(10, "health -10, hurt, struck, landed")
        {
            Victim = [(Evasion, 0.75f)],
            Attacker = [(IgnoreEvasionRate, 0.5f)],
            Hp = 990,
        },
        ["direct damage is neither blocked nor dodged"] = new(10, "health -10, hurt, struck, landed")
        {
            IsDirect = true,
            Victim = [(BlockDamageChance, 1), (Evasion, 1)],
            Hp = 990,
        },
    };

    private readonly Fight _fight = new();
    /// <summary>
    /// Shared by event handlers and Witness hooks alike, which is what makes the order between the
    /// two kinds visible.
    /// </summary>
    private readonly List<string> _log = [];

    public static TheoryData<string> Names => [.. Cases.Keys];

    public void Dispose() => _fight.Dispose();

    [Theory]
    [MemberData(nameof(Names))]
    public void A_hit_is_taken_in_order(string name)
    {
        var worked = Cases[name];
        var (attacker, victim) = (Watched(EntityTeam.TeamA, worked.Attacker), Watched(EntityTeam.TeamB, worked.Victim));
        // The shield goes up before anything listens, so its own change stays out of the story.
        victim.Model.BuffShield(worked.Shield);
        victim.ShieldChangedEvent += (change, _) => _log.Add($"shield {change}");
        victim.HealthChangedEvent += (change, _) => _log.Add($"health {change}");
        victim.DeathEvent += _ => _log.Add("died");
        // Other reactions add nothing, so the story names only the dodge.
        victim.ReactionChangedEvent += reaction =>
            _log.AddRange(reaction == CharacterReactionType.JustMissDamage ? ["missed"] : []);
        attacker.HealthChangedEvent += (change, _) => _log.Add($"attacker {change}");

        // The damage is handed over ready-made, so bonuses and reductions of the attacker's side
        // play no part in these numbers.
        victim.GetHit(
            new DamageInfo(
                worked.Source,
                worked.Damage,
                null,
                attacker,
                victim,
                worked.IsDirect,
                instantlyKill: worked.Slays
            )
            {
                OnHitSuccessAction = _ => _log.Add("landed"),
            }
        );

        // Compared as one tuple, so a failure shows the story next to the health and shield left.
        Assert.Equal(
            (worked.Story, worked.Hp, worked.ShieldLeft),
            (string.Join(", ", _log), victim.Model.CurrentHp, victim.Model.CurrentShield)
        );
    }

    /// <summary>
    /// The first strike takes 100, and its health event strikes again for 100 x 50, which kills
    /// while the outer hit is still being worked through. When control returns to the outer hit it
    /// finds a dead victim and must not report the death or credit the kill again.
    /// </summary>
    [Fact]
    public void A_victim_killed_by_a_hit_inside_a_hit_dies_once()
    {
        var (hero, enemy) = (_fight.Hero(), _fight.Enemy());
        var deaths = 0;
        enemy.DeathEvent += _ => deaths++;
        enemy.HealthChangedEvent += (_, source) =>
        {
            // Without this check the inner strike would set off another one from its own health
            // event.
            if (source == FromAttack)
                Fight.Strike(hero, enemy, FromSkill, factor: 50);
        };

        Fight.Strike(hero, enemy);

        Assert.Equal((1, 1), (deaths, hero.Model.KillCount));
    }

    /// <summary>
    /// Dispose followed by Build starts a new life on the same model. The health listener is gone
    /// by then, so the second strike logs no loss, but the completion listener still answers. Hence
    /// one health entry and two completions.
    /// </summary>
    [Fact]
    public void A_new_life_keeps_of_the_last_one_only_the_listeners_to_the_end_of_a_hit()
    {
        var (hero, enemy) = (_fight.Hero(), _fight.Enemy());
        enemy.HealthChangedEvent += (change, _) => _log.Add($"health {change}");
        enemy.OnGetHitCompleted += () => _log.Add("completed");
        Fight.Strike(hero, enemy);
        enemy.GetHitComplete();

        var model = enemy.Model;
        enemy.Dispose();
        enemy.Build(model, enemy.Position);
        Fight.Strike(hero, enemy);
        enemy.GetHitComplete();

        Assert.Equal("health -100, completed, completed", string.Join(", ", _log));
    }

    /// <summary>
    /// Base health is multiplied by the attribute and by the global bonus: 1000 x 2 x 1.25 = 2500,
    /// and the buff makes it 1500 x 2 x 1.25 = 3750.
    /// </summary>
    [Fact]
    public void Totals_take_buffs_attributes_and_globals_and_health_follows_its_maximum()
    {
        var data = Fight.EnemyData("2001", AttackType.None, (GlobalHealthPoint, 0.25f)) with { AttributeHp = 2 };
        var model = new EnemyModel(0, "2001", EntityTeam.TeamB, data);
        var buff = new BuffStatItem(HealthPoint, 0.5f, 0, StatModifyType.BaseMultiply);
        Assert.Equal(2500, model.CurrentHp);

        model.AddBuff(buff, StatSourceType.Equipment, "1");
        Assert.Equal((3750, 3750), (model.MaxHp, model.CurrentHp));
        model.RemoveBuff(buff, StatSourceType.Equipment, "1");
        // Losing the buff lowers the maximum only; current health stays at 3750, above it.
        Assert.Equal((2500, 3750), (model.MaxHp, model.CurrentHp));

        // Half health must stay half when the maximum doubles: 1250 of 2500 becomes 2500 of 5000.
        // The heal of 0.4, less than one point, leaves no trace in the result.
        model.SetCurrentHp(1250);
        model.BuffHp(0.4f);
        model.UpdateStats(
            Fight.Level((HealthPoint, 2000), (GlobalHealthPoint, 0.25f), (AttackDamage, 150)).CharacterStats
        );
        Assert.Equal((5000, 2500, 150), (model.MaxHp, model.CurrentHp, model.GetTotalStatValue(AttackDamage)));
    }

    /// <summary>Buffs reach every hero, the fallen too: a larger maximum or a card's heal must not get one up.</summary>
    [Theory]
    [InlineData(HealthPoint, StatSourceType.Equipment)]
    [InlineData(HealthPoint, StatSourceType.Upgrade)]
    [InlineData(GlobalHealthPoint, StatSourceType.CardBuff)]
    [InlineData(Heal, StatSourceType.CardBuff)]
    public void What_lifts_health_leaves_the_dead_dead(StatType stat, StatSourceType source)
    {
        var model = new EnemyModel(0, "2001", EntityTeam.TeamB, Fight.EnemyData("2001", AttackType.None));
        // Takes the whole of the health, so the model is dead before the buff arrives.
        model.DebuffHpUnknowDamageSource(Fight.Health, FromAffect);

        model.AddBuff(new BuffStatItem(stat, 0.5f, 0, StatModifyType.BaseMultiply), source, "1");

        Assert.Equal((true, 0f), (model.IsDead, model.CurrentHp));
    }

    /// <summary>A projectile may land, or a wave end, after its maker fell.</summary>
    [Theory]
    [InlineData(HealOnKill)]
    [InlineData(HealOnWaveEnd)]
    public void A_heal_of_a_battle_moment_leaves_the_dead_dead(StatType stat)
    {
        var model = new EnemyModel(0, "2001", EntityTeam.TeamB, Fight.EnemyData("2001", AttackType.None, (stat, 0.5f)));
        model.DebuffHpUnknowDamageSource(Fight.Health, FromAffect);

        // Both moments run for either stat, so each row also passes through the one its stat does
        // not answer to.
        model.OnKilled(FromAttack);
        model.EndWave();

        Assert.Equal((true, 0f), (model.IsDead, model.CurrentHp));
    }

    /// <summary>
    /// Team A gets the log as attacker and team B as victim. A counter swaps the roles, but its
    /// hooks then find no log, so it shows only as the attacker's loss of health.
    /// </summary>
    private Witness Watched(EntityTeam team, Stats stats) =>
        _fight.Spawn(
            new Witness(team == EntityTeam.TeamA ? null : _log, team == EntityTeam.TeamA ? _log : null),
            new EnemyModel(0, "2001", team, Fight.EnemyData("2001", AttackType.None, stats)),
            default,
            null
        );

    private sealed record Case(float Damage, string Story)
    {
        public DamageSource Source { get; init; } = FromAttack;
        public Stats Attacker { get; init; } = [];
        public Stats Victim { get; init; } = [];
        public bool IsDirect { get; init; }
        public bool Slays { get; init; }
        public float Shield { get; init; }
        public float ShieldLeft { get; init; }
        /// <summary>
        /// Full health by default: a case that leaves Hp out claims that the hit cost none.
        /// </summary>
        public float Hp { get; init; } = Fight.Health;
    }

    private sealed class Witness(List<string>? asVictim, List<string>? asAttacker) : CharacterEntity
    {
        public override void OnHited(Entity? attackEntity, DamageSource damageSource) => asVictim?.Add("hurt");

        public override void OnHitTheTarget(Entity? hitEntity, DamageSource damageSource) => asAttacker?.Add("struck");

        public override void OnKilled(DamageSource damageSource) => asAttacker?.Add("killed");
    }
}
