/*
 * Runs a fixed sequence of effects and waits instead of CastAsync: 1 second for the start effect,
 * 1.9 for the middle one, then the blow, about 2.9 seconds in. The pause and the looping pose are
 * held until the method ends.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>The hero gathers strength for three seconds, then brings it down on everybody in range.</summary>
public sealed class WukongActiveSkillAction : SkillAction<SkillModel<WukongActiveSkillDataConfigItem>>
{
    public const string VFX_START = "1006_skill_start_vfx";
    public const string VFX_MID = "1006_skill_mid_vfx";
    public const string VFX_END = "1006_skill_end_vfx";
    public const string SFX = "hero_6_skill";

    private const float START_SECONDS = 1;
    private const float MID_SECONDS = 1.9f;

    public override async Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        using var pause = PauseBattleTime(token);
        using var pose = LoopClip(FigureClips.Victory, token);
        var point = Caster.Position;
        AudioController.Play(SFX, token);
        ShakeCamera();
        BattleEffects.Spawn(VFX_START, point);
        await Wait.Seconds(START_SECONDS, token);
        await KeepForAsync(BattleEffects.Spawn(VFX_MID, point), MID_SECONDS, token);

        BattleEffects.Spawn(VFX_END, point);
        PlaySoundSkill(token);
        ShakeCamera(CameraManager.SHAKE_HEAVY_SKILL);
        // Opponents are looked up only now, after the waits, and around the caster's present
        // position, whereas the effects stay at the point saved at the start.
        StrikeAll(OpponentsWithin(Caster.Position, Model.Row.DamageRange), Model.Row.DamageByAttackPercent);
    }
}
