/*
 * Runs a beam as one long async loop beside the skill that started it. Act picks a target and
 * launches BeamAsync, which alternates between BurnAsync, where the laser is shown and deals its
 * ticks, and frames spent cooling down. OnHealthChanged steers that loop only through
 * _overheatLeft, and _slices doubles as the sign that a beam is running.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>
/// Fixes a laser on one opponent, which burns off a share of its health at every tick, whatever its defences. Each
/// slice of health that the caster loses overheats the laser for a while.
/// </summary>
public sealed class DeathBeamSkillAction : InstantSkillAction<DeathBeamSkillDataConfigItem>
{
    public const string VFX_BEAM = "{0}_death_beam_laze_vfx";
    public const string VFX_IMPACT = "{0}_death_beam_laze_impact";

    private HealthSlices? _slices;
    private float _overheatLeft;

    public bool IsBeaming => _slices is not null;

    protected override void OnInit() => Caster.HealthChangedEvent += OnHealthChanged;

    protected override void Act(CancellationToken token)
    {
        // Nearest to the world's origin, not to the caster.
        if (!IsBeaming && EntitiesManager.GetClosestTarget(Caster.Model, Vector2.Zero) is { } target)
            BeamAsync(target, token).Forget();
    }

    private void OnHealthChanged(float delta, DamageSource source)
    {
        // A beam starts with Lost at 0, so slices missing beforehand count at its first health
        // change. With OverheatMax 4 and 1000 health, a caster at 600 has lost one slice of 250. A
        // new slice restarts the cooling time and does not add to it.
        if (!Caster.IsDead && _slices?.Update() > 0)
            _overheatLeft = Row.OverheatDuration;
    }

    private async Task BeamAsync(CharacterEntity target, CancellationToken token)
    {
        (_slices, _overheatLeft) = (new HealthSlices(Caster.Model, Row.OverheatMax), 0);
        // Clearing _slices makes IsBeaming false again, without which Act would never start
        // another beam.
        using var beaming = new Cleanup(() => _slices = null, token);
        var targetLife = target.LifeToken;
        bool BothLive() => !Caster.IsDead && !target.IsDead && !targetLife.IsCancellationRequested;

        while (BothLive())
        {
            if (_overheatLeft <= 0)
                await BurnAsync(target, () => BothLive() && _overheatLeft <= 0, token);
            _overheatLeft -= Time.DeltaTime;
            await Wait.NextFrame(token);
        }
    }

    private async Task BurnAsync(CharacterEntity target, Func<bool> goesOn, CancellationToken token)
    {
        PlaySoundSkill(token);
        var point = target.Collider?.ClosestPoint(Caster.Position) ?? target.CenterPosition;
        var laser = BattleEffects.Spawn(OwnKey(VFX_BEAM), SpawnPoint);
        using var shown = Cleanup.Return(laser, token);
        (laser as LazeVFX)?.ShowLaze(Caster.TranCannon ?? Caster, point);

        for (var untilTick = Row.TrueDamageCooldown; goesOn(); await Wait.NextFrame(token))
        {
            untilTick -= Time.DeltaTime;
            if (untilTick > 0)
                continue;
            // The remainder carries over: with a cooldown of 0.5, a frame that ends at -0.02
            // leaves 0.48 until the next tick.
            untilTick += Row.TrueDamageCooldown;
            BattleEffects.Spawn(OwnKey(VFX_IMPACT), point);
            target.Model.DebuffHp(
                new DamageInfo(Source, target.Model.MaxHp * Row.TrueDamagePercent, null, Caster, target)
            );
        }
    }
}

/// <summary>Starts no second beam while one is running.</summary>
public sealed class DeathBeamSkillStrategy : SkillStrategy
{
    public override bool CheckCanUseSkill(SkillTriggerType triggerType) =>
        SkillActions is not [DeathBeamSkillAction { IsBeaming: true }] && base.CheckCanUseSkill(triggerType);
}
