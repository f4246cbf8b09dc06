/*
 * Maps each talent's skill type to the factories of its model and its strategy. The strategies
 * take effect through InitActions: StatTalent gives its buffs to the hero, ChargeTalent passes
 * them to another skill, and FollowThroughTalent subscribes to the caster's skill event and acts
 * later.
 */
using static Wildmarch.Definitions.SkillType;
using Talent = Wildmarch.Battle.Skills.SkillModel<Wildmarch.Config.PassiveSkillDataConfigItem>;

namespace Wildmarch.Battle.Skills;

/// <summary>The heroes' talents, which are never cast.</summary>
internal sealed class HeroPassiveSkills : SkillFamily
{
    /// <summary>
    /// A talent belongs here when its row's buffs are all it does; the constructor gives each type
    /// listed a StatTalent.
    /// </summary>
    private static readonly SkillType[] StatTalents =
    [
        SecondProjectile,
        SpellAmplification,
        CritticalManiac,
        ComboMastery,
        CriticalMastery,
        NoahFirstPassive,
        YasuoFirstPassive,
        YasuoSecondPassive,
        WukongFirstPassive,
        WukongSecondPassive,
        WarwickFirstPassive,
        WarwickSecondPassive,
    ];

    public HeroPassiveSkills()
    {
        foreach (var type in StatTalents)
            this[type] = new(Passive, () => new StatTalent());
        // Both types share this entry, but the lambda makes a new strategy at each call.
        this[ViFirstPassive] = this[ViSecondPassive] = new(Passive, () => new ChargeTalent());
        this[NoahSecondPassive] = new(Passive, () => new FollowThroughTalent());
    }

    private static Talent Passive(SkillData data) => new(data) { IsPassive = true };

    /// <summary>Adds the buffs of its row to the hero for the whole battle.</summary>
    private sealed class StatTalent : PassiveStrategy<Talent>
    {
        protected override void InitActions()
        {
            foreach (var buff in Model.Row.Buffs)
                Caster.Model.AddBuff(buff, StatSourceType.Skill, Model.SourceId, Model.SourceUId);
        }
    }

    /// <summary>Hands the buffs of its row to the tinker's charge.</summary>
    private sealed class ChargeTalent : PassiveStrategy<Talent>
    {
        /// <summary>
        /// The buffs go to the active skill instead of the hero's stats; the Upgrades of
        /// ViActiveSkillModel decide which bonus each stat type raises.
        /// </summary>
        protected override void InitActions() => Feed(ViActive, Model.Row.Buffs);
    }

    /// <summary>Raises the hero's combo chance for a time whenever he whirls.</summary>
    private sealed class FollowThroughTalent : PassiveStrategy<Talent>
    {
        public override void Dispose()
        {
            // Undoes the subscription of InitActions; otherwise the caster would go on calling a
            // disposed talent.
            Caster.TriggerSkillEvent -= OnTriggerSkillEvent;
            base.Dispose();
        }

        protected override void InitActions() => Caster.TriggerSkillEvent += OnTriggerSkillEvent;

        private void OnTriggerSkillEvent(SkillType skillType)
        {
            // The cast holds because only NoahSecondPassive is registered with this strategy; a
            // type with another kind of row would throw here.
            var row = (NoahSecondPassiveSkillDataConfigItem)Model.Row;
            // The skill type is tested first, so no buff is made for other skills, and nothing is
            // applied when TimedBuff returns null.
            if (
                skillType == UltimateSlash
                && Model.TimedBuff(StatusEffectType.MultiAttackChance, row.BonusValue, row.BonusDuration) is { } bonus
            )
                Caster.GetAffected(Caster, [bonus]);
        }
    }
}
