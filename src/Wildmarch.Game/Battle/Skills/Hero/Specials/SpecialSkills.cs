/*
 * Registers, for each special skill type, how to make its model, its strategy and its action. The
 * three belong together: the strategy decides when to fire, the action carries it out, and both
 * work from the model's numbers. A new skill needs an entry here with all three.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The skills that every hero carries and that cards wake and improve. None is acted out by the hero.</summary>
internal sealed class SpecialSkills : SkillFamily
{
    /// <summary>
    /// The entries hold factories, not objects. Each call makes a new instance, so counters such as
    /// turns left, or the time of the last rain, are not shared between owners.
    /// </summary>
    public SpecialSkills()
    {
        // This skill needs no numbers beyond its row, so the general model and the passive
        // strategy serve it.
        this[SkillType.Vulnerability] = new(
            data => new SkillModel<VulnerabilitySkillDataConfigItem>(data),
            () => new PassiveStrategy<SkillModel>(),
            () => new VulnerabilitySkillAction()
        );
        this[SkillType.Dagger] = new(
            data => new DaggerSkillModel(data),
            () => new SpecialSkillStrategy(StatType.DaggerCooldown),
            () => new DaggerSkillAction()
        );
        // The bolt models take their row already typed; a config item of another type fails at
        // this cast, when the model is made.
        this[SkillType.LightningBolt] = new(
            data => new LightningBoltSkillModel(data, (LightningBoltSkillDataConfigItem)data.ConfigItem),
            () => new BoltSkillStrategy(),
            () => new LightningBoltSkillAction()
        );
        this[SkillType.LightningBoltReal] = new(
            data => new LightningBoltRealSkillModel(data, (LightningBoltRealSkillDataConfigItem)data.ConfigItem),
            () => new LightningBoltRealSkillStrategy(),
            () => new LightningBoltRealSkillAction()
        );

        // The daggers' cooldown stat serves the spears too.
        this[SkillType.LightSpear] = new(
            data => new LightSpearSkillModel(data),
            () => new SpecialSkillStrategy(StatType.DaggerCooldown),
            () => new LightSpearSkillAction()
        );
        // This strategy agrees only at the start of a turn, so the owner's attacks do not set the
        // blades off through it.
        this[SkillType.SwordChi] = new(
            data => new SwordChiSkillModel(data),
            () => new SwordChiSkillStrategy(),
            () => new SwordChiSkillAction()
        );
        // Without a stat argument nothing of the owner's is added to the cooldown.
        this[SkillType.FireStrike] = new(
            data => new FireStrikeSkillModel(data),
            () => new SpecialSkillStrategy(),
            () => new FireStrikeSkillAction()
        );
        // Attack triggers are turned down by this strategy too, unlike the general special one.
        this[SkillType.Firecracker] = new(
            data => new FirecrackerSkillModel(data),
            () => new FirecrackerSkillStrategy(),
            () => new FirecrackerSkillAction()
        );
        // The model can be asleep, and the strategy then refuses until upgrades give it both a
        // cooldown and a spike.
        this[SkillType.IcySpike] = new(
            data => new IcySpikeSkillModel(data),
            () => new SpecialSkillStrategy(),
            () => new IcySpikeSkillAction()
        );
    }
}
