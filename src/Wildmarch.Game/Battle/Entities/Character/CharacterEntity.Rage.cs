namespace Wildmarch.Battle.Entities;

// Rage: it builds up once a second, fires the ultimate when full, and gives its bar over to the rage power's time.
public abstract partial class CharacterEntity
{
    public const string VFX_RAGE_ACTIVE = "vfx_rage_active";
    private const float RAGE_TICK_SECONDS = 1;

    /// <summary>Where the rage clock is set when an ultimate fires, so that the bar soon looks for its rage power.</summary>
    private const float RAGE_CLOCK_AFTER_ULTIMATE = 0.8f;

    private float _rageClock;

    /// <summary>The share of the rage power's time that is left; 0 or less when none runs.</summary>
    private float _ragePowerProgress;

    /// <summary>Fires the rage skill for a given time, whatever the rage and without spending any.</summary>
    public void ForceAttackSkillRage(float duration)
    {
        if (Array.Find(_skills, skill => skill.SkillGroup == SkillGroup.Rage) is not { } ultimate)
            return;

        ultimate.OwnerSkillModel.ForceDuration = duration;
        RunSkillAsync(ultimate).Forget();
        if (_rageClock <= 0)
            _rageClock = RAGE_CLOCK_AFTER_ULTIMATE;
        if (_ragePowerProgress <= 0)
            _ragePowerProgress = 1;
    }

    private void SpendRage()
    {
        (_rageClock, _ragePowerProgress) = (RAGE_CLOCK_AFTER_ULTIMATE, 1);
        Model.RemoveRage();
        SpawnEffect(VFX_RAGE_ACTIVE, Position);
    }

    private void UpdateRage()
    {
        _rageClock += Time.DeltaTime;
        var ticks = _rageClock >= RAGE_TICK_SECONDS;
        if (!ticks && _ragePowerProgress <= 0)
            return;

        if (ticks)
            _rageClock -= RAGE_TICK_SECONDS;
        _ragePowerProgress = GetEffectDurationProgress(StatusEffectType.RagePower);
        if (_ragePowerProgress > 0)
        {
            HUD?.UpdateRageBar(_ragePowerProgress, 1);
            return;
        }
        // From the frame the rage power ends, the bar shows the rage held again: a forced one leaves it unspent.
        ShowRage();
        if (ticks && Model.GetTotalStatValue(StatType.RageBasicRestore) is > 0 and var restored)
            Model.BuffRage(restored);
    }

    private void ShowRage()
    {
        if (_ragePowerProgress <= 0)
            HUD?.UpdateRageBar(Model.CurrentRage, CharacterModel.MaxRage);
    }
}
