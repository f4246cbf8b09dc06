namespace Wildmarch.Battle.Skills;

/// <summary>
/// The hero darts to the middle of the screen, holds everybody in range still, and cuts them free again. Before a big
/// boss on its crag, whom the camera has drawn back to show beside him, he stops at the crag's foot, where he has it in
/// reach: the middle of that screen lay under it.
/// </summary>
public sealed class YasuoActiveSkillAction : SkillAction<SkillModel<YasuoActiveSkillDataConfigItem>>
{
    public const string VFX = "1004_skill_vfx";
    public const string SFX = "hero_4_skill";

    public override async Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        using var pause = PauseBattleTime(token);
        Caster.AddOrderLayer(1);
        using var inFront = new Cleanup(Caster.ResetOrderLayer, token);
        AudioController.Play(SFX, token);
        ShakeCamera();
        CameraManager.Existing?.ResetOffSetXCamera();
        await PlayPhaseAsync(SkillActionPhase.Precast, null, token);

        var opponents = AllOpponents();
        if (CameraManager.Existing is { } camera)
            Caster.SetTransformMovePositionX(Math.Min(camera.Rig.View.Center.X, ShortOfBigBosses(opponents)));
        var held = opponents.FindAll(IsInRange);

        // The damage factor is also the chance of the stun.
        var stun = new YasuoActiveStunStatusEffectModel(
            Model.Row.DamageByAttackPercent,
            StatSourceType.Hero,
            Caster.Model.EntityId
        );
        held.ForEach(opponent => Affect(opponent, stun));
        using var releaseOnCancel = token.Register(() => held.ForEach(Release));
        await CastAsync(() => Cut(opponents), token);
    }

    /// <summary>The furthest that the hero's feet go along the road with all that he draws clear of every big boss.</summary>
    private float ShortOfBigBosses(List<CharacterEntity> opponents)
    {
        var reach = Caster.DrawnBounds.MaxX - Caster.Position.X + BossPlacement.CLEARANCE;
        return opponents
            .Where(opponent => opponent is EnemyEntity { IsBigBoss: true, IsDead: false })
            .Select(boss => boss.DrawnBounds.X - reach)
            .DefaultIfEmpty(float.PositiveInfinity)
            .Min();
    }

    private static void Release(CharacterEntity opponent) =>
        opponent.GetEffects(StatusEffectType.YasuoActiveStun).ForEach(stun => stun.Stop());

    private void Cut(List<CharacterEntity> opponents)
    {
        SpawnFacing(VFX, Caster.CenterPosition);
        ShakeCamera(CameraManager.SHAKE_HEAVY_SKILL);
        StrikeAll(opponents.Where(IsInRange), Model.Row.DamageByAttackPercent);
    }

    private bool IsInRange(Entity opponent) =>
        MathF.Sqrt(opponent.RangeSquaredFrom(Caster.Position)) <= Model.Row.DamageRange;
}
