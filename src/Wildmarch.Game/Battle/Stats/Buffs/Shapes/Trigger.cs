namespace Wildmarch.Battle.Stats;

/// <summary>Says which moments a buff answers. Its tests run in the order written, so a chance is rolled last.</summary>
internal sealed class Trigger(Func<BuffEvent, bool> test)
{
    public static readonly Trigger Never = new(_ => false);

    /// <summary>The owner's health has changed, and its share is below the buff's condition.</summary>
    public static readonly Trigger LowHealth = On(Moment.HealthChange).WhileLow();

    public static Trigger operator |(Trigger a, Trigger b) => new(e => a.Fires(e) || b.Fires(e));

    public static Trigger On(Moment moments) => new(e => (e.Moment & moments) != 0);

    public bool Fires(BuffEvent e) => test(e);

    public Trigger If(Func<BuffEvent, bool> also) => new(e => test(e) && also(e));

    public Trigger From(DamageSource source) => If(e => (e.Source & source) != 0);

    public Trigger FromBasic() => If(e => e.Source.IsFromBasicAttack());

    public Trigger FromAnyAttack() => If(e => e.Source.IsFromAttack());

    public Trigger WhileLow() => If(e => e.Owner.CurrentHpPercent < e.Condition);

    public Trigger WhileAlive() => If(e => !e.Owner.IsDead);

    public Trigger OnLivingTarget() => If(e => e.Target is { IsDead: false });

    /// <summary>The condition is the chance.</summary>
    public Trigger ByChance() => If(e => Chance.Roll(e.Condition));

    /// <summary>The same, but a buff that gives no chance always fires.</summary>
    public Trigger ByChanceIfAny() => If(e => e.Condition <= 0 || Chance.Roll(e.Condition));

    /// <summary>One of the owner's counters has reached a multiple of the condition.</summary>
    public Trigger Every(Func<CharacterModel, int> counter) => If(e => counter(e.Owner) % e.Condition == 0);
}
