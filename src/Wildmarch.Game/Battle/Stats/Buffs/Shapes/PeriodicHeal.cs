namespace Wildmarch.Battle.Stats;

/// <summary>Heals every so many seconds. The timer runs on while the owner is dead, but heals nothing.</summary>
internal sealed class PeriodicHeal(Action<CharacterModel, float> heal) : BuffModel
{
    public override void Update(CharacterModel owner)
    {
        if (!CountDown())
            return;
        Duration += Condition;
        if (!owner.IsDead)
            heal(owner, Value);
    }

    protected override void OnBound() => Duration = Condition;
}
