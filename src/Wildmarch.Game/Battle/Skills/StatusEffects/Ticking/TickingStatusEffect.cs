namespace Wildmarch.Battle.Skills;

/// <summary>Hurts its receiver once a second, starting on its first frame. A long frame still gives one tick.</summary>
public abstract class TickingStatusEffect<TModel>(TModel model) : StatusEffect<TModel>(model)
    where TModel : StatusEffectModel
{
    private const float INTERVAL = 1;

    private float _gathered = INTERVAL;

    protected abstract float TickDamage { get; }

    public override void Update()
    {
        _gathered += Time.DeltaTime;
        if (CurrentDuration > 0 && _gathered >= INTERVAL)
        {
            _gathered -= INTERVAL;
            Receiver.Model.DebuffHp(AffectDamage(TickDamage));
        }
        base.Update();
    }
}
