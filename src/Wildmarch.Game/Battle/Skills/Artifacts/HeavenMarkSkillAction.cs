/*
 * Starts ReapAsync at the artifact's cast point without awaiting it, so the cast does not wait for
 * the marks to arrive. ReapAsync picks its victims, lets the marks jump, strikes that same list
 * and heals the hero from the summed damage. The marks belong to ReapAsync, which takes them back
 * when it ends.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Marks all opponents round the hero. As the marks fly home they take damage, and the hero heals by a share of it.</summary>
public sealed class HeavenMarkSkillAction : ArtifactSkillAction<HeavenMarkSkillDataConfigItem>
{
    public const string SKILL_PROJECTILE = "heaven_mark_projectile";
    public const string SKILL_TARGET = "heaven_mark_target";
    public const string SKILL_IMPACT = "heaven_mark_impact";

    private const string SFX = "sfx_7004_cast";
    private const float JUMP_HEIGHT = 10;
    private const float JUMP_SECONDS = 0.25f;
    private const float LINGER_SECONDS = 0.25f;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        AudioController.Play(SFX, token);
        return CastOnArtifactAsync(() => ReapAsync(token).Forget(), token);
    }

    private async Task ReapAsync(CancellationToken token)
    {
        // The list is fixed before the jump, so an opponent that walks in during those 0.25
        // seconds is not struck.
        var victims = OpponentsWithin(Caster.Position, Row.DamageRange);
        var marks = victims.ConvertAll(Mark);
        // Runs on each way out of the method, a cancelled wait included, so no mark is left
        // behind.
        using var shown = new Cleanup(() => marks.ForEach(TakeBack), token);
        await Wait.Seconds(JUMP_SECONDS, token);

        var total = 0f;
        StrikeAll(
            victims,
            Row.DamageByAttackPercent,
            onLanded: hit =>
            {
                // Hits of 30 and 50 make a total of 80, which heals 8 at a share of 0.1.
                total += hit.Damage;
                BattleEffects.Spawn(SKILL_IMPACT, hit.TargetEntity!.CenterPosition);
            }
        );
        if (total > 0 && !Caster.IsDead)
            Caster.Model.BuffHp(total * Row.HealByTotalDamagePercent, DamageSource.FromSkill);
        await Wait.RealSeconds(LINGER_SECONDS, token);
    }

    private Node? Mark(CharacterEntity victim)
    {
        BattleEffects.Spawn(SKILL_TARGET, victim.CenterPosition);
        var mark = BattleEffects.Spawn(SKILL_PROJECTILE, victim.TopPosition);
        // Lasts exactly as long as ReapAsync waits, so the mark arrives as the damage falls.
        mark?.JumpTo(FirePoint, JUMP_HEIGHT, 1, JUMP_SECONDS).SetEase(Ease.Linear);
        return mark;
    }

    private static void TakeBack(Node? mark)
    {
        mark?.KillTweens();
        BattleEffects.Remove(mark);
    }
}
