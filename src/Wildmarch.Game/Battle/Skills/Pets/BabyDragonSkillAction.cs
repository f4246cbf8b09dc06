namespace Wildmarch.Battle.Skills;

/// <summary>Frosts the screen over, and for a while strikes and chills every opponent round the pet at a steady pace.</summary>
public sealed class BabyDragonSkillAction : PetDefaultSkillAction<BabyDragonSkillDataConfigItem>
{
    public const string VFX_CAST_NAME = "5022_cast_skill_vfx";

    private const string SOUND_NAME = "sfx_pet_5022_skill";

    protected override DamageSource Source => MythicSource;
    protected override CastEnd End => CastEnd.AtCastPoint;

    /// <summary>
    /// The cast ends here; the frost goes on, and is complete one step after its last strike, or at once when it has
    /// none. Cut short, it is never complete.
    /// </summary>
    protected override void OnCastPoint(SkillActionTransitionedData data, CancellationToken token)
    {
        BattleEffects.Spawn(VFX_CAST_NAME, Caster.Position);
        BattleEffects.Spawn(FrostOverlay.ADDRESS, Vector2.Zero);
        AudioController.Play(SOUND_NAME, token);
        FrostAsync(data, token).Forget();
    }

    private async Task FrostAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        var strikes =
            Row.Duration <= 0 ? 0
            : Row.StepTime > 0 ? Maths.CeilToInt(Row.Duration / Row.StepTime)
            : 1;
        if (strikes > 0)
        {
            await VolleyAsync(strikes, Row.StepTime, _ => Chill(), token);
            await Wait.Seconds(Row.StepTime, token);
        }
        data.OnCompletedExecute?.Invoke();
    }

    private bool Chill()
    {
        StrikeAll(
            OpponentsFrom(Caster.Position, range: Row.DamageRange)
                .Where(victim => victim.CanGetAffected(Caster, Source)),
            Row.DamageByAttackPercent,
            _ => [new ChillStatusEffectModel(Row.DecreasedSpeed, Row.ChillDuration)],
            ElementEffects.Of(FxElement.Ice).Impact
        );
        return true;
    }
}
