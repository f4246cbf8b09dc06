namespace Wildmarch.Battle.Attacks;

/// <summary>One hit of a dash attack: where it landed, which way the attack faced, and the effects it carried.</summary>
public readonly record struct DashHit(Vector2 Position, bool IsRight, StatusEffectModel[] StatusEffectModels);

/// <summary>An attack strategy whose hits can release chain lightning.</summary>
public interface IDashHitSource
{
    event Action<DashHit>? OnDealDamageAction;
}
