namespace Wildmarch.Battle.Stats;

/// <summary>The first time that health falls low, heals once a second. The condition is for how many seconds.</summary>
internal sealed class LowHealthRegeneration : BuffModel
{
    private const float LOW_HEALTH = 0.3f;

    private bool _hasFired;
    private float _nextHeal;

    public override void ActionBuffByHPChange(CharacterModel owner)
    {
        if (!_hasFired && owner.CurrentHpPercent < LOW_HEALTH)
            (_hasFired, Duration, _nextHeal) = (true, Condition, Condition - 1);
    }

    public override void Update(CharacterModel owner)
    {
        // Heals are timed by the seconds left, so that rounding cannot lose the last one.
        CountDown();
        if (Duration > _nextHeal)
            return;
        _nextHeal--;
        if (!owner.IsDead)
            owner.RestoreHp(Value);
    }

    /// <summary>Taking the buff again arms it again.</summary>
    public override void AddBuff(BuffModel other)
    {
        base.AddBuff(other);
        _hasFired = false;
    }
}
