/*
 * A cast plays its sound, puts the model's buffs on the caster, heals a living one, and fires the
 * dagger and fire strike specials that the stats grant. The strategy must have set CurBuffDuration
 * beforehand, since the buffs take their length from it. A background loop then counts that same
 * value down frame by frame.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Starts the rage state, and sets off what the owner's stats tie to it. The aura is the rage power's own.</summary>
public class RageDefaultSkillAction : SkillAction<RageDefaultSkillModel>
{
    private const string SOUND = "sfx_skill_rage";

    private bool _isShowingRage;

    protected override DamageSource Source => DamageSource.FromSkill | DamageSource.FromRage;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        AudioController.Play(SOUND, token);
        Caster.ShowBonusText("skill_rage_float");
        ReportAttack();
        Affect(Caster, Model.GetBuffStatusEffectModels(Model.CurBuffDuration));
        if (!Caster.IsDead)
            Caster.Model.RestoreHpByStat(StatType.RageHeal);
        FireSpecial(SkillType.Dagger, StatType.RageTriggerDagger);
        FireSpecial(SkillType.FireStrike, StatType.RageTriggerFireStrike);

        // A second loop would drain CurBuffDuration at twice the speed, so a cast during a running
        // one leaves the countdown to it.
        if (!_isShowingRage)
            ShowRageAsync(Caster.LifeToken).Forget();
        return Task.CompletedTask;
    }

    private void FireSpecial(SkillType special, StatType countStat)
    {
        // The cast to int drops fractions: a stat of 0.9 fires nothing, 2.7 fires with a count of
        // 2.
        if ((int)Stat(countStat) is >= 1 and var count)
            Caster.TriggerAttackSkillSpecial(special, count, null);
    }

    private async Task ShowRageAsync(CancellationToken life)
    {
        SetRageLook(true);
        // Also runs when a wait is cancelled. Without it the flag would stay set and no later rage
        // would start a countdown.
        using var look = new Cleanup(() => SetRageLook(false), life);
        while (Model.CurBuffDuration > 0)
        {
            Model.CurBuffDuration -= Time.DeltaTime;
            await Wait.NextFrame(life);
        }
    }

    private void SetRageLook(bool isOn)
    {
        _isShowingRage = isOn;
        var hud = Caster.IsHero ? Caster.HUD : null;
        if (isOn)
        {
            Caster.ShowGhost();
            hud?.SetRageTriggerColor();
        }
        else
        {
            Caster.HideGhost();
            hud?.SetRageProgressColor();
        }
    }
}
