namespace Wildmarch.Battle.Attacks;

/// <param name="EffectPerAttackTime">Seconds between two rounds of hits; at 0 or less it hits on entry only.</param>
public abstract record HittingZoneModel(
    Vector2 Position,
    float Duration,
    float DamageByAttackPercent,
    float EffectPerAttackTime
) : AreaAffectModel(Position, Duration)
{
    /// <summary>The source of the hit on entry. Rounds always count as from the zone itself.</summary>
    public virtual DamageSource EntrySource => DamageSource.FromAffect;

    /// <summary>How much it slows those inside.</summary>
    public virtual float Slow => 0;

    /// <summary>What one hit carries.</summary>
    public virtual StatusEffectModel[]? GetStatusEffects() => null;
}

/// <summary>The scheme of every harmful zone: a hit on entry, a round of hits at an interval, and perhaps a slow.</summary>
public abstract class HittingZone<TModel>(Collider trigger, FxElement element) : AreaAffect<TModel>(trigger)
    where TModel : HittingZoneModel
{
    private const float IMPACT_SCATTER = 0.5f;

    private int _rounds;
    private float _slow;

    /// <summary>Shown at every hit; empty for none.</summary>
    public string ImpactName { get; init; } = ElementEffects.Of(element).Impact;
    public Color? ImpactColor { get; init; }

    protected FxElement Element => element;
    protected virtual bool HasLastRound => true;
    protected virtual bool DealsDamage => true;

    protected abstract void Appear();

    protected virtual void OnRound() { }

    protected sealed override void OnStartAreaAffect()
    {
        _rounds = 0;
        _slow = Model.Slow * (1 + Sender.Model.GetTotalStatValue(StatType.SlowEffectBonus));
        Appear();
    }

    protected sealed override void OnTriggerAffect(CharacterEntity character)
    {
        if (_slow > 0)
            character.AddSlowMove(_slow);
        Hit(character, Model.EntrySource);
    }

    protected sealed override void OutTriggerAffect(CharacterEntity character)
    {
        if (_slow > 0)
            character.AddSlowMove(-_slow);
    }

    protected sealed override void Tick()
    {
        if (Model.EffectPerAttackTime <= 0 || !HasLived((_rounds + 1.0) * Model.EffectPerAttackTime))
            return;
        _rounds++;
        DoAttackAll();
    }

    protected sealed override void OnLastMoment()
    {
        if (HasLastRound && Model.EffectPerAttackTime > 0)
            DoAttackAll();
    }

    private void DoAttackAll()
    {
        if (!DealsDamage)
            return;

        // A copy, because a hit can take anybody out of the zone.
        foreach (var character in Inside.ToArray())
        {
            if (!character.IsDead)
                Hit(character, DamageSource.FromAffect);
        }
        OnRound();
    }

    private void Hit(CharacterEntity character, DamageSource source)
    {
        if (DealsDamage)
            character.GetHit(
                Sender.GetDamageInfo(source, Model.DamageByAttackPercent, Model.GetStatusEffects(), character)
            );
        var scatter = new Vector2(
            Rng.Range(-IMPACT_SCATTER, IMPACT_SCATTER),
            Rng.Range(-IMPACT_SCATTER, IMPACT_SCATTER)
        );
        ElementEffects.Show(ImpactName, character.Position + scatter, ImpactColor);
    }
}
