namespace Wildmarch.Battle.Attacks;

/// <summary>An aura that softens basic attacks on the sender's teammates while they stand in it.</summary>
/// <param name="radius">Its reach at an aura size of 1.</param>
public sealed class BuffBasicDamageReductionZoneAffect(FxElement element, float radius = 4)
    : AreaAffect<BuffBasicDamageReductionZoneAffectModel>(new CircleCollider(radius))
{
    public Node Effect { get; init; } = Fx.Looping(Fx.Zone(element, radius)).OnGround();

    protected override bool TargetTeammate => true;

    protected override void OnCreated() => Add(Effect);

    protected override void OnStartAreaAffect()
    {
        Scale = new Vector2(Model.AuraSize);
        Open();
    }

    protected override void OnTriggerAffect(CharacterEntity character) =>
        character.Model.BuffStat(
            StatType.BasicDamageReduction,
            Model.BasicDamageReductionValue,
            StatModifyType.BaseBonus
        );

    protected override void OutTriggerAffect(CharacterEntity character) =>
        character.Model.DebuffStat(
            StatType.BasicDamageReduction,
            Model.BasicDamageReductionValue,
            StatModifyType.BaseBonus
        );
}
