/*
 * Moves the champion to the hero when the cast starts, and shields and strikes at the cast point.
 * The horn keeps its own time from the start of the cast. Upgrades raise the shield alone, while
 * damage and range come from the row.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Its upgrade thickens the shield.</summary>
public sealed class SonicWaveSkillModel : BrandSkillModel<SonicWaveSkillDataConfigItem>
{
    public SonicWaveSkillModel(SkillData data)
        : base(data) => ShieldBuff = Row.ShieldBuff;

    public float ShieldBuff { get; private set; }

    protected internal override UpgradeTable Upgrades =>
        new() { [StatType.SonicWaveShieldBuff] = up => ShieldBuff += up.Value };
}

/// <summary>The champion steps up to the hero, shields it, and blasts all round it.</summary>
public sealed class SonicWaveSkillAction() : BrandDefaultSkillAction<SonicWaveSkillModel>(SKILL_PROJECTILE)
{
    public const string SKILL_PROJECTILE = "sonic_wave_projectile";

    private const string SFX = "sfx_8505_cast";
    private const float SOUND_DELAY = 0.3f;

    /// <summary>
    /// Replaces the base method without calling it, so the usual active effect is not shown.
    /// </summary>
    protected override void OnCastStarted(CharacterSideEntity champion, CancellationToken token)
    {
        champion.WorldPosition = Caster.Position;
        // Not awaited, since the cast has to go on during the 0.3 second delay.
        SoundHornAsync(token).Forget();
    }

    protected override Task Trigger(CancellationToken token)
    {
        Caster.Model.BuffShieldByMaxHp(Model.ShieldBuff, Source);
        BattleEffects.Spawn(SKILL_PROJECTILE, Caster.Position);
        // Centred on where the hero stands at the cast point, which may no longer be where the
        // champion was put.
        StrikeAll(OpponentsWithin(Caster.Position, Model.Row.DamageRange), Model.Row.DamageByAttackPercent);
        return Task.CompletedTask;
    }

    private static async Task SoundHornAsync(CancellationToken token)
    {
        await Wait.Seconds(SOUND_DELAY, token);
        AudioController.Play(SFX, token);
    }
}
