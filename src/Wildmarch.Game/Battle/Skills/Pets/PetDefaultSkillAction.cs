namespace Wildmarch.Battle.Skills;

/// <summary>The skill of a pet or a turret. Unless it says otherwise, it is acted out and works at the cast point.</summary>
public abstract class PetDefaultSkillAction<TRow> : RowSkillAction<TRow>
    where TRow : SkillDataConfigItem
{
    // The skills of the rarer pets count as pet attacks of their rarity.
    protected const DamageSource EpicSource = RARE_SOURCE | DamageSource.FromEpicPet;
    protected const DamageSource LegendSource = RARE_SOURCE | DamageSource.FromLegendPet;
    protected const DamageSource MythicSource = RARE_SOURCE | DamageSource.FromMythicPet;
    private const DamageSource RARE_SOURCE = DamageSource.FromSkill | DamageSource.FromPetAttack;

    protected override DamageSource Source => DamageSource.FromSkill | DamageSource.FromPetSkill;

    /// <summary>The hero that the caster follows; none when the caster is no pet.</summary>
    protected HeroEntity? Hero { get; private set; }

    protected virtual CastEnd End => CastEnd.WithAnimation;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token) =>
        CastAsync(
            () =>
            {
                PlaySoundSkill(token);
                OnCastPoint(data, token);
            },
            token,
            End
        );

    protected override void OnInit() => Hero = (Caster.Model as PetModel)?.FollowingEntity;

    protected virtual void OnCastPoint(CancellationToken token) { }

    /// <summary>The cast point, for an action whose effect outlasts the cast and tells the run when it is over.</summary>
    protected virtual void OnCastPoint(SkillActionTransitionedData data, CancellationToken token) => OnCastPoint(token);
}
