namespace Wildmarch.Battle.Skills;

/// <summary>The timed buffs of a rage skill. While it runs the rage bar shows its time, and rage does not build up.</summary>
public sealed class RagePowerStatusEffectModel(
    IEnumerable<BuffTargetItem> buffs,
    float duration,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : StatusEffectModel(StatusEffectType.RagePower, duration, chance, sourceType, sourceId)
{
    public IReadOnlyList<BuffTargetItem> Buffs { get; } = [.. buffs.Select(buff => buff.Clone())];

    public override StatusEffect CreateEffect() => new Effect(this);

    private sealed class Effect(RagePowerStatusEffectModel model) : StatusEffect<RagePowerStatusEffectModel>(model)
    {
        protected override void StartAffect()
        {
            Receiver.Model.OnStartRage();
            foreach (var buff in Model.Buffs)
            {
                if (buff.SkillType == SkillType.None)
                    HoldBuff(buff.BuffStatItem);
                else
                    Receiver.AddBuffTargetItem(buff, Model.SourceType, Model.SourceId);
            }
        }

        protected override void FinishAffect()
        {
            // A skill's upgrade cannot be removed, only cancelled out by its opposite.
            foreach (var buff in Model.Buffs.Where(buff => buff.SkillType != SkillType.None && !Receiver.HasDisposed))
            {
                var opposite = buff.Clone();
                opposite.BuffStatItem = buff.BuffStatItem.StatClone();
                opposite.BuffStatItem.StatValue = -buff.BuffStatItem.StatValue;
                Receiver.AddBuffTargetItem(opposite, Model.SourceType, Model.SourceId);
            }
            Receiver.Model.OnEndRage();
        }
    }
}
