/*
 * Pictures foes' skills in two ways. Most are SkillShots whose caster comes from By or ByDragon,
 * with control blocked so that the foe does not act by itself; Cast then replaces the usual start
 * where a skill answers to a wound, to rage or to death. Summons instead play in a real battle,
 * which Summoning sets up and runs until the summoned foe nears the hero.
 */
using static Wildmarch.Definitions.SkillType;

namespace Wildmarch.Workbench.Gallery;

/// <summary>The skills of enemies and bosses at work.</summary>
public sealed class OpponentSkillGallery : IGallery
{
    private const float HEAVY_WOUND = 0.6f;

    /// <summary>
    /// Cast brings about what sets the skill off: Wound for those that answer to damage, Enrage for
    /// a rage skill, GetDeath for those released by dying. An empty Cast starts nothing, for skills
    /// that show without being run.
    /// </summary>
    private static readonly SkillShot[] Shots =
    [
        By("3003", BossAttack, 0.5f),
        ByDragon(0.55f) with
        {
            Variant = "stamp",
        },
        ByDragon(0.85f) with
        {
            Variant = "breath",
            Cast = SecondBlow,
        },
        By("3011", DeathBeam, 0.56f),
        By("2024", Earthshatter, 0.2f) with
        {
            Group = SkillGroup.Rage,
            Cast = Enrage,
        },
        By("2009", MadnessHeal, 0.7f) with
        {
            Cast = Wound,
        },
        By("2008", HurtShield, 0.7f) with
        {
            Cast = Wound,
        },
        By("3007", BerserkPower, 0.7f) with
        {
            Cast = Wound,
        },
        By("2030", InvinciblePhase, 0.7f) with
        {
            Cast = Wound,
        },
        By("2002", SpeedScale, 1.8f) with
        {
            Cast = _ => { },
        },
        By("2012", InvisibilityVeil, 0.5f) with
        {
            Cast = _ => { },
        },
        By("2021", ForeverShield, 1) with
        {
            Cast = _ => { },
        },
        By("2004", Harden, 0.6f),
        By("2019", BuffDamageReductionByHit, 0.5f),
        By("2011", QuickRepair, 0.3f) with
        {
            Cast = HealAnother,
        },
        By("2013", IronAura, 1),
        By("2027", Sacrifice, 0.12f),
        By("2010", Deathburst, 0.2f) with
        {
            Cast = skill => skill.Caster.GetDeath(),
        },
        By("2006", DeathBuff, 0.2f) with
        {
            Cast = skill => skill.Caster.GetDeath(),
        },
    ];

    public IEnumerable<GalleryEntry> Entries =>
        [
            .. Shots.Select(shot => shot.In("foe")),
            Summoning("3005", SummonMinions),
            Summoning("3009", SummonSwarm),
            Summoning("3008", SummonMissile),
        ];

    private static SkillShot By(string id, SkillType type, float seconds) =>
        new(type, seconds)
        {
            Caster = _ =>
            {
                // The family decides both the place and the flag: a boss stands at (3, -1),
                // another foe at (0, 1).
                var isBoss = Figures.FamilyOf(id) == "bosses";
                var caster = SkillShot.AddEnemy(id, isBoss ? new(3, -1) : new(0, 1), isBoss);
                caster.Model.IsBlockControl = true;
                return caster;
            },
        };

    private static SkillShot ByDragon(float seconds) =>
        new(BossAttack, seconds)
        {
            Caster = hero =>
            {
                // Two units to the right of the hero but at a fixed height of 9: a hero at x = 1
                // gets a dragon at (3, 9).
                var dragon = SkillShot.AddEnemy("3004", new(hero.Position.X + 2, 9), isBoss: true);
                dragon.Model.IsBlockControl = true;
                // The crag and the camera both take the dragon's position, so move the dragon
                // before these lines. A half height of 28 brings 56 units of height into view.
                Stage.Scene.Add(Landmarks.Crag(dragon.Position));
                (Camera.Main.HalfHeight, Camera.Main.Position) = (28, dragon.Position);
                return dragon;
            },
        };

    /// <summary>Summons come through a map, so these play in a real battle.</summary>
    private static GalleryEntry Summoning(string bossId, SkillType type) =>
        new(
            $"skill-foe-{type.ToString().ToSnakeCase()}",
            game =>
            {
                // The battle must have started before the entities and the main hero are read on
                // the next line.
                game.Boot().SkipBattleLessons().StartChapter(0);
                var (entities, hero) = (HeadlessGame.Entities, HeadlessGame.Entities.MainHeroEntity!);
                var boss = entities.CreateBoss(new EnemySpawn(bossId, 1, hero.Position + new Vector2(12, 0)));
                boss.SetActive(true);
                // Copied after the boss is made and before the skill runs, so the boss counts as
                // old and only the summons are left by Except.
                var before = entities.EnemyEntities.ToList();
                boss.RunSkillAsync(boss.SkillStrategies.First(skill => skill.SkillType == type)).Forget();
                // No game time has run since the skill was started, so it must add its first
                // summon before it first waits; otherwise First throws.
                var summoned = entities.EnemyEntities.Except(before).First();
                // Blocked only once the skill is under way, so that boss and hero hold still while
                // the summon comes on.
                boss.Model.IsBlockControl = hero.Model.IsBlockControl = true;
                // The boss stands 12 units to the right of the hero. With the hero at x = 0, the
                // picture is due once the summon passes left of 9.
                GameLoop.RunUntil(() => summoned.Position.X < hero.Position.X + 9);
            }
        )
        {
            // The wait above has already reached the moment.
            SettleSeconds = 0,
        };

    /// <summary>
    /// Control was blocked when the foe was made, so it is given back before the rage is filled;
    /// the foe then casts its rage skill by itself.
    /// </summary>
    private static void Enrage(SkillStrategy skill)
    {
        skill.Caster.Model.IsBlockControl = false;
        skill.Caster.Model.BuffRage(CharacterModel.MaxRage);
    }

    private static void Wound(SkillStrategy skill) => skill.Caster.Model.DeductHp(HEAVY_WOUND, DamageSource.FromSkill);

    /// <summary>
    /// Runs the first cast to its end and leaves the second under way, so the picture falls within
    /// the second blow, the breath.
    /// </summary>
    private static void SecondBlow(SkillStrategy skill)
    {
        GameLoop.Run(skill.Caster.RunSkillAsync(skill));
        skill.Caster.RunSkillAsync(skill).Forget();
    }

    /// <summary>
    /// Wounds the first enemy in the list before the cast, so there is health to restore, and lets
    /// a second pass so that the blow and the healing do not overlap.
    /// </summary>
    private static void HealAnother(SkillStrategy skill)
    {
        HeadlessGame.Entities.EnemyEntities[0].Model.DeductHp(HEAVY_WOUND, DamageSource.FromSkill);
        GameLoop.RunFor(1);
        skill.Caster.RunSkillAsync(skill).Forget();
    }
}
