namespace Wildmarch.Battle.Skills;

/// <summary>Lightning that leaps from opponent to opponent, in the order of their distance from the pet.</summary>
public sealed class GreenLeafFrogSkillAction : PetDefaultSkillAction<GreenLeafFrogSkillDataConfigItem>
{
    protected override void OnCastPoint(CancellationToken token)
    {
        if (OpponentsFrom(Caster.Position) is not [var first, ..] opponents)
            return;
        var from = SpawnPoint;
        foreach (var victim in opponents.Take(1 + Math.Max(0, Row.LightningChain)))
        {
            DrawLine(LightningBoltSkillAction.VFX_BOLT_LINE, from, victim.CenterPosition);
            Strike(victim, Row.DamageByAttackPercent);
            from = victim.CenterPosition;
        }
        BattleEffects.Spawn(LightningBoltSkillAction.VFX_BOLT, first.Position);
        AudioController.Play(LightningBoltSkillAction.SFX_BOLT, token);
    }
}

/// <summary>Drops a bolt on each opponent in range, closest first, which also takes a share of its maximum health.</summary>
public sealed class LittleElleSkillAction : PetDefaultSkillAction<LittleElleSkillDataConfigItem>
{
    private const string VFX_BOLT = "vfx_skill_lightning_bolt_real";
    private const float BOLT_INTERVAL = 0.2f;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        DropBoltsAsync(token).Forget();
        return CastAsync(null, token, CastEnd.AtCastPoint);
    }

    private async Task DropBoltsAsync(CancellationToken token)
    {
        // By their models: an entity may be somebody else by the time that its turn comes.
        foreach (
            var victim in OpponentsFrom(Caster.Position, range: Row.DamageRange).ConvertAll(entity => entity.Model)
        )
        {
            await Wait.Seconds(BOLT_INTERVAL, token);
            if (!victim.IsDead && victim.OwnerCharacter.Model == victim)
                DropBolt(victim.OwnerCharacter);
            AudioController.Play(LightningBoltSkillAction.SFX_BOLT, token);
        }
    }

    private void DropBolt(CharacterEntity victim)
    {
        BattleEffects.Spawn(VFX_BOLT, victim.Position);
        var hit = MakeHit(victim, Row.DamageByAttackPercent);
        hit.AddDamage(victim.Model.MaxHp * (victim.IsBoss ? Row.DamageByBossHpPercent : Row.DamageByHpPercent));
        victim.GetHit(hit);
    }
}
